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

/// <summary>How an emitter's particles are drawn.</summary>
public enum ParticleLook
{
    /// <summary>A square that faces the camera.</summary>
    Flat,

    /// <summary>A square drawn out along its velocity.</summary>
    Streak,

    /// <summary>A square that lies level, such as a ring on the ground.</summary>
    Level,

    /// <summary>A tumbling copy of the emitter's mesh.</summary>
    Solid,
}

/// <summary>A number of particles that are emitted at once, some time into each cycle.</summary>
public readonly record struct Burst(int Count, float AtSeconds = 0f);
