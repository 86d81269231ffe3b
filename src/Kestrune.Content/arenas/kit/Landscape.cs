using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The land behind the play strip, from a height for each (x, z). It fans out with the view, facets and all.</summary>
/// <param name="halfWidth">The arena's.</param>
/// <param name="far">The z at which it ends. At 70, land of height 0 ends about halfway up the screen.</param>
internal sealed class Landscape(float halfWidth, float far, Func<float, float, float> heightAt)
{
    private const float EyeZ = -85f;
    private const float ViewHalfWidthAtStrip = 30f;

    /// <summary>A little more than the view widens for each unit of distance.</summary>
    private const float ViewSpread = 0.52f;

    private const float NearestCell = 3.2f;

    /// <summary>How far to each side anything at a depth can be seen.</summary>
    public static float Reach(float halfWidth, float z) => halfWidth - ViewHalfWidthAtStrip + (z - EyeZ) * ViewSpread + 4f;

    /// <summary>Smooth swells from -1 to 1, about <paramref name="size"/> from crest to crest.</summary>
    public static float Swell(float x, float z, float size, int seed = 0)
    {
        var (u, v) = (x * MathF.Tau / size + seed * 1.7f, z * MathF.Tau / size + seed * 2.3f);
        return 0.6f * MathF.Sin(u + MathF.Sin(v * 0.8f)) * MathF.Cos(v * 0.7f) + 0.4f * MathF.Sin(u * 0.53f - v * 0.9f + 1f);
    }

    /// <summary>An eased step from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, for banks and valleys.</summary>
    public static float Ramp(float from, float to, float value) => Maths.InverseLerp(from, to, value) is var t ? t * t * (3f - 2f * t) : 0f;

    public Vector3 At(float x, float z) => new(x, heightAt(x, z), z);

    /// <summary>Its facets, each painted by a rule, with a skirt that closes it below the strip's back edge.</summary>
    public Shape Surface(Func<Face, Pigment> paint)
    {
        var columns = (int)(2f * Reach(halfWidth, PlayStrip.Back) / NearestCell);
        List<Vector3[]> rows = [];
        for (var z = PlayStrip.Back; z < far; z += NearestCell * MathF.Pow((z - EyeZ) / (PlayStrip.Back - EyeZ), 1.6f))
            rows.Add(Row(z, columns));
        rows.Add(Row(far, columns));
        rows.Insert(0, Array.ConvertAll(rows[0], point => point with { Y = MathF.Min(point.Y - 1f, PlayStrip.Bottom) }));

        var facets =
            from pair in rows.Zip(rows.Skip(1))
            from i in Enumerable.Range(0, columns)
            let cell = new[] { pair.First[i], pair.Second[i], pair.Second[i + 1], pair.First[i + 1] }
            from half in Enumerable.Range(0, 2)
            let first = i % 2 + half * 2
            select Face.Through(cell[first], cell[(first + 1) % 4], cell[(first + 2) % 4]);
        return new Shape(facets).PaintEach(paint).Speckle(0.02f);
    }

    /// <summary>Stands a shape on the land.</summary>
    public Shape Place(Shape shape, float x, float z) => shape.WithoutBack().At(At(x, z) + Vector3.Down * 0.3f);

    /// <summary>Strews shapes, each made from its seed and of its own size, over all that is seen between two depths.</summary>
    /// <param name="where">Leaves out those whose spot it refuses.</param>
    public Shape Strew(int count, float near, float farthest, Func<int, Shape> make, Func<Vector3, bool>? where = null) => Many(count, i =>
    {
        var seed = i + count * 31;
        var z = Scatter.Between(near, farthest, seed);
        var x = Reach(halfWidth, z) * (2f * (i + Scatter.Between(0f, 1f, seed, 1)) / count - 1f);
        return where?.Invoke(At(x, z)) is false ? Shape.Empty : Place(make(seed).Scale(Scatter.Between(0.75f, 1.2f, seed, 2)), x, z);
    });

    private Vector3[] Row(float z, int columns) =>
        [.. Enumerable.Range(0, columns + 1).Select(i => At(Reach(halfWidth, z) * (2f * i / columns - 1f), z))];
}
