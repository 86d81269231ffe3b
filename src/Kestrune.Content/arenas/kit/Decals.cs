using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Flat figures that look at the camera: signs, markings, windows and the glow of lamps.</summary>
internal static class Decals
{
    public static Shape Disc(float radius, int sides = 16) => Plate(Arc(0f, 0f, radius, 0f, 360f, sides).SkipLast(1));

    public static Shape Star(float radius) =>
        Plate(Enumerable.Range(0, 10).Select(i => Arc(0f, 0f, radius * (i % 2 == 0 ? 1f : 0.45f), 90f + 36f * i, 0f).First()));

    /// <summary>A stretch of a circular line.</summary>
    public static Shape Band(float radius, float width, float fromDegrees = 0f, float toDegrees = 360f, int steps = 16) => Many(steps, i =>
    {
        var (from, to) = (Maths.Lerp(fromDegrees, toDegrees, i / (float)steps), Maths.Lerp(fromDegrees, toDegrees, (i + 1f) / steps));
        return Plate([.. Arc(0f, 0f, radius, from, to, 1), .. Arc(0f, 0f, radius - width, to, from, 1)]);
    });

    /// <summary>A round-headed window or door that stands on y = 0.</summary>
    public static Shape Archway(float width, float height) =>
        Plate([(-width / 2f, 0f), (width / 2f, 0f), .. Arc(0f, height - width / 2f, width / 2f, 0f, 180f, 6)]);

    /// <summary>Lays a figure on level ground.</summary>
    public static Shape Flat(this Shape figure, float y) => figure.Turn(x: 90f).At(0f, y + 0.03f);

    /// <summary>A light that fades from its middle to nothing, for <see cref="AddGlow"/>.</summary>
    public static Shape Halo(float radius, Pigment light) =>
        Many(12, i => Plate([(0f, 0f), .. Arc(0f, 0f, radius, i * 30f, i * 30f + 30f, 1)]))
        .Recolor((point, _) => light.Color.WithAlpha(point == Vector3.Zero ? 1f : 0f));

    /// <summary>A shaft of light that spreads downward from the origin and fades, for <see cref="AddGlow"/>.</summary>
    public static Shape Shaft(float width, float endWidth, float length, Pigment light) =>
        Plate([(-width / 2f, 0f), (width / 2f, 0f), (endWidth / 2f, -length), (-endWidth / 2f, -length)])
            .Paint(light.Color.WithAlpha(0f), light);

    /// <summary>Adds light to what lies behind it. Every pixel of it is drawn twice, so keep it small.</summary>
    public static Node AddGlow(this Node scenery, string name, Shape light, Vector3 position = default) =>
        scenery.AddModel(name, light.Glowing().ToMesh(0f), position, Material.Light);
}
