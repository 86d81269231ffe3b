using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The foot of a volcano: an island of basalt between two rifts of lava, each with an iron grating high above it.</summary>
internal sealed class EmberPeak() : Arena(304, HalfWidth)
{
    private const float HalfWidth = 68f;
    private const float LavaLevel = -1.4f;
    private const float Brink = 4.6f;
    private const float Grating = 11f;
    private const float RiftX = 23.5f;
    private const int Basalt = 0x4A3C52;
    private const int Lava = 0xFF6A14;
    private const int WhiteHot = 0xFFD23E;

    private static readonly GroundLine island = new GroundLine((0f, 2.6f), (8f, 2.6f), (16f, Brink), (21f, Brink)).Symmetric().Rounded();

    private static readonly GroundLine shore = new GroundLine(
        (26f, Brink), (31f, Brink), (36f, 3.2f), (44f, 3.2f), (50f, 5.4f), (64.6f, 5.4f), (66f, 13f), (HalfWidth + Overhang, 15f)).Rounded();

    private static readonly Soil cinders = new(Top: 0x9A8C9E, Track: 0xBDAEB4, Lip: 0x6E6078, Strata: [0x3A2E44, 0x4C3A50, 0x2E2438, 0x5A3C48])
    {
        Buried = seed => seed % 2 == 0 ? Crack(seed) : Pebble(0x6A5A72, seed),
        Verge = seed => seed % 3 == 0 ? Boulder(0.35f, Basalt, seed) : Shape.Empty,
    };

    private static readonly Landscape land = new(HalfWidth, far: 110f, (x, z) =>
        LavaLevel + 1.1f + 3.6f * Swell(x, z, 46f, seed: 2) - 4f * Ramp(14f, -12f, z) * Ramp(12f, 4f, MathF.Abs(MathF.Abs(x) - RiftX)));

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.68f, 0.54f, 0.4f),
        SkyFill = new(0.56f, 0.52f, 0.64f),
        GroundFill = new(0.74f, 0.5f, 0.44f),
        Rim = new(0.5f, 0.22f, 0.08f),
        Haze = Color.Hex(0xC2544A),
        HazeStrength = 0.7f,
        SkyTop = Color.Hex(0x47204E),
        SkyHorizon = Color.Hex(0xFF8F4A),
        HorizonHeight = 0.5f,
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(shore.At(42f), shore.At(54f), shore.At(61f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(island, cinders);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(shore.On(side), cinders);
            arena.AddGapZones(new(side * RiftX - 2.5f, Brink), new(side * RiftX + 2.5f, Brink));

            // It also catches the tanks that a carrier lets go over the rift.
            arena.AddPlatform(side * RiftX, Grating, 10f, paint: 0x77708A, trim: 0xFFB52E);
            arena.AddBarrel(side * RiftX, Grating, paint: 0xD93B2B);
            arena.AddCrate(side * 9f, island.HeightAt(9f) + 0.2f, wood: 0xB9773F);
        }

        arena.AddRisingWall(0f, island.HeightAt(0f), paint: 0x77708A);
        var trestle = (Box(0.45f, Grating - Brink, 0.45f).Standing().At(4.2f, Brink) + Beam(new(4.2f, 8f, 0f), new(1.5f, Grating - 0.5f, 0f), 0.3f));
        arena.AddTrim((trestle.MirrorX().Paint(0x5A546E).At(RiftX, 0f, 3.4f) + DeadTree(4).At(47f, 4f, 3.8f)).MirrorX());
    }

    protected override void AddScenery(Node scenery)
    {
        const float Edge = PlayStrip.Front + 0.6f;
        var volcano = new Vector3(6f, -8f, 150f);
        scenery.AddStill(
            "wastes",
            land.Surface(face => face.Center.Y < LavaLevel + 0.5f ? 0xA8402E : face.Center.Y > 1f ? 0x54445C : 0x45364E),
            land.Strew(24, -8f, 60f, BasaltColumns, IsDry),
            land.Strew(26, -6f, 50f, DeadTree, IsDry),
            land.Strew(36, 40f, 105f, seed => Skyline.Peak(4.5f, 12f, Basalt, 0x6A5468, seed), IsDry),
            Skyline.Across(HalfWidth, -14f, 200f, 50f, seed => Skyline.Peak(46f, 38f, 0x54304E, 0x6E3C54, seed)),
            Volcano().At(volcano));
        scenery.AddVivid("lava", Skyline.Water(-145f, 145f, LavaLevel, PlayStrip.Back, 108f, Lava, 0xFFA22E)
            + (Skyline.Water(20f, 27f, LavaLevel, Edge, PlayStrip.Back, Lava, Lava) + Skyline.WaterEdge(20f, 27f, LavaLevel, Edge, 0xFFA22E, 0xD92E14)).MirrorX()
            + LavaFlows().At(volcano));
        scenery.AddSmoke(volcano + Vector3.Up * 43f, 11f, 0x5E4660, seconds: 9f);
        scenery.AddSmoke(volcano + Vector3.Up * 42f, 5f, 0xFF9A3E, seconds: 4f);
        scenery.AddClouds(HalfWidth, 0x6E3358, 0xE8704E);
        scenery.AddWeather(HalfWidth, wind: new(0.9f, 2f, 0f), size: 0.26f, WhiteHot, Lava);
    }

    private static bool IsDry(Vector3 spot) => spot.Y > LavaLevel + 0.6f;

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
            return (sine * VolcanoRadius(y), y, -cosine * VolcanoRadius(y) * 0.6f - 0.8f);
        });
        return Tube(path, 1.5f, 4, 0.6f).Paint(0xF0451E, WhiteHot);
    });

    private static Shape BasaltColumns(int seed) => Many(5, i =>
        Cylinder(1.1f, Scatter.Between(3f, 9f, seed, i) - MathF.Abs(i - 2), 6).Standing().At((i - 2) * 1.6f, -0.5f, i % 2 * 1.3f))
        .Paint(0x7A3E42, 0x564864)
        .PaintTop(0x857490);

    private static Shape DeadTree(int seed) =>
        (Tube([(0f, 0f, 0f), (0.3f, 2.5f, 0f), (-0.2f, 5.5f, 0f)], 0.35f, 4, 0.06f)
            + Tube([(0.2f, 2f, 0f), (1.4f, 3f, 0f), (1.7f, 4.5f, 0f)], 0.2f, 4, 0.04f)
            + Tube([(0.2f, 2.8f, 0f), (-1.1f, 3.5f, 0f), (-1.6f, 4.6f, 0f)], 0.17f, 4, 0.04f)).Turn(y: seed % 2 * 180f).Paint(0x2A2030);

    private static Shape Crack(int seed) =>
        Plate([(-1.3f, 0f), (-0.4f, 0.32f), (0.3f, 0f), (1.4f, 0.3f), (0.3f, -0.28f), (-0.4f, 0.04f)])
            .Turn(z: Scatter.Between(-60f, 60f, seed))
            .Paint(Lava, WhiteHot)
            .Glowing()
            .At(0f, 0f, -0.35f);
}
