namespace Kestrune.Rooms;

/// <summary>Keeps the rooms and relays between their players; it runs no game rules, and all on its host's one thread.</summary>
internal sealed class RoomHub
{
    private readonly Func<double> clock;
    private readonly Dictionary<Realm, OrderedDictionary<string, HubRoom>> realms = [];
    private readonly List<Guest> withMail = [];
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

    public Guest Accept(IHubLink link) => new(this, link);

    /// <summary>Sends every guest what has gathered for it, and tells whether there was anything.</summary>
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
