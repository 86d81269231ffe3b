/*
 * Builds a level ball court and the bowl of spectators around it. The play strip comes from a
 * ground line whose outer wall carries the cage. The stands, hoardings, fans and ribbon are made
 * block by block along a straight line by EachBlock, then curved by one shared Bend, so they still
 * fit together afterwards. Side colours come from SideAt, which goes by x.
 */
using static Kestrune.Content.Decals;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A full house under floodlights: a level court, with a jump pad in each half from which a tank can fly to the hoop.</summary>
internal sealed class BigBounceStadium() : Arena(601, HalfWidth)
{
    private const float HalfWidth = 48f;
    private const float Court = 3f;
    private const float Infield = 0.4f;
    private const float HoopX = 36f;
    private const float BlockWidth = 14f;
    /// <summary>
    /// Keep this odd. Blocks / 2 is an integer division, 6 here, so the blocks run from x = -84 to
    /// 84 with one in the middle; an even count would push the bowl off centre.
    /// </summary>
    private const int Blocks = 13;
    /// <summary>
    /// Fans centres a row with 4.5, half of 10 - 1, so the outer seats lie 5.4 from the middle of
    /// the block. That clears the aisle, which takes the last 0.75 at each edge. Change the count
    /// and the 4.5 together.
    /// </summary>
    private const int SeatsInRow = 10;
    private const int Concrete = 0x39407E;
    private const int Gold = 0xFFC62E;
    private const int Neon = 0x5CF2FF;

    /// <summary>
    /// The top corner of the end wall, shared by the ground line and AddCage, so that the net
    /// stands exactly on the wall. It must stay declared above the ground line, because static
    /// fields are set in textual order.
    /// </summary>
    private static readonly Vector2 cageFoot = new(45.8f, 8f);
    private static readonly float[] masts = [-66f, -25f, 25f, 66f];

    private static readonly GroundLine ground = new GroundLine(
        (0f, Court), (42.5f, Court), (45.7f, 4f), (cageFoot.X, cageFoot.Y), (HalfWidth + Overhang, cageFoot.Y)).Symmetric();

    private static readonly Soil parquet = new(Top: 0xE9A552, Track: 0xF7C577, Lip: 0xFFF6E4, Strata: [0x2B3585, 0x252E76])
    {
        Wildness = 0f,
        LipHeight = 0.55f,
    };

    /// <summary>The height and depth of each row of seats: a lower tier and an upper one.</summary>
    private static readonly (float Y, float Z)[] rows =
        [.. Enumerable.Range(0, 12).Select(row => (3.4f + 1.2f * row + (row < 7 ? 0f : 2.4f), 12f + 2.2f * row))];

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.74f, 0.68f, 0.54f),
        SkyFill = new(0.52f, 0.55f, 0.7f),
        Rim = new(0.25f, 0.35f, 0.5f),
        Haze = Color.Hex(0x222C84),
        HazeStart = 70f,
        HazeEnd = 330f,
        HazeStrength = 0.85f,
        SkyTop = Color.Hex(0x0A1140),
        SkyHorizon = Color.Hex(0x3558C8),
        HorizonHeight = 0.68f,
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(22f), ground.At(29f), ground.At(40f));

    protected override Vector2? Respawn => ground.At(40f);

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, parquet);
        arena.AddCage(cageFoot, Gold, 0xDDE6FF);
        arena.AddTrim(Markings() + Apron());
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddHoop(side * HoopX, Court, isLeft: side < 0);
            // The pad lies 20 units nearer the centre than the hoop, and the launch speed has to
            // suit that distance, so change them together.
            arena.AddJumpPad(side * 16f, Court, launchY: 27f, paint: 0xB45CFF);
        }
    }

    protected override void AddScenery(Node scenery)
    {
        // Whatever touches the stands must go through Bend as well. At x = 84 it brings a point
        // 0.0028 * 84 * 84, nearly 19.8 units, forward, so a straight part would be left far
        // behind or cut through. The masts stay out of it and are placed directly.
        scenery.AddStill("bowl", Floor(), Bend(Stands() + Hoardings()), Merge(masts.Select(x => Mast().At(x, 31f, 44f))));
        // Each fan belongs to exactly one third, picked from its seed. The thirds sway with
        // timings of 0.8, 1.05 and 1.3, so the crowd does not bob as one block.
        for (var third = 0; third < 3; third++)
            scenery.AddModel("fans", Bend(Fans(third)).ToMesh(0f)).Swaying(Vector3.Up * 0.35f, 0.8f + 0.25f * third);
        var lamps = Disc(0.85f, 10).Row(4, x: 2.1f).Row(2, y: 2.2f).Paint(0xFFFBE0);
        scenery.AddVivid("lights", Merge(masts.Select(x => lamps.At(x, 31f, 43.5f))) + Bend(Ribbon()) + Scoreboard().At(0f, 27.5f, 42f));
        // Each mast needs a glare of its own, because the beam leans and shifts by its x: the one
        // at 66 is moved 26.4 toward the centre, the one at -66 as far the other way.
        scenery.AddGlow("glare", Merge(masts.Select(x => Glare(x).At(x, 31f, 44f))));
        foreach (var side in PlayStrip.Sides)
        {
            // The timing is 9 + side, so 8 on the left and 10 on the right, which keeps the two
            // beams from moving in step.
            var beam = Shaft(1.5f, 13f, 60f, side < 0 ? 0x2050A0 : 0x903050).Turn(z: 180f);
            scenery.AddGlow("searchlight", beam, new(side * 55f, 14f, 70f)).Swaying(Vector3.Zero, 9f + side, 28f);
        }

        scenery.AddVivid("stars", Skyline.Across(HalfWidth, 0f, 300f, 4f, seed =>
            Disc(Scatter.Between(0.25f, 0.55f, seed), 4).At(0f, Scatter.Between(30f, 84f, seed, 1))));
        scenery.AddVivid("blimp", Blimp().At(-62f, 38f, 110f)).Swaying(new(30f, 1.5f, 0f), 70f);
    }

    /// <summary>
    /// The middle, x = 0, counts as red.
    /// </summary>
    private static Color SideAt(float x) => x < 0f ? Theme.Blue : Theme.Red;

    /// <summary>Curves the straight stands into a bowl.</summary>
    private static Shape Bend(Shape stands) => stands.Warp(point =>
        point + point.X * point.X * new Vector3(0f, 0.00005f * (point.Y - Infield), -0.0028f));

    /// <summary>
    /// The maker builds a block around its own zero, and the shift to x happens here. It gets x
    /// only to choose colours by; adding it to a position would shift the block twice.
    /// </summary>
    private static Shape EachBlock(Func<float, int, Shape> make) => Many(Blocks, block =>
    {
        var x = (block - Blocks / 2) * BlockWidth;
        return make(x, block).At(x, 0f);
    });

    private static Shape Markings()
    {
        var boards = Plate(0.07f, 8.4f).Row(43, x: 2f).Paint(0xD28F45).Flat(Court - 0.015f);
        var lines = Plate(0.35f, 8.4f) + Band(3.6f, 0.4f).Scale(1.5f, 1f, 1f) + Plate(85f, 0.35f).Row(2, y: 7.4f).At(0f, 0.2f);
        // The key is 13 wide around 36, so its inner edge is at 29.5, where a disc of radius 2.7,
        // half the key's depth of 5.4, rounds it off. The 36 has to follow HoopX.
        var keys = Merge(PlayStrip.Sides.Select(side => (Plate(13f, 5.4f).At(side * 36f, 0f) + Disc(2.7f).At(side * 29.5f, 0f))
            .Paint(SideAt(side))));
        // The layers lie a few hundredths apart, with the keys at 3, the lines at 3.02 and the
        // star at 3.04, so that overlapping paint has a fixed order and does not flicker.
        return boards + keys.Flat(Court) + lines.Flat(Court + 0.02f) + Star(2.6f).Scale(1.5f, 1f, 1f).Paint(0xB45CFF).Flat(Court + 0.04f);
    }

    /// <summary>The lit panels on the front of the court.</summary>
    private static Shape Apron()
    {
        var chevron = Plate([(0.1f, 0f), (0.9f, 1f), (0.1f, 1f), (-0.7f, 0f), (0.1f, -1f), (0.9f, -1f)]);
        var half = (Plate(11.4f, 3.4f).Paint(0x121A4E) + chevron.Row(5, x: 1.8f).At(0f, 0f, -0.05f)).Row(4, x: 12.4f).At(29.4f, -0.5f);
        // The chevrons are left unpainted so that this test finds them white and gives them their
        // side's colour. It has to follow MirrorX: coloured earlier, the left half would be a copy
        // of the right one's red.
        var panels = half.MirrorX().Recolor((point, color) => color == Color.White ? SideAt(point.X) : color);
        var crest = Disc(2.2f).Paint(0x121A4E) + (Band(2.2f, 0.25f) + Star(1.5f)).Paint(Gold).At(0f, 0f, -0.05f);
        return (panels + crest.At(0f, -0.5f) + Plate(112f, 0.16f).Paint(Neon).At(0f, 1.8f)).Glowing().At(0f, 0f, -4.1f);
    }

    private static Shape Floor() => (Plate(170f, 32f).Paint(0x1C9C9C, 0x187890).Flat(Infield)
        + Plate(170f, 0.25f).Row(3, y: 4f).Paint(0x58BCC4).Flat(Infield + 0.05f)).At(0f, 0f, -2f);

    private static Shape Hoardings() => EachBlock((x, block) =>
    {
        var emblem = block % 2 == 0 ? Star(0.85f).Row(4, x: 3f) : Disc(0.8f, 4).Row(6, x: 2f);
        var board = Plate(BlockWidth - 0.3f, 2.4f).Paint(block % 2 == 0 ? 0x5A3CB8 : 0x23308A) + emblem.Paint(0x8F9CF0).At(0f, 0f, -0.1f);
        return Box(BlockWidth, 3f, 0.6f).Paint(0x161C50).At(0f, 1.8f, 9f) + board.Glowing().At(0f, 1.8f, 8.5f);
    });

    private static Shape Stands() => EachBlock((x, block) =>
    {
        // A step's top is at row.Y and its bottom 3.8 lower. Rows rise by 1.2, but by 3.6 from row
        // 6 to row 7, between the tiers; 3.8 still covers that with 0.2 to spare, so no gap shows.
        var steps = Merge(rows.Select(row => Box(BlockWidth, 3.8f, 2.2f).At(0f, row.Y - 1.9f, row.Z))).Paint(Concrete).PaintTop(0x2A3068);
        var aisle = Merge(rows.Select(row => Plate(1.5f, 0.5f).At(BlockWidth / 2f, row.Y - 0.3f, row.Z - 1.2f))).Paint(0x6670B4);
        var canopy = Extrude([(-BlockWidth / 2f, 21f), (0f, 23.2f), (BlockWidth / 2f, 21f), (0f, 21.8f)], 8f).At(0f, 0f, 36f)
            + Box(0.5f, 7f, 0.5f).At(BlockWidth / 2f, 21.5f, 38f);
        var pennant = Plate([(0f, 0f), (2.6f, 0.8f), (0f, 1.6f)]).Paint(SideAt(x + 1f)).Glowing().At(BlockWidth / 2f, 23.4f, 37.6f);
        var back = Plate(BlockWidth, 4f).Paint(0x161C50).At(0f, 19.6f, 38.5f);
        return (steps + aisle + canopy.Paint(0xE4EAFF) + pennant + back).WithoutBack();
    });

    /// <summary>Every third fan. Each side's fans sit at its end, in its colour.</summary>
    private static Shape Fans(int third) => EachBlock((x, block) => Merge(
        from seat in Enumerable.Range(0, rows.Length * SeatsInRow)
        let seed = seat + block * 1000
        where OneOf(seed, 0, 1, 2) == third && Scatter.Between(0f, 1f, seed, 3) < 0.92f
        let row = rows[seat / SeatsInRow]
        let shirt = SideAt(x + Scatter.Between(-12f, 12f, seed, 4))
        select Fan(OneOf(seed + 7, shirt, shirt, shirt.Lighter(0.35f), shirt.Darker(0.25f), shirt.Darker(0.1f)), seed)
            .At((seat % SeatsInRow - 4.5f) * 1.2f + Scatter.Between(-0.15f, 0.15f, seed, 5), row.Y - 0.35f, row.Z)));

    private static Shape Fan(Color shirt, int seed) =>
        Plate([(-0.52f, 0f), (-0.4f, 1.05f), (0.4f, 1.05f), (0.52f, 0f)]).Paint(shirt.Darker(0.15f))
        + Disc(0.34f, 5).Paint(OneOf(seed + 3, 0xA88C84, 0x906C60, 0x6C4C48)).At(0f, 1.3f, -0.05f);

    /// <summary>
    /// Hangs on the face between the tiers. The last lower row ends at a height of 10.6, and the
    /// first upper row reaches 14.2 with its front at z = 26.3, so the ribbon at 26.1 lies just
    /// before it.
    /// </summary>
    private static Shape Ribbon() => EachBlock((x, _) =>
        (Plate(BlockWidth, 0.22f).Paint(Neon).At(0f, 13.5f) + Plate(1.5f, 0.6f).Row(6, x: 2.2f).Paint(SideAt(x)).At(0f, 12.7f))
            .At(0f, 0f, 26.1f));

    /// <summary>
    /// The lamp head is centred on the origin and the pole hangs below it, so masts, lamps and
    /// glare can share the same x and height when placed.
    /// </summary>
    private static Shape Mast() => (Box(0.9f, 16f, 0.9f).At(0f, -8f, 1f) + Box(9f, 5.2f, 0.8f, 0.3f)).Paint(0x6C76B0);

    /// <summary>A floodlight's halo, and its beam down toward the middle of the court.</summary>
    private static Shape Glare(float x) => Halo(10f, 0x8C9CD0).At(0f, 0f, -2f)
        + Shaft(8f, 22f, 26f, 0x3C4870).Lean(x * 0.4f, 32f).At(-x * 0.4f, 0f, -34f);

    private static Shape Scoreboard()
    {
        // Only the right half of the cup is drawn, starting on the axis x = 0; MirrorX below
        // completes it and gives it the second handle.
        var bowl = Plate([(0f, 2.6f), (1.9f, 2.6f), (1.5f, 0.4f), (0.35f, -0.6f), (0.35f, -1.8f), (0f, -1.8f)]);
        var cup = (bowl + Band(1.1f, 0.35f, -90f, 90f, 6).At(1.6f, 1.2f)).MirrorX() + Plate(2.6f, 0.7f).At(0f, -2.1f);
        var halves = Plate([(-10f, -3.6f), (-10f, 3.6f), (2f, 3.6f), (-2f, -3.6f)]).Paint(Theme.Blue)
            + Plate([(10f, -3.6f), (10f, 3.6f), (2f, 3.6f), (-2f, -3.6f)]).Paint(Theme.Red);
        var picture = halves + (cup.Paint(0xFFE14D) + Star(1.7f).Row(2, x: 12.6f)).At(0f, 0f, -0.1f);
        return (Box(21.6f, 8.8f, 1f, 0.3f) + Box(1f, 8f, 1f).Row(2, x: 14f).At(0f, -6f)).Paint(0x1A2160) + picture.At(0f, 0f, -0.6f);
    }

    private static Shape Blimp() => Sphere(1f, 12).AlongX().Scale(10f, 3.4f, 3.4f).Paint(0x5F6CC0, 0xD5DCFF)
        + Plate([(-6f, 0f), (-10.5f, 4f), (-11.5f, 4f), (-10f, 0f), (-11.5f, -4f), (-10.5f, -4f)]).Paint(0xE8508C)
        + Star(1.3f).Row(3, x: 3.2f).Paint(Gold).At(0f, 0f, -3.6f)
        + Box(4f, 1.2f, 1.5f, 0.3f).Paint(0xFFE2A0).At(0.5f, -3.8f);
}
