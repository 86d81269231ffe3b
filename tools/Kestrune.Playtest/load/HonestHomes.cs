using System.Net;

namespace Kestrune.Playtest;

/// <summary>
/// The addresses of loopback from which the playtests' honest players come, each a home of its own and none a flood's. A client
/// must bind its end to one before it connects: one that lets the system choose comes from 127.0.0.1, whichever loopback
/// address the server listens on, and 127.0.0.1 is the server's own machine, which meets no bound.
/// </summary>
internal static class HonestHomes
{
    /// <summary>127.200.0.1 and on.</summary>
    public static IPAddress Of(int player) => new([127, 200, (byte)(player / 250), (byte)(1 + player % 250)]);
}
