using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Kestrune.Server.Tests;

/// <summary>Who gets a channel, and for how long, when a hostile player opens them by the thousand.</summary>
public sealed class ChannelTests : ServerTest
{
    /// <summary>The channels that one home holds.</summary>
    private const int Share = 16;

    /// <summary>The first line of the answer to an upgrade that shows <paramref name="key"/>, or none.</summary>
    public static string Upgrade(string? key) =>
        "GET /socket.io/?EIO=4&transport=websocket HTTP/1.1\r\nHost: kestrune\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
        + "Sec-WebSocket-Key: a2VzdHJ1bmUgY2hhbm5lbA==\r\nSec-WebSocket-Version: 13\r\n"
        + (key is null ? "" : $"Authorization: Bearer {key}\r\n") + "\r\n";

    [Fact]
    public async Task An_upgrade_is_refused_before_it_is_accepted_unless_it_shows_a_players_good_key()
    {
        Server.Settings.Change(settings => settings with { OperatorKey = OperatorKey });
        var (player, other, banned) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        Assert.Equal("HTTP/1.1 101 Switching Protocols", await AnswerAsync(Upgrade(banned.Key)));
        Server.Settings.Change(settings => settings with { Bans = [banned.Id] });
        var cases = new (string? Key, string Answer)[]
        {
            (player.Key, "HTTP/1.1 101 Switching Protocols"),
            (null, "HTTP/1.1 401 Unauthorized"),
            ("", "HTTP/1.1 401 Unauthorized"),
            ($"{player.Id}", "HTTP/1.1 401 Unauthorized"),
            ($"{player.Id}:{other.Secret}", "HTTP/1.1 401 Unauthorized"),
            ($"{other.Id}:{player.Secret}", "HTTP/1.1 401 Unauthorized"),
            ($"operator:{OperatorKey}", "HTTP/1.1 403 Forbidden"),
            (banned.Key, "HTTP/1.1 403 Forbidden"),
        };

        string[] answers = await Task.WhenAll(cases.Select(test => AnswerAsync(Upgrade(test.Key))));
        Assert.Equal(cases.Select(test => test.Answer), answers);
    }

    /// <summary>
    /// One game's channel and its relaunch's: a third channel of the account, as in a flood with its key, closes the oldest,
    /// and the other two still hear from friends.
    /// </summary>
    [Fact]
    public async Task An_account_holds_two_channels_and_a_newer_one_closes_the_oldest()
    {
        var (ada, bo) = (await NewPlayer(), await NewPlayer());
        await Befriend(ada, bo);
        using var bos = await LightChannel.OpenAsync(bo);
        Assert.True(SpinWait.SpinUntil(() => Server.PlayersOnline == 1, TimeSpan.FromSeconds(30)));
        using var oldest = await LightChannel.OpenAsync(ada);
        using var older = await JoinAsync(ada, bos, status: 2);
        using var newest = await JoinAsync(ada, bos, status: 3);

        Assert.Null(await Next(oldest));
        await bos.EmitAsync("friend_send_message", new { toIdx = ada.Id, msg = "Hello" });
        string chat = $$"""42["rcv_message",[{"idx":{{bo.Id}},"type":0,"msg":"Hello"}]]""";
        Assert.Equal((chat, chat), (await Next(older), await Next(newest)));
    }

    /// <summary>One home holds sixteen channels, of as many accounts; its next is refused at the upgrade, and another home's opens.</summary>
    [Fact]
    public async Task A_home_holds_sixteen_channels_and_its_next_is_refused_while_another_homes_opens()
    {
        var (players, held) = await FillHomeAsync(IPAddress.Parse("127.0.0.2"));
        try
        {
            Assert.All(held, channel => Assert.True(channel.IsAdmitted));

            await Assert.ThrowsAsync<WebSocketException>(() => LightChannel.OpenAsync(players[Share]));
            held.Add(await LightChannel.OpenAsync(players[Share] with { From = IPAddress.Parse("127.0.0.3") }));
            Assert.True(held[^1].IsAdmitted);
        }
        finally
        {
            held.ForEach(channel => channel.Dispose());
        }
    }

    /// <summary>The client says CONNECT at once; one that says nothing is let go long before the first ping is due.</summary>
    [Fact]
    public async Task A_channel_that_does_not_say_connect_is_closed_before_the_first_ping()
    {
        using var silent = await LightChannel.ConnectAsync(await NewPlayer());
        Assert.Null(await Next(silent));
    }

    /// <summary>
    /// A flood's channel that sends one packet after another, events or not, has what is beyond its allowance read and
    /// dropped, and is closed with its reason soon after, rather than left with its bytes unread in the server.
    /// </summary>
    [Theory]
    [InlineData("""42["JoinServer",{}]""")]
    [InlineData("""42["set_status",{"status":2}]""")]
    [InlineData("""42["no_such_event"]""")]
    [InlineData("3")]
    [InlineData("42{")]
    public async Task A_channel_that_sends_packets_without_pause_is_closed_with_its_reason(string packet)
    {
        using var channel = await LightChannel.OpenAsync(await NewPlayer());
        Assert.True(channel.IsAdmitted);
        await FloodAsync(channel, packet);
        Assert.Equal("Too many events.", channel.ClosedFor);
    }

    /// <summary>
    /// A channel closed for what it sent keeps its seat a while after it has gone, so that a flood opens its channels again
    /// no faster than its home's share allows: the home's next is refused meanwhile, and opens afterwards.
    /// </summary>
    [Fact]
    public async Task A_channel_closed_for_what_it_sent_keeps_its_homes_seat_for_a_while()
    {
        var (players, held) = await FillHomeAsync(IPAddress.Parse("127.0.0.4"));
        try
        {
            await FloodAsync(held[0], """42["JoinServer",{}]""");
            Assert.Equal("Too many events.", held[0].ClosedFor);

            var closed = Stopwatch.StartNew();
            await Assert.ThrowsAsync<WebSocketException>(() => LightChannel.OpenAsync(players[Share]));
            while (await OpenedAsync(players[Share]) is not { } channel)
                await Task.Delay(TimeSpan.FromMilliseconds(250));
            Assert.InRange(closed.Elapsed, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(30));
        }
        finally
        {
            held.ForEach(channel => channel.Dispose());
        }

        async Task<LightChannel?> OpenedAsync(LightClient player)
        {
            try
            {
                var channel = await LightChannel.OpenAsync(player);
                held.Add(channel);
                return channel;
            }
            catch (WebSocketException)
            {
                return null;
            }
        }
    }

    /// <summary>One more player than a home's share of channels at <paramref name="home"/>, and the channels of all but the last.</summary>
    private async Task<(List<LightClient> Players, List<LightChannel> Held)> FillHomeAsync(IPAddress home)
    {
        var players = new List<LightClient>();
        for (int count = 0; count <= Share; count++)
            players.Add(await NewPlayer() with { From = home });
        var held = new List<LightChannel>();
        foreach (var player in players.Take(Share))
            held.Add(await LightChannel.OpenAsync(player));
        return (players, held);
    }

    /// <summary>Sends <paramref name="packet"/> again and again, far beyond any allowance, until the server closes the channel.</summary>
    private static async Task FloodAsync(LightChannel channel, string packet)
    {
        const int Packets = 100;
        try
        {
            for (int sent = 0; sent < Packets; sent++)
                await channel.SendAsync(packet);
        }
        catch (WebSocketException)
        {
            // The server has closed it already.
        }

        while (await Next(channel) is not null)
        {
            // What the server said before it closed the channel.
        }
    }

    private static Task<string?> Next(LightChannel channel) => channel.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));

    /// <summary>Opens a channel and waits until a friend hears the status that it sets, which it does once it has joined.</summary>
    private static async Task<LightChannel> JoinAsync(LightClient player, LightChannel friends, int status)
    {
        var channel = await LightChannel.OpenAsync(player);
        await channel.EmitAsync("set_status", new { status });
        string news = $$"""{"idx":{{player.Id}},"type":2,"status":{{status}}}""";
        while (await Next(friends) is { } packet && !packet.Contains(news, StringComparison.Ordinal))
        {
            // Earlier news of the same friend.
        }

        return channel;
    }

    /// <summary>The first line of what the server answers to <paramref name="request"/> on a connection of its own.</summary>
    private async Task<string> AnswerAsync(string request)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(Server.Address.Host, Server.Address.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        var answer = new StringBuilder();
        var buffer = new byte[1024];
        while (!answer.ToString().Contains("\r\n", StringComparison.Ordinal)
            && await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(TimeSpan.FromSeconds(30)) is > 0 and var read)
        {
            answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return answer.ToString().Split("\r\n")[0];
    }
}
