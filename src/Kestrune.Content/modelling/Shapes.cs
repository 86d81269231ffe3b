namespace Kestrune.Content;

/// <summary>The shapes that models begin with, for <c>using static</c>. They are white, upright and mostly centred on the origin.</summary>
public static partial class Shapes
{
    /// <summary>Bevels are a little lighter than their paint, like the worn edges of a toy.</summary>
    private const float BevelTone = 0.08f;

    public static Shape Merge(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.Faces));

    /// <summary>The shapes made for 0, 1, 2 and so on, merged.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Merge(Enumerable.Range(0, count).Select(make));

    /// <summary>A box: 12 triangles, or 44 with a bevel.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0f)
    {
        var half = new Vector3(width, height, depth) / 2f;
        var inner = half - new Vector3(MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f));
        var box = Loft([Level(-half.Y, inner), Level(-inner.Y, half), Level(inner.Y, half), Level(half.Y, inner)]);
        return WithBevels(box, face => Vector3.Dot(Vector3.Abs(face.Normal), Vector3.One) > 1.1f);

        Vector3[] Level(float y, Vector3 outer) =>
        [
            new(inner.X, y, outer.Z), new(outer.X, y, inner.Z), new(outer.X, y, -inner.Z), new(inner.X, y, -outer.Z),
            new(-inner.X, y, -outer.Z), new(-outer.X, y, -inner.Z), new(-outer.X, y, inner.Z), new(-inner.X, y, outer.Z),
        ];
    }

    /// <summary>A square-cut bar from one point to another: a girder, a strut, a rail.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float thickness, float bevel = 0f) =>
        Box(thickness, thickness, Vector3.Distance(from, to), bevel).Turn(Quaternion.Facing(to - from)).At((from + to) / 2f);

    /// <summary>An outline of (x, y) points, concave or not, made solid along z.</summary>
    public static Shape Extrude(IEnumerable<(float X, float Y)> outline, float depth, float bevel = 0f)
    {
        var edge = Face.Through([.. outline.Select(point => new Vector3(point.X, point.Y, 0f))]);
        var (half, inner) = (depth / 2f, MathF.Max(depth / 2f - bevel, 0f));
        var (rim, inset) = (edge.Corners, Inset(edge, bevel));
        var solid = Loft([AtDepth(inset, -half), AtDepth(rim, -inner), AtDepth(rim, inner), AtDepth(inset, half)]);
        return WithBevels(solid, face => MathF.Abs(face.Normal.Z) is > 0.1f and < 0.95f);

        static Vector3[] AtDepth(Vector3[] points, float z) => Array.ConvertAll(points, point => point with { Z = z });
    }

    /// <summary>A side view of (z, y) points, with +z the front, made solid along x: a hull, a turret, a track.</summary>
    public static Shape Profile(IEnumerable<(float Z, float Y)> outline, float width, float bevel = 0f) =>
        Extrude(outline, width, bevel).Turn(y: -90f);

    /// <summary>One flat face of (x, y) points that looks at the camera: a window, a stripe, a far skyline.</summary>
    public static Shape Plate(IEnumerable<(float X, float Y)> outline)
    {
        var face = Face.Through([.. outline.Select(point => new Vector3(point.X, point.Y, 0f))]);
        return new([face.Normal.Z < 0f ? face : face.Reversed()]);
    }

    public static Shape Plate(float width, float height) =>
        Plate([(-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f)]).Scale(width / 2f, height / 2f, 1f);

    /// <summary>Points along a circle, anticlockwise from +x, both ends included, to be spread into an outline.</summary>
    public static IEnumerable<(float X, float Y)> Arc(float x, float y, float radius, float fromDegrees, float toDegrees, int steps = 4) =>
        from step in Enumerable.Range(0, steps + 1)
        let angle = Maths.Lerp(fromDegrees, toDegrees, step / (float)steps) * Maths.DegreesToRadians
        select (x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));

    /// <summary>A skin over cross-sections, which all have the same number of points, closed at both ends.</summary>
    public static Shape Loft(IReadOnlyList<Vector3[]> sections) =>
        Outward([.. Skin(sections), Face.Through(sections[0]).Reversed(), Face.Through(sections[^1])]);

    private static IEnumerable<Face> Skin(IReadOnlyList<Vector3[]> sections) =>
        from pair in sections.Zip(sections.Skip(1))
        from i in Enumerable.Range(0, pair.First.Length)
        let next = (i + 1) % pair.First.Length
        select Face.Through(pair.First[i], pair.First[next], pair.Second[next], pair.Second[i]);

    /// <summary>A closed solid from faces that agree with each other, but may all look inward.</summary>
    private static Shape Outward(IEnumerable<Face> faces)
    {
        var solid = new Shape(faces.Where(face => face.Corners.Length >= 3));
        return solid.Faces.Sum(face => Vector3.Dot(face.Center, face.AreaVector)) < 0f ? solid.InsideOut() : solid;
    }

    private static Shape WithBevels(Shape shape, Func<Face, bool> isBevel) =>
        new(shape.Faces.Select(face => isBevel(face) ? face with { Tone = BevelTone } : face));

    private static Vector3[] Inset(Face outline, float distance)
    {
        const float SharpestMitre = 0.35f;
        var (corners, normal) = (outline.Corners, outline.Normal);
        return [.. corners.Select((corner, i) =>
        {
            var before = Vector3.Cross(normal, corner - corners[(i + corners.Length - 1) % corners.Length]).Normalized;
            var after = Vector3.Cross(normal, corners[(i + 1) % corners.Length] - corner).Normalized;
            return corner + (before + after) * distance / MathF.Max(1f + Vector3.Dot(before, after), SharpestMitre);
        })];
    }
}
