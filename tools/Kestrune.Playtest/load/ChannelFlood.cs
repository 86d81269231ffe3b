using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// A server of its own, on loopback, under a flood of event channels from many addresses, each opened again as soon as it
/// ends: keyed ones show one and the same free account's key and answer the pings, keyless ones show no key and answer the
/// pings, and those of many accounts show a free account's key for each two channels, with as many accounts at each address.
/// Meanwhile honest players, each with an account and an address of its own, open their channels one after another.
/// The flood lasts until they are done, or for --seconds at most.
/// </summary>
internal static class ChannelFlood
{
    public const string Usage =
        "--channels keyed|keyless|accounts [--connections N] [--addresses N] [--seconds S] [--honest N] | " + ChannelEventFlood.Usage;

    private const string Keyed = "keyed";
    private const string Keyless = "keyless";
    private const string Accounts = "accounts";

    /// <summary>Channels that each account of a flood of many accounts holds, as many as the server lets it.</summary>
    private const int ChannelsPerAccount = 2;

    /// <summary>Accounts created at once, well within what this machine may have waiting for the writer.</summary>
    private const int Creating = 16;
    private const string Ready = "ready";
    private const string Held = "held";

    private static readonly TimeSpan Promptly = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(250);
    /// <summary>A channel that the server closed or refused is opened again so much later, as in the flood of idle connections.</summary>
    private static readonly TimeSpan Again = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run(string kind, CommandLine options, Report report)
    {
        if (kind is ChannelEventFlood.Events or ChannelEventFlood.Echo)
        {
            ChannelEventFlood.Run(kind, options, report);
            return;
        }

        if (kind is not (Keyed or Keyless or Accounts))
        {
            throw new LaunchException(
                $"A flood of channels is {Keyed}, {Keyless}, {Accounts}, {ChannelEventFlood.Events} or {ChannelEventFlood.Echo}, not \"{kind}\".");
        }

        if (options.Flag("--worker"))
        {
            Work(kind != Keyless, options);
            return;
        }

        int connections = Math.Max(1, options.Number<int>("--connections") ?? 4800);
        int addresses = Math.Max(1, options.Number<int>("--addresses") ?? 150);
        int honest = Math.Max(1, options.Number<int>("--honest") ?? 35);
        var hold = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 240));
        options.RejectRest();

        using var server = new FloodServer();
        MeasureAsync(server, kind, connections, addresses, honest, hold, report).GetAwaiter().GetResult();
    }

    private static async Task MeasureAsync(
        FloodServer flood, string kind, int connections, int addresses, int honest, TimeSpan hold, Report report)
    {
        var server = flood.Process;
        var address = await flood.AddressAsync();
        var players = new List<LightClient>();
        for (int count = 0; count < honest; count++)
            players.Add(await LightClient.CreateAsync(address));
        int accounts = kind == Accounts ? (connections + ChannelsPerAccount - 1) / ChannelsPerAccount : 1;
        var flooders = new LightClient[accounts];
        await Parallel.ForEachAsync(Enumerable.Range(0, accounts), new ParallelOptions { MaxDegreeOfParallelism = Creating },
            async (index, _) => flooders[index] = await LightClient.CreateAsync(address));
        string keys = Path.GetTempFileName();
        await File.WriteAllLinesAsync(keys, flooders.Select(flooder => flooder.Key!));

        using var worker = FloodCommand.Start(typeof(ChannelFlood).Assembly.Location, "flood", "--channels", kind, "--worker",
            "--port", $"{address.Port}", "--count", $"{connections}", "--addresses", $"{addresses}",
            "--seconds", $"{(int)hold.TotalSeconds}", "--keys", keys);
        var heard = new FloodHeard(worker.StandardOutput);
        using var honestChannels = new HonestChannels();
        try
        {
            int heldBefore = await heard.ReadyAsync.WaitAsync(Patience);
            heard.Count();
            var (busy, flooding) = (server.TotalProcessorTime, worker.TotalProcessorTime);
            var during = Stopwatch.StartNew();
            await honestChannels.OpenAsync(players);

            double seconds = during.Elapsed.TotalSeconds;
            server.Refresh();
            report["flood"] = kind;
            report["floodAccounts"] = accounts;
            report["connections"] = connections;
            report["addresses"] = addresses;
            report["floodHeldBefore"] = heldBefore;
            report["floodHeldPeak"] = heard.Peak;
            report["floodOpenedPerSecond"] = (int)(heard.Opened / seconds);
            report["serverCores"] = Math.Round((server.TotalProcessorTime - busy).TotalSeconds / seconds, 1);
            if (!worker.HasExited)
                report["floodCores"] = Math.Round((worker.TotalProcessorTime - flooding).TotalSeconds / seconds, 1);
            honestChannels.Summarise(report);
            if (server.HasExited)
                report.AddErrors([$"The server ended with {server.ExitCode}."]);
            if (worker.HasExited)
                report.AddErrors(["The flood ended before the honest players had opened their channels; give it more --seconds."]);
        }
        finally
        {
            if (!worker.HasExited)
                worker.Kill();
            File.Delete(keys);
        }
    }

    /// <summary>The flood's own process: channels held open again and again, for a bounded time.</summary>
    private static void Work(bool keyed, CommandLine options)
    {
        int port = options.Number<int>("--port") ?? throw new LaunchException("A flood needs the server's --port.");
        int count = Math.Max(1, options.Number<int>("--count") ?? 1);
        int addresses = Math.Max(1, options.Number<int>("--addresses") ?? 1);
        var hold = TimeSpan.FromSeconds(options.Number<int>("--seconds") ?? 30);
        var keys = File.ReadAllLines(options.Text("--keys") ?? throw new LaunchException("A flood needs its accounts' --keys."));
        options.RejectRest();

        // The keys are free accounts'; with one, every channel shows it, and with more, each two channels show one. A keyless
        // channel shows none.
        var flooders = keys.Select(line => line.Split(':', 2)).Select(key =>
            new LightClient(new Uri($"http://127.0.0.1:{port}"), int.Parse(key[0], CultureInfo.InvariantCulture), key[^1]))
            .Select(flooder => keyed ? flooder : flooder with { Key = null }).ToArray();
        var watch = Stopwatch.StartNew();
        int held = 0;
        int tried = 0;
        int opened = 0;
        var channels = Enumerable.Range(0, count).Select(index => Task.Run(async () =>
        {
            bool counted = false;
            while (watch.Elapsed < hold)
            {
                try
                {
                    // Of many accounts, each comes from one address, with as many others at each.
                    int account = flooders.Length == 1 ? 0 : index / ChannelsPerAccount % flooders.Length;
                    var from = flooders[account] with { From = FloodAddress(flooders.Length == 1 ? index : account, addresses) };
                    using var channel = keyed ? await LightChannel.OpenAsync(from) : await LightChannel.ConnectAsync(from);
                    if (!keyed || channel.IsAdmitted)
                    {
                        Interlocked.Increment(ref held);
                        Interlocked.Increment(ref opened);
                        Tried();
                        await BackendLoad.ListenAsync(channel);
                        Interlocked.Decrement(ref held);
                    }
                }
                catch (Exception fault) when (fault is WebSocketException or HttpRequestException or IOException)
                {
                    // Refused: try again in a moment, as a hostile player would.
                }

                Tried();
                await Task.Delay(Again);
            }

            void Tried()
            {
                if (!counted)
                    Interlocked.Increment(ref tried);
                counted = true;
            }
        })).ToList();

        var all = Task.WhenAll(channels);
        while (Volatile.Read(ref tried) < count && watch.Elapsed < hold)
            all.Wait(Between);
        Console.WriteLine($"{Ready} {Volatile.Read(ref held)} {Interlocked.Exchange(ref opened, 0)}");
        while (!all.Wait(Promptly) && watch.Elapsed < hold)
            Console.WriteLine($"{Held} {Volatile.Read(ref held)} {Interlocked.Exchange(ref opened, 0)}");
    }

    /// <summary>127.2.0.1 and on: the n-th channel comes from the (n mod addresses)-th.</summary>
    internal static IPAddress FloodAddress(int index, int addresses)
    {
        int host = 1 + index % addresses;
        return new IPAddress([127, 2, (byte)(host >> 8), (byte)host]);
    }

    /// <summary>What the flood's process says each second: how many channels it holds, and how many it has opened since.</summary>
    private sealed class FloodHeard
    {
        private readonly TaskCompletionSource<int> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int opened;

        public FloodHeard(StreamReader output) => _ = ListenAsync(output);

        /// <summary>How many it held once all had been tried.</summary>
        public Task<int> ReadyAsync => ready.Task;

        public int Peak { get; private set; }

        /// <summary>Starts the count of channels opened.</summary>
        public void Count() => Interlocked.Exchange(ref opened, 0);

        public int Opened => Volatile.Read(ref opened);

        private async Task ListenAsync(StreamReader output)
        {
            while (await output.ReadLineAsync() is { } line)
            {
                if (line.Split(' ') is [var word, var heldText, var openedText] && word is Ready or Held
                    && int.TryParse(heldText, out int held) && int.TryParse(openedText, out int count))
                {
                    Peak = Math.Max(Peak, held);
                    Interlocked.Add(ref opened, count);
                    ready.TrySetResult(held);
                }
            }

            ready.TrySetException(new InvalidOperationException("The flood ended before it had tried all its channels."));
        }
    }
}
