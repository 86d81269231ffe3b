using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// A server of its own, on loopback, whose room hub is flooded from many addresses, each holding all the connections that it
/// may and dialling again whenever one is let go: first with no pass, then with the passes of one account, fetched as fast
/// as the server gives them, and last with the passes of a crowd of free accounts, made from a few addresses within their
/// allowance. Meanwhile honest pairs of players, each from an address of its own, one pair after another, try to meet in a
/// room.
/// </summary>
internal static class HubFlood
{
    public const string Usage = "--hub [--addresses N] [--accounts N] [--seconds S]";

    private const int Pairs = 10;
    private const double GoalSeconds = 2;
    private const int FloodThreads = 4;
    private const int PassFetchers = 16;

    /// <summary>Accounts that one address may make at once, within the server's allowance.</summary>
    private const int AccountsPerAddress = 20;

    /// <summary>The hub's places, as many as passes fetched ahead that a flood can use.</summary>
    private static readonly int HubPlaces = new HubSettings().Places;

    /// <summary>The longest that the crowd's flood is given to fill the hub before the pairs try to meet.</summary>
    private static readonly TimeSpan FillPatience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan PairPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    public static void Run(CommandLine options, Report report)
    {
        int addresses = Math.Clamp(options.Number<int>("--addresses") ?? 300, 1, 250 * 256);
        int accounts = Math.Clamp(options.Number<int>("--accounts") ?? 520, 0, 250 * 256 * AccountsPerAddress);
        var warmUp = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 5));
        options.RejectRest();
        report.NoteLoad("load");
        using var server = new FloodServer();
        var address = server.AddressAsync().GetAwaiter().GetResult();
        var said = Task.WhenAll(server.Process.StandardOutput.ReadToEndAsync(), server.Process.StandardError.ReadToEndAsync());
        MeasureAsync(address, addresses, accounts, warmUp, report).GetAwaiter().GetResult();
        if (server.Process.HasExited)
            report.AddErrors([$"The server ended with {server.Process.ExitCode}: {string.Concat(said.Result)}"]);
    }

    private static async Task MeasureAsync(Uri server, int addresses, int accounts, TimeSpan warmUp, Report report)
    {
        var account = await LightClient.CreateAsync(server);
        report["passesInASecond"] = (await FetchPassesAsync([account], PassFetchers, TimeSpan.FromSeconds(1), new ConcurrentQueue<string>())).Count;
        report["addresses"] = addresses;
        report["accounts"] = accounts;
        string[] kinds = ["noPass", "accountPasses", "crowdPasses"];
        foreach (var (phase, kind) in kinds.Index())
        {
            using var stop = new CancellationTokenSource();
            var passes = new ConcurrentQueue<string>();
            LightClient[] fetchers = phase switch
            {
                0 => [],
                1 => [await LightClient.CreateAsync(server)],
                _ => await CrowdAsync(server, accounts),
            };
            var fetching = FetchPassesAsync(fetchers, phase == 1 ? PassFetchers : 1, Timeout.InfiniteTimeSpan, passes, stop.Token);
            using var flood = new Flood(server, addresses, passes);
            await Task.Delay(warmUp);
            for (var filling = Stopwatch.StartNew(); phase == 2 && flood.Admitted < flood.Size && filling.Elapsed < FillPatience;)
                await Task.Delay(Pause);

            report[$"{kind}Held"] = flood.Admitted;
            var met = new List<double?>();
            for (int pair = 0; pair < Pairs; pair++)
                met.Add(await MeetAsync(server, $"{kind} {pair}", HonestPair(phase, pair)));
            report[$"{kind}Admitted"] = flood.Admitted;
            report[$"{kind}Dialled"] = flood.Dialled;
            stop.Cancel();
            await fetching;

            int inTime = met.Count(seconds => seconds <= GoalSeconds);
            report[$"{kind}Met"] = inTime;
            report[$"{kind}Seconds"] = met.Select(seconds => seconds is { } taken ? Math.Round(taken, 2) : (double?)null).ToArray();
            if (inTime < Pairs)
                report.AddErrors([$"During the flood with {kind}, {inTime} of {Pairs} pairs met within {GoalSeconds} s."]);
        }

        report.NoteLoad("loadAfter");
    }

    /// <summary>Free accounts made from as few addresses of loopback as their allowance lets, as a flood would make them.</summary>
    private static async Task<LightClient[]> CrowdAsync(Uri server, int accounts)
    {
        var made = await Task.WhenAll(Enumerable.Range(0, accounts).Select(index =>
            new LightClient(server, 0, "") { From = new IPAddress([127, 11, (byte)(index / AccountsPerAddress / 250), (byte)(1 + index / AccountsPerAddress % 250)]) }
                .CreateAccountAsync()));
        return [.. made.Select(account => account with { From = null, WaitsOutRefusals = false })];
    }

    /// <summary>
    /// Asks for the accounts' passes as fast as the server answers, each with so many requests at a time, for a while or until
    /// stopped, and gathers those that came; while as many wait as the flood can use, it pauses.
    /// </summary>
    private static async Task<ConcurrentQueue<string>> FetchPassesAsync(
        LightClient[] accounts, int each, TimeSpan limit, ConcurrentQueue<string> passes, CancellationToken stop = default)
    {
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(accounts.SelectMany(account => Enumerable.Range(0, each).Select(async _ =>
        {
            while ((limit == Timeout.InfiniteTimeSpan || watch.Elapsed < limit) && !stop.IsCancellationRequested)
            {
                var answer = limit == Timeout.InfiniteTimeSpan && passes.Count >= HubPlaces ? null : await account.PostAsync("/room_pass");
                if (answer?.Status == HttpStatusCode.OK)
                    passes.Enqueue(answer.String("pass"));
                else
                    await Task.Delay(Pause, CancellationToken.None);
            }
        })));
        return passes;
    }

    /// <summary>The honest players' homes, two for each pair of each flood.</summary>
    private static (IPAddress Host, IPAddress Guest) HonestPair(int phase, int pair) =>
        (HonestHomes.Of(Pairs * 2 * phase + 2 * pair), HonestHomes.Of(Pairs * 2 * phase + 2 * pair + 1));

    /// <returns>Seconds from asking for their passes to both being in the room, or null if that took too long.</returns>
    internal static async Task<double?> MeetAsync(Uri server, string room, (IPAddress Host, IPAddress Guest) from)
    {
        var pair = await RoomPair.CreateAsync(server, room, from);
        var watch = Stopwatch.StartNew();
        var passes = await pair.FetchPassesAsync();
        return pair.Meet(passes, PairPatience - watch.Elapsed) is not null ? watch.Elapsed.TotalSeconds : null;
    }

    /// <summary>Starts a connection that shows the pass, if there is one.</summary>
    private static void Dial(RoomClient client, Uri server, string? pass) => client.Connect(server, "v", pass ?? Protocol.NoPass);

    /// <summary>All the connections that each address may hold, stepped by a few threads, each dialled again once it ends.</summary>
    private sealed class Flood : IDisposable
    {
        /// <summary>The flood's addresses are 127.10.0.1 and after, so many in each block of 256.</summary>
        private const int HostsPerBlock = 250;

        private readonly Uri server;
        private readonly ConcurrentQueue<string> passes;
        private readonly RoomClient[] clients;
        private readonly Thread[] threads;
        private volatile bool stopping;
        private long dialled;

        public Flood(Uri server, int addresses, ConcurrentQueue<string> passes)
        {
            (this.server, this.passes) = (server, passes);
            clients = [.. Enumerable.Range(0, addresses).SelectMany(index =>
            {
                var wire = new UdpTransport { OwnThreads = false, LocalAddress = AddressOf(index) };
                return Enumerable.Range(0, Protocol.MaxConnectionsPerAddress).Select(_ => new RoomClient(wire, Deaf.Instance));
            })];
            threads = [.. clients.Chunk((clients.Length + FloodThreads - 1) / FloodThreads).Select(share =>
                new Thread(() => Work(share)) { IsBackground = true, Name = "Hub flood" })];
            Array.ForEach(threads, thread => thread.Start());
        }

        /// <summary>Of the flood's connections, those that the hub had let in at the last look.</summary>
        public int Admitted => clients.Count(client => client.Region is not null);

        /// <summary>The places that the flood can hold, of those that the hub has.</summary>
        public int Size => Math.Min(clients.Length, HubPlaces);

        public long Dialled => Interlocked.Read(ref dialled);

        public void Dispose()
        {
            stopping = true;
            Array.ForEach(threads, thread => thread.Join());
            Array.ForEach(clients, client => client.Disconnect());
        }

        private static IPAddress AddressOf(int index) => new([127, 10, (byte)(index / HostsPerBlock), (byte)(1 + index % HostsPerBlock)]);

        private void Work(RoomClient[] share)
        {
            while (!stopping)
            {
                foreach (var client in share)
                {
                    client.Receive();
                    if (!client.IsConnected)
                    {
                        Dial(client, server, passes.TryDequeue(out string? pass) ? pass : null);
                        Interlocked.Increment(ref dialled);
                    }

                    client.Flush();
                }

                Thread.Sleep(1);
            }
        }
    }

    private sealed class Deaf : IRoomListener
    {
        public static readonly Deaf Instance = new();
    }
}
