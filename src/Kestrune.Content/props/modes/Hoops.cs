using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The hoops of the ball game. They are described as the left one, with the court toward +x, and mirrored for the right.</summary>
public static class Hoops
{
    public const float RimHeight = 11f;

    private const float RimRadius = 2.4f;
    private const float NetRadius = 1.5f;
    private const float NetDepth = 2.8f;
    private const float BoardX = -3f;
    private const float BoardY = 2.6f;
    private const float BoardHeight = 6.4f;
    private const float Depth = 6f;
    private const int NetStrands = 10;
    private const int Orange = 0xFF7A1A;
    private const int Enamel = 0xEEF3FB;

    /// <param name="isLeft">The left side defends it.</param>
    /// <param name="paint">The colour of its pole.</param>
    public static Node AddHoop(this Node arena, float x, float y, bool isLeft, int paint = 0xE8EDF5)
    {
        var court = isLeft ? 1f : -1f;
        var hoop = arena.AddChild(isLeft ? "left hoop" : "right hoop", new(x, y + RimHeight, GameMgr.PlaneZ));
        var side = isLeft ? Theme.Blue : Theme.Red;
        hoop.Showing((Pole(paint, side) + Board(side) + Basket()).Scale(court, 1f, 1f).ToMesh(0.12f));

        var boardName = isLeft ? BasetkBallCollider.LeftBoardName : BasetkBallCollider.RightBoardName;
        hoop.AddChild(boardName, new(court * BoardX, BoardY, 0f)).Add(new BoxCollider { Size = new(0.7f, BoardHeight, Depth) });
        AddRim(hoop, 1f);
        AddRim(hoop, -1f);

        // The net lets the ball out downward, but not in from below.
        var net = hoop.AddChild(BasetkBallCollider.RingName, Vector3.Down * NetDepth);
        net.Layer = Layers.Ring;
        net.AsOneWay(Box(2f * NetRadius, 0.1f, Depth).ToMesh(), upward: false);
        AddZone(hoop, BasetkBallCollider.NetName, isLeft ? Tags.Goal : Tags.GoalRight, -2f, new(0.8f, 0.4f));
        AddZone(hoop, "approach", Tags.GoalReadyOk, 0.8f, new(4f, 1.6f));

        // Unlike the other zones the mouth stops aims, for the computer drivers find it by theirs.
        var mouth = AddZone(hoop, "mouth", Tags.BasketZone, 0.2f, new(4f, 0.2f));
        mouth.Layer = Layers.Default;
        mouth.Add(new BasketBallHoop { m_bLeft = isLeft });
        AddZone(hoop, "guard", Tags.GoalReady, 1.4f, new(5f, 3.2f)).Add(new GoalReady { m_bLeft = isLeft });
        arena.AddGoalSign(hoop.LocalPosition + new Vector3(-court, BoardHeight + 1.4f, 0f), () => isLeft, "ball", "BATTLE_SCORE_HERE");
        return hoop;
    }

    /// <summary>One edge of the ring as the battle plane cuts it, and the net below that. The two would wedge a tank.</summary>
    private static void AddRim(Node hoop, float sign)
    {
        var (top, bottom) = (new Vector3(sign * RimRadius, 0f, 0f), new Vector3(sign * NetRadius, -NetDepth, 0f));
        var rim = hoop.AddChild(BasetkBallCollider.RingName, (top + bottom) / 2f);
        (rim.LocalRotation, rim.Layer) = (Quaternion.Between(Vector3.Up, top - bottom), Layers.Ring);
        rim.Add(new CapsuleCollider { Radius = 0.2f, Length = Vector3.Distance(top, bottom) + 0.4f, Friction = 0f });
    }

    private static Node AddZone(Node hoop, string name, string tag, float y, Vector2 size)
    {
        var zone = hoop.AddChild(name, Vector3.Up * y);
        (zone.Tag, zone.Layer) = (tag, Layers.ObjectWithTank);
        zone.Add(new BoxCollider { Size = size.WithZ(Depth), IsTrigger = true });
        return zone;
    }

    private static Shape Pole(int paint, Color side) => Merge(
        Tube([(-7f, -RimHeight, 3.4f), (-7f, -2f, 3.4f), (-6.6f, 0.6f, 3f), (-5.2f, 2.2f, 1.8f), (BoardX - 0.3f, BoardY, 0.2f)], 0.55f, 8)
            .Paint(paint),
        Beam(new(-7f, -3.4f, 3.4f), new(BoardX - 0.3f, 0f, 0.2f), 0.4f).Paint(paint),
        Cylinder(1.05f, 4.4f, 10, 0.25f).Paint(side).At(-7f, 2.9f - RimHeight, 3.4f),
        Cylinder(1.1f, 0.5f, 10).At(-7f, 3.6f - RimHeight, 3.4f),
        Box(3.6f, 0.9f, 2.4f, 0.25f).Paint(Theme.Slate).At(-7f, 0.45f - RimHeight, 3.4f));

    /// <summary>Turned a little toward the camera, which would otherwise see only its edge.</summary>
    private static Shape Board(Color side) => Merge(
        Box(0.55f, BoardHeight, 7.6f, 0.2f).Paint(side),
        Box(0.3f, BoardHeight - 1.1f, 6.5f).Paint(Enamel).Glowing().At(0.18f, 0f),
        Box(0.3f, 2.7f, 3.4f).Paint(side).At(0.22f, -0.9f),
        Box(0.3f, 1.9f, 2.5f).Paint(Enamel).Glowing().At(0.26f, -0.9f)).Turn(y: 20f).At(BoardX, BoardY);

    private static Shape Basket()
    {
        var strands = (Strand(1f) + Strand(-1f)).Around(NetStrands);
        var net = strands + Ring(NetRadius, 0.16f, NetStrands, 4).At(0f, -NetDepth);
        var ring = Ring(RimRadius, 0.48f, 16).Paint(Orange) + Box(0.9f, 0.7f, 1.4f, 0.12f).Paint(Orange).At(BoardX + 0.4f, -0.1f);
        return (ring + net).Warp(point => point + Vector3.Up * (0.16f * point.Z));

        static Shape Strand(float twist) => Beam(
            new(RimRadius, 0f, 0f),
            Quaternion.FromEuler(0f, twist * 360f / NetStrands, 0f) * new Vector3(NetRadius, -NetDepth, 0f),
            0.12f);
    }
}
