using System.Net;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Many light clients against the server, on loopback, for a bounded time.</summary>
internal static class LoadCommand
{
    public const string Usage = "[--rooms N] [--seconds S]";

    public static void Run(CommandLine options, Report report)
    {
        int rooms = Math.Max(1, options.Number<int>("--rooms") ?? 100);
        var duration = TimeSpan.FromSeconds(options.Number<int>("--seconds") ?? 10);
        options.RejectRest();

        using var hub = new UdpHubHost(new IPEndPoint(IPAddress.Loopback, 0));
        RoomLoad.Run(new Uri($"http://127.0.0.1:{hub.Port}"), rooms, duration, report);
    }
}
