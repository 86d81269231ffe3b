/*
 * Builds arena 101 for the base class: AddPlayStrip lays the bridge and mirrored ground that tanks
 * drive on, and AddScenery the country behind. One river course ties the scenery together, since
 * FromRiver shapes the bed in land and, through IsFree, keeps trees off the banks. The water is a
 * flat sheet that shows only where land dips below RiverLevel, so bed, meadow and water heights
 * have to be changed together.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A summer meadow under a windmill: a humpbacked bridge, and to each side of it a knoll and a hollow to hide in.</summary>
internal sealed class Meadow() : Arena(101, HalfWidth)
{
    private const float HalfWidth = 45f;
    private const float RiverLevel = -0.6f;
    private const float Bank = 5f;
    private const int Stone = 0xC9C2B4;

    private static readonly GroundLine right = new GroundLine(
        (Bank, 3f), (11f, 3f), (15.5f, 5.2f), (17f, 5.2f), (21.5f, 3f), (26f, 3f), (29f, 1.8f), (32f, 1.8f), (35f, 3f), (43f, 3f),
        (44.2f, 10f), (HalfWidth + Overhang, 11f)).Rounded();

    /// <summary>
    /// Only the right half is given, and Symmetric adds the left. It ends 0.4 past Bank, so that
    /// the deck laps over the ground.
    /// </summary>
    private static readonly GroundLine bridge = new GroundLine((0f, 4.1f), (1.8f, 3.95f), (3.6f, 3.55f), (Bank + 0.4f, 3f)).Symmetric();

    private static readonly Soil turf = new(Top: 0x74CC3C, Track: 0xDDBE7A, Lip: 0x55B02F, Strata: [0xA8703F, 0x8F5A34, 0xB9824C, 0x7E4E30])
    {
        Buried = seed => Pebble(OneOf(seed, 0xB8B0A4, 0xD2B48A, 0x94908E), seed),
        Verge = seed => seed % 3 == 0 ? Flower(OneOf(seed, 0xFFFFFF, 0xFF7FA8, 0xFFE14D), seed) : Tuft(0x4FAE2E, seed),
    };

    private static readonly Landscape land = new(HalfWidth, far: 78f, (x, z) =>
    {
        var millHill = 6.5f * Ramp(26f, 0f, Vector2.Distance(new(x, z), new(-22f, 26f)));
        var downs = 1f + Ramp(-14f, 25f, z) * (Swell(x, z, 62f) * 3f - 1f) + millHill;
        // Within 2 of the river's middle the ground is the bed at -2.1, and from 9 on it is the
        // meadow. The floor of 0 under the downs keeps hollows above the water at -0.6, which
        // would otherwise show in them.
        return Maths.Lerp(RiverLevel - 1.5f, MathF.Max(downs, 0f), Ramp(2f, 9f, FromRiver(x, z)));
    });

    protected override Lighting Lighting => Daylight;

    protected override IEnumerable<Vector2> Spawns => BothSides(right.At(8f), right.At(24f), right.At(38f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddDeck(bridge, 1f, Bridge());
        arena.AddTrim((PlayStrip.Fence(right, 21f, 27f, 0xFFF6E2) + PlayStrip.Fence(right, 34f, 41f, 0xFFF6E2)).MirrorX());
        arena.AddCrate(0f, bridge.HeightAt(0f));
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(right.On(side), turf);
            // The bush stands in the middle of the hollow (29 to 32), and the pause zone below on
            // top of the knoll (15.5 to 17).
            arena.AddBush(side * 30.5f, right.HeightAt(30.5f), blossoms: 0xFFE14D);
            arena.AddPauseZone(side * 16f, right.HeightAt(16f), seconds: 2f);
        }
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill("fields", land.Surface(Field), Woods(), Farm());
        scenery.AddStill(
            "river",
            Skyline.Water(-Bank - 4f, 44f, RiverLevel, PlayStrip.Front + 0.6f, 78f, 0x3DB7EE, 0x8FDBF7),
            Skyline.WaterEdge(-Bank - 1f, Bank + 1f, RiverLevel, PlayStrip.Front + 0.6f, 0x2FA3E6, 0x17589E));
        scenery.AddStill(
            "skyline",
            Skyline.Across(HalfWidth, -12f, 105f, 44f, seed => Skyline.Hill(44f, 19f, 0x4FA64E, 0x8FD060, seed)),
            Skyline.Across(HalfWidth, -22f, 200f, 52f, seed => Skyline.Peak(52f, 48f, 0x5F86C0, 0xFFFFFF, seed)));
        AddMill(scenery, land.At(-22f, 26f));
        scenery.AddModel("balloon", Balloon().ToMesh(0.15f), new(38f, 25f, 90f)).Swaying(new(-14f, 4f, 0f), 50f, 2f);
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xD3E9FB);
        scenery.AddBirds(new(-2f, 25f, 30f), 0xFFFFFF, count: 3);
    }

    /// <summary>
    /// The distance from the river's middle along x. The middle starts at 0 near the strip, swings
    /// right toward 16 at about z = 40 and comes back to 4 by z = 80.
    /// </summary>
    private static float FromRiver(float x, float z) => MathF.Abs(x - 16f * Ramp(-15f, 40f, z) + 12f * Ramp(35f, 80f, z));

    /// <summary>
    /// The order counts: the sandy bed is tested first, or the yellow fields would run across it.
    /// In the last case height counts three times as much as depth, so a face 2 higher is as light
    /// as one 6 farther back.
    /// </summary>
    private static Pigment Field(Face face) => face.Center switch
    {
        { Y: < RiverLevel + 0.3f } => 0xD9CB90,
        { Z: > 8f } at when Swell(at.X, at.Z, 75f, seed: 3) > 0.42f => 0xE8CF5C,
        var at => Maths.Lerp(Color.Hex(0x3C9450), Color.Hex(0x8CCB52), Ramp(-18f, 30f, at.Z + at.Y * 3f)),
    };

    /// <summary>
    /// Beyond 9 the bank has reached its full height. The circle of 15 takes in the mill, about 12
    /// from its middle, and the ground before it, so that no tree hides the mill.
    /// </summary>
    private static bool IsFree(Vector3 spot) =>
        FromRiver(spot.X, spot.Z) > 9f && Vector2.Distance(new(spot.X, spot.Z), new(-20f, 14f)) > 15f;

    private static Shape Woods() =>
        land.Strew(11, 2f, 16f, seed => Tree(OneOf(seed, 0x4DB33D, 0x6CC43A, 0x3A9E48, 0xFFAFCB), seed), IsFree)
        + land.Strew(22, 12f, 50f, seed => Poplar(OneOf(seed, 0x3C9A4A, 0x57AE3F), seed).Scale(0.8f), IsFree)
        + land.Strew(70, 40f, 76f, seed => FarTree(OneOf(seed, 0x3F9E48, 0x5DB545, 0x2F8C4C), seed).Scale(0.75f), IsFree)
        + land.Strew(24, -4f, 24f, seed => Shrub(OneOf(seed, 0x3E9C3C, 0x58B23E), seed), spot => spot.Y > 0f)
        + land.Strew(16, 4f, 30f, Sheep, spot => spot.Y > 0f);

    private static Shape Farm() =>
        land.Place(Buildings.House(7f, 1, 0xFFF3DC, 0xE2573E, 0x4C86B8).Turn(y: 24f), 34f, 26f)
        + land.Place(Buildings.House(8f, 2, 0xD9483B, 0x6B5560, 0x4A3A48, depth: 9f).Turn(y: -18f), 45f, 32f)
        + land.Place(Buildings.Tower(2f, 2f, 10f, 5, 0xE9E4DA, 0xD2CCC2) + Dome(2.1f).Paint(0x7E9BB5).At(0f, 10f), 52f, 33f)
        + land.Place(Buildings.House(5f, 1, 0xFFF3DC, 0xE2573E, 0x4C86B8).Turn(y: -25f), -32f, 27f);

    private static Shape Sheep(int seed) => (Rock(0.8f, seed).Scale(1.3f, 0.9f, 1f).Paint(0xFFFDF5).At(0f, 1.3f)
        + (Box(0.6f, 0.55f, 0.5f).At(1.1f, 1.4f) + Box(0.2f, 0.9f, 0.5f).At(0.5f, 0.45f).MirrorX()).Paint(0x3D3842)).Turn(y: seed * 67f);

    private static Shape Bridge()
    {
        var deck = bridge.Points.Select(point => (point.X, point.Y));
        var arch = Arc(0f, -1.4f, 3.9f, 0f, 180f, 10);
        // The outline goes round once: along the deck to the right, down, back over the arch from
        // right to left, and down the left side. The arch tops out at -1.4 + 3.9 = 2.5, which
        // leaves 1.6 of stone under the crown at 4.1.
        var body = Extrude([.. deck, (Bank + 0.4f, -5f), (3.9f, -5f), .. arch, (-3.9f, -5f), (-Bank - 0.4f, -5f)], 8.6f);
        // Each stone is lifted before it is turned, so it swings about the arch's middle, from
        // -82.5 to 82.5 degrees. At z = -4.4 the ring stands out from the bridge's face at -4.3.
        var ring = Many(11, i => Box(1.1f, 1.15f, 0.5f, 0.12f).At(0f, 4.35f).Turn(z: (i - 5) * 16.5f)).At(0f, -1.4f, -4.4f);
        var parapet = PlayStrip.Rail(bridge, 0.4f, 3.8f, 0.9f) + PlayStrip.Rail(bridge, -0.2f, -4.3f, 0.55f);
        var pier = Buildings.Masonry(1.5f, 8.6f, 1.2f, Stone, course: 1f).At(Bank + 0.1f, -5f, -4.3f)
            + Box(1.3f, 2f, 1.3f, 0.2f).Paint(Stone).At(Bank, 3.9f, 3.8f);
        return body.Paint(0x9E978E).PaintTop(0xD8CDB6) + (ring + parapet).Paint(Stone).Speckle(0.06f) + pier.MirrorX();
    }

    private static void AddMill(Node scenery, Vector3 foot)
    {
        var tower = Buildings.Tower(4f, 2.6f, 12f, 1, 0xFFF6E4, 0xFFF6E4).Shaded()
            + Lathe([(3.2f, 12f), (2.6f, 14f), (0f, 16f)]).Paint(0xE2573E)
            + Cylinder(4.6f, 0.4f).Paint(0x8A5B3A).At(0f, 4f)
            + Box(1.5f, 2.8f, 1f).Paint(0x5C3B28).At(0f, 1.9f, -3.3f)
            + Box(1f, 1.3f, 1f).Paint(0x4C86B8).At(0f, 7f, -2.7f);
        var sail = Box(0.35f, 9f, 0.3f).Paint(0x7A5236).At(0f, 4.5f)
            + Box(2.1f, 1.45f, 0.1f).Row(4, y: 1.6f).Paint(0xFFFDF4).At(1.25f, 5.7f);
        // Sunk by 1 so that no gap shows under the tower where the hill falls away.
        scenery.AddStill("mill", tower.At(foot + Vector3.Down));
        var sails = Many(4, i => sail.Turn(z: i * 90f + 25f)) + Gem(0.8f).Paint(0xE2573E);
        // The sails turn at z = -4.8, just clear of the balcony, which reaches -4.6. The hub is
        // measured from the unsunk foot, so it sits 12.6 up the tower, in its cap.
        scenery.AddSpinner(sails, foot + new Vector3(0f, 11.6f, -4.8f), Vector3.Back, secondsPerTurn: 14f);
    }

    /// <summary>
    /// The angle gives -6 to 6, and adding 12.5 makes it 6.5 to 18.5, so the cast always rounds the
    /// same way. Both ends of that range are even, so the stripe across the seam keeps one colour.
    /// </summary>
    private static Shape Balloon() =>
        Lathe([(1f, 2.2f), (3.6f, 6f), (4.3f, 8.4f), (3.6f, 10.8f), (1.9f, 12.2f), (0f, 12.6f)], 12)
            .Paint(0xFF5A4D)
            .PaintWhere(face => (int)(MathF.Atan2(face.Center.X, face.Center.Z) / MathF.Tau * 12f + 12.5f) % 2 == 0, 0xFFE27A)
        + (Box(1.5f, 1.1f, 1.5f) + Box(0.12f, 2f, 0.12f).At(0.7f, 1.4f).MirrorX()).Paint(0x8A5B3A);
}
