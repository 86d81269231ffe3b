/*
 * Assembles a capture arena from code-built shapes in two layers: AddPlayStrip lays the ground,
 * stagings, jump pads and trim around the capture stand, and AddScenery fills the pit behind them.
 * Spawns, pads and fence take their height from the one ground profile, so they follow when it
 * changes. The scenery hangs on a second shared rule: Bench builds the quarry's steps along
 * FaceOf, and OnBench uses the same curve to set crystals, firs and machines upon them. Shapes
 * vary only through the seeds handed to their builders.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A chalk pit full of crystals: the point lies on its floor, and each side comes down to it over two terraces.</summary>
internal sealed class CrystalQuarry() : Arena(702, HalfWidth)
{
    private const float HalfWidth = 56f;
    private const float PitFloor = 1.8f;
    private const float LakeLevel = -3.4f;
    private const float StagingY = 9f;
    private const float BenchHeight = 4.6f;
    private const int Benches = 4;
    private const int Rose = 0xFF4FB8;
    private const int Violet = 0x9B52FF;
    private const int Aqua = 0x1ED8E8;
    private const int Timber = 0x9A6438;
    private const int Iron = 0x39405C;
    private const int Digger = 0xFFB81E;

    /// <summary>
    /// Only the right half is listed, from the middle outward; Symmetric supplies the left. The
    /// floor runs to 15, the terraces lie at 4.4 (21 to 32) and 7 (38 to 54), and a steep end wall
    /// follows.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine(
        (0f, PitFloor), (15f, PitFloor), (21f, 4.4f), (32f, 4.4f), (38f, 7f), (54f, 7f), (55.2f, 15f), (HalfWidth + Overhang, 16f))
        .Symmetric().Rounded();

    /// <summary>
    /// Every third seed buries a crystal cluster at a slant from -40 to 39 degrees: seed 9 gives
    /// 117 % 80 - 40 = -3. On the verge the test for crystals comes first, so seed 6 grows them
    /// although it is even.
    /// </summary>
    private static readonly Soil chalk = new(
        Top: 0xEADFD2, Track: 0xFFF8EC, Lip: 0xD2C2B8, Strata: [0x6A5C80, 0x544A6C, 0x7E6E90, 0x4A4060])
    {
        Wildness = 0.7f,
        LipHeight = 0.7f,
        Buried = seed => seed % 3 == 0 ? Cluster(seed).Scale(0.4f).Turn(z: seed * 13f % 80f - 40f) : Pebble(0x9486A4, seed).Scale(0.7f),
        Verge = seed => seed % 5 == 1 ? Cluster(seed).Scale(0.25f) : seed % 2 == 0 ? Boulder(0.3f, 0xC4B4B0, seed) : Shape.Empty,
    };

    protected override float Middle => 17f;

    protected override Lighting Lighting => Daylight with
    {
        SkyFill = new(0.58f, 0.58f, 0.72f),
        GroundFill = new(0.56f, 0.52f, 0.66f),
        Haze = Color.Hex(0xC4CCF5),
        SkyTop = Color.Hex(0x35B8E0),
        SkyHorizon = Color.Hex(0xEAFBF4),
        HorizonHeight = 0.7f,
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(40f), ground.At(45f), ground.At(50f));

    protected override Vector2? Respawn => ground.At(48f);

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, chalk);
        arena.AddCaptureStand(0f, PitFloor, paint: Digger);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddPlatform(side * 15f, StagingY, 8f, trim: Iron);
            arena.AddDebris(side * 17f, StagingY, Cluster(side).Scale(0.55f).ToMesh());
            // The sideways launch has the opposite sign to side, so both pads throw toward the
            // middle.
            arena.AddJumpPad(side * 29f, ground.HeightAt(29f), launchX: side * -8f, launchY: 24f, paint: Digger);
        }

        var staging = PlayStrip.Trestle(3.4f, PitFloor, StagingY, Timber).At(15f, 0f);
        arena.AddTrim((staging + PlayStrip.Fence(ground, 39f, 52f, Timber) + Adit().At(44f, -2f, -4.4f)).MirrorX());
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "pit",
            Skyline.Water(-90f, 90f, LakeLevel, PlayStrip.Back, 60f, 0x14B4C8, 0x4FE0D4),
            Many(Benches, Bench),
            Many(26, i => Cluster(i).Scale(Scatter.Between(0.6f, 1.4f, i)).At(OnBench(i % 3, i * 7f - 88f, 3f))),
            Many(70, RimFir));
        scenery.AddStill(
            "works",
            Cluster(Rose, 2).Scale(5.2f).At(-25f, LakeLevel, 24f) + Cluster(Violet, 5).Scale(2.8f).At(-34f, LakeLevel, 18f),
            Cluster(Aqua, 7).Scale(2f).At(-17f, LakeLevel, 19f) + Cluster(Violet, 9).Scale(3.6f).At(62f, 1f, 20f),
            Excavator().At(OnBench(0, 42f, 4f)),
            Headframe().At(OnBench(1, -58f, 3f)),
            Skyline.Across(HalfWidth, 2f, 170f, 58f, seed => Cluster(seed).Scale(Scatter.Between(6f, 11f, seed))),
            Skyline.Across(HalfWidth, -10f, 240f, 60f, seed => Skyline.Peak(56f, 54f, 0x6E78C0, 0xFFFFFF, seed)));
        // The hub is the excavator's place plus (-17, 13), which is the tip of the boom in
        // Excavator; move either alone and the wheel leaves its arm. It is added apart because it
        // turns while the excavator stands still.
        scenery.AddSpinner(BucketWheel(), OnBench(0, 42f, 4f) + new Vector3(-17f, 13f, -2.2f), Vector3.Back, secondsPerTurn: 12f);
        // The carts travel straight along x while the bench's face curves, so their depth is set
        // by hand; OnBench would give about 55.3 at x -18.
        scenery.AddModel("carts", Many(3, i => Cart(i).At(i * 4.2f, 0f)).ToMesh(0.1f), OnBench(1, -18f, 4f) with { Z = 56f })
            .Swaying(Vector3.Right * 28f, 24f);
        scenery.AddWeather(HalfWidth, new(0.2f, 0.7f, 0f), 0.22f, 0xFFC8F0, 0xC8FAFF);
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xE4DCFA);
    }

    /// <summary>The depth of a bench's face. The benches curve toward the camera at both ends.</summary>
    private static float FaceOf(int bench, float x) => 44f + 9f * bench - 0.0065f * x * x / (1f + 0.25f * bench);

    /// <summary>
    /// A positive inward leads from the face toward the back of the bench. The tops lie at 1.2,
    /// 5.8, 10.4 and 15 for benches 0 to 3.
    /// </summary>
    private static Vector3 OnBench(int bench, float x, float inward) =>
        new(x, LakeLevel + BenchHeight * (bench + 1), FaceOf(bench, x) + inward);

    private static Shape Bench(int bench)
    {
        const float Step = 4f;
        var blocks = (int)(2f * Reach(HalfWidth, FaceOf(bench, 80f) + 14f) / Step);
        var top = LakeLevel + BenchHeight * (bench + 1);
        return Many(blocks, i =>
        {
            var x = (i - (blocks - 1) / 2f) * Step;
            // Each block is 0.5 taller than a bench and hangs that much below the next top down,
            // so no slit opens between the steps. The lowest ends at -3.9, under the lake at -3.4.
            var block = Box(Step, BenchHeight + 0.5f, 18f).Paint(0x4C4888, bench % 2 == 0 ? 0x8C80B8 : 0xA488B4);
            // The offset of 9 is half the block's depth, which brings its front to FaceOf. Scatter
            // is keyed by i / 2, so blocks shift in pairs, and the second of each pair stands 0.5
            // further back.
            return block.PaintTop(bench == Benches - 1 ? 0x7CC060 : 0xD8C8CC)
                .At(x, top - BenchHeight / 2f - 0.25f, FaceOf(bench, x) + 9f + Scatter.Between(-2f, 2f, i / 2, bench) + i % 2 * 0.5f);
        }).Without(face => face.Normal.Y < -0.9f).WithoutBack().Speckle(0.03f);
    }

    private static Shape RimFir(int seed)
    {
        var spot = OnBench(Benches - 1, seed * 3.4f - 118f + Scatter.Between(-2f, 2f, seed, 1), Scatter.Between(2f, 12f, seed, 2));
        var isClearing = Swell(seed, 0f, 11f) < -0.15f;
        return isClearing ? Shape.Empty : Fir(0x1F7C5C, 0x3FA46C, seed).Scale(Scatter.Between(0.5f, 1f, seed)).WithoutBack().At(spot);
    }

    /// <summary>
    /// The debris passes side as the seed, so -1 arrives here as well as counts from zero.
    /// </summary>
    private static Shape Cluster(int seed) => Cluster(OneOf(seed, Rose, Violet, Aqua), seed);

    /// <summary>A fan of crystals about 4.5 high, whose facets shine in their own light.</summary>
    private static Shape Cluster(int hue, int seed) => Merge(Many(3, i =>
    {
        var length = (i == 1 ? 4.4f : 2.8f) * Scatter.Between(0.8f, 1.1f, seed, i);
        var prism = Lathe([(0.35f, -0.5f), (0.62f, length * 0.76f), (0f, length)], 6).Turn(y: seed * 17f + i * 20f);
        return prism.Turn(z: (1 - i) * 30f + Scatter.Between(-9f, 9f, seed, i + 3)).At((i - 1) * 0.3f, 0f, i == 1 ? 0.2f : -0.2f);
    }).WithoutBack().Faces.Select(face => Facet(face, Color.Hex(hue))));

    private static Shape Facet(Face face, Color hue)
    {
        // Light is faked from the facet's normal: a face turned straight up becomes 0.45 lighter,
        // one turned toward +x 0.32 darker. It is worked out once, so a cluster that a caller
        // turns later keeps these tones.
        var light = face.Normal.Y * 0.45f - face.Normal.X * 0.4f;
        var tone = light > 0f ? hue.Lighter(light) : hue.Darker(-light * 0.8f);
        return new Shape([face]).Paint(tone.Darker(0.15f), tone.Lighter(0.2f)).Glowing();
    }

    /// <summary>A timbered gallery that the edge of the strip cuts through, with a cart in it.</summary>
    private static Shape Adit() => Plate(13f, 4.6f).Paint(0x3C2C4C, 0x1E1830).At(0f, 2.3f)
        + (Box(0.6f, 4.6f, 0.5f).Row(3, x: 6.4f).At(0f, 2.3f) + Box(14.4f, 0.6f, 0.6f).Row(2, y: 4.7f).At(0f, 2.3f)).Paint(Timber)
        + Cart(1).Scale(0.9f, 0.9f, 0.3f).At(-3.2f, 0.25f, -0.3f)
        + Gem(0.4f).Paint(0xFFE27A).Glowing().At(3.2f, 3.6f, -0.2f);

    private static Shape Cart(int seed) => Box(2.8f, 1.6f, 2f).Taper(1.25f, 1.1f).Paint(0xD9603C).At(0f, 1.3f)
        + Cylinder(0.5f, 2.3f, 8).AlongZ().Paint(0xB4BCD0).Row(2, x: 1.7f).At(0f, 0.5f)
        + Cluster(seed).Scale(0.7f, 0.42f, 0.5f).At(0f, 1.8f);

    private static Shape Excavator()
    {
        var (foot, tip, peak) = (new Vector3(0f, 6f, 0f), new Vector3(-17f, 13f, 0f), new Vector3(1f, 18f, 0f));
        var cab = Box(3.4f, 3f, 3f, 0.3f).Paint(0xFFFDF4) + Plate(2.4f, 1.4f).Paint(0x3E86B8).Glowing().At(0f, 0.4f, -1.55f);
        return (Box(11f, 4.4f, 6f, 0.4f).At(1f, 5f) + Beam(foot, tip, 1.6f) + Beam(foot, peak, 0.9f) + Beam(new(6f, 6f, 0f), peak, 0.6f))
            .Paint(Digger)
            + (Box(12f, 2.6f, 6.4f, 1f).Standing() + Beam(peak, tip, 0.2f) + Box(3f, 3.6f, 5f, 0.3f).At(7.6f, 5.6f)).Paint(Iron)
            + Decals.Disc(0.8f, 8).Row(5, x: 2.1f).Paint(0xB4BCD0).At(0f, 1.3f, -3.25f)
            + cab.At(-2f, 8.4f, -2f);
    }

    /// <summary>
    /// Four bars through the hub make eight spokes, one for each bucket. The buckets start at
    /// radius 4.3, inside the rim's 4.6, so that they join it.
    /// </summary>
    private static Shape BucketWheel() =>
        (Pipe(4.6f, 3.7f, 1.2f, 16).AlongZ() + Many(4, i => Box(8f, 0.45f, 0.6f).Turn(z: i * 45f))).Paint(0xE8603C)
        + (Many(8, i => Extrude([(-1f, 4.3f), (1.1f, 4.3f), (1.4f, 6.2f), (-0.2f, 5.7f)], 1.8f).Turn(z: i * 45f))
            + Cylinder(1f, 1.6f).AlongZ()).Paint(Iron);

    private static Shape Headframe()
    {
        // The braces end on the slanting leg, whose x at half height is (3.6 + 1.4) / 2 = 2.5, so
        // leg and braces must be moved together. Mirroring makes the braces cross.
        var legs = Beam(new(3.6f, 0f, 0f), new(1.4f, 15f, 0f), 0.6f) + Beam(new(-3.4f, 1f, 0f), new(2.5f, 7.5f, 0f), 0.35f)
            + Beam(new(-2.5f, 7.5f, 0f), new(1.5f, 14f, 0f), 0.35f);
        var sheave = Pipe(2.4f, 1.9f, 0.5f, 14).AlongZ() + Many(3, i => Box(4.2f, 0.25f, 0.3f).Turn(z: i * 60f));
        return (legs.MirrorX() + Box(5.4f, 0.6f, 2f).Row(2, y: 7.5f).At(0f, 11.2f)).Paint(Timber) + sheave.Paint(0xE0452F).At(0f, 17.4f)
            + Buildings.House(7f, 1, 0x4C9CB0, 0x6B5560, 0xFFE27A).At(9f, 0f, 4f);
    }
}
