using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// A server of its own, on loopback, with ranked accounts, under keyless requests for a ranking (or another path) from many addresses, each
/// connection sending many at a time without waiting for their answers, from a few processes. Meanwhile honest players, each
/// from an address of its own, write once a second, read their account and open a channel every two seconds, and pairs of
/// players, one pair after another, meet in a room.
/// </summary>
internal static class ReadFlood
{
    public const string Usage =
        "--reads [--processes N] [--addresses N] [--connections N] [--pipelined N] [--path PATH] [--seconds S] [--ranked N]";

    private const int Players = 10;
    private const int Pairs = 10;

    /// <summary>Accounts that one address may make at once, within the server's allowance.</summary>
    private const int AccountsPerAddress = 20;
    private const int Creating = 16;

    private const double WriteGoalMs = 500;
    private const double ChannelGoalMs = 1000;
    private const double PairGoalSeconds = 2;

    private const string Ranking = "tankType=0&total=0&region=US&device=0";

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan WriteEvery = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ReadEvery = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Again = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan HonestPatience = TimeSpan.FromSeconds(10);

    public static void Run(CommandLine options, Report report)
    {
        int processes = Math.Clamp(options.Number<int>("--processes") ?? 3, 1, 50);
        int addresses = Math.Clamp(options.Number<int>("--addresses") ?? 100, 1, 250);
        int connections = Math.Clamp(options.Number<int>("--connections") ?? 8, 1, 64);
        int pipelined = Math.Clamp(options.Number<int>("--pipelined") ?? 32, 1, 1000);
        var hold = TimeSpan.FromSeconds(Math.Max(5, options.Number<int>("--seconds") ?? 30));
        string path = options.Text("--path") ?? "/leaderboard";
        if (options.Flag("--worker"))
        {
            int port = options.Number<int>("--port") ?? throw new LaunchException("A flood needs the server's --port.");
            int process = options.Number<int>("--process") ?? 0;
            options.RejectRest();
            Work(port, process, addresses, connections, pipelined, path, hold);
            return;
        }

        int ranked = Math.Max(0, options.Number<int>("--ranked") ?? 400);
        options.RejectRest();
        report.NoteLoad("load");
        using var server = new FloodServer();
        MeasureAsync(server, processes, addresses, connections, pipelined, path, hold, ranked, report).GetAwaiter().GetResult();
        report.NoteLoad("loadAfter");
    }

    private static async Task MeasureAsync(
        FloodServer flood, int processes, int addresses, int connections, int pipelined, string path, TimeSpan hold, int ranked, Report report)
    {
        var server = flood.Process;
        var address = await flood.AddressAsync();
        _ = server.StandardOutput.ReadToEndAsync();
        _ = server.StandardError.ReadToEndAsync();
        await RankAsync(address, ranked);
        var players = new List<LightClient>();
        for (int player = 0; player < Players; player++)
            players.Add(await new LightClient(address, 0, "") { From = HonestHomes.Of(player) }.CreateAccountAsync());

        var workers = Enumerable.Range(0, processes).Select(process => FloodCommand.Start(typeof(ReadFlood).Assembly.Location,
            "flood", "--reads", "--worker", "--port", $"{address.Port}", "--process", $"{process}", "--addresses", $"{addresses}",
            "--connections", $"{connections}", "--pipelined", $"{pipelined}", "--path", path,
            "--seconds", $"{(int)(WarmUp + hold + HonestPatience).TotalSeconds}")).ToList();
        var answered = workers.Select(worker => new FloodAnswers(worker.StandardOutput)).ToList();
        try
        {
            await Task.Delay(WarmUp);
            var answeredBefore = FloodAnswers.Sum(answered);
            var busy = server.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            using var stop = new CancellationTokenSource(hold);
            var honest = new Honest();
            var playing = players.Select((player, index) => honest.PlayAsync(player, index, stop.Token)).ToList();
            var pairs = Task.Factory.StartNew(() => MeetAll(address, stop.Token), TaskCreationOptions.LongRunning);
            await Task.WhenAll(playing);
            var met = await pairs;
            double seconds = watch.Elapsed.TotalSeconds;
            server.Refresh();
            report["serverCores"] = Math.Round((server.TotalProcessorTime - busy).TotalSeconds / seconds, 1);
            foreach (var (status, count) in FloodAnswers.Sum(answered).OrderBy(pair => pair.Key))
                report[$"floodAnswered{status}PerSecond"] = (int)((count - answeredBefore.GetValueOrDefault(status)) / seconds);
            honest.Report(report);
            Report(met, report);
        }
        finally
        {
            foreach (var worker in workers.Where(worker => !worker.HasExited))
                worker.Kill();
        }

        report["processes"] = processes;
        report["addresses"] = processes * addresses;
        report["connections"] = processes * addresses * connections;
        report["pipelined"] = pipelined;
        report["path"] = path;
        report["ranked"] = ranked;
        if (server.HasExited)
            report.AddErrors([$"The server ended with {server.ExitCode}."]);
    }

    /// <summary>Accounts with medals, so that the rankings have rows, made from as few addresses as their allowance lets.</summary>
    private static async Task RankAsync(Uri server, int ranked) =>
        await Parallel.ForEachAsync(Enumerable.Range(0, ranked), new ParallelOptions { MaxDegreeOfParallelism = Creating }, async (index, _) =>
        {
            var from = new IPAddress([127, 6, (byte)(index / AccountsPerAddress / 250), (byte)(1 + index / AccountsPerAddress % 250)]);
            var player = await new LightClient(server, 0, "") { From = from }.CreateAccountAsync();
            int medals = 10 + index * 7 % 3000;
            await player.PostAsync("/result_info", ("top_medal", medals), ("cur_medal", medals), ("medal", medals), ("tankType", 1));
        });

    /// <summary>Pairs one after another, each begun while the honest players play, so that each meets, or fails to, during the flood.</summary>
    /// <returns>For each pair, the seconds that it took to meet, or null.</returns>
    private static List<double?> MeetAll(Uri server, CancellationToken stop)
    {
        var met = new List<double?>();
        for (int pair = 0; pair < Pairs && !stop.IsCancellationRequested; pair++)
        {
            var homes = (HonestHomes.Of(Players + 2 * pair), HonestHomes.Of(Players + 2 * pair + 1));
            try
            {
                met.Add(HubFlood.MeetAsync(server, $"reads {pair}", homes).GetAwaiter().GetResult());
            }
            catch (HttpRequestException)
            {
                // The server closed a connection of the pair's, or would not answer it: they did not meet.
                met.Add(null);
            }
        }

        return met;
    }

    private static void Report(List<double?> met, Report report)
    {
        int inTime = met.Count(seconds => seconds <= PairGoalSeconds);
        report["pairsTried"] = met.Count;
        report["pairsMet"] = inTime;
        report["pairSeconds"] = met.Select(seconds => seconds is { } taken ? Math.Round(taken, 2) : (double?)null).ToArray();
        if (inTime < Pairs)
            report.AddErrors([$"{inTime} of {Pairs} pairs met within {PairGoalSeconds} s."]);
    }

    /// <summary>What the honest players saw: each write's time, refusals waited out, each read's, and each channel's opening.</summary>
    private sealed class Honest
    {
        private readonly List<double> writes = [];
        private readonly List<double> reads = [];
        private readonly List<double?> channels = [];
        private readonly List<string> faults = [];

        public async Task PlayAsync(LightClient player, int index, CancellationToken stop)
        {
            // Spread over the first second, as players are.
            await Task.Delay(TimeSpan.FromSeconds(index / (double)Players), CancellationToken.None);
            await Task.WhenAll(WriteAsync(player, stop), ReadAsync(player, stop));
        }

        public void Report(Report report)
        {
            HonestWrites.Summarise("honestWrite", [.. writes], report);
            HonestWrites.Summarise("honestRead", [.. reads], report);
            var opened = channels.OfType<double>().ToList();
            HonestWrites.Summarise("honestChannel", opened, report);
            int inTime = opened.Count(ms => ms <= ChannelGoalMs);
            report["honestChannelsAsked"] = channels.Count;
            report["honestChannelsInTime"] = inTime;
            report.AddErrors(faults.Distinct().Select(fault => $"{fault} ({faults.Count(same => same == fault)} times)"));
            if (writes.Count > 0 && writes.Order().ElementAt((int)(writes.Count * 0.99)) >= WriteGoalMs)
                report.AddErrors([$"The honest writes took {WriteGoalMs} ms or more at the 99th percentile."]);
            if (inTime < channels.Count)
                report.AddErrors([$"{inTime} of {channels.Count} honest channels opened within {ChannelGoalMs} ms."]);
        }

        private async Task WriteAsync(LightClient player, CancellationToken stop)
        {
            for (var next = Stopwatch.StartNew(); !stop.IsCancellationRequested; await PauseAsync(next, WriteEvery))
            {
                var (ms, answer) = await TimeAsync(() => player.PostAsync("/result_info"));
                Add(writes, ms, answer is { Status: HttpStatusCode.OK } ? null : $"An honest write was answered {answer?.Status}");
            }
        }

        private async Task ReadAsync(LightClient player, CancellationToken stop)
        {
            for (var next = Stopwatch.StartNew(); !stop.IsCancellationRequested; await PauseAsync(next, ReadEvery))
            {
                var (ms, answer) = await TimeAsync(() => player.PostAsync("/get_mydata"));
                Add(reads, ms, answer is { Status: HttpStatusCode.OK } ? null : $"An honest read was answered {answer?.Status}");
                var watch = Stopwatch.StartNew();
                try
                {
                    using var channel = await LightChannel.OpenAsync(player).WaitAsync(HonestPatience);
                    lock (channels)
                        channels.Add(channel.IsAdmitted ? watch.Elapsed.TotalMilliseconds : null);
                }
                catch (Exception fault) when (fault is WebSocketException or HttpRequestException or TimeoutException)
                {
                    lock (channels)
                        channels.Add(null);
                }
            }
        }

        private static async Task<(double Ms, LightAnswer? Answer)> TimeAsync(Func<Task<LightAnswer>> request)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                var answer = await request().WaitAsync(HonestPatience);
                return (watch.Elapsed.TotalMilliseconds, answer);
            }
            catch (Exception fault) when (fault is HttpRequestException or TimeoutException)
            {
                return (watch.Elapsed.TotalMilliseconds, null);
            }
        }

        private void Add(List<double> times, double ms, string? fault)
        {
            lock (times)
                times.Add(ms);
            if (fault is not null)
            {
                lock (faults)
                    faults.Add(fault);
            }
        }

        /// <summary>Waits until the next turn, counted from the start, so that a slow answer does not thin out what is sent.</summary>
        private static async Task PauseAsync(Stopwatch since, TimeSpan every)
        {
            var due = every * Math.Ceiling(since.Elapsed / every + 0.001);
            await Task.Delay(due - since.Elapsed, CancellationToken.None);
        }
    }

    /// <summary>
    /// One process's part of the flood: so many connections from each of its addresses, each keeping so many keyless requests,
    /// for a ranking unless told otherwise, on their way, and opened again a second after the server closes it. It says at the end how each was answered.
    /// </summary>
    private static void Work(int port, int process, int addresses, int connections, int pipelined, string path, TimeSpan hold)
    {
        byte[] one = Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: kestrune\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + $"Content-Length: {Ranking.Length}\r\n\r\n{Ranking}");
        var counts = new long[600];
        var watch = Stopwatch.StartNew();
        var target = new IPEndPoint(IPAddress.Loopback, port);
        var flooding = Enumerable.Range(0, addresses * connections).Select(index => Task.Run(async () =>
        {
            var from = new IPAddress([127, 5, (byte)process, (byte)(1 + index % addresses)]);
            while (watch.Elapsed < hold)
            {
                try
                {
                    using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(target);
                    await FloodAsync(socket, one, pipelined, counts, () => watch.Elapsed >= hold);
                }
                catch (Exception fault) when (fault is SocketException or IOException)
                {
                    // Closed or refused: open it again in a moment, as a hostile player would.
                }

                await Task.Delay(Again);
            }
        })).ToArray();
        var all = Task.WhenAll(flooding);
        do
        {
            Console.WriteLine(string.Join(' ', counts.Index().Where(count => count.Item > 0).Select(count => $"{count.Index}:{count.Item}")));
        }
        while (!all.Wait(Again));
    }

    /// <summary>Keeps <paramref name="pipelined"/> requests on their way, sending one more for each answer, until the server closes.</summary>
    private static async Task FloodAsync(Socket socket, byte[] one, int pipelined, long[] counts, Func<bool> done)
    {
        await socket.SendAsync(Repeat(one, pipelined));
        var buffer = new byte[64 * 1024];
        var status = new AnswerCounter(counts);
        while (!done())
        {
            int read = await socket.ReceiveAsync(buffer);
            if (read == 0)
                return;
            int answers = status.Count(buffer.AsSpan(0, read));
            if (answers > 0)
                await socket.SendAsync(Repeat(one, answers));
        }
    }

    private static byte[] Repeat(byte[] one, int times) => [.. Enumerable.Repeat(one, times).SelectMany(bytes => bytes)];

    /// <summary>What a process of the flood says each second: how many of its requests have been answered so far, by status.</summary>
    private sealed class FloodAnswers
    {
        private volatile Dictionary<int, long> latest = [];

        public FloodAnswers(StreamReader output) => _ = ListenAsync(output);

        public static Dictionary<int, long> Sum(IEnumerable<FloodAnswers> processes) => processes.SelectMany(process => process.latest)
            .GroupBy(pair => pair.Key, pair => pair.Value).ToDictionary(status => status.Key, status => status.Sum());

        private async Task ListenAsync(StreamReader output)
        {
            while (await output.ReadLineAsync() is { } line)
            {
                latest = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':'))
                    .ToDictionary(pair => int.Parse(pair[0], CultureInfo.InvariantCulture), pair => long.Parse(pair[1], CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>Finds the status lines in what a connection reads, also where one is split between two reads.</summary>
    private sealed class AnswerCounter(long[] counts)
    {
        private static readonly byte[] Mark = "HTTP/1.1 "u8.ToArray();
        private readonly byte[] carried = new byte[Mark.Length + 3];
        private int carriedLength;

        public int Count(ReadOnlySpan<byte> read)
        {
            byte[] joined = [.. carried.AsSpan(0, carriedLength), .. read];
            int answers = 0;
            int at = 0;
            for (int found; (found = joined.AsSpan(at).IndexOf(Mark)) >= 0 && at + found + Mark.Length + 3 <= joined.Length;)
            {
                at += found + Mark.Length;
                int status = (joined[at] - '0') * 100 + (joined[at + 1] - '0') * 10 + (joined[at + 2] - '0');
                Interlocked.Increment(ref counts[Math.Clamp(status, 0, counts.Length - 1)]);
                answers++;
                at += 3;
            }

            carriedLength = Math.Min(carried.Length, joined.Length - at);
            joined.AsSpan(joined.Length - carriedLength).CopyTo(carried);
            return answers;
        }
    }
}
