/*
 * Lays out a defence arena with a camp at either end. AddPlayStrip sets camps, bushes and debris
 * at heights read from the ground profile. AddScenery works on a separate height field, land,
 * through which the palms, boulders, tents, ruins and camels find their footing. FromOasis links
 * three things that must be tuned together: the basin carved into land, the grass colour in Sand
 * and the belt of palms in IsLush. The other shape builders model single objects about their own
 * origin, which the two Add methods then place.
 */
using static Kestrune.Content.Decals;
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Two forts in the desert, kept apart by a great dune, with a green hollow on each flank of it.</summary>
internal sealed class DuneForts() : Arena(801, HalfWidth)
{
    private const float HalfWidth = 69f;

    /// <summary>Where a keep stands with its back to the end wall, so that no tank drops in behind it.</summary>
    private const float CampX = 62.5f;

    private const float LintelY = 12.8f;
    private const float PoolLevel = -1.6f;
    private const int Adobe = 0xFFE9C4;
    private const int Turquoise = 0x1EC0C0;
    private const int Gold = 0xFFC62E;
    private const int Doorway = 0x6A3F58;

    private static readonly Vector2 oasis = new(0f, 30f);

    /// <summary>
    /// Right half only, from the middle outward: the dune's crest at 6.2, the hollow at 2.4 from 17
    /// to 26, a low rise, then level camp ground at 3 as far as the end wall at 67.
    /// </summary>
    private static readonly GroundLine ground = new GroundLine(
        (0f, 6.2f), (5f, 6.2f), (17f, 2.4f), (26f, 2.4f), (33f, 4f), (37f, 4f), (43f, 3f), (67f, 3f), (67.4f, 12f),
        (HalfWidth + Overhang, 13f)).Symmetric().Rounded(2f);

    private static readonly Soil sand = new(Top: 0xFFDC82, Track: 0xFFECB0, Lip: 0xF5C25C, Strata: [0xC9873C, 0xB87434, 0xD99A48, 0xA8642E])
    {
        StratumHeight = 1.3f,
        Buried = seed => seed % 6 == 0 ? Jar(seed).Scale(0.7f).Turn(z: seed * 11f) : seed % 2 == 0 ? Pebble(0xE8BC78, seed) : Shape.Empty,
        Verge = seed => seed % 4 == 1 ? Tuft(0x8FA83C, seed) : Shape.Empty,
    };

    private static readonly Landscape land = new(HalfWidth, far: 150f, (x, z) =>
    {
        // Ridges run where Swell passes through zero: with Ramp at 1 the height there is 6 - 0.5 =
        // 5.5, and the Abs makes it fall off to both sides.
        var dunes = Ramp(-16f, 30f, z) * (6f - 9f * MathF.Abs(Swell(x + z * 0.3f, z, 110f))) - 0.5f;
        // Ground within 15 of the oasis lies at -2.6, below the pool's -1.6. The Max holds the
        // desert at -1 or higher, so the wide sheet of water shows only in the basin.
        return Maths.Lerp(PoolLevel - 1f, MathF.Max(dunes, PoolLevel + 0.6f), Ramp(15f, 27f, FromOasis(x, z)));
    });

    protected override Lighting Lighting => Daylight with
    {
        SunDirection = new(0.66f, -0.56f, 0.48f),
        Sun = new(0.74f, 0.64f, 0.44f),
        SkyFill = new(0.56f, 0.52f, 0.6f),
        Haze = Color.Hex(0xFFEBC4),
        HazeEnd = 620f,
        SkyTop = Color.Hex(0x1C64D8),
        SkyHorizon = Color.Hex(0xCDEEF4),
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(ground.At(30f), ground.At(43f), ground.At(50f));

    protected override Vector2? Respawn => ground.At(50f);

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(ground, sand);
        arena.AddPlatform(0f, LintelY, 9f, paint: Adobe, trim: Turquoise);
        arena.AddCrate(0f, LintelY);
        arena.AddTrim(Buildings.Tower(0.75f, 0.6f, 7.4f, 5, Adobe, 0xF0C890).At(3.8f, LintelY - 7.8f, 2.9f).MirrorX());
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddBaseCamp(side * CampX, ground.HeightAt(CampX), isLeft: side < 0, stone: 0xFFE2B0);
            arena.AddBush(side * 21.5f, ground.HeightAt(21.5f), leaves: 0x4FA84A, blossoms: 0xFF7FA8);
            arena.AddDebris(side * 35f, ground.HeightAt(35f), Jar(side).Scale(1.2f).Standing().ToMesh());
        }

        arena.AddTrim((Palm(0x3FA84A, 3).At(26.5f, 1.8f, 3.8f) + Palm(0x58B83E, 8).Scale(0.8f).At(28.5f, 2.4f, 4f)).MirrorX()
            + Skeleton().At(0f, 0.8f, -4.3f));
    }

    protected override void AddScenery(Node scenery)
    {
        // Boulders take only spots above -1, the level at which land holds its low ground, which
        // leaves out the flats and the pool's bed.
        scenery.AddStill(
            "desert",
            land.Surface(Sand),
            Skyline.Water(-36f, 36f, PoolLevel, 5f, 56f, 0x14B8CC, 0x4FD8DC),
            land.Strew(150, 8f, 62f, seed => Palm(OneOf(seed, 0x2F9C4A, 0x4FB040), seed), IsLush),
            land.Strew(26, -10f, 50f, seed => Boulder(0.9f, 0xD09858, seed), spot => spot.Y > -1f));
        scenery.AddStill(
            "monuments",
            Palace().At(0f, 0f, 66f),
            land.Place(Tent(Theme.Blue), -47f, 2f) + land.Place(Tent(Theme.Red), 47f, 2f),
            Pyramid(36f).At(-84f, -3f, 125f) + Pyramid(20f).At(-118f, -3f, 108f) + Pyramid(28f).At(100f, -3f, 135f),
            land.Place(Ruin(), 55f, 34f) + land.Place(Ruin().Scale(-0.8f, 0.8f, 0.8f), -86f, 30f),
            Skyline.Across(HalfWidth, -14f, 215f, 70f, seed => Skyline.Hill(80f, 20f, 0xE0A050, 0xF6CC78, seed)));
        scenery.AddBirds(new(40f, 28f, 30f), 0x4A3040, count: 3);
        scenery.AddStill("caravan", Many(5, i => land.Place(Camel(i).Scale(1.2f), -38f - 6.4f * i, 32f)));
        scenery.AddWeather(HalfWidth, new(7f, 0.4f, 0f), 0.14f, 0xFFF2C8);
        scenery.AddVivid("sun", Skyline.Sun(9f, 0xFFFFF0, 0xB4DCF4).At(-112f, 50f, 300f));
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xD3E9FB, spacing: 150f);
    }

    /// <summary>
    /// Shrinking x before measuring makes the basin an oval: a distance of 15 reaches 20 units
    /// sideways but 15 in depth.
    /// </summary>
    private static float FromOasis(float x, float z) => Vector2.Distance(new(x * 0.75f, z), oasis);

    private static bool IsLush(Vector3 spot) => FromOasis(spot.X, spot.Z) is > 21f and < 31f && MathF.Abs(spot.X) > 17f;

    /// <summary>
    /// Beyond the grass a face's tone follows its normal, and slopes turned toward +x reach the
    /// dark tone at 0.3. That agrees with SunDirection, whose light travels toward +x, so the two
    /// must change together.
    /// </summary>
    private static Pigment Sand(Face face) => FromOasis(face.Center.X, face.Center.Z) < 25f
        ? 0x7CB84A
        : Maths.Lerp(Color.Hex(0xF0B04C), Color.Hex(0xC8702C), Ramp(0f, 0.3f, face.Normal.X));

    /// <summary>
    /// The origin is at the widest ring and the foot at -0.9, hence the Standing for jars used as
    /// debris. The pale band is the ring from 0 to 0.4, whose faces centre at 0.2.
    /// </summary>
    private static Shape Jar(int seed) => Lathe([(0.4f, -0.9f), (0.8f, 0f), (0.7f, 0.4f), (0.3f, 0.75f), (0.45f, 1.05f)], 7)
        .Paint(OneOf(seed, 0xD9603C, Turquoise))
        .PaintWhere(face => face.Center.Y is > 0f and < 0.4f, 0xFFF3DC);

    /// <summary>The bones of a great beast, inside the dune.</summary>
    private static Shape Skeleton()
    {
        var ribs = Many(6, i => Band(1.9f - 0.18f * MathF.Abs(i - 2), 0.3f, 125f, 235f, 5).At(i * 0.95f - 0.8f, 0f));
        var spine = Many(13, i => Plate(0.55f, 0.5f).At(i * 0.72f - 3f, 1.9f - 0.028f * (i - 3) * (i - 3)));
        var skull = Plate(
            [(-3.4f, 2.5f), (-5f, 2.6f), (-6.8f, 1.6f), (-6.7f, 1f), (-4.6f, 1f), (-6.2f, 0.3f), (-6f, -0.1f), (-3.4f, 0.7f)]);
        return (ribs + spine + skull).Paint(0xFFF6E0) + Disc(0.36f, 6).Paint(0x8A5028).At(-4.5f, 1.85f, -0.05f);
    }

    /// <summary>
    /// Stripes alternate by twelfths of a turn. Adding 12 keeps the number positive, since the cast
    /// to int cuts toward zero, and 0.5 rounds it: angle 0 gives 12, striped, and 30 degrees gives
    /// 13, plain.
    /// </summary>
    private static Shape Tent(Color stripes) => Lathe([(3.8f, -3f), (3.6f, 3.6f), (4.2f, 3.6f), (1.4f, 5.6f), (0f, 7.8f)], 12)
        .Paint(0xFFF8EA)
        .PaintWhere(face => (int)(MathF.Atan2(face.Center.X, face.Center.Z) / MathF.Tau * 12f + 12.5f) % 2 == 0, stripes.Lighter(0.25f))
        + Archway(2f, 3.8f).Paint(Doorway).At(0f, -1f, -3.7f) + Gem(0.35f).Paint(Gold).At(0f, 7.9f);

    private static Shape Cupola(float radius, Pigment tiles) =>
        (Lathe([(0.8f, 0f), (1.05f, 0.4f), (1f, 0.85f), (0.6f, 1.35f), (0.15f, 1.7f), (0f, 2f)], 12).Paint(tiles)
            + Cone(0.06f, 0.7f, 0f, 4).Paint(Gold).At(0f, 2.2f)).Scale(radius);

    private static Shape Palace()
    {
        var walls = Box(46f, 10f, 8f).At(0f, 2f) + Box(1.2f, 1f, 1f).Row(20, x: 2.35f).At(0f, 7.5f, -3.5f) + Box(14f, 17f, 10f).At(0f, 5.5f)
            + Box(8f, 4f, 7f).Row(2, x: 26f).At(0f, 9f);
        var turret = (Cone(3f, 15f, 2.5f, 8).At(0f, 4.5f) + Cylinder(3f, 1f, 8).At(0f, 12f)).Paint(Adobe) + Cupola(2.4f, Gold).At(0f, 12.5f)
            + Plate([(0f, 0f), (2.8f, 0.7f), (0f, 1.4f)]).Paint(0xE0452F).At(0f, 17.6f);
        // Openings stand just in front of their walls: -4.1 before the long wall at -4, -3.6
        // before the upper rooms at -3.5. In the middle the door at -5.3 must stay ahead of its
        // turquoise frame at -5.1.
        var openings = (Archway(2f, 4f).Row(4, x: 3.4f).At(15f, 1.2f, -4.1f) + Archway(1.1f, 2f).Row(3, x: 2f).At(13f, 8.2f, -3.6f))
            .MirrorX()
            + Archway(5.4f, 10f).At(0f, -1f, -5.3f);
        return (walls.Paint(Adobe) + turret.At(24f, 0f, -2f).MirrorX()).Shaded(0.15f) + openings.Paint(Doorway)
            + (Archway(7.4f, 12.4f).At(0f, -2f, -5.1f) + Plate(14f, 0.9f).At(0f, 12.6f, -5.1f)).Paint(Turquoise)
            + Cupola(6f, Turquoise).At(0f, 14f) + Cupola(3.2f, Turquoise).Row(2, x: 26f).At(0f, 11f);
    }

    /// <summary>
    /// Eight rings make seven equal courses, the last ring having radius 0. Only the top course
    /// centres above 6/7 of the height, so it alone becomes the pale cap: from 24 up for a height
    /// of 28.
    /// </summary>
    private static Shape Pyramid(float height) =>
        Lathe(Enumerable.Range(0, 8).Select(course => (height * 1.1f * (1f - course / 7f), height * course / 7f)), 4)
            .Paint(0xF0A850)
            .PaintWhere(face => face.Center.Y > height * 6f / 7f, 0xFFF6D0)
            .Speckle(0.035f)
            .Turn(y: 38f);

    private static Shape Ruin()
    {
        // The last two columns are broken off at 9 and 6. The beam lies across the first two, at x
        // -9 and -4.
        var columns = Many(4, i => Buildings.Tower(1.1f, 0.95f, i < 2 ? 12f : 15f - 3f * i, 4, Adobe, 0xF0D2A0).At(i * 5f - 9f, -1f));
        var obelisk = Lathe([(2f, -1f), (1.3f, 16f), (0f, 18.5f)], 4).Paint(Adobe).PaintWhere(face => face.Center.Y > 16f, Gold);
        return (columns + Box(9f, 1.6f, 2.6f, 0.2f).Paint(Adobe).At(-6.5f, 11.8f) + obelisk.Turn(y: 30f, z: -7f).At(12f, 0f)).Shaded(0.15f);
    }

    private static Shape Camel(int seed) => Extrude(
        [
            (-1.7f, 0f), (-1.8f, 3f), (-0.9f, 3.5f), (-0.2f, 4.1f), (0.9f, 3f), (1.6f, 3.1f), (1.8f, 4.7f), (3f, 4.5f), (3f, 4.1f),
            (2.3f, 4f), (2f, 2.5f), (1f, 2f), (1.1f, 0f), (0.7f, 0f), (0.4f, 1.9f), (-1.1f, 2f), (-1.3f, 0f),
        ],
        0.9f).Paint(0x8A4C28) + Box(1.5f, 1.4f, 1.2f, 0.15f).Paint(OneOf(seed, 0xE0452F, Turquoise, 0x7A4FD0)).At(-0.3f, 3.3f);
}
