namespace Kestrune.Rooms;

/// <summary>A player or a room: something with named values (bool, int, float or string) that everybody in the room can read.</summary>
public abstract class PropertyHolder
{
    internal Dictionary<string, object> Properties { get; init; } = [];

    /// <summary>The property's value, or the fallback when it is missing or of another type.</summary>
    public T Get<T>(string key, T fallback) => Properties.GetValueOrDefault(key) is T value ? value : fallback;
}

/// <summary>One player of a room.</summary>
public sealed class Player : PropertyHolder
{
    /// <summary>Rises in the order of joining, from 1, and is never given twice in one room.</summary>
    public int Actor { get; internal set; }

    public bool IsLocal { get; internal init; }
}
