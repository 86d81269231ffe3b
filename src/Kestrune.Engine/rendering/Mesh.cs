namespace Kestrune.Engine;

/// <summary>Triangles, clockwise seen from their front, with a normal, a colour and optionally a texture point at each corner.</summary>
/// <remarks>A corner whose normal is zero is not shaded: it shines in its own colour, as a lamp does.</remarks>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? texturePoints = null)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Color[] Colors { get; } = colors;
    public int[] Indices { get; } = indices;
    public Vector2[]? TexturePoints { get; } = texturePoints;
    public Bounds Bounds { get; } = Bounds.Of(positions);

    /// <summary>Where in <see cref="Indices"/> each material slot begins. A slot without a material takes the renderer's last.</summary>
    public int[] SlotStarts { get; init; } = [0];
}
