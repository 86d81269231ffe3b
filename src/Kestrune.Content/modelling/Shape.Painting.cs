namespace Kestrune.Content;

public sealed partial class Shape
{
    /// <summary>What white becomes in the deepest ground shade: cool, as shade is under a blue sky.</summary>
    private static readonly Color shade = new(0f, 0.04f, 0.22f);

    public Shape Paint(Pigment pigment) => Recolor((_, _) => pigment.Color);

    /// <summary>Paints it with a gradient from its bottom to its top.</summary>
    public Shape Paint(Pigment bottom, Pigment top)
    {
        var (min, max) = Bounds;
        return Recolor((point, _) => Maths.Lerp(bottom.Color, top.Color, Maths.InverseLerp(min.Y, max.Y, point.Y)));
    }

    /// <summary>Paints the faces that look up: grass, snow, a deck.</summary>
    public Shape PaintTop(Pigment pigment, float steepestDegrees = 50f) =>
        PaintWhere(face => Maths.Angle(face.Normal, Vector3.Up) <= steepestDegrees, pigment);

    /// <summary>Paints the faces that a rule picks, by their centre or their normal: stripes, panels.</summary>
    public Shape PaintWhere(Func<Face, bool> picks, Pigment pigment) =>
        Each(face => picks(face) ? face.Recolored((_, _) => pigment.Color) : face);

    /// <summary>Paints each face as a rule says: strata, fields.</summary>
    public Shape PaintEach(Func<Face, Pigment> rule) => Each(face => face.Recolored((_, _) => rule(face).Color));

    /// <summary>Gives every corner a new colour from its place and its present colour.</summary>
    public Shape Recolor(Func<Vector3, Color, Color> color) => Each(face => face.Recolored(color));

    /// <summary>Makes each face a little lighter or darker than its neighbours: stone, foliage, planks.</summary>
    public Shape Speckle(float amount = 0.05f, int seed = 0) =>
        Each(face => face with { Tone = face.Tone + amount * Scatter.At(face.Center, seed) });

    /// <summary>Darkens it toward its bottom. Use it on each tree or house before merging a landscape.</summary>
    public Shape Shaded(float darkness = 0.25f)
    {
        var (min, max) = Bounds;
        return max.Y - min.Y < 1e-4f ? this : Each(face => face.Glows ? face : face.Recolored(Darken));

        Color Darken(Vector3 point, Color color) =>
            color * Maths.Lerp(Color.White, shade, darkness * Maths.InverseLerp(max.Y, min.Y, point.Y));
    }

    /// <summary>Makes it shine in its own colour, whatever the light: lamps, windows, lava.</summary>
    public Shape Glowing() => Each(face => face with { Glows = true });

    /// <summary>Shades it as a curved surface, without facets: a bubble, a ball.</summary>
    public Shape Smooth() => Each(face => face with { IsSmooth = true });

    /// <summary>Has it drawn with another of its renderer's materials.</summary>
    public Shape InSlot(int slot) => Each(face => face with { Slot = slot });
}
