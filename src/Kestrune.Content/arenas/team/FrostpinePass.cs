/*
 * Describes one arena as ground lines, a soil, a height function and shape recipes, which the
 * overrides turn into nodes. The strip is a symmetric summit and a foot at each end, joined by
 * plank bridges over crevasses; the land's height function digs matching trenches behind them.
 * Still scenery is merged into two models, slopes and mountains, while the cable car has its own
 * because it moves along the line between the two stations.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A mountain pass at dawn: both sides climb from a hamlet, over a crevasse, to a saddle that commands the whole road.</summary>
internal sealed class FrostpinePass() : Arena(302, HalfWidth)
{
    private const float HalfWidth = 68f;
    private const float Saddle = 9f;
    private const float LoftX = 56f;
    private const float LoftTop = 9.5f;
    private const int Snow = 0xFAFDFF;
    private const int Logs = 0x9A5F38;

    private static readonly GroundLine summit =
        new GroundLine((0f, Saddle), (8f, Saddle), (16f, 5.6f), (25f, 5.6f)).Symmetric().Rounded(2f);
    /// <summary>
    /// Overlaps the summit's end at 25 and the foot's start at 33 by 0.2 each, so no slit opens
    /// between deck and ground.
    /// </summary>
    private static readonly GroundLine bridge = new((24.8f, 5.6f), (29f, 5.3f), (33.2f, 4.6f));

    private static readonly GroundLine foot = new GroundLine(
        (33f, 4.6f), (36f, 4.6f), (42f, 2.4f), (66f, 2.4f), (67.4f, 11f), (HalfWidth + Overhang, 13f)).Rounded(2f);

    /// <summary>
    /// One verge seed in five gives a snow-capped boulder, the others an empty shape. The icicles
    /// rely on the lip height.
    /// </summary>
    private static readonly Soil glacier = new(
        Top: Snow, Track: 0xB4C0D8, Lip: Snow, Strata: [0x2A3A6C, 0x35508C, 0x2F7FC0, 0x263460, 0x3C548C])
    {
        LipHeight = 1.2f,
        Buried = seed => Pebble(OneOf(seed, 0xC9F0FF, 0x7C8CB4), seed),
        Verge = seed => seed % 5 == 0 ? Boulder(0.4f, 0x7C8CB4, seed).PaintTop(Snow) : Shape.Empty,
    };

    private static readonly Landscape land = new(HalfWidth, far: 85f, (x, z) =>
    {
        var drifts = Ramp(-16f, 20f, z) * (2.5f * Swell(x, z, 55f) + 7f * Ramp(25f, 110f, MathF.Abs(x)));
        // Centred on x = 29 on both sides, the middle of the gap from 25 to 33. It is 7 deep
        // within 3 of that line, gone at 9, and runs out towards z = 12.
        var crevasse = 7f * Ramp(12f, -16f, z) * Ramp(9f, 3f, MathF.Abs(MathF.Abs(x) - 29f));
        return drifts - crevasse - 1f;
    });

    /// <summary>
    /// Both stations share z = 44, so the cable runs straight across the view. Pylons, cable and
    /// car are all placed from these two points.
    /// </summary>
    private static readonly Vector3 valleyStation = new(-62f, 17f, 44f);
    private static readonly Vector3 topStation = new(72f, 31f, 44f);

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.56f, 0.46f, 0.36f),
        SkyFill = new(0.6f, 0.67f, 0.82f),
        Haze = Color.Hex(0xC4CCF2),
        HazeStrength = 0.7f,
        SkyTop = Color.Hex(0x5478D8),
        SkyHorizon = Color.Hex(0xFFCFD6),
        HorizonHeight = 0.6f,
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(foot.At(45f), foot.At(53f), foot.At(61f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(summit, glacier);
        foreach (var side in PlayStrip.Sides)
        {
            var span = bridge.On(side);
            arena.AddGround(foot.On(side), glacier);
            // The fence takes its ends from the span already placed on its side, so left stays
            // below right on both. Its z of 3 keeps it behind the tanks.
            arena.AddDeck(span, 0.8f, PlayStrip.Planks(span, Logs) + PlayStrip.Fence(span, span.Left, span.Right, Logs, z: 3f));
            arena.AddBush(side * 20.5f, summit.HeightAt(20.5f), leaves: 0x2F8574, blossoms: Snow);
            arena.AddPlatform(side * LoftX, LoftTop, 9f, paint: Logs, trim: Snow);
            arena.AddCrate(side * LoftX, LoftTop);
            arena.AddBarrier(side * 34.6f, foot.HeightAt(34.6f), paint: 0x9FDDF5);
        }

        arena.AddHouse(0f, Saddle, walls: Logs, roof: Snow, storeys: 1);
        // The summit's line already covers both sides, so only the foot's icicles are mirrored;
        // mirroring both would double the summit's.
        arena.AddTrim(Icicles(summit) + Icicles(foot).MirrorX());
        arena.AddTrim((Snowman().At(47f, 2.4f, 3.6f) + PlayStrip.Trestle(3.8f, foot: 2.4f, LoftTop, Logs).At(LoftX, 0f)).MirrorX());
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "slopes",
            land.Surface(Snowfield),
            land.Strew(26, -3f, 14f, seed => Pine(seed).Scale(1.15f), spot => spot.Y > -2f && IsClear(spot)),
            land.Strew(120, 18f, 82f, seed => Pine(seed).Scale(0.85f), IsClear),
            land.Place(Chalet(8f, 2), -54f, 12f) + land.Place(Chalet(6f, 1), -43f, 16f),
            land.Place(Chalet(8f, 2), 55f, 14f) + land.Place(Chalet(6f, 1), 44f, 10f));
        scenery.AddStill(
            "mountains",
            Skyline.Across(HalfWidth, -12f, 125f, 46f, seed => Skyline.Peak(40f, 36f, 0x4F639E, Snow, seed)),
            Skyline.Across(HalfWidth, -20f, 215f, 70f, seed => Skyline.Peak(64f, 68f, 0x7583C4, 0xFFF0F4, seed)),
            Pylon(valleyStation) + Pylon(topStation),
            Beam(valleyStation * 2f - topStation, topStation * 2f - valleyStation, 0.16f).Paint(0x2F3A5C));
        var run = topStation - valleyStation;
        // Starts at 15% of the run and is given 70% of it as its way, which ends at 85%, equally
        // far from both pylons. As a fraction of the run, the way keeps to the cable.
        scenery.AddModel("cable car", CableCar().ToMesh(0.1f), valleyStation + run * 0.15f).Swaying(run * 0.7f, 70f, 2f);
        // Each smoke keeps the same offset, 2 across and 1 back, from a large chalet. Move the two
        // together.
        scenery.AddSmoke(land.At(-52f, 13f) + Vector3.Up * 10.5f, 1.3f, Snow);
        scenery.AddSmoke(land.At(57f, 15f) + Vector3.Up * 10.5f, 1.3f, Snow);
        scenery.AddClouds(HalfWidth, 0xFFF4F4, 0xE9BFE0, spacing: 85f);
        scenery.AddWeather(HalfWidth, wind: new(-1f, -2.6f, 0f), size: 0.32f, Snow);
    }

    /// <summary>The valley is still in blue shadow, against which the sunlit road stands out.</summary>
    private static Pigment Snowfield(Face face) =>
        face.Center.Y < -3f ? 0x2C4C94 : Maths.Lerp(Color.Hex(0x3F64B8), Color.Hex(0xD4E0FA), Ramp(-12f, 70f, face.Center.Z));

    /// <summary>
    /// Up to z = 22 this bars the band where x is 36 to 62 from the middle, on either side. The
    /// chalets stand there, and firs would grow through them.
    /// </summary>
    private static bool IsClear(Vector3 spot) => spot.Z > 22f || MathF.Abs(MathF.Abs(spot.X) - 49f) > 13f;

    private static Shape Pine(int seed) => Fir(OneOf(seed, 0x1F7468, 0x2A8570, 0x1D6470), seed % 3 == 0 ? 0x3E9C86 : 0xE6F2FF, seed);

    private static Shape Chalet(float width, int storeys) => Buildings.House(width, storeys, Logs, Snow, 0xFFC94D);

    private static Shape Icicles(GroundLine line) => Many((int)((line.Right - line.Left) / 1.6f), i =>
    {
        // The last one stays at least 0.3 short of the line's right end: on the summit, 50 / 1.6
        // gives 31, and the 31st reaches 24.3 at most.
        var (x, length) = (line.Left + 0.5f + i * 1.6f + Scatter.Between(0f, 0.8f, i), Scatter.Between(0.8f, 2.2f, i, 1));
        // The root is 1 below the ground's top, inside the lip of 1.2, and 0.2 in front of the
        // cut. A thinner lip would leave the icicles hanging free.
        var icicle = Cone(0f, length, 0.28f, 4).Paint(0xDDF6FF).At(x, line.HeightAt(x) - 1f - length / 2f, -4.2f);
        return GroundLine.IsCliff(line.At(x - 0.4f), line.At(x + 0.4f)) ? Shape.Empty : icicle;
    });

    /// <summary>
    /// The mirror at the end applies to the eye alone, since it binds tighter than the sums. Nose
    /// and eyes are at negative z, towards the viewer.
    /// </summary>
    private static Shape Snowman() =>
        (Gem(1f, detail: 1).At(0f, 0.8f) + Gem(0.7f, detail: 1).At(0f, 2.1f)).Paint(Snow)
        + Cylinder(0.62f, 0.25f, 8).Paint(0xE0452F).At(0f, 1.6f)
        + Cone(0.13f, 0.7f, 0f, 5).Paint(0xFF8A2E).Turn(x: -90f).At(0f, 2.1f, -0.95f)
        + (Cylinder(0.42f, 0.7f, 8).At(0f, 3f) + Cylinder(0.7f, 0.1f, 8).At(0f, 2.68f)).Paint(0x2F3040)
        + Gem(0.09f).Paint(0x2F3040).At(0.24f, 2.33f, -0.6f).MirrorX();

    /// <summary>
    /// Built downwards from the cable's height, so the legs end at y = 0 whatever the station's
    /// height.
    /// </summary>
    private static Shape Pylon(Vector3 top) =>
        (Beam(new(2.5f, -top.Y, 0f), new(0.4f, 0f, 0f), 0.45f).MirrorX()
            + Box(4.5f, 0.5f, 0.6f) + Box(2.2f, 0.3f, 0.3f).Row(3, y: 3f).At(0f, -6f))
            .Paint(0x46507C)
            .At(top);

    /// <summary>
    /// The origin is the grip on the cable, and all else hangs below it. The windows lie 0.05 in
    /// front of the cabin's wall.
    /// </summary>
    private static Shape CableCar() =>
        (Box(0.22f, 2.2f, 0.22f).At(0f, -1f) + Box(1.6f, 0.4f, 0.4f)).Paint(0x2F3A5C)
        + Box(4.2f, 3.2f, 2.6f, 0.45f).Paint(0xF0452F).PaintTop(Snow).At(0f, -3.6f)
        + Plate(0.95f, 1.1f).Row(3, x: 1.15f).Paint(0xFFE9A0).Glowing().At(0f, -3.2f, -1.35f);
}
