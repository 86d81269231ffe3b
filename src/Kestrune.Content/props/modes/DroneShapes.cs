using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The shapes of the drones.</summary>
internal static class DroneShapes
{
    /// <summary>Where the hovering drone's rotor turns.</summary>
    public const float RotorY = 1.85f;

    public const float CarrierRotorY = 3.5f;

    private const int Shell = 0xF4F7FC;
    private const int Steel = 0x55607A;
    private const int Eye = 0x6FF3FF;

    private static readonly (float Z, float Y)[] carrierHull =
        [(-2.2f, 0.9f), (-3.1f, 1.6f), (-2.5f, 2.5f), (-1f, 2.9f), (1f, 2.9f), (2.5f, 2.5f), (3.1f, 1.6f), (2.2f, 0.9f)];

    /// <summary>The hovering drone, whose face looks along +z.</summary>
    public static Shape Body() => Merge(
        Sphere(1.5f, 12).Scale(1.15f, 0.85f, 1f).Paint(Shell).PaintWhere(face => face.Center.Y > 0.6f, Theme.Yellow),
        Box(2.1f, 0.85f, 0.7f, 0.25f).Paint(Theme.Navy).At(0f, 0f, 1.2f),
        Box(0.34f, 0.46f, 0.1f, 0.04f).Paint(Eye).Glowing().At(0.45f, 0f, 1.56f).MirrorX(),
        Cylinder(0.22f, 0.8f, 6).Paint(Steel).At(0f, 1.45f),
        Cylinder(0.7f, 0.4f, 8).Paint(Steel).At(0f, -1.3f));

    public static Shape Pod() => Merge(
        Cylinder(0.5f, 1.3f, 8, 0.15f).Paint(Theme.Yellow),
        Cone(0.28f, 0.35f, 0.42f, 8).Paint(Steel).At(0f, -0.8f),
        Sphere(0.22f, 6).Paint(Theme.Red).Glowing().At(0f, 0.75f));

    /// <summary>One of the two that hold the load.</summary>
    public static Shape Claw() =>
        Tube([(0.5f, -1.2f, 0f), (1.2f, -1.8f, 0f), (1.25f, -2.7f, 0f), (0.85f, -3.3f, 0f)], 0.2f, endRadius: 0.12f).Paint(Steel);

    public static Shape Rotor(float radius) => Merge(
        Dome(0.42f, 8).Paint(Theme.Red),
        Box(radius, 0.12f, 0.6f).Turn(x: 22f).Paint(Theme.Slate).At(radius / 2f, 0f).Around(3),
        Box(0.45f, 0.16f, 0.66f).Turn(x: 22f).Paint(Theme.Yellow).At(radius, 0f).Around(3));

    /// <summary>The carrier, as long toward +z as toward -z, since half of them fly backward.</summary>
    public static Shape Carrier() => Merge(
        Profile(carrierHull, 2.4f, 0.25f).Paint(Shell).PaintTop(Theme.Yellow),
        Box(2.5f, 0.7f, 2.8f, 0.15f).Paint(Theme.Navy).At(0f, 2f),
        Box(2.56f, 0.36f, 0.4f).Paint(Eye).Glowing().Row(3, z: 0.8f).At(0f, 2f),
        Cylinder(0.28f, 0.8f, 6).Paint(Steel).At(0f, 3.1f),
        Pod().At(0f, 1.5f, 3.4f).MirrorZ(),
        Cylinder(0.25f, 3f, 6).AlongZ().Paint(Steel).At(1.25f, 1f).MirrorX());

    /// <summary>The carrier's arm on the +x side, which hangs from its hinge and grips the tank's tracks.</summary>
    public static Shape Arm() => Merge(
        Tube([(0f, 0f, 0f), (0.75f, -0.9f, 0f), (0.8f, -3.9f, 0f), (0.1f, -4.45f, 0f)], 0.19f).Paint(Theme.Yellow).Row(2, z: 2.4f),
        Cylinder(0.16f, 2.4f, 6).AlongZ().Paint(Steel).At(0.75f, -0.9f));
}
