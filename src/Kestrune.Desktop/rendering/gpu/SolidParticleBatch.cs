using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>Draws all of an emitter's tumbling meshes in one call.</summary>
internal sealed unsafe class SolidParticleBatch : IDisposable
{
    private readonly List<MeshVertex> vertices = [];
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;

    public SolidParticleBatch()
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, MeshVertex.Bytes, true);
        MeshVertex.Describe();
    }

    public void Draw(Emitter emitter, Mesh mesh)
    {
        vertices.Clear();
        foreach (ref readonly var particle in emitter.Particles)
        {
            var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Around(particle.Axis, particle.Angle));
            var center = emitter.WorldPosition(particle);
            foreach (var index in mesh.Indices)
            {
                vertices.Add(new(
                    center + Vector3.TransformNormal(mesh.Positions[index], turn) * particle.Size,
                    Vector3.TransformNormal(mesh.Normals[index], turn),
                    mesh.TexturePoints?[index] ?? default,
                    PackedColor.Straight(mesh.Colors[index] * particle.Color)));
            }
        }

        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(buffer);
        fixed (MeshVertex* data = CollectionsMarshal.AsSpan(vertices))
            Gl.BufferData(Gl.ArrayBuffer, vertices.Count * MeshVertex.Bytes, data, Gl.StreamDraw);
        Rlgl.DrawVertexArray(0, vertices.Count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }
}
