/*
 * Builds the laser robot in two halves: Build makes the networked node with its cannon logic, and
 * BuildModel makes the visible body, muzzle, charge effect, beam and wall. Build shrinks its node
 * to a tenth while the model's geometry and offsets are multiplied by ModelUnits, so the two
 * cancel out when the model hangs under the robot. Shapes are drawn in plain units and pass
 * through Fitted, which also shrinks the body around the muzzle. The charge, beam and wall start
 * hidden.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The laser robot, which hovers in the view under its origin above the top edge, with its beam and its wall.</summary>
internal static class LaserRobots
{
    /// <summary>The robot is a tenth of its model's size, as its beam expects of the muzzle.</summary>
    private const float ModelUnits = 10f;

    /// <summary>Stretches the beam by the one point that it would otherwise stop short of what it hits.</summary>
    private const float BeamStretch = 1.045f;

    /// <summary>
    /// Distance from the origin down to the muzzle, before ModelUnits. Fitted keeps this point
    /// fixed, so BodyScale can change without moving the place where the beam starts.
    /// </summary>
    private const float MuzzleDrop = 6.6f;

    /// <summary>Leaves air between the three that wait side by side over the capture point.</summary>
    private const float BodyScale = 0.66f;

    private const float WallWidth = 98.5f;
    private const float WallHeight = 70f;
    /// <summary>
    /// 98.5 / 2.5 is cut down to 39 bars, while the wall's collider keeps the full width without
    /// gaps.
    /// </summary>
    private const float BarSpacing = 2.5f;
    private const int Shell = 0xEEF2FA;
    private const int Trim = 0x2B3558;
    private const int Hot = 0xFF2E4D;

    private static Mesh Hull => field ??= Fitted(HullShape()).ToMesh(0.1f);

    private static Mesh Cap => field ??= Fitted((Cylinder(1.1f, 0.5f, 10, 0.1f).Paint(Trim)
        + (Box(2.2f, 0.25f, 0.5f, 0.08f).Paint(Trim).At(1.9f, 0f) + Sphere(0.34f, 6).Paint(Hot).Glowing().At(3f, 0f)).Around(4))
        .At(0f, -2.1f)).ToMesh(0f);

    private static Mesh Cover => field ??= Fitted((Cylinder(1.25f, 0.45f, 12).Paint(Trim)
        + Box(0.5f, 0.9f, 0.3f, 0.08f).Paint(Theme.Yellow).Turn(x: -20f).At(0f, -0.15f, -1.25f).Around(6))
        .At(0f, -5.3f)).ToMesh(0f);

    /// <summary>Bars instead of a sheet: whoever is caught behind them can still be seen.</summary>
    private static Mesh Fence => field ??= Plate(0.16f, WallHeight).Row((int)(WallWidth / BarSpacing), x: BarSpacing)
        .Paint(Hot).Glowing().Scale(ModelUnits).ToMesh(0f);

    public static Node Build()
    {
        var robot = new Node("laser robot") { LocalScale = new Vector3(1f / ModelUnits) };
        robot.Add(new NetObject());
        // The laser sits on a child of its own that starts hidden, so hiding it leaves the
        // cannon's node active.
        robot.Add(new LaserCannon { m_laser = robot.AddChild("tip").Hidden().Add(new Laser()), m_bWall = true });
        return robot;
    }

    public static Node BuildModel()
    {
        var model = new Node("LaserMesh").Showing(Hull);
        model.AddModel("05", Cap);
        model.AddModel("04", Cover);

        var muzzle = Vector3.Down * MuzzleDrop * ModelUnits;
        // A quarter turn about x points the hole's z axis straight down, which is why the stretch
        // along the beam is set on z.
        var hole = model.AddChild("hole", muzzle);
        (hole.LocalEuler, hole.LocalScale) = (new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, BeamStretch));
        AddCharge(model.AddChild("Tank12_Skill_Eff", muzzle).Hidden());

        var beam = model.AddChild("Skill11-1").Hidden();
        // The wide glow is drawn first and the narrow core over it. The core hangs under the
        // glow's node, so showing or hiding that one node switches both.
        AddBeam(beam, "battle/beam_glow", width: 2.2f, order: 0);
        AddBeam(beam.AddChild("01"), "battle/beam_core", width: 0.9f, order: 1);

        // Its centre lies half the wall's height down, at -350 in model units, so the wall hangs
        // from the robot's origin and not from the muzzle.
        var wall = model.AddModel("wall", Fence, Vector3.Down * WallHeight / 2f * ModelUnits).Hidden();
        wall.Layer = Layers.ObjectWithTank;
        wall.Get<MeshRenderer>().CastsShadow = false;
        // The collider needs the factor of ten just as the mesh does; after the robot's scale it
        // measures 98.5 by 70 by 6.
        wall.Add(new BoxCollider { Size = new Vector3(WallWidth, WallHeight, 6f) * ModelUnits, IsTrigger = true });
        wall.Add(new WallColligin());
        return model;
    }

    /// <summary>Brings a piece to its size, which leaves the muzzle where it is.</summary>
    private static Shape Fitted(Shape piece) => piece.At(0f, MuzzleDrop).Scale(BodyScale).At(0f, -MuzzleDrop).Scale(ModelUnits);

    /// <summary>
    /// Heights here are those before Fitted. The nozzle's end at -6.5 is 0.1 above the muzzle,
    /// becomes 0.066 above it, and so ends at -6.534, or -65.34 in model units.
    /// </summary>
    private static Shape HullShape()
    {
        var mast = Cone(0.4f, 0.8f, 0.1f, 6).Paint(Theme.Yellow).At(0f, -1.5f);
        var body = Lathe([(1.1f, -5.1f), (2.1f, -4.4f), (2.35f, -3.7f), (2.1f, -2.9f), (1.2f, -2.3f)], sides: 12).Paint(Shell);
        var visor = Box(2.7f, 1.1f, 0.9f, 0.25f).Paint(Trim).At(0f, -3.7f, -1.95f);
        var eyes = Extrude([(0.2f, -0.3f), (1f, -0.2f), (1.05f, 0.32f), (0.2f, 0f)], 0.2f)
            .Paint(Hot).Glowing().At(0f, -3.7f, -2.38f).MirrorX();
        var pods = (Cylinder(0.75f, 0.7f, 8, 0.12f).Paint(Hot) + Cylinder(0.4f, 1f, 8).Paint(Trim)).AlongX().At(2.45f, -3.7f).MirrorX();
        var nozzle = Lathe([(0.35f, -6.5f), (0.6f, -6.3f), (0.85f, -5.4f)]).Paint(Shell)
            + Sphere(0.36f, 8).Paint(Hot).Glowing().At(0f, -6.5f);
        return mast + body + visor + eyes + pods + nozzle;
    }

    private static void AddCharge(Node charge)
    {
        // One unit towards the camera once the robot's scale is applied, which keeps the glow in
        // front of the nozzle.
        var glow = charge.AddChild("glow", Vector3.Back * ModelUnits);
        glow.Add(new SpriteRenderer { Material = ParticleMaterials.Glow, Color = Color.Hex(Hot), Size = new Vector2(5f * ModelUnits) });
        glow.Add(new ClipPlayer(new Clip("throb", 0.2f) { Loops = true }.Scale(glow, (0f, 0.85f), (0.1f, 1.1f), (0.2f, 0.85f))));
        // The rings shrink to a tenth while they fade in, so they seem to be drawn into the
        // muzzle. Five a second living 0.45 seconds makes two or three at once, within the
        // capacity of 4.
        charge.AddChild("rings").Add(new Emitter
        {
            Material = ParticleMaterials.Ring,
            IsLocal = true,
            Loops = true,
            PerSecond = 5f,
            Lifetime = 0.45f,
            Size = 6f * ModelUnits,
            SizeOverLife = [1f, 0.1f],
            AlphaOverLife = [0f, 1f],
            Colors = [Color.Hex(Hot).Lighter(0.5f)],
            Capacity = 4,
        });
    }

    /// <summary>
    /// The widths are given without ModelUnits, unlike the rest of the model. The texture is loaded
    /// as the beam is built, so its sprite must be in the catalog by then.
    /// </summary>
    private static void AddBeam(Node node, string texture, float width, int order) => node.Add(new LineRenderer
    {
        Material = new Material(texture) { Blending = Blending.Fade, IsLit = false, Texture = Catalog.Load<Sprite>(texture) },
        StartWidth = width,
        EndWidth = width,
        TextureLength = 6f,
        SortingOrder = order,
    });
}
