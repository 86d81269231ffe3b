namespace Kestrune.Rooms;

/// <summary>An object's id is its creator's actor number and a serial, so that nobody has to ask before spawning.</summary>
/// <remarks>Objects placed in a scene have the room as their creator; they exist without being spawned.</remarks>
public static class ObjectIds
{
    public const int SerialCount = 1 << 16;

    public static int Of(int creator, int serial) => creator * SerialCount + serial;

    public static int CreatorOf(int id) => id / SerialCount;

    public static bool IsPlaced(int id) => id is >= 0 and < SerialCount;
}
