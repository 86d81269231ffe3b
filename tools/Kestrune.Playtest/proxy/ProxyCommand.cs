using System.Net;
using System.Net.Sockets;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// The server as "./serve --proxy 127.0.0.1" runs it, behind nginx on another port with the configuration of the server's
/// notes: two players, each from a home of its own, make accounts and open their event channels through nginx, fetch their
/// passes there, and meet in a room, one creating it by its name and the other joining it, at the hub that the passes name.
/// </summary>
internal static class ProxyCommand
{
    public const string Usage = "[--port N] (needs nginx)";

    private const double GoalSeconds = 5;
    private const string Room = "proxy";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public static void Run(CommandLine options, Report report)
    {
        int port = options.Number<int>("--port") ?? FreePort();
        options.RejectRest();
        report.NoteLoad("load");
        using var server = new FloodServer("--proxy", IPAddress.Loopback.ToString());
        var address = server.AddressAsync().GetAwaiter().GetResult();
        var said = Task.WhenAll(server.Process.StandardOutput.ReadToEndAsync(), server.Process.StandardError.ReadToEndAsync());
        using var nginx = new Nginx(address, port);
        report["nginxPort"] = port;
        report["serverPort"] = address.Port;
        try
        {
            MeetAsync(nginx.Address, address.Port, report).GetAwaiter().GetResult();
        }
        finally
        {
            nginx.Stop();
            report["passedByNginx"] = nginx.Passed;
            if (nginx.Faults is { Length: > 0 } faults)
                report.AddErrors([$"nginx wrote: {faults}"]);
            if (server.Process.HasExited)
                report.AddErrors([$"The server ended with {server.Process.ExitCode}: {string.Concat(said.Result)}"]);
        }
    }

    private static async Task MeetAsync(Uri proxy, int serverPort, Report report)
    {
        var pair = await RoomPair.CreateAsync(proxy, Room, (HonestHomes.Of(0), HonestHomes.Of(1)));
        var channels = await Task.WhenAll(pair.Accounts.Select(account => LightChannel.OpenAsync(account)));
        try
        {
            report["channels"] = channels.Count(channel => channel.IsAdmitted);
            if (channels.Any(channel => !channel.IsAdmitted))
                report.AddErrors(["An event channel through nginx was not let in."]);

            var passes = await pair.FetchPassesAsync();
            var expected = new UriBuilder(Uri.UriSchemeHttp, proxy.Host, serverPort).Uri;
            report["hub"] = passes[0].Hub.Authority;
            if (passes.Any(pass => pass.Hub != expected))
                report.AddErrors([$"The passes name the hubs {string.Join(", ", passes.Select(pass => pass.Hub))}, not {expected}."]);

            double? seconds = pair.Meet(passes, Patience);
            report["dialToMeetSeconds"] = seconds ?? -1;
            if (seconds is not < GoalSeconds)
                report.AddErrors([$"The two players did not meet within {GoalSeconds} s of dialling."]);
        }
        finally
        {
            Array.ForEach(channels, channel => channel.Dispose());
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
