/*
 * Builds scorch mark nodes around one mesh, which is made at first use and shared by them all; its
 * two splashes sit at rising z, so that neither coincides with the ground or the other.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The mark that a shell leaves on the ground, which it faces away from along +z.</summary>
internal static class ScorchMark
{
    private static Mesh Crater => field ??= Merge(
        Splash(1.45f, 0x5A4A40, 0.03f),
        Splash(0.85f, 0x2B2426, 0.06f).Turn(z: 20f),
        Many(6, i => Gem(Scatter.Between(0.12f, 0.24f, i)).Paint(0x463A35).At(Scatter.Between(0.8f, 1.3f, i, 1), 0f, 0.06f).Turn(z: 63f * i)))
        .ToMesh(0f);

    public static Node Build()
    {
        var mark = new Node("scorch mark");
        mark.AddModel("decal", Crater);
        return mark.Add(new LandMark()).Node;
    }

    private static Shape Splash(float radius, int rgb, float height)
    {
        var outline = Arc(0f, 0f, radius, 0f, 360f, 14).SkipLast(1).Select((point, i) =>
        {
            // Every second point is pulled in to 0.66, about 0.96 for a radius of 1.45, which
            // makes the edge a star.
            var reach = i % 2 == 0 ? Scatter.Between(0.9f, 1.15f, i) : 0.66f;
            return (point.X * reach, point.Y * reach);
        });
        return Plate(outline).InsideOut().Paint(rgb).At(0f, 0f, height);
    }
}
