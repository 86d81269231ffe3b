using System.Net;

namespace Kestrune.Rooms;

/// <summary>Keeps the rooms and relays between their players; it runs no game rules, and all on its host's one thread.</summary>
internal sealed class RoomHub
{
    /// <summary>
    /// How long a guest may stay outside any room before it is let go. A game enters a room as soon as it is let in, and one
    /// that joins a friend's room by its code asks five times, two seconds apart, before it gives up.
    /// </summary>
    public const double OutsideRoomSeconds = 20;

    private readonly Func<double> clock;
    private readonly Dictionary<Realm, OrderedDictionary<string, HubRoom>> realms = [];
    private readonly List<Guest> withMail = [];
    private readonly FairShare<Guest> share;

    /// <summary>Guests in the order they came, while they may still be outside any room.</summary>
    private readonly Queue<Guest> newcomers = [];
    private long unnamedRooms;

    public RoomHub(Func<double> clock, HubSettings settings)
    {
        if (settings.RegionServers.Keys.Append(settings.HomeRegion).Except(Protocol.Regions).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"\"{unknown}\" is none of the regions {string.Join(", ", Protocol.Regions)}.");
        if (settings.RegionServers.Values.FirstOrDefault(server => !Protocol.IsServerAddress(server)) is { } unusable)
            throw new ArgumentException($"\"{unusable}\" is not an http or https address.");
        if (settings.Places < 1)
            throw new ArgumentException($"A hub needs at least one place, not {settings.Places}.");
        this.clock = clock;
        Settings = settings;
        share = new FairShare<Guest>(Protocol.MaxConnectionsPerAddress, settings.Places);
    }

    public HubSettings Settings { get; }

    public double Now => clock();

    public int RoomCount { get; private set; }

    /// <summary>How many connections the hub holds.</summary>
    public int GuestCount => share.Held;

    /// <summary>
    /// Takes a new connection, or returns null when its home may not have another place (<see cref="FairShare{T}"/>: once the
    /// hub is full, a newcomer from a home that holds few takes the place of the quietest guest of a home that holds the most)
    /// or when the hub asks for passes and this one lets nobody in. A good pass is used up by this, and the place that it
    /// gives is given back when the guest goes. Nothing is held for a connection before it is taken.
    /// </summary>
    /// <param name="connect">Grants the request to connect; called only when it is taken.</param>
    public Guest? Accept(IPAddress address, string pass, Func<IHubLink> connect)
    {
        var home = Homes.Elsewhere(address);
        IDisposable? passPlace = null;
        if (share.TurnsAway(home) || Settings.PassCheck is { } check && (passPlace = check(pass)) is null)
            return null;

        var guest = new Guest(this, connect(), passPlace);
        guest.Seat = share.Take(home, guest, out var evicted);
        evicted?.Drop();

        // Turned away after all, which the quick look did not foresee: let go at once.
        if (guest.Seat is null)
            guest.Drop();
        else
            newcomers.Enqueue(guest);
        return guest;
    }

    public void Forget(Guest guest) => guest.Seat?.Dispose();

    /// <summary>Lets go of every guest that has stayed outside any room for too long, and sends every guest what has gathered for it.</summary>
    /// <returns>Whether anything was sent.</returns>
    public bool Flush()
    {
        while (newcomers.TryPeek(out var guest) && (guest.IsDropped || guest.InRoom || guest.CameAt + OutsideRoomSeconds <= Now))
        {
            newcomers.Dequeue();
            if (!guest.IsDropped && !guest.InRoom)
                guest.Drop();
        }

        bool any = withMail.Count > 0;
        foreach (var guest in withMail)
            guest.Flush();
        withMail.Clear();
        return any;
    }

    public void NoteMailFor(Guest guest) => withMail.Add(guest);

    public HubRoom? Find(Realm realm, string name) => realms.GetValueOrDefault(realm)?.GetValueOrDefault(name);

    /// <summary>The room that has waited longest for players.</summary>
    public HubRoom? FindOpen(Realm realm) =>
        realms.GetValueOrDefault(realm)?.Values.FirstOrDefault(room => room.Options.Visible && room.WhyNotJoinable is null);

    /// <summary>Opens a room, or returns null when the name is taken.</summary>
    public HubRoom? Create(Realm realm, RoomOptions options)
    {
        if (!realms.TryGetValue(realm, out var rooms))
            realms[realm] = rooms = [];
        string name = options.Name;
        if (rooms.ContainsKey(name))
            return null;
        while (name.Length == 0 || rooms.ContainsKey(name))
            name = $"#{++unnamedRooms}";
        RoomCount++;
        return rooms[name] = new HubRoom(this, realm, options with { Name = name });
    }

    public void Delete(Realm realm, string name)
    {
        realms[realm].Remove(name);
        RoomCount--;
        if (realms[realm].Count == 0)
            realms.Remove(realm);
    }
}

/// <summary>Players meet only within one application version and region.</summary>
internal readonly record struct Realm(string Version, string Region);
