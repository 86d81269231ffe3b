namespace Kestrune.Engine;

/// <summary>One live particle. Position and velocity are in the world unless its emitter keeps them local.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The present diameter, in world units.</summary>
    public float Size;

    public Color Color;

    /// <summary>Degrees turned: about the line of sight for a flat particle, about <see cref="Axis"/> for a solid one.</summary>
    public float Angle;

    public Vector3 Axis;

    internal float Age;
    internal float Lifetime;
    internal float Spin;
    internal float FullSize;
    internal Color Tint;
}
