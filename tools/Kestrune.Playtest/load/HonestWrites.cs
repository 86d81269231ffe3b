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
        var players = accounts.Select((account, index) => account with
        {
            From = HonestHomes.Of(index),
            WaitsOutRefusals = patient,
        }).ToList();
        var delays = new List<double>();
        var faults = new List<string>();
        int inTime = 0;
        while (!stop.IsCancellationRequested)
        {
            var watch = Stopwatch.StartNew();
            var answer = await players[delays.Count % players.Count].PostAsync("/result_info");
            delays.Add(watch.Elapsed.TotalMilliseconds);
            if (answer.Status != HttpStatusCode.OK)
                faults.Add($"An honest write was answered {answer.Status}.");
            else if (watch.Elapsed < InTime)
                inTime++;
            await Task.Delay(Every, CancellationToken.None);
        }

        delays.Sort();
        report["honestWrites"] = delays.Count;
        report["honestWritesInTime"] = inTime;
        report["honestWriteMsMedian"] = delays[delays.Count / 2];
        report["honestWriteMsP99"] = delays[(int)(delays.Count * 0.99)];
        report.AddErrors(faults);
    }
}
