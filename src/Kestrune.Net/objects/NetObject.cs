namespace Kestrune.Net;

/// <summary>
/// Makes its node the same object on every client: the address of remote calls to the node's components, and the carrier of their state.
/// It is spawned, alone or nested in a spawned tree, or else it is placed with the scene and belongs to the room.
/// </summary>
public sealed partial class NetObject : Component
{
    internal const int NoId = -1;

    public NetObject() => Network.Wake();

    /// <summary>
    /// The values that it was spawned with, readable from the creation callback on; none for a placed or nested object.
    /// They came from a peer: take them with a list pattern, <c>SpawnData is [int seat, Vector3 force]</c>.
    /// </summary>
    public object[] SpawnData { get; internal set; } = [];

    /// <summary>The player who acts for it, which is the master for an object of the room; null outside a room.</summary>
    public Player? Owner => Id == NoId ? null : Network.Client.OwnerOf(Id);

    /// <summary>The player who spawned it as their own, while they are in the room.</summary>
    public Player? Creator => Network.Client.CreatorOf(Id);

    /// <summary>Whether this client acts for it. Outside a room that holds for everything that no other player spawned.</summary>
    public bool IsMine => Owner?.IsLocal ?? (Network.Room is null && !CameFromPeer);

    internal int Id { get; set; } = NoId;

    /// <summary>The id of the object that it was spawned with.</summary>
    internal int FirstId { get; set; } = NoId;

    internal bool CameFromPeer { get; set; }

    /// <summary>Only the owner can; it has effect here at once.</summary>
    public void GiveTo(Player heir) => Network.Client.SetOwner(Id, heir);

    /// <summary>Leaves it to whoever is master from now on. Only the owner can.</summary>
    public void GiveToRoom() => Network.Client.SetOwner(Id, null);

    /// <summary>Only its <see cref="Creator"/> can; it has effect here at once.</summary>
    public void TakeBack() => Network.Client.SetOwner(Id, Network.LocalPlayer);

    /// <summary>Destroys the node on every client, after a last state record. Does nothing unless it <see cref="IsMine"/>.</summary>
    public void DestroyEverywhere()
    {
        if (!IsMine || NetObjects.Find(Id) != this)
            return;
        SendState();
        foreach (var part in Node.FindAllBelow<NetObject>(includeOff: true))
        {
            if (part.FirstId == FirstId)
                Network.Client.Destroy(part.Id);
        }

        DestroyLocally();
    }

    internal void DestroyLocally()
    {
        NetObjects.Remove(this);
        Node.Destroy();
    }
}
