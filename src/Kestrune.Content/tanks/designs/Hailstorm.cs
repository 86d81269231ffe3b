/*
 * Builds the multi tank's design around one rocket pod, which is shaped at the centre, moved out
 * to the side and then mirrored into a pair. The muzzle lies midway between the two pods. The
 * radar hangs on the mast and the mast on the hull, so the dish is placed relative to the mast's
 * foot, at 1.1, the height of the mast.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The multi tank: two crates of rockets held high on a slim cab, with a radar dish turning behind.</summary>
internal static class Hailstorm
{
    private const int Ice = 0x5FDCF0;
    private const int Navy = 0x1F6C9E;
    private const int Orange = 0xFF8A24;

    public static TankDesign Design() => new()
    {
        Gear = new(White, Orange, new TrackLoop((-1.55f, 0.3f, 0.3f), (-0.8f, 0.36f), (0f, 0.36f), (0.8f, 0.36f), (1.55f, 0.3f, 0.3f))),
        Hull = new(Hull()),
        Head = new(Cab(), y: 1.45f, z: 0.2f),
        Turret = new(Axle(0.3f, 1.6f).Paint(Iron), y: 1.3f),
        Cannon = new(Pod().At(1f, 0f).MirrorX()),
        Muzzle = new(0f, 0f, 1.7f),
        Beacon = new(0f, 1.95f, 0f),
        Fittings =
        [
            new("mast", TankModel.Hull, new(Cone(0.24f, 1.1f, 0.1f, 6).Standing().Paint(Iron), y: 1.4f, z: -1.85f)) { BreaksOff = true },
            new("Radar", "mast", new(Dish(), y: 1.1f)) { BreaksOff = true, Euler = new(0f, 150f, 0f) },
        ],
    };

    private static Shape Hull() => Merge(
        Belly(3f),
        Profile([(-2.1f, 0.9f), (-2.1f, 1.45f), (1.3f, 1.45f), (2f, 1.05f), (1.6f, 0.55f)], 1.6f, 0.1f).Paint(Navy),
        Fenders([(-2.05f, 1.42f), (1.65f, 1.42f), (2.1f, 1.15f)], 0.18f).Paint(Ice),
        Lamp(0.18f).At(0.45f, 1.15f, 2f).MirrorX(),
        TailLights(0.5f, 1.2f, -2.1f));

    /// <summary>
    /// The windscreen leans 34 degrees to lie flat on the sloping front of the cab, which falls
    /// back 0.4 over a height of 0.6, and it is centred on the middle of that slope.
    /// </summary>
    private static Shape Cab() => Merge(
        Cone(0.85f, 0.6f, 0.5f, 8).Standing().Paint(Navy),
        Profile([(-0.55f, 0.5f), (-0.55f, 1.9f), (0.45f, 1.9f), (0.85f, 1.3f), (0.5f, 0.5f)], 1f, 0.1f).Paint(White),
        Box(0.7f, 0.4f, 0.08f).Turn(x: -34f).Paint(0x9FF4FF).Glowing().At(0f, 1.6f, 0.66f));

    /// <summary>
    /// Only one eye is made, on the +X side, so that the mirrored pair of pods has one on each
    /// outer side. The rockets step forward by 0.12 for each 0.46 of height because the front face
    /// overhangs: it runs from 0.8 at the bottom to 1.15 at the top.
    /// </summary>
    private static Shape Pod() => Merge(
        Profile([(-1f, -0.7f), (-1f, 0.7f), (1.15f, 0.7f), (0.8f, -0.7f)], 0.9f, 0.1f).Paint(Ice),
        Box(0.98f, 1.48f, 0.3f, 0.06f).Paint(Navy).At(0f, 0f, -0.8f),
        Cloud().Paint(White).At(0f, 0.05f, -0.15f),
        Eye(0.3f, Navy, frown: 24f).Turn(y: 62f).At(0.34f, 0.42f, 0.62f),
        Many(3, i => Rocket().Row(2, x: 0.42f).At(0f, (i - 1) * 0.46f, 0.85f + i * 0.12f)));

    /// <summary>
    /// Everything lies at 0.46, just outside the pod's side at 0.45.
    /// </summary>
    private static Shape Cloud() => Merge(
        Spot(0.18f, 0.46f, 0.06f, 0f).Row(3, z: 0.24f),
        Spot(0.24f, 0.46f, 0.22f, -0.02f),
        Decal([(0.04f, -0.18f), (0.14f, -0.18f), (0f, -0.5f), (-0.1f, -0.5f)], 0.46f).Row(3, z: 0.24f));

    private static Shape Rocket() =>
        Barrel([(0.19f, -0.1f), (0.19f, 0.4f), (0.13f, 0.62f), (0f, 0.8f)], 6).Paint(White)
            .PaintWhere(face => face.Center.Z > 0.4f, Orange);

    /// <summary>
    /// Dish and feed are merged before the turn, so they tip upwards as one.
    /// </summary>
    private static Shape Dish() => Merge(
        Barrel([(0.15f, -0.15f), (0.5f, 0f), (0.7f, 0.28f), (0.6f, 0.28f), (0f, 0.05f)], 8).Paint(White),
        Barrel([(0.1f, 0f), (0.04f, 0.5f), (0.11f, 0.58f), (0f, 0.7f)], 4).Paint(Orange)).Turn(x: -32f).At(0f, 0.25f);
}
