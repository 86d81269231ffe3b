namespace Kestrune.Rooms;

/// <summary>Estimates the hub's time and the round trip from the last few pings.</summary>
internal sealed class ServerClock
{
    private const int Samples = 5;

    private readonly double[] trips = new double[Samples];
    private readonly double[] offsets = new double[Samples];
    private int taken;

    /// <summary>Server time less local time, by the quickest trip: the one that queues and resends distorted least.</summary>
    public double Offset { get; private set; }

    /// <summary>The median, in seconds, so that one long frame does not look like a bad connection.</summary>
    public double RoundTrip { get; private set; }

    public void Reset(double now, double serverTime)
    {
        taken = 0;
        Offset = serverTime - now;
    }

    public void Add(double sentAt, double now, double serverTime)
    {
        trips[taken % Samples] = now - sentAt;
        offsets[taken % Samples] = serverTime - (sentAt + now) / 2;
        int count = Math.Min(++taken, Samples);

        Span<double> sorted = stackalloc double[count];
        trips.AsSpan(0, count).CopyTo(sorted);
        sorted.Sort();
        RoundTrip = sorted[(count - 1) / 2];
        Offset = offsets[Array.IndexOf(trips, sorted[0])];
    }
}
