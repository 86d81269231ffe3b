using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Kestrune.Server;

/// <summary>The server's end of Socket.IO 5 over Engine.IO 4 on a WebSocket: the main namespace, and text events only.</summary>
internal sealed class SocketIoConnection : IAsyncDisposable
{
    public const string Path = "/socket.io";

    private const int MaxPacketBytes = 4096;
    private const int MaxQueuedPackets = 256;
    private const int PingIntervalMs = 10_000;
    private const int PingTimeoutMs = 10_000;

    /// <summary>
    /// The client says CONNECT as soon as it has the opening packet; a connection that has not said it so long after the
    /// opening packet went out is let go.
    /// </summary>
    private const int ConnectWithinMs = 2000;
    private const int FarewellMs = 1000;

    // The first digit is the Engine.IO packet type; after a 4 (message) comes the Socket.IO one.
    private const string Open = "0";
    private const string Close = "1";
    private const string Ping = "2";
    private const string Connect = "40";
    private const string Disconnect = "41";
    private const string Event = "42";
    private const string ConnectError = "44";

    private readonly WebSocket socket;
    private readonly CancellationTokenSource life;
    private readonly Channel<string> outgoing = Channel.CreateBounded<string>(MaxQueuedPackets);
    private readonly byte[] buffer = new byte[MaxPacketBytes];
    private readonly string sid = Guid.NewGuid().ToString("N");
    private readonly Timer heartbeat;
    private readonly Task sending;

    /// <summary>Keeps the deadline of CONNECT from replacing the heartbeat's once the client is admitted.</summary>
    private readonly Lock deadline = new();
    private bool admitted;

    /// <summary>Why the server ends the connection, told in the close; null for a usual end.</summary>
    private string? closedFor;

    private SocketIoConnection(WebSocket socket, CancellationToken stopping)
    {
        this.socket = socket;
        life = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        life.CancelAfter(ConnectWithinMs);
        var opening = new
        {
            sid,
            upgrades = Array.Empty<string>(),
            pingInterval = PingIntervalMs,
            pingTimeout = PingTimeoutMs,
            maxPayload = MaxPacketBytes,
        };
        heartbeat = new Timer(_ => Send(Ping), null, PingIntervalMs, PingIntervalMs);
        sending = SendQueuedAsync(Open + JsonSerializer.Serialize(opening));
    }

    public static async Task<SocketIoConnection> AcceptAsync(HttpContext http, CancellationToken stopping)
    {
        if (!http.WebSockets.IsWebSocketRequest || http.Request.Query["EIO"] != "4")
            throw new Refusal(StatusCodes.Status400BadRequest, "The channel needs Engine.IO 4 on a WebSocket.");
        try
        {
            return new SocketIoConnection(await http.WebSockets.AcceptWebSocketAsync(), stopping);
        }
        catch (InvalidOperationException) when (!http.Response.HasStarted)
        {
            // Kestrel upgrades no more connections than its limit, and a flood of channels should not fill the log.
            throw new Refusal(StatusCodes.Status503ServiceUnavailable, "The server holds as many channels as it takes.");
        }
    }

    /// <summary>
    /// Waits for the client's first packet and, if it is CONNECT, gives its "auth" object, which may be undefined; null if it
    /// sends anything else or nothing in time.
    /// </summary>
    public async Task<JsonElement?> ReceiveConnectAsync() =>
        await ReceiveAsync() is { } packet && Begins(packet.Span, Connect)
            ? Parse(packet[Connect.Length..]) ?? default
            : null;

    /// <summary>Cancelled once the connection has ended, or is ending, whatever its client may still have sent.</summary>
    public CancellationToken Ending => life.Token;

    public void Admit()
    {
        lock (deadline)
        {
            admitted = true;
            life.CancelAfter(PingIntervalMs + PingTimeoutMs);
        }

        Send(Connect, new { sid });
    }

    public void TurnAway(string message) => Send(ConnectError, new { message });

    /// <summary>
    /// Waits for the next packet, and gives it as an event; one that is not a well-formed event, a pong among them, has no
    /// name. Null once the connection has ended.
    /// </summary>
    public async ValueTask<ReceivedEvent?> ReceiveEventAsync()
    {
        if (await ReceiveAsync() is not { } packet || Is(packet.Span, Close) || Is(packet.Span, Disconnect))
            return null;

        life.CancelAfter(PingIntervalMs + PingTimeoutMs);
        return Begins(packet.Span, Event) ? ReceivedEvent.Read(packet[Event.Length..]) : ReceivedEvent.Nameless;
    }

    public void Emit(string name, object payload) => Send(Event, new[] { name, payload });

    /// <summary>Ends the connection in the way that tells the client not to come back.</summary>
    public void Dismiss()
    {
        Send(Disconnect);
        outgoing.Writer.TryComplete();
    }

    /// <summary>
    /// Ends the connection with the reason, sent once what is queued has gone, as for a client that does what no game does.
    /// The game opens a new one, as after any end.
    /// </summary>
    public void CloseFor(string reason)
    {
        closedFor = reason;
        outgoing.Writer.TryComplete();
    }

    /// <summary>Ends the connection at once, as for a newer one of the same account. It may have ended already.</summary>
    public void Drop()
    {
        try
        {
            life.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It had ended, and its session has let it go.
        }
    }

    public async ValueTask DisposeAsync()
    {
        await heartbeat.DisposeAsync();
        outgoing.Writer.TryComplete();
        life.CancelAfter(FarewellMs);
        await sending;
        life.Dispose();
        socket.Dispose();
    }

    private static JsonElement? Parse(ReadOnlyMemory<byte> json)
    {
        try
        {
            return JsonElement.Parse(json.Span);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Is(ReadOnlySpan<byte> packet, string type) => Ascii.Equals(packet, type);

    private static bool Begins(ReadOnlySpan<byte> packet, string type) => packet.Length >= type.Length && Ascii.Equals(packet[..type.Length], type);

    private static bool IsEndOfConnection(Exception fault) => fault is WebSocketException or OperationCanceledException or IOException;

    private void Send(string type, object payload) => Send(type + JsonSerializer.Serialize(payload));

    /// <remarks>A client that has stopped reading loses packets and, as it answers no ping, soon its connection.</remarks>
    private void Send(string packet) => outgoing.Writer.TryWrite(packet);

    /// <summary>Sends the opening packet, from which the client has a while to say CONNECT, and then the others in turn.</summary>
    private async Task SendQueuedAsync(string opening)
    {
        try
        {
            await SendNowAsync(opening);
            lock (deadline)
            {
                if (!admitted)
                    life.CancelAfter(ConnectWithinMs);
            }

            await foreach (string packet in outgoing.Reader.ReadAllAsync(life.Token))
                await SendNowAsync(packet);
            var status = closedFor is null ? WebSocketCloseStatus.NormalClosure : WebSocketCloseStatus.PolicyViolation;
            await socket.CloseOutputAsync(status, closedFor, life.Token);
        }
        catch (Exception fault) when (IsEndOfConnection(fault))
        {
            socket.Abort();
        }
    }

    private Task SendNowAsync(string packet) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, life.Token);

    /// <summary>
    /// Gives the next packet, in the connection's buffer until the next is received, or null when the client has closed,
    /// fallen silent, or sent binary or oversized data.
    /// </summary>
    private async ValueTask<ReadOnlyMemory<byte>?> ReceiveAsync()
    {
        try
        {
            for (int length = 0; length < buffer.Length;)
            {
                var piece = await socket.ReceiveAsync(buffer.AsMemory(length), life.Token);
                length += piece.Count;
                if (piece.MessageType != WebSocketMessageType.Text)
                    break;
                if (piece.EndOfMessage)
                    return buffer.AsMemory(0, length);
            }
            return null;
        }
        catch (Exception fault) when (IsEndOfConnection(fault))
        {
            return null;
        }
    }
}
