/*
 * Drives a simulated player through the hub's screens, a battle's results and a shop popup,
 * measuring each by itself. Measure hooks a fresh LivePace to the party's steps, so that every
 * step taken while a screen opens and stays is held to real time and the gaps are filled with
 * pictures. Steps outside Measure are not paced.
 */
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Opens the main screens one after another in real time, and reports each one's frame rate and longest stall.</summary>
internal static class MenusCommand
{
    public const string Usage = "--window [--seconds S] [--shots DIR]";

    private static readonly string[] hubButtons = ["Shop", "Tanks", "Rewards", "Mode", "Ranking", "Options"];

    public static void Run(CommandLine line, Report report)
    {
        line.Flag("--window");
        var (seconds, folder) = (line.Number<float>("--seconds") ?? 2f, line.Text("--shots"));
        line.RejectRest();

        using var party = report.Watch(new Party { ToleratesErrors = true });
        party.AddRivals(20, Rivals.Seasoned);
        var player = party.Launch("Player");
        using var viewer = new Viewer(player, folder);
        party.Step();
        viewer.Draw();
        player.Establish(account => account.Gems = 1000);
        viewer.Draw();

        Measure("Hub", () => { });
        foreach (var button in hubButtons)
        {
            Measure(button, () => player.Press(button));
            // Leaves the screen after its measurement, so that the next button is pressed from the
            // hub.
            player.Tap(Key.Escape);
        }

        new Battle(party, new BattleSetup(GameMode.ThreeVsThree), [player]).Finish();
        viewer.Draw();
        // The three seconds count as part of opening, so this screen is measured for 5 s by
        // default.
        Measure("Results", () => party.Seconds(3f));
        player.Press("Home");
        player.ReachHub().Press("Shop");
        viewer.Draw();
        Measure("Popup", () => player.Press("Coin pack 1"));

        void Measure(string name, Action open)
        {
            // The clock starts before the screen opens, so a stall while opening shows in worstMs.
            var pace = new LivePace(viewer.Draw);
            party.Stepped += pace.DrawUntilFrameIsDue;
            open();
            party.Seconds(seconds);
            // Otherwise this pace would go on drawing during later screens and distort their
            // figures.
            party.Stepped -= pace.DrawUntilFrameIsDue;
            report[name] = new { fps = (int)pace.PicturesPerSecond, worstMs = (int)pace.WorstMilliseconds };
            viewer.Save(name);
        }
    }
}
