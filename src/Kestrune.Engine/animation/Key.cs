namespace Kestrune.Engine;

/// <summary>How a track arrives at a key from the one before.</summary>
public enum Pace
{
    Steady,
    Smooth,
    Accelerating,
    Slowing,

    /// <summary>Runs a little past the key and settles back.</summary>
    Overshooting,

    /// <summary>Keeps the earlier value until the key's time.</summary>
    Sudden,
}

/// <summary>A value at a time of a clip, usually written as a tuple: <c>(0.2f, Vector3.Up, Pace.Slowing)</c>.</summary>
public readonly record struct Key<T>(float Seconds, T Value, Pace Pace = Pace.Steady)
{
    private const float Overshoot = 1.7f;

    public static implicit operator Key<T>((float Seconds, T Value) key) => new(key.Seconds, key.Value);

    public static implicit operator Key<T>((float Seconds, T Value, Pace Pace) key) => new(key.Seconds, key.Value, key.Pace);

    /// <summary>The share of the way to this key that is covered after a share of the time.</summary>
    internal float Progress(float t) => Pace switch
    {
        Pace.Smooth => t * t * (3f - 2f * t),
        Pace.Accelerating => t * t,
        Pace.Slowing => t * (2f - t),
        Pace.Overshooting => 1f + (t - 1f) * (t - 1f) * ((Overshoot + 1f) * (t - 1f) + Overshoot),
        Pace.Sudden => 0f,
        _ => t,
    };
}
