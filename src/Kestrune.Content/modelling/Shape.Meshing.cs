/*
 * Flattens a shape's faces into the arrays of a mesh. ToMesh shades them, sorts them by slot and
 * gives each face its own vertices, so neighbours can differ in colour and normal. Smooth faces
 * look joined because corners in the same Cell get the same summed normal.
 */
namespace Kestrune.Content;

public sealed partial class Shape
{
    /// <summary>The finished mesh. Making one takes time: keep it in a static field or the catalogue, and share it.</summary>
    /// <param name="darkness">How much darker its bottom is than its top; see <see cref="Shaded"/>.</param>
    public Mesh ToMesh(float darkness = 0.25f)
    {
        var faces = Shaded(darkness).Faces;
        var smoothNormals = SmoothNormals();
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Color> colors = [];
        List<int> indices = [];
        List<int> slotStarts = [0];
        foreach (var face in faces.OrderBy(face => face.Slot))
        {
            // Relies on the sort by slot. Skipped slots become empty ranges: 12 indices in slot 0,
            // then a face in slot 2, give starts 0, 12, 12.
            while (slotStarts.Count <= face.Slot)
                slotStarts.Add(indices.Count);

            var normal = face.Normal;
            // Must run before the corners are added, as positions.Count is this face's offset.
            indices.AddRange(Triangulation.Of(face.Corners, normal).Select(corner => positions.Count + corner));
            positions.AddRange(face.Corners);
            normals.AddRange(face.Corners.Select(at => face.Glows ? default : face.IsSmooth ? smoothNormals[Cell(at)].Normalized : normal));
            colors.AddRange(face.Colors.Select(color => Toned(color, face.Tone)));
        }

        return new([.. positions], [.. normals], [.. colors], [.. indices]) { SlotStarts = [.. slotStarts] };
    }

    /// <summary>
    /// Restores the alpha after the multiplication, so tone changes only the colour.
    /// </summary>
    private static Color Toned(Color color, float tone) => (color * (1f + tone)).WithAlpha(color.A).Lighter(tone / 3f);

    private static Vector3 Cell(Vector3 point) => Vector3.Round(point * 997f);

    private Dictionary<Vector3, Vector3> SmoothNormals() => Faces
        .Where(face => face.IsSmooth)
        .SelectMany(face => face.Corners.Select(corner => (Cell: Cell(corner), face.Normal)))
        .AggregateBy(corner => corner.Cell, Vector3.Zero, (sum, corner) => sum + corner.Normal)
        .ToDictionary();
}
