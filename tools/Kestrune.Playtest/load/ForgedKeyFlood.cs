using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// A server of its own, on loopback, under writes from one address, each with a forged key of its own that names a real
/// account and is long, for a bounded time; the server's memory is read before, at the end, and a while after. The writes
/// come from this machine's own address unless told otherwise, as behind a proxy, where no address's allowance bounds them.
/// </summary>
internal static class ForgedKeyFlood
{
    public const string Usage = "--forged-keys [--key-length N] [--from ADDRESS] [--seconds S] [--after S]";

    /// <summary>As many as an address other than this machine's may hold.</summary>
    private const int Connections = 32;

    public static void Run(CommandLine options, Report report)
    {
        int length = Math.Max(1, options.Number<int>("--key-length") ?? 16_000);
        var hold = TimeSpan.FromSeconds(Math.Max(1, options.Number<int>("--seconds") ?? 30));
        var after = TimeSpan.FromSeconds(Math.Max(0, options.Number<int>("--after") ?? 45));
        var from = IPAddress.Parse(options.Text("--from") ?? "127.0.0.1");
        options.RejectRest();

        using var server = new FloodServer();
        MeasureAsync(server, length, from, hold, after, report).GetAwaiter().GetResult();
    }

    private static async Task MeasureAsync(FloodServer flood, int length, IPAddress from, TimeSpan hold, TimeSpan after, Report report)
    {
        var server = flood.Process;
        var address = await flood.AddressAsync();
        var named = await LightClient.CreateAsync(address);
        var forger = named with { From = from, WaitsOutRefusals = false };
        await Task.Delay(TimeSpan.FromSeconds(1));
        int before = ResidentMiB(server);

        var answers = new Dictionary<HttpStatusCode, int>();
        int peak = before;
        var watch = Stopwatch.StartNew();
        var writers = Enumerable.Range(0, Connections).Select(_ => Task.Run(async () =>
        {
            while (watch.Elapsed < hold)
            {
                var key = $"{named.Id}:{RandomNumberGenerator.GetHexString(length, lowercase: true)}";
                var status = (await (forger with { Key = key }).PostAsync("/result_info")).Status;
                lock (answers)
                    answers[status] = answers.GetValueOrDefault(status) + 1;
            }
        })).ToList();
        while (!Task.WhenAll(writers).Wait(TimeSpan.FromSeconds(1)))
            peak = Math.Max(peak, ResidentMiB(server));
        await Task.WhenAll(writers);
        int atEnd = ResidentMiB(server);
        await Task.Delay(after);

        report["keyLength"] = length;
        report["from"] = $"{from}";
        report["writes"] = answers.Values.Sum();
        foreach (var (status, count) in answers.OrderBy(pair => pair.Key))
            report[$"answered{status}"] = count;
        report["residentMiBBefore"] = before;
        report["residentMiBPeak"] = Math.Max(peak, atEnd);
        report["residentMiBAtEnd"] = atEnd;
        report["residentMiBAfter"] = ResidentMiB(server);
        report["afterSeconds"] = (int)after.TotalSeconds;
        if (server.HasExited)
            report.AddErrors([$"The server ended with {server.ExitCode}."]);
    }

    private static int ResidentMiB(Process process)
    {
        process.Refresh();
        return (int)(process.WorkingSet64 >> 20);
    }
}
