using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Kestrune.Rooms;

/// <summary>Runs a hub on a UDP port, on a thread of its own, until it is disposed.</summary>
public sealed class UdpHubHost : IDisposable
{
    private const int TickMilliseconds = 4;
    private const int IdleTickMilliseconds = 25;

    /// <summary>A client that lets this many packets pile up unacknowledged is dropped before it exhausts the server's memory.</summary>
    private const int MaxQueuedPackets = 4096;

    /// <summary>What a refusal says; the client needs only to hear one.</summary>
    private static readonly byte[] Refused = [0];

    private readonly RoomHub hub;
    private readonly NetManager manager;
    private readonly AcceptanceGate gate = new();
    private readonly Thread thread;
    private volatile bool stopping;

    /// <param name="endPoint">Port 0 takes a free one; <see cref="IPAddress.Any"/> listens on every interface, IPv6 too.</param>
    /// <param name="patience">How long a client may be silent before it is dropped; that of <see cref="UdpTransport"/> unless given.</param>
    /// <exception cref="IOException">Something else holds the port.</exception>
    public UdpHubHost(IPEndPoint endPoint, HubSettings? settings = null, TimeSpan? patience = null)
    {
        double startedAt = UdpTransport.SteadySeconds;
        hub = new RoomHub(() => UdpTransport.SteadySeconds - startedAt, settings ?? new HubSettings());
        manager = UdpTransport.CreateManager(CreateListener(), patience ?? UdpTransport.StandardPatience, gate);
        manager.AutoRecycle = true;
        if (!Listen(endPoint))
            throw new IOException($"UDP port {endPoint.Port} is not available.");
        thread = new Thread(Run) { Name = "Room hub", IsBackground = true };
        thread.Start();
    }

    public int Port => manager.LocalPort;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        manager.Stop();
    }

    private bool Listen(IPEndPoint endPoint)
    {
        var address = endPoint.Address;
        bool everywhere = address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);
        bool version6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        manager.IPv6Enabled = everywhere || version6;
        if (everywhere)
            return manager.Start(endPoint.Port);
        return manager.Start(version6 ? IPAddress.Loopback : address, version6 ? address : IPAddress.IPv6Loopback, endPoint.Port);
    }

    private EventBasedNetListener CreateListener()
    {
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request =>
        {
            PeerLink? link = null;
            var guest = PassOf(request) is { } pass
                ? hub.Accept(request.RemoteEndPoint.Address, pass, () => link = new PeerLink(gate.Accept(request)))
                : null;

            // A refusal holds nothing, not even to send itself again: from a forged address it reaches nobody, and a real
            // client that misses it asks again.
            if (guest is null)
                request.RejectForce(Refused);
            else
                link!.Peer.Tag = guest;
        };
        events.PeerDisconnectedEvent += (peer, _) => (peer.Tag as Guest)?.Drop();
        events.NetworkReceiveEvent += (peer, packet, _, _) =>
            (peer.Tag as Guest)?.Receive(packet.RawData.AsMemory(packet.Position, packet.AvailableBytes));
        return events;
    }

    /// <summary>The pass that a request to connect carries, read as warily as any packet; null when it carries none.</summary>
    private static string? PassOf(ConnectionRequest request)
    {
        var data = request.Data;
        var reader = new PacketReader(data.RawData.AsMemory(data.Position, data.AvailableBytes));
        try
        {
            return reader.Text() == UdpTransport.ConnectionKey ? reader.Text(Protocol.MaxPassLength) : null;
        }
        catch (Exception error) when (PacketReader.IsMalformed(error))
        {
            return null;
        }
    }

    private void Run()
    {
        while (!stopping)
        {
            manager.PollEvents();
            if (hub.Flush())
                manager.TriggerUpdate();
            Thread.Sleep(manager.ConnectedPeersCount > 0 ? TickMilliseconds : IdleTickMilliseconds);
        }
    }

    private sealed class PeerLink(NetPeer peer) : IHubLink
    {
        public NetPeer Peer => peer;

        public void Send(ReadOnlySpan<byte> packet)
        {
            if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > MaxQueuedPackets)
                Close();
            else
                peer.Send(packet, DeliveryMethod.ReliableOrdered);
        }

        public void Close() => peer.Disconnect();
    }

    /// <summary>
    /// The library tells a client that it is accepted a moment before it counts the client among its connections. Whatever
    /// the client sends in that moment, which on a busy machine can last a while, finds no connection, and the client is told
    /// that the hub has forgotten it. Every arriving datagram therefore waits here while a client is being accepted.
    /// </summary>
    private sealed class AcceptanceGate() : PacketLayerBase(0)
    {
        private readonly Lock accepting = new();

        public NetPeer Accept(ConnectionRequest request)
        {
            using (accepting.EnterScope())
                return request.Accept();
        }

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
        {
            using (accepting.EnterScope())
            {
            }
        }

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
        }
    }
}
