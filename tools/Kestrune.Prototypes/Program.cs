/*
 * Looks up the prototype named by the only argument, opens a window on it and runs until the game
 * wants to quit. A networked prototype also gets a hub in this process, unless another window
 * already listens at the meeting point.
 */
using System.Net;
using System.Net.NetworkInformation;
using Kestrune.Desktop;

namespace Kestrune.Prototypes;

/// <summary>Opens the game's window on one prototype.</summary>
internal static class Program
{
    /// <summary>
    /// Both windows must use the same endpoint; the search for a listener compares address and
    /// port.
    /// </summary>
    private static readonly IPEndPoint meetingPoint = new(IPAddress.Loopback, 3190);

    private static int Main(string[] arguments)
    {
        if (arguments is not [var name] || Prototype.Find(name) is not { } prototype)
        {
            Console.WriteLine("Usage: dotnet run --project tools/Kestrune.Prototypes -- NAME");
            foreach (var each in Prototype.All)
                Console.WriteLine($"  {each.Name,-9} {each.Subject}");
            // Asking for help is a success; a missing or unknown name ends with 2.
            return arguments is ["--help"] ? 0 : 2;
        }

        Log.Written += (level, message) => (level == LogLevel.Error ? Console.Error : TextWriter.Null).WriteLine(message);
        Device.Server = new Uri($"http://{meetingPoint}");
        // Declared before the window and therefore disposed after it; for other prototypes it is
        // null, which using allows.
        using var hub = prototype.IsNetworked ? HostIfFirst() : null;
        using var window = new GameWindow();
        GameContent.Register();
        prototype.Open();
        window.Run(isOver: () => Device.WantsToQuit);
        FrameLoop.Shutdown();
        return 0;
    }

    /// <summary>The first window keeps the room; the second finds the port taken and joins.</summary>
    private static UdpHubHost? HostIfFirst() =>
        IPGlobalProperties.GetIPGlobalProperties().GetActiveUdpListeners().Contains(meetingPoint) ? null : new UdpHubHost(meetingPoint);
}
