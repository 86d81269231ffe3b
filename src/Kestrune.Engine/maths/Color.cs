/*
 * Holds a colour as four floats and does plain arithmetic on each channel, alpha included.
 * Maths.Lerp is built on these operators, and Lighter and Darker in turn on Maths.Lerp. Nothing
 * here clamps, so a sum may pass 1.
 */
namespace Kestrune.Engine;

/// <summary>A colour with channels from 0 to 1, as it appears on the screen, and a straight (not premultiplied) alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1f) => FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF).WithAlpha(alpha);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha first, so transparency stays put: an amount of 0.5 turns a
    /// red of 0.2 into 0.6.
    /// </summary>
    public readonly Color Lighter(float amount) => Maths.Lerp(this, White.WithAlpha(A), amount);

    public readonly Color Darker(float amount) => Maths.Lerp(this, Black.WithAlpha(A), amount);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Channels may go negative, and must: Maths.Lerp scales this difference to fade toward a
    /// darker colour.
    /// </summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
}
