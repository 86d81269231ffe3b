namespace Kestrune.Net;

/// <summary>The game's one connection to the room service. Messages arrive as a frame begins, and leave as it ends.</summary>
/// <remarks>Outside a room this client is on its own: it owns every object, spawns locally, and runs its own calls.</remarks>
public static partial class Network
{
    private static readonly Dispatcher dispatcher = new();

    static Network()
    {
        Client = new RoomClient(new UdpTransport(), dispatcher);
        Stage.Entering += NetObjects.AdoptPlaced;
        FrameLoop.FrameBeginning += () => Client.Receive();
        FrameLoop.FrameEnding += EndFrame;
    }

    /// <summary>From <see cref="Connect"/> until the connection ends or fails.</summary>
    public static bool IsConnected => Client.IsConnected;

    public static bool IsMaster => Client.IsMaster;

    /// <summary>Whether this client decides what all must agree on: as the master, or because it is not connected.</summary>
    public static bool IsMasterOrOffline => IsMaster || !IsConnected;

    public static Room? Room => Client.Room;

    /// <summary>The room's players in actor order; none outside a room.</summary>
    public static IReadOnlyList<Player> Players => Room?.Players ?? [];

    public static Player LocalPlayer => Client.LocalPlayer;

    /// <summary>The code of the region that the server chose; null until it has answered.</summary>
    public static string? Region => Client.Region;

    /// <summary>Seconds on the server's clock.</summary>
    public static double ServerTime => Client.ServerTime;

    public static int RoundTripMilliseconds => Client.RoundTripMilliseconds;

    /// <summary>Who sent the remote call or state record that is being handled.</summary>
    public static Player Sender => Incoming.Sender;

    /// <summary>Seconds since the remote call or state record that is being handled was sent.</summary>
    public static float Lag => (float)Math.Abs(ServerTime - Incoming.SentAt);

    internal static RoomClient Client { get; private set; }

    internal static Envelope Incoming { get; set; }

    /// <summary>Replaces UDP by another transport, and starts afresh with it.</summary>
    public static void UseTransport(IRoomTransport transport)
    {
        Client.Disconnect();
        Client = new RoomClient(transport, dispatcher);
    }

    /// <summary>Connects to the rooms; a <see cref="RoomWatcher"/> hears how it goes.</summary>
    /// <param name="pass">The pass that the server gave for this connection, as in <see cref="RoomClient.Connect"/>.</param>
    /// <param name="hub">Where the server said that its hub is; without it, at the host and port of <see cref="Device.Server"/>.</param>
    public static void Connect(string applicationVersion, string pass, string region = Protocol.AutoRegion, Uri? hub = null) =>
        Client.Connect(hub ?? Device.Server, applicationVersion, pass, region);

    /// <inheritdoc cref="RoomClient.Disconnect"/>
    public static void Disconnect() => Client.Disconnect();

    public static void CreateRoom(RoomOptions options) => Client.CreateRoom(options);

    public static void JoinRoom(string name) => Client.JoinRoom(name);

    public static void JoinRandomRoom() => Client.JoinRandomRoom();

    /// <inheritdoc cref="RoomClient.CloseRoom"/>
    public static void CloseRoom() => Client.CloseRoom();

    /// <summary>Makes the player after this one master, with effect here at once. Only the master can.</summary>
    public static void HandOverMaster()
    {
        if (Room is { } room)
            Client.HandOverMaster(room.After(LocalPlayer));
    }

    /// <inheritdoc cref="RoomClient.SetPlayerProperty"/>
    public static void SetPlayerProperty(string key, object value) => Client.SetPlayerProperty(key, value);

    /// <summary>Only the master can.</summary>
    public static void SetRoomProperty(string key, object value) => Client.SetRoomProperty(key, value);

    /// <summary>Sends what is waiting now, for when this frame may not reach its end.</summary>
    public static void Flush() => Client.Flush();

    /// <summary>Makes sure that the static constructor has run, and so that the hooks into the engine are in place.</summary>
    internal static void Wake()
    {
    }

    private static void EndFrame()
    {
        if (Clock.Frame % StateStream.FramesPerRecord == 0)
            NetObjects.SendStates();
        Client.Flush();
    }
}
