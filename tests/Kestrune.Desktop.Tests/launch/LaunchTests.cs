using System.Diagnostics;

namespace Kestrune.Desktop.Tests;

/// <summary>Starts the real program where it cannot run, and reads what it tells the person who started it.</summary>
public sealed class LaunchTests : IDisposable
{
    private const int CannotStart = 2;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-launch-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <param name="environment">Changes to the environment; a name with no value is taken out. {file} is a file that is there.</param>
    [Theory]
    [InlineData("--fast", "", "Unknown option \"--fast\"; --help lists the options.")]
    [InlineData("--server", "", "The option --server needs a value.")]
    [InlineData("--server ftp://example", "", "The server must be an address such as http://192.168.1.20:3000, not \"ftp://example\".")]
    [InlineData("--profile ../other", "", "A profile's name is up to 32 letters, digits, dashes and underscores.")]
    [InlineData("", "XDG_DATA_HOME={file}", "The data folder {file}/kestrune/profiles/default/local cannot be written.")]
    [InlineData("", "DISPLAY=", "Kestrune needs a display to open its window on, and found none.")]
    [InlineData(
        "",
        "__GLX_VENDOR_LIBRARY_NAME=mesa LIBGL_ALWAYS_SOFTWARE=1 MESA_GL_VERSION_OVERRIDE=2.1",
        "Kestrune needs OpenGL 3.3, which this machine's graphics driver does not offer.")]
    public async Task A_launch_that_cannot_go_on_says_why_in_one_sentence(string arguments, string environment, string sentence)
    {
        // The data folder follows XDG_DATA_HOME, and the window DISPLAY, on Linux only.
        if (!OperatingSystem.IsLinux())
            return;

        // A file where a folder should be stops the owner of every folder, root too.
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Kestrune.Desktop.dll") },
            Environment = { ["XDG_DATA_HOME"] = Path.Combine(folder.FullName, "data") },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("KESTRUNE_LOG");
        foreach (var argument in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.ArgumentList.Add(argument);
        foreach (var pair in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            if (value.Length == 0)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value.Replace("{file}", file);
        }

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

        Assert.Equal((CannotStart, "", sentence.Replace("{file}", file)), (program.ExitCode, await output, (await error).TrimEnd()));
    }
}
