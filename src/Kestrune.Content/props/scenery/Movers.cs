using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Jump pads, one-way platforms and rising walls. Each stands in the battle plane, on ground at a given y.</summary>
public static class Movers
{
    private const float Depth = 6f;

    /// <summary>A pad feels for tanks well above its own node, which therefore lies this far under the ground.</summary>
    private const float PadSunk = 1.5f;

    private const float PadTop = 0.25f;
    private const float PadWaitSeconds = 2f;
    private const float WallWidth = 2f;

    /// <summary>Any faster, and a tank on top would be thrown out of the arena.</summary>
    private const float WallSpeed = 10f;

    /// <param name="launchX">The sideways speed; with none, a tank flies the way it looks.</param>
    /// <param name="launchY">The upward speed. A tank rises by its square over 40.</param>
    public static Node AddJumpPad(this Node arena, float x, float y, float launchX = 0f, float launchY = 30f, int paint = 0x4CD137)
    {
        var site = arena.AddChild("jump pad", new(x, y, GameMgr.PlaneZ)).Showing(PadFrame(launchX, launchY, paint).ToMesh(0.1f));
        site.Layer = Layers.ObjectWithTank;
        site.Add(new BoxCollider { Center = Vector3.Up * 1.5f, Size = new(0.5f, 2f, Depth), IsTrigger = true });
        site.Add(new AI_ColliginSystem { m_bStopRun = true, m_fStopRunDelay = PadWaitSeconds });

        var pad = site.AddModel("pad", Pad(paint).At(0f, PadSunk + PadTop).ToMesh(0f), Vector3.Down * PadSunk);
        (pad.Layer, pad.Tag) = (Layers.Land, Tags.Land);
        pad.Add(new BoxCollider { Center = Vector3.Up * PadSunk, Size = new(3.8f, 2f * PadTop, 3.8f) });
        pad.Add(new JumpBar
        {
            m_iType = launchX == 0f ? JumpBar.AheadByPower : launchX > 0f ? JumpBar.RightwardByPower : JumpBar.LeftwardByPower,
            m_vecPower = new(launchX == 0f ? 8f : launchX, launchY),
        });
        return site;
    }

    /// <summary>A thin deck that tanks jump up through.</summary>
    public static Node AddPlatform(this Node arena, float x, float topY, float width = 10f, int paint = 0xC98F4E, int trim = 0x55607A)
    {
        var planks = (int)MathF.Ceiling(width / 1.3f);
        var deck = Merge(
            Box(width / planks - 0.1f, 0.4f, Depth).Paint(paint).Row(planks, x: width / planks).Speckle(0.06f).At(0f, -0.2f),
            Box(width, 0.4f, 0.4f, 0.08f).Paint(trim).At(0f, -0.55f, Depth / 2f - 0.2f).MirrorZ(),
            Box(0.6f, 0.95f, Depth + 0.2f, 0.12f).Paint(trim).At(width / 2f - 0.2f, -0.42f).MirrorX());
        var platform = arena.AddChild("platform", new(x, topY, GameMgr.PlaneZ)).Showing(deck.ToMesh(0.15f));
        (platform.Layer, platform.Tag) = (Layers.Land, Tags.Land);
        return platform.AsOneWay(Box(width, 0.4f, Depth).At(0f, -0.2f).ToMesh());
    }

    /// <summary>Has the node block with only the upward faces of a coarse mesh, or only the downward ones.</summary>
    public static Node AsOneWay(this Node node, Mesh mesh, bool upward = true)
    {
        node.Add(new MeshCollider { Mesh = mesh });
        return node.Add(new OneWay { topCollision = upward }).Node;
    }

    /// <summary>It sinks into the ground, which must be as deep as the wall is high.</summary>
    public static Node AddRisingWall(this Node arena, float x, float y, float height = 6f, int paint = 0x8FA3C4)
    {
        var site = arena.AddChild("rising wall", new(x, y, GameMgr.PlaneZ));
        site.Showing(Box(WallWidth + 1f, 0.16f, Depth - 0.4f, 0.05f).Paint(Theme.Navy).ToMesh(0f));

        var wall = site.AddModel("wall", Wall(height, paint).ToMesh(), Vector3.Down * (height - 0.12f));
        (wall.Layer, wall.Tag) = (Layers.Land, Tags.Land);
        wall.Add(new BoxCollider { Center = Vector3.Up * height / 2f, Size = new(WallWidth, height, Depth) });
        wall.Add(new NetObject());
        wall.Add(new PoseSync());
        wall.Add(new WallMove { m_fMoveSpeed = height / WallSpeed });
        wall.AddClimbZones(WallWidth / 2f);
        return site;
    }

    private static Shape Wall(float height, int paint)
    {
        var stripe = Plate([(-0.3f, -0.4f), (0f, -0.4f), (0.3f, 0.4f), (0f, 0.4f)]).Paint(Theme.Navy).Row(3, x: 0.65f);
        var panels = (int)((height - 1f) / 1.5f);
        return Merge(
            Box(WallWidth - 0.2f, height - 0.1f, 4.8f, 0.12f).Standing().Paint(paint),
            Box(WallWidth, 0.25f, 5f).Paint(Color.Hex(paint).Darker(0.3f)).Row(panels, y: 1.5f).At(0f, (height - 1f) / 2f),
            Box(WallWidth, 1f, 5f, 0.08f).Paint(Theme.Yellow).At(0f, height - 0.5f),
            stripe.At(0f, height - 0.5f, -2.52f));
    }

    /// <summary>Its top is at y = 0, and its spring shows when it kicks.</summary>
    private static Shape Pad(int paint) => Merge(
        Cylinder(2f, 0.36f, 14, 0.1f).Paint(paint).At(0f, -0.18f),
        Pipe(1.4f, 0.95f, 0.04f, 14).Glowing(),
        Cylinder(0.45f, 0.04f, 8).Glowing(),
        Ring(1.3f, 0.2f, 10, 4).Paint(0xDDE4F0).Row(2, y: 0.25f).At(0f, -0.6f));

    /// <summary>The socket, and a sign behind it that points the way of the launch.</summary>
    private static Shape PadFrame(float launchX, float launchY, int paint)
    {
        var chevron = Extrude([(-0.8f, -0.35f), (0f, 0.2f), (0.8f, -0.35f), (0.8f, 0.1f), (0f, 0.65f), (-0.8f, 0.1f)], 0.12f).Glowing();
        var arrows = chevron.Row(2, y: 0.75f).At(0f, -0.1f, -0.2f).Turn(z: -MathF.Atan2(launchX, launchY) * Maths.RadiansToDegrees);
        var sign = Cylinder(1.35f, 0.3f, 14, 0.08f).AlongZ().Paint(paint) + Ring(1.35f, 0.22f, 14, 4).AlongZ() + arrows;
        return Merge(
            Cone(2.6f, 0.16f, 2.35f, 14).Standing().Paint(Theme.Navy),
            Cylinder(0.16f, 3.6f, 6).Standing().Paint(0x55607A).At(0f, 0f, 2.8f),
            sign.At(0f, 4.5f, 2.7f));
    }
}
