using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Kestrune.Server.Tests;

/// <summary>Idle connections by the hundred, as a hostile player opens them from many addresses of loopback.</summary>
public sealed class FloodTests : ServerTest, IDisposable
{
    private const int Share = 32;
    private const string Probe = "GET /check_connect HTTP/1.1\r\nHost: kestrune\r\n\r\n";
    private const string FormProbe = "POST /leaderboard HTTP/1.1\r\nHost: kestrune\r\nContent-Type: application/x-www-form-urlencoded\r\n"
        + "Content-Length: 15\r\n\r\nidx=1&region=KR";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Socket> flood = [];
    private readonly List<Process> servers = [];

    [Fact]
    public async Task One_address_holds_its_share_and_the_next_is_closed_unanswered()
    {
        var port = Server.Address.Port;
        for (int held = 0; held < Share; held++)
            Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(From(2), port)), StringComparison.Ordinal);

        for (int extra = 0; extra < 3; extra++)
            Assert.Equal("", await AskAsync(Open(From(2), port)));
        Assert.StartsWith("HTTP/1.1 200", await AskAsync(flood[0]), StringComparison.Ordinal);
        Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(From(3), port)), StringComparison.Ordinal);
        Assert.Contains("turned away 1 connections from 1 addresses", Assert.Single(Log), StringComparison.Ordinal);
    }

    /// <summary>
    /// At a limit of 600 files the runtime's own two hundred and 400 connections would run the process out of files, which
    /// ended it. Now it holds fewer, and a new connection gets in by closing one that never asked anything, while the
    /// connection of a player who has asked before stays open.
    /// </summary>
    [Fact]
    public async Task A_flood_beyond_the_file_limit_leaves_the_server_answering_new_connections()
    {
        const int Connections = 400;
        const int Addresses = 40;
        var (server, port) = await ServeAsync();
        var player = Open(IPAddress.Loopback, port);
        Assert.StartsWith("HTTP/1.1 200", await AskAsync(player), StringComparison.Ordinal);
        for (int index = 0; index < Connections; index++)
            Open(From(2 + index % Addresses), port);

        // Each answer comes on a new connection from this machine, closed once answered as a player's would be in time: kept
        // open, they would make this machine the home that holds the most, whose newest connection a flood's coming back
        // may rightly take. The first may come only once the server has taken in the flood, as a busy one turns connections
        // away while those it closed are still closing.
        bool answered = false;
        for (int attempt = 0; attempt < Addresses && !answered; attempt++)
            answered = (await AskOnceAsync(port)).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
        Assert.True(answered);
        for (int index = 0; index < Addresses; index++)
            Assert.StartsWith("HTTP/1.1 200", await AskOnceAsync(port), StringComparison.Ordinal);
        Assert.StartsWith("HTTP/1.1 200", await AskAsync(player), StringComparison.Ordinal);
        Assert.False(server.HasExited);
        Assert.Contains(flood, IsClosed);
    }

    /// <summary>
    /// At 600 files the server holds 57 connections before it makes room. Forty addresses hold one connection each, and 17 of
    /// them a second. Once the server is full, a further connection from each of them is turned away, instead of closing
    /// another address's, whose player would come back and close one in turn; a new address still gets in, by closing one
    /// connection of an address that holds two.
    /// </summary>
    [Fact]
    public async Task A_full_server_turns_away_a_floods_reconnections_and_still_lets_in_a_new_address()
    {
        const int Addresses = 40;
        const int Held = 57;
        var (_, port) = await ServeAsync();
        for (int index = 0; index < Held; index++)
            Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(From(2 + index % Addresses), port)), StringComparison.Ordinal);
        var held = flood.ToList();

        var again = new List<string>();
        for (int index = 0; index < Addresses; index++)
            again.Add(await AskAsync(Open(From(2 + index), port)));
        Assert.All(again, answer => Assert.Equal("", answer));
        Assert.DoesNotContain(held, IsClosed);

        Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(From(2 + Addresses), port)), StringComparison.Ordinal);
        Assert.Equal(1, await SettleAsync(() => held.Count(IsClosed), 1));
        Assert.Contains(held.Take(Held - Addresses), IsClosed);
    }

    /// <summary>
    /// A full server closes, for a newcomer, the connection that has waited longest without asking anything, not the newest
    /// one of the address that holds the most, which may be a player's just before its request.
    /// </summary>
    [Fact]
    public async Task A_new_connection_that_has_not_asked_yet_is_not_closed_while_older_silent_ones_are_open()
    {
        const int Held = 57;
        const int Idle = 7;
        var (_, port) = await ServeAsync();
        for (int index = 0; index < Held - Idle; index++)
            Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(IPAddress.Loopback, port)), StringComparison.Ordinal);
        var idle = Enumerable.Range(0, Idle).Select(index => Open(From(2 + index), port)).ToList();
        await Task.Delay(500);

        var player = Open(IPAddress.Loopback, port);
        await Task.Delay(100);
        Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(From(2 + Idle), port)), StringComparison.Ordinal);
        Assert.StartsWith("HTTP/1.1 200", await AskAsync(player), StringComparison.Ordinal);
        Assert.Equal(2, await SettleAsync(() => idle.Count(IsClosed), 2));
    }

    /// <summary>
    /// A full server closes, for a newcomer, the connection that has waited longest without asking anything, or else the one
    /// quiet for longest. One whose request's headers have begun to come but are not all in is closed at once, and its request
    /// is never answered: the web server would otherwise wait for the rest of its headers until their time is up, holding
    /// its place meanwhile. So it goes, whether it is a new connection's first request or a kept one's next, and for one whose
    /// headers have come but whose form has not, of which nothing has run either.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task A_connection_whose_request_is_still_coming_gives_its_place_to_a_newcomer_at_once(bool askedBefore, bool inItsForm)
    {
        string request = inItsForm ? FormProbe : Probe;
        int sentFirst = inItsForm ? FormProbe.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 8 : 20;
        const int Held = 57;
        var (_, port) = await ServeAsync();
        var asking = Open(From(2), port);
        if (askedBefore)
            Assert.StartsWith("HTTP/1.1 200", await AskAsync(asking), StringComparison.Ordinal);

        // Its headers' beginning is sent first, so that the server has long read it when the server fills.
        await asking.SendAsync(Encoding.ASCII.GetBytes(request[..sentFirst]));
        for (int index = 0; index < Held - 1; index++)
            Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(IPAddress.Loopback, port)), StringComparison.Ordinal);

        Assert.StartsWith("HTTP/1.1 200", await AskAsync(Open(From(3), port)), StringComparison.Ordinal);
        Assert.Equal("", await AskAsync(asking, request[sentFirst..]));
    }

    /// <summary>
    /// At 600 files the server takes 25 channels, here of as many players from as many addresses. Once 19 are held, each
    /// newcomer's takes the place of one held longest without saying CONNECT, and nothing is written to the log.
    /// </summary>
    [Fact]
    public async Task Channels_beyond_the_limit_take_the_place_of_silent_ones_without_a_word_in_the_log()
    {
        const int Channels = 30;
        var (server, port) = await ServeAsync();
        var answers = new List<string>();
        for (int index = 0; index < Channels; index++)
        {
            var player = await LightClient.CreateAsync(new Uri($"http://127.0.0.1:{port}"));
            answers.Add(await AskAsync(Open(From(2 + index), port), ChannelTests.Upgrade(player.Key)));
        }

        Assert.All(answers, answer => Assert.Equal("HTTP/1.1 101 Switching Protocols", answer));
        Assert.Equal("", await StopAsync(server));
    }

    /// <summary>
    /// At 600 files the server takes 25 channels, and once 19 are held a newcomer's takes the place of a channel of the home
    /// that holds the most, the one quiet for longest; only one is closed, so the home that holds fewer keeps its own.
    /// </summary>
    [Fact]
    public async Task Once_channels_run_short_a_newcomer_closes_the_oldest_channel_of_the_home_that_holds_the_most()
    {
        var (_, port) = await ServeAsync();
        var server = new Uri($"http://127.0.0.1:{port}");
        var crowded = new List<LightChannel>();
        var few = new List<LightChannel>();
        try
        {
            for (int index = 0; index < 16; index++)
                crowded.Add(await LightChannel.OpenAsync(await LightClient.CreateAsync(server) with { From = From(2) }));
            for (int index = 0; index < 3; index++)
                few.Add(await LightChannel.OpenAsync(await LightClient.CreateAsync(server) with { From = From(3) }));
            using var newcomer = await LightChannel.OpenAsync(await LightClient.CreateAsync(server) with { From = From(4) });

            Assert.All([.. crowded, .. few, newcomer], channel => Assert.True(channel.IsAdmitted));
            await EndAsync(crowded[0]);
        }
        finally
        {
            crowded.ForEach(channel => channel.Dispose());
            few.ForEach(channel => channel.Dispose());
        }
    }

    public void Dispose()
    {
        flood.ForEach(socket => socket.Dispose());
        servers.ForEach(server =>
        {
            server.Kill();
            server.Dispose();
        });
    }

    /// <summary>Gives what the server wrote to its error output.</summary>
    private static async Task<string> StopAsync(Process server)
    {
        server.Kill();
        await server.WaitForExitAsync();
        return await server.StandardError.ReadToEndAsync();
    }

    /// <summary>A server in a process of its own, limited to 600 files, and its port.</summary>
    private async Task<(Process Server, int Port)> ServeAsync()
    {
        const int Files = 600;
        var server = Process.Start(new ProcessStartInfo(
            "bash",
            ["-c", $"ulimit -n {Files} && exec dotnet \"$0\" --port 0 --data \"$1\"", typeof(GameServerHost).Assembly.Location,
                Path.Combine(Folder, "flooded")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        servers.Add(server);
        string greeting = (await server.StandardOutput.ReadLineAsync().WaitAsync(Patience))!;
        return (server, new Uri(Regex.Match(greeting, @"http://\S+").Value).Port);
    }

    private static IPAddress From(int host) => new([127, 0, (byte)(host >> 8), (byte)host]);

    private Socket Open(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        flood.Add(socket);
        socket.Bind(new IPEndPoint(from, 0));
        try
        {
            socket.Connect(IPAddress.Loopback, port);
        }
        catch (SocketException refused) when (servers.Find(server => server.HasExited) is { } ended)
        {
            throw new InvalidOperationException($"The server ended with {ended.ExitCode}: {ended.StandardError.ReadToEnd()}", refused);
        }

        return socket;
    }

    /// <summary>Asks once on a new connection from this machine, and closes it.</summary>
    private async Task<string> AskOnceAsync(int port)
    {
        using var probe = Open(IPAddress.Loopback, port);
        return await AskAsync(probe);
    }

    /// <summary>A socket that the server has closed, or reset, reads as ready with nothing to read.</summary>
    private static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>Waits for the server to close the channel, whatever it hears before; a pause beyond the patience fails.</summary>
    private static async Task EndAsync(LightChannel channel)
    {
        while (await channel.ReceiveAsync().WaitAsync(Patience) is not null)
        {
            // What the server tells it before.
        }
    }

    /// <summary>Waits until <paramref name="count"/> reaches <paramref name="expected"/>, and gives its last value.</summary>
    private static async Task<int> SettleAsync(Func<int> count, int expected)
    {
        var watch = Stopwatch.StartNew();
        while (count() < expected && watch.Elapsed < Patience)
            await Task.Delay(20);
        await Task.Delay(200);
        return count();
    }

    /// <summary>The first line of the answer to a probe, or nothing when the server closes the connection instead.</summary>
    /// <remarks>The whole answer is read, which may come in several pieces, so that none of it is taken for the next one's.</remarks>
    internal static async Task<string> AskAsync(Socket socket, string request = Probe)
    {
        var buffer = new byte[4096];
        var answer = new StringBuilder();
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(request));
            while (!IsWhole(answer.ToString()))
            {
                int read = await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(Patience);
                if (read == 0)
                    break;
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            return answer.ToString().Split("\r\n")[0];
        }
        catch (SocketException)
        {
            return "";
        }
    }

    /// <summary>Whether an answer's head has come, and all of the body that it announces.</summary>
    private static bool IsWhole(string answer)
    {
        int headEnd = answer.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (headEnd < 0)
            return false;
        string head = answer[..headEnd];
        if (head.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase))
            return answer.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal);
        var length = Regex.Match(head, @"(?im)^Content-Length:\s*(\d+)");
        return !length.Success || answer.Length - headEnd - 4 >= int.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
