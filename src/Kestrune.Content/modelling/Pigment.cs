namespace Kestrune.Content;

/// <summary>A colour for a shape, given as a <see cref="Engine.Color"/> or simply as 0xRRGGBB.</summary>
public readonly record struct Pigment(Color Color)
{
    public static implicit operator Pigment(int rgb) => new(Color.Hex(rgb));

    public static implicit operator Pigment(Color color) => new(color);
}
