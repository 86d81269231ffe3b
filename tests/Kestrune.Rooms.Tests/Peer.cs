/*
 * Wraps a RoomClient and its transport for the tests, and turns the client's callbacks into short
 * lines of text in Heard, which tests compare as whole lists. Calls keeps the envelope of each
 * call as well, for tests that look at the sender, roles or time. Nothing arrives unless Pump
 * runs, apart from calls that the client runs on the spot.
 */
using System.Text;

namespace Kestrune.Rooms.Tests;

/// <summary>A client that writes down everything it hears.</summary>
internal sealed class Peer : IRoomListener
{
    public Peer(IRoomTransport transport)
    {
        Transport = transport;
        Client = new RoomClient(transport, this);
    }

    public IRoomTransport Transport { get; }

    public RoomClient Client { get; }

    /// <summary>
    /// The operator only quiets the compiler: before a join this is null, so tests that expect no
    /// room read Client.Room.
    /// </summary>
    public Room Room => Client.Room!;

    public List<string> Heard { get; } = [];

    public List<(string Text, Envelope Envelope)> Calls { get; } = [];

    public void Call(int id, Recipient to, string text) => Client.Call(id, to, Encoding.UTF8.GetBytes(text));

    public void SendState(int id, string text) => Client.SendState(id, Encoding.UTF8.GetBytes(text));

    public int Spawn(bool forRoom = false, int count = 1) => Client.Spawn(count, forRoom, [])!.Value;

    public void Pump()
    {
        // Receiving comes first, so that what a callback sends can leave in the same turn.
        Client.Receive();
        Client.Flush();
    }

    public void OnConnected() => Heard.Add($"connected {Client.Region}");

    public void OnDisconnected(DisconnectCause cause) => Heard.Add($"disconnected {cause}");

    public void OnJoined() => Heard.Add($"joined, map {Room.Get("map", -1)}");

    public void OnRefused(Refusal refusal) => Heard.Add($"refused {refusal}");

    public void OnPlayerEntered(Player player) => Heard.Add($"entered {player.Get("name", "?")}");

    public void OnPlayerLeft(Player player) =>
        Heard.Add($"left {player.Actor}, master {Room.Master.Actor} of {string.Join(' ', Room.Players.Select(other => other.Actor))}");

    public void OnMasterChanged(Player master) => Heard.Add($"master {master.Actor}");

    public void OnSpawn(int firstId, int count, ReadOnlyMemory<byte> payload, Envelope envelope) => Heard.Add($"spawn {firstId}");

    public void OnDestroy(int id) => Heard.Add($"destroy {id}");

    public void OnState(int id, ReadOnlyMemory<byte> payload, Envelope envelope) =>
        Heard.Add($"state {Encoding.UTF8.GetString(payload.Span)}");

    public void OnCall(int id, ReadOnlyMemory<byte> payload, Envelope envelope)
    {
        Calls.Add((Encoding.UTF8.GetString(payload.Span), envelope));
        // A call can run without a room, when the client is not connected; the map is then left
        // blank.
        Heard.Add($"call {Calls[^1].Text}, map {Client.Room?.Get("map", -1)}");
    }
}
