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

    /// <summary>Whether the server accepted the key.</summary>
    public bool IsAdmitted { get; private set; }

    /// <summary>Connects and, if admitted, joins.</summary>
    public static async Task<LightChannel> OpenAsync(LightClient client, string operatorKey = "")
    {
        var channel = new LightChannel();
        var address = new Uri($"ws://{client.Server.Authority}/socket.io/?EIO=4&transport=websocket");
        await channel.socket.ConnectAsync(address, CancellationToken.None);
        await channel.ReceiveAsync();
        var auth = new { idx = client.Id, member_id = client.Secret, operator_key = operatorKey };
        await channel.SendAsync("40" + JsonSerializer.Serialize(auth));
        channel.IsAdmitted = await channel.ReceiveAsync() is ['4', '0', ..];
        if (channel.IsAdmitted)
        {
            await channel.ReceiveAsync();
            await channel.EmitAsync("JoinServer", new { });
        }

        return channel;
    }

    public Task EmitAsync(string name, object payload) => SendAsync("42" + JsonSerializer.Serialize(new[] { name, payload }));

    public Task SendAsync(string packet) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);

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
