using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Kestrune.Rooms;

/// <summary>
/// Reaches a hub at the host and on the UDP port of the address it is given: a server's own, whose hub listens on the UDP port
/// with the number of its HTTP port, or the one that the server named with the pass.
/// </summary>
public sealed class UdpTransport : IRoomTransport
{
    /// <summary>Opens every request to connect, which then carries the pass.</summary>
    internal const string ConnectionKey = "kestrune-rooms";

    private const int HeartbeatMilliseconds = 400;
    private const int MaxFragments = 256;

    /// <summary>
    /// Whether each link has threads of its own, which keep its heartbeat going through a long frame.
    /// Without them a link lives only while it is polled, and one process can afford hundreds.
    /// </summary>
    public bool OwnThreads { get; init; } = true;

    /// <summary>
    /// How long a link hears nothing from the other side before it counts as lost, and keeps trying to connect. After a
    /// goodbye, what was sent has as long to arrive.
    /// </summary>
    public TimeSpan Patience { get; init; } = StandardPatience;

    /// <summary>
    /// The IPv4 address to send from, in place of the machine's own. On Linux all of 127.0.0.0/8 is this machine, which lets
    /// a tool on loopback stand for players from many homes.
    /// </summary>
    public IPAddress? LocalAddress { get; init; }

    public double Now => SteadySeconds;

    internal static double SteadySeconds => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    internal static TimeSpan StandardPatience => TimeSpan.FromSeconds(Protocol.TimeoutSeconds);

    public IRoomLink Open(Uri server, string pass) => new UdpLink(server, pass, OwnThreads, Patience, LocalAddress);

    // The library writes its own faults to the console otherwise, such as a taken port that the caller reports in a sentence.
    static UdpTransport() => NetDebug.Logger = Silence.Instance;

    internal static NetManager CreateManager(INetEventListener listener, TimeSpan patience, PacketLayerBase? layer = null)
    {
        var manager = new NetManager(listener, layer)
        {
            DisconnectTimeout = (int)patience.TotalMilliseconds,
            PingInterval = HeartbeatMilliseconds,
            MaxFragmentsCount = MaxFragments,
        };
        var attempts = (int)Math.Ceiling(patience.TotalMilliseconds / manager.ReconnectDelay);
        manager.MaxConnectAttempts = Math.Max(manager.MaxConnectAttempts, attempts);
        return manager;
    }

    /// <summary>Whatever the library would say shows in the results of its calls and events, which are handled.</summary>
    private sealed class Silence : INetLogger
    {
        public static readonly Silence Instance = new();

        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
