using System.Net;

namespace Kestrune.Rooms;

/// <summary>A hub and the wires to it, all in memory and on a given clock: the same seed gives the same run.</summary>
/// <remarks>It needs no stepping of its own: whenever a client looks for packets, everything that is due by then happens.</remarks>
public sealed class MemoryNetwork
{
    private const double ResendSlackSeconds = 0.025;

    private readonly Func<double> clock;
    private readonly Random random;
    private readonly List<MemoryLink> links = [];
    private double? hubTime;

    /// <param name="clock">Seconds; one clock for the hub and all its clients.</param>
    public MemoryNetwork(Func<double> clock, int seed = 0, HubSettings? settings = null)
    {
        this.clock = clock;
        random = new Random(seed);
        Hub = new RoomHub(() => Now, settings ?? new HubSettings());
    }

    /// <summary>Seconds that a packet takes one way, between a client and the hub.</summary>
    public double Delay { get; set; }

    /// <summary>The share of packets lost, below 1; each comes again after a round trip and holds up those behind it.</summary>
    public double Loss { get; set; }

    public int RoomCount => Hub.RoomCount;

    internal RoomHub Hub { get; }

    /// <summary>The clock, or while the hub catches up with it, the arrival time of the packet in hand.</summary>
    internal double Now => hubTime ?? clock();

    /// <summary>One player's way into this network, from the given address or from this machine's.</summary>
    public MemoryTransport CreateTransport(IPAddress? address = null) => new(this) { Address = address ?? IPAddress.Loopback };

    internal void Add(MemoryLink link) => links.Add(link);

    internal double ArrivalTime()
    {
        double time = Now + Delay;
        while (random.NextDouble() < Loss)
            time += 2 * Delay + ResendSlackSeconds;
        return time;
    }

    internal void CatchUp()
    {
        while (NextDue() is { } link)
        {
            hubTime = link.NextArrivalAtHub;
            link.DeliverToHub();
            Hub.Flush();
            hubTime = null;
        }

        foreach (var link in links)
            link.CheckSilence();
        links.RemoveAll(static link => link.IsFinished);
        Hub.Flush();
    }

    private MemoryLink? NextDue()
    {
        MemoryLink? first = null;
        foreach (var link in links)
        {
            if (link.NextArrivalAtHub <= Now && (first is null || link.NextArrivalAtHub < first.NextArrivalAtHub))
                first = link;
        }

        return first;
    }
}
