/*
 * Builds a court on three roofs, each end joined to the middle by a gangway. The end roof and the
 * gangway are written for the right side only and put on either side with On, while most of the
 * trim is built as a right half and mirrored. Behind them, seeded helpers make rows of houses and
 * towers, each built with its roof at height 0 and then raised. A seed picks the colours, lit
 * windows and roof fixtures.
 */
using static Kestrune.Content.Decals;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Three roofs at sunset: a low one in the middle, and a gangway over the alley up to each hoop's.</summary>
internal sealed class RooftopCourt() : Arena(602, HalfWidth)
{
    private const float HalfWidth = 48f;
    private const float LowRoof = 2.8f;
    private const float HighRoof = 4.2f;
    /// <summary>
    /// Used as a depth: a building's box is 60 tall and centred at -30, so its top lies at 0 and
    /// whatever stands on the roof can be built upward from there.
    /// </summary>
    private const float Street = -60f;
    private const float RailwayY = 8.5f;
    private const float RailwayZ = 62f;
    private const int Iron = 0x3C3654;
    private const int Lamplight = 0xFFDC82;
    private const int Cornice = 0xFFF0DA;

    /// <summary>
    /// Shared by the end roof's ground line and AddCage, so the net stands on the wall's top
    /// corner. It has to be declared above the line that uses it.
    /// </summary>
    private static readonly Vector2 cageFoot = new(45.8f, 10f);
    private static readonly GroundLine middle = new((-12f, LowRoof), (12f, LowRoof));
    /// <summary>
    /// Overlaps the middle roof by 0.2 and the end roof by 0.1, so there is no crack for a tank to
    /// catch on. Move its ends whenever a roof's edge moves.
    /// </summary>
    private static readonly GroundLine gangway = new((11.8f, LowRoof), (18.1f, HighRoof));

    private static readonly GroundLine end = new(
        (18f, HighRoof), (45.7f, HighRoof), (cageFoot.X, cageFoot.Y), (HalfWidth + Overhang, cageFoot.Y));

    private static readonly Soil redBrick = new(Top: 0x2FB39A, Track: 0x45CBAE, Lip: Cornice, Strata: [0xC2523C, 0xB44836, 0xCB5E44])
    {
        Wildness = 0f,
        StratumHeight = 0.7f,
        LipHeight = 0.7f,
    };

    /// <summary>
    /// Copies all but the strata from redBrick. Static fields are set in textual order, so redBrick
    /// must stay above this line.
    /// </summary>
    private static readonly Soil yellowBrick = redBrick with { Strata = [0xE0A050, 0xD39246, 0xE8AC5C] };

    protected override Lighting Lighting => Daylight with
    {
        SunDirection = new(0.6f, -0.48f, 0.62f),
        Sun = new(0.72f, 0.54f, 0.34f),
        SkyFill = new(0.56f, 0.56f, 0.72f),
        Rim = new(0.4f, 0.24f, 0.16f),
        Haze = Color.Hex(0xF5A49C),
        HazeEnd = 400f,
        HazeStrength = 0.8f,
        SkyTop = Color.Hex(0xF0718C),
        SkyHorizon = Color.Hex(0xFFDF8E),
        HorizonHeight = 0.6f,
    };

    /// <summary>
    /// The heights are read from the end roof's line, which starts at x = 18, so a spawn nearer the
    /// centre would need the gangway's or the middle roof's line instead.
    /// </summary>
    protected override IEnumerable<Vector2> Spawns => BothSides(end.At(21f), end.At(34f), end.At(41f));

    protected override Vector2? Respawn => end.At(41f);

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(middle, yellowBrick);
        arena.AddCage(cageFoot, Iron, 0xF4E4E0);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(end.On(side), redBrick);
            arena.AddDeck(gangway.On(side), 0.8f, PlayStrip.Planks(gangway.On(side), 0xD9A468));
            arena.AddHoop(side * 36f, HighRoof, isLeft: side < 0, paint: Iron);
            arena.AddBush(side * 27.5f, HighRoof, width: 7f, leaves: 0x4FA648, blossoms: 0xFF8FC0);
        }

        // The court lines fit together by number: the plates start at 38.8 - 6.8 = 32, the centre
        // of the half ring, and their outer edges lie 3.2 from the middle, which is the ring's
        // radius. They end at 45.6, just short of the wall.
        var half = PlayStrip.Fence(gangway, 12f, 18f, Iron, z: 3f) + Frontage(6, 3).At(34f, HighRoof - 3.2f) + Washing() + Lights()
            + (Band(3.2f, 0.35f, 90f, 270f, 8).At(32f, 0f) + Plate(13.6f, 0.35f).Row(2, y: 6.05f).At(38.8f, 0f)).Flat(HighRoof);
        var circle = Disc(3.4f).Paint(0xFF8A4A).Flat(LowRoof) + (Band(3.6f, 0.35f) + Plate(0.3f, 8f)).Flat(LowRoof + 0.02f);
        // The middle windows and the circle straddle x = 0, so they are added after MirrorX;
        // inside the half they would be drawn twice.
        arena.AddTrim(half.MirrorX() + Frontage(5, 9).At(0f, LowRoof - 3.2f) + circle.Scale(1.4f, 1f, 1f));
    }

    protected override void AddScenery(Node scenery)
    {
        // The front row's roofs are held to 0.5 at most, below the low roof at 2.8, so its walls
        // do not rise behind the play. The row farther back may reach 5.
        scenery.AddStill(
            "neighbours",
            Skyline.Across(HalfWidth, 0f, 6f, 15f, seed => Tenement(Scatter.Between(-3f, 0.5f, seed), seed)),
            Skyline.Across(HalfWidth, 0f, 34f, 15f, seed => Tenement(Scatter.Between(-3f, 5f, seed), seed)),
            WaterTower().At(-27f, -2f, 12f),
            Billboard().At(35f, 1f, 18f),
            Railway().At(0f, RailwayY, RailwayZ));
        scenery.AddStill(
            "downtown",
            Skyline.Across(HalfWidth, 0f, 85f, 16f, seed => Skyscraper(13f, Scatter.Between(-2f, 14f, seed), seed)),
            Skyline.Across(HalfWidth, 0f, 140f, 19f, seed => Skyscraper(13f, Scatter.Between(6f, 30f, seed), seed)),
            Skyline.Across(HalfWidth, 0f, 230f, 17f, seed => Plate(20f, 90f).Paint(0x6A48A0).At(0f, Scatter.Between(-42f, -20f, seed))),
            ClockTower().At(17f, 17f, 76f));
        // The train and the viaduct share RailwayY and RailwayZ. The viaduct's deck has its top at
        // 0 and the carriages stand on 0, so one height puts the wheels on the track.
        scenery.AddModel("train", Train().ToMesh(0.1f), new(-115f, RailwayY, RailwayZ)).Travelling(Vector3.Right * 230f, 22f);
        scenery.AddVivid("sun", Skyline.Sun(22f, 0xFFFBE0, 0xFFE9A4).At(-34f, 30f, 300f));
        scenery.AddClouds(HalfWidth, 0xFFB8A6, 0xFFE6B4, spacing: 85f);
        scenery.AddBirds(new(-14f, 26f, 24f), 0x6A3F66);
    }

    /// <summary>A row of windows on the front of the strip, some lit and some with flowers.</summary>
    private static Shape Frontage(int windows, int seed) => Many(windows, i =>
    {
        // The lamp colour is listed twice among three choices, so a window is lit more often than
        // dark.
        var pane = Plate(0.8f, 1.1f).Row(2, x: 0.95f).Row(2, y: 1.25f).Paint(OneOf(seed + i, Lamplight, 0x4A5A94, Lamplight)).Glowing();
        var sill = (Box(2.8f, 0.3f, 0.7f).At(0f, -1.5f) + Box(2.7f, 0.4f, 0.4f).At(0f, 1.5f)).Paint(Cornice);
        var flowers = Many(4, bloom =>
            Rock(0.38f, bloom).Paint(bloom % 2 == 0 ? 0x4FA648 : 0xFF7FA8).At(0.6f * bloom - 0.9f, -1.1f, -0.3f));
        var window = Plate(2.2f, 2.8f).Paint(Iron) + pane.At(0f, 0f, -0.05f) + sill + (i % 2 == 0 ? flowers : Shape.Empty);
        // Windows are spaced 4.6 around the middle: six of them lie from -11.5 to 11.5, five from
        // -9.2 to 9.2, so odd and even counts both stay centred.
        return window.At((i - (windows - 1) / 2f) * 4.6f, 0f, -4.1f);
    });

    /// <summary>
    /// The line crosses the alley from x = 12 to 18, beneath the gangway. Odd pieces are 0.5 longer
    /// and hang 0.25 lower, which leaves the top edge of each at 0.35, just under the line.
    /// </summary>
    private static Shape Washing() => Box(6f, 0.07f, 0.07f).At(15f, 0.4f, -2f)
        + Many(4, i => Plate(0.9f, 1.1f + i % 2 * 0.5f).Paint(OneOf(i, 0xFFFFFF, 0x7FC8FF, 0xFFE14D))
            .At(13.2f + 1.2f * i, -0.2f - i % 2 * 0.25f, -2f));

    /// <summary>A string of bulbs along the back of the low roof.</summary>
    private static Shape Lights()
    {
        // The height grows with the square of i, from 7.6 at the centre to 9.56 at x = 11.2, so
        // the mirrored halves make one sagging curve, lowest in the middle.
        var cable = new GroundLine(Enumerable.Range(0, 8).Select(i => (i * 1.6f, 7.6f + 0.04f * i * i)));
        // The last point is left out because the post stands there.
        var bulbs = Merge(cable.Points.SkipLast(1).Select(point => Gem(0.22f).At(point.X, point.Y - 0.25f, 4f)));
        return (PlayStrip.Rail(cable, 0f, 4f, 0.07f) + Box(0.25f, 7.2f, 0.25f).At(11.2f, 6.2f, 4f)).Paint(Iron)
            + bulbs.Paint(Lamplight).Glowing();
    }

    /// <summary>
    /// Fills the rows from the top down, with i % bays as the column and i / bays as the row. The
    /// origin is the middle of the roof's edge: with a step of 2.4 the first row is centred at
    /// about -2.4 and the next at -5.0. Roughly three panes in ten are lit.
    /// </summary>
    private static Shape Panes(int bays, int storeys, float step, int seed) => Many(bays * storeys, i => Plate(step * 0.45f, step * 0.55f)
        .Paint(Scatter.Between(0f, 1f, seed, i) < 0.3f ? Lamplight : 0x3C3880)
        .At((i % bays - (bays - 1) / 2f) * step, -(i / bays + 0.9f) * step * 1.1f)).Glowing();

    private static Shape Tenement(float roof, int seed)
    {
        var walls = Box(13f, -Street, 12f).Paint(OneOf(seed, 0x7458A8, 0x9C5C8C, 0x5464AC, 0x9C7088)).PaintTop(0x585C98)
            .At(0f, Street / 2f);
        var parapet = (Box(13.6f, 0.8f, 0.6f).At(0f, 0.2f, 6f).MirrorZ() + Box(0.6f, 0.8f, 12f).At(6.5f, 0.2f).MirrorX()).Paint(0xB8A4C8);
        var fixture = (seed % 3) switch
        {
            0 => Box(3f, 2.6f, 3f).Paint(0xB89098).Standing() + Plate(1.1f, 1.9f).Paint(Iron).At(0f, 0.95f, -1.55f),
            1 => Box(2.6f, 1.6f, 2f).Paint(0xB4B8D0).Standing() + Disc(0.55f, 8).Row(2, x: 1.2f).Paint(Iron).At(0f, 0.8f, -1.05f),
            _ => (Box(0.15f, 5f, 0.15f).Standing() + Box(2f, 0.12f, 0.12f).Row(3, y: 0.6f).At(0f, 4f)).Paint(Iron),
        };
        var chimneys = Box(0.7f, 1.8f, 0.7f).Row(2, x: 0.9f).Paint(0xA85C54).At(4f, 0.9f, 3f);
        // The fixture is placed between x = -4 and 1 and reaches at most 1.5 to either side, so it
        // stays clear of the chimneys at 4.
        return (walls + parapet + Panes(5, 7, 2.4f, seed).At(0f, 0f, -6.1f) + fixture.At(Scatter.Between(-4f, 1f, seed, 1), 0f) + chimneys)
            .At(0f, roof);
    }

    private static Shape Skyscraper(float width, float roof, int seed)
    {
        // The spire is part of the crown, and the crown is used only for even seeds, so a spire
        // needs a seed divisible by 6: seed 4 gets a plain crown, seed 3 a bare roof.
        var crown = Box(width * 0.65f, 4f, 7f).Standing() + (seed % 3 == 0 ? Cone(2.6f, 9f, 0f, 4).At(0f, 8.5f) : Shape.Empty);
        var body = Box(width, -Street, 10f).At(0f, Street / 2f) + (seed % 2 == 0 ? crown : Shape.Empty);
        return (body.Paint(OneOf(seed, 0x50489C, 0x6A4CA0, 0x40549C)) + Panes(4, 8, 2.8f, seed).At(0f, 0f, -5.1f)).At(0f, roof);
    }

    private static Shape WaterTower()
    {
        var legs = (Beam(new(3f, -2f, 0f), new(2.3f, 11f, 0f), 0.4f) + Beam(new(-2.7f, 3f, 0f), new(2.3f, 10.5f, 0f), 0.2f)).MirrorX();
        var hoops = Cylinder(3.5f, 0.2f, 14).Row(3, y: 2f).At(0f, 14f) + Cylinder(4f, 0.4f, 14).At(0f, 11f);
        return (legs.Row(2, z: 4f) + hoops).Paint(Iron)
            + Cylinder(3.4f, 6f, 14).Paint(0xC4844E).Speckle(0.08f).At(0f, 14f)
            + Cone(4f, 2.6f, 0f, 14).Paint(0x4C8C90).At(0f, 18.3f);
    }

    /// <summary>An advertisement for doughnuts.</summary>
    private static Shape Billboard()
    {
        // The order of turns matters. The first tilts a sprinkle about its own middle; the second,
        // after the shift to 1.9, carries it around the ring. Nine steps of 40 degrees close the
        // circle.
        var sprinkles = Many(9, i =>
            Plate(0.6f, 0.2f).Turn(z: i * 70f).Paint(OneOf(i, 0xFFFFFF, 0xFFE14D)).At(1.9f, 0f, -0.2f).Turn(z: i * 40f));
        var doughnut = Band(3f, 2.1f).Paint(0xF2B866) + Band(2.7f, 1.5f).Paint(0xFF6FA8).At(0f, 0f, -0.1f) + sprinkles;
        var poster = Plate(15f, 7f).Paint(0x2FA8B8, 0x56D0C4)
            + (doughnut.At(-3.8f, 0f) + Star(1f).Row(3, x: 2.2f).Paint(0xFFE14D).At(3.6f, 1.3f)
            + Plate(6f, 0.5f).Row(2, y: 1.1f).At(3.6f, -1.3f)).At(0f, 0f, -0.1f);
        // The poster is set 0.3 forward because its backing is 0.5 deep; at less than 0.25 the
        // board would hide it.
        return Box(0.5f, 18f, 0.5f).Row(3, x: 5.5f).Paint(Iron).At(0f, 4f, 0.6f)
            + (Box(16f, 8f, 0.5f).Paint(Cornice) + poster.Glowing().At(0f, 0f, -0.3f)).At(0f, 16.5f);
    }

    private static Shape ClockTower()
    {
        // The shorter hand is shifted before it is turned, so it swings about the centre of the
        // dial and not about its own middle.
        var face = Disc(3f).Paint(0xFFF6D0).Glowing()
            + (Plate(0.4f, 2.4f).At(0f, 1f) + Plate(0.4f, 1.8f).At(0f, 0.7f).Turn(z: 150f) + Band(3.2f, 0.4f)).Paint(Iron)
                .At(0f, 0f, -0.1f);
        return (Box(8f, 60f, 8f).At(0f, -30f) + Box(9f, 8.4f, 9f).At(0f, 4f)).Paint(0xC8907C) + Panes(3, 8, 2.3f, 1).At(0f, 0f, -4.1f)
            + Lathe([(7.2f, 8.2f), (3f, 11.5f), (0f, 20f)], 4).Paint(0x3C9C94) + face.At(0f, 4f, -4.6f);
    }

    /// <summary>
    /// The piers stand 18 apart and each arch is centred 9 to the right of its pier, so it spans
    /// the gap to the next one.
    /// </summary>
    private static Shape Railway() => (Box(220f, 1.2f, 3f).At(0f, -0.6f)
        + (Box(1.2f, 40f, 1.2f).At(0f, -20f) + Band(9f, 0.6f, 20f, 160f, 6).At(9f, -9.8f)).Row(13, x: 18f)).Paint(0x283870).WithoutBack();

    private static Shape Train() => (Box(9.5f, 3f, 2.6f, 0.5f).Paint(0xE8E8F4).Standing()
        + (Plate(1.3f, 1f).Row(5, x: 1.7f).Paint(Lamplight).At(0f, 1.9f) + Plate(8.6f, 0.4f).Paint(0xE8503C).At(0f, 0.9f)).Glowing()
            .At(0f, 0f, -1.4f))
        .Row(4, x: 10f);
}
