namespace Kestrune.Content;

/// <summary>A shape, and where on its carrier it sits.</summary>
internal sealed class Piece(Shape shape, float x = 0f, float y = 0f, float z = 0f)
{
    private const float Darkness = 0.2f;

    /// <summary>Null for a bare point.</summary>
    public Mesh? Mesh { get; } = shape.Faces.Count > 0 ? shape.ToMesh(Darkness) : null;

    public Vector3 Place { get; } = new(x, y, z);

    public static Piece Point(float x, float y, float z) => new(Shape.Empty, x, y, z);
}
