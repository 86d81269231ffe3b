namespace Kestrune.Game;

/// <summary>Keeps only the upward faces of its mesh collider, so that tanks jump through from below and land on top.</summary>
public sealed class OneWay : Component
{
    /// <summary>Off, it keeps the downward faces instead.</summary>
    public bool topCollision = true;

    /// <summary>Its cosine, taken as of radians, bounds a face's tilt: 45 keeps faces of up to about 58 degrees.</summary>
    public float maxAngle = 45f;

    protected override void OnFirstFrame()
    {
        var collider = Node.Get<MeshCollider>();
        var mesh = collider.Mesh;
        var kept = mesh.Indices.Chunk(3).Where(triangle => IsKept(Array.ConvertAll(triangle, i => Node.ToWorld(mesh.Positions[i]))));
        collider.Mesh = new Mesh(mesh.Positions, mesh.Normals, mesh.Colors, [.. kept.SelectMany(triangle => triangle)]);
    }

    private bool IsKept(Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[2] - corners[1], corners[0] - corners[1]).Normalized;
        return (topCollision ? normal.Y : -normal.Y) > MathF.Cos(maxAngle);
    }
}
