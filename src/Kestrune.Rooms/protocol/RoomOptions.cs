namespace Kestrune.Rooms;

/// <summary>How a room is created.</summary>
/// <param name="Name">Empty to let the hub name it.</param>
/// <param name="Visible">Whether a random join can find it.</param>
public sealed record RoomOptions(string Name, int Size, bool Visible = true, IReadOnlyDictionary<string, object>? Properties = null);
