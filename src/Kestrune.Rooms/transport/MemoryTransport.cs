using System.Net;

namespace Kestrune.Rooms;

/// <summary>One player's wire into a <see cref="MemoryNetwork"/>; every address leads to its hub.</summary>
public sealed class MemoryTransport(MemoryNetwork network) : IRoomTransport
{
    /// <summary>The IP, UDP and channel headers that each packet would carry on a real network; the counters include them.</summary>
    public const int HeaderBytes = 32;

    public double Now => network.Now;

    /// <summary>Where the hub sees this player's connections come from.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    public long BytesDown { get; internal set; }

    public long BytesUp { get; internal set; }

    /// <summary>While set, nothing passes either way; once that has lasted for the time-out, both ends give up.</summary>
    public bool Unplugged { get; set; }

    /// <summary>The address of the latest connection.</summary>
    public Uri? Server { get; private set; }

    public IRoomLink Open(Uri server, string pass)
    {
        Server = server;
        var link = new MemoryLink(network, this, pass);
        network.Add(link);
        return link;
    }
}
