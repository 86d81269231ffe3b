/*
 * Assembles a tank design from painted shapes and gives it two motions, a drill that turns without
 * end and a pair of jaws that gape when the gun plays. Design places the shapes that the private
 * methods return and passes Animate on as the design's Finish step. Animate finds the moving
 * fittings in the model by the names Design gave them, so both must use the same constants.
 * Lengths along z grow toward the bow.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The mine layer: a digger in a hard hat, with a drill at its bow and a spiked mine on its back.</summary>
internal static class Mole
{
    private const int Orange = 0xFF8422;
    private const int Velvet = 0x76669A;
    private const int Yellow = 0xFFD530;
    private const int Pink = 0xFF9BB0;
    private const string Drill = "drill";
    private const string UpperJaw = "upper jaw";
    private const string LowerJaw = "lower jaw";

    /// <summary>
    /// The mine is merged into the head's shape and so moves with it. It is scaled before it is
    /// moved, or its offset would grow by 1.1 as well. Jaw serves twice: half a turn about z makes
    /// the lower jaw out of the upper.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Yellow, Iron, new TrackLoop((-1.4f, 0.36f), (-0.1f, 0.4f), (0.95f, 0.38f), (-0.85f, 0.4f, 0.58f))),
        Hull = new(Hull()),
        Head = new(Head() + Mine().Scale(1.1f).At(0f, 1.1f, -1.5f), y: 1.65f, z: -0.1f),
        Turret = new(Sphere(0.5f, 8).Paint(Velvet), y: 0.5f, z: 0.6f),
        Cannon = new(Mouth([(0.46f, 0.2f), (0.38f, 1f)], 0.3f, Velvet)),
        Muzzle = new(0f, 0f, 1.3f),
        Beacon = new(0f, 1.75f, -0.1f),
        Fittings =
        [
            new(Drill, TankModel.Hull, new(Bit(), y: 0.95f, z: 1.55f)) { BreaksOff = true },
            new(UpperJaw, TankModel.Cannon, new(Jaw(), y: 0.3f, z: 0.85f)),
            new(LowerJaw, TankModel.Cannon, new(Jaw().Turn(z: 180f), y: -0.3f, z: 0.85f)),
        ],
        Finish = Animate,
    };

    private static void Animate(TankModel model)
    {
        // A full 360 degrees ends in the pose it began with, so the loop closes without a jump.
        var spin = new Clip("Spin", 1.2f) { Loops = true }.Turn(model[Drill], (0f, Vector3.Zero), (1.2f, Vector3.Forward * 360f));
        model[Drill].Add(new ClipPlayer(spin));

        // Opposite signs swing the jaws apart, and one clip holds both so that they stay in step.
        var spit = new Clip("Spit", 0.45f).Turn(model[UpperJaw], Gape(-50f)).Turn(model[LowerJaw], Gape(50f));
        model.GunAnimator.Add(new ClipPlayer(new Clip("Rest"), spit).On("Play", spit.Name));

        // Opens within 0.07 seconds and takes the other 0.38 to close. It ends at zero, so the
        // next shot starts from a shut mouth.
        static Key<Vector3>[] Gape(float degrees) =>
            [(0f, Vector3.Zero), (0.07f, Vector3.Right * degrees, Pace.Slowing), (0.45f, Vector3.Zero, Pace.Accelerating)];
    }

    private static Shape Hull() => Merge(
        Belly(2.8f, z: -0.2f),
        Profile([(-1.8f, 0.7f), (-1.7f, 1.65f), (0.8f, 1.65f), (1.45f, 1.4f), (1.45f, 0.5f)], 1.5f, 0.1f).Paint(Orange),
        Fenders([(-1.95f, 1.05f), (-1.15f, 1.82f), (-0.5f, 1.82f), (1.45f, 1.15f)], 0.18f).Paint(Orange),
        Band(0.68f, 1.45f, 0.24f).Paint(Iron).At(0f, 0.95f),
        Profile([(1.2f, 1.3f), (1.7f, 1.15f), (1.95f, 0.45f), (1.4f, 0.9f)], 0.2f).Paint(White).Row(3, x: 0.28f).At(1.08f, 0f).MirrorX(),
        TailLights(0.45f, 1.3f, -1.76f));

    /// <summary>A stepped cone whose dark flutes wind on by one side with each step.</summary>
    private static Shape Bit() =>
        Barrel(Enumerable.Range(0, 8).Select(i => ((0.66f - i * 0.08f) * (i % 2 == 0 ? 1f : 0.8f), i * 0.17f)).Append((0f, 1.5f)), 8)
            .Paint(Steel)
            .PaintWhere(face => (Side(face.Center) + (int)(face.Center.Z / 0.17f)) % 4 == 0, Iron);

    /// <summary>
    /// Numbers the eight sides round the z axis: a point straight out along x gives 0.25 * 8 + 8 =
    /// 10. Bit adds the step number and paints where the sum divides by 4, which makes two flutes
    /// that shift one side per step. The added 8 keeps the result between 4 and 12 and, as a
    /// multiple of 4, does not alter which faces match.
    /// </summary>
    private static int Side(Vector3 point) => (int)MathF.Round(MathF.Atan2(point.X, point.Y) / MathF.Tau * 8f) + 8;

    private static Shape Head() => Merge(
        Lathe([(0.8f, 0f), (0.95f, 0.35f), (0.88f, 1.1f)]).Paint(Velvet),
        Dome(0.92f).Scale(1f, 0.75f, 1f).Paint(Yellow).At(0f, 1.1f),
        Cylinder(1.05f, 0.1f).Scale(1f, 1f, 1.1f).Paint(Yellow).At(0f, 1.1f, 0.12f),
        Lamp(0.24f).At(0f, 1.48f, 0.92f),
        Goggle().Scale(1.2f).Turn(y: 58f).At(0.74f, 0.72f, 0.46f).MirrorX(),
        Profile([(-0.6f, 0.2f), (-1.75f, 0.2f), (-2.05f, 0.7f), (-0.6f, 0.55f)], 0.9f, 0.06f).Paint(Yellow));

    private static Shape Goggle() => Mouth([(0.3f, -0.1f), (0.3f, 0.2f)], 0.23f, Steel, 8, light: 0xBFF3FF)
        + Band(0.09f, 0.1f, 0.12f, 6).Paint(Soot);

    private static Shape Mine()
    {
        // Moved out to 0.7 before any turn, so that the turns below swing it round the ball
        // instead of tipping it on the spot.
        var spike = Cone(0.14f, 0.4f, 0.05f, 4).Paint(TailLight).At(0f, 0.7f);
        // Nine spikes: one on top, four tilted by 52 degrees and four by 102, the last ring turned
        // 45 degrees to stand between those above.
        return Sphere(0.58f, 8).Paint(Iron) + spike + spike.Turn(x: 52f).Around(4) + spike.Turn(x: 102f).Around(4).Turn(y: 45f);
    }

    /// <summary>
    /// The outline starts at z = 0, which puts the hinge at the back edge when Animate turns the
    /// fitting.
    /// </summary>
    private static Shape Jaw() =>
        Profile([(0f, -0.26f), (0f, 0.16f), (0.4f, 0.16f), (0.7f, -0.1f), (0.7f, -0.26f)], 0.85f, 0.08f).Paint(Pink);
}
