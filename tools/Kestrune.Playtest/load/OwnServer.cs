using System.Collections.Concurrent;
using Kestrune.Server;

namespace Kestrune.Playtest;

/// <summary>A server in this process, in a temporary folder that goes with it, whose every logged line counts as an error.</summary>
internal static class OwnServer
{
    public static void Measure(Report report, Func<GameServerHost, Task> measure)
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-");
        var faults = new ConcurrentQueue<string>();
        try
        {
            RunAsync().GetAwaiter().GetResult();
        }
        finally
        {
            report.AddErrors(faults);
            folder.Delete(recursive: true);
        }

        async Task RunAsync()
        {
            var settings = new ServerOptions { DataFolder = folder.FullName, Port = 0, Log = faults.Enqueue };
            await using var server = await GameServerHost.StartAsync(settings);
            await measure(server);
        }
    }
}
