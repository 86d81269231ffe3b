namespace Kestrune.Engine;

/// <summary>Draws a mesh at its node's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public required Mesh Mesh { get; set; }

    /// <summary>Whether it casts a shadow while it is opaque and <see cref="Graphics.CastShadows"/> is on.</summary>
    public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds => Mesh.Bounds.Transformed(Node.WorldMatrix);
}
