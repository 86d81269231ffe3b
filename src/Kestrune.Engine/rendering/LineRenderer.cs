namespace Kestrune.Engine;

/// <summary>A band through given points: an aim line, a beam, a rope.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points { get; init; } = [];

    /// <summary>Whether the points are in the node's own space instead of the world's.</summary>
    public bool IsLocal { get; set; }

    public override int PointCount => Points.Count;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override Vector3 WorldPoint(int index) => IsLocal ? Node.ToWorld(Points[index]) : Points[index];
}
