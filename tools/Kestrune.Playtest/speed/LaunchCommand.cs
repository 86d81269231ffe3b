/*
 * Times two launches of the game through its play script, both on one scratch data folder, so the
 * second finds what the first left there. Build runs the script once beforehand, outside the
 * timing. Launch follows the game's log on standard error until the lines that announce the title
 * and the hub, then reads the memory and kills the game. The folder is deleted even if a launch
 * fails.
 */
using System.Diagnostics;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Starts the game as a player does, twice in a scratch data folder, and times its way to the title and to the hub.</summary>
internal static class LaunchCommand
{
    public const string Usage = "--window";

    /// <summary>
    /// This bounds the wait for each single log line, not for the whole launch.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(5);

    /// <summary>The hub is left to settle before its memory is read.</summary>
    private static readonly TimeSpan stay = TimeSpan.FromSeconds(3);

    public static void Run(CommandLine line, Report report)
    {
        line.Flag("--window");
        line.RejectRest();
        Build();
        var data = Directory.CreateTempSubdirectory("kestrune-");
        try
        {
            (report["firstTitleSeconds"], report["firstHubSeconds"], _) = Launch(data, report);
            (report["titleSeconds"], report["hubSeconds"], report["residentMiB"]) = Launch(data, report);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The programs lie in artifacts/bin/NAME/release.</summary>
    private static string Script => Path.GetFullPath("../../../../play", AppContext.BaseDirectory);

    private static void Build()
    {
        // Run to its end before any stopwatch starts, so preparation done by the script here stays
        // out of the first launch's time.
        using var help = Process.Start(new ProcessStartInfo(Script, "--help") { RedirectStandardOutput = true })!;
        help.WaitForExit();
    }

    private static (double TitleSeconds, double HubSeconds, long ResidentMiB) Launch(DirectoryInfo data, Report report)
    {
        var start = new ProcessStartInfo(Script) { RedirectStandardError = true };
        (start.Environment["XDG_DATA_HOME"], start.Environment["KESTRUNE_LOG"]) = (data.FullName, "1");
        // Started before the process, and shared by both measurements: the hub's seconds include
        // the title's.
        var time = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            // The order matters, since each call consumes the log: a line passed over while
            // waiting for one scene cannot be found again.
            var (title, hub) = (SecondsUntil(SceneIndex.Title), SecondsUntil(SceneIndex.Menus));
            Thread.Sleep(stay);
            // Process keeps the figures it has read; Refresh drops them, so that WorkingSet64 is
            // current. The shift by 20 turns bytes into MiB.
            game.Refresh();
            return (title, hub, game.WorkingSet64 >> 20);
        }
        finally
        {
            game.Kill();
            // Kill does not wait for the end, and the next launch or the deletion of the folder
            // follows at once.
            game.WaitForExit();
        }

        double SecondsUntil(int scene)
        {
            // A null line means that the stream has ended, which leads to the exception below.
            while (game.StandardError.ReadLineAsync().WaitAsync(patience).Result is { } logged)
            {
                if (logged.EndsWith(GameWindow.NewsOf(scene), StringComparison.Ordinal))
                    return time.Elapsed.TotalSeconds;
                if (logged.StartsWith(nameof(LogLevel.Error), StringComparison.Ordinal))
                    report.AddErrors([logged]);
            }

            throw new InvalidOperationException($"The game ended before scene {scene}.");
        }
    }
}
