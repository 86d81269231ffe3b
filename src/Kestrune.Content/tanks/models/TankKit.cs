using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The small things that tanks are dressed with, for <c>using static</c>. Those that point anywhere point along +z.</summary>
internal static class TankKit
{
    /// <summary>A profile of (radius, z) points spun about z.</summary>
    public static Shape Barrel(IEnumerable<(float Radius, float Z)> profile, int sides = 10) => Lathe(profile, sides).AlongZ();

    /// <summary>A <see cref="Barrel"/> that ends in a bore, dark unless it is given a light.</summary>
    public static Shape Mouth((float Radius, float Z)[] profile, float bore, Pigment paint, int sides = 10, Pigment? light = null)
    {
        var end = profile[^1].Z;
        var depth = MathF.Min(bore * 0.7f, (end - profile[0].Z) * 0.6f);
        var inside = Barrel([(bore * 0.7f, end - depth), (bore, end)], sides).Without(face => face.Normal.Z > 0.99f).InsideOut();
        var outside = Barrel([.. profile, (bore, end)], sides).Without(face => face.Corners.Length == sides && face.Center.Z > end - 1e-3f);
        return outside.Paint(paint) + (light is { } glow ? inside.Paint(glow).Glowing() : inside.Paint(TankPaint.Soot));
    }

    /// <summary>A ring around a barrel.</summary>
    public static Shape Band(float radius, float z, float length, int sides = 10) => Cylinder(radius, length, sides).AlongZ().At(0f, 0f, z);

    /// <summary>A drum across the tank: a trunnion, a hinge, a joint.</summary>
    public static Shape Axle(float radius, float width, float bevel = 0f, int sides = 10) => Cylinder(radius, width, sides, bevel).AlongX();

    public static Shape Lamp(float radius, int light = TankPaint.Lamplight) =>
        Barrel([(radius * 0.7f, -radius * 1.2f), (radius * 1.2f, 0f)], 6).Paint(TankPaint.Iron)
        + Barrel([(radius, 0f), (radius * 0.55f, radius * 0.5f)], 6).Paint(light).Glowing();

    public static Shape TailLights(float x, float y, float z) =>
        Box(0.3f, 0.16f, 0.1f).Paint(TankPaint.TailLight).Glowing().At(x, y, z).MirrorX();

    /// <summary>A round lid with a handle, standing on y = 0.</summary>
    public static Shape Hatch(float radius, Pigment paint) =>
        Lathe([(radius, -0.1f), (radius, 0.1f), (radius * 0.7f, 0.2f)], 8).Paint(paint)
        + Box(0.08f, 0.1f, radius * 0.8f).Paint(TankPaint.Iron).At(0f, 0.24f);

    /// <summary>The right eye, to be turned outward and mirrored.</summary>
    /// <param name="frown">Degrees by which the lid slants down toward the nose.</param>
    /// <param name="open">Degrees by which the lid is raised from half shut.</param>
    public static Shape Eye(float radius, Pigment lid, float frown = 14f, float open = 30f) =>
        (Dome(1f, 8).AlongZ().Without(face => face.Normal.Z < -0.99f).Paint(TankPaint.White).Glowing()
            + Dome(1f, 8).Turn(x: -90f).Without(face => face.Normal.Z > 0.99f).Paint(lid)
            + Barrel([(0.56f, 0.7f), (0.5f, 0.98f), (0.25f, 1.06f)], 8).Paint(TankPaint.Soot).Turn(y: -8f)
            + Barrel([(0.18f, 1f), (0.14f, 1.08f)], 4).Paint(TankPaint.White).Glowing().Turn(x: -10f, y: 6f)
            + Dome(1.18f, 8).Paint(lid).Turn(x: -open).Turn(z: frown)).Scale(radius);

    /// <summary>A flat marking of (z, y) points on both flanks, <paramref name="x"/> from the middle.</summary>
    public static Shape Decal(IEnumerable<(float Z, float Y)> outline, float x) => Plate(outline).Turn(y: -90f).At(x, 0f).MirrorX();

    public static Shape Spot(float radius, float x, float y, float z) => Decal(Arc(z, y, radius, 0f, 360f, 8).SkipLast(1), x);

    /// <summary>A plate over each track, whose top follows a line of (z, y) points.</summary>
    public static Shape Fenders((float Z, float Y)[] line, float thickness = 0.14f) =>
        Profile([.. line, .. Enumerable.Reverse(line).Select(point => (point.Z, point.Y - thickness))], TrackLoop.Width + 0.16f)
            .At(RunningGear.TrackX, 0f).MirrorX();

    /// <summary>The dark belly between the tracks.</summary>
    public static Shape Belly(float length, float top = 1.1f, float z = 0f) =>
        Box(1.6f, top - 0.35f, length).Paint(TankPaint.Iron).At(0f, (top + 0.35f) / 2f, z);

    /// <summary>The ring on which a head turns.</summary>
    public static Shape Collar(float radius, float height = 0.3f) => Cylinder(radius, height).Paint(TankPaint.Iron);

    /// <summary>A round bar in the plane x = 0, through (z, y) points.</summary>
    public static Shape Rod(IEnumerable<(float Z, float Y)> path, float radius, float? endRadius = null, int sides = 5) =>
        Tube(path.Select(point => (0f, point.Y, point.Z)), radius, sides, endRadius);
}
