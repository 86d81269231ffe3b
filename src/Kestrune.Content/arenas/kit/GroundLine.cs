namespace Kestrune.Content;

/// <summary>The side view of a stretch of ground: (x, y) points from left to right.</summary>
/// <remarks>Tanks climb 35 degrees and jump 10 high. Give a cliff a little width: no two points share an x.</remarks>
internal sealed class GroundLine(params IEnumerable<(float X, float Y)> points)
{
    private const float CliffSlope = 0.85f;

    public Vector2[] Points { get; } = [.. points.Select(point => new Vector2(point.X, point.Y))];

    public float Left => Points[0].X;

    public float Right => Points[^1].X;

    public IEnumerable<(Vector2 From, Vector2 To)> Segments => Points.Zip(Points.Skip(1));

    public static bool IsCliff(Vector2 from, Vector2 to) => MathF.Abs(to.Y - from.Y) > CliffSlope * (to.X - from.X);

    /// <summary>Beyond its ends, the height of the nearer end.</summary>
    public float HeightAt(float x)
    {
        var next = Array.FindIndex(Points, point => point.X > x);
        if (next <= 0)
            return next == 0 ? Points[0].Y : Points[^1].Y;
        var (from, to) = (Points[next - 1], Points[next]);
        return Maths.Lerp(from.Y, to.Y, Maths.InverseLerp(from.X, to.X, x));
    }

    public Vector2 At(float x) => new(x, HeightAt(x));

    /// <summary>Its mirror image across x = 0.</summary>
    public GroundLine Mirrored() => Through(Enumerable.Reverse(Points).Select(point => point with { X = -point.X }));

    /// <summary>A line of the right half itself, or for a negative side its twin in the left half.</summary>
    public GroundLine On(int side) => side < 0 ? Mirrored() : this;

    /// <summary>The whole line of which this is the right half.</summary>
    public GroundLine Symmetric() => Through(Mirrored().Points.Concat(Points).Distinct());

    /// <summary>With its bends eased, so that tanks roll over them. Cliffs keep their corners.</summary>
    public GroundLine Rounded(float reach = 1.2f) => Through(Points.SelectMany(IEnumerable<Vector2> (point, i) =>
    {
        if (i == 0 || i == Points.Length - 1 || IsCliff(Points[i - 1], point) || IsCliff(point, Points[i + 1]))
            return [point];
        return [Toward(point, Points[i - 1], reach), Toward(point, Points[i + 1], reach)];
    }));

    private static GroundLine Through(IEnumerable<Vector2> points) => new(points.Select(point => (point.X, point.Y)));

    private static Vector2 Toward(Vector2 from, Vector2 to, float reach) =>
        Vector2.Lerp(from, to, MathF.Min(reach / Vector2.Distance(from, to), 1f / 3f));
}
