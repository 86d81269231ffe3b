/*
 * Looks up a playtest command in a table by the first argument and runs it with the remaining
 * arguments and a fresh report. Commands return nothing: they write figures and errors into that
 * report, from which the exit code follows. It is 0 for a pass, 1 for a run with errors and 2 for
 * a wrong call.
 */
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Runs one playtest command and prints its report as the last line.</summary>
internal static class Program
{
    private static readonly Command[] commands =
    [
        new("journey", JourneyCommand.Usage, JourneyCommand.Run),
        new("battle", BattleCommand.Usage, BattleCommand.Run),
        new("tour", TourCommand.Usage, TourCommand.Run),
        new("gallery", GalleryCommand.Usage, GalleryCommand.Run),
        new("launch", LaunchCommand.Usage, LaunchCommand.Run),
        new("menus", MenusCommand.Usage, MenusCommand.Run),
        new("crowd", CrowdCommand.Usage, CrowdCommand.Run),
        new("load", LoadCommand.Usage, LoadCommand.Run),
        new("flood", FloodCommand.Usage, FloodCommand.Run),
        new("family", FamilyCommand.Usage, FamilyCommand.Run),
        new("proxy", ProxyCommand.Usage, ProxyCommand.Run),
        new("picture", PictureCommand.Usage, PictureCommand.Run),
        new("triangles", TriangleCommand.Usage, TriangleCommand.Run),
    ];

    private static int Main(string[] arguments)
    {
        // Without arguments FirstOrDefault gives null, which matches no command, so the usage is
        // shown.
        if (Array.Find(commands, command => command.Name == arguments.FirstOrDefault()) is not { } chosen || arguments.Contains("--help"))
        {
            Console.WriteLine("Usage:");
            foreach (var command in commands)
                Console.WriteLine($"  ./playtest {command.Name} {command.Usage}");
            return arguments.Contains("--help") ? 0 : 2;
        }

        var report = new Report();
        try
        {
            chosen.Run(new CommandLine(arguments.Skip(1)), report);
            report.Finished = true;
        }
        catch (LaunchException exception)
        {
            // A refused command line prints its message alone, without a report.
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
        catch (Exception exception)
        {
            // Finished stays false here, so the run fails, but the figures gathered before the
            // exception are still printed.
            report.AddErrors([exception.ToString()]);
        }

        report.Print();
        return report.Passed ? 0 : 1;
    }

    private sealed record Command(string Name, string Usage, Action<CommandLine, Report> Run);
}
