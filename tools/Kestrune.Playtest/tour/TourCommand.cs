/*
 * Sends one simulated player through all the tours in a chosen language. Each tour calls back at
 * every sight, and the callback counts it, has the labels read, checks the language and saves a
 * picture if there is a viewer. The proofreader also reads by itself as the party steps, so
 * clipped labels between sights are found as well.
 */
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Opens every screen and popup in one language, uses its main action, and reports the labels that do not fit.</summary>
internal static class TourCommand
{
    public const string Usage = "[--language en|cn|kr|jp|es] [--seed S] [--shots DIR]";

    /// <summary>By <see cref="LanguageIndex"/>.</summary>
    private static readonly string[] languages = ["en", "cn", "kr", "jp", "es"];

    public static void Run(CommandLine line, Report report)
    {
        // The position in the array is the language's number. Unknown text gives -1, which is
        // refused below; the comparison heeds case, so "EN" is unknown.
        var language = Array.IndexOf(languages, line.Text("--language") ?? "en");
        var (seed, folder) = (line.Number<int>("--seed") ?? 1, line.Text("--shots"));
        line.RejectRest();
        if (language < 0)
            throw new LaunchException($"--language is one of {string.Join(", ", languages)}.");

        using var party = report.Watch(new Party(seed) { ToleratesErrors = true });
        var player = party.Launch("Ada");
        // The language is set only once the hub is reached, and the tours begin after that.
        player.ReachHub().Speak(language);
        using var viewer = Viewer.For(player, folder);
        var proofreader = new Proofreader(player);
        var screens = 0;
        try
        {
            Travel(player, sight =>
            {
                screens++;
                proofreader.Read();
                if (player.Ask(() => Typography.Language) != LanguageIndex.CodeOf(language))
                    report.AddErrors([$"The sight {sight} is in another language."]);
                // The padded number keeps the pictures in order of visit when sorted by name.
                viewer?.Save($"{screens:000}-{sight}");
            });
        }
        finally
        {
            // Written in the finally block, so a tour that breaks off still reports what it found
            // until then.
            report["screens"] = screens;
            report["clippedLabels"] = proofreader.Clipped.Count;
            report.AddErrors(proofreader.Clipped.Select(label => $"Clipped: {label}"));
        }
    }

    private static void Travel(SimulatedPlayer player, Action<string> see)
    {
        new Journey(player, see).Travel();
        // Tried before Establish gives the account the veteran's progress, on which the tours
        // after it run.
        new BattleTour(player, see).TryLockedMode();
        player.Establish(ProgressTour.Veteran);
        new TitleTour(player, see).Visit();
        new ProgressTour(player, see).Visit();
        new OptionsTour(player, see).Visit();
        new SocialTour(player, see).VisitFriends();
        new RankingTour(player, see).Visit();
        new BattleTour(player, see).WaitForPlace();
        new BattleTour(player, see).VisitModes();
        new BattleTour(player, see).VisitFriendRoom();

        // Last, since logging in forgets the language.
        new SocialTour(player, see).VisitAccount();
    }
}
