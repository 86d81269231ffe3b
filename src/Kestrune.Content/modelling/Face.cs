namespace Kestrune.Content;

/// <summary>A flat polygon of a shape, clockwise seen from outside, with a colour at each corner.</summary>
public sealed record Face(Vector3[] Corners, Color[] Colors)
{
    private const float SamePointDistance = 1e-5f;

    /// <summary>How much lighter (or, below zero, darker) than its paint it is. It outlasts repainting.</summary>
    public float Tone { get; init; }

    public bool Glows { get; init; }

    public bool IsSmooth { get; init; }

    public int Slot { get; init; }

    public Vector3 Center => Corners.Aggregate(Vector3.Add) / Corners.Length;

    public Vector3 Normal => AreaVector is var area && area != Vector3.Zero ? Vector3.Normalize(area) : Vector3.Up;

    /// <summary>Points outward, and is as long as twice the face's area.</summary>
    internal Vector3 AreaVector
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 2; i < Corners.Length; i++)
                sum += Vector3.Cross(Corners[i - 1] - Corners[0], Corners[i] - Corners[0]);
            return sum;
        }
    }

    /// <summary>A white face. Corners that coincide count once, so there may be too few left for a polygon.</summary>
    internal static Face Through(params Vector3[] corners)
    {
        var kept = corners.Where((corner, i) => Vector3.Distance(corner, corners[(i + 1) % corners.Length]) > SamePointDistance).ToArray();
        return new(kept, Array.ConvertAll(kept, _ => Color.White));
    }

    internal Face Reversed() => this with { Corners = [.. Enumerable.Reverse(Corners)], Colors = [.. Enumerable.Reverse(Colors)] };

    internal Face Recolored(Func<Vector3, Color, Color> color) => this with { Colors = [.. Corners.Zip(Colors, color)] };

    internal IEnumerable<Face> Triangles() => Triangulation.Of(Corners, Normal).Chunk(3).Select(triangle =>
        this with { Corners = Array.ConvertAll(triangle, i => Corners[i]), Colors = Array.ConvertAll(triangle, i => Colors[i]) });
}
