using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// Takes a new player down the main road, then restarts the game, and once more with its store damaged, and looks whether the
/// progress is still there.
/// </summary>
internal static class JourneyCommand
{
    public const string Usage = "[--seed S] [--shots DIR]";

    public static void Run(CommandLine line, Report report)
    {
        var (seed, folder) = (line.Number<int>("--seed") ?? 1, line.Text("--shots"));
        line.RejectRest();

        using var party = report.Watch(new Party(seed) { ToleratesErrors = true });
        var player = party.Launch("Ada");
        using (var viewer = Viewer.For(player, folder))
            new Journey(player, sight => viewer?.Save($"{viewer.Pictures + 1:00}-{sight}")).Travel();

        var before = Journey.Progress(player);
        player = player.Restart().ReachHub();
        var after = Journey.Progress(player);
        report["progressKept"] = before == after;
        report["progress"] = after;
        if (before != after)
            report.AddErrors([$"Before the restart: {before}"]);

        var repaired = Journey.Progress(RestartWithTheStoreCutShort(player, folder));
        report["progressKeptThroughDamage"] = before == repaired;
        if (before != repaired)
            report.AddErrors([$"After a restart with the store cut short: {repaired}"]);
    }

    /// <summary>Closes the game, cuts its store's file to a third as a failing disk might, and launches it again.</summary>
    private static SimulatedPlayer RestartWithTheStoreCutShort(SimulatedPlayer player, string? folder)
    {
        var store = Path.Combine(player.Ask(() => Device.DataFolder!), "store.json");
        player.Dispose();
        var content = File.ReadAllBytes(store);
        File.WriteAllBytes(store, content[..(content.Length / 3)]);

        player = player.Party.Launch(player.Name).ReachHub();
        using var viewer = Viewer.For(player, folder);
        player.Party.Seconds(1f);
        viewer?.Save("hub-after-damage");
        return player;
    }
}
