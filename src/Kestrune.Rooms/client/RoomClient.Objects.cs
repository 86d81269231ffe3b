namespace Kestrune.Rooms;

// Networked objects: ids, owners, and the messages about them. What a payload means is the caller's business.
public sealed partial class RoomClient
{
    private readonly Dictionary<int, (int Owner, int Creator)> claims = [];
    private int nextSerial;

    /// <summary>Who acts for an object: the master for the room's; null for one that is gone, and outside a room.</summary>
    public Player? OwnerOf(int id)
    {
        if (!claims.TryGetValue(id, out var claim) && !ObjectIds.IsPlaced(id))
            return null;
        return claim.Owner == Protocol.RoomActor ? Room?.Master : Room?.Find(claim.Owner);
    }

    /// <summary>The player who spawned an object as their own, while they are in the room.</summary>
    public Player? CreatorOf(int id) => Room?.Find(claims.GetValueOrDefault(id).Creator);

    /// <summary>Announces an object and those nested in it, and returns the first of their ids; null when this client may not.</summary>
    public int? Spawn(int count, bool forRoom, ReadOnlySpan<byte> payload)
    {
        if (Room is null || (forRoom && !IsMaster))
            return null;
        int firstId = FindFreeIds(count);
        int owner = forRoom ? Protocol.RoomActor : LocalPlayer.Actor;
        Claim(firstId, count, owner);
        Post(Op.Spawn).Int(firstId).Int(count).Int(owner).Bytes(payload);
        return firstId;
    }

    /// <summary>Tells the others that an object of this client's is gone.</summary>
    public void Destroy(int id)
    {
        if (OwnerOf(id) != LocalPlayer)
            return;
        claims.Remove(id);
        Post(Op.Destroy).Int(id);
    }

    /// <summary>
    /// Gives a spawned object of this client's to a player, or with null to the room; or takes back one that this client created.
    /// It has effect here at once.
    /// </summary>
    public void SetOwner(int id, Player? heir)
    {
        bool allowed = OwnerOf(id) == LocalPlayer || (heir == LocalPlayer && CreatorOf(id) == LocalPlayer);
        int actor = heir?.Actor ?? Protocol.RoomActor;
        if (!allowed || !claims.TryGetValue(id, out var claim) || Room?.Find(actor) != heir)
            return;
        claims[id] = (actor, claim.Creator);
        Post(Op.Owner).Int(id).Int(actor);
    }

    /// <remarks>Outside a room this client is everybody: a call runs at once, with every right, unless it is for others only.</remarks>
    public void Call(int id, Recipient recipient, ReadOnlyMemory<byte> payload)
    {
        if (Room is null)
        {
            if (recipient.Group is To.All or To.Master or To.AllInOrder)
                listener.OnCall(id, payload, new Envelope(LocalPlayer, ServerTime, From.Master | From.Owner | From.Creator));
            return;
        }

        if (OwnerOf(id) is null)
            return;
        bool onlyHere = recipient == LocalPlayer || (recipient == To.Master && IsMaster);
        if (!onlyHere)
            Post(Op.Call).Int(id).Int(recipient.Code).Bytes(payload.Span);
        if (onlyHere || recipient == To.All)
            listener.OnCall(id, payload, new Envelope(LocalPlayer, ServerTime, LocalRolesFor(id)));
    }

    public void SendState(int id, ReadOnlySpan<byte> payload)
    {
        if (OwnerOf(id) == LocalPlayer)
            Post(Op.State).Int(id).Bytes(payload);
    }

    private From LocalRolesFor(int id) =>
        (IsMaster ? From.Master : 0) | (OwnerOf(id) == LocalPlayer ? From.Owner : 0) | (CreatorOf(id) == LocalPlayer ? From.Creator : 0);

    private int FindFreeIds(int count)
    {
        for (int free = 0; free < count; nextSerial++)
        {
            if (nextSerial == ObjectIds.SerialCount)
                (nextSerial, free) = (0, 0);
            free = claims.ContainsKey(ObjectIds.Of(LocalPlayer.Actor, nextSerial)) ? 0 : free + 1;
        }

        return ObjectIds.Of(LocalPlayer.Actor, nextSerial - count);
    }

    private void Claim(int firstId, int count, int owner)
    {
        for (int i = 0; i < count; i++)
            claims[firstId + i] = (owner, owner);
    }

    private void InheritObjectsOf(Player leaver)
    {
        foreach (var (id, claim) in claims.Where(entry => entry.Value.Owner == leaver.Actor).ToList())
            claims[id] = (Protocol.RoomActor, claim.Creator);
    }

    private void ReadOwner(int id, int owner)
    {
        if (!claims.TryGetValue(id, out var claim))
            return;
        if (OwnerOf(id) == LocalPlayer && owner != LocalPlayer.Actor)
            Post(Op.Release).Int(id);
        claims[id] = (owner, claim.Creator);
    }
}
