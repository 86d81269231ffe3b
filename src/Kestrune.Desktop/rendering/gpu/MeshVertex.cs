namespace Kestrune.Desktop;

/// <summary>A corner of a mesh, as the mesh shader reads it.</summary>
internal readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 TexturePoint, PackedColor Color)
{
    public const int Bytes = 36;

    /// <summary>Tells the bound vertex array that the bound buffer holds these.</summary>
    public static void Describe()
    {
        Gpu.DescribeAttribute(0, 3, Gl.Float, Bytes, 0);
        Gpu.DescribeAttribute(1, 3, Gl.Float, Bytes, 12);
        Gpu.DescribeAttribute(2, 2, Gl.Float, Bytes, 24);
        Gpu.DescribeAttribute(3, 4, Gl.UnsignedByte, Bytes, 32);
    }
}
