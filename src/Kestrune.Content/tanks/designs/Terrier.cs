/*
 * Assembles a tank design shaped like a dog from standard pieces alone, with no fittings and no
 * Finish step. Design calls one method for each main shape, and Head in turn draws on Bone and Ear
 * for its details. Details that come in pairs are shaped, turned and moved on one side first and
 * mirrored last, so an edit to one side carries over to the other.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The standard tank: a stocky ginger dog in a blue coat, with pricked ears, a black nose and a pennant for a tail.</summary>
internal static class Terrier
{
    private const int Blue = 0x3A96FF;
    private const int Navy = 0x2A5FD8;
    private const int Ginger = 0xFFA030;
    private const int Chestnut = 0xB5521E;
    private const int Cream = 0xFFEFC2;
    private const int Red = 0xEE4236;

    /// <summary>
    /// The four wheels stand 0.92 apart with a radius of 0.44, which leaves 0.04 between
    /// neighbours; a radius above 0.46 would make them overlap.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Cream, Red, new TrackLoop((-1.38f, 0.44f), (-0.46f, 0.44f), (0.46f, 0.44f), (1.38f, 0.44f))),
        Hull = new(Hull() + Tail()),
        Head = new(Head(), y: 1.65f),
        Turret = new(Axle(0.46f, 0.95f, 0.12f).Paint(Cream), y: 0.55f, z: 0.85f),
        Cannon = new(Gun()),
        Muzzle = new(0f, 0f, 2f),
        Beacon = new(0f, 1.35f, -0.3f),
    };

    private static Shape Hull() => Merge(
        Belly(3.2f),
        Profile([(-1.85f, 0.8f), (-1.9f, 1.4f), (-1.5f, 1.65f), (1f, 1.65f), (1.95f, 1.15f), (1.7f, 0.6f)], 1.9f, 0.12f).Paint(Navy),
        Fenders([(-2.05f, 1.1f), (-1.7f, 1.42f), (1.6f, 1.42f), (2.1f, 1.05f)], 0.2f).Paint(Blue),
        Lamp(0.2f).At(0.55f, 1.4f, 1.8f).MirrorX(),
        Box(0.5f, 0.3f, 0.7f, 0.06f).Paint(Cream).At(1.15f, 1.56f, -1.2f).MirrorX(),
        TailLights(0.6f, 1.2f, -1.9f));

    /// <summary>
    /// The pennant's first corner is the point where the rod ends, z = -2 and y = 3.1. Both are
    /// shifted sideways together after the merge, so the flag cannot part from its pole.
    /// </summary>
    private static Shape Tail() => Merge(
        Rod([(-1.6f, 1.55f), (-1.95f, 2.1f), (-2f, 3.1f)], 0.08f, 0.05f).Paint(Iron),
        Profile([(-2f, 3.1f), (-2.7f, 2.85f), (-1.98f, 2.55f)], 0.06f).Paint(Red)).At(-0.6f, 0f);

    /// <summary>
    /// The face block is 1.9 wide, so its sides lie at 0.95. The markings in Bone depend on that
    /// width.
    /// </summary>
    private static Shape Head() => Merge(
        Cylinder(1f, 0.26f).Paint(Red).At(0f, 0.06f),
        Profile([(-1.05f, 0.16f), (-1.3f, 0.6f), (-1f, 1.3f), (0.5f, 1.35f), (1.05f, 0.85f), (1f, 0.16f)], 1.9f, 0.22f).Paint(Ginger),
        Bone().Paint(Cream).Turn(x: -20f).At(0f, 0.72f, -0.38f),
        Eye(0.33f, Chestnut, open: 40f).Turn(y: 48f).At(0.72f, 1.03f, 0.6f).MirrorX(),
        Ear().Turn(z: -14f).At(0.68f, 1.2f, -0.45f).MirrorX(),
        Hatch(0.4f, Cream).At(0f, 1.34f, -0.3f));

    /// <summary>
    /// Lies at 0.96, just 0.01 outside the side of the head, so that it is not lost inside. One
    /// spot, doubled upward and then mirrored from front to back, makes the four knobs at the ends
    /// of the strip. The colour is left to Head, which paints the whole bone.
    /// </summary>
    private static Shape Bone() => Merge(
        Decal([(-0.34f, -0.09f), (-0.34f, 0.09f), (0.34f, 0.09f), (0.34f, -0.09f)], 0.96f),
        Spot(0.13f, 0.96f, 0f, 0.34f).Row(2, y: 0.2f).MirrorZ());

    /// <summary>
    /// The ear is 0.26 thick, so its face lies at 0.13 and the cream patch at 0.14 just clears it.
    /// Widen one and the other must move.
    /// </summary>
    private static Shape Ear() => Merge(
        Profile([(-0.45f, 0f), (-0.25f, 0.85f), (0.36f, 0f)], 0.26f, 0.07f).Paint(Chestnut),
        Decal([(-0.27f, 0.14f), (-0.19f, 0.55f), (0.1f, 0.14f)], 0.14f).Paint(Cream));

    /// <summary>
    /// The mouth begins at 1.4, inside the barrel that runs to 1.5, which hides the joint. It ends
    /// at 2, where Design sets the muzzle.
    /// </summary>
    private static Shape Gun() => Merge(
        Barrel([(0.36f, 0.2f), (0.36f, 0.8f), (0.28f, 0.9f), (0.28f, 1.5f)]).Paint(Cream),
        Mouth([(0.3f, 1.4f), (0.44f, 1.52f), (0.44f, 1.9f), (0.36f, 2f)], 0.24f, Iron));
}
