/*
 * Uploads a mesh into one vertex buffer and one index buffer, and draws it slot by slot. The
 * constructor has Cut copy each slot's indices into a shared list, regrouped by position along x
 * if there are many, and notes each group as a Slice. Draw then skips slices out of view and joins
 * neighbouring ones into runs, while DrawCopies draws the first slot whole. Both rely on a slot's
 * slices lying end to end in the index buffer.
 */
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A mesh on the graphics card. A large one is cut into slices along x, so that only those in view need be drawn.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MostIndicesUnsliced = 6000;
    private const float SliceWidth = 12f;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly Slice[][] slots;

    public GpuMesh(Mesh mesh)
    {
        List<int> indices = new(mesh.Indices.Length);
        // Each slot ends where the next starts, and the last at the end of the indices: starts 0,
        // 300, 900 with 1200 indices give ends 300, 900, 1200.
        int[] ends = [.. mesh.SlotStarts.Skip(1), mesh.Indices.Length];
        // The spread runs Cut for each slot at once and in order, so the list is complete before
        // it is uploaded below.
        slots = [.. mesh.SlotStarts.Zip(ends, (start, end) => Cut(mesh, start, end, indices))];

        var vertices = new MeshVertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new(mesh.Positions[i], mesh.Normals[i], mesh.TexturePoints?[i] ?? default, PackedColor.Straight(mesh.Colors[i]));

        // The vertex array has to be bound first, since it records the index buffer and the
        // attribute layout set after it.
        Rlgl.EnableVertexArray(array);
        fixed (MeshVertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * MeshVertex.Bytes, false);
        fixed (int* data = indices.ToArray())
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Count * sizeof(int), false);
        // Reads the layout from the vertex buffer that is still bound; loading the index buffer
        // uses another binding point.
        MeshVertex.Describe();
    }

    public void Draw(int slot, in Matrix4x4 pose, View view)
    {
        Rlgl.EnableVertexArray(array);
        var (start, count) = (0, 0);
        foreach (var slice in slots[slot])
        {
            // A slot with a single slice is not tested here, so culling it is left to the caller.
            if (slots[slot].Length > 1 && !view.Sees(slice.Bounds.Transformed(pose)))
                continue;
            // A gap means that a slice was skipped. With slices at 0, 300 and 900 and the middle
            // one hidden, the third finds 900 instead of 0 + 300, so 0 to 300 is drawn and a new
            // run starts at 900.
            if (slice.Start != start + count)
            {
                DrawRun(start, count);
                (start, count) = (slice.Start, 0);
            }

            count += slice.Count;
        }

        DrawRun(start, count);
    }

    /// <summary>Draws the first slot once for each copy that a buffer describes.</summary>
    public void DrawCopies(uint copyBuffer, int copies)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(copyBuffer);
        // Attributes point at the buffer bound when they are described, so this follows the
        // binding of the copy buffer.
        SolidParticleBatch.DescribeCopies();
        var (first, last) = (slots[0][0], slots[0][^1]);
        Gl.DrawElementsInstanced(Gl.Triangles, last.Start + last.Count - first.Start, Gl.UnsignedInt, first.Start * sizeof(int), copies);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private static void DrawRun(int start, int count)
    {
        // The count is zero when nothing was in view, or when a slot's first visible slice does
        // not start at index 0.
        if (count > 0)
            Gpu.DrawTriangles(start, count);
    }

    /// <summary>
    /// Appends a slot's indices to the list and returns slices whose starts count from the
    /// beginning of that list. Slot bounds must be multiples of three, or the triangles would be
    /// split wrongly.
    /// </summary>
    private static Slice[] Cut(Mesh mesh, int start, int end, List<int> indices)
    {
        if (end - start <= MostIndicesUnsliced)
        {
            indices.AddRange(mesh.Indices.AsSpan(start..end));
            return [new(indices.Count - (end - start), end - start, mesh.Bounds)];
        }

        var triangles = Enumerable.Range(start / 3, (end - start) / 3).Select(triangle => triangle * 3);
        // Slices are appended in order of x, so those in view together tend to be adjacent and
        // share a draw call.
        return [.. triangles.GroupBy(first => SliceOf(mesh, first)).OrderBy(slice => slice.Key).Select(Append)];

        Slice Append(IEnumerable<int> firsts)
        {
            var begin = indices.Count;
            foreach (var first in firsts)
                indices.AddRange(mesh.Indices.AsSpan(first, 3));
            return new(begin, indices.Count - begin, Bounds.Of([.. indices[begin..].Select(index => mesh.Positions[index])]));
        }
    }

    /// <remarks>Wide triangles would stretch any slice they were in, so they have one of their own.</remarks>
    private static int SliceOf(Mesh mesh, int first)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var bounds = Bounds.Of([positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]]);
        // Floor keeps slices equally wide across zero: a centre at -3 gives -1 and one at 30 gives
        // 2, where truncation would merge -12 to 12 into one slice. The largest int sorts the wide
        // triangles last.
        return bounds.Size.X > SliceWidth ? int.MaxValue : (int)MathF.Floor(bounds.Center.X / SliceWidth);
    }

    /// <summary>
    /// Start and Count are in indices, not bytes, and Bounds is in the mesh's own space, before any
    /// pose.
    /// </summary>
    private readonly record struct Slice(int Start, int Count, Bounds Bounds);
}
