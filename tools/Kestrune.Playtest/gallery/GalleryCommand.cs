/*
 * Stages a separate battle for each wanted tank and arena, photographs it, and gathers the
 * pictures into two contact sheets. Run picks the setups, and its local function Visit opens a
 * party, a battle and a viewer for each, lets a given action take the pictures and returns their
 * paths. Tanks are left to TankSitting; arenas get a pan across their width and a view from either
 * end.
 */
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Takes pictures of every tank at work and of every arena, each in a battle of its own, with a sheet of each set.</summary>
internal static class GalleryCommand
{
    public const string Usage = "--shots DIR [--kind 0-14 | --arena N] [--awakened]";

    public static void Run(CommandLine line, Report report)
    {
        var folder = line.Text("--shots") ?? throw new LaunchException("Say with --shots where the pictures go.");
        var (onlyKind, onlyArena, isAwakened) = (line.Number<int>("--kind"), line.Number<int>("--arena"), line.Flag("--awakened"));
        line.RejectRest();

        var wantsAll = onlyKind is null && onlyArena is null;
        // With --arena alone onlyKind is null and equals no number, so no tank is taken; --kind
        // alone leaves out the arenas in the same way.
        var kinds = Enumerable.Range(0, Global.MAX_TANK).Where(kind => wantsAll || kind == onlyKind).ToList();
        var arenas = Arenas().Where(setup => wantsAll || setup.Arena == onlyArena).ToList();
        if (kinds.Count + arenas.Count == 0)
            throw new LaunchException("There is no such tank or arena.");

        // ToList plays the battles here, once. Left lazy, the query would play them again each
        // time it was read.
        var ofTanks = kinds.SelectMany(kind =>
            Visit(TankSitting.SetupFor(kind, isAwakened), (player, viewer) => new TankSitting(player, viewer).Take())).ToList();
        var ofArenas = arenas.SelectMany(setup => Visit(setup, (player, viewer) =>
        {
            Pan(player, viewer, $"arena-{setup.Arena}");
            Ends(player, viewer, $"arena-{setup.Arena}");
        })).ToList();
        // A full gallery shows just the three highlights of each tank, so a row of six holds two
        // tanks. A single tank is shown with all its pictures.
        var (shown, across) = wantsAll ? (ofTanks.FindAll(TankSitting.IsHighlight), 6) : (ofTanks, 4);
        ContactSheet.Gather(shown, across, Sheet("tanks"), TankSitting.Detail);
        ContactSheet.Gather(ofArenas, across: 4, Sheet("arenas"));
        report["pictures"] = ofTanks.Count + ofArenas.Count;

        string Sheet(string subject) => Path.Combine(folder, $"sheet-{subject}.png");

        List<string> Visit(BattleSetup setup, Action<SimulatedPlayer, Viewer> photograph)
        {
            using var party = report.Watch(new Party { ToleratesErrors = true });
            var player = new Battle(party, setup, isPiloted: false).Players[0];
            using var viewer = new Viewer(player, folder);
            player.Do(() => Stage.FindAll<TankAI>().ForEach(driver => driver.DisCon()));
            party.Seconds(3f);
            photograph(player, viewer);
            // The list of paths outlives the viewer and the party, which are both disposed on
            // return, before the next setup is visited.
            return viewer.Files;
        }
    }

    /// <summary>
    /// An arena that several modes share is kept once, with the first mode that has it.
    /// </summary>
    private static IEnumerable<BattleSetup> Arenas() => GameMode.Offered
        .SelectMany(mode => BattleSetup.ArenasOf(mode).Select(number => new BattleSetup(mode) { Arena = number }))
        .DistinctBy(setup => setup.Arena);

    /// <summary>Moves the camera from the arena's left limit to its right one, in views that overlap.</summary>
    private static void Pan(SimulatedPlayer player, Viewer viewer, string name)
    {
        const float ViewWidth = 60f;

        // The markers stand before the battle plane, where the view is narrower.
        const float MarkerToMiddle = 25f;
        var left = player.Ask(() => FollowCamera.Instance.m_trPos[0]!.Position.X) + MarkerToMiddle;
        var right = player.Ask(() => FollowCamera.Instance.m_trPos[1]!.Position.X) - MarkerToMiddle;
        // Each stride is at most 54, nine tenths of a view. Markers at -100 and 100 give limits of
        // -75 and 75, and 150 / 54 rounds up to 3 strides: four views, 50 apart, that overlap by
        // 10. The minimum of 1 keeps the division below from dividing by zero.
        var strides = Math.Max(1, (int)MathF.Ceiling((right - left) / (0.9f * ViewWidth)));
        for (var view = 0; view <= strides; view++)
        {
            var x = Maths.Lerp(left, right, view / (float)strides);
            // Only X is replaced, so the camera keeps its height and depth.
            player.Do(() =>
            {
                FollowCamera.Instance.MoveAvailable(false);
                FollowCamera.Instance.Node.Position = FollowCamera.Instance.Node.Position with { X = x };
            });
            player.Party.Step();
            viewer.Save($"{name}-{view + 1}");
        }
    }

    /// <summary>Shows where the camera comes to rest at either end.</summary>
    private static void Ends(SimulatedPlayer player, Viewer viewer, string name)
    {
        foreach (var (end, side) in (ReadOnlySpan<(int, string)>)[(0, "left"), (1, "right")])
        {
            CameraEnds.Visit(player, end);
            viewer.Save($"{name}-{side}");
        }
    }
}
