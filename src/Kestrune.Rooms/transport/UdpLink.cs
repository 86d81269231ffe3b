/*
 * Connects to a hub over UDP and turns the library's events into the polled calls of IRoomLink.
 * The constructor starts a name lookup; a TryReceive that finds nothing queued calls Poll, which
 * dials once the lookup is done and then lets the library raise its events, and these fill the
 * queue of arrivals or set the cause of the end. Packets sent before the connection stands wait in
 * a queue of their own. With ownThreads the library keeps the link going between polls; without,
 * Push advances it by hand.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Kestrune.Rooms;

/// <summary>A client's connection over UDP.</summary>
internal sealed class UdpLink : IRoomLink
{
    private readonly NetManager manager;
    private readonly bool ownThreads;
    private readonly TimeSpan patience;
    private readonly int port;
    private readonly IPAddress? localAddress;
    private readonly PacketWriter request = new();
    private readonly Queue<NetPacketReader> arrived = new();
    private readonly Queue<byte[]> waitingToConnect = new();
    private Task<IPAddress[]>? lookup;
    private NetPeer? peer;
    private NetPacketReader? taken;
    private DisconnectCause? cause;
    private double polledAt = UdpTransport.SteadySeconds;

    public UdpLink(Uri server, string pass, bool ownThreads, TimeSpan patience, IPAddress? localAddress)
    {
        this.localAddress = localAddress;
        request.Value(UdpTransport.ConnectionKey).Value(pass);
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += (_, info) => cause = CauseOf(info.Reason);
        events.NetworkReceiveEvent += (_, packet, _, _) => arrived.Enqueue(packet);
        manager = UdpTransport.CreateManager(events, patience);
        port = server.Port;
        (this.ownThreads, this.patience) = (ownThreads, patience);
        lookup = Dns.GetHostAddressesAsync(server.DnsSafeHost);
    }

    public DisconnectCause? Ended => arrived.Count == 0 ? cause : null;

    public void Send(ReadOnlySpan<byte> packet)
    {
        if (peer is null)
        {
            waitingToConnect.Enqueue(packet.ToArray());
            return;
        }

        peer.Send(packet, DeliveryMethod.ReliableOrdered);
        Push();
    }

    public bool TryReceive(out ReadOnlyMemory<byte> packet)
    {
        // Recycling gives the last packet's buffer back to the library. TryDequeue below sets the
        // field to null when nothing waits, so no reader is recycled twice.
        taken?.Recycle();
        if (arrived.Count == 0)
            Poll();
        packet = arrived.TryDequeue(out taken) ? taken.RawData.AsMemory(taken.Position, taken.AvailableBytes) : default;
        return taken is not null;
    }

    public void Dispose()
    {
        // Stopping at once would cut off packets still under way, so the library's threads run on
        // for as long as patience lasts. Without such threads nothing would move those packets
        // during a wait.
        if (ownThreads)
            Task.Delay(patience).ContinueWith(_ => manager.Stop(), TaskScheduler.Default);
        else
            manager.Stop();
    }

    private static DisconnectCause CauseOf(DisconnectReason reason) => reason switch
    {
        DisconnectReason.Timeout => DisconnectCause.Timeout,
        DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected or DisconnectReason.PeerNotFound =>
            DisconnectCause.ClosedByServer,
        _ => DisconnectCause.Unreachable,
    };

    private void Poll()
    {
        if (lookup is { IsCompleted: true })
        {
            // Success is tested before Result is read, so a failed lookup becomes a cause and not
            // an exception. Clearing the lookup afterwards makes this the only dial.
            if (!lookup.IsCompletedSuccessfully || !Dial(lookup.Result))
                cause = DisconnectCause.Unreachable;
            lookup = null;
        }

        if (!manager.IsRunning)
            return;
        manager.PollEvents();
        if (!ownThreads)
            Push();
    }

    private bool Dial(IPAddress[] addresses)
    {
        var address = addresses.MinBy(candidate => candidate.AddressFamily != AddressFamily.InterNetwork);
        if (address is null)
            return false;

        // A game on one machine listens on no other interface, and so meets no firewall.
        bool local = IPAddress.IsLoopback(address);
        manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var from = localAddress ?? (local ? IPAddress.Loopback : IPAddress.Any);
        return manager.Start(from, local ? IPAddress.IPv6Loopback : IPAddress.IPv6Any, 0, !ownThreads)
            && manager.Connect(new IPEndPoint(address, port), request.Written.Span) is not null;
    }

    private void OnConnected(NetPeer connected)
    {
        // Must be set before the loop, since Send would otherwise put each packet back in the
        // queue and the loop would not end.
        peer = connected;
        while (waitingToConnect.TryDequeue(out byte[]? packet))
            Send(packet);
    }

    private void Push()
    {
        if (ownThreads)
        {
            manager.TriggerUpdate();
            return;
        }

        double now = UdpTransport.SteadySeconds;
        // The library wants the milliseconds since the last update: 0.016 s is passed as 16.
        manager.ManualUpdate((float)((now - polledAt) * 1000));
        polledAt = now;
    }
}
