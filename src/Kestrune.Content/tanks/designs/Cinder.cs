/*
 * Builds the flame tank's design out of shapes: Design sets the pieces, their places and their
 * fittings, and the private methods each shape one part. TankCatalog wraps Design in a Lazy, so
 * the battle, menu and portrait models share one TankDesign. AddFire is handed over as Finish and
 * adds effects to a model, not shapes.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The flame tank: a furnace with a blazing funnel, two stacked nozzles, a plough in front and a fuel drum behind.</summary>
internal static class Cinder
{
    private const int Coal = 0x524A5E;
    private const int Ember = 0xF04A1E;
    private const int Brass = 0xF2B134;
    private const int Blaze = 0xFFE24A;
    /// <summary>
    /// Half the gap between the nozzles: they stand 0.6 apart, so the muzzle at 0.3 and hole2 at
    /// -0.3 each lie on the axis of one.
    /// </summary>
    private const float NozzleY = 0.3f;
    private const float NozzleEnd = 1.85f;

    public static TankDesign Design() => new()
    {
        Gear = new(Brass, Ember, new TrackLoop((-1.2f, 0.54f), (-0.05f, 0.54f), (0.85f, 0.3f), (1.5f, 0.3f))),
        Hull = new(Hull()),
        Head = new(Furnace() + Funnel().At(0f, 1.2f, -0.3f), y: 1.55f, z: 0.15f),
        Turret = new(Axle(0.6f, 0.8f, 0.1f).Paint(Ember), y: 0.72f, z: 0.6f),
        Cannon = new(Nozzle().Row(2, y: NozzleY * 2f) + Box(0.6f, 1.15f, 0.2f, 0.05f).Paint(Coal).At(0f, 0f, 0.95f)),
        Muzzle = new(0f, NozzleY, NozzleEnd),
        Beacon = new(0f, 1.35f, 0.45f),
        Fittings =
        [
            new("hole2", TankModel.Cannon, Piece.Point(0f, -NozzleY, NozzleEnd)),
            new("drum", TankModel.Hull, new(Drum(), y: 2f, z: -1.7f)) { BreaksOff = true },
        ],
        Finish = AddFire,
    };

    private static void AddFire(TankModel model)
    {
        // The funnel stands at 1.2 in the head and its blaze begins 1 above that, hence 2.2; a
        // funnel moved in Design needs this point moved too.
        TankEffects.AddEmbers(model[TankModel.Head], new(0f, 2.2f, -0.3f));
        if (model.Form == TankForm.Battle)
            TankEffects.AddFlame(model[TankModel.Muzzle]);
    }

    private static Shape Hull() => Merge(
        Belly(3.1f),
        Profile([(-2f, 0.8f), (-2f, 1.55f), (1.1f, 1.55f), (1.8f, 1.2f), (1.8f, 0.5f)], 1.6f, 0.1f).Paint(Coal),
        Fenders([(-2f, 1.58f), (0.4f, 1.58f), (1f, 1.25f), (1.85f, 1.12f)], 0.2f).Paint(Ember),
        Many(5, i => Slat(0.25f - MathF.Abs(i - 2) * 0.14f).At((i - 2) * 0.5f, 0f)).Paint(Steel),
        Lamp(0.2f, Blaze).At(0.5f, 1.38f, 1.75f).MirrorX());

    /// <summary>
    /// A larger reach pushes the foot of the slat forward. Hull passes 0.25 for the middle one,
    /// 0.11 beside it and -0.03 at the ends, so the plough comes to a point.
    /// </summary>
    private static Shape Slat(float reach) => Profile([(1.8f, 1.1f), (2f, 1.1f), (2.5f + reach, 0.25f), (2.05f, 0.25f)], 0.34f);

    /// <summary>
    /// The decal lies at 1.16 because the drum, 2.3 long, ends at 1.15; any closer in and the flame
    /// would be buried.
    /// </summary>
    private static Shape Drum() => Merge(
        Axle(0.62f, 2.3f, 0.1f).Paint(Ember),
        Axle(0.66f, 0.16f).Row(2, x: 1.3f).Paint(Brass),
        Decal(Flame(0.8f), 1.16f).Paint(Blaze).Glowing().At(0f, -0.38f));

    private static IEnumerable<(float Z, float Y)> Flame(float height) =>
        new (float Z, float Y)[] { (0f, 0f), (0.3f, 0.12f), (0.36f, 0.45f), (-0.02f, 1f), (-0.1f, 0.5f), (-0.32f, 0.68f), (-0.34f, 0.16f) }
            .Select(point => (point.Z * height, point.Y * height));

    private static Shape Furnace() => Merge(
        Lathe([(0.8f, 0f), (1f, 0.2f), (1f, 0.85f), (0.8f, 1.22f), (0.4f, 1.38f)]).Paint(Coal),
        Cylinder(1.04f, 0.12f).Paint(Brass).At(0f, 0.18f),
        Many(3, i => Box(0.15f, 0.42f, 0.2f).Paint(Ember, Blaze).Glowing().At(0f, 0.55f, 0.9f).Turn(y: 82f + i * 17f)).MirrorX(),
        Eye(0.33f, Ember, frown: 32f, open: 28f).Turn(y: 55f).At(0.68f, 1.08f, 0.44f).MirrorX());

    private static Shape Funnel() => Merge(
        Lathe([(0.3f, 0f), (0.26f, 0.45f), (0.58f, 0.85f)], 8).Paint(Coal),
        Cylinder(0.6f, 0.16f, 8).Paint(Brass).At(0f, 0.92f),
        Lathe([(0.42f, 1f), (0.36f, 1.2f), (0f, 1.6f)], 5).Roughen(0.06f).Lean(0f, -0.2f).Paint(Ember, Blaze).Glowing());

    /// <summary>
    /// The mouth starts at 1.25, inside the barrel that ends at 1.3, so no gap shows between them.
    /// </summary>
    private static Shape Nozzle() => Merge(
        Barrel([(0.2f, 0.3f), (0.2f, 1.3f)], 8).Paint(Brass),
        Mouth([(0.2f, 1.25f), (0.33f, NozzleEnd)], 0.26f, Ember, 8, light: Blaze));
}
