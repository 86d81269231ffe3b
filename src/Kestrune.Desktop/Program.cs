/*
 * Turns the command line into a running game and an exit code: 0 after the help text or a finished
 * game, 2 after a refusal, whose message goes to the error stream. Play claims the profile,
 * readies server, title and window at once, shows a first picture, and only then waits for the
 * server and hands control to the window's loop. Failures to start travel up to Main as
 * exceptions.
 */
using System.ComponentModel;
using System.Diagnostics;
using Kestrune.Content;
using Kestrune.Game;
using Kestrune.Server;

namespace Kestrune.Desktop;

/// <summary>Starts the game: its records, its window and, unless another is named, its server.</summary>
internal static class Program
{
    private const int CannotStart = 2;

    private static int Main(string[] arguments)
    {
        var line = new CommandLine(arguments);
        if (line.Flag("--help"))
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        try
        {
            Play(LaunchOptions.From(line));
            return 0;
        }
        catch (Exception refusal) when (refusal is LaunchException or ServerStartException)
        {
            Console.Error.WriteLine(refusal.Message);
            return CannotStart;
        }
    }

    private static void Play(LaunchOptions options)
    {
        Log.Written += PrintTrouble;
        Device.PageRequested += OpenInBrowser;
        // Claimed before a server or window is started, so a profile in use is refused early.
        // Using declarations unwind in reverse, so the claim is given up after the window and the
        // sound.
        using var profile = ClaimProfile(options);

        // The server, the title and the window get ready side by side. The title needs no server before its second frame.
        var starting = options.Server is null ? Task.Run(() => LocalServer.StartOrJoinAsync(new ServerOptions())) : null;
        using var audio = new AudioOutput();
        GameContent.Register();
        var building = Task.Run(BuildTitle);
        GameWindow.WarmUp();
        using var window = new GameWindow();
        // The first picture needs the title loaded and stepped once, so the worker is joined
        // before drawing.
        building.GetAwaiter().GetResult();
        window.Draw();
        if (!OperatingSystem.IsMacOS() && Catalog.Load<Sprite>("icon/tank") is SvgSprite icon)
            window.SetIcon(icon);

        // GetResult rethrows the task's own exception; Wait or Result would wrap it in an
        // AggregateException, which Main's filter does not match.
        var local = starting?.GetAwaiter().GetResult();
        Device.Server = options.Server ?? local!.Address;
        window.Run(isOver: () => Device.WantsToQuit, isAwaited: () => GameMgr.IsAwaited);

        FrameLoop.Shutdown();
        local?.DisposeAsync().AsTask().Wait();
    }

    private static void BuildTitle()
    {
        Scenes.Load(SceneIndex.Title);
        FrameLoop.Step();
    }

    /// <summary>Opens the profile's records and keeps every other window away from them.</summary>
    private static FileStream ClaimProfile(LaunchOptions options)
    {
        var lockFile = Path.Combine(options.DataFolder, "in-use");
        try
        {
            Device.KeepDataIn(options.DataFolder);
            // The open handle is the claim, not the file: Create accepts a file left by an earlier
            // run, while FileShare.None refuses a second opener.
            return new FileStream(lockFile, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new LaunchException($"The profile \"{options.Profile}\" is in use; start a second player with --profile NAME.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {options.DataFolder} cannot be written.");
        }
    }

    private static void PrintTrouble(LogLevel level, string message)
    {
        if (level != LogLevel.Info || Environment.GetEnvironmentVariable("KESTRUNE_LOG") is not null)
            Console.Error.WriteLine($"{level}: {message}");
    }

    private static void OpenInBrowser(Uri page)
    {
        try
        {
            // A web address is no executable, so the shell must pick the program. Start returns
            // null when no new process was needed.
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warn($"There is no browser to open {page}.");
        }
    }
}
