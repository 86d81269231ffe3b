namespace Kestrune.Engine;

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
