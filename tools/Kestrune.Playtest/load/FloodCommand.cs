using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// A server of its own, on loopback, held under a flood of idle connections, or of requests whose forms come slowly, from
/// many addresses while one honest player asks, keeps its channel open and plays in a room, during the flood and after it.
/// While the slow forms are writes, honest players write too, each from an address of its own, and count each refusal; while
/// the flood's headers come slowly, honest players write on new connections and on kept ones, and wait out refusals.
/// </summary>
internal static class FloodCommand
{
    public const string Usage =
        "[--connections N] [--addresses N] [--seconds S] [--after S] [--slow-body | --slow-write | --slow-headers] [--body-rate BYTES] | " + HubFlood.Usage
        + " | " + ChannelFlood.Usage + " | " + ForgedKeyFlood.Usage;

    /// <summary>Each helper process holds at most so many, well within a process's usual file limit.</summary>
    private const int ConnectionsPerWorker = 5000;

    private const string SlowReads = "/get_mydata";
    private const string SlowWrites = "/coin_update";
    private const string SlowHeads = "--slow-head";

    private static readonly TimeSpan AskEvery = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run(CommandLine options, Report report)
    {
        if (options.Text("--channels") is { } channels)
        {
            ChannelFlood.Run(channels, options, report);
            return;
        }

        if (options.Flag("--worker"))
        {
            FloodWorker.Run(options);
            return;
        }

        if (options.Flag("--forged-keys"))
        {
            ForgedKeyFlood.Run(options, report);
            return;
        }

        if (options.Flag("--hub"))
        {
            HubFlood.Run(options, report);
            return;
        }

        int connections = Math.Max(1, options.Number<int>("--connections") ?? 20_000);
        int addresses = Math.Max(1, options.Number<int>("--addresses") ?? 500);
        var hold = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 30));
        var after = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--after") ?? 10));
        bool slowHeads = options.Flag("--slow-headers");
        string? slowPath = options.Flag("--slow-write") ? SlowWrites : options.Flag("--slow-body") || slowHeads ? SlowReads : null;
        string[] slowBodies = slowPath is null ? [] : ["--slow-path", slowPath];
        if (slowHeads)
            slowBodies = [.. slowBodies, SlowHeads];
        if (options.Number<int>("--body-rate") is { } rate)
            slowBodies = [.. slowBodies, "--body-rate", $"{rate}"];
        options.RejectRest();

        using var server = new FloodServer();
        MeasureAsync(server, connections, addresses, hold, after, slowBodies, report).GetAwaiter().GetResult();
    }

    private static async Task MeasureAsync(
        FloodServer flood, int connections, int addresses, TimeSpan hold, TimeSpan after, string[] slowBodies, Report report)
    {
        var server = flood.Process;
        var address = await flood.AddressAsync();
        var said = new ConcurrentQueue<string>();
        _ = CollectAsync(server.StandardOutput, said);
        _ = CollectAsync(server.StandardError, said);

        var player = await new LightClient(address, 0, "") { From = HonestHomes.Of(0) }.CreateAccountAsync();
        bool writes = slowBodies.Contains(SlowWrites);
        bool heads = slowBodies.Contains(SlowHeads);
        var writers = new List<LightClient>();
        for (int count = 0; count < (writes ? HonestWrites.Players : heads ? HonestWrites.Reconnecting : 0); count++)
            writers.Add(await LightClient.CreateAsync(address));
        using var channel = await LightChannel.OpenAsync(player);
        var channelEnded = BackendLoad.ListenAsync(channel);
        var rooms = Task.Factory.StartNew(
            () => RoomLoad.RunAsync(address, 1, hold + after, report).GetAwaiter().GetResult(), TaskCreationOptions.LongRunning);
        await Task.Delay(TimeSpan.FromSeconds(1));
        int greetingLines = said.Count;
        var before = new Asked();
        before.Watch(server);

        var busy = server.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, (connections + ConnectionsPerWorker - 1) / ConnectionsPerWorker).Select(index =>
        {
            int count = Math.Min(ConnectionsPerWorker, connections - index * ConnectionsPerWorker);
            return Start(typeof(FloodCommand).Assembly.Location, ["flood", "--worker", "--port", $"{address.Port}",
                "--first", $"{index * ConnectionsPerWorker}", "--count", $"{count}", "--addresses", $"{addresses}",
                "--seconds", $"{(int)hold.TotalSeconds}", .. slowBodies]);
        }).ToList();

        using var flooded = new CancellationTokenSource();
        var honestWrites = writes ? HonestWrites.RunAsync(writers, flooded.Token, report, patient: false)
            : heads ? HonestWrites.RunNewAndKeptAsync(writers, flooded.Token, report) : Task.CompletedTask;
        var during = await AskAsync(player, server, () => workers.All(worker => worker.HasExited), report);
        await flooded.CancelAsync();
        await honestWrites;
        workers.ForEach(worker => worker.Dispose());
        double floodSeconds = watch.Elapsed.TotalSeconds;
        report["serverCoresDuring"] = Math.Round((server.TotalProcessorTime - busy).TotalSeconds / floodSeconds, 1);
        var afterwards = await AskAsync(player, server, () => watch.Elapsed.TotalSeconds > floodSeconds + after.TotalSeconds, report);
        await rooms;

        report["connections"] = connections;
        report["addresses"] = addresses;
        report["floodSeconds"] = Math.Round(floodSeconds, 1);
        report["heldPeak"] = during.FilesPeak - before.FilesPeak;
        report["residentMiBPeak"] = during.ResidentMiBPeak;
        report["answered"] = during.Answered + afterwards.Answered;
        report["newAnsweredDuring"] = during.NewAnswered;
        report["newAskedDuring"] = during.NewAsked;
        report["slowestMsDuring"] = Math.Round(during.SlowestMs, 1);
        report["slowestNewMsDuring"] = Math.Round(during.SlowestNewMs, 1);
        report["slowestMsAfter"] = Math.Round(Math.Max(afterwards.SlowestMs, afterwards.SlowestNewMs), 1);
        report["channelKept"] = !channelEnded.IsCompleted && channel.IsAdmitted;
        report["logLines"] = said.Count - greetingLines;
        int traces = StackTraces(said.Skip(greetingLines));
        report["stackTraces"] = traces;
        if (traces > 0)
            report.AddErrors([$"The server wrote {traces} faults with their traces."]);
        if (server.HasExited)
            report.AddErrors([$"The server ended with {server.ExitCode}: {string.Join(" / ", said.Skip(greetingLines))}"]);
        if (channelEnded.IsCompleted || !channel.IsAdmitted)
            report.AddErrors(["The honest player's channel closed."]);
    }

    /// <summary>
    /// Asks for the player's data again and again until <paramref name="done"/>, every other time on a new connection, and
    /// watches the server meanwhile.
    /// </summary>
    private static async Task<Asked> AskAsync(LightClient player, Process server, Func<bool> done, Report report)
    {
        var asked = new Asked();
        var reconnecting = player with { Reconnects = true };
        for (int ask = 0; !done() && !server.HasExited; ask++)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                var answer = await (ask % 2 == 0 ? player : reconnecting).PostAsync("/get_mydata").WaitAsync(Patience);
                if (answer.Status != HttpStatusCode.OK)
                    report.AddErrors([$"An honest request was answered {answer.Status}."]);
                asked.Answered++;
                asked.NewAnswered += ask % 2;
            }
            catch (Exception fault) when (fault is HttpRequestException or TimeoutException)
            {
                report.AddErrors([$"An honest request was not answered: {fault.Message}"]);
            }

            if (ask % 2 == 0)
                asked.SlowestMs = Math.Max(asked.SlowestMs, watch.Elapsed.TotalMilliseconds);
            else
            {
                asked.NewAsked++;
                asked.SlowestNewMs = Math.Max(asked.SlowestNewMs, watch.Elapsed.TotalMilliseconds);
            }
            asked.Watch(server);
            await Task.Delay(AskEvery);
        }

        return asked;
    }

    internal static Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    /// <summary>How many of the log's lines begin a stack trace, which goes on in lines of its own.</summary>
    private static int StackTraces(IEnumerable<string> lines) =>
        lines.Zip(lines.Skip(1)).Count(pair => !IsIndented(pair.First) && IsIndented(pair.Second));

    /// <summary>A frame, an inner fault, or the mark between the parts of a trace.</summary>
    private static bool IsIndented(string line) => line.StartsWith(' ') || line.StartsWith("---", StringComparison.Ordinal);

    private static async Task CollectAsync(StreamReader output, ConcurrentQueue<string> lines)
    {
        while (await output.ReadLineAsync() is { } line)
            lines.Enqueue(line);
    }

    /// <summary>What the honest player saw, and the most files (its connections among them) and memory the server held.</summary>
    private sealed class Asked
    {
        public int Answered { get; set; }

        /// <summary>Of the requests that came on a new connection.</summary>
        public int NewAsked { get; set; }
        public int NewAnswered { get; set; }
        public double SlowestMs { get; set; }

        /// <summary>Of the requests that came on a new connection.</summary>
        public double SlowestNewMs { get; set; }
        public int FilesPeak { get; private set; }
        public int ResidentMiBPeak { get; private set; }

        public void Watch(Process process)
        {
            try
            {
                process.Refresh();
                ResidentMiBPeak = Math.Max(ResidentMiBPeak, (int)(process.WorkingSet64 >> 20));
                FilesPeak = Math.Max(FilesPeak, Directory.GetFiles($"/proc/{process.Id}/fd").Length);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                // A server that has ended tells nothing, and only Linux counts files; the figures stay as they were.
            }
        }
    }
}
