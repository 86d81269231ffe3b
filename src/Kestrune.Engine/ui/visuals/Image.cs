namespace Kestrune.Engine;

/// <summary>How an image's fill amount uncovers it.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A tinted sprite stretched over a rectangle, keeping its borders if it has any. Without a sprite it is a flat colour.</summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it. Such an image shows nothing without a sprite.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Draws the sprite without its colours, as for something locked or spent.</summary>
    public bool IsGrey { get; set; }

    /// <summary>How much of the picture's own light is added to it, from 0 to 1.</summary>
    public float Brightness { get; set; }

    /// <summary>Repeats the sprite at its natural size.</summary>
    public bool IsTiled { get; set; }

    /// <summary>How far a tiled sprite is shifted, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much is shown, clamped to 0..1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;
}
