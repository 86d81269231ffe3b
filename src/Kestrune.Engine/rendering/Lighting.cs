namespace Kestrune.Engine;

/// <summary>The light, haze and sky of a place. The defaults are a sunny day; make others with <c>with</c>.</summary>
public sealed record Lighting
{
    public static Lighting Day { get; } = new();

    /// <summary>For a model on show: brighter from the front, and without haze.</summary>
    public static Lighting Studio { get; } = new()
    {
        SunDirection = new(0.5f, -0.7f, 0.55f),
        SkyFill = new(0.6f, 0.65f, 0.77f),
        Rim = new(0.3f, 0.36f, 0.46f),
        HazeStrength = 0f,
        SkyTop = Color.Hex(0x16213E),
        SkyHorizon = Color.Hex(0x35508F),
    };

    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; init; } = new(0.45f, -0.68f, 0.6f);

    public Color Sun { get; init; } = new(0.64f, 0.56f, 0.4f);

    /// <summary>The light on faces that look up, in sun and shade alike.</summary>
    public Color SkyFill { get; init; } = new(0.55f, 0.6f, 0.73f);

    /// <summary>The light on faces that look down.</summary>
    public Color GroundFill { get; init; } = new(0.5f, 0.48f, 0.55f);

    /// <summary>Added to faces that the camera sees at a glancing angle, on the side away from the sun.</summary>
    public Color Rim { get; init; } = new(0.18f, 0.22f, 0.28f);

    public Color Haze { get; init; } = Color.Hex(0xCDE9F7);

    /// <summary>The distance from the camera at which haze begins.</summary>
    public float HazeStart { get; init; } = 72f;

    /// <summary>The distance at which it reaches <see cref="HazeStrength"/>.</summary>
    public float HazeEnd { get; init; } = 320f;

    public float HazeStrength { get; init; } = 0.85f;

    public Color SkyTop { get; init; } = Color.Hex(0x3F9CF0);

    public Color SkyHorizon { get; init; } = Color.Hex(0xD5F0FB);

    /// <summary>Up to where the sky has the horizon's colour, as a fraction of the view's height.</summary>
    public float HorizonHeight { get; init; } = 0.35f;
}
