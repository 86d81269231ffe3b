/*
 * Builds one solid from each shape maker and checks its mesh by winding and by enclosed volume,
 * compared with a figure worked out beforehand.
 */
using Kestrune.Content;
using static Kestrune.Content.Shapes;

namespace Kestrune.Desktop.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// The area is 3 × 3 less the 1 × 2 notch, 7, so a depth of 2 gives 14.
    /// </summary>
    private static readonly (float, float)[] letterU = [(0, 0), (3, 0), (3, 3), (2, 3), (2, 1), (1, 1), (1, 3), (0, 3)];

    /// <summary>
    /// With four sides a round section is a square of area 2r²: the cone holds 2 × 3 / 3 = 2, the
    /// pipe (8 - 2) × 1 = 6.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> solids = new()
    {
        ["box"] = (Box(1f, 2f, 3f), 6f),
        ["bevelled box"] = (Box(2f, 2f, 2f, 0.2f), 7.56f),
        ["concave outline"] = (Extrude(letterU, 2f), 14f),
        ["outline drawn the other way"] = (Profile(Enumerable.Reverse(letterU), 2f, 0.1f), 13.82f),
        ["mirrored"] = (Box(1f, 1f, 1f).At(2f, 0f).MirrorX(), 2f),
        ["cone"] = (Cone(1f, 3f, sides: 4), 2f),
        ["cup"] = (Lathe([(2f, 0f), (2f, 2f), (1f, 2f), (1f, 1f)], sides: 4), 14f),
        ["pipe"] = (Pipe(2f, 1f, 1f, sides: 4), 6f),
        ["ring"] = (Ring(2f, 1f, 64, 32), 9.8f),
        ["sphere"] = (Sphere(1f, 64), 4.17f),
        ["gem"] = (Gem(1f), 2.536f),
        ["tube"] = (Tube([(0, 0, 0), (0, -2, 0), (0, -5, 0)], 1f, sides: 4), 10f),
        ["roughened"] = (Box(9f, 9f, 9f, 1f).Roughen(0.02f), 680f),
    };

    public static TheoryData<string> Names => [.. solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        // Moved off the origin, because a missing face in a plane through the origin would not
        // change the sum.
        var mesh = solids[name].Shape.At(5f, 6f, 7f).ToMesh();
        var volume = 0f;
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            var area = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(area, mesh.Normals[triangle[0]]) > 0f, "A triangle is wound against its normal.");
            // Adds the signed tetrahedron between triangle and origin; in a closed mesh the parts
            // outside cancel out.
            volume += Vector3.Dot(a, area) / 6f;
        }

        Assert.Equal(solids[name].Volume, volume, solids[name].Volume * 0.01f);
    }
}
