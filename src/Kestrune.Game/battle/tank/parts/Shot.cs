namespace Kestrune.Game;

/// <summary>One shell to be made: from where, how fast, and of what sort.</summary>
public readonly record struct Shot(Vector3 Position, Quaternion Rotation, Vector3 Velocity, bool IsSkill)
{
    /// <summary>The number of the shell that a fire request asked for.</summary>
    public const int Main = 100;

    /// <summary>The number of a main shell that an awakened tank doubles or triples.</summary>
    public const int Awakened = 101;

    /// <summary>The number of a shell that a kind's pattern adds.</summary>
    public const int Extra = 0;

    /// <summary>A small shell from a side gun.</summary>
    public bool IsSub { get; init; }

    /// <summary>The flight time that the aim line predicted.</summary>
    public float FlySeconds { get; init; }

    /// <summary>Lets a kind choose the shell's sound: <see cref="Main"/>, <see cref="Awakened"/> or <see cref="Extra"/>.</summary>
    public int Number { get; init; }

    /// <summary>A further shell of a pattern, from the same place, with its velocity scaled along each axis.</summary>
    public Shot Repeated(float x = 1f, float y = 1f) => new(Position, Rotation, Velocity * new Vector3(x, y, 1f), IsSkill);
}
