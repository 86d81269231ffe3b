/*
 * Assembles a tank design with a low faceted hull, a masked head and glowing seams. The hull is a
 * stack of slices that Deck cuts from one outline at different heights and sizes. The head and its
 * trail of light form a single shape and so turn together, while the two vanes are fittings that
 * can break off. There is no Finish step, and the glow is set on the shapes themselves.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The stealth tank: a low wedge of flat facets with a long silenced gun, trailing ghostly fire.</summary>
internal static class Wisp
{
    private const int Dusk = 0x564CA8;
    private const int Mist = 0x9188E6;
    private const int Mint = 0x6BFFD8;

    /// <summary>
    /// The vanes are two fittings, not one mirrored shape, so that each has its own name and can
    /// come off alone. Their MenuName values follow different patterns, 01 and 002, and cannot be
    /// worked out from the names.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Mist, Mint, new TrackLoop((-1.25f, 0.34f), (-0.42f, 0.34f), (0.42f, 0.34f), (1.25f, 0.34f))),
        Hull = new(Hull()),
        Head = new(Head() + Trail(), y: 1.35f),
        Turret = new(Gem(0.42f).Paint(Dusk), y: 0.5f, z: 0.9f),
        Cannon = new(Rifle()),
        Muzzle = new(0f, 0f, 2.3f),
        Beacon = new(0f, 1.45f, 0.35f),
        Fittings =
        [
            new("Head_Ladar1", TankModel.Head, new(Vane(), 1.05f, 0.3f, -0.5f)) { MenuName = "Head_Ladar01", BreaksOff = true },
            new("Head_Ladar2", TankModel.Head, new(Vane(), -1.05f, 0.3f, -0.5f)) { MenuName = "Head_Ladar002", BreaksOff = true },
        ],
    };

    /// <summary>
    /// The slices meet at 0.88 and 0.96, where one ends and the next begins. The mint layer is
    /// drawn in from 0.99 to 0.97 of full size, so it reads as a lit groove. Each layer is painted
    /// before the merge, which keeps the glow out of the dusk ones.
    /// </summary>
    private static Shape Hull() => Merge(
        Belly(2.8f),
        Loft([Deck(0.66f, 0.95f), Deck(0.88f, 1f)]).Paint(Dusk),
        Loft([Deck(0.88f, 0.99f), Deck(0.96f, 0.97f)]).Paint(Mint).Glowing(),
        Loft([Deck(0.96f, 0.99f), Deck(1.45f, 0.58f)]).Paint(Dusk).Speckle(0.07f),
        Box(0.5f, 0.06f, 0.1f).Paint(Mint).Glowing().Turn(y: 30f).At(0.5f, 1.16f, 1.88f).MirrorX(),
        Box(0.5f, 0.08f, 0.14f).Turn(z: -36f).Paint(Soot).Row(3, z: 0.28f).At(1.26f, 1.2f, 0.4f).MirrorX(),
        Profile([(-1.1f, 0f), (-2.6f, 0.85f), (-2f, 0f)], 0.12f).Paint(Mist).Turn(z: -25f).At(1.05f, 1.05f).MirrorX());

    /// <summary>
    /// Seven corners, with a single point at the bow and a cut-off stern. Loft can join any two
    /// decks because they list the same corners in the same order. At size 0.58 the bow moves from
    /// 2.6 back to about 1.51 and the sides from 1.6 in to about 0.93.
    /// </summary>
    private static Vector3[] Deck(float y, float size) => Array.ConvertAll<(float X, float Z), Vector3>(
        [(0f, 2.6f), (1.6f, 1.6f), (1.6f, -1.6f), (0.8f, -2.3f), (-0.8f, -2.3f), (-1.6f, -1.6f), (-1.6f, 1.6f)],
        point => new(point.X * size, y, point.Z * size));

    private static Shape Head()
    {
        // The mask covers faces of the middle band, centred at 0.65, that lie toward the front.
        // The bands below and above are centred at 0.175 and 1.125 and fall outside the range.
        var skull = Lathe([(0.8f, 0f), (1.1f, 0.35f), (1f, 0.95f), (0.55f, 1.3f)], 8).Scale(0.95f, 1f, 1.1f).Paint(Mist)
            .PaintWhere(facet => facet.Center is { Y: > 0.35f and < 0.95f, Z: > -0.1f }, Soot);
        // The lower edge is level and the upper one climbs from -0.02 to 0.24, which gives the eye
        // its slant.
        var eye = Extrude([(-0.32f, -0.16f), (-0.32f, -0.02f), (0.36f, 0.24f), (0.26f, -0.16f)], 0.3f).Paint(Mint).Glowing();
        // The mirror applies to the eye alone, since the calls bind before the plus sign.
        return skull + eye.Turn(y: 56f).At(0.72f, 0.62f, 0.52f).MirrorX();
    }

    /// <summary>Tongues of marsh light that stream from the back of the head.</summary>
    private static Shape Trail() => Merge(
        Rod([(0.25f, 0.95f), (-0.3f, 1.45f), (-1f, 1.65f), (-1.4f, 2.25f)], 0.56f, 0f, 6),
        Rod([(-0.3f, 0.8f), (-1.2f, 1f), (-1.8f, 1.05f), (-2.3f, 1.55f)], 0.46f, 0f, 6),
        Rod([(-0.5f, 0.45f), (-1.3f, 0.42f), (-1.9f, 0.62f)], 0.3f, 0f, 5).At(0.4f, 0f).MirrorX())
        .Paint(0x1FB8B0, Mint).Speckle(0.1f).Glowing();

    /// <summary>
    /// The glowing bands have a radius of 0.28 against the silencer's 0.27, so they stand just
    /// proud of it. The silencer ends at 2.3, where Design sets the muzzle.
    /// </summary>
    private static Shape Rifle() => Merge(
        Barrel([(0.24f, 0.2f), (0.13f, 0.8f), (0.13f, 1.4f)], 6).Paint(Iron),
        Mouth([(0.14f, 1.25f), (0.27f, 1.35f), (0.27f, 2.3f)], 0.12f, Dusk, 6),
        Band(0.28f, 1.95f, 0.07f, 6).Row(2, z: 0.18f).Paint(Mint).Glowing());

    /// <summary>
    /// The mast stands on zero, so the fitting's position is its foot. The mint bar is wider than
    /// the dusk block but lower and shorter, and so shows only as a strip along its sides.
    /// </summary>
    private static Shape Vane() => Merge(
        Cylinder(0.06f, 0.8f, 4).Standing().Paint(Iron),
        Box(0.1f, 0.26f, 0.7f).Taper(1f, 1.3f).Paint(Dusk).At(0f, 0.85f),
        Box(0.12f, 0.08f, 0.6f).Paint(Mint).Glowing().At(0f, 0.86f));
}
