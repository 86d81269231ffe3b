namespace Kestrune.Content;

/// <summary>The raw sound of a layer: a tone's shape, or a kind of noise.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Noise below the layer's frequency.</summary>
    Rumble,

    /// <summary>Noise around the layer's frequency.</summary>
    Wind,

    /// <summary>Noise above the layer's frequency.</summary>
    Hiss,
}

/// <summary>One tone or noise that glides between two frequencies under an envelope.</summary>
internal sealed record Layer(Wave Wave, float FromHz, float ToHz, float Seconds)
{
    public float Start { get; init; }

    public float Gain { get; init; } = 1f;

    public float AttackSeconds { get; init; } = 0.002f;

    /// <summary>The share of the time after the attack for which the level holds before it dies away.</summary>
    public float Hold { get; init; }

    /// <summary>A periodic change of frequency; the depth is a fraction of it.</summary>
    public (float Hz, float Depth) Wobble { get; init; }

    /// <summary>A periodic dip in level.</summary>
    public (float Hz, float Depth) Flutter { get; init; }

    /// <summary>A low-pass filter on a tone, as multiples of its frequency at the start and at the end; none when zero.</summary>
    public (float From, float To) Brightness { get; init; }

    /// <summary>Overdrive: 0 is clean.</summary>
    public float Drive { get; init; }

    public float End => Start + Seconds;
}
