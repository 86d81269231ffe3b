using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;

namespace Kestrune.Playtest;

/// <summary>
/// Honest players who open their channels one after another while a flood goes on, each from a home of its own, and keep them:
/// each must open within a second, and stay open.
/// </summary>
internal sealed class HonestChannels : IDisposable
{
    private static readonly TimeSpan Promptly = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly List<(LightChannel Channel, Task Ended)> open = [];
    private int tried;
    private int promptly;
    private TimeSpan slowest;

    /// <summary>Opens the channel of each of <paramref name="players"/>, the n-th from <see cref="HonestHomes.Of"/>(n), a quarter of a second apart.</summary>
    public async Task OpenAsync(IReadOnlyList<LightClient> players)
    {
        for (int index = 0; index < players.Count; index++)
        {
            tried++;
            var watch = Stopwatch.StartNew();
            var channel = await TryOpenAsync(players[index], HonestHomes.Of(index));
            if (channel is { IsAdmitted: true })
            {
                open.Add((channel, BackendLoad.ListenAsync(channel)));
                slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
                promptly += watch.Elapsed <= Promptly ? 1 : 0;
            }
            else
            {
                channel?.Dispose();
            }

            await Task.Delay(Between);
        }
    }

    /// <summary>Adds how many opened, how many within a second and the slowest, and how many are still open; fewer is an error.</summary>
    public void Summarise(Report report)
    {
        report["honestOpened"] = open.Count;
        report["honestWithinSecond"] = promptly;
        report["honestSlowestMs"] = Math.Round(slowest.TotalMilliseconds, 1);
        int kept = open.Count(held => !held.Ended.IsCompleted);
        report["honestKept"] = kept;
        if (promptly < tried)
            report.AddErrors([$"Only {promptly} of {tried} honest channels opened within {Promptly.TotalSeconds} s."]);
        if (kept < open.Count)
            report.AddErrors([$"{open.Count - kept} of {open.Count} honest channels were closed."]);
    }

    public void Dispose() => open.ForEach(held => held.Channel.Dispose());

    /// <summary>An honest player's channel, or null if the server refused or did not answer.</summary>
    private static async Task<LightChannel?> TryOpenAsync(LightClient player, IPAddress from)
    {
        try
        {
            return await LightChannel.OpenAsync(player with { From = from }).WaitAsync(Patience);
        }
        catch (Exception fault) when (fault is WebSocketException or HttpRequestException or TimeoutException)
        {
            return null;
        }
    }
}
