/*
 * Builds the tutorial course and registers it under a template key of its own. The ground line
 * runs the whole way from left to right and is not mirrored, because the lesson goes one way. The
 * position constants and that line fix where the zone, crate, bush and opponent stand, and the
 * arrows and tanks are placed from the same values. The scenery is added apart from the play
 * strip, on a landscape with its own heights.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The tutorial's walled course: a zone to drive to, a firing range, a crate, a bush and an opponent, in that order.</summary>
/// <remarks>Nothing on it needs a jump: a pupil who breaks the crate early is never given the jump button.</remarks>
internal sealed class TrainingCamp() : Arena(number: 0, HalfWidth)
{
    private const float HalfWidth = 62f;
    private const float ZoneX = -38f;

    /// <summary>Beyond the reach of a full shot from where a pupil stops after the zone, so that no practice shot breaks it early.</summary>
    private const float CrateX = 22f;

    private const float BushX = 32f;
    private const float OpponentX = 53f;
    private const int Canvas = 0xFFF2D0;
    private const int Timber = 0x9A6A40;

    /// <summary>
    /// A hump 1.6 high, a dip 1 deep and a last step up of 1, with level ground between. The
    /// steepest slope climbs 1.6 in 5 units; keep any new one gentle, since the course has to be
    /// passable without a jump.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine(
        (-HalfWidth - Overhang, 3f), (-24f, 3f), (-19f, 4.6f), (-16f, 4.6f), (-11f, 3f), (-7f, 3f), (-3.5f, 2f), (0f, 2f), (4f, 3f),
        (40f, 3f), (45f, 4f), (HalfWidth + Overhang, 4f)).Rounded();

    private static readonly Soil paradeGround = new(Top: 0xA4CF48, Track: 0xEBCB8C, Lip: 0x80B53A, Strata: [0xB98A56, 0xA07246, 0xCB9E66])
    {
        Buried = seed => Pebble(OneOf(seed, 0xD9CDB8, 0x8C7C6C), seed),
        Verge = seed => seed % 7 == 0 ? Flower(0xFFFFFF, seed) : Tuft(0x78AE34, seed),
    };

    /// <summary>
    /// Where Ramp gives 0 the height is 0.8 whatever the swell, which keeps the near land flat.
    /// Where it gives 1, a swell of 1 makes 0.8 + 1.5 + 3.5 = 5.8.
    /// </summary>
    private static readonly Landscape land = new(HalfWidth, far: 80f, (x, z) =>
        0.8f + Ramp(14f, 60f, z) * (1.5f + 3.5f * Swell(x, z, 70f)));

    protected override Lighting Lighting => Daylight with
    {
        Haze = Color.Hex(0xC4E0F0),
        SkyTop = Color.Hex(0x35A2F5),
        SkyHorizon = Color.Hex(0xF4FBF0),
    };

    /// <summary>The pupil's and the opponent's.</summary>
    protected override IEnumerable<Vector2> Spawns => [ground.At(-53f), ground.At(OpponentX)];

    public override void Register()
    {
        // The key is plain text that the compiler ties to nothing, so it has to match, letter for
        // letter, the one used to ask for the template.
        Catalog.AddTemplate("BG/bgTurorial", Build);
        RegisterScenery();
    }

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, paradeGround);
        // The ground line runs out level at both ends, so these blocks at x = -63 and 63 close the
        // course. They stand at the edge heights, 3 on the left and 4 on the right.
        foreach (var side in PlayStrip.Sides)
            arena.AddBlock(side * (HalfWidth + 1f), ground.HeightAt(side * HalfWidth), Buildings.Masonry(6f, 10f, 8f, 0xF0C8A0));
        arena.AddTrim(Merge(new[] { -57f, -30f, 7f, 36f, 57f }.Select(x => Sandbags().At(x, ground.HeightAt(x), 3.5f)))
            + Merge(new[] { -46f, -26f, -9f, 16f, 39f }.Select(x => TrafficCone().At(x, ground.HeightAt(x), 3.2f))));

        arena.AddTutorialZone(ZoneX, ground.HeightAt(ZoneX));
        arena.AddCrate(CrateX, ground.HeightAt(CrateX), health: 300f);
        arena.AddBush(BushX, ground.HeightAt(BushX));
        // The arrows take their points from the constants that place the things themselves, so
        // moving a constant moves both.
        arena.AddTutorialArrows(ground.At(ZoneX), ground.At(CrateX), ground.At(BushX), ground.At(OpponentX));
        arena.AddStopZone(OpponentX, ground.HeightAt(OpponentX), width: 14f);
        // The order of Spawns decides who drives: seat 0, at x = -53, is the pupil, and a later
        // seat is a computer. Swapping the two points would swap the roles.
        foreach (var (seat, spawn) in Spawns.Index())
        {
            var tank = TankRig.BuildSeated(TankKind.Standard, seat, isComputer: seat > 0, Above(spawn));
            tank.SetParent(arena);
        }
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "heath",
            land.Surface(Heath),
            land.Strew(120, 30f, 78f, seed => Fir(OneOf(seed, 0x2F8450, 0x3C9450), 0x58AC54, seed).Scale(0.85f)),
            land.Strew(16, 18f, 30f, seed => Tree(OneOf(seed, 0x6CB83A, 0xE8C43A), seed)),
            land.Strew(26, -13f, 0f, seed => Shrub(0x5C9E3C, seed).Scale(0.8f)),
            Skyline.Across(HalfWidth, -12f, 130f, 60f, seed => Skyline.Hill(56f, 25f, 0x4C9468, 0x86BC70, seed)),
            Skyline.Across(HalfWidth, -20f, 220f, 80f, seed => Skyline.Hill(74f, 42f, 0x3C6CB4, 0x5C94C4, seed)));
        // The two flagpoles stand 22 apart around x = -40, so at -51 and -29, which are also the
        // ends of the bunting. Move the poles and the bunting together.
        scenery.AddStill(
            "camp",
            land.Place(Hangar(), -58f, 12f),
            land.Place(Tent().Turn(y: -20f).Row(3, x: 9f), -30f, 10f) + land.Place(Tent().Turn(y: 20f).Row(2, x: 9f), 36f, 12f),
            land.Place(Target(), -8f, 2f) + land.Place(Target(), 0f, 12f) + land.Place(Target(), 9f, 5f),
            land.Place(Watchtower(), 20f, 14f) + land.Place(Hangar(), 62f, 16f),
            land.Place(Box(0.3f, 13f, 0.3f).Paint(0xFFFDF4).Standing().Row(2, x: 22f), -40f, -6f),
            Buildings.Bunting(new(-51f, 13f), new(-29f, 13f)).At(0f, 0f, -6f));
        scenery.AddModel("airship", Airship().ToMesh(0.2f), new(-50f, 22f, 110f)).Swaying(new(110f, 2f, 0f), 200f);
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xF2E8D8);
        scenery.AddBirds(new(20f, 26f, 30f), 0xFFFFFF, count: 3);
    }

    /// <summary>
    /// The strip of land between z = 2 and 14 is sand, and the rest is one of two greens by the
    /// sign of a swell. Its scale of 40 differs from the 70 of the hills, so the patches do not
    /// trace them.
    /// </summary>
    private static Pigment Heath(Face face) =>
        face.Center.Z is > 2f and < 14f ? 0xD2BE84 : Swell(face.Center.X, face.Center.Z, 40f) > 0f ? 0x58A450 : 0x4C9A50;

    private static Shape Sandbags() =>
        Many(3, row => Box(1.4f, 0.6f, 0.9f, 0.22f).Row(4 - row, x: 1.4f).At(0f, 0.28f + row * 0.52f)).Paint(0xD9C08A).Speckle(0.04f);

    private static Shape TrafficCone() => Buildings.Tower(0.42f, 0.08f, 1.3f, 3, 0xFF7A2E, 0xFFFFFF) + Box(1f, 0.14f, 1f).Paint(0xFF7A2E);

    private static Shape Tent() =>
        Extrude([(-3.2f, 0f), (-2.8f, 2.2f), (0f, 4.6f), (2.8f, 2.2f), (3.2f, 0f)], 6f).Paint(Canvas).PaintTop(0xFF9A3E)
        + Plate([(-1.2f, 0f), (0f, 3.4f), (1.2f, 0f)]).Paint(0x4A4630).At(0f, 0f, -3.05f);

    private static Shape Hangar() =>
        Extrude(Arc(0f, 0f, 8f, 0f, 180f, 10), 12f).Paint(0x4C8CD8).Speckle().PaintWhere(face => face.Normal.Z < -0.9f, Canvas)
        + Plate(7.6f, 5.2f).Paint(0x54688C).At(0f, 2.6f, -6.05f)
        + Plate(0.8f, 0.6f).Row(5, x: 1.6f).Paint(0xFFC62E).At(0f, 5.6f, -6.05f);

    /// <summary>
    /// Each smaller ring is also thicker, from 0.3 up to 0.54, so it stands out in front of the
    /// larger one and is not buried in it.
    /// </summary>
    private static Shape Target() =>
        Beam(new(1.4f, 0f, 0.4f), new(0f, 4.5f, 0.4f), 0.3f).MirrorX().Paint(Timber)
        + Many(4, ring => Cylinder(2.2f - ring * 0.55f, 0.3f + ring * 0.08f, 14).Paint(ring % 2 == 0 ? 0xFFFDF4 : 0xF0452F))
            .AlongZ().At(0f, 4.4f);

    private static Shape Watchtower()
    {
        // The brace is added after MirrorZ, so it exists at the front only. MirrorX then doubles
        // the lot, which gives four legs and one crossed pair of braces.
        var frame = Beam(new(2.8f, 0f, -2f), new(1.9f, 14f, -1.8f), 0.45f).MirrorZ()
            + Beam(new(2.6f, 1f, -2f), new(-2.1f, 9f, -1.9f), 0.25f);
        return (frame.MirrorX() + Box(5.2f, 2f, 5f).At(0f, 10.4f)).Paint(Timber) + Cone(4.6f, 2.4f, 0f, 4).Paint(0xD9573E).At(0f, 15f);
    }

    /// <summary>
    /// The blue band is chosen by height while the hull still stands upright, so AlongX turns it
    /// into a ring around the middle. Painted after the turn, it would run along the length.
    /// </summary>
    private static Shape Airship() =>
        Sphere(4f, 12).Scale(1f, 2.7f, 1f).Paint(0xF2F4FA).PaintWhere(face => MathF.Abs(face.Center.Y) < 2.5f, 0x2E8BFF).AlongX()
        + Extrude([(-7f, 0f), (-10.5f, 4.4f), (-12f, 4.4f), (-11f, 0f), (-12f, -4.4f), (-10.5f, -4.4f)], 0.3f).Paint(0xFFC62E)
        + Box(4.4f, 1.5f, 1.6f, 0.4f).Paint(0x35508F).At(0.5f, -4.4f);
}
