/*
 * Turns waiting packets into changes to the client's state and calls to the listener. Receive
 * drains the link, Read takes a packet apart message by message, and kinds it does not handle
 * itself go on to ReadAboutObject with an object's id. Callbacks run in the middle of this and may
 * end or replace the connection, so the loops keep comparing the link with the one they began on.
 */
namespace Kestrune.Rooms;

// Reading the hub's messages.
public sealed partial class RoomClient
{
    private const int MaxAddressLength = 512;

    /// <summary>
    /// Sender and time from the latest Stamp, kept for the Spawn, Call and State messages after it,
    /// across packets too: the hub stamps again only when either changes.
    /// </summary>
    private Envelope envelope;

    private Room JoinedRoom => Room ?? throw new InvalidDataException("not in a room");

    /// <summary>Reads everything that has arrived and tells the listener.</summary>
    public void Receive()
    {
        if (unreported is null && link is { } current)
        {
            while (link == current && current.TryReceive(out var packet))
                Read(packet, current);
            // Looked at once the waiting packets are read, so what came before the end is still
            // heard.
            if (link == current && current.Ended is { } ended)
                End(ended);
        }

        if (unreported is { } cause)
        {
            // Cleared first, so that an end brought about inside the callback is kept for the next
            // Receive.
            unreported = null;
            listener.OnDisconnected(cause);
        }
    }

    private void Read(ReadOnlyMemory<byte> packet, IRoomLink source)
    {
        try
        {
            // A listener that disconnects hears nothing more of this connection.
            var reader = new PacketReader(packet);
            while (!reader.AtEnd && link == source)
            {
                Read((Op)reader.Int(), ref reader);
                listener.AfterMessage();
            }
        }
        catch (Exception error) when (PacketReader.IsMalformed(error))
        {
            End(DisconnectCause.ClosedByServer);
        }
    }

    private void Read(Op op, ref PacketReader reader)
    {
        switch (op)
        {
            case Op.Welcome:
                // Set before OnConnected, because BeginEntering does nothing while Region is null.
                Region = reader.Text();
                clock.Reset(transport.Now, reader.Long() / 1000.0);
                listener.OnConnected();
                break;
            case Op.Redirect:
                PacketReader.Require(Uri.TryCreate(reader.Text(MaxAddressLength), UriKind.Absolute, out var server), "no address");
                PacketReader.Require(Protocol.IsServerAddress(server), "not a server's address");
                // Dial also clears the unreported end, so the listener hears of no disconnection;
                // the flag makes the next hub keep this client.
                Dial(server, reader.Text(), redirected: true);
                break;
            case Op.Pong:
                // Reads the echoed ping time, then the hub's. Sent at 10.0 and back at 10.2 with
                // hub time 250.1, the trip is 0.2 and the offset 250.1 - 10.1 = 240.
                clock.Add(reader.Long() / 1000.0, transport.Now, reader.Long() / 1000.0);
                break;
            case Op.Refused:
                // Cleared first, so that the listener can try another room from the callback.
                entering = false;
                listener.OnRefused((Refusal)reader.Int());
                break;
            case Op.Joined:
                ReadJoined(ref reader);
                break;
            case Op.Entered:
                var newcomer = new Player { Actor = reader.Int(), Properties = reader.Properties() };
                JoinedRoom.Members.Add(newcomer);
                listener.OnPlayerEntered(newcomer);
                break;
            case Op.Left:
                Remove(ReadPlayer(ref reader));
                break;
            case Op.Master:
                SetMaster(ReadPlayer(ref reader));
                break;
            case Op.PlayerProperty:
                reader.PropertyInto(ReadPlayer(ref reader).Properties, out _, out _);
                break;
            case Op.RoomProperty:
                reader.PropertyInto(JoinedRoom.Properties, out _, out _);
                break;
            case Op.Stamp:
                envelope = new Envelope(ReadPlayer(ref reader), reader.Long() / 1000.0);
                break;
            default:
                ReadAboutObject(op, reader.Int(), ref reader);
                break;
        }
    }

    private void ReadAboutObject(Op op, int id, ref PacketReader reader)
    {
        switch (op)
        {
            case Op.Spawn:
                int count = reader.Int(1, Protocol.MaxObjectsPerSpawn);
                Claim(id, count, reader.Int());
                listener.OnSpawn(id, count, reader.Bytes(), envelope);
                break;
            case Op.Destroy:
                claims.Remove(id);
                listener.OnDestroy(id);
                break;
            case Op.Owner:
                ReadOwner(id, reader.Int());
                break;
            case Op.Call:
                // Both fields are read even if the call is then skipped for want of an owner, or
                // the next message would be read from the wrong place.
                var roles = (From)reader.Int();
                var call = reader.Bytes();
                if (OwnerOf(id) is not null)
                    listener.OnCall(id, call, envelope with { Roles = roles });
                break;
            case Op.State:
                // A record that was under way when this client took the object back is out of date.
                var record = reader.Bytes();
                if (OwnerOf(id) is { IsLocal: false })
                    listener.OnState(id, record, envelope);
                break;
            default:
                throw new InvalidDataException("a message is of no known kind");
        }
    }

    private Player ReadPlayer(ref PacketReader reader) => JoinedRoom.Find(reader.Int()) ?? throw new InvalidDataException("no such player");

    private void ReadJoined(ref PacketReader reader)
    {
        var room = new Room(reader.Text(), reader.Int()) { Properties = reader.Properties() };
        LocalPlayer.Actor = reader.Int();
        int master = reader.Int();
        for (int left = reader.Int(1, Protocol.MaxRoomSize); left > 0; left--)
        {
            var player = new Player { Actor = reader.Int(), Properties = reader.Properties() };
            // LocalPlayer itself goes into the list, since IsMaster and Remove compare against it;
            // the copy just read is dropped.
            room.Members.Add(player.Actor == LocalPlayer.Actor ? LocalPlayer : player);
        }

        room.Master = room.Find(master) ?? throw new InvalidDataException("no master");
        // Assigned only after the whole message is read, so a malformed one leaves no half-filled
        // room.
        Room = room;
        entering = false;
        listener.OnJoined();
    }

    private void Remove(Player leaver)
    {
        var room = JoinedRoom;
        PacketReader.Require(leaver != LocalPlayer, "told of its own leaving");
        room.Members.Remove(leaver);
        InheritObjectsOf(leaver);
        // The first remaining member takes over: of 3, 5 and 7 with 3 leaving as master, 5. The
        // list is not empty while it holds the local player, whose leaving is refused above.
        if (room.Master == leaver)
            SetMaster(room.Members[0]);
        // Fails when a callback above has ended the connection, which clears Room.
        if (Room == room)
            listener.OnPlayerLeft(leaver);
    }
}
