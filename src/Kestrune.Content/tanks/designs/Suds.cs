/*
 * Assembles a tank design made of a bath tub hull, a duck's head and a bubble wand in its bill.
 * Design merges tub, foam and shower into one hull shape, but keeps the wand, its film and the
 * rear boiler as fittings with their own names. Its Finish step needs the built model, because it
 * attaches the bubble effect to the hull piece.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The bubble tank: a rubber duck in a foaming bath tub, under a shower, with a bubble wand in its bill.</summary>
internal static class Suds
{
    private const int Duck = 0xFFD92E;
    private const int Bill = 0xFF8A24;
    private const int Pink = 0xFF86C8;
    private const int Water = 0x58CFFF;
    /// <summary>
    /// The film names this fitting as its parent, so it follows the wand, which in turn follows the
    /// cannon.
    /// </summary>
    private const string Wand = "CanonFire";

    /// <summary>
    /// The film is a fitting apart from the hoop because it takes the glass material. The bubbles
    /// start at z = -1.1 and y = 2, amid the foam at the back of the tub.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Water, White, new TrackLoop((-1.25f, 0.3f), (-0.42f, 0.3f), (0.42f, 0.3f), (1.25f, 0.3f))),
        Hull = new(Tub() + Foam() + Shower()),
        Head = new(Head(), y: 1.7f, z: 0.2f),
        Turret = new(Sphere(0.42f, 8).Paint(Duck), y: 0.75f, z: 0.55f),
        Cannon = new(Beak()),
        Muzzle = new(0f, 0f, 1.8f),
        Beacon = new(0f, 1.7f, 0f),
        Fittings =
        [
            new(Wand, TankModel.Cannon, new(Hoop())),
            new("film", Wand, new(Sphere(0.56f).Smooth().Paint(Pink, Water), z: 1.95f)) { Material = Glass },
            new("WaterTank", TankModel.Hull, new(Boiler(), y: 0.9f, z: -2.15f)) { BreaksOff = true },
        ],
        Finish = model => TankEffects.AddBubbles(model[TankModel.Hull], new(0f, 2f, -1.1f)),
    };

    /// <summary>
    /// Each Loft joins ovals from bottom to top. The water ends at 1.86, just above the rim's 1.84,
    /// so it is not buried, and at 0.88 of full size it leaves the rim showing all round.
    /// </summary>
    private static Shape Tub() => Merge(
        Belly(2.8f),
        Loft([Oval(0.9f, 0.8f), Oval(1.02f, 0.95f), Oval(1.68f, 0.96f)]).Paint(Pink),
        Loft([Oval(1.62f, 1f), Oval(1.72f, 1.05f), Oval(1.84f, 1f)]).Paint(White),
        Loft([Oval(1.8f, 0.88f), Oval(1.86f, 0.88f)]).Paint(Water),
        Lamp(0.18f).At(0.5f, 1.3f, 2f).MirrorX());

    /// <summary>
    /// Two half circles of radius 1.35, centred 0.75 before and behind the middle, give an outline
    /// 2.7 wide and 4.2 long at size 1. The arcs are drawn flat, so their second coordinate becomes
    /// z. Every oval has the same number of points in the same order, which lets Loft pair them up.
    /// </summary>
    private static Vector3[] Oval(float y, float size) =>
    [
        .. Arc(0f, 0.75f, 1.35f, 0f, 180f, 5).Concat(Arc(0f, -0.75f, 1.35f, 180f, 360f, 5))
            .Select(point => new Vector3(point.X * size, y, point.Y * size)),
    ];

    /// <summary>
    /// Only the three small side blobs are mirrored; the two large ones at the back differ on
    /// purpose of shape and place. Paint, speckle and glow come after the merge and cover them all.
    /// </summary>
    private static Shape Foam() => Merge(
        Gem(0.5f, 1).At(0.35f, 2f, -1.2f),
        Gem(0.4f, 1).At(-0.5f, 1.95f, -1.25f),
        (Gem(0.33f).At(1.05f, 1.9f, -0.7f) + Gem(0.24f).At(1.25f, 1.72f, -0.4f) + Gem(0.28f).At(0.8f, 1.9f, 1.3f)).MirrorX())
        .Paint(0xC4E4FF, White).Speckle(0.03f).Glowing();

    /// <summary>
    /// The underside must be painted before the turn. Once tilted by 28 degrees its normal has a Y
    /// of about -0.88 and would fail the test for less than -0.9.
    /// </summary>
    private static Shape Shower() => Merge(
        Rod([(-2.15f, 1.8f), (-2.15f, 3.3f), (-2f, 3.65f), (-1.65f, 3.75f), (-1.4f, 3.55f)], 0.09f).Paint(Steel),
        Cone(0.42f, 0.35f, 0.1f, 8).Paint(Steel).PaintWhere(face => face.Normal.Y < -0.9f, Water).Turn(x: -28f).At(0f, 3.42f, -1.33f));

    /// <summary>
    /// The radius stays at 0.45 over four heights only to cut the wall into bands. The middle one,
    /// from 0.45 to 0.65, has its centre at 0.55 and turns white; its neighbours, centred at 0.325
    /// and 0.775, stay blue.
    /// </summary>
    private static Shape Boiler() =>
        Lathe([(0.25f, 0f), (0.45f, 0.2f), (0.45f, 0.45f), (0.45f, 0.65f), (0.45f, 0.9f), (0.15f, 1.15f)], 8).Paint(Water)
            .PaintWhere(face => face.Center.Y is > 0.45f and < 0.65f, White);

    private static Shape Head() => Merge(
        Dome(0.95f).Scale(1f, 0.5f, 1.05f).Paint(Duck),
        Sphere(0.85f, 12).Paint(Duck).At(0f, 0.95f),
        Profile([(-0.15f, 0f), (-0.5f, 0.5f), (-0.05f, 0.25f), (0.05f, 0.5f), (0.3f, 0f)], 0.16f).Paint(Duck).At(0f, 1.7f),
        Eye(0.3f, Duck, frown: -8f, open: 65f).Turn(y: 48f).At(0.48f, 1.25f, 0.44f).MirrorX());

    /// <summary>
    /// The halves tilt in opposite directions, which holds the bill open round the wand.
    /// </summary>
    private static Shape Beak() => Merge(
        Sphere(0.5f, 8).Scale(1f, 0.42f, 1f).Turn(x: -16f).At(0f, 0.16f, 0.6f),
        Sphere(0.44f, 8).Scale(1f, 0.38f, 1f).Turn(x: 14f).At(0f, -0.15f, 0.52f)).Paint(Bill);

    /// <summary>
    /// The stem flares to 0.42 at z = 1.65, so that it runs into the ring at 1.7.
    /// </summary>
    private static Shape Hoop() => Merge(
        Barrel([(0.13f, 0.5f), (0.13f, 1.25f), (0.42f, 1.65f)], 8).Paint(Water),
        Ring(0.52f, 0.22f, 10, 4).AlongZ().Paint(Pink).At(0f, 0f, 1.7f));
}
