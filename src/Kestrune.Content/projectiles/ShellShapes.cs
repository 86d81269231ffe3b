/*
 * Models the shells from the primitives in Shapes, one method per shape, which ShellLooks and
 * MineLooks pass to ShellBody to be made into meshes. Flying shapes point along +z, but the
 * primitives stand along y, so parts are placed upright first and laid down with AlongZ last.
 * Bullet, Band and Fins already return shapes along z and must not be turned again. A method call
 * binds tighter than +, so paint, glow or a turn touches just the part before it; after Merge it
 * covers the whole. The mines stay upright, with y as up.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The shapes of the shells, about a tank's barrel wide or more, so that they read from across the arena.</summary>
internal static class ShellShapes
{
    private const int Iron = 0x2F3542;
    private const int Steel = 0x77839A;
    private const int Brass = 0xF2B632;
    private const int Copper = 0xD9733A;
    private const int Red = 0xF03E3E;
    private const int Chalk = 0xF6F7FB;
    private const int Ember = 0xFF8A1F;
    private const int Lamp = 0xFFF3B0;

    /// <summary>
    /// Length 1.5 gives a casing from z -0.75 to 0.15 and a nose from there to 0.75.
    /// </summary>
    public static Shape Round() => Bullet(0.36f, 1.5f, Brass, Red, Iron);

    public static Shape HotRound() => Bullet(0.46f, 1.9f, 0xFFD84A, Lamp, Ember).Glowing();

    /// <summary>
    /// The fuse overlaps its neighbours so that no gap shows: its stem runs from y 0.53, inside the
    /// ball of radius 0.62, to 0.83, and the spark at 0.95 reaches down to 0.76.
    /// </summary>
    public static Shape Cannonball() =>
        Sphere(0.62f).Paint(Iron) + Ring(0.6f, 0.2f, 10, 4).Paint(Red)
        + Cylinder(0.2f, 0.3f, 6).Paint(Steel).At(0f, 0.68f) + Gem(0.19f).Paint(Lamp).Glowing().At(0f, 0.95f);

    public static Shape SpikedBall() =>
        Gem(0.75f, 1).Paint(Iron) + Ring(0.72f, 0.24f, 10, 4).Paint(Ember).Glowing().Turn(x: 45f) + Spikes(0.85f, 0.22f, 0.55f).Paint(Red);

    /// <summary>
    /// The fins' tail is minus half the length, -0.65 for 1.3, which lines their tips up with the
    /// base. The other rockets keep to this too.
    /// </summary>
    public static Shape SmallRocket() => Bullet(0.24f, 1.3f, Chalk, 0x2E8BFF, 0x2E8BFF) + Fins(3, 0.52f, 0.5f, -0.65f).Paint(0x1B5FC4);

    public static Shape SalvoRocket() => Bullet(0.3f, 1.7f, 0x1B5FC4, 0x9FF0FF, Chalk) + Fins(3, 0.66f, 0.6f, -0.85f).Paint(Chalk);

    /// <summary>
    /// The second, smaller set of fins starts at z 0.1, where the front of the casing is, with its
    /// length of 0.3 running forward.
    /// </summary>
    public static Shape Seeker() =>
        Bullet(0.26f, 2f, Chalk, Red, Iron) + Fins(4, 0.62f, 0.6f, -1f).Paint(Red) + Fins(4, 0.42f, 0.3f, 0.1f).Paint(Iron);

    /// <summary>
    /// The glowing eye sits at z 1.4, the very tip of a body 2.8 long, so it has to move if the
    /// length changes.
    /// </summary>
    public static Shape HeavySeeker() =>
        Bullet(0.42f, 2.8f, Red, Chalk, Iron) + Fins(4, 1f, 0.9f, -1.4f).Paint(Iron) + Fins(4, 0.68f, 0.45f, 0.1f).Paint(Chalk)
        + Gem(0.2f).Paint(0x6BFFB0).Glowing().At(0f, 0f, 1.4f);

    /// <summary>
    /// The lathe's points are (radius, height). Radius 0 at both ends closes it to a point, and
    /// AlongZ makes the heights run from the tail at -1.2 to the nose at 1.
    /// </summary>
    public static Shape Tracer() =>
        Lathe([(0f, -1.2f), (0.26f, 0.35f), (0f, 1f)], 6).Paint(Ember, 0xFFF04A).Glowing().AlongZ()
        + Fins(2, 0.48f, 0.6f, -0.5f).Paint(Iron);

    /// <summary>
    /// A band must be wider than the casing to be seen, here 0.6 around 0.56.
    /// </summary>
    public static Shape HeavyShell() => Bullet(0.56f, 1.8f, Steel, Iron, Copper) + Band(0.6f, 0.16f, -0.1f).Paint(Copper);

    /// <summary>
    /// The horns are tubes that bulge out to 1.1 and end at z 1.4, a little ahead of the nose at
    /// 1.3. They are drawn upright and copied around y, so their AlongZ comes after Around.
    /// </summary>
    public static Shape Ram() =>
        Bullet(0.8f, 2.6f, Iron, Ember, Copper) + Band(0.86f, 0.22f, -0.1f).Paint(Ember).Glowing()
        + Tube([(0.7f, -0.3f, 0f), (1.1f, 0.4f, 0f), (0.95f, 1.4f, 0f)], 0.22f, 5, 0.03f).Paint(Chalk).Around(4).AlongZ();

    public static Shape Slug() => Bullet(0.25f, 0.85f, Copper, Iron, Iron);

    public static Shape Carapace() =>
        Gem(0.6f).Paint(0x1FA67A).Speckle(0.2f) + Pipe(0.78f, 0.45f, 0.22f, 6).Paint(0xB8FFE6).Glowing().Turn(x: 25f);

    /// <summary>
    /// Faces whose middle is below y 0.1 turn iron: the rim, with its middle at 0.02, does, while
    /// the slope above it, at 0.29, keeps its orange.
    /// </summary>
    public static Shape Mine() =>
        Lathe([(0.85f, -0.12f), (0.85f, 0.16f), (0.55f, 0.42f)]).Paint(0xF29A1F).PaintWhere(face => face.Center.Y < 0.1f, Iron)
        + Box(0.2f, 0.2f, 0.3f).Paint(Iron).At(0f, 0.26f, 0.74f).Around(6);

    /// <summary>
    /// The order matters: a horn is raised to y 1, then leaned 55 degrees about the origin, which
    /// carries it out over the dome, and then copied six times. Leaned first, it would tilt on the
    /// spot.
    /// </summary>
    public static Shape HornedMine() =>
        Dome(0.85f).Paint(Iron) + Cylinder(1f, 0.28f).Paint(Brass)
        + Cone(0.17f, 0.5f, sides: 5).Paint(Red).At(0f, 1f).Turn(z: 55f).Around(6);

    /// <summary>
    /// Kept out of the mines' own shapes because it goes on a node that blinks by itself.
    /// </summary>
    public static Shape MineLamp() => Gem(0.26f).Paint(0xFF3030).Glowing();

    /// <summary>
    /// The neck and stopper are on the -y side, so once laid along z the flask flies bulb first and
    /// drips from behind.
    /// </summary>
    public static Shape Flask() => Merge(
        Sphere(0.52f).Paint(0x4FBF1F, 0xB6FF3C).Glowing(),
        Cylinder(0.2f, 0.45f, 6).Paint(0xD9F7E8).At(0f, -0.62f),
        Cylinder(0.27f, 0.25f, 6).Paint(0x7A36C9).At(0f, -0.92f),
        Ring(0.52f, 0.13f, 10, 4).Paint(0x7A36C9)).AlongZ();

    /// <summary>It flies cap first, and stands on its stalk once planted.</summary>
    public static Shape Toadstool() => Merge(
        Cone(0.38f, 1.2f, 0.26f, 7).Paint(0xF3EED2).At(0f, 0.3f),
        Dome(1f).Paint(0x6A2BC0, 0xA957F5).At(0f, 0.75f),
        Gem(0.2f).Paint(0xB6FF3C).Glowing().At(0f, 0.9f).Turn(z: 58f).Around(6).At(0f, 0.75f),
        Gem(0.22f).Paint(0xB6FF3C).Glowing().At(0f, 1.66f)).AlongZ();

    public static Shape Charge() => Gem(0.42f, 1).Paint(0x2450E8) + Spikes(0.55f, 0.14f, 0.45f).Paint(0xFFEB3B).Glowing();

    public static Shape Coil() => Merge(
        Sphere(0.55f).Paint(0xD8FBFF).Glowing(),
        Ring(0.68f, 0.2f, 10, 4).Paint(0x2450E8).Row(3, y: 0.42f),
        Cone(0.22f, 0.7f, sides: 5).Paint(0xFFEB3B).Glowing().At(0f, 0.95f)).AlongZ();

    /// <summary>
    /// Four sides give the body its sharp edges. The fins run from z -0.8 to 0.7, most of its
    /// length.
    /// </summary>
    public static Shape Dart() =>
        Lathe([(0f, -0.5f), (0.26f, -0.2f), (0f, 1.1f)], 4).Paint(0xB48CFF).Glowing().AlongZ()
        + Fins(3, 0.66f, 1.5f, -0.8f).Paint(0x2B2150);

    /// <summary>
    /// Scale applies to the dart alone. Its widest radius becomes 0.26 × 1.35, about 0.35, so the
    /// band of 0.42 still stands clear of it.
    /// </summary>
    public static Shape GhostDart() => Dart().Scale(1.35f) + Band(0.42f, 0.14f, -0.1f).Paint(0x7DFFF0).Glowing();

    public static Shape Crystal() =>
        Lathe([(0f, -1f), (0.34f, -0.3f), (0.34f, 0.4f), (0f, 1f)], 5).Paint(0xFF2FB4, 0xFFE3F7).Speckle(0.15f).Glowing().AlongZ();

    /// <summary>
    /// The fixed seed keeps the lumps the same each time the shape is made.
    /// </summary>
    public static Shape Fireball() => Rock(0.62f, seed: 3, detail: 1).Paint(0xFF5A14, 0xFFE066).Speckle(0.12f).Glowing().AlongZ();

    /// <summary>
    /// The band covers z 0.11 to 0.33, inside the straight stretch from 0.05 to 0.4 where the
    /// radius is 0.5, so its 0.53 stands out evenly all round.
    /// </summary>
    public static Shape Bomb() =>
        Lathe([(0.12f, -0.8f), (0.5f, 0.05f), (0.5f, 0.4f), (0.28f, 0.72f), (0f, 0.8f)], 8).Paint(0x8FD420).AlongZ()
        + Band(0.53f, 0.22f, 0.22f).Paint(Iron) + Fins(4, 0.56f, 0.55f, -1f).Paint(Iron);

    public static Shape SiegeShell() =>
        Bullet(0.7f, 2.5f, 0x8C1F2B, Brass, Iron) + Band(0.75f, 0.18f, -0.05f).Paint(Brass) + Fins(6, 1f, 0.7f, -1.25f).Paint(Iron);

    /// <summary>A casing with a pointed nose and a band near its base.</summary>
    private static Shape Bullet(float radius, float length, int casing, int nose, int band) => Merge(
        Cylinder(radius, length * 0.6f, 8).Paint(casing).At(0f, -length * 0.2f).AlongZ(),
        Lathe([(radius, length * 0.1f), (radius * 0.68f, length * 0.33f), (0f, length * 0.5f)], 8).Paint(nose).AlongZ(),
        Band(radius * 1.1f, length * 0.12f, -length * 0.42f).Paint(band));

    /// <summary>
    /// The shift is made along y and becomes z when the cylinder is laid down; moved after AlongZ,
    /// the band would slide off sideways. A negative z is towards the tail.
    /// </summary>
    private static Shape Band(float radius, float width, float z) => Cylinder(radius, width, 8).At(0f, z).AlongZ();

    /// <summary>Swept fins around the axis, whose tips are at <paramref name="tail"/>.</summary>
    private static Shape Fins(int count, float span, float length, float tail) =>
        Extrude([(0f, tail + length * 0.15f), (span, tail), (span, tail + length * 0.3f), (0f, tail + length)], 0.1f)
            .Around(count).AlongZ();

    /// <summary>Six spikes, one each way.</summary>
    private static Shape Spikes(float reach, float radius, float length)
    {
        // The reach is where the spike's middle lies, so keep reach minus half the length below
        // the body's radius: 0.55 - 0.225 = 0.325 is well inside the charge's 0.42.
        var spike = Cone(radius, length, sides: 5).At(0f, reach);
        // The spike and its half turn cover up and down. Laid along x and copied four times around
        // y, it covers the other four directions.
        return spike + spike.Turn(z: 180f) + spike.AlongX().Around(4);
    }
}
