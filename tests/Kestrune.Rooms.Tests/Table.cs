/*
 * Sets up the hub and its clients in memory and moves time by hand, so tests run without waiting
 * and repeat exactly. Add makes a bare peer; Connect, Enter, Create and Join build on it and run
 * the clock after each request, so that its answer is in when they return. Peers stay in the list
 * after they disconnect, and go on being pumped and counted in names.
 */
using System.Net;

namespace Kestrune.Rooms.Tests;

/// <summary>Clients around one hub, on a stepped clock and a poor network.</summary>
internal sealed class Table
{
    public const int Placed = 7;
    public static readonly Uri Address = new("http://127.0.0.1:3000");

    private readonly List<Peer> peers = [];

    /// <summary>
    /// The network reads the time through the lambda, so it follows Now as Step moves it; the fixed
    /// seed makes losses repeat.
    /// </summary>
    public Table(double loss = 0.1, HubSettings? settings = null) =>
        Network = new MemoryNetwork(() => Now, seed: 5, settings) { Delay = 0.05, Loss = loss };

    public MemoryNetwork Network { get; }

    public double Now { get; private set; }

    public Peer Add(IPAddress? from = null)
    {
        peers.Add(new Peer(Network.CreateTransport(from)));
        return peers[^1];
    }

    public Peer Connect(string version = "v", string region = Protocol.AutoRegion)
    {
        var peer = Add();
        peer.Client.SetPlayerProperty("name", $"player {peers.Count}");
        peer.Client.Connect(Address, version, Protocol.NoPass, region);
        Run();
        return peer;
    }

    public Peer Create(RoomOptions options) => Enter(client => client.CreateRoom(options));

    public Peer Join(string name) => Enter(client => client.JoinRoom(name));

    public Peer Enter(Action<RoomClient> request, string version = "v", string region = Protocol.AutoRegion)
    {
        var peer = Connect(version, region);
        request(peer.Client);
        Run();
        return peer;
    }

    /// <summary>Actors 1 (the master), 2 and 3 in the room "r", having heard nothing yet.</summary>
    public (Peer A, Peer B, Peer C) SeatThree()
    {
        // Tuple elements are evaluated from left to right, which gives the creator actor 1 and the
        // joiners 2 and 3.
        var three = (Create(new RoomOptions("r", 6)), Join("r"), Join("r"));
        Forget();
        return three;
    }

    /// <summary>
    /// Clears Heard alone; the recorded Calls stay.
    /// </summary>
    public void Forget() => peers.ForEach(peer => peer.Heard.Clear());

    public void Run(double seconds = 2)
    {
        for (double end = Now + seconds; Now < end;)
            Step();
    }

    public void Step()
    {
        peers.ForEach(peer => peer.Pump());
        Now += 1 / 60.0;
    }
}
