/*
 * Builds the homing tank's design, whose missile rides on a chain of fittings. Misile_Stand sits
 * on the head, Misile_Stand2 on that and Misile on top, each placed in the space of the one
 * before. The tilt of -16 degrees is therefore given once, at Misile_Stand2, and raises the
 * missile's nose along with its rail.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The homing tank: a bird of prey with swept tail fins, under a missile nearly as long as itself.</summary>
internal static class Harrier
{
    private const int Slate = 0x4B5490;
    private const int Beak = 0xFFC62E;
    private const int Red = 0xF03A3A;

    public static TankDesign Design() => new()
    {
        Gear = new(Beak, Red, new TrackLoop((-1.35f, 0.42f), (-0.4f, 0.38f), (0.5f, 0.38f), (1.35f, 0.34f))),
        Hull = new(Hull()),
        Head = new(Head(), y: 1.45f),
        Turret = new(Bill(), y: 0.45f, z: 0.75f),
        Cannon = new(Mouth([(0.22f, 0.3f), (0.22f, 1.2f), (0.3f, 1.25f), (0.3f, 1.55f)], 0.18f, Iron, 8)),
        Muzzle = new(0f, 0f, 1.55f),
        Beacon = new(0f, 1f, 0.5f),
        Fittings =
        [
            new("Misile_Stand", TankModel.Head, new(Cone(0.42f, 0.55f, 0.24f, 6).Standing().Paint(Iron), y: 0.9f, z: -0.4f)),
            new("Misile_Stand2", "Misile_Stand", new(Rail(), y: 0.5f)) { Euler = new(-16f, 0f, 0f), BreaksOff = true },
            new("Misile", "Misile_Stand2", new(Missile(), y: 0.5f, z: 0.2f)) { BreaksOff = true },
        ],
    };

    private static Shape Hull() => Merge(
        Belly(3f),
        Profile([(-1.9f, 0.8f), (-1.9f, 1.45f), (0.9f, 1.45f), (2.15f, 0.85f), (1.6f, 0.5f)], 1.6f, 0.1f).Paint(Slate),
        Fenders([(-1.9f, 1.42f), (1.2f, 1.3f), (2f, 0.9f)], 0.16f).Paint(White),
        Wing().Turn(z: -14f).At(1.25f, 1.3f).MirrorX(),
        Lamp(0.17f).At(0.45f, 1.1f, 1.9f).MirrorX(),
        TailLights(0.5f, 1.15f, -1.9f));

    /// <summary>
    /// The outline runs out along the top edge and back through two notches, which leaves three
    /// swept tips.
    /// </summary>
    private static Shape Wing() => Profile(
        [(0.2f, 0f), (-0.9f, 0.55f), (-2.6f, 1f), (-2.1f, 0.55f), (-2.5f, 0.5f), (-1.95f, 0.2f), (-2.25f, 0.1f), (-1.6f, -0.1f)],
        0.18f).Paint(Slate, 0x9AA6E0);

    private static Shape Head() => Merge(
        Collar(0.8f),
        Profile([(-0.8f, 0.1f), (-1.45f, 0.35f), (-1f, 0.55f), (-1.3f, 0.9f), (0.45f, 1f), (0.95f, 0.7f), (0.9f, 0.1f)], 1.55f, 0.16f)
            .Scale(1.08f).Paint(White),
        Eye(0.34f, Slate, frown: 28f, open: 26f).Turn(y: 55f).At(0.68f, 0.74f, 0.48f).MirrorX());

    /// <summary>
    /// Used as the turret, so it belongs to the gun and not to the head. At the gun's height it
    /// reaches about 1.03, which leaves the last 0.5 of the barrel in view.
    /// </summary>
    private static Shape Bill() =>
        Profile([(-0.1f, -0.3f), (-0.1f, 0.48f), (0.55f, 0.52f), (1f, 0.25f), (1.08f, -0.55f), (0.68f, -0.22f)], 0.72f, 0.1f).Paint(Beak);

    private static Shape Rail() => Axle(0.22f, 0.7f, sides: 6).Paint(Beak) + Box(0.3f, 0.16f, 1.7f).Paint(Iron).At(0f, 0.12f, 0.2f);

    /// <summary>
    /// The order of the paints matters: yellow covers all beyond 0.45, then red takes what lies
    /// beyond 0.7 and leaves a yellow ring. The point at 0.45 does not change the radius; it only
    /// gives the paint an edge to stop at. The fins are turned by 45 degrees while their axis is
    /// still upright, then laid along Z, so they form an X.
    /// </summary>
    private static Shape Missile() => Merge(
        Barrel([(0.22f, -1.45f), (0.38f, -1.05f), (0.38f, 0.45f), (0.38f, 0.7f), (0.3f, 1.15f), (0f, 1.7f)]).Paint(White)
            .PaintWhere(face => face.Center.Z > 0.45f, Beak)
            .PaintWhere(face => face.Center.Z > 0.7f, Red),
        Extrude([(0.25f, -1.3f), (0.85f, -1.65f), (0.85f, -1.15f), (0.3f, -0.5f)], 0.08f).Around(4).Turn(y: 45f).AlongZ().Paint(Red));
}
