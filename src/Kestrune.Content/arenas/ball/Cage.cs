using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The nets at both ends of a court, which no throw gets over.</summary>
internal static class Cage
{
    private const float Reach = 200f;
    private const float Thickness = 8f;
    private const float HalfDepth = 4f;
    private const float MeshSize = 2f;
    private const int Meshes = 12;

    /// <param name="foot">The top of the wall on which the right net stands.</param>
    public static void AddCage(this Node arena, Vector2 foot, Pigment posts, Pigment wire)
    {
        const float Height = Meshes * MeshSize;
        var strands = Box(0.1f, 0.1f, 2f * HalfDepth).Row(Meshes, y: MeshSize) + Box(0.1f, Height, 0.1f).Row(3, z: MeshSize);
        var net = strands.Paint(wire) + Box(0.45f, Height, 0.45f).At(0f, 0f, HalfDepth).MirrorZ().Paint(posts);
        arena.AddTrim(net.At(foot.X + 0.2f, foot.Y + Height / 2f).MirrorX());
        foreach (var side in PlayStrip.Sides)
        {
            var wall = arena.AddChild("cage", new(side * (foot.X + Thickness / 2f), foot.Y + Reach / 2f, GameMgr.PlaneZ));
            wall.Add(new BoxCollider { Size = new(Thickness, Reach, 2f * HalfDepth), Friction = 0f });
        }
    }
}
