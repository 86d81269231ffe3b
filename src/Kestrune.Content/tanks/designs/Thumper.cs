/*
 * Assembles a tank design around a wide mortar pot that tips between two cradle plates. Design
 * puts the plates in the head, the axle in the turret and the pot in the cannon, so the three must
 * agree on the height of the pivot. Nothing here moves by itself: the design has no fittings and
 * no Finish step.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The mortar: a pot that is all mouth, slung in an open cradle, with spare bombs and a spade behind.</summary>
internal static class Thumper
{
    private const int Sand = 0xF0BE5A;
    private const int Brick = 0xD2532E;
    private const int Gunmetal = 0x5E6C8C;

    /// <summary>
    /// The axle's height of 1.1 equals the centre of the arc in Cradle, which keeps it in the
    /// middle of the rounded plates. Change both together.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Sand, Brick, new TrackLoop((-1.2f, 0.52f), (0f, 0.52f), (1.2f, 0.52f))),
        Hull = new(Hull() + Spade()),
        Head = new(Cradle(), y: 1.55f),
        Turret = new(Axle(0.3f, 2.25f, 0.08f, 8).Paint(Brick), y: 1.1f),
        Cannon = new(Pot()),
        Muzzle = new(0f, 0f, 1.7f),
        Beacon = new(0f, 1.85f, -0.45f),
    };

    private static Shape Hull() => Merge(
        Belly(3f),
        Profile([(-1.75f, 0.7f), (-1.75f, 1.55f), (1.3f, 1.55f), (1.95f, 1.1f), (1.7f, 0.6f)], 1.7f, 0.1f).Paint(Sand),
        Fenders([(-1.9f, 1.3f), (-1.6f, 1.56f), (1.45f, 1.56f), (1.95f, 1.15f)], 0.18f).Paint(Sand),
        Lamp(0.19f).At(0.5f, 1.2f, 1.95f).MirrorX(),
        Bomb().Turn(x: -14f).At(1.05f, 1.55f, -1.35f).MirrorX());

    /// <summary>
    /// The arms end at z = -2.3 and y = 0.75, where the blade's front edge lies near -2.25, so they
    /// are sunk slightly into it.
    /// </summary>
    private static Shape Spade() => Merge(
        Beam(new(0.5f, 1.2f, -1.6f), new(0.5f, 0.75f, -2.3f), 0.2f).Paint(Iron).MirrorX(),
        Profile([(-2.15f, 1.2f), (-2.4f, 1.15f), (-2.65f, 0.2f), (-2.3f, 0.55f)], 1.9f, 0.05f).Paint(Brick));

    /// <summary>
    /// The threshold of 0.55 is also the height of a ring in the outline, so the colour changes
    /// along an edge. The wall below, centred at 0.375, stays iron; the shoulder and tip above turn
    /// brick.
    /// </summary>
    private static Shape Bomb() =>
        Lathe([(0.2f, 0f), (0.34f, 0.2f), (0.34f, 0.55f), (0.26f, 0.8f), (0f, 1.08f)], 8).Paint(Iron)
            .PaintWhere(face => face.Center.Y > 0.55f, Brick);

    /// <summary>
    /// The arc runs from 160 degrees down to 20, over the top, because the outline goes from the
    /// rear foot to the front one. In the other direction it would cross itself.
    /// </summary>
    private static Shape Cradle() => Merge(
        Cylinder(1.1f, 0.24f, 10, 0.06f).Paint(Brick).At(0f, 0.1f),
        Profile([(-0.85f, 0.15f), .. Arc(0f, 1.1f, 0.46f, 160f, 20f), (0.75f, 0.15f)], 0.3f, 0.07f).Paint(Sand).At(0.88f, 0f).MirrorX());

    /// <summary>
    /// The shape reaches behind z = 0 as well as before it, since the pot hangs on its axle near
    /// the middle. The sand band covers the gap between the barrels at 0.75 and 0.8. The barrel
    /// with two points at 1.51 is a flat black disc, 0.01 in front of the barrel's end, that makes
    /// the mouth look deep.
    /// </summary>
    private static Shape Pot() => Merge(
        Barrel([(0.3f, -0.95f), (0.62f, -0.75f), (0.78f, -0.3f), (0.78f, 0.3f), (0.7f, 0.75f)], 12).Paint(Gunmetal),
        Band(0.78f, 0.72f, 0.2f, 12).Paint(Sand),
        Barrel([(0.7f, 0.8f), (0.8f, 1.15f), (1.02f, 1.5f)], 12).Paint(Gunmetal),
        Mouth([(1f, 1.45f), (1.12f, 1.52f), (1.12f, 1.78f), (1.04f, 1.86f)], 0.84f, Brick, 12),
        Barrel([(0f, 1.51f), (0.8f, 1.51f)], 12).Paint(Soot),
        Sphere(0.2f, 6).Paint(Sand).At(0f, 0f, -1.08f),
        Eye(0.34f, Gunmetal, frown: 22f).Turn(y: 50f).At(0.45f, 0.78f, 0.2f).MirrorX());
}
