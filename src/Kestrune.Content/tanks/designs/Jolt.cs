/*
 * Builds the stun tank's design and, through Finish, adds a crackle around the globe of its coil.
 * The globe field holds that spot in the head's space and is read both by the shapes and by the
 * effect, so the two stay together when it moves. Unlike the shapes, the crackle is added to a
 * model, on its head node.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The stun tank: a crackling coil tower, a fork for a gun and a bank of batteries.</summary>
internal static class Jolt
{
    private const int Yellow = 0xFFD52B;
    private const int Indigo = 0x4A3CC4;
    private const int Copper = 0xE8803A;
    private const int Spark = 0x35D2FF;

    private static readonly Vector3 globe = new(0f, 2.3f, -0.2f);

    public static TankDesign Design() => new()
    {
        Gear = new(Yellow, Indigo, new TrackLoop((-1.3f, 0.5f), (-0.38f, 0.32f), (0.38f, 0.32f), (1.3f, 0.5f))),
        Hull = new(Hull()),
        Head = new(Head() + Coil().At(0f, 1f, globe.Z), y: 1.55f),
        Turret = new(Axle(0.42f, 0.8f, 0.1f).Paint(Indigo), y: 0.6f, z: 0.85f),
        Cannon = new(Fork()),
        Muzzle = new(0f, 0f, 1.8f),
        Beacon = new(0f, 1.15f, 0.6f),
        Finish = model => TankEffects.AddCrackle(model[TankModel.Head], globe, Spark),
    };

    private static Shape Hull() => Merge(
        Belly(3.1f),
        Profile([(-1.85f, 0.7f), (-1.85f, 1.55f), (1.2f, 1.55f), (1.95f, 1.15f), (1.7f, 0.55f)], 1.7f, 0.12f).Paint(Indigo),
        Fenders([(-2f, 1.2f), (-1.7f, 1.55f), (1.6f, 1.55f), (2.05f, 1.2f)], 0.2f).Paint(Indigo),
        Battery().Row(2, z: 0.62f).At(1.05f, 1.55f, -1.5f).MirrorX(),
        Lamp(0.18f, Spark).At(0.45f, 1.2f, 1.97f).MirrorX());

    /// <summary>
    /// The side is straight from 0 to 0.8; the extra point at 0.5 is there to give the yellow paint
    /// a clean edge.
    /// </summary>
    private static Shape Battery() =>
        Lathe([(0.28f, 0f), (0.28f, 0.5f), (0.28f, 0.8f), (0.1f, 0.82f), (0.1f, 0.96f)], 6).Paint(Steel)
            .PaintWhere(face => face.Center.Y < 0.5f, Yellow);

    /// <summary>
    /// Centred on zero, unlike an outline that stands on its base: a height of 0.8 spans -0.4 to
    /// 0.4.
    /// </summary>
    private static IEnumerable<(float Z, float Y)> Bolt(float height) =>
        new (float Z, float Y)[] { (0.08f, -0.5f), (-0.2f, 0.06f), (-0.02f, 0.04f), (-0.12f, 0.5f), (0.24f, -0.12f), (0.03f, -0.1f) }
            .Select(point => (point.Z * height, point.Y * height));

    /// <summary>
    /// The bolt lies at 0.945 because the scaled head is 1.7 * 1.1 = 1.87 wide and its side is at
    /// 0.935. A wider head would swallow it.
    /// </summary>
    private static Shape Head() => Merge(
        Collar(0.8f),
        Profile([(-1f, 0.1f), (-1f, 1.05f), (0.6f, 1.05f), (0.95f, 0.7f), (0.95f, 0.1f)], 1.7f, 0.16f)
            .Scale(1.1f, 1.08f, 1.1f).Paint(Yellow),
        Decal(Bolt(0.8f), 0.945f).Paint(Indigo).At(0f, 0.58f, -0.4f),
        Eye(0.34f, Indigo, frown: 8f, open: 58f).Turn(y: 50f).At(0.74f, 0.84f, 0.58f).MirrorX());

    /// <summary>
    /// Design sets the coil 1 above the head's origin, so 1 is taken off here and the sphere ends
    /// up at globe.Y again. Change that offset in both places.
    /// </summary>
    private static Shape Coil() => Merge(
        Cone(0.26f, 1.1f, 0.16f, 6).Standing().Paint(White),
        Many(3, i => Cylinder(0.62f - i * 0.11f, 0.16f, 8, 0.05f).At(0f, 0.2f + i * 0.28f)).Paint(Copper),
        Sphere(0.4f, 8).Paint(0x1F8CFF, 0x9FF4FF).Glowing().At(0f, globe.Y - 1f));

    private static Shape Fork()
    {
        // The sum binds after the paint, so the steel does not cover the glowing bead at the tip.
        var tine = Profile([(0.7f, 0f), (0.7f, 0.3f), (1f, 0.62f), (1.75f, 0.62f), (2.1f, 0.3f), (1.15f, 0.34f), (1f, 0f)], 0.36f, 0.06f)
            .Paint(Steel)
            + Sphere(0.15f, 6).Paint(Spark).Glowing().At(0f, 0.34f, 2.05f);
        // A half turn about the barrel's axis puts the second tine below the first. The muzzle at
        // 1.8 lies between the spike's end at 1.6 and the tips at 2.1.
        return Merge(
            Band(0.36f, 0.58f, 0.12f, 8).Row(2, z: 0.18f).Paint(Copper),
            Band(0.24f, 0.6f, 0.8f, 8).Paint(Iron),
            Barrel([(0.17f, 1f), (0f, 1.6f)], 6).Paint(Spark).Glowing(),
            tine,
            tine.Turn(z: 180f));
    }
}
