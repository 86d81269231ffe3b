using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Kestrune.Harness;

/// <summary>A <see cref="LightClient"/>'s end of the event channel, packet by packet.</summary>
public sealed class LightChannel : IDisposable
{
    private const int MaxPacketBytes = 4096;

    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    private readonly byte[] buffer = new byte[MaxPacketBytes];

    /// <summary>Whether the server answered CONNECT. A missing or wrong key is refused earlier, at the upgrade.</summary>
    public bool IsAdmitted { get; private set; }

    /// <summary>Why the server closed the channel, as its close said; null while it is open, or where it said nothing.</summary>
    public string? ClosedFor => socket.CloseStatusDescription;

    /// <summary>Connects with the client's key, from its address if it has one, and, if admitted, joins.</summary>
    public static async Task<LightChannel> OpenAsync(LightClient client, string operatorKey = "")
    {
        var channel = await ConnectAsync(client);
        await channel.SendAsync("40" + JsonSerializer.Serialize(new { operator_key = operatorKey }));
        channel.IsAdmitted = await channel.ReceiveAsync() is ['4', '0', ..];
        if (channel.IsAdmitted)
        {
            await channel.ReceiveAsync();
            await channel.EmitAsync("JoinServer", new { });
        }

        return channel;
    }

    /// <summary>
    /// Upgrades a connection with the client's key, as the game does, and reads the server's opening packet, but says nothing
    /// more. Throws <see cref="WebSocketException"/> if the server refuses the upgrade.
    /// </summary>
    public static async Task<LightChannel> ConnectAsync(LightClient client)
    {
        var channel = new LightChannel();
        try
        {
            if (client.Key is not null)
                channel.socket.Options.SetRequestHeader("Authorization", $"Bearer {client.Key}");
            var address = new Uri($"ws://{client.Server.Authority}/socket.io/?EIO=4&transport=websocket");
            await channel.socket.ConnectAsync(address, client.FromSender, CancellationToken.None);
            await channel.ReceiveAsync();
            return channel;
        }
        catch
        {
            channel.Dispose();
            throw;
        }
    }

    public Task EmitAsync(string name, object payload) => SendAsync("42" + JsonSerializer.Serialize(new[] { name, payload }));

    /// <summary>Sends a packet; cancelling a send that the server has not taken ends the connection.</summary>
    public Task SendAsync(string packet, CancellationToken cancel = default) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, cancel);

    /// <summary>Gives the next packet that is not a ping, or null once the connection has ended.</summary>
    public async Task<string?> ReceiveAsync()
    {
        try
        {
            while (await socket.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: WebSocketMessageType.Text } piece)
            {
                if (Encoding.UTF8.GetString(buffer, 0, piece.Count) is var packet and not "2")
                    return packet;
                await SendAsync("3");
            }

            return null;
        }
        catch (Exception fault) when (fault is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>Drops the connection without a word.</summary>
    public void Dispose() => socket.Dispose();
}
