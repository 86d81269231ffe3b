namespace Kestrune.Rooms;

/// <summary>A player or a room: something with named values (bool, int, float or string) that everybody in the room can read.</summary>
public abstract class PropertyHolder
{
    internal Dictionary<string, object> Properties { get; init; } = [];

    /// <summary>The property's value, or the fallback when it is missing or of another type.</summary>
    public T Get<T>(string key, T fallback) => Properties.GetValueOrDefault(key) is T value ? value : fallback;
}
