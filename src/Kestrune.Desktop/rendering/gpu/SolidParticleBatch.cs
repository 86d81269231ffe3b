using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>Draws all of an emitter's tumbling meshes in one call, each copy turned, sized and tinted by the mesh shader.</summary>
internal sealed unsafe class SolidParticleBatch : IDisposable
{
    private readonly List<Copy> copies = [];
    private readonly uint buffer = Rlgl.LoadVertexBuffer(null, Copy.Bytes, true);

    public void Draw(Emitter emitter, GpuMesh mesh)
    {
        copies.Clear();
        foreach (ref readonly var particle in emitter.Particles)
        {
            var turn = Quaternion.Around(particle.Axis, particle.Angle);
            copies.Add(new(turn, emitter.WorldPosition(particle), particle.Size, PackedColor.Straight(particle.Color)));
        }

        Rlgl.EnableVertexBuffer(buffer);
        fixed (Copy* data = CollectionsMarshal.AsSpan(copies))
            Gl.BufferData(Gl.ArrayBuffer, copies.Count * Copy.Bytes, data, Gl.StreamDraw);
        mesh.DrawCopies(buffer, copies.Count);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(buffer);

    /// <summary>One copy of the mesh, as the mesh shader reads it with its <c>COPIES</c> switch.</summary>
    private readonly record struct Copy(Quaternion Turn, Vector3 Center, float Size, PackedColor Tint)
    {
        public const int Bytes = 36;
    }

    /// <summary>Tells the bound vertex array that the bound buffer holds one <see cref="Copy"/> for each copy drawn.</summary>
    public static void DescribeCopies()
    {
        Gpu.DescribeAttribute(4, 4, Gl.Float, Copy.Bytes, 0);
        Gpu.DescribeAttribute(5, 4, Gl.Float, Copy.Bytes, 16);
        Gpu.DescribeAttribute(6, 4, Gl.UnsignedByte, Copy.Bytes, 32);
        for (var location = 4; location <= 6; location++)
            Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }
}
