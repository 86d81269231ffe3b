namespace Kestrune.Desktop;

/// <summary>A colour in four bytes, as vertices carry it.</summary>
internal readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public static PackedColor Straight(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>An additive colour is a premultiplied one that covers nothing.</summary>
    public static PackedColor Premultiplied(Color color, bool isAdditive = false)
    {
        var alpha = Maths.Clamp01(color.A);
        return Straight((color * alpha).WithAlpha(isAdditive ? 0f : alpha));
    }

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
