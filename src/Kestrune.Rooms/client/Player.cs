namespace Kestrune.Rooms;

/// <summary>One player of a room.</summary>
public sealed class Player : PropertyHolder
{
    /// <summary>Rises in the order of joining, from 1, and is never given twice in one room.</summary>
    public int Actor { get; internal set; }

    public bool IsLocal { get; internal init; }
}
