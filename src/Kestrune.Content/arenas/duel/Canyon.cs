/*
 * Supplies arena 102's ground, light and scenery to the base class, which calls the overrides when
 * it builds the battle or the map picture. The strip is described for the right side and mirrored
 * by On(side) or MirrorX, and its three lines must keep overlapping. Scenery stands on the heights
 * that land computes, while the viaduct, its train and two buttes are tied together by the Viaduct
 * constants. AddScenery serves both battle and picture, so it only adds to the node it is given.
 */
using static Kestrune.Content.Landscape;
using static Kestrune.Content.Nature;
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Red rock in the afternoon: a chasm that must be jumped, and to each side of it a sagging bridge over a gulch.</summary>
internal sealed class Canyon() : Arena(102, HalfWidth)
{
    private const float HalfWidth = 46f;
    private const float Floor = -9f;
    private const float Lookout = 11.5f;
    private const float ViaductDepth = 62f;
    /// <summary>
    /// The track's height in the world. With Floor at -9 the viaduct is 18 high and the buttes at
    /// its ends are 18 + 12 = 30 and 18 + 6 = 24, so they stay taller than the track when either
    /// constant changes.
    /// </summary>
    private const float ViaductHeight = 9f;
    private const int Timber = 0xA9713F;

    private static readonly Pigment[] sandstone = [0x96465A, 0xB86660, 0x7C3C58, 0xCC8C7C, 0xA4545A];
    private static readonly GroundLine inner = new GroundLine((2.6f, 5f), (4.5f, 5f), (8f, 4.2f), (13f, 4.2f)).Rounded();
    /// <summary>
    /// Laps 0.2 over the end of inner at 13 and the start of outer at 23, so that no slit opens
    /// between deck and ground.
    /// </summary>
    private static readonly GroundLine bridge = new((12.8f, 4.2f), (15f, 3.5f), (18f, 3.2f), (21f, 3.5f), (23.2f, 4.2f));

    /// <summary>
    /// The steep rise starts at 44, where the base class puts the face of its end wall (46 - 2),
    /// and the line runs on to 56 so that its end stays out of view.
    /// </summary>
    private static readonly GroundLine outer = new GroundLine(
        (23f, 4.2f), (28.5f, 4.2f), (31.5f, 5.6f), (33f, 5.6f), (36f, 4.2f), (44f, 4.2f),
        (45.4f, 13f), (HalfWidth + Overhang, 14f)).Rounded();

    /// <summary>
    /// The first test that fits decides what a seed buries: of 0 to 9, 0 and 5 give a bone, 2, 4, 6
    /// and 8 a pebble, and the rest nothing.
    /// </summary>
    private static readonly Soil redRock = new(
        Top: 0xF7C672, Track: 0xFFE6AC, Lip: 0xE09A4E, Strata: [0xB5482A, 0xD9773F, 0x963A28, 0xE8A868])
    {
        StratumHeight = 1.4f,
        LipHeight = 0.7f,
        Buried = seed => seed % 5 == 0 ? Bone(seed) : seed % 2 == 0 ? Pebble(0x7E3426, seed) : Shape.Empty,
        Verge = seed => seed % 4 == 0 ? Boulder(0.35f, 0xC96A3E, seed) : seed % 4 == 1 ? Tuft(0x9AA63F, seed) : Shape.Empty,
    };

    /// <summary>
    /// The ramp takes up to 5 more off the floor toward the strip, to about -14, which puts the bed
    /// there below the water at -11.5.
    /// </summary>
    private static readonly Landscape land = new(HalfWidth, far: 150f, (x, z) => Floor + Swell(x, z, 50f) * 1.2f - 5f * Ramp(16f, 2f, z));

    protected override Lighting Lighting => Daylight with
    {
        Sun = new(0.7f, 0.56f, 0.36f),
        SkyFill = new(0.56f, 0.54f, 0.66f),
        Haze = Color.Hex(0xDCBCD4),
        HazeEnd = 420f,
        SkyTop = Color.Hex(0x1E9FDC),
        SkyHorizon = Color.Hex(0xFFF0DA),
    };

    protected override IEnumerable<Vector2> Spawns => BothSides(inner.At(10f), outer.At(25.5f), outer.At(39.5f));

    protected override void AddPlayStrip(Node arena)
    {
        foreach (var side in PlayStrip.Sides)
        {
            arena.AddGround(inner.On(side), redRock);
            arena.AddGround(outer.On(side), redRock);
            arena.AddDeck(bridge.On(side), 0.6f, RopeBridge(bridge.On(side)));
            arena.AddBush(side * 32.3f, outer.HeightAt(32.3f) - 0.3f, width: 7f, leaves: 0x8FA83C, blossoms: 0xFFD84D);
        }

        // The chasm's edges are read from inner, (-2.6, 5) and (2.6, 5), so the gap follows when
        // that line is moved.
        arena.AddGapZones(inner.Mirrored().At(-inner.Left), inner.At(inner.Left));
        arena.AddTrim(WarningSign().At(6f, 4.5f, 3.4f).MirrorX() + Cactus(3).At(27f, 4f, 3.6f) + Cactus(8).At(-40f, 4f, 3.6f));
        arena.AddPlatform(0f, Lookout, 9f, paint: Timber, trim: 0x6E4528);
        arena.AddTrim(PlayStrip.Trestle(3.8f, foot: 5f, top: Lookout, 0x6E4528));
        arena.AddCrate(0f, Lookout);
    }

    protected override void AddScenery(Node scenery)
    {
        scenery.AddStill(
            "floor",
            land.Surface(Sand),
            Skyline.Water(-HalfWidth - 30f, HalfWidth + 30f, Floor - 2.5f, PlayStrip.Back, 14f, 0x1E7F94, 0x35B4B8),
            land.Strew(46, 16f, 90f, seed => Cactus(seed).Scale(0.9f)),
            land.Strew(40, 10f, 80f, seed => Boulder(1.5f, 0x96465A, seed)),
            land.Strew(40, 16f, 80f, seed => Shrub(0x8F9E48, seed).Scale(0.8f)));
        scenery.AddStill(
            "buttes",
            land.Place(NaturalArch(), -44f, 26f),
            land.Place(Butte(5f, 27f, 1), 45f, 20f) + land.Place(Butte(3f, 19f, 2), 37f, 17f),
            land.Place(Butte(20f, ViaductHeight - Floor + 12f, 3), 62f, ViaductDepth),
            land.Place(Butte(15f, ViaductHeight - Floor + 6f, 4), -34f, ViaductDepth),
            Viaduct().At(12f, Floor, ViaductDepth),
            Skyline.Across(HalfWidth, Floor - 2f, 140f, 52f, seed =>
                Butte(Scatter.Between(7f, 20f, seed), Scatter.Between(20f, 36f, seed, 1), seed)),
            Skyline.Across(HalfWidth, -22f, 240f, 64f, seed => Butte(46f, Scatter.Between(28f, 44f, seed), seed)));
        // The train is about 20 long. Its start at -34 is the middle of one butte, and -34 + 94 =
        // 60 is near the middle of the other at 62, so rock surrounds it at both places.
        scenery.AddModel("train", Train().ToMesh(0.1f), new(-34f, ViaductHeight + 0.3f, ViaductDepth)).Swaying(new(94f, 0f, 0f), 36f);
        scenery.AddVivid("sun", Skyline.Sun(11f, 0xFFFDE8, 0xFFF0BE).At(-46f, 42f, 300f));
        scenery.AddClouds(HalfWidth, 0xFFFAF0, 0xFFD9B8, spacing: 110f);
        scenery.AddBirds(new(4f, 28f, 24f), 0x5A3230, count: 3);
    }

    private static Pigment Sand(Face face) =>
        Maths.Lerp(Color.Hex(0x54386A), Color.Hex(0xB07484), Ramp(0f, 80f, face.Center.Z + 14f * Swell(face.Center.X, face.Center.Z, 40f)));

    /// <summary>A flat-topped rock of layers, on a skirt of scree.</summary>
    private static Shape Butte(float radius, float height, int seed)
    {
        const int Layers = 6;
        // Seven rings bound six layers, each ring 3.5% of the radius narrower than the last, give
        // or take 5%. Butte(5, 27, 1) has a skirt of radius 13.1 at the foot, walls from 8.1 up
        // and layers 3.15 high.
        var walls = Enumerable.Range(0, Layers + 1).Select(i =>
            (radius * (1f - 0.035f * i + Scatter.Between(-0.05f, 0.05f, seed, i)), height * (0.3f + 0.7f * i / Layers)));
        var butte = Lathe([(radius + height * 0.3f, 0f), .. walls], 9).Turn(y: seed * 29f);
        return Layered(butte, height * 0.7f / Layers, height * 0.3f)
            .Roughen(new Vector3(0.09f * radius, 0.2f, 0.09f * radius), seed)
            .Scale(1f, 1f, 0.7f);
    }

    /// <summary>
    /// Adding 1 gives the scree below the foot colour 0 and the first layer colour 1; the sixth
    /// wraps round to 6 % 5 = 1. Max keeps a face far below the foot from giving a negative index.
    /// </summary>
    private static Shape Layered(Shape rock, float layerHeight, float foot) =>
        rock.PaintEach(face => sandstone[(int)MathF.Max((face.Center.Y - foot) / layerHeight + 1f, 0f) % sandstone.Length]);

    private static Shape NaturalArch()
    {
        var path = Arc(0f, 13f, 11f, 0f, 180f, 8).Select(point => (point.X, point.Y + 3f, 0f));
        var arch = Tube([(12f, 6f, 0f), (11.5f, 11f, 0f), .. path, (-12f, 11f, 0f), (-12.5f, 6f, 0f)], 2.6f, 7, 4.2f);
        return Layered(arch, 4f, 0f).Roughen(0.55f) + Butte(4.5f, 12f, 5).At(13f, 0f) + Butte(6f, 15f, 6).At(-14f, 0f);
    }

    private static Shape Viaduct()
    {
        const float Height = ViaductHeight - Floor;
        var brace = Beam(new(-3f, 0f, 0f), new(3f, Height / 3f, 0f), 0.3f).MirrorX() + Box(6f, 0.35f, 0.35f).At(0f, Height / 3f);
        // Three braces of 6 make up the height of 18. A bay has a post only at its right edge,
        // where the next bay begins.
        var bay = brace.Row(3, y: Height / 3f).At(0f, Height / 3f) + Box(0.6f, Height, 0.6f).Standing().At(3f, 0f);
        return (bay.Row(12, x: 6f).At(0f, 0f, -1.2f) + Box(76f, 0.7f, 3f).At(0f, Height)).Paint(0x6C4858).WithoutBack();
    }

    private static Shape Train()
    {
        var wheels = Cylinder(0.6f, 2.2f, 8).AlongZ().Paint(0x33303A).Row(2, x: 2.4f).At(0f, 0.6f);
        var engine = (Cylinder(1f, 3.4f, 8).AlongX().At(0.7f, 1.9f) + Cone(0.3f, 1.5f, 0.65f, 6).At(1.7f, 3.4f)).Paint(0x2F3A4C)
            + Box(1.8f, 2.8f, 2.2f).Paint(0xD93B2B).At(-1.4f, 2.3f) + Box(2.3f, 0.3f, 2.5f).Paint(0x2F3A4C).At(-1.4f, 3.8f);
        var wagons = Many(3, i => (Box(4.2f, 2f, 2f).Paint(i % 2 == 0 ? 0x2E9C8E : 0xF0C040).At(0f, 1.9f) + wheels).At(-5f * (i + 1), 0f));
        return (engine + wheels + wagons).At(7f, 0f);
    }

    private static Shape Cactus(int seed)
    {
        var arm = Tube([(0f, 0f, 0f), (1f, 0.1f, 0f), (1.2f, 0.5f, 0f), (1.2f, 1.7f, 0f)], 0.32f, 5);
        var stem = Lathe([(0.5f, 0f), (0.52f, 4.2f), (0.25f, 4.7f)], 6);
        return (stem + arm.At(0f, 1.5f) + arm.Turn(y: 180f).At(0f, Scatter.Between(1.9f, 2.6f, seed))).Paint(0x3F8F4A, 0x6CBF58);
    }

    private static Shape Bone(int seed) =>
        (Box(1.3f, 0.22f, 0.7f) + Gem(0.22f).At(0.65f, 0f, -0.3f).Row(2, y: 0.28f).MirrorX()).Turn(z: seed * 31f).Paint(0xFFF1D6);

    /// <summary>
    /// The mark at z = -0.3 must stay in front of the board, whose face is at -0.2 - 0.075 =
    /// -0.275, or the board would cover it.
    /// </summary>
    private static Shape WarningSign() =>
        Box(0.22f, 2.6f, 0.22f).Paint(0x6E4528).Standing()
        + Box(1.4f, 1.4f, 0.15f).Turn(z: 45f).Paint(0xFFCE2E).At(0f, 2.9f, -0.2f)
        + (Plate(0.2f, 0.65f).At(0f, 3.07f) + Plate(0.2f, 0.2f).At(0f, 2.48f)).Paint(0x33241C).At(0f, 0f, -0.3f);

    private static Shape RopeBridge(GroundLine deck)
    {
        var posts = Merge(new[] { deck.Left, deck.Right }.Select(x => Cylinder(0.28f, 3.4f, 6).At(x, deck.HeightAt(x) + 1f, 3.2f)));
        // One hanger for each point of the deck line. Its middle is 0.9 above the line and it is
        // 2.6 long, so it ends at 0.9 + 1.3 = 2.2, the height of the rail.
        var hangers = Merge(deck.Points.Select(point => Box(0.1f, 2.6f, 0.1f).At(point.X, point.Y + 0.9f, 3.2f)));
        return PlayStrip.Planks(deck, Timber) + posts.Paint(0x6E4528) + (PlayStrip.Rail(deck, 2.2f, 3.2f, 0.16f) + hangers).Paint(0xF3E0B0);
    }
}
