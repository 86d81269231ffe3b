/*
 * Builds a harbour level from static outlines plus shapes made by the private methods. The base
 * class gets the half width and, through the overrides, the light, the start points, the playable
 * strip and the backdrop. AddPlayStrip joins freighter, piers and quays into one line from wall to
 * wall; AddScenery lays sea, town and offing behind it. Both work from the same constants, so a
 * change to SeaLevel, ShipDeck or CraneX moves the matching shapes too, though some coordinates
 * are plain numbers that must be changed by hand.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A fishing port: two stone quays, a low pier out from each, and between the piers the high deck of a moored freighter.</summary>
internal sealed class GullHarbour() : Arena(301, HalfWidth)
{
    private const float HalfWidth = 66f;
    private const float SeaLevel = -0.4f;
    private const float ShipDeck = 5.6f;
    private const float ShipEnd = 15f;
    private const float CraneX = 27f;
    private const float CraneHeight = 19f;
    private const int Timber = 0xC8955A;
    private const int Iron = 0x2F3A4C;

    /// <summary>
    /// Written for the right-hand side alone, since On(side) supplies the left. The jump from 4 to
    /// 10 within 0.1 at x = 64 makes the wall that closes the arena.
    /// </summary>
    private static readonly GroundLine quay = new((36f, 4f), (63.9f, 4f), (64f, 10f), (HalfWidth + Overhang, 10f));
    /// <summary>
    /// Overlaps its neighbours so that no gap opens at the joints: it starts 0.3 inside the ship's
    /// end at 15 and runs 0.2 past the quay's edge at 36.
    /// </summary>
    private static readonly GroundLine pier = new GroundLine((ShipEnd - 0.3f, ShipDeck), (21.5f, 2.8f), (32f, 2.8f), (36.2f, 4f)).Rounded();

    private static readonly Soil stonework = new(Top: 0xCFC8BA, Track: 0xE6DFCF, Lip: 0xEDE6D6, Strata: [0x7F8CA0, 0x93A0B2, 0x717E94])
    {
        Wildness = 0f,
        StratumHeight = 1.3f,
        LipHeight = 0.7f,
    };

    private static readonly Landscape land = new(HalfWidth, far: 90f, (x, z) =>
    {
        // Distance inland from a shoreline that slants outwards with depth: it is zero at |x| = 42
        // for z = 0 and at |x| = 53 for z = 50, so the bay widens towards the horizon.
        var inland = MathF.Abs(x) - 42f - 0.22f * z;
        return -3f + 5f * Ramp(-4f, 3f, inland) + Ramp(2f, 45f, inland) * Ramp(-12f, 50f, z) * (13f + 2f * Swell(x, z, 45f));
    });

    protected override Lighting Lighting =>
        Daylight with { SkyTop = Color.Hex(0x2F9BE8), SkyHorizon = Color.Hex(0xE2F8FF), HorizonHeight = 0.6f };

    /// <summary>
    /// All three lie on the quay's level stretch between 36 and 63.9; a spot past that would land
    /// on the end wall.
    /// </summary>
    protected override IEnumerable<Vector2> Spawns => BothSides(quay.At(40f), quay.At(54f), quay.At(60f));

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddDeck(new((-ShipEnd, ShipDeck), (ShipEnd, ShipDeck)), 4f, Freighter());
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(quay.On(side), stonework);
            arena.AddDeck(pier.On(side), 0.8f, Pier(pier.On(side)));
            // The height is read from the quay, so the hideout follows if the outline changes. The
            // sign of the side also picks its colour.
            arena.AddHideout(side * 47f, quay.HeightAt(47f), paint: side < 0 ? 0x2E8BFF : 0xF0503C);
            arena.AddHangingBox(side * CraneX, CraneHeight, rope: 4f);
            arena.AddPauseZone(side * 12f, ShipDeck, seconds: 2f);
        }

        arena.AddContainer(0f, ShipDeck, paint: 0x2FB59A);
        // Crane is modelled around its hook and has to be moved to CraneX, where the hanging box
        // is. Quayside already uses arena coordinates and must not be moved. MirrorX then covers
        // the other side for both.
        arena.AddTrim((Crane().At(CraneX, 0f) + Quayside()).MirrorX());
    }

    protected override void AddScenery(Node scenery)
    {
        const float Shore = PlayStrip.Front - 1.2f;
        // The near and far sheets meet at z = 60 and share the colour 0x1C8FD8 there, which keeps
        // the seam from showing.
        scenery.AddStill(
            "sea",
            Skyline.Water(-100f, 100f, SeaLevel, Shore, 60f, 0x1CB0D8, 0x1C8FD8),
            Skyline.Water(-240f, 240f, SeaLevel, 60f, 260f, 0x1C8FD8, 0x1F78D0),
            Skyline.WaterEdge(-80f, 80f, SeaLevel, Shore, 0x139CCB, 0x0B4A8C));
        scenery.AddStill(
            "town",
            land.Surface(face => face.Center.Y switch { < 1.4f => 0xEBD9A4, < 3f => 0xB9B8A8, _ => 0x6DB856 })
                .Without(face => face.Center.Y < -2.9f),
            land.Strew(27, 7f, 10f, TownHouse, IsAshore),
            land.Strew(30, 22f, 30f, TownHouse, IsAshore),
            land.Strew(32, 42f, 62f, TownHouse, IsAshore),
            land.Strew(110, 26f, 86f, seed => FarTree(OneOf(seed, 0x3F9E48, 0x5DB545), seed), IsAshore));
        scenery.AddStill(
            "offing",
            Lighthouse().At(8f, SeaLevel, 70f),
            Skyline.Across(HalfWidth, -3f, 235f, 120f, seed => Skyline.Hill(42f, 17f, 0x3F8FA0, 0x62B590, seed)));
        Vector3[] moorings = [new(-27f, SeaLevel, 30f), new(-16f, SeaLevel, 105f), new(40f, SeaLevel, 42f), new(48f, SeaLevel, 150f)];
        // The index gives each yacht its own colours and a different sway value, 5 to 8, so that
        // the four do not rock in step.
        foreach (var (i, mooring) in moorings.Index())
            scenery.AddModel("yacht", Yacht(i).ToMesh(0.1f), mooring).Swaying(new(1.2f, 0.25f, 0f), 5f + i, 3.5f);
        // Repeats the x and y of the funnel's top by hand: -8 - 1 = -9, and 5.6 + 5.3 + 3.6 =
        // 14.5. Change it along with ShipDeck or the wheelhouse.
        scenery.AddSmoke(new(-9f, 14.5f, -13f), 1.5f, 0xFFFFFF);
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xD3E9FB);
        scenery.AddBirds(new(-38f, 24f, 6f), 0xFFFFFF);
        scenery.AddBirds(new(22f, 26f, 20f), 0xFFFFFF);
    }

    /// <summary>
    /// Above the 1.4 where the sand colour ends and well above SeaLevel, so houses and trees keep
    /// off the beach and out of the water.
    /// </summary>
    private static bool IsAshore(Vector3 spot) => spot.Y > 1.8f;

    private static Shape TownHouse(int seed) => Buildings.House(
        5.2f,
        OneOf(seed + 1, 1, 2, 2),
        walls: OneOf(seed, 0xFFD66B, 0xFF9A85, 0x8FD3E8, 0xFFF3DC, 0xA5DEB0),
        roof: OneOf(seed + 2, 0xD9573E, 0x46608C, 0xC7683A),
        glass: 0x3E6C9C,
        depth: 5f);

    private static Shape Freighter()
    {
        Vector3[][] underwater = [Waterline(-3f, 11f, 2.4f), Waterline(0.8f, 13.6f, 3.9f)];
        // The sections run from keel to deck, and two of their heights, 0.8 and 4.9, are also the
        // paint limits, so each colour ends on an edge of the hull. PaintTop comes last because
        // the deck at 5.6 would otherwise keep the white of the faces above 4.9.
        var hull = Loft([.. underwater, Waterline(4.9f, 15.7f, 4.5f), Waterline(ShipDeck, 16f, 4.6f)])
            .Paint(0x24507E)
            .PaintWhere(face => face.Center.Y < 0.8f, 0xE0452F)
            .PaintWhere(face => face.Center.Y > 4.9f, 0xFFFDF4)
            .PaintTop(0xD9A86A, 10f);
        var porthole = (Cylinder(0.6f, 0.5f, 8).Paint(0xF2C45A) + Cylinder(0.4f, 0.6f, 8).Paint(0xA8E6FF).Glowing()).AlongZ();
        var bridge = Box(9f, 4f, 4f, 0.3f).At(0f, 1f) + Box(6.6f, 2.6f, 3.6f, 0.3f).At(0.6f, 4.2f);
        var wheelhouse = bridge.Paint(0xFFFDF4) + Plate(1.1f, 1f).Row(4, x: 1.4f).Paint(0x3E86B8).Glowing().At(0.6f, 4.4f, -1.85f)
            + Buildings.Tower(1.2f, 1.1f, 3.6f, 3, 0xE0452F, 0xFFFDF4).At(-1f, 5.3f);
        var mast = Box(0.3f, 10f, 0.3f).At(10f, 4f) + Box(3f, 0.2f, 0.2f).At(10f, 7.5f);
        // Runs from the wheelhouse roof, 4.2 + 1.3 = 5.5 above the deck, to the masthead, 4 + 5 =
        // 9 above it. These points already include ShipDeck, which is why the dressing is later
        // shifted in z alone.
        var dressing = Buildings.Bunting(new(-6f, ShipDeck + 5.5f), new(10f, ShipDeck + 9f));
        return hull + Box(25f, 7f, 7f).Paint(0x24507E).PaintTop(0xC4955C).At(0f, ShipDeck - 3.55f, 8f)
            + porthole.Row(7, x: 3.2f).At(0f, 3f, -4.2f)
            + (wheelhouse.At(-8f, 0f) + mast.Paint(0xFFFDF4)).At(0f, ShipDeck, 9f) + dressing.At(0f, 0f, 9f)
            + PlayStrip.Fence(new((0f, ShipDeck), (1f, ShipDeck)), -13f, 13f, 0xFFFDF4, z: 4.2f);

        // One outline of the hull at height y, with six points in the same order each time so that
        // Loft can join them. The side towards -z narrows at both ends: for end 16 and beam 4.6 it
        // goes from z = -3.22 at x = -16 to z = -4.6 at x = -12.5. An end below 3.5 would make the
        // points cross.
        static Vector3[] Waterline(float y, float end, float beam) =>
        [
            new(-end, y, -beam * 0.7f), new(3.5f - end, y, -beam), new(end - 3.5f, y, -beam), new(end, y, -beam * 0.7f),
            new(end, y, beam), new(-end, y, beam),
        ];
    }

    private static Shape Pier(GroundLine deck) => PlayStrip.Planks(deck, Timber) + Many(4, i =>
    {
        // Piles stand at 21.5, 25.5, 29.5 and 33.5, within the pier's span. The sign comes from
        // deck.Left, which is negative for the mirrored pier, so one method serves both sides.
        var top = deck.At(MathF.CopySign(21.5f + i * 4f, deck.Left));
        var pile = Cylinder(0.42f, 6f, 7).Paint(0x3F4A3A, 0x8A5B3A).At(top.X, top.Y - 3.1f);
        return pile.At(0f, 0f, -3.3f) + pile.At(0f, 1.4f, 3.5f);
    });

    private static Shape Crane()
    {
        var bay = Box(0.3f, 2.6f, 0.3f).At(1f, 0f).MirrorX() + Beam(new(-1f, -1.3f, 0f), new(1f, 1.3f, 0f), 0.2f)
            + Box(2f, 0.2f, 0.2f).At(0f, 1.3f);
        // The origin lies under the hook. The mast is 11 to the side, so at CraneX it stands at 27
        // + 11 = 38, on the quay and not in the water.
        var (hook, head) = (new Vector3(0f, CraneHeight + 0.3f, 0f), new Vector3(11f, CraneHeight + 0.3f, 6f));
        var cab = Box(2.6f, 2.2f, 2.4f, 0.2f).Paint(0xE0452F) + Plate(1.6f, 0.9f).Paint(0xA8E6FF).Glowing().At(0f, 0.3f, -1.25f);
        var peak = head + Vector3.Up * 3.6f;
        // Carries the jib on past the mast by 35 % of its length, to about (14.85, 19.3, 8.1),
        // where the counterweight hangs.
        var tail = head + (head - hook) * 0.35f;
        return (bay.Row(7, y: 2.6f).At(11f, 10.4f, 6f) + Beam(hook, tail, 0.7f) + Beam(head, peak, 0.4f)).Paint(0xFFC62E)
            + (Beam(hook, peak, 0.12f) + Beam(tail, peak, 0.12f) + Box(2f, 1.6f, 1.6f).At(tail + Vector3.Down)).Paint(Iron)
            + cab.At(head + Vector3.Down * 1.6f)
            + Box(4f, 6f, 4f).Paint(0x93A0B2).At(11f, 0.5f, 6.6f);
    }

    private static Shape Quayside()
    {
        // Positions here are the arena's own: everything centres on x = 50, the middle of the quay
        // from 36 to 64, except the lamp.
        var tyres = Ring(0.75f, 0.5f, 10, 4).AlongZ().Paint(Iron).Row(4, x: 6.5f).At(50f, 1.8f, -4.7f);
        var bollards = Lathe([(0.35f, 0f), (0.3f, 0.6f), (0.5f, 0.7f), (0.35f, 0.95f)], 7).Paint(Iron).Row(3, x: 10f).At(50f, 4f, -3.5f);
        var lamp = Cone(0.22f, 5f, 0.12f, 5).Paint(Iron).Standing() + Cone(0.35f, 0.8f, 0.55f, 4).Paint(0xFFE9A0).Glowing().At(0f, 5.3f)
            + Cone(0.75f, 0.5f, 0f, 4).Paint(Iron).At(0f, 5.95f);
        return tyres + bollards + lamp.At(57f, 4f, 3.8f) + Buildings.Masonry(28f, 5.2f, 0.6f, 0x93A0B2).At(50f, -1.9f, -4f).WithoutBack();
    }

    private static Shape Lighthouse() =>
        Many(6, i => Boulder(Scatter.Between(3f, 5.5f, i), 0x8A94A4, i).At((i - 2.5f) * 3.4f, 0f, Scatter.Between(-3f, 2f, i, 1)))
        + (Buildings.Tower(3.4f, 2.1f, 20f, 5, 0xFFFDF4, 0xF0452F)
            + Cylinder(3.1f, 0.6f).Paint(Iron).At(0f, 20f)
            + Cylinder(1.7f, 2.8f, 8).Paint(0xFFE96B).Glowing().At(0f, 21.6f)
            + Cone(2.5f, 2.4f).Paint(0xF0452F).At(0f, 24.2f)).At(0f, 3f);

    /// <summary>
    /// Modelled with the waterline at y = 0, because the moorings put it at SeaLevel; the hull
    /// reaches 0.5 below. The two sails leave room for the mast at x = 0.4.
    /// </summary>
    private static Shape Yacht(int seed) =>
        Extrude([(-3.6f, 1.1f), (4.2f, 1.3f), (2.8f, -0.5f), (-3f, -0.5f)], 2.2f, 0.2f).Paint(OneOf(seed, 0xE0452F, 0xFFFDF4, 0xFFC62E))
        + Box(0.2f, 9f, 0.2f).Paint(0x7A5236).At(0.4f, 5f)
        + Plate([(0.1f, 2f), (0.1f, 9.2f), (-3.6f, 2f)]).Paint(0xFFFFFF).Glowing()
        + Plate([(0.7f, 1.8f), (0.7f, 8f), (3.9f, 1.8f)]).Paint(OneOf(seed + 1, 0xFF8A70, 0xFFD66B)).Glowing();
}
