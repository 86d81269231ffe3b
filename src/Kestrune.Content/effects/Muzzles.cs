/*
 * Builds the bursts at a barrel's mouth by stacking new emitters in a OneShot node. Shot passes
 * its direction to both the smoke's cone and the tongues, so the two turn together; the other
 * shots are fixed along +z. Tongues scales reach, speed and size by its length alone: at 1.6 its
 * streaks start at 22.4 to 38.4 units a second.
 */
using static Kestrune.Content.Fireworks;

namespace Kestrune.Content;

/// <summary>What comes out of a barrel with the shell, along +z.</summary>
internal static partial class Muzzles
{
    private const int GunSmoke = 0xECE8E2;

    /// <summary>A plain shot, which the menus want along +y.</summary>
    public static Node Shot(Vector3 direction) => OneShot(
        "muzzle flash",
        Smoke(5, size: 1.05f, reach: 2f, GunSmoke, EmitterShape.Cone(direction, 28f, 0.6f), delay: 0.04f),
        Tongues(length: 1f, Orange, direction: direction),
        Flash(2.5f, Yellow, 0.11f),
        Flash(1.5f, WhiteHeat, 0.11f, order: 2));

    /// <summary>
    /// The white-hot flash is smaller than the yellow one and has order 2, which keeps it from
    /// being lost beneath it.
    /// </summary>
    public static Node SkillShot() => OneShot(
        "skill flash",
        Smoke(6, size: 1.3f, reach: 1.6f, GunSmoke, Around, delay: 0.04f),
        Tongues(length: 1.6f, Orange),
        Confetti(ParticleMaterials.Star, 7, size: 1.2f, reach: 4.5f, Yellow, Ahead(50f)),
        Wave(2.8f, Yellow, 0.25f),
        Flash(4f, Yellow),
        Flash(2.5f, WhiteHeat, order: 2));

    /// <summary>
    /// The bubbles are tinted white because their material, unlike the others, has colours of its
    /// own.
    /// </summary>
    public static Node BubbleShot() => OneShot(
        "bubble flash",
        Confetti(ParticleMaterials.Bubble, 8, size: 1.1f, reach: 3.2f, 0xFFFFFF, Ahead(35f, 0.5f)),
        Wave(1.3f, 0x7FD8FF, 0.2f),
        Flash(1.8f, 0xE4F9FF, 0.1f));

    /// <summary>
    /// This is not what ShotOf gives TankKind.Laser. Its tongues name one colour only, so their
    /// ramp runs on to the default yellow.
    /// </summary>
    public static Node LaserShot() => OneShot(
        "laser flash",
        Tongues(length: 1f, 0xFF3D5E),
        Wave(1.5f, 0xFF3D5E, 0.2f),
        Flash(2f, 0xFFE3EA, 0.12f));

    /// <summary>Spikes of flame that stab forwards.</summary>
    private static Emitter Tongues(float length, int rgb, int otherRgb = Yellow, float spread = 24f, Vector3? direction = null) => new()
    {
        Material = ParticleMaterials.Spark,
        Look = ParticleLook.Streak,
        StreakSeconds = 0.09f,
        Capacity = 5,
        Seconds = 0f,
        Bursts = [new(5)],
        Shape = EmitterShape.Cone(direction ?? Vector3.Forward, spread, 0.8f * length),
        Lifetime = (0.1f, 0.16f),
        Speed = (14f * length, 24f * length),
        Drag = 8f,
        Size = (0.4f * length, 0.7f * length),
        SizeOverLife = [1f, 0.9f, 0.2f],
        Colors = Ramp(rgb, otherRgb),
    };
}
