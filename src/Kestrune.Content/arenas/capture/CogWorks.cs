/*
 * Builds a capture arena in a factory hall from a mirrored ground line. The play strip is set out
 * from shared constants, so that the catwalks, their legs, the hanging boxes and the hoists above
 * them line up. The hall behind repeats one bay and its window at the same spacing. Its gears are
 * worked out first as a chain of Cog values, each placed and phased from the one it touches, and
 * only then turned into spinning shapes.
 */
using static Kestrune.Content.Decals;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A toy factory: the point on a dais, a dip under a catwalk to each side of it, and a gate before each home.</summary>
internal sealed class CogWorks() : Arena(701, HalfWidth)
{
    private const float HalfWidth = 56f;
    private const float Dais = 4.4f;
    private const float CatwalkX = 21f;
    private const float CatwalkY = 9.5f;
    /// <summary>
    /// The hanging box, its hoist and the rail above are all placed from this height, the hoist 0.9
    /// and the rail 1.7 higher, so the three stay joined when it changes.
    /// </summary>
    private const float HookY = 27.5f;
    private const float WallZ = 42f;
    private const float FloorY = -3f;
    /// <summary>
    /// The bays and their windows are separate rows that use this same width and count, which is
    /// what keeps a window in the middle of its bay.
    /// </summary>
    private const float BayWidth = 22f;
    private const int Bays = 9;
    /// <summary>
    /// The length of rim that one tooth takes up. Gears of different sizes can mesh only because
    /// they share it.
    /// </summary>
    private const float ToothPitch = 2.6f;
    private const float TeddySpacing = 7f;
    private const int Brass = 0xF5A830;
    private const int Copper = 0xE8683C;
    private const int Iron = 0x2E4654;
    private const int Hazard = 0xFFC62E;

    /// <summary>
    /// A dais at 4.4, a ramp down to a dip at 2 from x = 16 to 26, then the home floor at 3.8,
    /// closed by a wall at 53.9. The catwalk, 10 wide around 21, covers exactly the bottom of the
    /// dip.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine(
        (0f, Dais), (10f, Dais), (16f, 2f), (26f, 2f), (31f, 3.8f), (53.9f, 3.8f), (54f, 12f), (HalfWidth + Overhang, 12f))
        .Symmetric().Rounded();

    private static readonly Soil steel = new(Top: 0x9AA8B8, Track: 0xC4CEDA, Lip: Hazard, Strata: [0x46526C, 0x3C475F])
    {
        Wildness = 0f,
        StratumHeight = 2.2f,
        LipHeight = 0.8f,
    };

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.66f, 0.58f, 0.42f),
        SkyFill = new(0.5f, 0.6f, 0.66f),
        Haze = Color.Hex(0x2C7C8C),
        HazeStart = 70f,
        HazeEnd = 300f,
        HazeStrength = 0.75f,
        SkyTop = Color.Hex(0x1F5C66),
        SkyHorizon = Color.Hex(0x1F5C66),
    };

    /// <summary>
    /// The spawns lie between the rising wall at 34 and the end wall at 53.9, so a team starts
    /// behind its own gate.
    /// </summary>
    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(39f), ground.At(44.5f), ground.At(50f));

    protected override Vector2? Respawn => ground.At(48f);

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, steel);
        arena.AddCaptureStand(0f, Dais, paint: 0xF0F4FA);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddPlatform(side * CatwalkX, CatwalkY, 10f, paint: 0xC4CEDA, trim: 0xF07830);
            arena.AddBarrel(side * (CatwalkX + 3f), CatwalkY, paint: 0x4CC85A);
            arena.AddHangingBox(side * CatwalkX, HookY, rope: 6f);
            // The height at 34 serves both sides, because the ground line is symmetric.
            arena.AddRisingWall(side * 34f, ground.HeightAt(34f), height: 4f, paint: 0xF07830);
        }

        // The 2 is the height of the dip's floor, written out, so it has to follow the ground line
        // if the dip is made deeper.
        var legs = PlayStrip.Trestle(4.5f, 2f, CatwalkY, 0xF07830).At(CatwalkX, 0f);
        var hoist = Box(2.4f, 1.2f, 1.6f, 0.2f).Paint(0xF07830).At(CatwalkX, HookY + 0.9f);
        var rail = Box(2f * (HalfWidth + Overhang), 0.9f, 1f).Paint(Iron).At(0f, HookY + 1.7f);
        // The rail already spans the whole strip, so it is added after the mirroring.
        arena.AddTrim((legs + hoist + PlayStrip.Fence(ground, 38f, 53f, Hazard) + Plating()).MirrorX() + rail);
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "hall",
            Plate(Bays * BayWidth, 62f).Paint(0x22505C, 0x2C6C74).Flat(FloorY).At(0f, 0f, 12f),
            Bay().Row(Bays, x: BayWidth).At(0f, 0f, WallZ),
            Conveyor().At(0f, 0f, 6f),
            Boiler().At(-49f, FloorY, 20f),
            Press().At(47f, FloorY, 6f),
            Pipework());
        // The firebox and the glow below share the boiler's x of -49. The drum has a radius of 7
        // around z = 20, so its front is at 13 and the firebox at 12.6 shows just before it.
        scenery.AddVivid("daylight", Window().Row(Bays, x: BayWidth).At(0f, 8.5f, WallZ - 0.3f) + Firebox().At(-49f, 3.4f, 12.6f));
        scenery.AddGlow("firelight", Halo(8f, 0xB85A14), new(-49f, 6f, 12f));
        // Four shafts 44 apart, two bays, start from x = -66, -22, 22 and 66, so light falls from
        // every other one of the windows there. The shift of 9 goes with the lean of -9.
        scenery.AddGlow("sunbeams", Shaft(11f, 15f, 27f, 0x242414).Lean(-9f, 0f).At(9f, 24f, WallZ - 3f).Row(4, x: 2f * BayWidth));
        AddGears(scenery);
        // The row moves by exactly one spacing, so each teddy ends where its neighbour began and
        // the jump back cannot be seen. The height of 3.1 puts their feet on the belt, whose top
        // is at 3.05.
        scenery.AddModel("teddies", Teddy().Row(22, x: TeddySpacing).ToMesh(0.1f), new(0f, 3.1f, 6f))
            .Travelling(Vector3.Right * TeddySpacing, 4f);
        // The ram has to share the press's x of 47 and z of 6, since it is a model of its own that
        // moves while the press stands still.
        scenery.AddModel("ram", Ram().ToMesh(0.1f), new(47f, 7.4f, 6f)).Swaying(Vector3.Up * 3f, 2f);
        // This is the open end of the boiler's brass tube: (6, 20, -2) plus the boiler's place at
        // (-49, -3, 20). Move them together.
        scenery.AddSmoke(new(-43f, 17f, 18f), 1.8f, 0xE4F6F2, seconds: 4f);
    }

    /// <summary>
    /// The teeth times the pitch give the circumference, and dividing by a full turn in radians
    /// gives the radius: 26 teeth make about 10.8. For the sum of two cogs' teeth it gives the
    /// distance between their hubs.
    /// </summary>
    private static float RadiusOf(int teeth) => teeth * ToothPitch / MathF.Tau;

    /// <summary>A great wheel and a train of gears to each side of it, whose teeth really mesh.</summary>
    private static void AddGears(Node scenery)
    {
        var great = new Cog(26, new(0f, 12f, 32f), Phase: 0f, Turning: 1f);
        // Driving sets the neighbour's first tooth so that a gap meets a tooth. For 12 teeth at
        // -18 degrees the phase is -18 + 180 + (-18 * 26 + 180) / 12 = 138. Changing an angle or a
        // count here moves the cogs driven from it too.
        var (right, left) = (great.Driving(12, -18f), great.Driving(15, 165f));
        var farRight = right.Driving(18, 35f);
        // The place in this list picks the metal below, and in this order no cog has the same
        // metal as one it touches.
        Cog[] cogs = [great, right, left, farRight, left.Driving(9, 215f), farRight.Driving(9, -35f), left.Driving(10, 125f)];
        foreach (var (i, cog) in cogs.Index())
        {
            var gear = Gear(cog.Teeth, i % 3 == 0 ? Brass : i % 3 == 1 ? Copper : 0x7C98B8).Turn(z: cog.Phase);
            // The time for a turn grows with the teeth, so each cog passes one tooth in 1.3
            // seconds. With any other rule the teeth would slide through each other, as they would
            // if neighbours did not turn opposite ways.
            scenery.AddSpinner(gear, cog.Hub, Vector3.Forward * cog.Turning, secondsPerTurn: cog.Teeth * 1.3f);
        }

        // A post reaches from the floor to its hub, 15 units for the great wheel, and stands at z
        // = 34, behind the gears at 32.
        scenery.AddStill("bearings", cogs.Select(cog =>
            Box(1.4f, cog.Hub.Y - FloorY, 1f).Paint(Iron).Standing().At(cog.Hub.X, FloorY, 34f)));
    }

    private static Shape Gear(int teeth, Pigment metal)
    {
        var radius = RadiusOf(teeth);
        // The tip reaches 0.65 past the pitch radius and the rim stops 0.65 short of it, so a
        // tooth just fills its neighbour's gap. The root starts 0.25 inside the rim, which leaves
        // no seam.
        var tooth = Extrude([(radius - 0.9f, -0.75f), (radius + 0.65f, -0.38f), (radius + 0.65f, 0.38f), (radius - 0.9f, 0.75f)], 1.4f);
        var arms = teeth > 12 ? 6 : 4;
        var spokes = Many(arms, i => Box(radius * 0.75f, radius * 0.17f, 0.9f).At(radius * 0.4f, 0f).Turn(z: 360f * i / arms));
        var wheel = Many(teeth, i => tooth.Turn(z: 360f * i / teeth)) + Pipe(radius - 0.65f, radius * 0.8f - 0.8f, 1.5f, teeth).AlongZ()
            + spokes;
        return (wheel.Paint(metal) + Cylinder(radius * 0.22f, 2f, 8, 0.2f).AlongZ().Paint(Iron)).WithoutBack();
    }

    /// <summary>The stripes, rivets, vents and pipe on the right half of the strip's front.</summary>
    private static Shape Plating()
    {
        // Each corner takes the ground height at its own x, so the stripes bend with the slopes.
        // The last one ends at 32 * 1.6 + 1.2 = 52.4, before the wall.
        var stripes = Many(33, i => Plate(new[] { (0f, -0.8f), (0.4f, -0.2f), (1.2f, -0.2f), (0.8f, -0.8f) }
            .Select(corner => (i * 1.6f + corner.Item1, ground.HeightAt(i * 1.6f + corner.Item1) + corner.Item2))));
        var vent = Box(4f, 2f, 0.3f, 0.1f).Paint(0x7886A0) + Plate(3.3f, 0.22f).Row(3, y: 0.5f).Paint(0xFFA040).Glowing().At(0f, 0f, -0.2f);
        // Centred at 33 and 66 long, the pipe starts at x = 0, where the mirrored half meets it.
        var pipe = Cylinder(0.5f, 66f, 8).AlongX().Paint(Copper).At(33f, 0f)
            + Cylinder(0.68f, 0.5f, 8).AlongX().Paint(Brass).Row(8, x: 8f).At(32f, 0f);
        return stripes.Paint(0x22283A).At(0f, 0f, -4.56f)
            + (Disc(0.14f, 6).Row(32, x: 2f).Paint(0x8E9CB4).At(32f, -0.3f) + vent.At(5f, 1.5f) + vent.Row(2, x: 9f).At(43f, 1.2f))
                .At(0f, 0f, -4.1f)
            + pipe.At(0f, -1.7f, -4.4f);
    }

    /// <summary>One stretch of the back wall: a pillar, a lamp and a roof truss.</summary>
    private static Shape Bay()
    {
        var wall = Plate(BayWidth, 50f).Paint(0x2A6068, 0x17343F).At(0f, 20f) + Plate(BayWidth, 8f).Paint(0x1C444C).At(0f, 1f, -0.1f);
        var truss = Box(BayWidth, 0.6f, 0.6f).Row(2, y: 3.4f)
            + Beam(new(0f, -1.7f, 0f), new(2.75f, 1.7f, 0f), 0.35f).MirrorX().Row(4, x: 5.5f);
        // A bay draws only the pillar on its right edge; the bay before it supplies the left one,
        // so no two pillars coincide.
        var pillar = Box(2.2f, 50f, 2f).Paint(0x2C5460).At(BayWidth / 2f, 20f, -1f);
        var lamp = Box(0.12f, 8f, 0.12f).Paint(Iron).At(0f, 4f) + Cone(1.7f, 1.2f, 0.4f).Paint(0x2F8C6C)
            + Gem(0.7f).Paint(0xFFF6C0).Glowing().At(0f, -0.7f);
        return (wall + pillar + truss.Paint(Iron).At(0f, 34.5f, -8f) + lamp.At(BayWidth / 2f, 27f, -18f)).WithoutBack();
    }

    /// <summary>
    /// The dark arch is 1.4 wider and taller than the bright one and 0.7 lower, which leaves a
    /// frame of 0.7 all round.
    /// </summary>
    private static Shape Window() => Archway(13.4f, 23.4f).Paint(0x1C4854).At(0f, -0.7f)
        + Archway(12f, 22f).Paint(0x48989C, 0xD0DCB0).At(0f, 0f, -0.1f)
        + (Plate(0.3f, 22f).Row(3, x: 3f).At(0f, 11f) + Plate(12f, 0.3f).Row(5, y: 3.6f).At(0f, 10.4f)).Paint(0x1C4854).At(0f, 0f, -0.2f);

    private static Shape Firebox() => Archway(6f, 6f).Paint(Iron)
        + Archway(4.8f, 4.8f).Paint(0xFFE96B, 0xFF5A1E).At(0f, 0.6f, -0.1f)
        + Plate(0.3f, 5f).Row(3, x: 1.2f).Paint(Iron).At(0f, 2.9f, -0.2f);

    /// <summary>
    /// Built at the hall's own heights, not up from zero: the legs reach from -3, the value of
    /// FloorY, to just inside the belt. It is therefore placed without FloorY, unlike the boiler
    /// and the press.
    /// </summary>
    private static Shape Conveyor() => (Box(170f, 1.1f, 3.4f).Paint(Iron).PaintTop(0x24343F).At(0f, 2.5f)
        + Disc(0.36f, 8).Row(84, x: 2f).Paint(0x6C909C).At(0f, 2.5f, -1.75f)
        + Box(0.6f, 5f, 2.6f).Row(21, x: 8f).Paint(Iron).At(0f, -0.5f)).WithoutBack();

    private static Shape Teddy()
    {
        var limbs = Gem(0.28f).At(0.48f, 2.2f) + Gem(0.34f).At(0.8f, 1f, -0.2f) + Gem(0.38f).At(0.55f, 0.3f, -0.6f);
        var eyes = Disc(0.08f, 5).Row(2, x: 0.44f).At(0f, 1.9f, -0.6f) + Disc(0.1f, 5).At(0f, 1.65f, -0.72f);
        var fur = Sphere(0.75f, 6).At(0f, 0.7f) + Sphere(0.6f, 6).At(0f, 1.75f) + limbs.MirrorX();
        return (fur.Paint(0xB8804C) + Disc(0.26f, 6).Paint(0xE8CCA0).At(0f, 1.58f, -0.68f) + eyes.Paint(0x22283A)).WithoutBack();
    }

    private static Shape Boiler()
    {
        var drum = Lathe([(7f, 0f), (7f, 16f), (5.6f, 19f), (2f, 21f), (2f, 46f)], 14).Paint(Copper)
            + (Cylinder(7.2f, 0.7f, 14).Row(2, y: 6f).At(0f, 13f) + Cylinder(2.4f, 0.7f).Row(3, y: 6f).At(0f, 29f)).Paint(Brass);
        var dial = Disc(1.5f).Paint(Brass) + Disc(1.2f).Glowing().At(0f, 0f, -0.1f)
            + Plate(0.2f, 1.1f).Paint(0xE0452F).At(0f, 0.4f, -0.2f).Turn(z: -40f);
        return drum + dial.At(0f, 14.4f, -7.4f) + Tube([(5f, 17f, -2f), (6f, 18f, -2f), (6f, 20f, -2f)], 0.6f).Paint(Brass);
    }

    private static Shape Press() =>
        (Box(1.8f, 20f, 4.6f, 0.3f).Standing().Row(2, x: 8f) + Box(11f, 5f, 5f, 0.5f).At(0f, 20f)).Paint(0xD9503C)
        + Many(3, i => Disc(0.6f, 8).Paint(OneOf(i, 0x8CFF9E, 0xFFE96B)).Glowing().At(2f * i - 2f, 20f, -2.6f))
        + Cylinder(1.6f, 24f).Paint(0x6C909C).At(0f, 34f);

    /// <summary>
    /// The origin is the middle of the head, with the rod rising from it, so the height given to
    /// the model is that of the head.
    /// </summary>
    private static Shape Ram() => Cylinder(0.8f, 8f, 8).Paint(0xDDE6F0).Standing() + Box(5.4f, 1.8f, 3.4f, 0.25f).Paint(Hazard);

    /// <summary>
    /// The parts already stand at their places in the hall, so this shape is added without a shift.
    /// A tank's dome repeats the expression for its height, 12 or 14, and must change with it to
    /// stay on top.
    /// </summary>
    private static Shape Pipework() =>
        Tube([(-43f, 9f, 22f), (-36f, 9f, 22f), (-34f, 7f, 22f), (-34f, FloorY, 22f)], 1f, 8).Paint(Copper)
        + Tube([(-100f, 24f, 36f), (-68f, 24f, 36f), (-66f, 22f, 36f), (-66f, FloorY, 36f)], 1.2f, 8).Paint(Brass).MirrorX()
        + Many(3, i => (Cylinder(3.4f, 12f + 2f * (i % 2), 12).Standing() + Dome(3.4f, 12).At(0f, 12f + 2f * (i % 2))).Paint(0x9CC4C4)
            .Shaded()
            .At(61f + 7.5f * i, FloorY, 24f))
        + Box(4f, 4f, 4f, 0.2f).Paint(0xC4955C).Row(3, x: 4.3f).Row(2, y: 4.1f).Speckle().At(-69f, FloorY + 4f, 18f);

    /// <param name="Phase">The angle of its first tooth, in degrees.</param>
    /// <param name="Turning">1 or -1.</param>
    private sealed record Cog(int Teeth, Vector3 Hub, float Phase, float Turning)
    {
        /// <summary>The cog that touches this one at an angle, with a gap where this has a tooth.</summary>
        public Cog Driving(int teeth, float degrees) => new(
            teeth,
            Hub + Quaternion.FromEuler(0f, 0f, degrees) * Vector3.Right * RadiusOf(Teeth + teeth),
            Phase: degrees + 180f + ((degrees - Phase) * Teeth + 180f) / teeth,
            -Turning);
    }
}
