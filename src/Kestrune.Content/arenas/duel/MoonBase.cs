/*
 * Describes arena 103 to the base class, which asks for light, spawn points, strip and scenery as
 * it builds the battle or the map picture. Unlike a strip made of separate banks, the ground here
 * is one symmetric line, so it is added once and heights read on the right hold on the left too.
 * The small shape methods build each model around its own origin, and AddScenery sets them on land
 * or hangs them in the sky.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>An outpost on a moon, under a ringed planet: a deep crater with a gantry over it, and a shallow one to each side.</summary>
internal sealed class MoonBase() : Arena(103, HalfWidth)
{
    private const float HalfWidth = 46f;
    private const float Gantry = 11.5f;
    private const float SkyDepth = 320f;
    private const int Hull = 0xF2F4FA;
    private const int Signal = 0xFF7A2E;
    private const int Steel = 0x59628A;
    private const int Neon = 0x5CF2FF;

    /// <summary>
    /// Mirrored before it is rounded, so that the crater's floor is one piece across the middle.
    /// The outer rise begins at 44, at the face of the base class's end wall.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine(
        (0f, 0.6f), (3f, 0.6f), (10f, 4.2f), (18f, 4.2f), (21f, 2.8f), (22.5f, 2.8f), (25.5f, 4.2f), (44f, 4.2f), (45.2f, 11f),
        (HalfWidth + Overhang, 12.5f)).Symmetric().Rounded();

    /// <summary>
    /// Every third seed buries a glowing pebble and the others a dull one, while only even seeds
    /// put a boulder on the verge.
    /// </summary>
    private static readonly Soil regolith = new(
        Top: 0xCFCBEA, Track: 0xE9E6F8, Lip: 0xA49ED2, Strata: [0x5A4F96, 0x483E80, 0x6B5FA8, 0x3C3470])
    {
        Buried = seed => seed % 3 == 0 ? Pebble(OneOf(seed, Neon, 0xFF7AD9), seed).Scale(0.6f).Glowing() : Pebble(0x8880BE, seed),
        Verge = seed => seed % 2 == 0 ? Boulder(0.3f, 0x9C96C8, seed) : Shape.Empty,
    };

    private static readonly Landscape land = new(HalfWidth, far: 95f, (x, z) => -1f + Ramp(-14f, 20f, z) * Swell(x, z, 48f) * 1.3f);

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.62f, 0.6f, 0.52f),
        SkyFill = new(0.5f, 0.52f, 0.72f),
        GroundFill = new(0.5f, 0.46f, 0.66f),
        Rim = new(0.2f, 0.4f, 0.5f),
        Haze = Color.Hex(0x6A5CC0),
        HazeEnd = 360f,
        SkyTop = Color.Hex(0x171650),
        SkyHorizon = Color.Hex(0x8A62CE),
        HorizonHeight = 0.5f,
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(14f), ground.At(28f), ground.At(40f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, regolith);
        // The legs reach from 0.5, below the crater's slope at x = 5, up to the gantry at 11.5.
        // MirrorX also crosses the slanting beam with its mirror image.
        var legs = (Box(0.5f, 11f, 0.5f).At(5f, 6f) + Beam(new(-5f, 4f, 0f), new(5f, 10.5f, 0f), 0.25f)).MirrorX().At(0f, 0f, 3.6f);
        arena.AddTrim(legs.Paint(Steel) + Merge(new[] { 11.5f, 26f, 42f }.Select(x => Beacon().At(x, ground.HeightAt(x), 3.6f))).MirrorX());
        arena.AddPlatform(0f, Gantry, 12f, paint: Hull, trim: Signal);
        arena.AddCrate(0f, Gantry, wood: 0xDDE4F0);
        arena.AddJumpPad(0f, ground.HeightAt(0f), launchY: 25f, paint: Signal);
        // The walls stand at 34, on level ground between the spawn points at 28 and 40.
        foreach (var side in PlayStrip.Sides)
            arena.AddRisingWall(side * 34f, ground.HeightAt(34f), height: 4.5f, paint: Signal);
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "plain",
            land.Surface(face => Swell(face.Center.X, face.Center.Z, 36f, seed: 4) > 0.2f ? 0x7C72B4 : 0x645A9E),
            land.Strew(26, -8f, 85f, Crater),
            land.Strew(50, -12f, 80f, seed => Boulder(1f, 0x8E86C4, seed)),
            Skyline.Across(HalfWidth, -8f, 115f, 30f, seed => Skyline.Peak(27f, 20f, 0x625AA8, 0xA9A2E0, seed)));
        // The tube is 28 long around x = -30, so it runs from -44 to -16 and joins the three
        // habitats.
        scenery.AddStill(
            "outpost",
            land.Place(Habitat(7f), -30f, 16f) + land.Place(Habitat(4.5f), -45f, 14f) + land.Place(Habitat(4f), -16f, 20f),
            land.Place(Cylinder(1.4f, 28f, 8).AlongX().Paint(Hull).At(0f, 1.6f), -30f, 17f),
            land.Place(Rocket(), 27f, 34f),
            land.Place(SolarPanel().Row(4, x: 5.5f), 44f, 12f),
            land.Place(Cone(2.4f, 8f, 0.7f, 6).Paint(Hull).Standing(), 4f, 52f));
        // Shares x and z with the cone placed above, which is 8 high, so the dish turns just over
        // its tip. Move both together.
        scenery.AddSpinner(Dish(), land.At(4f, 52f) + Vector3.Up * 9f, Vector3.Up, secondsPerTurn: 22f);
        scenery.AddSmoke(land.At(23f, 31f) + Vector3.Up * 2f, 2f, 0xE4E0FF);
        // The planet is 50 nearer than the stars. Its rings reach 44 from its middle, so even
        // their far edge, at most 270 + 44 = 314, stays in front of the stars at 320.
        scenery.AddVivid("sky", Many(260, Star) + Planet().At(-38f, 36f, SkyDepth - 50f));
        scenery.AddModel("saucer", Saucer().ToMesh(0.1f), new(70f, 33f, 110f)).Swaying(new(-60f, 4f, 0f), 44f, 9f);
    }

    /// <summary>
    /// The colour goes by the height of a face's middle: the inner wall lies at (1.4 + 0.7) / 2 =
    /// 1.05 and turns dark, while the outer wall at 0.4 and the rim at 1.4 stay light. Roughening
    /// comes last so that it can't shift faces across these limits.
    /// </summary>
    private static Shape Crater(int seed) => Lathe([(5f, -0.6f), (3.7f, 1.4f), (3.2f, 1.4f), (2.3f, 0.7f)], 10)
        .Paint(0x968EC9)
        .PaintWhere(face => face.Center.Y is > 0.6f and < 1.3f, 0x554C94)
        .Roughen(0.15f, seed);

    private static Shape Habitat(float radius) =>
        Cylinder(radius + 0.3f, 3.4f, 14).Paint(Hull).At(0f, 0.7f)
        + Cylinder(radius + 0.4f, 0.5f, 14).Paint(Signal).At(0f, 2.5f)
        + Plate(radius * 0.25f, 0.7f).Paint(0xFFE98A).Glowing().At(0f, 1.3f, -radius - 0.3f).Turn(y: 360f / 14).Around(14)
        + Gem(radius, detail: 1).Without(face => face.Center.Y < 0f).Paint(0x39B6E0, 0xB4FAFF).Speckle(0.12f).At(0f, 2.4f);

    private static Shape Rocket()
    {
        // The stripe limits 10, 12 and 16 are heights of the profile above, so whole rings of
        // faces are painted. Change them together.
        var body = Lathe([(1.5f, 3f), (2.6f, 6f), (2.9f, 10f), (2.8f, 12f), (2.5f, 16f), (1.6f, 20f), (0f, 24f)], 12)
            .Paint(Hull)
            .PaintWhere(face => face.Center.Y is > 16f or (> 10f and < 12f), Signal);
        var fins = Extrude([(2f, 9f), (5.2f, 4.5f), (5.2f, 1f), (1.6f, 4.5f)], 0.5f).Paint(Signal).Turn(y: 30f).Around(4);
        // The glowing pane is 0.1 thicker than the steel disc around it, so it shows in front
        // instead of being buried in it.
        var porthole = (Cylinder(1.1f, 0.4f).Paint(Steel) + Cylinder(0.8f, 0.5f).Paint(Neon).Glowing()).AlongZ().At(0f, 14f, -2.6f);
        var bay = Box(0.3f, 3.6f, 0.3f).At(1.3f, 0f).MirrorX() + Beam(new(-1.3f, -1.8f, 0f), new(1.3f, 1.8f, 0f), 0.2f);
        // Five bays of 3.6 stand 18 high, from 1 to 19, with their foot in the launch pad. The arm
        // runs from x = 2.6, at the rocket's skin, to 8.6.
        var gantry = bay.Row(5, y: 3.6f).At(7.5f, 10f) + Box(6f, 0.5f, 1f).At(5.6f, 15f);
        return body + fins + porthole + (gantry + Cylinder(9.5f, 3f, 8).At(1.5f, -0.3f)).Paint(Steel);
    }

    private static Shape SolarPanel() => Box(0.3f, 3f, 0.3f).Paint(Hull).Standing()
        + (Box(4.8f, 3.4f, 0.15f).Paint(Hull) + Plate(1.4f, 1.5f).Row(3, x: 1.52f).Row(2, y: 1.62f).Paint(0x2A4FD0).At(0f, 0f, -0.1f))
            .Turn(x: 35f).At(0f, 3.4f);

    /// <summary>
    /// The tilt comes last and takes in bowl, mast and tip, so the spinner's upright axis sweeps
    /// the slanting dish around.
    /// </summary>
    private static Shape Dish() => (Lathe([(0.6f, -0.6f), (3.4f, 0.2f), (5.2f, 1.8f), (3.2f, 0.6f), (0f, 0f)], 12).Paint(Hull)
        + Cone(0.25f, 4f, 0.1f, 4).Paint(Steel).Standing() + Gem(0.45f).Paint(Signal).Glowing().At(0f, 4f)).Turn(z: 50f);

    private static Shape Beacon() => Box(0.25f, 2f, 0.25f).Paint(Steel).Standing() + Gem(0.32f).Paint(Neon).Glowing().At(0f, 2.2f);

    private static Shape Saucer() => Lathe([(1.5f, -0.8f), (4.2f, 0f), (1.8f, 0.8f)], 12).Paint(Hull)
        + (Dome(1.7f).At(0f, 0.7f) + Gem(0.3f).At(3.6f, -0.2f).Around(8)).Paint(0x8CFF9E).Glowing();

    private static Shape Star(int seed)
    {
        // Every ninth star is large, 29 of the 260. Size, x and height are drawn with different
        // extra numbers, so that they don't rise and fall together.
        var (size, reach) = (seed % 9 == 0 ? 1.3f : Scatter.Between(0.3f, 0.6f, seed), Reach(HalfWidth, SkyDepth));
        var glint = Plate([(-1f, 0f), (-0.25f, 0.25f), (0f, 1f), (0.25f, 0.25f), (1f, 0f), (0.25f, -0.25f), (0f, -1f), (-0.25f, -0.25f)]);
        return glint.Scale(size * 1.3f).Paint(OneOf(seed, 0xFFFFFF, 0xC9D8FF, 0xFFE9B8))
            .At(Scatter.Between(-reach, reach, seed, 1), Scatter.Between(8f, 86f, seed, 2), SkyDepth);
    }

    private static Shape Planet()
    {
        const float Radius = 24f;
        int[] bands = [0xFFB36B, 0xFF8F6B, 0xFFD59A, 0xF2788A, 0xFFB36B];
        // Adding 10 keeps the index positive from pole to pole (5.2 to 14.8), so bands are 5 high
        // throughout. Heights from -5 to 0 give band 4 and from 0 to 5 band 0; these have the same
        // colour and form one belt of 10.
        var globe = Sphere(Radius, 32)
            .PaintEach(face => bands[(int)(face.Center.Y / 5f + 10f) % bands.Length])
            .Recolor((point, color) => Maths.Lerp(color, Color.Hex(0x4B3596), Ramp(-4f, 30f, point.X * 0.8f - point.Y * 0.55f)));
        var rings = Pipe(44f, 37f, 0.2f, 40).Paint(0xF5C9E8) + Pipe(35.5f, 31f, 0.2f, 40).Paint(0xC79AE0);
        // Globe and rings are turned as one, so the bands stay level with the rings.
        return (globe + rings).Turn(x: -16f, z: 17f);
    }
}
