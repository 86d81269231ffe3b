namespace Kestrune.Content;

/// <summary>The colours that all tanks share beside their own three or four.</summary>
internal static class TankPaint
{
    public const int Soot = 0x1B1E2B;
    public const int Rubber = 0x2C3142;
    public const int Tread = 0x596178;
    public const int Iron = 0x464E66;
    public const int Steel = 0xB4C0D4;
    public const int White = 0xF7F9FC;
    public const int Lamplight = 0xFFF1A8;
    public const int TailLight = 0xFF4D3A;

    public static Material Glass { get; } = new("Glass") { Blending = Blending.Fade, Color = Color.White.WithAlpha(0.4f) };
}
