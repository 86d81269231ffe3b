/*
 * Starts game servers on loopback, connects room clients to them, and checks who is let in and
 * what each client hears. InitializeAsync starts a server with empty settings for each test, and a
 * test may start more through StartAsync. Listener wraps a client and writes its callbacks down as
 * plain strings. These clients only make progress while PumpUntil runs, so a test acts, pumps
 * until the expected state shows, and then asserts on the lists. The servers share one log, which
 * DisposeAsync reads at the end.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;
using Kestrune.Rooms;
using Xunit.Abstractions;

namespace Kestrune.Server.Tests;

/// <summary>The hubs of real servers over real UDP on loopback, as players with accounts and others reach them.</summary>
public sealed class HubAdmissionTests(ITestOutputHelper output) : IAsyncLifetime
{
    private const int Flood = 4300;
    private const int Calls = 50;
    private const int Placed = 7;

    /// <summary>On Linux all of 127.0.0.0/8 is loopback, so the flood comes from an address of its own.</summary>
    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// Bounds each PumpUntil and not the whole test; a wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    /// <summary>
    /// Concurrent because running servers may write from threads other than the test's.
    /// </summary>
    private readonly ConcurrentQueue<string> log = [];
    /// <summary>
    /// In order of starting. The count also names the next data folder, and DisposeAsync stops what
    /// is listed here.
    /// </summary>
    private readonly List<GameServerHost> servers = [];
    private GameServerHost server = null!;

    public async Task InitializeAsync() => server = await StartAsync("{}");

    public async Task DisposeAsync()
    {
        // The servers stop before their data folder is deleted. The log is checked last, so that
        // it includes what they write while stopping, and a failed check leaves no folder behind.
        foreach (var started in servers)
            await started.DisposeAsync();
        folder.Delete(recursive: true);
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>The flood is refused at once and holds nothing, so that a player from its very address gets in too.</summary>
    [Fact]
    public async Task Players_with_accounts_meet_and_play_while_an_address_floods_the_hub_without_passes()
    {
        var floodWire = new UdpTransport { OwnThreads = false, LocalAddress = Flooder };
        var flood = Enumerable.Range(0, Flood).Select(_ => new Listener(floodWire)).ToArray();
        var watch = Stopwatch.StartNew();
        foreach (var client in flood)
            client.Connect(server.Address, Protocol.NoPass);
        // No redial yet: a client that dialled again could hear a second refusal, and the check
        // below wants exactly one entry for each.
        PumpUntil(() => flood.All(client => client.Heard.Count > 0), flood);
        output.WriteLine($"{Flood} connections from {Flooder} were refused in {Seconds(flood, Enumerable.Min)} to "
            + $"{Seconds(flood, Enumerable.Max)} s, all in {watch.Elapsed.TotalSeconds:0.0} s.");
        Assert.All(flood, client => Assert.Equal(["disconnected ClosedByServer"], client.Heard));

        // The flood goes on as they come: every connection that is let go is made again.
        var ada = new Listener(new UdpTransport { LocalAddress = Flooder });
        var bob = new Listener(new UdpTransport());
        // The account and the pass come over HTTP; the pass is then what tells this connection
        // from the flood's, which shares ada's address.
        foreach (var player in new[] { ada, bob })
            player.Connect(server.Address, (await (await LightClient.CreateAsync(server.Address)).PostAsync("/room_pass")).String("pass"));

        Listener[] everyone = [ada, bob, .. flood];
        // The flood is in both lists, because redial only reconnects and the pumping is done for
        // the clients in the second argument.
        PumpUntil(() => ada.Heard.Contains("connected eu") && bob.Heard.Contains("connected eu"), everyone, redial: flood);
        ada.Client.CreateRoom(new RoomOptions("duel", 2));
        // Bob joins by name, so the room must exist before he asks.
        PumpUntil(() => ada.Client.Room is not null, everyone, redial: flood);
        bob.Client.JoinRoom("duel");
        PumpUntil(() => bob.Client.Room is not null, everyone, redial: flood);

        string[] shots = [.. Enumerable.Range(0, Calls).Select(shot => $"shot {shot}")];
        foreach (string shot in shots)
        {
            // Each player should hear only the other's shots. An echo of their own would push the
            // count past 50, and the wait below, which asks for exactly 50, could miss it and time
            // out.
            ada.Client.Call(Placed, To.Others, Encoding.UTF8.GetBytes(shot));
            bob.Client.Call(Placed, To.Others, Encoding.UTF8.GetBytes(shot));
        }

        PumpUntil(() => ada.Calls.Count == Calls && bob.Calls.Count == Calls, everyone, redial: flood);
        // Compares the order as well as the contents: "shot 0" first, "shot 49" last.
        Assert.Equal(shots, ada.Calls);
        Assert.Equal(shots, bob.Calls);
        // Covers the redials too, since Heard keeps everything from the first connection on.
        Assert.DoesNotContain(flood, client => client.Heard.Contains("connected eu"));
        ada.Client.Disconnect();
        bob.Client.Disconnect();
        Array.ForEach(flood, client => client.Client.Disconnect());
    }

    [Fact]
    public async Task A_player_sent_to_another_regions_server_is_let_in_there_when_both_share_the_secret()
    {
        const string Rooms = """{ "PassKey": "one secret for both", "RegionServers": { "jp": "ADDRESS" } }""";
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // ADDRESS becomes the first server's, which thereby plays "jp".
        var home = await StartAsync($$"""{ "Rooms": {{Rooms.Replace("ADDRESS", server.Address.AbsoluteUri)}} }""");
        // The first Replace changes the PassKey, so this server signs with "another" while the
        // receiving server keeps the shared secret.
        var stranger = await StartAsync($$"""{ "Rooms": {{Rooms.Replace("one secret for both", "another").Replace("ADDRESS", server.Address.AbsoluteUri)}} }""");
        Assert.Equal(["connected jp"], await VisitJapanAsync(home, passKeyOfJapan: "one secret for both"));
        Assert.Equal(["disconnected ClosedByServer"], await VisitJapanAsync(stranger, passKeyOfJapan: "one secret for both"));

        async Task<List<string>> VisitJapanAsync(GameServerHost from, string passKeyOfJapan)
        {
            // The receiving server was started with empty settings, so it is given its secret
            // here, before any pass reaches it.
            server.RoomPasses.SignWith(passKeyOfJapan);
            var player = new Listener(new UdpTransport());
            string pass = (await (await LightClient.CreateAsync(from.Address)).PostAsync("/room_pass")).String("pass");
            // Dials the home server and asks for "jp". The expected list has a single entry, so
            // being sent on must not show up as a disconnection.
            player.Client.Connect(from.Address, "v", pass, "jp");
            PumpUntil(() => player.Heard.Count > 0, [player]);
            player.Client.Disconnect();
            return player.Heard;
        }
    }

    /// <summary>
    /// Min and Max throw on an empty sequence of numbers, hence the dash.
    /// </summary>
    private static string Seconds(IEnumerable<Listener> clients, Func<IEnumerable<double>, double> pick) =>
        clients.Any() ? $"{pick(clients.Select(client => client.AnsweredAfter)):0.00}" : "-";

    /// <summary>
    /// SpinUntil runs the delegate again and again on the calling thread, one round of pumping
    /// before each look at the condition. It returns false when Patience runs out, which fails the
    /// test.
    /// </summary>
    private void PumpUntil(Func<bool> condition, Listener[] clients, Listener[]? redial = null) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            foreach (var client in clients)
                client.Pump();
            foreach (var client in redial ?? [])
            {
                if (!client.Client.IsConnected)
                    client.Connect(server.Address, Protocol.NoPass);
            }

            return condition();
        },
        Patience));

    /// <param name="settings">The first contents of the server's settings file.</param>
    private async Task<GameServerHost> StartAsync(string settings)
    {
        // Counted before the new server is added, so the folders are "server 0", "server 1" and so
        // on.
        var data = folder.CreateSubdirectory($"server {servers.Count}");
        File.WriteAllText(Path.Combine(data.FullName, "appsettings.json"), settings);
        // Port 0 lets the system choose a free port, so tests must take the real one from Address.
        servers.Add(await GameServerHost.StartAsync(new ServerOptions { DataFolder = data.FullName, Port = 0, Log = log.Enqueue }));
        return servers[^1];
    }

    /// <summary>A client that writes down what it hears, and when it first heard anything.</summary>
    private sealed class Listener : IRoomListener
    {
        /// <summary>
        /// Set only by this class's Connect. A test that calls Client.Connect directly gets no
        /// meaningful AnsweredAfter.
        /// </summary>
        private long connectedAt;

        /// <summary>
        /// Hands itself out before construction ends; the lists are already there, because property
        /// initializers run before this body.
        /// </summary>
        public Listener(IRoomTransport transport) => Client = new RoomClient(transport, this);

        public RoomClient Client { get; }

        public List<string> Heard { get; } = [];

        public List<string> Calls { get; } = [];

        /// <summary>Seconds from connecting to the first thing heard.</summary>
        public double AnsweredAfter { get; private set; }

        public void Connect(Uri server, string pass)
        {
            connectedAt = Stopwatch.GetTimestamp();
            Client.Connect(server, "v", pass);
        }

        public void OnConnected() => Hear($"connected {Client.Region}");

        public void Pump()
        {
            Client.Receive();
            Client.Flush();
        }

        public void OnDisconnected(DisconnectCause cause) => Hear($"disconnected {cause}");

        public void OnCall(int id, ReadOnlyMemory<byte> payload, Envelope envelope) => Calls.Add(Encoding.UTF8.GetString(payload.Span));

        private void Hear(string what)
        {
            // Only the first entry sets the time, so redials, which restart the clock, leave the
            // first answer's figure alone.
            if (Heard.Count == 0)
                AnsweredAfter = Stopwatch.GetElapsedTime(connectedAt).TotalSeconds;
            Heard.Add(what);
        }
    }
}
