using System.Diagnostics;
using System.Text.Json;
using Kestrune.Desktop;
using Kestrune.Server;

namespace Kestrune.Playtest;

/// <summary>
/// Connections from many addresses of loopback, each with an account of its own, that send writes as fast as they are
/// answered and never wait out a refusal, for a bounded time, while an honest player writes as the game does. The flood runs
/// in processes of its own, so that its own work does not slow the server's.
/// </summary>
internal static class WriteFlood
{
    public const string WorkerFlag = "--write-worker";

    private const int ConnectionsPerWorker = 1000;
    private const string Writes = "/result_info";

    public static async Task RunAsync(GameServerHost server, int connections, int addresses, TimeSpan duration, Report report)
    {
        var clients = await BackendLoad.SeedAsync(server, connections + HonestWrites.Players);
        string keys = Path.GetTempFileName();
        await File.WriteAllLinesAsync(keys, clients.Select(client => client.Key!));
        try
        {
            var workers = Enumerable.Range(0, (connections + ConnectionsPerWorker - 1) / ConnectionsPerWorker)
                .Select(index => StartWorker(server.Address, keys, index * ConnectionsPerWorker,
                    Math.Min(ConnectionsPerWorker, connections - index * ConnectionsPerWorker), addresses, duration))
                .ToList();
            using var stop = new CancellationTokenSource(duration);
            await HonestWrites.RunAsync(clients[connections..], stop.Token, report);

            var answers = new Dictionary<string, int>();
            foreach (var worker in workers)
            {
                string said = (await worker.StandardOutput.ReadToEndAsync()).TrimEnd();
                await worker.WaitForExitAsync();
                worker.Dispose();
                foreach (var figure in JsonElement.Parse(said[(said.LastIndexOf('\n') + 1)..]).EnumerateObject())
                {
                    if (figure.Value.ValueKind == JsonValueKind.Number && figure.Name != "errors")
                        answers[figure.Name] = answers.GetValueOrDefault(figure.Name) + figure.Value.GetInt32();
                }
            }

            report["writers"] = connections;
            report["writerAddresses"] = addresses;
            foreach (var (answer, count) in answers.OrderBy(pair => pair.Key))
                report[$"flood{answer}PerSecond"] = (int)(count / duration.TotalSeconds);
        }
        finally
        {
            File.Delete(keys);
        }
    }

    private static Process StartWorker(Uri server, string keys, int first, int count, int addresses, TimeSpan duration)
    {
        string[] arguments =
        [
            typeof(WriteFlood).Assembly.Location, "load", WorkerFlag, "--server", server.AbsoluteUri, "--keys", keys,
            "--first", $"{first}", "--count", $"{count}", "--from", $"{addresses}", "--seconds", $"{(int)duration.TotalSeconds}",
        ];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }

    /// <summary>One process's part: reports how many writes got each answer.</summary>
    public static void RunWorker(CommandLine options, Report report)
    {
        var server = new Uri(options.Text("--server") ?? throw new ArgumentException("A flood needs the --server."));
        var keys = File.ReadAllLines(options.Text("--keys") ?? throw new ArgumentException("A flood needs the --keys."));
        int first = options.Number<int>("--first") ?? 0;
        int count = options.Number<int>("--count") ?? 0;
        int addresses = Math.Max(1, options.Number<int>("--from") ?? 1);
        var duration = TimeSpan.FromSeconds(options.Number<int>("--seconds") ?? 10);
        options.RejectRest();

        var watch = Stopwatch.StartNew();
        var answers = new Dictionary<string, int>();
        var writers = Enumerable.Range(first, count).Select(index => Task.Run(async () =>
        {
            var key = keys[index].Split(':');
            var writer = new LightClient(server, int.Parse(key[0]), key[1])
            {
                From = FloodWorker.From(index, addresses),
                WaitsOutRefusals = false,
            };
            while (watch.Elapsed < duration)
            {
                string answer;
                try
                {
                    answer = $"{(await writer.PostAsync(Writes)).Status}";
                }
                catch (HttpRequestException)
                {
                    answer = "Unanswered";
                }

                lock (answers)
                    answers[answer] = answers.GetValueOrDefault(answer) + 1;
            }
        })).ToArray();
        Task.WaitAll(writers);
        foreach (var (answer, times) in answers)
            report[answer] = times;
    }
}
