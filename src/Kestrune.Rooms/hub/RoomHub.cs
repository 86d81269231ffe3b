using System.Net;

namespace Kestrune.Rooms;

/// <summary>Keeps the rooms and relays between their players; it runs no game rules, and all on its host's one thread.</summary>
internal sealed class RoomHub
{
    private readonly Func<double> clock;
    private readonly Dictionary<Realm, OrderedDictionary<string, HubRoom>> realms = [];
    private readonly List<Guest> withMail = [];
    private readonly Dictionary<IPAddress, int> connectionsFrom = [];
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

    /// <summary>
    /// Takes a new connection, or returns null when its address holds all that it may or when the hub asks for passes and
    /// this one lets nobody in. A good pass is used up by this, and the place that it gives is given back when the guest goes.
    /// Nothing is held for a connection before it is taken.
    /// </summary>
    /// <param name="connect">Grants the request to connect; called only when it is taken.</param>
    public Guest? Accept(IPAddress address, string pass, Func<IHubLink> connect)
    {
        var home = Homes.Of(address);
        int held = connectionsFrom.GetValueOrDefault(home);
        IDisposable? place = null;
        if (held >= Protocol.MaxConnectionsPerAddress || Settings.PassCheck is { } check && (place = check(pass)) is null)
            return null;
        connectionsFrom[home] = held + 1;
        return new Guest(this, connect(), home, place);
    }

    public void Forget(Guest guest)
    {
        if (--connectionsFrom[guest.Home] == 0)
            connectionsFrom.Remove(guest.Home);
    }

    /// <summary>Sends every guest what has gathered for it.</summary>
    /// <returns>Whether anything was sent.</returns>
    public bool Flush()
    {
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
