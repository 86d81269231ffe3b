using System.Diagnostics;

namespace Kestrune.Desktop.Tests;

/// <summary>Starts the real program where it cannot run, and reads what it tells the person who started it.</summary>
public sealed class LaunchTests : IDisposable
{
    private const int CannotStart = 2;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-launch-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--fast", "Unknown option \"--fast\"; --help lists the options.")]
    [InlineData("--server", "The option --server needs a value.")]
    [InlineData("--server ftp://example", "The server must be an address such as http://192.168.1.20:3000, not \"ftp://example\".")]
    [InlineData("--profile ../other", "A profile's name is up to 32 letters, digits, dashes and underscores.")]
    [InlineData("unwritable", "The data folder {0}/kestrune/profiles/default/local cannot be written.")]
    [InlineData("no display", "Kestrune needs a display to open its window on, and found none.")]
    public async Task A_launch_that_cannot_go_on_says_why_in_one_sentence(string trial, string sentence)
    {
        // The data folder follows XDG_DATA_HOME, and the display DISPLAY, on Linux only.
        if (!OperatingSystem.IsLinux())
            return;

        // A file where the folder should be stops the owner of every folder, root too.
        var dataHome = Path.Combine(folder.FullName, "data");
        if (trial == "unwritable")
            File.WriteAllText(dataHome, "");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = dataHome },
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kestrune.Desktop.dll"));
        if (trial.StartsWith("--", StringComparison.Ordinal))
            trial.Split(' ').ToList().ForEach(start.ArgumentList.Add);
        if (trial == "no display")
            start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("KESTRUNE_LOG");

        using var program = Process.Start(start)!;
        var (output, error) = (program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await program.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            program.Kill(entireProcessTree: true);
            throw;
        }

        Assert.Equal((CannotStart, "", string.Format(sentence, dataHome)), (program.ExitCode, await output, (await error).TrimEnd()));
    }
}
