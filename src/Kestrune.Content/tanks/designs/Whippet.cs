/*
 * Assembles a tank design shaped like a dragster, with its engine and wing in one fitting that can
 * turn apart from the hull. Jet and Wing are drawn in the tank's own upright coordinates; Design
 * lays them on their back and gives the fitting the opposite angle, so at rest they stand as
 * drawn. A second fitting, a bare point, marks a place in the nozzle and hangs from the engine.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The speed tank: a needle-nosed dragster with one huge rear wheel, a jet engine and a high wing.</summary>
internal static class Whippet
{
    private const int Red = 0xF2303C;
    private const int Gold = 0xFFC62E;
    private const int Ink = 0x2B3C78;
    /// <summary>
    /// The booster names this fitting as its parent, so it goes wherever the engine goes.
    /// </summary>
    private const string Engine = "engine";

    /// <summary>
    /// The wheels shrink from 0.66 at the rear to 0.24 at the bow. The engine's shape is turned by
    /// 90 degrees and its fitting by -90, which cancel out; change one alone and the wing tips
    /// over. The booster's own 90 degrees undo its parent's angle. Its y of 2.3 and z of 1.35 in
    /// the engine's frame mean 2.3 behind the middle and 1.35 high, on the axis of the jet.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Gold, Red, new TrackLoop((-1.1f, 0.66f), (0.05f, 0.44f), (0.85f, 0.32f), (1.5f, 0.24f))),
        Hull = new(Hull()),
        Head = new(Helmet(), y: 1.557664f, z: -0.4201991f),
        Turret = new(Sphere(0.38f, 8).Paint(Red), y: 0.5f, z: 0.7f),
        Cannon = new(Gun()),
        Muzzle = new(0f, 0f, 2f),
        Beacon = new(0f, 1.1f, -0.1f),

        // The turbo turns the engine about with the hull, by angles in which it lies on its back.
        Fittings =
        [
            new(Engine, TankModel.Root, new((Jet() + Wing()).Turn(x: 90f))) { Euler = new(-90f, 0f, 0f), BreaksOff = true },
            new("Booster", Engine, Piece.Point(0f, 2.3f, 1.35f)) { Euler = new(90f, 0f, 0f) },
        ],
    };

    /// <summary>
    /// The white stripe repeats the line of the red nose but lies 0.01 to 0.04 higher, so the two
    /// surfaces do not coincide.
    /// </summary>
    private static Shape Hull() => Merge(
        Belly(2.8f, top: 0.8f, z: -0.2f),
        Profile([(-1.7f, 0.7f), (-1.7f, 1.6f), (0.3f, 1.6f), (1.6f, 1.05f), (2.65f, 0.5f), (1.6f, 0.4f)], 1.4f, 0.1f).Paint(Red),
        Profile([(0.3f, 1.61f), (1.6f, 1.07f), (2.6f, 0.54f), (1.5f, 0.9f)], 0.4f).Paint(White),
        Fenders([(-1.7f, 1.82f), (-0.8f, 1.84f), (0.4f, 1.38f), (1.7f, 0.95f)], 0.16f).Paint(Red),
        Box(2.8f, 0.09f, 0.5f).Turn(x: 12f).Paint(White).At(0f, 0.42f, 2.3f),
        Profile([(2.65f, 0.25f), (2f, 0.25f), (1.95f, 0.75f)], 0.08f).Paint(Red).At(1.4f, 0f).MirrorX(),
        Box(0.5f, 0.3f, 0.7f, 0.06f).Turn(x: 20f).Paint(Steel).At(0f, 1.42f, 0.95f),
        Lamp(0.15f).At(0.48f, 1.05f, 1.85f).MirrorX());

    /// <summary>
    /// Built facing forward like a gun, then turned round before it is moved. The nozzle so ends at
    /// -1.3 - 1.35 = -2.65.
    /// </summary>
    private static Shape Jet() => Merge(
        Barrel([(0.5f, 0f), (0.62f, 0.3f), (0.62f, 0.6f), (0.42f, 0.85f)]).Paint(Steel),
        Mouth([(0.4f, 0.8f), (0.6f, 1.35f)], 0.5f, Iron, light: 0xFF9A2E)).Turn(y: 180f).At(0f, 1.35f, -1.3f);

    /// <summary>
    /// The wing is 2.5 wide and ends at 1.25. The end plates, 0.1 thick and centred at 1.28, start
    /// at 1.23 and so overlap it slightly.
    /// </summary>
    private static Shape Wing() => Merge(
        Profile([(-1.2f, 1.7f), (-1.55f, 1.7f), (-2.25f, 2.85f), (-2f, 2.85f)], 0.1f).Paint(Iron).At(0.8f, 0f).MirrorX(),
        Box(2.5f, 0.12f, 0.85f).Turn(x: 14f).Paint(White).At(0f, 2.9f, -2.15f),
        Profile([(-1.7f, 2.7f), (-2.55f, 2.7f), (-2.8f, 3.3f), (-1.9f, 3.1f)], 0.1f).Paint(Red).At(1.28f, 0f).MirrorX());

    /// <summary>
    /// The barrel closes to a point at both ends and makes an egg along z. The red stripe takes the
    /// faces that look upward and hardly sideways, which leaves the middle line of the crown.
    /// </summary>
    private static Shape Helmet() => Merge(
        Collar(0.65f),
        Barrel([(0f, -1.25f), (0.45f, -0.7f), (0.72f, -0.1f), (0.7f, 0.35f), (0.48f, 0.72f), (0f, 0.9f)])
            .Scale(1.1f, 0.95f, 1f).Paint(White)
            .PaintWhere(face => face.Normal.Y > 0f && MathF.Abs(face.Normal.X) < 0.1f, Red).At(0f, 0.55f),
        Eye(0.32f, Red, frown: 22f).Turn(y: 55f).At(0.54f, 0.9f, 0.35f).MirrorX(),
        Profile([(0f, 0f), (-0.75f, 0.55f), (-0.4f, -0.2f)], 0.14f).Paint(Ink).Turn(z: -20f).At(0.5f, 1f, -0.05f).MirrorX());

    /// <summary>
    /// One band repeated three times makes the cooling rings; at 0.27 they stand clear of the pipe,
    /// which is at most 0.26.
    /// </summary>
    private static Shape Gun() => Merge(
        Barrel([(0.26f, 0.2f), (0.19f, 1.6f)], 8).Paint(Steel),
        Band(0.27f, 0.75f, 0.1f, 8).Row(3, z: 0.22f).Paint(Iron),
        Mouth([(0.2f, 1.5f), (0.29f, 1.6f), (0.25f, 2f)], 0.16f, Gold, 8));
}
