using System.Diagnostics;
using System.Net;

namespace Kestrune.Playtest;

/// <summary>
/// Honest players who store a result, one after the other, every tenth of a second while others load the server, and wait out
/// any refusal, as the game does. Each comes from an address of its own, as players do, and on a connection of its own, and
/// writes once every two seconds, well within an address's allowance. Or players who each write once a second on a new
/// connection and once on a kept one.
/// </summary>
internal static class HonestWrites
{
    public const int Players = 20;

    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    /// <summary>A write answered later than this counts as slow, refusals waited out and all.</summary>
    private static readonly TimeSpan InTime = TimeSpan.FromMilliseconds(500);

    /// <summary>So many players each write once a second on a new connection, and once a second on a connection kept open.</summary>
    public const int Reconnecting = 10;

    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>A write of a player who writes once a second, answered later than this from its first sending, counts as slow.</summary>
    private static readonly TimeSpan OnceASecondInTime = Second;

    /// <summary>Writes until <paramref name="stop"/>, and adds how long each write took to be answered, refusals and all.</summary>
    /// <param name="patient">Whether a refusal is waited out, or is the write's answer, so that each write is counted once.</param>
    public static async Task RunAsync(IReadOnlyList<LightClient> accounts, CancellationToken stop, Report report, bool patient = true)
    {
        var writes = await WriteAsync(accounts, stop, report, patient);
        Count("honestWrite", writes, InTime, report);
    }

    /// <summary>
    /// Each of <see cref="Reconnecting"/> players writes once a second on a new connection, and once a second on one that it
    /// keeps open, both from its own address and each on a clock of its own, as players do not wait for each other, until
    /// <paramref name="stop"/>, and waits out refusals; adds how long the writes of each kind took.
    /// </summary>
    public static async Task RunNewAndKeptAsync(IReadOnlyList<LightClient> accounts, CancellationToken stop, Report report)
    {
        var players = accounts.Take(Reconnecting).Select((account, index) => account with { From = HonestHomes.Of(index) }).ToList();
        var offset = Second / players.Count;
        var fresh = players.Select((player, index) => KeepTimeAsync(player with { Reconnects = true }, offset * index, stop)).ToList();
        var kept = players.Select((player, index) => KeepTimeAsync(player, Second / 2 + offset * index, stop)).ToList();
        var faults = new List<string>();
        foreach (var (name, writing) in new[] { ("honestNewWrite", fresh), ("honestKeptWrite", kept) })
        {
            var writes = (await Task.WhenAll(writing)).SelectMany(player => player).ToList();
            Count(name, [.. writes.Select(write => (write.At, write.Ms, write.Answer == HttpStatusCode.OK))], OnceASecondInTime, report);
            faults.AddRange(writes.Where(write => write.Answer != HttpStatusCode.OK)
                .Select(write => write.Answer is { } status ? $"An honest write was answered {status}." : "An honest write was not answered."));
        }

        report.AddErrors(faults);
    }

    /// <summary>
    /// Writes once a second from <paramref name="first"/> on until <paramref name="stop"/>, and gives when each write began, how
    /// long it took, and its answer, or null if the connection closed unanswered. A write that takes longer delays the next.
    /// </summary>
    private static async Task<List<(TimeSpan At, double Ms, HttpStatusCode? Answer)>> KeepTimeAsync(
        LightClient player, TimeSpan first, CancellationToken stop)
    {
        var writes = new List<(TimeSpan, double, HttpStatusCode?)>();
        var since = Stopwatch.StartNew();
        for (var due = first; !stop.IsCancellationRequested; due += Second)
        {
            if (due > since.Elapsed && !await Waited(due - since.Elapsed, stop))
                break;
            var at = since.Elapsed;
            HttpStatusCode? answer;
            try
            {
                answer = (await player.PostAsync("/result_info")).Status;
            }
            catch (HttpRequestException)
            {
                answer = null;
            }

            writes.Add((at, (since.Elapsed - at).TotalMilliseconds, answer));
        }

        return writes;
    }

    /// <summary>Whether <paramref name="pause"/> went by before <paramref name="stop"/>.</summary>
    private static async Task<bool> Waited(TimeSpan pause, CancellationToken stop)
    {
        await Task.Delay(pause, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        return !stop.IsCancellationRequested;
    }

    /// <summary>Adds the count, the median and the 99th percentile of the writes, and how many were answered OK in time.</summary>
    private static void Count(string name, List<(TimeSpan At, double Ms, bool Answered)> writes, TimeSpan inTime, Report report)
    {
        Summarise(name, [.. writes.Select(write => write.Ms)], report);
        report[$"{name}sInTime"] = writes.Count(write => write.Answered && write.Ms < inTime.TotalMilliseconds);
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
