/*
 * Carries packets between one client and the in-memory hub in two queues, one for each direction,
 * with every packet stamped with its arrival time. The client's TryReceive drives it: the network
 * first delivers whatever is due to the hub, which can answer through the explicit IHubLink
 * methods, and only then is the client's own queue read. An empty packet is the closing signal in
 * both directions. CheckSilence, run by the network after those deliveries, ends the link when the
 * wire stays unplugged for the time-out.
 */
using System.Buffers;

namespace Kestrune.Rooms;

/// <summary>Both ends of one connection in a <see cref="MemoryNetwork"/>.</summary>
/// <remarks>The request to connect, with its pass, comes with the first packet, and the hub takes or refuses it first, as over UDP.</remarks>
internal sealed class MemoryLink : IRoomLink, IHubLink
{
    private readonly MemoryNetwork network;
    private readonly MemoryTransport wire;
    private readonly string pass;
    private readonly Lane up = new();
    private readonly Lane down = new();
    private Guest? guest;
    private double heardAt;

    public MemoryLink(MemoryNetwork network, MemoryTransport wire, string pass)
    {
        this.network = network;
        this.wire = wire;
        this.pass = pass;
        heardAt = network.Now;
    }

    public DisconnectCause? Ended { get; private set; }

    /// <summary>The hub is done with this connection.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>
    /// Infinity keeps the network from picking this link, so packets sent while unplugged stay
    /// queued and are delivered if the wire returns in time.
    /// </summary>
    public double NextArrivalAtHub => wire.Unplugged || IsFinished ? double.PositiveInfinity : up.NextArrival;

    public void Send(ReadOnlySpan<byte> packet)
    {
        wire.BytesUp += packet.Length + MemoryTransport.HeaderBytes;
        up.Put(packet, network.ArrivalTime());
    }

    public bool TryReceive(out ReadOnlyMemory<byte> packet)
    {
        network.CatchUp();
        packet = default;
        // An empty lane reports infinity, so this test also keeps Take from an empty queue.
        if (wire.Unplugged || Ended is not null || down.NextArrival > network.Now)
            return false;
        packet = down.Take();
        if (packet.IsEmpty)
            Ended = DisconnectCause.ClosedByServer;
        return !packet.IsEmpty;
    }

    public void Dispose() => up.Put([], network.ArrivalTime());

    void IHubLink.Send(ReadOnlySpan<byte> packet)
    {
        wire.BytesDown += packet.Length + MemoryTransport.HeaderBytes;
        down.Put(packet, network.ArrivalTime());
    }

    void IHubLink.Close()
    {
        down.Put([], network.ArrivalTime());
        IsFinished = true;
    }

    public void DeliverToHub()
    {
        var packet = up.Take();
        // The hub is asked once: an accepted guest is kept, and a refusal closes the link, which
        // finishes it.
        guest ??= network.Hub.Accept(wire.Address, pass, () => this);
        if (guest is null)
            ((IHubLink)this).Close();
        else if (packet.IsEmpty)
            guest.Drop();
        else
            guest.Receive(packet);
    }

    public void CheckSilence()
    {
        if (!wire.Unplugged)
            heardAt = network.Now;
        // If the last check with the wire plugged in was at 10 s, the first check at 13 s or later
        // gives up.
        if (network.Now - heardAt < Protocol.TimeoutSeconds)
            return;
        Ended = guest is null ? DisconnectCause.Unreachable : DisconnectCause.Timeout;
        IsFinished = true;
        guest?.Drop();
    }

    /// <summary>The packets under way in one direction; an empty one closes the connection.</summary>
    private sealed class Lane
    {
        private readonly Queue<(byte[] Buffer, int Length, double Arrival)> packets = new();
        private byte[] taken = [];
        private double lastArrival;

        public double NextArrival => packets.TryPeek(out var next) ? next.Arrival : double.PositiveInfinity;

        public void Put(ReadOnlySpan<byte> packet, double arrival)
        {
            byte[] buffer = ArrayPool<byte>.Shared.Rent(packet.Length);
            packet.CopyTo(buffer);
            // Keeps the lane in order: when loss holds one packet until 1.3 s, a later one due at
            // 1.1 s also arrives at 1.3 s.
            lastArrival = Math.Max(lastArrival, arrival);
            packets.Enqueue((buffer, packet.Length, lastArrival));
        }

        public ReadOnlyMemory<byte> Take()
        {
            // The previous packet's buffer goes back to the pool here, so its bytes must not be
            // read after this call.
            ArrayPool<byte>.Shared.Return(taken);
            (taken, int length, _) = packets.Dequeue();
            return taken.AsMemory(0, length);
        }
    }
}
