/*
 * Describes one arena as ground lines, a soil, a height function and shape recipes, which the
 * overrides turn into nodes. The strip is an island symmetric about x = 0 and a shore at each end;
 * the stretch from 45 to 50 that neither covers is the rift. Cold rock is merged into one still
 * model, while lava and fire go into a vivid one that haze leaves alone. The gate and its fire,
 * like the volcano and its flows, are split between the two, so they share constants and must be
 * placed at the same point.
 */
using static Kestrune.Content.Decals;
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The foot of a volcano: a broad bowl of basalt, and at each side's back a rift of lava under an iron grating.</summary>
internal sealed class EmberPeak() : Arena(304, HalfWidth)
{
    private const float HalfWidth = 68f;
    private const float LavaLevel = -1.4f;
    /// <summary>
    /// Both lips of the rift share this height, 6 above the lava, as do the gap zones and the
    /// trestle's foot.
    /// </summary>
    private const float Brink = 4.6f;
    private const float Grating = 11f;
    private const float RiftX = 47.5f;
    private const float RiftHalfWidth = 2.5f;
    private const int Basalt = 0x4A3C52;
    private const int Crust = 0xC8301E;
    private const int Lava = 0xFF6A14;
    private const int WhiteHot = 0xFFD23E;
    private const float GatePillarX = 7.4f;
    private const float GateBlock = 2.6f;
    /// <summary>
    /// Four blocks of 2.6 reach 10.4, the lintel fills 10.4 to 11.9, the bowls stand on it, and
    /// their inner floor 0.9 higher puts the fire at 12.8. Seams, halo and smoke follow from this
    /// count too.
    /// </summary>
    private const int GateBlocks = 4;

    /// <summary>The fire's foot in the gate's bowls, above the gate's foot.</summary>
    private const float GateFireY = GateBlocks * GateBlock + 2.4f;

    /// <summary>
    /// Lists the right half from x = 0 outwards; the left is its mirror image. It stops at 47.5 -
    /// 2.5 = 45, where the pit begins.
    /// </summary>
    private static readonly GroundLine island = new GroundLine(
        (0f, 2.2f), (6f, 2.2f), (14f, 5.2f), (17f, 5.2f), (22f, 3.2f), (39f, 3.2f),
        (43f, Brink), (RiftX - RiftHalfWidth, Brink)).Symmetric().Rounded();

    /// <summary>
    /// Starts at 47.5 + 2.5 = 50, which leaves a pit 5 wide. The climb from 5.4 to 13 within 1.4
    /// closes off the end of the road.
    /// </summary>
    private static readonly GroundLine shore = new GroundLine(
        (RiftX + RiftHalfWidth, Brink), (56f, Brink), (59f, 5.4f), (66f, 5.4f), (67.4f, 13f), (HalfWidth + Overhang, 15f)).Rounded();

    /// <summary>
    /// Even seeds bury a glowing crack and odd ones a dull pebble. Two verge seeds in three give an
    /// empty shape, which keeps the boulders sparse.
    /// </summary>
    private static readonly Soil cinders = new(
        Top: 0xB8B2D0, Track: 0xE2DCEA, Lip: 0x7C7090, Strata: [0x3A2E44, 0x4C3A50, 0x2E2438, 0x5A3C48])
    {
        Buried = seed => seed % 2 == 0 ? Crack(seed) : Pebble(0x6A5A72, seed),
        Verge = seed => seed % 3 == 0 ? Boulder(0.35f, Basalt, seed) : Shape.Empty,
    };

    private static readonly Landscape land = new(HalfWidth, far: 110f, (x, z) =>
    {
        // Level and dry near the road, so that the tanks are seen against cold rock and not against lava.
        var swell = 3.6f * Swell(x, z, 46f, seed: 2) * Ramp(0f, 36f, z);
        // Level ground lies at -0.3, which is 1.1 above the lava. The last term digs up to 4
        // deeper, to -4.3, so that lava can fill the rifts. The nested Abs folds left onto right:
        // x = -47.5 and x = 47.5 both give a distance of 0.
        return LavaLevel + 1.1f + swell - 4f * Ramp(14f, -12f, z) * Ramp(8f, 3f, MathF.Abs(MathF.Abs(x) - RiftX));
    });

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.68f, 0.58f, 0.46f),
        SkyFill = new(0.6f, 0.6f, 0.72f),
        GroundFill = new(0.74f, 0.5f, 0.44f),
        Rim = new(0.5f, 0.22f, 0.08f),
        Haze = Color.Hex(0x7A4A86),
        HazeStrength = 0.7f,
        SkyTop = Color.Hex(0x47204E),
        SkyHorizon = Color.Hex(0xFF8F4A),
        HorizonHeight = 0.5f,
    };

    /// <summary>
    /// These lie on the flat stretch from 22 to 39, clear of the slopes on either side.
    /// </summary>
    protected override IEnumerable<Vector2> Spawns => BothSides(island.At(25f), island.At(31f), island.At(37f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(island, cinders);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(shore.On(side), cinders);
            // The half width is not multiplied by the side, so the left corner comes first on both
            // sides: -50 to -45, and 45 to 50.
            arena.AddGapZones(new(side * RiftX - RiftHalfWidth, Brink), new(side * RiftX + RiftHalfWidth, Brink));

            // It also catches the tanks that a carrier lets go over the rift.
            arena.AddPlatform(side * RiftX, Grating, 14f, paint: 0x77708A, trim: 0xFFB52E);
            arena.AddBarrel(side * 15.5f, island.HeightAt(15.5f), paint: 0xD93B2B);
            arena.AddCrate(side * RiftX, Grating, wood: 0xB9773F);
        }

        arena.AddRisingWall(0f, island.HeightAt(0f), paint: 0xC4D4EA);
        // The trestle is built around x = 0, so it is moved under the grating before the mirror
        // makes the left one. The tree's z of 3.8 keeps it behind the tanks.
        arena.AddTrim((PlayStrip.Trestle(5.6f, Brink, Grating, 0x77708A).At(RiftX, 0f) + DeadTree(4).At(28f, 3f, 3.8f)).MirrorX());
    }

    protected override void AddScenery(Node scenery)
    {
        const float Edge = PlayStrip.Front + 0.6f;
        // Reaches 1 beyond the rift on each side, so that the lava's borders are hidden in the
        // ground. Sheet and front edge meet at the same z.
        var rift = Skyline.Water(-3.5f, 3.5f, LavaLevel, Edge, PlayStrip.Back, Lava, Crust)
            + Skyline.WaterEdge(-3.5f, 3.5f, LavaLevel, Edge, 0xFFA22E, 0xD92E14);
        var volcano = new Vector3(6f, -11f, 150f);
        var gate = new Vector3(0f, LavaLevel + 0.6f, 12f);
        scenery.AddStill(
            "wastes",
            land.Surface(face => face.Center.Y < LavaLevel + 0.5f ? 0x6A3044 : face.Center.Y > 1f ? 0x3E4270 : 0x2C3058),
            land.Strew(24, -8f, 60f, BasaltColumns, IsDry),
            land.Strew(26, -6f, 50f, DeadTree, IsDry),
            land.Strew(36, 40f, 105f, seed => Skyline.Peak(4.5f, 12f, Basalt, 0x6A5468, seed), IsDry),
            Skyline.Across(HalfWidth, -14f, 200f, 50f, seed => Skyline.Peak(46f, 38f, 0x54304E, 0x6E3C54, seed)),
            Volcano().At(volcano),
            Gate().At(gate));
        // The lake runs under the whole land and shows where the land dips below its level, so the
        // height function draws the shoreline.
        scenery.AddVivid("lava", Skyline.Water(-145f, 145f, LavaLevel, PlayStrip.Back, 108f, Crust, 0xFF9A2E)
            + rift.At(RiftX, 0f).MirrorX()
            + LavaFlows().At(volcano)
            + GateFire().At(gate));
        scenery.AddGlow("braziers", Halo(3.2f, 0xFF8A2E).At(GatePillarX, GateFireY + 1f, -0.5f).MirrorX(), gate);
        // The rim is 44 above the volcano's foot, so both plumes rise from just below it.
        scenery.AddSmoke(volcano + Vector3.Up * 43f, 11f, 0x3A3048, seconds: 9f);
        scenery.AddSmoke(volcano + Vector3.Up * 42f, 5f, 0xFF9A3E, seconds: 4f);
        foreach (var side in PlayStrip.Sides)
            scenery.AddSmoke(gate + new Vector3(side * GatePillarX, GateFireY + 1.5f, 0f), 1.1f, 0x7A5A78, seconds: 3.5f);
        scenery.AddClouds(HalfWidth, 0x6E3358, 0xE8704E);
        scenery.AddWeather(HalfWidth, wind: new(0.9f, 2f, 0f), size: 0.26f, WhiteHot, Lava);
    }

    /// <summary>
    /// Level ground at -0.3 passes the limit of -0.8, while the trenches and shores fail it, so
    /// nothing strewn with this test stands in lava.
    /// </summary>
    private static bool IsDry(Vector3 spot) => spot.Y > LavaLevel + 0.6f;

    /// <summary>
    /// Falls steeply at first and then levels out: 10 at the rim, about 29 at y = 22, and 72 at the
    /// foot. Keep y at 44 or less, since a negative base with this exponent gives NaN.
    /// </summary>
    private static float VolcanoRadius(float y) => 10f + 62f * MathF.Pow(1f - y / 44f, 1.7f);

    private static Shape Volcano() => Lathe(Enumerable.Range(0, 7).Select(i => i * 44f / 6f).Select(y => (VolcanoRadius(y), y)), 18)
        .Roughen(new Vector3(1.2f, 1f, 0.8f))
        .Paint(0x3A2C48, 0x5E3E52)
        .Speckle(0.08f)
        .Scale(1f, 1f, 0.6f);

    /// <summary>Ribbons that wind down the volcano's near face from its glowing rim.</summary>
    private static Shape LavaFlows() => Cylinder(10.2f, 1.6f, 12).Scale(1f, 1f, 0.75f).Paint(WhiteHot).At(0f, 44f) + Many(5, flow =>
    {
        var length = Scatter.Between(22f, 42f, flow);
        var path = Enumerable.Range(0, 9).Select(i =>
        {
            var y = 44f - length * i / 8f;
            var (sine, cosine) = MathF.SinCos((flow - 2) * 0.45f + Scatter.Between(-0.09f, 0.09f, flow, i));
            // Repeats the cone's flattening of 0.6 in depth, then comes 0.8 nearer to the viewer,
            // so that the ribbon lies on the slope and not inside it. Change it together with the
            // scale in Volcano.
            return (sine * VolcanoRadius(y), y, -cosine * VolcanoRadius(y) * 0.6f - 0.8f);
        });
        return Tube(path, 1.5f, 4, 0.6f).Paint(0xF0451E, WhiteHot);
    });

    /// <summary>An old gate of basalt behind the middle of the road, with its bowls on top. Its embers are <see cref="GateFire"/>.</summary>
    private static Shape Gate()
    {
        // Blocks are 0.1 lower than their pitch, which leaves the gaps that GateFire fills. Each
        // is 0.14 narrower than the one below and turned by up to 6 degrees.
        var pillar = Many(GateBlocks, block => Box(2.6f - 0.14f * block, GateBlock - 0.1f, 2.6f - 0.14f * block, 0.2f)
                .Turn(y: Scatter.Between(-6f, 6f, block)).At(0f, GateBlock / 2f + GateBlock * block))
            .Paint(0x3A3458, 0x5C5684).Speckle(0.06f);
        var bowl = Lathe([(0.7f, 0f), (1.5f, 0.6f), (1.7f, 1.3f), (1.4f, 1.3f), (1.3f, 0.9f)], 8).Paint(0x2A2438, 0x4A4266);
        var lintel = Box(19f, 1.5f, 3.2f, 0.3f).Paint(0x403A60, 0x625C8C).Speckle(0.05f)
            + Box(3.8f, 2.1f, 0.4f, 0.12f).Paint(0x5C5684).At(0f, 0.1f, -1.7f);
        return Merge(
            (pillar + bowl.At(0f, GateFireY - 0.9f)).At(GatePillarX, 0f).MirrorX(),
            lintel.At(0f, GateBlocks * GateBlock + 0.75f),
            Many(5, i => Boulder(0.6f + 0.15f * (i % 3), Basalt, i + 30).At(-9f + 4.5f * i, 0f, -1.4f)));
    }

    /// <summary>What glows in the <see cref="Gate"/>: the seams between its blocks, a band and a gem on the lintel, fire in the bowls.</summary>
    private static Shape GateFire()
    {
        // A seam is 0.16 high over a gap of 0.1, and 0.04 wider than the block above, so its glow
        // shows around the joint.
        var seams = Many(GateBlocks - 1, seam => Box(2.5f - 0.14f * seam, 0.16f, 2.5f - 0.14f * seam).At(0f, GateBlock * (seam + 1)));
        var flame = Cylinder(1.35f, 0.3f, 8).Paint(Lava) + Cone(1.1f, 1.8f, 0f, 6).Paint(Lava, WhiteHot).At(0f, 0.3f);
        // The band is 0.02 deeper than the lintel, so it stands out by 0.01 at front and back
        // instead of sharing its faces.
        var lintel = Box(16f, 0.18f, 3.22f).At(0f, -0.25f).Paint(Lava) + Gem(0.7f).Paint(WhiteHot).At(0f, 0.1f, -2f);
        return Merge(
            (seams.Paint(Lava) + flame.At(0f, GateFireY)).At(GatePillarX, 0f).MirrorX(),
            lintel.At(0f, GateBlocks * GateBlock + 0.75f));
    }

    /// <summary>
    /// The outer columns lose up to 2, so the group tends to peak in the middle; the lowest
    /// possible is 3 - 2 = 1. Odd ones stand 1.3 farther back.
    /// </summary>
    private static Shape BasaltColumns(int seed) => Many(5, i =>
        Cylinder(1.1f, Scatter.Between(3f, 9f, seed, i) - MathF.Abs(i - 2), 6).Standing().At((i - 2) * 1.6f, -0.5f, i % 2 * 1.3f))
        .Paint(0x34345C, 0x4C4E7C)
        .PaintTop(0x7C7CA8);

    /// <summary>
    /// Turns by 0 or 180 degrees only, because the boughs lie in one plane and would overlap if
    /// seen from the side.
    /// </summary>
    private static Shape DeadTree(int seed) =>
        (Tube([(0f, 0f, 0f), (0.3f, 2.5f, 0f), (-0.2f, 5.5f, 0f)], 0.35f, 4, 0.06f)
            + Tube([(0.2f, 2f, 0f), (1.4f, 3f, 0f), (1.7f, 4.5f, 0f)], 0.2f, 4, 0.04f)
            + Tube([(0.2f, 2.8f, 0f), (-1.1f, 3.5f, 0f), (-1.6f, 4.6f, 0f)], 0.17f, 4, 0.04f)).Turn(y: seed % 2 * 180f).Paint(0x2A2030);

    /// <summary>
    /// Sits 0.35 in front of its origin, so that the flat plate is not lost in the face it marks.
    /// </summary>
    private static Shape Crack(int seed) =>
        Plate([(-1.3f, 0f), (-0.4f, 0.32f), (0.3f, 0f), (1.4f, 0.3f), (0.3f, -0.28f), (-0.4f, 0.04f)])
            .Turn(z: Scatter.Between(-60f, 60f, seed))
            .Paint(Lava, WhiteHot)
            .Glowing()
            .At(0f, 0f, -0.35f);
}
