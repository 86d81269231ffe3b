/*
 * Runs one room from its first player to its last. Add numbers and welcomes a newcomer, Handle
 * reads each later message and passes its values to the method that checks the sender's right and
 * posts the result, and Remove hands on the master's role and the objects. These methods share the
 * guest list, the master and the properties, and need no locks because the hub runs on one thread.
 * The last guest to leave takes the room out of the hub.
 */
namespace Kestrune.Rooms;

/// <summary>One room as the hub keeps it: who is in it, who is master, and its properties.</summary>
/// <remarks>A message that its sender has no right to send is dropped without ado, since an honest client can lose a race.</remarks>
internal sealed partial class HubRoom(RoomHub hub, Realm realm, RoomOptions options)
{
    /// <summary>
    /// In order of arrival, which Remove relies on: the first entry is the oldest player and the
    /// next master.
    /// </summary>
    private readonly List<Guest> guests = [];
    private readonly Dictionary<string, object> properties = options.Properties?.ToDictionary() ?? [];
    private int master;
    private int lastActor;
    private bool closed;

    public RoomOptions Options => options;

    /// <summary>
    /// Actor numbers are not reused, so a room that has given out the last one stays closed even
    /// when players leave. Closed is reported before full.
    /// </summary>
    public Refusal? WhyNotJoinable =>
        closed || lastActor == Protocol.MaxActor ? Refusal.RoomClosed : guests.Count == options.Size ? Refusal.RoomFull : null;

    /// <summary>
    /// Does not ask WhyNotJoinable itself, so the caller must have done so.
    /// </summary>
    public void Add(Guest newcomer)
    {
        if (++lastActor == Protocol.ReservedActor)
            lastActor++;
        newcomer.Actor = lastActor;
        if (guests.Count == 0)
            master = lastActor;
        // Told before the newcomer is in the list, so that it gets no Entered about itself; the
        // welcome below, written after, does count and list it.
        foreach (var guest in guests)
            guest.Post(Op.Entered).Int(newcomer.Actor).Properties(newcomer.Properties);
        guests.Add(newcomer);

        var welcome = newcomer.Post(Op.Joined).Value(options.Name).Int(options.Size).Properties(properties);
        welcome.Int(newcomer.Actor).Int(master).Int(guests.Count);
        foreach (var guest in guests)
            welcome.Int(guest.Actor).Properties(guest.Properties);
    }

    /// <remarks>Clients conclude the same from <see cref="Op.Left"/>: the oldest player is master, the room owns the objects.</remarks>
    public void Remove(Guest leaver)
    {
        guests.Remove(leaver);
        // Must come before the choice of a master, as there is no first guest to take in an empty
        // list.
        if (guests.Count == 0)
        {
            hub.Delete(realm, options.Name);
            return;
        }

        if (master == leaver.Actor)
            master = guests[0].Actor;
        InheritObjectsOf(leaver);
        foreach (var guest in guests)
            guest.Post(Op.Left).Int(leaver.Actor);
    }

    public void SharePlayerProperty(Guest sender, string key, object value)
    {
        foreach (var guest in guests)
        {
            if (guest != sender)
                guest.Post(Op.PlayerProperty).Int(sender.Actor).Value(key).Value(value);
        }
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the reads in each call must stand in the
    /// order in which the values travel. They happen before any right is checked, which leaves the
    /// reader at the next message even when this one is dropped.
    /// </summary>
    public void Handle(Guest sender, Op op, ref PacketReader reader)
    {
        switch (op)
        {
            case Op.Close:
                // Only ever turns on: a closed room cannot be opened again.
                closed |= sender.Actor == master;
                break;
            case Op.Master:
                HandOver(sender, reader.Int());
                break;
            case Op.RoomProperty:
                SetProperty(sender, ref reader);
                break;
            case Op.Spawn:
                Spawn(sender, reader.Int(), reader.Int(1, Protocol.MaxObjectsPerSpawn), reader.Int(), reader.Bytes().Span);
                break;
            case Op.Destroy:
                Destroy(sender, reader.Int());
                break;
            case Op.Owner:
                ChangeOwner(sender, reader.Int(), reader.Int());
                break;
            case Op.Release:
                Release(sender, reader.Int());
                break;
            case Op.Call:
                RelayCall(sender, reader.Int(), Recipient.FromCode(reader.Int(Recipient.LowestCode)), reader.Bytes().Span);
                break;
            case Op.State:
                RelayState(sender, reader.Int(), reader.Bytes().Span);
                break;
            default:
                throw new InvalidDataException("a message is of no known kind");
        }
    }

    private bool IsPresent(int actor) => guests.Exists(guest => guest.Actor == actor);

    /// <remarks>The sender has already acted on its wish, so it hears the outcome even when that is no change.</remarks>
    private void HandOver(Guest sender, int heir)
    {
        if (sender.Actor == master && IsPresent(heir))
            master = heir;
        foreach (var guest in guests)
        {
            // If 2 hands over to 5, all hear 5. If 2 then asks for 3, it is no longer master, and
            // only 2 hears that it is still 5.
            if (guest == sender || master == heir)
                guest.Post(Op.Master).Int(master);
        }
    }

    private void SetProperty(Guest sender, ref PacketReader reader)
    {
        bool allowed = sender.Actor == master;
        // A sender who is not master has its property read into a throwaway dictionary: the values
        // are still checked and consumed, but the room's own stay as they are.
        reader.PropertyInto(allowed ? properties : [], out string key, out object value);
        foreach (var guest in guests)
        {
            if (allowed && guest != sender)
                guest.Post(Op.RoomProperty).Value(key).Value(value);
        }
    }
}
