namespace Kestrune.Desktop;

/// <summary>Places a camera so that a model fills its view.</summary>
public static class Framing
{
    /// <summary>Moves a perspective camera, without turning it, until the renderers fill <paramref name="zoom"/> of its view.</summary>
    public static void Frame(this Camera camera, IEnumerable<Renderer> renderers, float zoom)
    {
        var turnBack = camera.Node.Rotation.Inverted;
        var points = renderers.SelectMany(Outline).Select(point => turnBack * point).DefaultIfEmpty().ToArray();
        var slope = camera.HalfSizeAt(1f) * zoom;

        // Each pair of opposite sides of the view is slid in until both touch the model; the pair that ends up farther back decides.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            low = Vector2.Min(low, point.XY + slope * point.Z);
            high = Vector2.Max(high, point.XY - slope * point.Z);
        }

        var apexes = (low - high) / (2f * slope);
        var (nearest, farthest) = (points.Min(point => point.Z), points.Max(point => point.Z));
        var z = MathF.Min(MathF.Min(apexes.X, apexes.Y), nearest - 1f);
        camera.Node.Position = camera.Node.Rotation * ((low + high) / 2f).WithZ(z);
        (camera.Near, camera.Far) = ((nearest - z) / 4f, (farthest - z) * 4f + 100f);
    }

    private static IEnumerable<Vector3> Outline(Renderer renderer)
    {
        if (renderer is MeshRenderer { Mesh: var mesh })
            return mesh.Positions.Select(renderer.Node.ToWorld);

        var (min, size) = (renderer.Bounds.Min, renderer.Bounds.Size);
        return Enumerable.Range(0, 8).Select(corner => min + size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2));
    }
}
