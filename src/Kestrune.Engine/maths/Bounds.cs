namespace Kestrune.Engine;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;

    /// <summary>The smallest box that holds all the points.</summary>
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The box that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var half = Size / 2f;
        var reach = Vector3.Abs(new(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * half.Z;
        var center = Vector3.Transform(Center, m);
        return new(center - reach, center + reach);
    }
}
