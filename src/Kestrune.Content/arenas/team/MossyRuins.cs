/*
 * Builds a jungle temple level around one symmetric ground line and a height function for the land
 * behind it. AddPlayStrip sets galleries, columns, trees and vines on the ground line, and
 * AddScenery scatters plants and ruins over the land. IsWild filters that scattering, so its
 * limits must agree with where the pyramid and the stone heads are placed. PoolLevel ties the
 * land, its colours, the water sheet and the waterfall together. Shapes vary by seed rather than
 * by shared state.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A temple lost in the jungle: terraces that step down to a sunken court, with broken galleries above it.</summary>
internal sealed class MossyRuins() : Arena(303, HalfWidth)
{
    private const float HalfWidth = 64f;
    private const float Court = 1.6f;
    private const float Terrace = 4.2f;
    private const float Gallery = 9.5f;
    private const float PoolLevel = -1.2f;
    private const int Stone = 0xE0C596;
    private const int Moss = 0x7CBF3E;
    private const int Gold = 0xFFC93E;

    /// <summary>
    /// Right half only, starting at x = 0 so that Symmetric can mirror it. Steps are drawn as a
    /// rise within 0.1: the court's edge at 19 and the end wall at 62.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine(
        (0f, Court), (19f, Court), (19.1f, Terrace), (34f, Terrace), (40f, 6.4f), (61.9f, 6.4f), (62f, 13f), (HalfWidth + Overhang, 13f))
        .Symmetric()
        .Rounded();

    private static readonly Soil flagstones = new(Top: 0xE2C98E, Track: 0xF5E4B4, Lip: 0x74BC38, Strata: [0x8C7860, 0x73624F, 0xA08A68])
    {
        Wildness = 0.55f,
        StratumHeight = 1.5f,
        Buried = seed => seed % 3 == 0 ? Glyph(seed) : Ashlar(seed),
        Verge = seed => seed % 4 == 0 ? Flower(OneOf(seed, 0xFF5C8A, 0xFF9A2E), seed) : Tuft(0x4C9E30, seed),
    };

    /// <summary>
    /// Blends from the pool's floor at -1.2 - 1.5 = -2.7 to the open jungle, by distance from the
    /// pool's middle: floor up to 12, bank from there to 22, untouched land beyond.
    /// </summary>
    private static readonly Landscape land = new(HalfWidth, far: 80f, (x, z) =>
        Maths.Lerp(PoolLevel - 1.5f, 1f + 1.5f * Swell(x, z, 44f) + 3f * Ramp(20f, 70f, MathF.Abs(x)), Ramp(12f, 22f, FromPool(x, z))));

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.66f, 0.57f, 0.38f),
        SkyFill = new(0.52f, 0.6f, 0.68f),
        Haze = Color.Hex(0xA4DCD4),
        HazeEnd = 420f,
        SkyTop = Color.Hex(0x3FB4CC),
        SkyHorizon = Color.Hex(0xFFF6C4),
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(44f), ground.At(51f), ground.At(58f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, flagstones);
        arena.AddLedgeZones(ground);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddPlatform(side * 12f, Gallery, 9f, paint: Stone, trim: Moss);
            arena.AddBush(side * 28f, Terrace, leaves: 0x2F9E4A, blossoms: 0xFF5C8A);
            arena.AddHangingBox(side * 37f, 19f, rope: 3.5f);
        }

        arena.AddTower(0f, Court, stone: Stone, roof: Moss);
        // The front pair is Gallery - Court - 0.6 = 7.3 high, so it ends just under the gallery
        // and seems to carry it. The single column on the terrace carries nothing.
        var columns = Column(Gallery - Court - 0.6f, 1).Row(2, x: 6.4f).At(12f, Court, 3.4f) + Column(3.5f, 2).At(22f, Terrace, 3.6f);
        // Vines stays outside MirrorX because it already spans the full width; mirrored, it would
        // hang twice.
        arena.AddTrim((columns + GiantTree().At(47f, 0f, 8f)).MirrorX() + Vines());
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "jungle",
            land.Surface(Undergrowth),
            Skyline.Water(-60f, 10f, PoolLevel, -8f, 62f, 0x35C4B4, 0x7FE0D4),
            land.Strew(30, -6f, 18f, seed => Fronds(3.2f, OneOf(seed, 0x2A8C58, 0x389C54, 0xD85A80), seed).At(0f, 0.6f), IsWild),
            land.Strew(30, 8f, 40f, seed => Palm(OneOf(seed, 0x2FA04C, 0x58B83E), seed).Scale(1.15f), IsWild),
            land.Strew(110, 36f, 78f, seed => FarTree(OneOf(seed, 0x1F8450, 0x35A04C, 0x2A7458), seed).Scale(1.6f, 1.3f, 1.4f), IsWild),
            Skyline.Across(HalfWidth, -14f, 130f, 34f, seed => Skyline.Hill(22f, 40f, 0x2F7C6C, 0x4FA860, seed)),
            Skyline.Across(HalfWidth, -20f, 210f, 42f, seed => Skyline.Hill(27f, 58f, 0x3F8C84, 0x5FAE84, seed)));
        scenery.AddStill(
            "temple",
            land.Place(Pyramid(), 24f, 48f),
            land.Place(StoneHead().Turn(y: -14f, z: 5f), -57f, 10f) + land.Place(StoneHead().Turn(y: 18f, z: -7f), 62f, 14f),
            land.Strew(12, 12f, 30f, seed => Column(Scatter.Between(3f, 8f, seed), seed), IsWild));
        AddWaterfall(scenery, new(-30f, PoolLevel, 52f));
        scenery.AddClouds(HalfWidth, 0xFFFFF0, 0xD8F2D4, spacing: 90f);
        scenery.AddBirds(new(-8f, 25f, 22f), 0xF0452F, count: 3);
        scenery.AddWeather(HalfWidth, wind: new(0.5f, 0.3f, 0f), size: 0.22f, 0xF6FF9E);
    }

    private static Pigment Undergrowth(Face face) =>
        face.Center.Y < PoolLevel + 0.4f ? 0x9CAA6A : Swell(face.Center.X, face.Center.Z, 30f) > 0f ? 0x1C6450 : 0x247454;

    /// <summary>
    /// Scaling z by 0.6 makes the pool an ellipse centred on x = -26, z = 18 / 0.6 = 30. A distance
    /// of 12 means 12 along x but 20 along z.
    /// </summary>
    private static float FromPool(float x, float z) => Vector2.Distance(new(x, z * 0.6f), new(-26f, 18f));

    /// <summary>
    /// Keeps plants and loose columns off wet ground and out of the view of the pyramid and the
    /// heads. For example, (30, 1, 40) is refused since |30 - 20| &lt; 18, while (30, 1, 70)
    /// passes. Move these limits whenever a monument moves.
    /// </summary>
    private static bool IsWild(Vector3 spot)
    {
        var hidesPyramid = spot.Z is > 0f and < 56f && MathF.Abs(spot.X - 20f) < 18f;
        var hidesHead = spot.Z < 16f && MathF.Abs(MathF.Abs(spot.X) - 58f) < 8f;
        return spot.Y > 0f && !hidesPyramid && !hidesHead;
    }

    private static Shape Pyramid()
    {
        const int Steps = 5;
        const float Rise = 3.4f;
        var tiers = Many(Steps, i =>
        {
            // Widths go 36, 30.4, 24.8, 19.2, 13.6, so each tier leaves a ledge, and the shrine, 9
            // wide, still fits on the last.
            var width = 36f - i * 5.6f;
            var tier = Box(width, Rise, width * 0.7f).Taper(0.95f, 0.95f).Paint(Stone).Shaded(0.3f)
                + Box(width, 0.6f, width * 0.7f).Paint(0x8FAE5C).At(0f, Rise / 2f);
            return tier.At(0f, (i + 0.5f) * Rise);
        });
        // Three steps to a tier make 15, which end at 17, the height of the shrine's floor. They
        // recede 3 * 0.68 = 2.04 per tier against the tiers' 1.96, so the flight keeps to the
        // slope.
        var stairs = Many(Steps * 3, i => Box(6f, Rise / 3f, 4f).At(0f, (i + 0.5f) * Rise / 3f, -13.5f + i * 0.68f))
            .Paint(0xF2DFB4).Speckle(0.1f);
        var shrine = Box(9f, 5f, 6f).Paint(Stone).At(0f, 2.5f) + Box(10.6f, 1.2f, 7.4f).Paint(0x8FAE5C).At(0f, 5.4f)
            + Plate(2.8f, 3.6f).Paint(0x24382E).At(0f, 2.1f, -3.05f)
            + Gem(1.6f).Scale(1f, 1.4f, 1f).Paint(Gold).Speckle(0.15f).Glowing().At(0f, 8f);
        return tiers + stairs + shrine.At(0f, Steps * Rise);
    }

    /// <summary>
    /// The block reaches 1 below its origin, which keeps the tilted heads rooted in the ground.
    /// Mouth and eyes are added after the stone is painted, or they would lose their own colours.
    /// </summary>
    private static Shape StoneHead() =>
        (Box(7f, 10f, 6f, 0.9f).At(0f, 4f) + Box(8f, 1.6f, 7f, 0.4f).At(0f, 9f) + Box(6f, 0.8f, 1f, 0.2f).At(0f, 7f, -3.1f)
            + Box(1.8f, 3f, 1.6f, 0.3f).Taper(0.6f, 1f).At(0f, 5.2f, -3.2f) + Box(1.2f, 3.6f, 1.6f, 0.3f).At(3.9f, 5.4f).MirrorX())
            .Paint(Stone).PaintTop(Moss).Shaded()
        + Plate(3.4f, 0.6f).Paint(0x4A5240).At(0f, 2.7f, -3.05f)
        + Plate(1.3f, 0.7f).Paint(0x6CFFD8).Glowing().At(1.7f, 6f, -3.05f).MirrorX();

    private static Shape Column(float height, int seed) =>
        (Buildings.Tower(0.75f, 0.68f, height, 4, Stone, 0xC9AE84).Speckle(seed: seed) + Box(1.9f, 0.6f, 1.9f).Paint(Stone).At(0f, 0.3f)
            + Box(1.8f, 0.5f, 1.8f).Paint(Stone).At(0f, height)).PaintTop(Moss);

    private static Shape GiantTree()
    {
        var trunk = Tube([(0f, 0f, 0f), (0.3f, 9f, 0f), (-0.5f, 17f, 0f), (0.5f, 27f, 0f)], 2f, 7, 1.1f);
        // With the tree at (47, 0, 8), the third point comes to (37, 19.3, 0), right above the
        // hanging box at x = 37. Shift the tree or the box and the other must follow. The fronds
        // below sit on the last point.
        var bough = Tube([(-0.3f, 15f, 0f), (-4f, 18.6f, -4f), (-10f, 19.3f, -8f), (-12f, 20.2f, -8f)], 0.8f, 6, 0.25f);
        var crown = Many(5, i =>
            Rock(Scatter.Between(3.6f, 5f, i), i, detail: 1).Scale(1.3f, 0.7f, 1f).At((i - 2) * 4.6f, 28.5f - MathF.Abs(i - 2), 1f));
        return (trunk + bough).Paint(0x6E5238).Speckle() + crown.Paint(0x1F7A44, 0x58B83E) + Fronds(2f, Moss, 1).At(-12f, 20.2f, -8f);
    }

    private static Shape Vines() => Many(38, i =>
    {
        var x = -HalfWidth + 3.4f * (i + Scatter.Between(0f, 0.7f, i));
        var leaf = Plate([(-0.3f, 0f), (0f, 0.35f), (0.3f, 0f), (0f, -0.35f)]);
        // The leaf count is 3 + (i * 7) % 6, from 3 to 8, so neighbouring vines differ in length.
        var vine = Many(3 + i * 7 % 6, k => leaf.At(k % 2 * 0.25f, -0.45f * k)).Paint(0x2F8A3A, 0x62B83E);
        // Takes the lower ground of two points 1 apart. Beside the step at x = 19 that is the
        // court and not the terrace, so a vine does not start in the air.
        return vine.At(x, MathF.Min(ground.HeightAt(x - 0.5f), ground.HeightAt(x + 0.5f)) - 0.9f, -4.55f);
    });

    private static Shape Ashlar(int seed) =>
        Box(Scatter.Between(1.6f, 2.4f, seed), 1.1f, 0.9f, 0.15f).Paint(OneOf(seed, 0xBCA47C, 0x7C8464));

    private static Shape Glyph(int seed) =>
        Box(1.5f, 1.5f, 1f, 0.15f).Paint(0x66705A) + Pipe(0.5f, 0.28f, 0.1f, OneOf(seed, 3, 4, 8)).AlongZ().Paint(Gold).At(0f, 0f, -0.55f);

    private static void AddWaterfall(Node scenery, Vector3 foot)
    {
        const float Height = 19f;
        // The middle crag is exactly as high as the falling water, so the stream starts at its
        // top. It is also set 1.5 further back than its neighbours, which forms the cleft.
        float[] heights = [11f, 16.5f, 20f, Height, 20f, 16.5f, 11f];
        var crags = Many(heights.Length, i =>
            Cone(6.5f, heights[i], 4.8f, 6).Standing().Turn(y: i * 40f).Roughen(0.6f, i).At((i - 3) * 6f, 0f, i == 3 ? 7.5f : 6f));
        var fall = Many(5, i => Plate(1.3f, Height).Paint(0xF2FFFF, i % 2 == 0 ? 0x7FE0E8 : 0xB4F2F2).At((i - 2) * 1.3f, Height / 2f));
        var cliff = crags.Paint(0x66788C).PaintTop(Moss).Speckle().Shaded();
        scenery.AddStill("waterfall", (cliff + fall.Glowing().Lean(0f, 2.5f).At(0f, 0f, -1.2f)).At(foot));
        // Spray at -2.4, 0 and 2.4 spans the foot of the fall, with durations of 2, 2.2 and 2.4
        // seconds so that the puffs drift out of step.
        for (var i = -1; i <= 1; i++)
            scenery.AddSmoke(foot + new Vector3(i * 2.4f, -0.5f, -2.5f), 2f, 0xFFFFFF, seconds: 2.2f + i * 0.2f);
    }
}
