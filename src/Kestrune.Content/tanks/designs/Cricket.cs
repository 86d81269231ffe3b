/*
 * Builds the jump tank's design, with the hind legs and the rocket nozzle as fittings of the hull.
 * Both legs use the same Leg shape, which is centred on its own X axis and so needs no mirroring,
 * only an offset of LegX to either side. The knee and ankle points tie the parts of a leg
 * together.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The jump tank: folded hind legs on springs, long feelers, and a rocket nozzle under its tail.</summary>
internal static class Cricket
{
    private const int Lime = 0xD2F530;
    private const int Umber = 0x5A3E58;
    private const int Orange = 0xFF7F2A;
    private const float LegX = 1.3f;

    /// <summary>
    /// Written in the leg's own space. The shank and the springs follow this point, but the thigh
    /// and the foot are placed by their own numbers.
    /// </summary>
    private static readonly Vector3 knee = new(0f, 3.2f, -1.55f);
    private static readonly Vector3 ankle = new(0f, 0.35f, -2.2f);

    public static TankDesign Design() => new()
    {
        Gear = new(Lime, Orange, new TrackLoop((-0.6f, 0.4f), (0.35f, 0.4f), (1.3f, 0.4f))),
        Hull = new(Hull()),
        Head = new(Head(), y: 1.55f, z: 0.6f),
        Turret = new(Sphere(0.42f, 8).Paint(Umber), y: 0.5f, z: 0.6f),
        Cannon = new(Gun()),
        Muzzle = new(0f, 0f, 1.65f),
        Beacon = new(0f, 1.45f, -0.2f),
        Fittings =
        [
            new("right leg", TankModel.Hull, new(Leg(), x: LegX)) { BreaksOff = true },
            new("left leg", TankModel.Hull, new(Leg(), x: -LegX)) { BreaksOff = true },
            new("Boost", TankModel.Hull, new(Nozzle(), y: 1.25f, z: -1.6f)) { Euler = new(90f, 0f, 0f) },
        ],
    };

    private static Shape Hull() => Merge(
        Belly(2.4f, z: 0.35f),
        Profile([(-1f, 0.8f), (-1f, 1.55f), (1.3f, 1.55f), (1.9f, 1.1f), (1.6f, 0.55f)], 1.6f, 0.14f).Paint(Umber),
        Fenders([(-1.1f, 1.32f), (1.45f, 1.32f), (1.9f, 1f)], 0.16f).Paint(Lime),
        Abdomen().Turn(y: 180f).Turn(x: 12f).At(0f, 1.5f, -0.3f),
        Lamp(0.17f).At(0.42f, 1.15f, 1.92f).MirrorX());

    /// <summary>
    /// Built along +Z and striped there, before Hull turns it to the rear and tips the tail up. The
    /// stripes change at 0.5, 0.9, 1.3 and so on, just where the rings lie: a face centred at 0.7
    /// gives 1 and turns umber, one at 1.1 gives 2 and stays lime.
    /// </summary>
    private static Shape Abdomen() =>
        Barrel([(0.6f, 0f), (0.75f, 0.5f), (0.74f, 0.9f), (0.66f, 1.3f), (0.52f, 1.7f), (0.32f, 2.1f), (0f, 2.5f)], 8).Paint(Lime)
            .PaintWhere(face => (int)((face.Center.Z - 0.1f) / 0.4f) % 2 == 1, Umber);

    /// <summary>
    /// The thigh is 2.25 long and leans back 38 degrees from (1.4, -0.15), which brings its tip to
    /// about (3.17, -1.54), at the knee. The springs tilt by 13 degrees because the shank does:
    /// 0.65 along Z over 2.85 of height. Move a joint and these angles must be worked out again.
    /// </summary>
    private static Shape Leg() => Merge(
        Lathe([(0.2f, 0f), (0.48f, 0.35f), (0.44f, 0.95f), (0.16f, 2.25f)], 6).Scale(0.6f, 1f, 1f).Paint(Orange)
            .Turn(x: -38f).At(0f, 1.4f, -0.15f),
        Axle(0.27f, 0.5f, sides: 8).Paint(Lime).At(knee),
        Beam(knee, ankle, 0.16f).Paint(Umber),
        Many(5, i => Cylinder(0.26f, 0.09f, 6).Turn(x: 13f).At(Maths.Lerp(ankle, knee, 0.12f + i * 0.08f))).Paint(Steel),
        Profile([(-2.55f, 0.1f), (-2.35f, 0.45f), (-2f, 0.4f), (-1.55f, 0.1f)], 0.5f, 0.06f).Paint(Orange));

    private static Shape Nozzle() =>
        Mouth([(0.3f, 0f), (0.26f, 0.3f), (0.42f, 0.5f), (0.52f, 0.85f)], 0.43f, Iron, light: Orange);

    private static Shape Head() => Merge(
        Collar(0.6f),
        Sphere(0.82f).Scale(1f, 0.92f, 1f).Paint(Lime).At(0f, 0.72f),
        Eye(0.42f, Umber, frown: 6f, open: 55f).Turn(y: 55f).At(0.52f, 1.08f, 0.3f).MirrorX(),
        Feeler().Turn(z: -12f).At(0.2f, 1.35f, 0.2f).MirrorX());

    private static Shape Feeler() =>
        Rod([(0f, 0f), (0.15f, 0.6f), (0.55f, 1f), (1.1f, 1.05f)], 0.07f, 0.04f, 4).Paint(Iron)
        + Gem(0.15f).Paint(Orange).At(0f, 1.05f, 1.15f);

    /// <summary>
    /// The mouth ends at 1.65, which Design repeats as the muzzle's Z; change both together.
    /// </summary>
    private static Shape Gun() => Merge(
        Barrel([(0.3f, 0.2f), (0.25f, 1.25f)], 8).Paint(Umber),
        Mouth([(0.25f, 1.2f), (0.38f, 1.3f), (0.38f, 1.65f)], 0.24f, Orange, 8));
}
