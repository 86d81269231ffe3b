/*
 * Checks that Sightlines.Trim drops triangles which neither the eye box nor the sun reaches, and
 * leaves a swinging part alone. Both tests hang models below a child of the arena root, trim the
 * tree in place and then read each mesh back from its renderer.
 */
using Kestrune.Content;
using static Kestrune.Content.Shapes;

namespace Kestrune.Desktop.Tests;

/// <summary>What an arena leaves out of its still models: only what no eye can see and the sun does not light.</summary>
public sealed class SightlineTests
{
    private static readonly Bounds eyes = new(new(-10f, 15f, -90f), new(10f, 25f, -80f));
    private static readonly Vector3 sunAhead = new(0f, -0.2f, 1f);
    private static readonly Vector3 sunBehind = new(0f, -0.2f, -1f);

    [Theory]
    [InlineData("facing the eyes", 0f, false, false, true)]
    [InlineData("facing the eyes from a mirrored node", 0f, true, false, true)]
    [InlineData("turned away", 180f, false, false, false)]
    [InlineData("turned away on a mirrored node", 180f, true, false, false)]
    [InlineData("turned away but lit, so it casts a shadow", 180f, false, true, true)]
    public void A_face_stays_while_an_eye_or_the_sun_sees_it(string what, float turn, bool isMirrored, bool isLitFromBehind, bool stays)
    {
        var root = new Node("arena");
        var model = root.AddChild("middle").AddModel("plate", Plate(2f, 2f).Turn(y: turn).ToMesh(), new(30f, 0f, 0f));
        model.LocalScale = new(isMirrored ? -1f : 1f, 1f, 1f);
        // Sun vectors give the way the light travels: sunBehind runs towards -z and so strikes the
        // +z side, which a plate turned by 180 degrees shows.
        Sightlines.Trim(root, eyes, isLitFromBehind ? sunBehind : sunAhead);
        Assert.True(model.Get<MeshRenderer>().Mesh.Indices.Length == (stays ? 6 : 0), $"A plate {what} is {(stays ? "lost" : "kept")}.");
    }

    [Fact]
    public void Slivers_go_and_what_moves_is_left_whole()
    {
        var root = new Node("arena");
        var middle = root.AddChild("middle");
        Vector3[] corners = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f)];
        // Triangle 0, 1, 2 has an area; 0, 2, 3 has its corners on the line y = 0 and is the
        // sliver. The normals point to +z, away from the eyes, yet the first triangle must stay,
        // so winding decides.
        var mesh = new Mesh(corners, [.. corners.Select(_ => Vector3.UnitZ)], [.. corners.Select(_ => Color.White)], [0, 1, 2, 0, 2, 3]);
        var still = middle.AddModel("still", mesh);
        var away = Plate(2f, 2f).Turn(y: 180f).ToMesh();
        var swinging = middle.AddChild("swinging");
        swinging.Add(new BlobShadow());
        var carried = swinging.AddModel("carried", away);

        Sightlines.Trim(root, eyes, sunAhead);

        Assert.Equal([0, 1, 2], still.Get<MeshRenderer>().Mesh.Indices);
        Assert.Equal(3, still.Get<MeshRenderer>().Mesh.Positions.Length);
        Assert.Same(away, carried.Get<MeshRenderer>().Mesh);
    }
}
