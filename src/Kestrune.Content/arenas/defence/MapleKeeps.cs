/*
 * Builds a defence arena whose playable strip comes in separate pieces, islet, bridges and hills,
 * each with its own profile. Bridge and hill are described for the right side only and placed
 * twice through On(side), while the trim is built as one half and mirrored. Behind the strip, the
 * height field land shapes the lake and its shores, and IsAshore decides where trees may stand on
 * it. Some positions are tied by hand: the bough of OldMaple to the hanging box, and the mill
 * wheel, smoke and treeless clearing to the house.
 */
using static Kestrune.Content.Decals;
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Two keeps on hills by an autumn lake. Bridges lead to an islet, whose watchtower is the first to fall.</summary>
internal sealed class MapleKeeps() : Arena(802, HalfWidth)
{
    private const float HalfWidth = 69f;

    /// <summary>Where a keep stands with its back to the end wall, so that no tank drops in behind it.</summary>
    private const float CampX = 62.5f;

    private const float LakeLevel = -0.6f;
    private const float Shore = 2.6f;
    private const float BoughX = 29f;
    private const float BoughY = 21f;
    private const int Stone = 0xE4E0DC;
    private const int Slate = 0x2C5C8C;
    private const int Bark = 0x6A4432;

    /// <summary>The far woods are seen edge on, where each row hides most of the one behind it: fewer and larger trees look the same.</summary>
    private const int FarWoodland = 80;

    private const float FarWoodlandGrowth = 1.15f;

    private static readonly int[] foliage = [0xE8402A, 0xF5701E, 0xFFA81E, 0xC82A34, 0xFFC83C];
    private static readonly Vector2 crag = new(-20f, 74f);
    private static readonly GroundLine islet = new((-10f, Shore), (10f, Shore));
    /// <summary>
    /// Overlaps islet and hill by 0.2 at its ends, so that no gap opens between the pieces.
    /// </summary>
    private static readonly GroundLine bridge = new((9.8f, Shore), (13f, 3.4f), (17f, 3.4f), (20.2f, Shore));

    private static readonly GroundLine hill = new GroundLine(
        (20f, Shore), (33f, Shore), (44f, 6f), (67f, 6f), (67.4f, 14f), (HalfWidth + Overhang, 15f)).Rounded();

    private static readonly Soil loam = new(Top: 0xC4B440, Track: 0xE8CC94, Lip: 0xA89A30, Strata: [0x6E4A3C, 0x5A3C36, 0x7E5844, 0x4E3434])
    {
        Buried = seed => Pebble(OneOf(seed, 0x9C9CA4, 0xB09478), seed),
        Verge = seed => seed % 7 == 0 && seed % 4 == 0 ? Toadstool() : Leaves(seed),
    };

    private static readonly Landscape land = new(HalfWidth, far: 135f, (x, z) =>
    {
        // The value is negative over the lake and grows away from its shore. The lake's half width
        // is about 30 + 0.3 * z, so 45 at z 50, and the second term closes the lake beyond z 100.
        var inland = MathF.Max(MathF.Abs(x) - 30f - 0.3f * z + 4f * Swell(x, z, 50f), z - 100f);
        // The bed lies at -2.4 and the shore climbs by 4 to 1.6, passing the lake's -0.6 near
        // inland 0. The hills then add about 7, more or less with the swell.
        return -2.4f + 4f * Ramp(-4f, 4f, inland) + Ramp(2f, 40f, inland) * (7f + 2.5f * Swell(x, z, 60f, seed: 2));
    });

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.7f, 0.58f, 0.4f),
        Haze = Color.Hex(0xF2E2D0),
        HazeEnd = 640f,
        SkyTop = Color.Hex(0x4C9CDC),
        SkyHorizon = Color.Hex(0xFFF0D0),
        HorizonHeight = 0.66f,
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(hill.At(32f), hill.At(45.5f), hill.At(51f));

    protected override Vector2? Respawn => hill.At(50f);

    protected override void AddPlayStrip(Node arena)
    {
        arena.AddGround(islet, loam);
        arena.AddTower(0f, Shore, stone: Stone, roof: Slate);
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(hill.On(side), loam);
            arena.AddDeck(bridge.On(side), 0.8f, PlayStrip.Planks(bridge.On(side), 0xC8955A));
            arena.AddBaseCamp(side * CampX, hill.HeightAt(CampX), isLeft: side < 0, stone: 0xD5D8E0);
            arena.AddBush(side * 25.5f, Shore, leaves: 0x86A832, blossoms: 0xF0402A);
            arena.AddHangingBox(side * BoughX, BoughY, rope: 3.5f);
            arena.AddDebris(side * 7f, Shore, Pumpkin().ToMesh());
        }

        var piles = Cylinder(0.4f, 5f, 7).Paint(Bark).Row(2, x: 4f).Row(2, z: 5.6f).At(15f, 0.5f);
        var half = PlayStrip.Fence(bridge, 10f, 20f, 0xB8382E, z: 2.9f) + piles + OldMaple().At(38f, 3f, 5.5f)
            + Cellar().At(55f, 0f, -4.2f);
        arena.AddTrim(half.MirrorX());
    }

    protected override void AddScenery(Node scenery)
    {
        // Water and WaterEdge share this depth so that the surface and its cut front meet in one
        // line.
        const float Front = PlayStrip.Front + 0.6f;
        scenery.AddStill(
            "lake",
            Skyline.Water(-72f, 72f, LakeLevel, Front, 108f, 0x1C84A8, 0x58B4CC),
            Skyline.WaterEdge(-21f, 21f, LakeLevel, Front, 0x2A8CA8, 0x16486C));
        // Dropping the faces centred below -2.3 removes the flat lake bed at -2.4 but keeps the
        // slopes that rise out of it.
        scenery.AddStill(
            "woods",
            land.Surface(face => face.Center.Y < 0.4f ? 0xC9B48C : Swell(face.Center.X, face.Center.Z, 30f) > 0.2f ? 0xC48A38 : 0xA89A3C)
                .Without(face => face.Center.Y < -2.3f),
            land.Strew(26, -6f, 16f, seed => Tree(OneOf<int>(seed, foliage), seed), IsAshore),
            land.Strew(150, 20f, 100f, Woodland, IsAshore),
            land.Strew(FarWoodland, 104f, 130f, seed => Woodland(seed).Scale(FarWoodlandGrowth), IsAshore),
            Skyline.Across(HalfWidth, -8f, 165f, 56f, seed => Skyline.Hill(56f, 30f, 0xA8502E, 0xD9903C, seed)),
            Skyline.Across(HalfWidth, -14f, 245f, 70f, seed => Skyline.Peak(66f, 54f, 0x5C68A8, 0xF0ECFF, seed)));
        scenery.AddStill(
            "buildings",
            Castle().At(crag.X, LakeLevel, crag.Y),
            Buildings.House(8f, 2, 0xFFF3DC, Slate, 0xFFD66B).At(42f, 1.4f, 48f));
        // The hub is 3 above the lake and the paddles reach 4.1, so they dip 1.1 into the water.
        scenery.AddSpinner(MillWheel(), new(36.5f, 2.4f, 44f), Vector3.Forward, secondsPerTurn: 10f);
        scenery.AddSmoke(new(44f, 12f, 49f), 1.2f, 0xFFFFFF);
        scenery.AddModel("swans", (Swan() + Swan().Scale(0.6f).Row(2, x: 2f).At(-3.6f, 0f)).ToMesh(0.1f), new(8f, LakeLevel, 24f))
            .Swaying(Vector3.Right * 5f, 30f);
        scenery.AddWeather(HalfWidth, new(2.2f, -1.8f, 0f), 0.36f, foliage[0], foliage[1], foliage[2]);
        scenery.AddClouds(HalfWidth, 0xFFFFFF, 0xF6E2D0, spacing: 80f);
        scenery.AddBirds(new(18f, 28f, 40f), 0x4A3A48, count: 5);
    }

    /// <summary>
    /// Height 1 lies well above the water's edge. The circle of 16 about (39, 34) keeps trees off
    /// the mill: the wheel is about 10 from its centre and the house about 14.
    /// </summary>
    private static bool IsAshore(Vector3 spot) => spot.Y > 1f && Vector2.Distance(new(spot.X, spot.Z), new(39f, 34f)) > 16f;

    private static Shape Woodland(int seed) => seed % 7 == 0 ? Poplar(0x3C6C4C, seed) : FarTree(OneOf<int>(seed, foliage), seed);

    private static Shape Leaves(int seed) =>
        Many(3, i => Star(0.36f).Turn(x: 50f, y: i * 20f).Paint(OneOf<int>(seed + i, foliage)).At(i * 0.5f - 0.5f, 0.14f, i % 2 * 0.4f));

    /// <summary>The vaults under a keep, where its casks are stored by lamplight.</summary>
    private static Shape Cellar()
    {
        var cask = Disc(0.85f, 10).Paint(0x4A3030) + Disc(0.68f, 10).Paint(0xB8783C).At(0f, 0f, -0.02f);
        // These flat pieces are layered toward the viewer in steps of 0.02, and that order decides
        // which one is seen. The upper cask rests on the lower two: centres 0.875 across and 1.45
        // up are 1.69 apart, about twice the radius of 0.85.
        var vault = Archway(5f, 5.4f).Paint(0xD5D8E0).At(0f, -0.3f)
            + Archway(4.2f, 4.7f).Paint(0x5C3028, 0xF5A848).Glowing().At(0f, 0f, -0.02f)
            + (cask.Row(2, x: 1.75f).At(0f, 0.85f) + cask.At(0f, 2.3f)).At(0f, 0f, -0.04f);
        return Buildings.Masonry(21f, 10.4f, 0.6f, 0x9094A4).At(0f, -5.4f).WithoutBack() + vault.Row(3, x: 6.4f).At(0f, -1.4f, -0.42f);
    }

    private static Shape Toadstool() => Cylinder(0.15f, 0.6f, 5).Standing() + Dome(0.45f, 7).Paint(0xE8402A).At(0f, 0.5f);

    /// <summary>
    /// One squashed sphere, set 0.45 off the axis and repeated six times around it, makes the ribs;
    /// the offset must come before Around.
    /// </summary>
    private static Shape Pumpkin() => Sphere(0.7f, 6).Scale(0.8f, 1.1f, 1f).At(0f, 0.75f, 0.45f).Around(6).Paint(0xFF8A1E)
        + Cone(0.2f, 0.6f, 0.12f, 5).Paint(0x4C7C34).At(0f, 1.7f);

    /// <summary>A swan as small as it is seen from the strip. Only the front of what is above the water shows; the flock glides sideways.</summary>
    private static Shape Swan() => (Sphere(0.8f, 6).Scale(1.5f, 0.75f, 0.9f).At(0f, 0.3f)
        + Tube([(0.8f, 0.4f, 0f), (1.15f, 1f, 0f), (0.9f, 1.8f, 0f), (1.3f, 2f, 0f)], 0.2f, 4)
        + Box(0.45f, 0.18f, 0.2f).Paint(0xFF7A2E).At(1.55f, 1.95f)).WithoutBack().Without(face => face.Corners.All(corner => corner.Y < 0f));

    /// <summary>The tree from whose bough a box hangs over the road.</summary>
    private static Shape OldMaple()
    {
        // The third point of the bough undoes the tree's placing at (38, 3, 5.5): (-9, 18.3, -5.5)
        // lands at (29, 21.3, 0), just above the hanging box's BoughX and BoughY. Move the tree in
        // AddPlayStrip and these offsets must follow.
        var wood = Tube([(0f, -2f, 0f), (0.3f, 6f, 0f), (-0.5f, 13f, 0f), (0.6f, 20f, 0f)], 1.3f, 7, 0.6f)
            + Tube([(-0.4f, 12f, 0f), (-4f, 16.5f, -2.5f), (BoughX - 38f, BoughY - 2.7f, -5.5f), (-11f, 19f, -5.5f)], 0.6f, 6, 0.3f)
            + Tube([(0f, 14f, 0f), (3f, 17f, 0f), (5f, 20f, 1f)], 0.5f, 5, 0.3f);
        var tufts = Enumerable.Range(0, 17).Select(i =>
        {
            // Steps of 2.4 radians, close to the golden angle, together with the square root
            // spread the tufts evenly over a disc without forming rows.
            var (angle, reach) = (i * 2.4f, MathF.Sqrt(i / 16f));
            // The disc becomes an oval with half axes 8 and 4.2, and its rim lies 2.5 further back
            // than its middle, which rounds the front of the crown. Tuft 4 has reach 0.5 and sits
            // near (-5.4, 22.1, -1.25).
            var heart = new Vector3(8f * reach * MathF.Cos(angle) - 1.5f, 22.5f + 4.2f * reach * MathF.Sin(angle), 2.5f * reach - 2.5f);
            return (Heart: heart, Radius: Scatter.Between(2.1f, 2.9f, i), Seed: i);
        }).ToList();

        // The tufts crowd into one another; what of one lies deep inside another is never seen.
        return wood.Paint(Bark).Speckle() + Merge(tufts.Select(tuft =>
        {
            var shape = Rock(tuft.Radius, tuft.Seed, detail: 1).Paint(foliage[3], foliage[tuft.Seed % 3]).WithoutBack().At(tuft.Heart);
            // Tuples compare by value and Seed makes each distinct, so the test drops only the
            // tuft itself. RockCore gets the same detail as Rock, so that the space cut away fits
            // the rock that hides it.
            return tufts.Where(other => other != tuft).Aggregate(shape, (kept, other) => kept.WithoutWithin(other.Heart, RockCore(other.Radius, detail: 1)));
        }));
    }

    private static Shape MillWheel() =>
        (Pipe(3.6f, 3f, 1.4f, 12).AlongZ() + Many(6, i => Box(8.2f, 0.3f, 1.2f).Turn(z: i * 30f))).Paint(0x8A5B3A);

    private static Shape Castle()
    {
        var rock = Many(7, i => Boulder(Scatter.Between(5f, 7f, i), 0x8C8C9C, i).At((i - 3) * 5f, 0f, Scatter.Between(-3f, 1f, i, 1)));
        var walls = Box(24f, 9f, 8f).At(0f, 3f) + Box(1.2f, 1f, 1f).Row(10, x: 2.3f).At(0f, 8f, -3.5f) + Box(11f, 9f, 7f).At(0f, 11f, 2f);
        var roof = Profile([(-4f, 0f), (0f, 5f), (4f, 0f)], 12f).Paint(Slate).At(0f, 15.5f, 2f);
        var openings = Archway(3.2f, 5f).At(0f, 0.5f, -4.1f) + Archway(1f, 2.2f).Row(3, x: 2.8f).At(0f, 11.5f, -1.6f);
        // MirrorX applies to the first turret alone; the other two stand singly, which makes the
        // outline uneven.
        var keep = walls.Paint(Stone).Shaded(0.15f) + roof + openings.Paint(0x4A4460)
            + Turret(2.6f, 11f).At(12f, 0f, -3f).MirrorX() + Turret(2f, 17f).At(-6f, 0f) + Turret(2.4f, 21f).At(4.6f, 0f, 5f);
        return (rock + keep.At(0f, 5.5f) + FarTree(foliage[0], 1).At(-17f, 4f, -3f) + FarTree(foliage[2], 2).At(17.5f, 3f, -3f))
            .WithoutBack();

        // The upper parts hang on height: the cone is 2.6 radii tall and the flag's foot sits 0.2
        // below its point. Radius 2 and height 17 put the flag at 17 + 5.2 - 0.2 = 22.
        static Shape Turret(float radius, float height) =>
            Lathe([(radius, -2f), (radius, height - 2.5f), (radius + 0.4f, height - 2f), (radius + 0.4f, height)]).Paint(Stone)
                .Shaded(0.15f)
            + Cone(radius + 0.8f, radius * 2.6f).Paint(Slate).Standing().At(0f, height)
            + Plate([(0f, 0f), (2.4f, 0.6f), (0f, 1.2f)]).Paint(0xFFC62E).Glowing().At(0f, height + radius * 2.6f - 0.2f)
            + Archway(0.8f, 1.8f).Paint(0x4A4460).At(0f, height - 5.5f, -radius);
    }
}
