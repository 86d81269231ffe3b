/*
 * Assembles a tank design shaped like a mushroom with two jars behind it. The jars are spread over
 * three shapes that must line up: an iron frame in the hull, the glowing liquid, and the glass
 * round it. The last two are fittings from the same method with different radii. The rest of the
 * body is built from one method for each piece, and no Finish step is needed.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The poison tank: a sleepy mushroom under a wide spotted cap, fed from two jars that show how much is left.</summary>
internal static class Toadstool
{
    private const int Purple = 0xA43CE0;
    private const int Plum = 0x6F36A8;
    private const int Cream = 0xFBEFD5;
    private const int Venom = 0x9BF22B;
    /// <summary>
    /// Shared by the jars and their frame, so that both stay on the same line.
    /// </summary>
    private const float JarX = 1f;
    /// <summary>
    /// The lid in JarFrame does not follow this value. The glass stands from 1.55 to 2.5 and the
    /// lid starts at 1.5 + 0.98 = 2.48, so a shorter jar would leave a gap.
    /// </summary>
    private const float JarHeight = 0.95f;

    /// <summary>
    /// The liquid's radius of 0.38 fits within the glass at 0.44. They are separate fittings
    /// because only the outer one takes the glass material.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Cream, Purple, new TrackLoop((-1.35f, 0.42f), (-0.45f, 0.42f), (0.45f, 0.42f), (1.35f, 0.42f))),
        Hull = new(Hull() + JarFrame().At(JarX, 1.5f, -1.55f).MirrorX()),
        Head = new(Stalk() + Cap().Turn(x: -9f).At(0f, 1.3f, -0.05f), y: 1.5f, z: 0.3f),
        Turret = new(Sphere(0.4f, 8).Paint(Plum), y: 0.42f, z: 0.65f),
        Cannon = new(Sprayer()),
        Muzzle = new(0f, 0f, 2.05f),
        Beacon = new(0f, 2.35f, -0.2f),
        Fittings =
        [
            new("Poison_Mesh", TankModel.Hull, new(Jars(0.38f).Paint(0x4CC71E, Venom).Glowing(), y: 1.55f, z: -1.55f)),
            new("jars", TankModel.Hull, new(Jars(0.44f).Paint(0xE4FFE0), y: 1.55f, z: -1.55f)) { Material = Glass },
        ],
    };

    private static Shape Hull() => Merge(
        Belly(3.1f),
        Profile([(-1.9f, 0.8f), (-1.9f, 1.5f), (1.2f, 1.5f), (1.9f, 1.1f), (1.7f, 0.55f)], 1.7f, 0.12f).Paint(Plum),
        Fenders([(-2.05f, 1.42f), (1.55f, 1.42f), (2f, 1.05f)], 0.2f).Paint(Plum),
        Lamp(0.18f, Venom).At(0.45f, 1.15f, 1.92f).MirrorX(),
        Sprout().At(1.25f, 1.4f, -0.55f).MirrorX());

    /// <summary>
    /// The cap starts at 0.27 and the stem ends at 0.3, so they overlap.
    /// </summary>
    private static Shape Sprout() =>
        Cylinder(0.08f, 0.3f, 5).Paint(Cream).At(0f, 0.15f) + Dome(0.25f, 6).Scale(1f, 0.8f, 1f).Paint(Purple).At(0f, 0.27f);

    /// <summary>
    /// Standing puts the foot of each jar at zero, which makes the fitting's y the height of the
    /// jar floor.
    /// </summary>
    private static Shape Jars(float radius) => Cylinder(radius, JarHeight, 8).Standing().At(JarX, 0f).MirrorX();

    private static Shape JarFrame() => Merge(
        Cylinder(0.5f, 0.2f, 8).Paint(Iron),
        Lathe([(0.5f, 0.98f), (0.5f, 1.1f), (0.16f, 1.24f), (0.16f, 1.36f)], 8).Paint(Iron));

    /// <summary>
    /// The stalk rises to 1.45, past the cap's base at 1.3 in Design, so its top is hidden under
    /// the cap.
    /// </summary>
    private static Shape Stalk() => Merge(
        Lathe([(0.8f, 0f), (0.95f, 0.3f), (0.85f, 0.85f), (0.68f, 1.45f)]).Paint(Cream),
        Eye(0.33f, Purple, frown: 4f, open: 16f).Turn(y: 58f).At(0.62f, 0.82f, 0.4f).MirrorX());

    private static Shape Cap()
    {
        // A flat disc that straddles the surface of the unit dome: its lower edge is about 0.92
        // from the centre and its upper edge about 1.04. Turning it about the centre keeps it on
        // the skin.
        var spot = Lathe([(0.2f, 0.9f), (0.18f, 1.02f)], 6).Paint(Cream);
        var skin = Dome(1f, 12).Paint(Purple, 0xD05CF0) + spot.Turn(x: 64f).Around(7) + spot.Turn(x: 27f).Around(3).Turn(y: 50f);
        // Spots and dome are stretched together, so the spots stay on the surface. The underside
        // is added afterwards because it is already drawn at the final radius of 1.55.
        return skin.Scale(1.55f, 1.1f, 1.55f) + Lathe([(0.5f, -0.08f), (1.4f, -0.16f), (1.55f, 0f)], 12).Paint(Plum);
    }

    /// <summary>
    /// The venom bulb narrows to 0.2 at both ends, inside the pipe's 0.22, so no open edge shows.
    /// </summary>
    private static Shape Sprayer() => Merge(
        Barrel([(0.22f, 0.2f), (0.22f, 1.6f)], 8).Paint(Steel),
        Barrel([(0.2f, 0.6f), (0.4f, 0.8f), (0.4f, 1.15f), (0.2f, 1.35f)], 8).Paint(Venom),
        Mouth([(0.22f, 1.5f), (0.3f, 1.8f), (0.52f, 2.05f)], 0.42f, Purple, light: Venom));
}
