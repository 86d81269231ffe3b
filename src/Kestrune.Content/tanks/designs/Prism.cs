/*
 * Assembles a tank design with glowing crystals and a three-clawed dish, and drives the claws
 * through a small set of clips. Design hangs the claws on the cannon as a fitting of their own, so
 * that they can turn while the dish stays still. Animate, passed on as the Finish step, looks that
 * fitting up by name, builds the clips and ties them to the gun animator's events. The battle form
 * also gets a beam there.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The laser tank: a cluster of crystals set in gold, behind a dish whose claws spin up as it charges.</summary>
internal static class Prism
{
    private const int Magenta = 0xFF3FA4;
    private const int Violet = 0x8A5CFF;
    private const int Aqua = 0x62E6FF;
    private const int Gold = 0xFFC23A;
    private const string Claws = "claws";

    public static TankDesign Design() => new()
    {
        Gear = new(White, Magenta, new TrackLoop((-1.3f, 0.4f), (-0.35f, 0.4f), (0.6f, 0.4f), (1.5f, 0.3f, 0.25f))),
        Hull = new(Hull()),
        Head = new(Setting() + Crystals(), y: 1.45f, z: -0.15f),
        Turret = new(Axle(0.45f, 1f, 0.1f).Paint(Gold), y: 1f, z: 0.45f),
        Cannon = new(Dish()),
        Muzzle = new(0f, 0f, 2.13f),
        Beacon = new(0f, 1.4f, 0.3f),
        Fittings = [new(Claws, TankModel.Cannon, new(Claw().Around(3).AlongZ(), z: 1.3f))],
        Finish = Animate,
    };

    private static void Animate(TankModel model)
    {
        // The fitting carries this name only because Design uses the same constant.
        var claws = model[Claws];
        // The clips hand over to each other by spread: Charge ends at 1.4, Beam holds 1.4 and Cool
        // leads from 1.4 back to 1, where Rest goes on. Change one of these ends and its neighbour
        // must follow, or the claws will jump. Speed comes from thirds over length: Rest turns 120
        // degrees in 3 seconds, Beam 360 in 0.3.
        var animator = new ClipPlayer(
            Spinning(new("Rest", 3f) { Loops = true }, thirds: 1, 1f, 1f),
            Spinning(new("Shot", 0.4f) { Next = "Rest" }, thirds: 2, 1.3f, 1f),
            Spinning(new("Charge", 1f), thirds: 5, 1f, 1.4f),
            Spinning(new("Beam", 0.3f) { Loops = true }, thirds: 3, 1.4f, 1.4f),
            Spinning(new("Cool", 0.6f) { Next = "Rest" }, thirds: 2, 1.4f, 1f));
        // Shot and Cool name Rest as their next clip. Beam loops instead, and SkillEnd is the
        // event that leads out of it to Cool.
        model.GunAnimator.Add(animator.On("Play", "Shot").On("SkillStart", "Charge").On("Fire", "Beam").On("SkillEnd", "Cool"));
        if (model.Form == TankForm.Battle)
            TankEffects.AddBeam(model, Magenta);

        // With three claws spaced evenly, a turn of 120 degrees looks like none at all. Whole
        // thirds therefore let each clip start again from zero with no visible snap. Only x and y
        // are scaled, so the claws spread outward without growing longer.
        Clip Spinning(Clip clip, int thirds, float fromSpread, float toSpread) => clip
            .Turn(claws, (0f, Vector3.Zero), (clip.Length, Vector3.Forward * 120f * thirds))
            .Scale(claws, (0f, new Vector3(fromSpread, fromSpread, 1f)), (clip.Length, new Vector3(toSpread, toSpread, 1f), Pace.Smooth));
    }

    /// <summary>
    /// The white side panels take their x from RunningGear.TrackX and so follow the tracks if that
    /// value moves.
    /// </summary>
    private static Shape Hull() => Merge(
        Belly(3f),
        Profile([(-1.8f, 0.6f), (-2f, 1.15f), (-1.5f, 1.48f), (1f, 1.48f), (2f, 1.05f), (1.6f, 0.55f)], 1.6f, 0.12f).Paint(Violet),
        Profile([(-2.1f, 1f), (-1.6f, 1.5f), (1.2f, 1.42f), (2.2f, 1.15f), (1.2f, 1.1f), (-1.4f, 1.1f)], 0.85f, 0.08f)
            .Paint(White).At(RunningGear.TrackX, 0f).MirrorX(),
        Decal([(-1.5f, 1.22f), (-1.4f, 1.34f), (1.1f, 1.3f), (1.3f, 1.22f)], 1.515f).Paint(Magenta).Glowing(),
        Lamp(0.17f, Aqua).At(0.42f, 1.12f, 2f).MirrorX());

    /// <summary>
    /// The gold ring starts at 0.66, a little below the white bowl's top at 0.7, which leaves no
    /// gap between them.
    /// </summary>
    private static Shape Setting() => Merge(
        Lathe([(0.75f, 0f), (1.05f, 0.35f), (0.95f, 0.7f)], 8).Paint(White),
        Lathe([(1f, 0.66f), (1f, 0.82f), (0.7f, 0.95f)], 8).Paint(Gold),
        Eye(0.33f, Violet, frown: 16f, open: 24f).Turn(y: 60f).At(0.76f, 0.72f, 0.38f).MirrorX());

    private static Shape Crystals() => Merge(
        Crystal(0.55f, 2.1f, Magenta).Turn(x: -16f).At(0f, 0.65f, -0.25f),
        Crystal(0.34f, 1.5f, Aqua).Turn(x: -55f).At(0f, 0.7f, -0.6f),
        Crystal(0.27f, 1.15f, Aqua).Turn(x: -8f, z: -32f).At(0.5f, 0.7f, -0.2f).MirrorX());

    /// <summary>
    /// Widest at 68 percent of its length, then drawn to a point. For radius 0.55 and length 2.1
    /// the foot is 0.385 wide from the axis, the waist lies at 1.428 and the tip at 2.1.
    /// </summary>
    private static Shape Crystal(float radius, float length, Pigment tint) =>
        Lathe([(radius * 0.7f, 0f), (radius, length * 0.68f), (0f, length)], 6)
            .Paint(tint, tint.Color.Lighter(0.5f)).Speckle(0.22f).Glowing();

    /// <summary>
    /// The first test gilds the rim, whose faces lie beyond z = 1.3; the second takes the inner
    /// cone, which faces forward with its centre near 1.24. The outer wall slopes backward and
    /// stays white. The crystal's tip reaches 1.03 + 1.1 = 2.13, the same as Muzzle in Design, so
    /// move the two together.
    /// </summary>
    private static Shape Dish() => Merge(
        Barrel([(0.3f, 0.3f), (0.3f, 0.8f)], 8).Paint(Violet),
        Barrel([(0.3f, 0.7f), (0.7f, 0.95f), (0.92f, 1.3f), (0.92f, 1.42f), (0.8f, 1.42f), (0.2f, 1.05f)], 12).Paint(White)
            .PaintWhere(face => face.Center.Z > 1.3f, Gold)
            .PaintWhere(face => face.Normal.Z > 0.5f && face.Center.Z < 1.3f, Violet),
        Crystal(0.22f, 1.1f, Magenta).AlongZ().At(0f, 0f, 1.03f));

    /// <summary>
    /// Drawn off the axis, from 0.28 to 0.72 out, so that Around(3) in Design can set the copies in
    /// a ring before AlongZ points them forward.
    /// </summary>
    private static Shape Claw() => Extrude([(0.55f, -0.1f), (0.72f, 0f), (0.66f, 0.5f), (0.28f, 0.9f), (0.48f, 0.42f)], 0.16f).Paint(Gold);
}
