using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Takes a new player down the main road, then restarts the game and looks whether the progress is still there.</summary>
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
        var after = Journey.Progress(player.Restart().ReachHub());
        report["progressKept"] = before == after;
        report["progress"] = after;
        if (before != after)
            report.AddErrors([$"Before the restart: {before}"]);
    }
}
