/*
 * Plays one or more battles in a single party, frame by frame, and writes outcome, costs and
 * memory into the report. Run reads and checks the whole command line before it starts a party.
 * Its local function Fight then plays the current battle to its end or to the frame limit, and
 * Summarise turns the findings into figures. Between battles the same players go back to the hub
 * and enter the next one, so memory that grows from battle to battle shows up.
 */
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Plays one whole battle and reports what the players saw and what it cost.</summary>
internal static class BattleCommand
{
    public const string Usage = "--mode M [--arena N] [--kind 0-14] [--awakened] [--players P] [--delay MS] [--loss PERCENT] [--leave]"
        + " [--idle] [--seed S] [--window] [--low-quality] [--shots DIR] [--every SECONDS] [--seconds S] [--battles N]"
        + "   (longestStuck: the seconds that a tank got nowhere, a computer's while it drove, a player's while it also fired nothing)";

    private const float LeaveAfterSeconds = 8f;

    public static void Run(CommandLine line, Report report)
    {
        var setup = ReadSetup(line);
        var (leaves, isIdle) = (line.Flag("--leave"), line.Flag("--idle"));
        var (isLive, isPlain) = (line.Flag("--window"), line.Flag("--low-quality"));
        var (folder, framesPerPicture) = (line.Text("--shots"), Frames.In(line.Number<float>("--every") ?? 5f));
        var (delay, loss, seed) = (line.Number<double>("--delay"), line.Number<double>("--loss"), line.Number<int>("--seed"));
        // Without --seconds a battle has no limit in practice. At least one frame is played even
        // for --seconds 0, because FrameCosts divides by the number of frames.
        var mostFrames = line.Number<float>("--seconds") is { } seconds ? Math.Max(Frames.In(seconds), 1) : int.MaxValue;
        var battles = line.Number<int>("--battles") ?? 1;
        line.RejectRest();
        // Somebody is dismissed in each battle that lasts long enough, and one player must remain
        // at the end: 3 battles need at least 4 players.
        if (leaves && setup.Players <= battles)
            throw new LaunchException($"With --leave, somebody must stay: give --players {battles + 1} or more.");

        using var party = report.Watch(new Party(seed ?? 1) { ToleratesErrors = true });
        (party.Rooms.Delay, party.Rooms.Loss) = ((delay ?? 0) / 1000, (loss ?? 0) / 100);
        var battle = new Battle(party, setup, isPiloted: !isIdle);
        // Chosen once for all battles, since the viewer stays bound to this player's game.
        var watched = battle.Players[^1];
        using var viewer = isLive || folder is not null ? new Viewer(watched, folder) : null;
        watched.Do(() => Graphics.HighQuality = GameSetting.current.bHighQuality &= !isPlain);

        // A player has been looking at the arena since before the start.
        viewer?.Draw();

        List<long> residentMiB = [], managedMiB = [];
        // Fight runs inside the condition, so it is called once per battle, and the body only
        // prepares the next one. With --battles 2 it fights, prepares, fights again and stops at 2
        // < 2. A battle that was cut short returns false and ends the loop early.
        for (var fought = 1; Fight() && fought < battles; fought++)
        {
            foreach (var player in battle.Players)
                player.Press("Home");
            battle = new Battle(party, setup, [.. battle.Players.Select(player => player.ReachHub())], isPiloted: !isIdle);
        }

        if (battles > 1)
            (report["residentMiBAfterEach"], report["managedMiBAfterEach"]) = (residentMiB, managedMiB);

        // The figures are those of the last battle. False when it was cut short.
        bool Fight()
        {
            var costs = new FrameCosts(watched);
            var pace = isLive ? new LivePace(viewer!.Draw) : null;
            for (var frame = 0; !battle.IsOver && frame < mostFrames; frame++)
            {
                // Testing for equality makes this happen once per battle, on the frame that falls
                // at eight seconds.
                if (leaves && frame == Frames.In(LeaveAfterSeconds))
                    battle.DismissMaster();
                // Frame 0 passes as well, so a battle's first picture shows its start, as
                // battle-000.0s.
                if (frame % framesPerPicture == 0)
                    viewer?.Save($"battle-{frame / (float)Clock.FramesPerSecond:000.0}s");
                // In live mode this draws until the next logic frame is due in real time;
                // otherwise the battle runs as fast as it can.
                pace?.DrawUntilFrameIsDue();
                battle.Step();
                costs.Note();
            }

            // Costs are reported before the check below, so a battle cut short by --seconds still
            // yields them.
            costs.Report(report);
            pace?.Report(report);
            if (!battle.IsOver)
                return false;

            Summarise(battle.Finish(), report);
            party.Seconds(6f);
            viewer?.Save("results");
            // Shifting by 20 bits turns bytes into MiB: 314572800 becomes 300.
            residentMiB.Add(Environment.WorkingSet >> 20);

            // What the program still holds, apart from memory that the runtime keeps for later.
            managedMiB.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
            return true;
        }
    }

    private static BattleSetup ReadSetup(CommandLine line)
    {
        var setup = new BattleSetup(line.Number<int>("--mode") ?? 0)
        {
            Arena = line.Number<int>("--arena"),
            Kind = line.Number<int>("--kind"),
            IsAwakened = line.Flag("--awakened"),
            Players = line.Number<int>("--players") ?? 1,
        };
        // The first number itself is not an arena: with a first of 100 and a count of 4, the
        // arenas are 101 to 104.
        var (first, count) = StartDraw.ArenasOf(setup.Mode);
        if (!GameMode.Offered.Contains(setup.Mode))
            throw new LaunchException($"Choose a mode with --mode: {string.Join(", ", GameMode.Offered)}.");
        // An arena or kind that was not given is null, and comparisons with null are false, so it
        // passes these checks and stays open.
        if (setup.Arena <= first || setup.Arena > first + count)
            throw new LaunchException($"The arenas of this mode are {first + 1} to {first + count}.");
        if (setup.Kind is < 0 or >= Global.MAX_TANK || setup.Players < 1 || setup.Players > GameMode.RoomSize(setup.Mode))
            throw new LaunchException($"Kinds are 0 to {Global.MAX_TANK - 1}; this mode seats {GameMode.RoomSize(setup.Mode)} players.");
        return setup;
    }

    private static void Summarise(Findings findings, Report report)
    {
        // Shots, hits, deaths and the outcome are taken from the last testimony alone, whereas the
        // longest stuck time is sought among all of them.
        var seen = findings.Testimonies[^1];
        var deaths = Array.FindAll(seen.Deaths, death => death.IsInTime);
        var stuck = findings.Testimonies.MaxBy(testimony => testimony.LongestStuck);
        report["agree"] = findings.Agree;
        report["arena"] = findings.Arena;
        report["winner"] = seen.Outcome!;
        report["seconds"] = seen.Seconds;
        report["shots"] = seen.Shots;
        report["hits"] = seen.Hits;
        report["skills"] = seen.Skills;
        // A fall is left out even if it has a valid killer, so it counts under falls and not under
        // kills.
        report["kills"] = deaths.Count(death => Seats.IsValid(death.Killer) && !death.IsFall);
        report["burnt"] = deaths.Count(death => death.Killer == Attacker.Arena);
        report["falls"] = deaths.Count(death => death.IsFall);
        report["fallsAtX"] = deaths.Where(death => death.IsFall).Select(death => (int)death.X).ToArray();
        report["objectives"] = seen.Goals + seen.Captures + seen.CampHits;
        report["longestStuck"] = stuck.LongestStuck;
        report["stuckAt"] = new[] { (int)stuck.StuckAt.X, (int)stuck.StuckAt.Y };
        // As an error, a disagreement fails the whole run, and the findings are printed with it.
        if (!findings.Agree)
            report.AddErrors([$"The players disagree:\n{findings}"]);
    }
}
