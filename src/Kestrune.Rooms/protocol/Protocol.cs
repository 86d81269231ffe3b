namespace Kestrune.Rooms;

/// <summary>The numbers on which the hub and its clients agree.</summary>
public static class Protocol
{
    public const int Version = 3;
    public const double TimeoutSeconds = 3;

    /// <summary>Connections that a hub holds at once from one address, or from one IPv6 network of 64 bits.</summary>
    /// <remarks>Enough for six friends behind one home router, each with a second window, and for their reconnections.</remarks>
    public const int MaxConnectionsPerAddress = 16;

    public const int MaxPassLength = 256;

    /// <summary>What a client shows a hub that asks for no pass, such as one that a tool or a test runs on its own.</summary>
    public const string NoPass = "";

    /// <summary>Stands for the room as an object's owner: whoever is master acts for it.</summary>
    public const int RoomActor = 0;

    /// <summary>Never given to a player, so that a game can use it for "nobody".</summary>
    public const int ReservedActor = 100;

    public const int MaxActor = short.MaxValue;
    public const int MaxRoomSize = 8;
    public const int MaxNameLength = 64;
    public const int MaxProperties = 16;
    public const int MaxPropertyLength = 128;
    public const int MaxPayloadBytes = 8 * 1024;
    public const int MaxPacketBytes = 16 * 1024;
    public const int MaxObjectsPerSpawn = 512;
    public const int MaxObjectsPerPlayer = 2048;

    /// <summary>No real number on the wire is larger, which leaves room to square and sum them without reaching infinity.</summary>
    public const float MaxMagnitude = 1e6f;

    /// <summary>Some twenty times what a master sends with every beam firing.</summary>
    public const int MaxBytesPerSecond = 256 * 1024;

    /// <summary>A packet is sent off early once it is this full, so that it rarely needs a second datagram.</summary>
    internal const int FullPacketBytes = 900;

    public const string AutoRegion = "auto";

    public static IReadOnlyList<string> Regions { get; } = ["eu", "us", "usw", "cae", "asia", "jp", "au", "sa", "in", "ru", "rue", "kr"];

    /// <summary>Whether a number may travel: not too large, and so neither infinite nor undefined.</summary>
    public static bool IsSane(float number) => MathF.Abs(number) <= MaxMagnitude;

    /// <summary>Whether a hub can be reached by an address, which must be that of its server's web side.</summary>
    internal static bool IsServerAddress(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    internal static long Milliseconds(double seconds) => (long)Math.Round(seconds * 1000);
}
