/*
 * Assembles a tank design with a plated shell and a shield projector on top. The plates are not
 * drawn by hand: Shell makes a plain dome, and Scute raises one plate from each of its
 * four-cornered faces, so they follow when the dome's outline changes. Design hangs the projector
 * on the head as a fitting, and its Finish step looks it up by name and passes it to the shield
 * effect.
 */
using static Kestrune.Content.Shapes;
using static Kestrune.Content.TankKit;
using static Kestrune.Content.TankPaint;

namespace Kestrune.Content;

/// <summary>The shield tank: a plated dome on four stubby feet, which shoots from its mouth and raises a shield from its crown.</summary>
internal static class Tortoise
{
    private const int Teal = 0x12A594;
    private const int DeepTeal = 0x0B5C60;
    private const int Gold = 0xFFC23A;
    private const int Skin = 0xF2DC7A;
    private const int Spark = 0x8CF6FF;
    private const int Shield = 0x1FA6FF;
    private const string Projector = "projector";

    /// <summary>
    /// The gear takes two short loops instead of one long one, with their wheels at 0.78 and 1.5
    /// before and behind the middle. That is what gives the separate feet.
    /// </summary>
    public static TankDesign Design() => new()
    {
        Gear = new(Skin, Teal, new((-1.5f, 0.34f), (-0.78f, 0.34f)), new((0.78f, 0.34f), (1.5f, 0.34f))),
        Hull = new(Hull()),
        Head = new(Shell(), y: 1.2f),
        Turret = new(Sphere(0.55f, 8).Paint(DeepTeal), y: 0.65f, z: 1.25f),
        Cannon = new(Neck()),
        Muzzle = new(0f, 0f, 1.75f),
        Beacon = new(0f, 1.75f, -0.6f),
        Fittings = [new(Projector, TankModel.Head, new(Crown(), y: 1.8f))],
        Finish = model => TankEffects.AddShield(model, model[Projector], Shield),
    };

    /// <summary>
    /// One rear fender is drawn and mirrored to the front, matching the two loops of the gear.
    /// </summary>
    private static Shape Hull() => Merge(
        Belly(3f, top: 1.2f),
        Fenders([(-2.05f, 0.85f), (-1.75f, 1.2f), (-0.55f, 1.2f), (-0.25f, 0.85f)], 0.18f).MirrorZ().Paint(Skin),
        Lamp(0.18f).At(0.45f, 0.85f, 1.62f).MirrorX(),
        Cone(0.28f, 0.9f, sides: 5).Turn(x: -80f).Paint(Skin).At(0f, 0.9f, -1.95f));

    private static Shape Shell()
    {
        // The floor of the dome is dropped, as the rim hides it.
        var dome = Lathe([(1.6f, 0.2f), (1.48f, 0.85f), (1.05f, 1.45f), (0.42f, 1.75f)]).Without(face => face.Normal.Y < -0.9f);
        var rim = Lathe([(1.6f, 0f), (1.82f, 0.04f), (1.8f, 0.18f), (1.55f, 0.32f)]).Paint(Gold);
        // The test for four corners picks the walls between the rings and passes over faces of
        // another shape, such as a many-sided top.
        var plates = Merge(dome.Faces.Where(face => face.Corners.Length == 4).Select(Scute));
        // The plates were measured on the unscaled dome, so all parts must be scaled together,
        // after the merge, for them to stay on their facets.
        return (rim + dome.Paint(DeepTeal) + plates.Paint(Teal, 0x4FDDB4).Speckle(0.05f)).Scale(0.9f, 1f, 1.08f);
    }

    /// <summary>A raised plate on one facet of the shell.</summary>
    private static Shape Scute(Face facet)
    {
        // The base outline is larger than the raised one, which slopes the edges. The face that
        // looks back into the shell, against the facet's normal, is removed because it cannot be
        // seen.
        return Loft([Outline(0.88f, 0f), Outline(0.62f, 0.13f)]).Without(face => Vector3.Dot(face.Normal, facet.Normal) < -0.9f);

        // Draws each corner toward the facet's centre and lifts it along the normal. A corner 1
        // away from the centre lands at 0.88 for the base and at 0.62, raised by 0.13, for the
        // top. The 12 percent left free shows the dark dome as a groove between plates.
        Vector3[] Outline(float size, float height) =>
            Array.ConvertAll(facet.Corners, corner => Maths.Lerp(facet.Center, corner, size) + facet.Normal * height);
    }

    private static Shape Neck() => Merge(
        Barrel([(0.38f, 0.2f), (0.32f, 0.8f), (0.5f, 0.95f), (0.56f, 1.25f), (0.46f, 1.55f)]).Paint(Skin),
        Band(0.42f, 0.6f, 0.16f).Paint(Gold),
        Mouth([(0.42f, 1.5f), (0.38f, 1.78f)], 0.27f, Iron),
        Eye(0.26f, Skin, frown: -6f, open: 20f).Turn(y: 55f).At(0.34f, 0.42f, 1.2f).MirrorX());

    /// <summary>
    /// The stem reaches from -0.7 to 0. With the fitting at 1.8 it starts at 1.1, well below the
    /// shell's top at 1.75, so the crown does not seem to float.
    /// </summary>
    private static Shape Crown() => Merge(
        Cylinder(0.12f, 0.7f, 5).Paint(Steel).At(0f, -0.35f),
        Cylinder(0.42f, 0.16f, 8, 0.04f).Paint(Gold),
        Dome(0.28f, 6).Paint(Spark).Glowing().At(0f, 0.08f));
}
