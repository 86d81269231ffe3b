using System.Diagnostics;
using System.Net;

namespace Kestrune.Playtest;

/// <summary>A player who stores a result every tenth of a second while others load the server, and waits out any refusal, as the game does.</summary>
internal static class HonestWrites
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    /// <summary>Writes until <paramref name="stop"/>, and adds how long each write took to be answered, refusals and all.</summary>
    public static async Task RunAsync(LightClient player, CancellationToken stop, Report report)
    {
        var delays = new List<double>();
        var faults = new List<string>();
        while (!stop.IsCancellationRequested)
        {
            var watch = Stopwatch.StartNew();
            var answer = await player.PostAsync("/result_info");
            delays.Add(watch.Elapsed.TotalMilliseconds);
            if (answer.Status != HttpStatusCode.OK)
                faults.Add($"An honest write was answered {answer.Status}.");
            await Task.Delay(Every, CancellationToken.None);
        }

        delays.Sort();
        report["honestWrites"] = delays.Count;
        report["honestWriteMsMedian"] = delays[delays.Count / 2];
        report["honestWriteMsP99"] = delays[(int)(delays.Count * 0.99)];
        report.AddErrors(faults);
    }
}
