using System.Diagnostics;
using System.Net;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// Players behind one router who launch the game at the same moment: first as new players, who make their accounts, their
/// first tank, the day's periods and their names; then, from another address with a fresh allowance, as on the next day,
/// when each begins the four day periods. They send what the game sends, as it sends it, and wait out refusals as it does.
/// </summary>
internal static class FamilyCommand
{
    public const string Usage = "[--players N]";

    /// <summary>The day periods that a launch begins, in the order of the game's indexes.</summary>
    private static readonly int[] Periods = [1, 2, 3, 4];

    private static readonly IPAddress NewPlayersHome = HonestHomes.Of(0);
    private static readonly IPAddress NextDaysHome = HonestHomes.Of(1);

    public static void Run(CommandLine options, Report report)
    {
        int players = Math.Max(1, options.Number<int>("--players") ?? 6);
        options.RejectRest();

        OwnServer.Measure(report, async server =>
        {
            var home = new LightClient(server.Address, 0, "") { From = NewPlayersHome };
            var family = await LaunchTogetherAsync("new", report, Enumerable.Range(0, players).Select(_ => LaunchNewAsync(home)));
            await LaunchTogetherAsync("nextDay", report, family.Select(player => BeginDayAsync(player with { From = NextDaysHome }, [])));
        });
    }

    /// <summary>
    /// Runs the launches together, and reports when their last write was taken and how many were refused or given up. The new
    /// accounts themselves have an allowance of their own, and are left out.
    /// </summary>
    private static async Task<LightClient[]> LaunchTogetherAsync(
        string phase, Report report, IEnumerable<Func<Stopwatch, Task<Launch>>> launches)
    {
        var watch = Stopwatch.StartNew();
        var done = await Task.WhenAll(launches.Select(launch => launch(watch)));
        var writes = done.SelectMany(launch => launch.Writes).ToList();
        report[$"{phase}Writes"] = writes.Count;
        report[$"{phase}LastWriteMs"] = writes.Max(write => write.Ms);
        report[$"{phase}Refusals"] = writes.Sum(write => write.Answer.Refusals);
        report[$"{phase}GaveUp"] = writes.Count(write => write.Answer.Status != HttpStatusCode.OK);
        return [.. done.Select(launch => launch.Player)];
    }

    /// <summary>A new player: the account, the first tank, the day periods one after another, and the name.</summary>
    private static Func<Stopwatch, Task<Launch>> LaunchNewAsync(LightClient home) => async watch =>
    {
        var player = await home.CreateAccountAsync();
        List<Write> writes = [await TimedAsync(watch, player.PostAsync("/addtank", ("tankType", 0)))];
        var launch = await BeginDayAsync(player, writes)(watch);
        launch.Writes.Add(await TimedAsync(watch, player.PostAsync("/nickname_update", ("nickname", $"Kin {player.Id}"))));
        return launch;
    };

    private static Func<Stopwatch, Task<Launch>> BeginDayAsync(LightClient player, List<Write> writes) => async watch =>
    {
        foreach (var period in Periods)
            writes.Add(await TimedAsync(watch, player.PostAsync("/set_inapp_item_time", ("index", period))));
        return new Launch(player, writes);
    };

    private static async Task<Write> TimedAsync(Stopwatch watch, Task<LightAnswer> request)
    {
        var answer = await request;
        return new Write(watch.Elapsed.TotalMilliseconds, answer);
    }

    private sealed record Launch(LightClient Player, List<Write> Writes);

    private sealed record Write(double Ms, LightAnswer Answer);
}
