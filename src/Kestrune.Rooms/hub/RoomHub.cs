using System.Net;

namespace Kestrune.Rooms;

/// <summary>Keeps the rooms and relays between their players; it runs no game rules, and all on its host's one thread.</summary>
internal sealed class RoomHub
{
    private readonly Func<double> clock;
    private readonly Dictionary<Realm, OrderedDictionary<string, HubRoom>> realms = [];
    private readonly List<Guest> withMail = [];
    private readonly Dictionary<IPAddress, int> connectionsFrom = [];

    /// <summary>Connections that have not shown a pass, in the order of their coming and so of their deadlines.</summary>
    private readonly Queue<Guest> awaitingPass = new();
    private long unnamedRooms;

    public RoomHub(Func<double> clock, HubSettings settings)
    {
        if (settings.RegionServers.Keys.Append(settings.HomeRegion).Except(Protocol.Regions).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"\"{unknown}\" is none of the regions {string.Join(", ", Protocol.Regions)}.");
        if (settings.RegionServers.Values.FirstOrDefault(server => !Protocol.IsServerAddress(server)) is { } unusable)
            throw new ArgumentException($"\"{unusable}\" is not an http or https address.");
        this.clock = clock;
        Settings = settings;
    }

    public HubSettings Settings { get; }

    public double Now => clock();

    public int RoomCount { get; private set; }

    /// <summary>Whether one more connection from this address would be let in.</summary>
    public bool HasRoomFor(IPAddress address) => connectionsFrom.GetValueOrDefault(Homes.Of(address)) < Protocol.MaxConnectionsPerAddress;

    /// <summary>Takes a new connection, or returns null when its address holds all that it may.</summary>
    public Guest? Accept(IHubLink link, IPAddress address)
    {
        var home = Homes.Of(address);
        if (!HasRoomFor(home))
            return null;
        connectionsFrom[home] = connectionsFrom.GetValueOrDefault(home) + 1;
        var guest = new Guest(this, link, home, Now + Protocol.PassSeconds);
        if (Settings.PassCheck is null)
            guest.Admit();
        else
            awaitingPass.Enqueue(guest);
        return guest;
    }

    public void Forget(Guest guest)
    {
        if (--connectionsFrom[guest.Home] == 0)
            connectionsFrom.Remove(guest.Home);
    }

    /// <summary>Lets go of connections whose time to show a pass is up, then sends every guest what has gathered for it.</summary>
    /// <returns>Whether anything was sent.</returns>
    public bool Flush()
    {
        while (awaitingPass.TryPeek(out var first) && (first.IsAdmitted || first.IsDropped || Now >= first.PassDeadline))
            awaitingPass.Dequeue().DropUnlessAdmitted();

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
