using System.Diagnostics;
using System.Text.RegularExpressions;
using Kestrune.Server;

namespace Kestrune.Playtest;

/// <summary>A server of its own for a flood, in a process apart as "./serve" runs it, with a data folder that goes with it.</summary>
internal sealed class FloodServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");

    /// <param name="arguments">Given to the server after those of its port and folder.</param>
    public FloodServer(params string[] arguments) =>
        Process = FloodCommand.Start(typeof(GameServerHost).Assembly.Location, ["--port", "0", "--data", folder.FullName, .. arguments]);

    public Process Process { get; }

    /// <summary>Where it serves, from the first line that it writes.</summary>
    public async Task<Uri> AddressAsync()
    {
        string greeting = (await Process.StandardOutput.ReadLineAsync().WaitAsync(Patience))!;
        return new Uri(Regex.Match(greeting, @"http://\S+").Value);
    }

    /// <summary>Ends the server, if it has not ended, and deletes its folder.</summary>
    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        folder.Delete(recursive: true);
    }
}
