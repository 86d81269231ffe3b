/*
 * Builds the power tank's design, with the trunk as the main gun and the side guns and ears as
 * fittings of the head. SideGun and Ear are each called once a side, with a sign of -1 for left
 * and 1 for right that flips the offset in X. Each side gun brings two points at its barrel ends,
 * placed in its own space so that they go where it goes.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The power tank: a shaggy hulk with a high brow, flapping ears, a trunk for a gun and two more guns over each tusk.</summary>
internal static class Mammoth
{
    private const int Fur = 0xE8914A;
    private const int DarkFur = 0xAA5A30;
    private const int Ivory = 0xFFF4D6;
    private const int Pink = 0xFFB49A;

    // The twin side guns, long and fat enough to show beside the trunk at battle size.
    private const float GunSpacing = 0.36f;
    /// <summary>
    /// Sets both the end of the barrels in Tusk and the two hole points in SideGun, so a new length
    /// keeps them matched.
    /// </summary>
    private const float GunLength = 1.45f;

    public static TankDesign Design() => new()
    {
        Gear = new(Ivory, Fur, new TrackLoop((-1.35f, 0.58f), (0f, 0.58f), (1.35f, 0.58f))),
        Hull = new(Hull()),
        Head = new(Head(), y: 1.8f, z: -0.15f),
        Turret = new(Sphere(0.62f, 8).Paint(Fur), y: 0.75f, z: 0.8f),
        Cannon = new(Trunk()),
        Muzzle = new(0f, 0f, 2.15f),
        Beacon = new(0f, 2f, -0.2f),
        Fittings = [.. SideGun("left", -1f), .. SideGun("right", 1f), Ear("HeadWing_L", -1f), Ear("HeadWing_R", 1f)],
    };

    private static Shape Hull() => Merge(
        Belly(3.2f),
        Profile([(-2f, 0.8f), (-2.1f, 1.5f), (-1.6f, 1.85f), (1.3f, 1.8f), (2.05f, 1.3f), (1.8f, 0.6f)], 1.7f, 0.12f).Paint(Fur),
        Profile([(2.1f, 1.35f), (1.6f, 1.75f), (-1.7f, 1.8f), (-2.2f, 1.35f), .. Fringe()], 0.9f).Paint(DarkFur).At(1.12f, 0f).MirrorX(),
        Rod([(-2f, 1.6f), (-2.35f, 1.55f), (-2.5f, 1.1f)], 0.08f).Paint(Fur),
        Cone(0.18f, 0.4f, sides: 5).Turn(x: 190f).Paint(DarkFur).At(0f, 0.95f, -2.52f),
        Lamp(0.19f).At(0.45f, 1.2f, 2.1f).MirrorX());

    /// <summary>
    /// Lower edge of the fur skirt, from Z -2.15 to 2.05. It must run from back to front, since the
    /// outline in Hull arrives at the back and closes at the front. Even points hang to 1.02 and
    /// odd ones rise to 1.34; with 13 points both ends hang low.
    /// </summary>
    private static IEnumerable<(float Z, float Y)> Fringe() =>
        Enumerable.Range(0, 13).Select(i => (-2.15f + i * 0.35f, i % 2 == 0 ? 1.02f : 1.34f));

    private static Shape Head() => Merge(
        Lathe([(0.95f, 0f), (1.15f, 0.45f), (1.1f, 1.05f), (0.85f, 1.6f), (0.4f, 1.9f)]).Scale(0.95f, 1f, 1.1f).Paint(Fur).Speckle(0.04f),
        Lathe([(0.82f, 1.5f), (0.75f, 1.85f), (0.3f, 2.08f)], 7).Roughen(0.09f).Paint(DarkFur),
        Cone(0.24f, 0.7f, sides: 4).Turn(x: 55f).Paint(DarkFur).At(0f, 2f, 0.55f).Row(3, x: 0.3f),
        Eye(0.33f, DarkFur, frown: 20f).Turn(y: 48f).At(0.62f, 1.35f, 0.66f).MirrorX());

    /// <summary>
    /// The radius drops at 0.8 and again at 1.25 to form the folds of the trunk.
    /// </summary>
    private static Shape Trunk() => Merge(
        Barrel([(0.55f, 0.2f), (0.5f, 0.75f), (0.43f, 0.8f), (0.47f, 1.2f), (0.39f, 1.25f), (0.43f, 1.7f)]).Paint(Fur),
        Mouth([(0.42f, 1.65f), (0.56f, 1.8f), (0.56f, 2.15f)], 0.36f, Iron));

    private static Fitting[] SideGun(string side, float sign) =>
    [
        new($"gun_{side}", TankModel.Head, new(Tusk(), sign * 1.05f, 0.5f, 0.5f)) { BreaksOff = true },
        new($"hole_{side}_1", $"gun_{side}", Piece.Point(0f, GunSpacing, GunLength)),
        new($"hole_{side}_2", $"gun_{side}", Piece.Point(0f, 0f, GunLength)),
    ];

    /// <summary>
    /// Mount, barrels and tusk form one shape, so they break off together. The row is centred at
    /// first, with barrels at -0.18 and 0.18; raising it by half the spacing puts them at 0 and
    /// 0.36, where SideGun has its points.
    /// </summary>
    private static Shape Tusk() => Merge(
        Box(0.55f, 0.95f, 0.8f, 0.1f).Paint(Iron).At(0f, 0.15f),
        Mouth([(0.17f, 0.3f), (0.15f, GunLength - 0.2f), (0.2f, GunLength - 0.16f), (0.2f, GunLength)], 0.13f, Steel, 8)
            .Row(2, y: GunSpacing).At(0f, GunSpacing / 2f),
        Band(0.19f, 0.75f, 0.12f, 8).Paint(Iron).Row(2, y: GunSpacing).At(0f, GunSpacing / 2f),
        Rod([(0.2f, -0.25f), (0.9f, -0.55f), (1.6f, -0.6f), (2.2f, -0.3f), (2.55f, 0.25f), (2.6f, 0.9f)], 0.36f, 0.06f, 6).Paint(Ivory));

    /// <summary>
    /// The ear is shifted back before it is turned, so it swings about a point near its front edge,
    /// and the sign makes the rear edge stand away from the head on both sides.
    /// </summary>
    private static Fitting Ear(string name, float sign)
    {
        (float Z, float Y)[] outline = [(0.8f, -0.3f), .. Arc(0f, 0.1f, 0.8f, 25f, 205f, 5), (-0.35f, -0.5f), (0.1f, -0.95f)];
        // X is left unscaled to keep the lining at 0.11, just outside the ear's side at 0.1.
        var lining = Decal(outline, 0.11f).Scale(1f, 0.7f, 0.7f).Paint(Pink);
        var ear = (Profile(outline, 0.2f, 0.06f).Paint(DarkFur) + lining).At(0f, 0.5f, -0.5f).Turn(y: sign * -20f);
        return new(name, TankModel.Head, new(ear, sign * 1.12f, 0.6f, -0.35f));
    }
}
