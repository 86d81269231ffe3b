namespace Kestrune.Rooms;

/// <summary>One player's connection to a hub. Each frame, its owner calls <see cref="Receive"/> and <see cref="Flush"/>.</summary>
/// <remarks>A request that makes no sense at the moment, such as closing the room while not its master, does nothing.</remarks>
public sealed partial class RoomClient(IRoomTransport transport, IRoomListener listener)
{
    private const double PingSeconds = 1;

    private readonly PacketWriter outbox = new();
    private readonly ServerClock clock = new();
    private IRoomLink? link;
    private string version = "";
    private string pass = Protocol.NoPass;
    private DisconnectCause? unreported;
    private bool entering;
    private bool stamped;
    private double nextPingAt;

    public Player LocalPlayer { get; } = new() { IsLocal = true };

    public Room? Room { get; private set; }

    /// <summary>The region that the hub put this client in; null until it has answered.</summary>
    public string? Region { get; private set; }

    /// <summary>From <see cref="Connect"/> until the connection ends or fails.</summary>
    public bool IsConnected => link is not null;

    public bool IsMaster => Room?.Master == LocalPlayer;

    /// <summary>Seconds on the hub's clock.</summary>
    public double ServerTime => transport.Now + clock.Offset;

    public int RoundTripMilliseconds => (int)Protocol.Milliseconds(clock.RoundTrip);

    /// <summary>Begins a connection. It replaces any earlier one, whose end is then not reported.</summary>
    /// <param name="pass">
    /// Goes with the request to connect, and a hub that asks for passes lets the connection in only if it is good; a hub that
    /// sends the client on to another shows it there too. A pass is good for one connection to each hub, so each call needs
    /// a new one.
    /// </param>
    public void Connect(Uri server, string applicationVersion, string pass, string region = Protocol.AutoRegion)
    {
        version = applicationVersion;
        this.pass = pass;
        Dial(server, region, redirected: false);
    }

    /// <summary>Leaves at once; what was sent still arrives, and the listener hears of it in the next <see cref="Receive"/>.</summary>
    public void Disconnect()
    {
        if (link is null)
            return;
        Post(Op.Bye);
        Flush();
        End(DisconnectCause.Voluntary);
    }

    public void CreateRoom(RoomOptions options) =>
        BeginEntering(Op.Create)?.Value(options.Name).Int(options.Size).Value(options.Visible)
            .Properties(options.Properties ?? new Dictionary<string, object>());

    public void JoinRoom(string name) => BeginEntering(Op.Join)?.Value(name);

    public void JoinRandomRoom() => BeginEntering(Op.JoinRandom);

    /// <summary>Lets nobody else in.</summary>
    public void CloseRoom()
    {
        if (IsMaster)
            Post(Op.Close);
    }

    /// <summary>Makes another player master, with effect here at once.</summary>
    public void HandOverMaster(Player heir)
    {
        if (!IsMaster || Room?.Find(heir.Actor) != heir)
            return;
        Post(Op.Master).Int(heir.Actor);
        SetMaster(heir);
    }

    /// <summary>May be called before connecting; the properties go along into every room.</summary>
    public void SetPlayerProperty(string key, object value)
    {
        LocalPlayer.Properties[key] = value;
        if (IsConnected)
            Post(Op.PlayerProperty).Value(key).Value(value);
    }

    public void SetRoomProperty(string key, object value)
    {
        if (Room is null || !IsMaster)
            return;
        Room.Properties[key] = value;
        Post(Op.RoomProperty).Value(key).Value(value);
    }

    /// <summary>Sends everything that has gathered since the last time, as one packet.</summary>
    public void Flush()
    {
        if (Region is not null && transport.Now >= nextPingAt)
        {
            nextPingAt = transport.Now + PingSeconds;
            outbox.Begin(Op.Ping).Int(Protocol.Milliseconds(transport.Now));
        }

        if (outbox.Length > 0)
            link?.Send(outbox.Written.Span);
        outbox.Clear();
        stamped = false;
    }

    private void Dial(Uri server, string region, bool redirected)
    {
        Disconnect();
        unreported = null;
        link = transport.Open(server, pass);
        Post(Op.Hello).Int(Protocol.Version).Value(version).Value(region).Value(redirected);
        foreach (var (key, value) in LocalPlayer.Properties)
            Post(Op.PlayerProperty).Value(key).Value(value);
    }

    private void End(DisconnectCause cause)
    {
        link?.Dispose();
        link = null;
        Room = null;
        Region = null;
        entering = false;
        nextPingAt = 0;
        outbox.Clear();
        claims.Clear();
        unreported = cause;
    }

    private PacketWriter? BeginEntering(Op op)
    {
        if (Region is null || Room is not null || entering)
            return null;
        entering = true;
        return Post(op);
    }

    private void SetMaster(Player master)
    {
        if (Room is null || Room.Master == master)
            return;
        Room.Master = master;
        listener.OnMasterChanged(master);
    }

    private PacketWriter Post(Op op)
    {
        if (outbox.Length >= Protocol.FullPacketBytes)
            Flush();
        if (!stamped && op is Op.Spawn or Op.Call or Op.State)
        {
            outbox.Begin(Op.Stamp).Int(Protocol.Milliseconds(ServerTime));
            stamped = true;
        }

        return outbox.Begin(op);
    }
}
