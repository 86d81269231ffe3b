namespace Kestrune.Engine;

/// <summary>One character of a laid-out text.</summary>
public record struct Glyph(int CodePoint, GlyphStyle Style)
{
    /// <summary>The pen's place on the baseline, from the lower left corner of the label's rectangle.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; set; }

    /// <summary>The pen's move, as a fraction of the size.</summary>
    public float Advance { get; set; }

    public readonly float Width => Advance * Size;
}

/// <summary>What markup says of a character; where it is silent, the label's own colour and size hold.</summary>
public readonly record struct GlyphStyle(Color? Color, float? Size, bool IsBold);
