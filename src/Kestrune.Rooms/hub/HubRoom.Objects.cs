/*
 * Decides what each player may do to a room's objects, and relays what is allowed. Each spawned
 * object has a claim naming its owner and creator; an object placed in the scene has no entry and
 * counts as the room's. Handle passes in the messages, the methods here test the sender against
 * the claim, and the outcome is posted to the guests. Whatever the room owns, the current master
 * acts for, so a change of master needs no change to the claims.
 */
namespace Kestrune.Rooms;

// Who owns which object, and what that lets a player send.
internal sealed partial class HubRoom
{
    private static readonly Claim PlacedObject = new(Protocol.RoomActor, Protocol.RoomActor);

    /// <summary>
    /// Keyed by object id. Placed objects are not entered here, so ChangeOwner, which looks only
    /// here, leaves them with the room.
    /// </summary>
    private readonly Dictionary<int, Claim> claims = [];

    private Claim? ClaimOn(int id) => claims.TryGetValue(id, out var claim) ? claim : ObjectIds.IsPlaced(id) ? PlacedObject : null;

    private int Acting(int owner) => owner == Protocol.RoomActor ? master : owner;

    private bool Owns(Guest guest, int id) => ClaimOn(id) is { } claim && Acting(claim.Owner) == guest.Actor;

    /// <summary>
    /// The creator stays on record, but Add never gives a number out twice, so nobody later can
    /// take the object back in the leaver's name.
    /// </summary>
    private void InheritObjectsOf(Guest leaver)
    {
        foreach (var (id, claim) in claims.Where(entry => entry.Value.Owner == leaver.Actor).ToList())
            claims[id] = claim with { Owner = Protocol.RoomActor };
    }

    private void Spawn(Guest sender, int firstId, int count, int owner, ReadOnlySpan<byte> payload)
    {
        // Ids are grouped by creator, so checking both ends covers the whole run. Actor 2 has
        // 131072 to 196607: a run of two from 196607 ends among actor 3's ids and is dropped.
        bool ownIds = ObjectIds.CreatorOf(firstId) == sender.Actor && ObjectIds.CreatorOf(firstId + count - 1) == sender.Actor;
        if (!ownIds || Acting(owner) != sender.Actor)
            return;

        PacketReader.Require(CountIdsOf(sender) + count <= Protocol.MaxObjectsPerPlayer, "it spawns too much");
        // The whole run is checked before any of it is claimed, so a clash leaves no half-made
        // spawn behind.
        for (int id = firstId; id < firstId + count; id++)
        {
            if (claims.ContainsKey(id))
                return;
        }

        for (int id = firstId; id < firstId + count; id++)
            claims[id] = new Claim(owner, owner);
        foreach (var guest in guests)
        {
            if (guest != sender)
                guest.Post(Op.Spawn, sender).Int(firstId).Int(count).Int(owner).Bytes(payload);
        }
    }

    /// <summary>
    /// Counts by the creator in the id, not by owner, so giving objects away does not make room for
    /// more.
    /// </summary>
    private int CountIdsOf(Guest guest)
    {
        int count = 0;
        foreach (int id in claims.Keys)
            count += ObjectIds.CreatorOf(id) == guest.Actor ? 1 : 0;
        return count;
    }

    private void Destroy(Guest sender, int id)
    {
        if (!RolesOf(sender, id).HasFlag(From.Owner))
            return;
        claims.Remove(id);
        foreach (var guest in guests)
        {
            if (guest != sender)
                guest.Post(Op.Destroy).Int(id);
        }
    }

    private void ChangeOwner(Guest sender, int id, int heir)
    {
        if (!claims.TryGetValue(id, out var claim))
            return;
        int holder = Acting(claim.Owner);
        bool given = holder == sender.Actor && (heir == Protocol.RoomActor || IsPresent(heir));
        // Only the creator can take an object back from another holder. If 3 lent it to 5 and asks
        // for it, the owner becomes 3 and 5 is noted as unaware until it sends Release or the time
        // runs out.
        bool takenBack = !given && heir == sender.Actor && claim.Creator == sender.Actor;
        if (given)
            claim = new Claim(heir, claim.Creator);
        else if (takenBack)
            claim = new Claim(heir, claim.Creator, holder, hub.Now + Protocol.TimeoutSeconds);
        claims[id] = claim;
        foreach (var guest in guests)
        {
            // A refused sender alone hears the owner that stands, which corrects what it assumed;
            // a real change goes to everybody.
            if (guest == sender || given || takenBack)
                guest.Post(Op.Owner).Int(id).Int(claim.Owner);
        }
    }

    private void Release(Guest sender, int id)
    {
        if (claims.TryGetValue(id, out var claim) && claim.Unaware == sender.Actor)
            claims[id] = new Claim(claim.Owner, claim.Creator);
    }

    private From RolesOf(Guest sender, int id)
    {
        var roles = sender.Actor == master ? From.Master : From.Anyone;
        if (ClaimOn(id) is not { } claim)
            return roles;
        // The grace for an unaware player covers calls and Destroy, which ask here. RelayState
        // asks Owns instead, so that player's states stop counting at once.
        if (Acting(claim.Owner) == sender.Actor || (claim.Unaware == sender.Actor && hub.Now < claim.UnawareUntil))
            roles |= From.Owner;
        return claim.Creator == sender.Actor ? roles | From.Creator : roles;
    }

    private void RelayCall(Guest sender, int id, Recipient recipient, ReadOnlySpan<byte> payload)
    {
        if (ClaimOn(id) is null)
            return;
        var roles = RolesOf(sender, id);
        foreach (var guest in guests)
        {
            // The sender is left out for All as for Others, since it runs its own call at once;
            // only AllInOrder sends the call back to it. An actor who has left matches no guest,
            // and the call goes nowhere.
            bool addressed = recipient.Group switch
            {
                To.All or To.Others => guest != sender,
                To.Master => guest.Actor == master,
                To.AllInOrder => true,
                _ => guest.Actor == recipient.Actor,
            };
            if (addressed)
                guest.Post(Op.Call, sender).Int(id).Int((int)roles).Bytes(payload);
        }
    }

    private void RelayState(Guest sender, int id, ReadOnlySpan<byte> payload)
    {
        if (!Owns(sender, id))
            return;
        foreach (var guest in guests)
        {
            if (guest != sender)
                guest.Post(Op.State, sender).Int(id).Bytes(payload);
        }
    }

    /// <param name="Unaware">The player it was taken back from, whose calls count as the owner's until the news has reached them.</param>
    private readonly record struct Claim(int Owner, int Creator, int Unaware = Protocol.RoomActor, double UnawareUntil = 0);
}
