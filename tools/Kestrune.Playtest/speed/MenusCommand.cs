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
        player.Establish();

        Measure("Hub", () => { });
        foreach (var button in hubButtons)
        {
            Measure(button, () => player.Press(button));
            player.Tap(Key.Escape);
        }

        Measure("Popup", () =>
        {
            player.Press("Shop");
            player.Press("Coin pack 1");
        });
        player.Tap(Key.Escape);
        party.Seconds(1f);
        player.Tap(Key.Escape);
        new Battle(party, new BattleSetup(GameMode.ThreeVsThree), [player]).Finish();
        Measure("Results", () => party.Seconds(3f));

        void Measure(string name, Action open)
        {
            var pace = new LivePace(viewer.Draw);
            party.Stepped += pace.DrawUntilFrameIsDue;
            open();
            party.Seconds(seconds);
            party.Stepped -= pace.DrawUntilFrameIsDue;
            report[name] = new { fps = (int)pace.PicturesPerSecond, worstMs = (int)pace.WorstMilliseconds };
            viewer.Save(name);
        }
    }
}
