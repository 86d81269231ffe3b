using System.Diagnostics;
using System.Net;

namespace Kestrune.Playtest;

/// <summary>
/// Honest players who store a result, one after the other, every tenth of a second while others load the server, and wait out
/// any refusal, as the game does. Each comes from an address of its own, as players do, and on a connection of its own, and
/// writes once every two seconds, well within an address's allowance.
/// </summary>
internal static class HonestWrites
{
    public const int Players = 20;

    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    /// <summary>A write answered later than this counts as slow, refusals waited out and all.</summary>
    private static readonly TimeSpan InTime = TimeSpan.FromMilliseconds(500);

    /// <summary>Writes until <paramref name="stop"/>, and adds how long each write took to be answered, refusals and all.</summary>
    /// <param name="patient">Whether a refusal is waited out, or is the write's answer, so that each write is counted once.</param>
    public static async Task RunAsync(IReadOnlyList<LightClient> accounts, CancellationToken stop, Report report, bool patient = true)
    {
        var writes = await WriteAsync(accounts, stop, report, patient);
        Summarise("honestWrite", [.. writes.Select(write => write.Ms)], report);
        report["honestWritesInTime"] = writes.Count(write => write.Answered && write.Ms < InTime.TotalMilliseconds);
    }

    /// <summary>
    /// Writes until <paramref name="stop"/>, and gives when each write began, from the first, how long it took, and whether it
    /// was answered OK.
    /// </summary>
    public static async Task<List<(TimeSpan At, double Ms, bool Answered)>> WriteAsync(
        IReadOnlyList<LightClient> accounts, CancellationToken stop, Report report, bool patient = true)
    {
        var players = accounts.Select((account, index) => account with
        {
            From = HonestHomes.Of(index),
            WaitsOutRefusals = patient,
        }).ToList();
        var writes = new List<(TimeSpan, double, bool)>();
        var faults = new List<string>();
        var since = Stopwatch.StartNew();
        while (!stop.IsCancellationRequested)
        {
            var at = since.Elapsed;
            var answer = await players[writes.Count % players.Count].PostAsync("/result_info");
            writes.Add((at, (since.Elapsed - at).TotalMilliseconds, answer.Status == HttpStatusCode.OK));
            if (answer.Status != HttpStatusCode.OK)
                faults.Add($"An honest write was answered {answer.Status}.");
            await Task.Delay(Every, CancellationToken.None);
        }

        report.AddErrors(faults);
        return writes;
    }

    /// <summary>Adds the count, the median and the 99th percentile of <paramref name="delays"/>, in milliseconds, under <paramref name="name"/>.</summary>
    public static void Summarise(string name, List<double> delays, Report report)
    {
        delays.Sort();
        report[$"{name}s"] = delays.Count;
        if (delays.Count == 0)
            return;
        report[$"{name}MsMedian"] = delays[delays.Count / 2];
        report[$"{name}MsP99"] = delays[(int)(delays.Count * 0.99)];
    }
}
