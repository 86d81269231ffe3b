using System.Net;
using System.Net.Sockets;

namespace Kestrune.Server.Tests;

/// <summary>A server behind a named proxy, whose "X-Forwarded-For" says the home of each player that it forwards.</summary>
public sealed class ProxyTests : ServerTest, IDisposable
{
    private const int Share = 32;
    private static readonly IPAddress Proxy = IPAddress.Parse("127.0.0.3");
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.4");

    private readonly List<Socket> connections = [];

    protected override RequestLimits Requests { get; } = new() { AccountsPerAddress = new(2, 1, TimeSpan.FromHours(1)) };

    protected override IReadOnlyList<IPAddress> Proxies { get; } = [Proxy];

    /// <summary>
    /// Each home that the proxy forwards has an allowance of its own, even when the proxy sends their requests on the same
    /// connection; whoever else says where a request comes from is not listened to, this machine included.
    /// </summary>
    [Fact]
    public async Task Each_home_that_the_proxy_forwards_has_its_own_allowance_and_nobody_elses_forwarding_counts()
    {
        Assert.Equal([OK, OK, TooManyRequests], await CreateAccounts(Proxy, "127.0.0.9", 3));
        Assert.Equal([OK, OK, TooManyRequests], await CreateAccounts(Proxy, "127.0.0.10", 3));
        Assert.Equal([OK, OK, TooManyRequests], await CreateAccounts(Stranger, "127.0.0.11", 3));
        Assert.Equal([TooManyRequests], await CreateAccounts(Stranger, "127.0.0.12", 1));
        Assert.Equal([OK, OK, OK], await CreateAccounts(IPAddress.Loopback, "127.0.0.9", 3));
    }

    [Fact]
    public async Task A_proxy_named_in_the_settings_is_listened_to_and_one_that_is_no_address_is_refused_at_the_start()
    {
        string folder = Directory.CreateDirectory(Path.Combine(Folder, "behind")).FullName;
        var options = new ServerOptions { DataFolder = folder, Port = 0, HostRooms = false, Requests = Requests, Log = Log.Enqueue };
        string settings = Path.Combine(folder, "appsettings.json");
        await File.WriteAllTextAsync(settings, """{ "Proxies": [ "127.0.0.5", "proxy.example" ] }""");
        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(options));
        Assert.Contains("\"proxy.example\"", refused.Message, StringComparison.Ordinal);

        await File.WriteAllTextAsync(settings, """{ "Proxies": [ "127.0.0.5" ] }""");
        await using var behind = await GameServerHost.StartAsync(options);
        var proxy = IPAddress.Parse("127.0.0.5");
        Assert.Equal([OK, OK, TooManyRequests], await CreateAccounts(proxy, "127.0.0.9", 3, behind.Address));
        Assert.Equal([OK], await CreateAccounts(proxy, "127.0.0.10", 1, behind.Address));
    }

    /// <summary>
    /// A pass sends the player to the rooms at the host by which the player reached the proxy, which only a named proxy may say,
    /// and at the server's own port, whatever port the proxy took the request on.
    /// </summary>
    [Fact]
    public async Task A_pass_names_the_host_that_the_proxy_forwards_and_the_servers_own_port()
    {
        int port = Server.Address.Port;
        (IPAddress From, string? Host, Uri Server, string Expected)[] cases =
        [
            (Proxy, "play.example.org", Server.Address, "play.example.org"),
            (Proxy, "play.example.org:443", Server.Address, "play.example.org"),
            (Proxy, "[2001:db8::7]:443", Server.Address, "2001:db8::7"),
            (Proxy, "inner.example, play.example.org", Server.Address, "play.example.org"),
            (Proxy, null, Server.Address, "127.0.0.1"),
            (Stranger, "play.example.org", Server.Address, "127.0.0.1"),
            (IPAddress.Loopback, "play.example.org", new UriBuilder(Server.Address) { Host = "localhost" }.Uri, "localhost"),
        ];
        foreach (var ((from, host, server, expected), index) in cases.Select((row, index) => (row, index)))
        {
            var forwarded = new LightClient(server, 0, "") { From = from, ForwardedFor = $"127.0.1.{index + 1}", ForwardedHost = host };
            var player = await forwarded.CreateAccountAsync();
            var answer = (await player.PostAsync("/room_pass")).Rows[0];
            Assert.Equal((expected, port), (answer.GetProperty("room_host").GetString(), answer.GetProperty("room_port").GetInt32()));
        }
    }

    /// <summary>
    /// The proxy's connections count with the homes of their requests: one home's beyond its share is refused and closed,
    /// while another home's still gets in through the same proxy.
    /// </summary>
    [Fact]
    public async Task A_proxys_connections_count_with_the_homes_of_their_requests()
    {
        for (int held = 0; held < Share; held++)
            Assert.Equal("HTTP/1.1 200 OK", await AskAsync(Open(), "127.0.0.9"));

        var beyond = Open();
        Assert.Equal("HTTP/1.1 503 Service Unavailable", await AskAsync(beyond, "127.0.0.9"));
        Assert.Equal(0, await beyond.ReceiveAsync(new byte[1].AsMemory()).AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal("HTTP/1.1 200 OK", await AskAsync(Open(), "127.0.0.10"));

        // A held connection that carries another home's request leaves room in the first home's share.
        Assert.Equal("HTTP/1.1 200 OK", await AskAsync(connections[0], "127.0.0.10"));
        Assert.Equal("HTTP/1.1 200 OK", await AskAsync(Open(), "127.0.0.9"));
    }

    public void Dispose() => connections.ForEach(socket => socket.Dispose());

    private async Task<HttpStatusCode[]> CreateAccounts(IPAddress from, string forwardedFor, int count, Uri? server = null)
    {
        var client = new LightClient(server ?? Server.Address, 0, "") { From = from, ForwardedFor = forwardedFor, WaitsOutRefusals = false };
        var answers = new List<HttpStatusCode>();
        for (int account = 0; account < count; account++)
            answers.Add((await client.PostAsync("/newuser")).Status);
        return [.. answers];
    }

    private Socket Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        connections.Add(socket);
        socket.Bind(new IPEndPoint(Proxy, 0));
        socket.Connect(IPAddress.Loopback, Server.Address.Port);
        return socket;
    }

    private static Task<string> AskAsync(Socket connection, string forwardedFor) => FloodTests.AskAsync(
        connection, $"GET /check_connect HTTP/1.1\r\nHost: kestrune\r\nX-Forwarded-For: {forwardedFor}\r\n\r\n");
}
