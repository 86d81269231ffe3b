using System.Text.Json;
using System.Threading.Channels;
using SocketIOClient;
using SocketIOClient.Common;

namespace Kestrune.Game;

/// <summary>
/// The Socket.IO connection to the back-end. It reconnects until disposed, and its events arrive on the frame loop. The
/// account's key goes with the upgrade, as with every request, and the server lets in no connection without it.
/// </summary>
public sealed class EventChannel : IDisposable
{
    private const int MaxWaitingEvents = 64;
    private const int FirstRetryMs = 250;
    private const int LongestRetryMs = 8000;

    private readonly Uri server;
    private readonly IReadOnlyDictionary<string, string> headers;
    private readonly object auth;
    private readonly Action<string, JsonElement> receive;
    private readonly CancellationTokenSource life = new();
    private readonly Channel<(string Name, object[] Payload)> outgoing = Channel.CreateBounded<(string, object[])>(
        new BoundedChannelOptions(MaxWaitingEvents) { FullMode = BoundedChannelFullMode.DropOldest });

    /// <param name="key">What follows "Bearer" in the upgrade's Authorization header.</param>
    /// <param name="auth">The CONNECT packet's object.</param>
    public EventChannel(Uri server, string key, object auth, Action<string, JsonElement> receive)
    {
        (this.server, this.auth, this.receive) = (server, auth, receive);
        headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {key}" };
        _ = Task.Run(StayConnected);
    }

    /// <summary>Events go out in order. While the connection is down they wait for the next one.</summary>
    public void Emit(string name, params object[] payload) => outgoing.Writer.TryWrite((name, payload));

    public void Dispose() => life.Cancel();

    private async Task StayConnected()
    {
        for (var retryMs = FirstRetryMs; !life.IsCancellationRequested; retryMs = Math.Min(retryMs * 2, LongestRetryMs))
        {
            using var connection = CancellationTokenSource.CreateLinkedTokenSource(life.Token);
            using var client = CreateClient(connection);
            try
            {
                await client.ConnectAsync(connection.Token);
                retryMs = FirstRetryMs;
                await foreach (var (name, payload) in outgoing.Reader.ReadAllAsync(connection.Token))
                    await client.EmitAsync(name, payload, connection.Token);
            }
            catch (Exception)
            {
                // Refused, dropped or closed by us: the library has many ways to say so, and all end this connection.
                await Leave(client);
            }

            await Task.Delay(retryMs, life.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private SocketIO CreateClient(CancellationTokenSource connection)
    {
        // The library takes an address's path for a namespace, so a server behind a path gets that as the endpoint's.
        var client = new SocketIO(new Uri(server, "/"), new SocketIOOptions
        {
            Path = $"{server.AbsolutePath.TrimEnd('/')}/socket.io",
            Transport = TransportProtocol.WebSocket,
            ExtraHeaders = headers,
            Auth = auth,
            Reconnection = false,
            ConnectionTimeout = TimeSpan.FromSeconds(Http.TimeoutSeconds),
        });
        client.OnDisconnected += (_, _) => End(connection);
        client.OnError += (_, _) => End(connection);
        client.OnAny((name, context) =>
        {
            var payload = context.GetValue<JsonElement>(0);
            Mailbox.Post(() => Deliver(name, payload));
            return Task.CompletedTask;
        });
        return client;
    }

    private static void End(CancellationTokenSource connection)
    {
        try
        {
            connection.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The news of a connection's end may come after we have left it.
        }
    }

    private static async Task Leave(SocketIO client)
    {
        if (client.Connected)
            await client.DisconnectAsync().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private void Deliver(string name, JsonElement payload)
    {
        if (!life.IsCancellationRequested)
            receive(name, payload);
    }
}
