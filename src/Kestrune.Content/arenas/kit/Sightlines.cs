namespace Kestrune.Content;

/// <summary>
/// Leaves out of an arena's still models the triangles that no view of it ever shows: those that turn their backs on every place
/// the camera can be, and those of no area. Each costs the renderer as much as a seen one.
/// </summary>
/// <remarks>
/// Whether a triangle faces a point is a linear test of the point, so a box of eyes is settled by its eight corners. A triangle that
/// faces the sun is kept all the same, since the shadows are drawn from there.
/// </remarks>
internal static class Sightlines
{
    private const float LeastDoubleArea = 1e-6f;

    /// <summary>Trims every model under a root that stands still: whose node and ancestors hold nothing but models and colliders.</summary>
    public static void Trim(Node root, Bounds eyes, Vector3 sunDirection)
    {
        Vector3[] corners =
        [
            .. from x in (float[])[eyes.Min.X, eyes.Max.X]
               from y in (float[])[eyes.Min.Y, eyes.Max.Y]
               from z in (float[])[eyes.Min.Z, eyes.Max.Z]
               select new Vector3(x, y, z),
        ];
        foreach (var node in root.Tree().Where(IsStill))
        {
            foreach (var model in node.Components.OfType<MeshRenderer>())
                model.Mesh = Seen(model.Mesh, node.WorldMatrix, corners, -sunDirection);
        }

        bool IsStill(Node node) => node != root && node.Components.All(part => part is MeshRenderer or Collider)
            && (node.Parent == root || IsStill(node.Parent!));
    }

    private static Mesh Seen(Mesh mesh, Matrix4x4 pose, Vector3[] eyes, Vector3 towardsSun)
    {
        var flips = pose.GetDeterminant() < 0f;
        var (indices, kept, starts) = (mesh.Indices, new List<int>(mesh.Indices.Length), new int[mesh.SlotStarts.Length]);
        for (var slot = 0; slot < starts.Length; slot++)
        {
            starts[slot] = kept.Count;
            var end = slot + 1 < starts.Length ? mesh.SlotStarts[slot + 1] : indices.Length;
            for (var i = mesh.SlotStarts[slot]; i < end; i += 3)
            {
                var a = Vector3.Transform(mesh.Positions[indices[i]], pose);
                var area = Vector3.Cross(
                    Vector3.Transform(mesh.Positions[indices[i + 1]], pose) - a,
                    Vector3.Transform(mesh.Positions[indices[i + 2]], pose) - a) * (flips ? -1f : 1f);
                if (area.Length() > LeastDoubleArea && (Vector3.Dot(area, towardsSun) > 0f || IsSeen(area, a)))
                    kept.AddRange(indices.AsSpan(i, 3));
            }
        }

        return kept.Count == indices.Length ? mesh : Compacted(mesh, kept, starts);

        bool IsSeen(Vector3 area, Vector3 corner)
        {
            foreach (var eye in eyes)
            {
                if (Vector3.Dot(area, eye - corner) > 0f)
                    return true;
            }

            return false;
        }
    }

    /// <summary>A mesh of the kept triangles and only the corners that they use.</summary>
    private static Mesh Compacted(Mesh mesh, List<int> kept, int[] starts)
    {
        var (renumbered, used) = (new Dictionary<int, int>(), new List<int>());
        var indices = kept.ConvertAll(index =>
        {
            if (!renumbered.TryGetValue(index, out var fresh))
            {
                (renumbered[index], fresh) = (used.Count, used.Count);
                used.Add(index);
            }

            return fresh;
        });
        return new Mesh(
            [.. used.Select(index => mesh.Positions[index])],
            [.. used.Select(index => mesh.Normals[index])],
            [.. used.Select(index => mesh.Colors[index])],
            [.. indices],
            mesh.TexturePoints is { } points ? [.. used.Select(index => points[index])] : null)
        { SlotStarts = starts };
    }
}
