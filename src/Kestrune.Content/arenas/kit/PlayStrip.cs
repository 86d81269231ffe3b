using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Builds what tanks stand on and shells burst on. Shapes are given with z = 0 on the battle plane.</summary>
internal static class PlayStrip
{
    public const float Front = GameMgr.PlaneZ - 4f;
    public const float Back = GameMgr.PlaneZ + 4.5f;

    /// <summary>Below the view, even when the camera shakes.</summary>
    public const float Bottom = -10f;

    /// <summary>Only ground of this name takes scorch marks.</summary>
    private const string ScorchableName = "Chunk";

    private const float DeckDepth = 6f;
    private const float PlankWidth = 1f;

    /// <summary>The sign of x on the left and on the right.</summary>
    public static readonly int[] Sides = [-1, 1];

    /// <summary>Solid ground under a line. Where one stretch ends and no other begins, there is a pit.</summary>
    public static void AddGround(this Node arena, GroundLine line, Soil soil)
    {
        var ground = AddLand(arena, ScorchableName, Vector3.Zero).Showing(new CutAway(line, soil).ToShape().ToMesh(0f));
        var sheet = WithEnds(line).Segments.Select(segment =>
            Face.Through(new(segment.From, Front), new(segment.From, Back), new(segment.To, Back), new(segment.To, Front)));
        ground.Add(new MeshCollider { Mesh = new Shape(sheet).ToMesh(0f) });
    }

    /// <summary>A deck, a bridge or a ledge in the air: its look, and a slab under a line that blocks from every side.</summary>
    public static Node AddDeck(this Node arena, GroundLine top, float thickness, Shape look)
    {
        var deck = arena.AddTrim(look);
        foreach (var (from, to) in top.Segments)
        {
            var slab = AddLand(deck, "slab", new((from + to) / 2f, 0f));
            slab.LocalEuler = new(0f, 0f, DegreesOf(from, to));
            var size = new Vector3(Vector2.Distance(from, to), thickness, DeckDepth);
            slab.Add(new BoxCollider { Center = Vector3.Down * thickness / 2f, Size = size });
        }

        return deck;
    }

    /// <summary>Cover that never breaks: a shape that blocks as the box around it does.</summary>
    public static Node AddBlock(this Node arena, float x, float y, Shape look)
    {
        var block = AddLand(arena, "block", new(x, y, GameMgr.PlaneZ)).Showing(look.ToMesh());
        block.Add(BoxCollider.Filling(look.Bounds));
        return block;
    }

    /// <summary>What belongs to the strip but touches nothing: posts, rails, signs. Keep it behind the tanks, at z above 2.</summary>
    public static Node AddTrim(this Node arena, Shape look) => arena.AddModel("trim", look.ToMesh(0f), new(0f, 0f, GameMgr.PlaneZ));

    /// <summary>Boards laid side by side under a line, on two stringers.</summary>
    public static Shape Planks(GroundLine top, Pigment wood)
    {
        var count = (int)MathF.Round((top.Right - top.Left) / PlankWidth);
        var step = (top.Right - top.Left) / count;
        var boards = Many(count, i =>
        {
            var (from, to) = (top.At(top.Left + step * i), top.At(top.Left + step * (i + 1)));
            var board = Box(step * 0.92f, 0.45f, DeckDepth + Scatter.Between(0f, 0.7f, i)).At(0f, -0.22f);
            var tone = Scatter.Between(0.85f, 1.05f, i, 1);
            return board.Paint(wood.Color * new Color(tone, tone, tone)).Turn(z: DegreesOf(from, to)).At(new((from + to) / 2f, 0f));
        });
        return boards + Rail(top, -0.65f, 2.6f, 0.5f).MirrorZ().Paint(wood.Color * new Color(0.6f, 0.55f, 0.55f));
    }

    /// <summary>A bar that follows a line, so much higher and farther back.</summary>
    public static Shape Rail(GroundLine line, float height, float z, float thickness) =>
        Merge(line.Segments.Select(segment => Beam(new(segment.From, 0f), new(segment.To, 0f), thickness))).At(0f, height, z);

    /// <summary>Two braced legs behind the tanks, to hold up a platform that is centred on x = 0.</summary>
    public static Shape Trestle(float halfSpan, float foot, float top, Pigment paint)
    {
        var leg = Box(0.5f, top - foot, 0.5f).At(halfSpan, (foot + top) / 2f - 0.3f);
        var brace = Beam(new(halfSpan, top - 3f, 0f), new(halfSpan - 2.4f, top - 0.5f, 0f), 0.3f);
        return (leg + brace).MirrorX().Paint(paint).At(0f, 0f, 2.9f);
    }

    /// <summary>Posts and two rails along the back of a line.</summary>
    public static Shape Fence(GroundLine line, float left, float right, Pigment paint, float z = 3.6f)
    {
        var spans = Math.Max((int)MathF.Round((right - left) / 2.4f), 1);
        var feet = new GroundLine(Enumerable.Range(0, spans + 1).Select(i => Maths.Lerp(left, right, i / (float)spans))
            .Select(x => (x, line.HeightAt(x))));
        var posts = Merge(feet.Points.Select(foot => Box(0.32f, 2f, 0.32f).At(foot.X, foot.Y + 0.8f, z)));
        return (posts + Rail(feet, 0.7f, z, 0.2f) + Rail(feet, 1.4f, z, 0.2f)).Paint(paint);
    }

    /// <summary>The line with a drop to the bottom at both ends.</summary>
    internal static GroundLine WithEnds(GroundLine line) =>
        new([(line.Left - 0.01f, Bottom), .. line.Points.Select(point => (point.X, point.Y)), (line.Right + 0.01f, Bottom)]);

    private static float DegreesOf(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) / Maths.DegreesToRadians;

    private static Node AddLand(Node parent, string name, Vector3 position)
    {
        var land = parent.AddChild(name, position);
        (land.Layer, land.Tag) = (Layers.Land, Tags.Land);
        return land;
    }
}
