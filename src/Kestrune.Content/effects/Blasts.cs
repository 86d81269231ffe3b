using static Kestrune.Content.Fireworks;

namespace Kestrune.Content;

/// <summary>What happens where a shell or a tank comes down. A blast that hurts draws a wave at the edge of its reach.</summary>
/// <remarks>The zones' pools are small and a busy pool drops the damage too, so each of these is over within a second.</remarks>
internal static class Blasts
{
    private const int Soot = 0x5C5A66;
    private const int Earth = 0x8A6242;
    private const int Dust = 0xE9DFCC;
    private const int Venom = 0x8BE03A;
    private const int Nightshade = 0xA04BE0;
    private const int Volt = 0x4FD8FF;


    /// <summary>Out along the ground, for a blast whose +z points up.</summary>
    private static readonly EmitterShape alongGround = EmitterShape.Ring(Vector3.Forward, 0.8f);

    /// <summary>A hit, and at three times the size a death. It has no top. The root and the fifth child take the shell's colours.</summary>
    public static Node Explosion() => OneShot(
        "explosion",
        Debris(6, size: 0.42f, speed: 10f, 0x3A3A44),
        Fireballs(11, size: 1.9f, reach: 1.4f, Fire, seconds: 0.7f),
        Smoke(6, size: 1.3f, reach: 1.4f, Soot, delay: 0.15f),
        Sparks(12, reach: 4.6f, Yellow, width: 0.32f),
        Flash(4.4f, Yellow, 0.12f),
        Debris(5, size: 0.36f, speed: 12f, Earth),
        Flash(3f, WhiteHeat, 0.12f, order: 2));

    public static Node Circle() => OneShot(
        "circle blast",
        Fireballs(12, size: 2.9f, reach: 1.9f, Fire, Ahead(100f, 0.8f), seconds: 0.65f),
        Smoke(8, size: 1.7f, reach: 3f, Soot, alongGround, delay: 0.1f),
        Debris(8, size: 0.55f, speed: 15f, Earth, Ahead(55f)),
        Sparks(12, reach: 5f, Yellow, Ahead(90f), width: 0.32f),
        Wave(3.7f, Orange, 0.45f),
        Flash(5f, WhiteHeat));

    public static Node Poison() => OneShot(
        "poison blast",
        Fireballs(9, size: 2f, reach: 1.7f, Ramp(0xE8FF9A, Venom, Venom, 0x55B030, 0x6E3FA8), Ahead(95f, 0.8f), seconds: 0.8f),
        Smoke(6, size: 1.3f, reach: 2.2f, Nightshade, alongGround, delay: 0.05f),
        Debris(10, size: 0.5f, speed: 13f, Venom, Ahead(45f)),
        Wave(2.8f, Venom, 0.4f),
        Flash(3.2f, 0xF1FFC2));

    public static Node Stun() => OneShot(
        "stun blast",
        Arcs(radius: 5.2f),
        Sparks(14, reach: 6f, Volt, width: 0.34f),
        Wave(6f, Volt, 0.4f),
        Wave(6f, 0xFFF27A, 0.4f, delay: 0.16f),
        Flash(7f, Volt, 0.2f),
        Flash(4.6f, 0xFFFFFF, 0.2f, order: 2));

    public static Node BubblePop() => OneShot(
        "bubble pop",
        Confetti(ParticleMaterials.Bubble, 12, size: 1.5f, reach: 3.2f, 0xFFFFFF, Ahead(100f, 0.5f)),
        Sparks(10, reach: 3.5f, 0x7FD8FF, width: 0.3f),
        Wave(2.6f, 0xFF9BE8, 0.25f),
        Flash(3f, 0xE4F9FF, 0.1f));

    /// <summary>The jump-bomb's landing, upright in the world.</summary>
    public static Node Slam() => OneShot(
        "slam",
        Smoke(16, size: 2.8f, reach: 8.5f, Dust, EmitterShape.Ring(Vector3.Up, 1.5f)),
        Fireballs(14, size: 3.2f, reach: 5f, Fire, EmitterShape.Ring(Vector3.Up, 2f), seconds: 0.6f),
        Debris(14, size: 0.9f, speed: 22f, Earth, EmitterShape.Cone(Vector3.Up, 60f, 1.5f)),
        Sparks(16, reach: 9f, Yellow, EmitterShape.Cone(Vector3.Up, 85f), width: 0.45f),
        Wave(10f, Orange, 0.4f),
        Flash(8f, WhiteHeat));

    public static Node JumpDust() => OneShot(
        "jump dust",
        Smoke(10, size: 1.3f, reach: 2.2f, Dust, EmitterShape.Ring(Vector3.Up, 1.3f)),
        Sparks(6, reach: 3.5f, 0xFFFFFF, EmitterShape.Box(new(2f, 0.2f, 4f), Vector3.Up), width: 0.2f));

    /// <summary>The puff in which the stealth tank vanishes. Each is made for one use.</summary>
    public static Node Vanish()
    {
        var around = EmitterShape.Sphere(1.5f);
        var puff = Layered(
            "puff",
            Smoke(10, size: 1.9f, reach: 2f, 0xB9A8F0, around),
            Confetti(ParticleMaterials.Star, 12, size: 1.2f, reach: 3.5f, 0xE6FBFF, around),
            Wave(4f, 0x9C7BFF, 0.35f));
        puff.LocalPosition = Vector3.Up * 1.6f;

        var root = Layered("vanish", Sparks(8, reach: 5f, 0x9C7BFF, EmitterShape.Box(new(2f, 1f, 4.5f), Vector3.Up)));
        root.AddChild(puff);
        root.Add(new ParticleAutoDestruct());
        return root;
    }

    /// <summary>A scorch mark, facing +z, that fades after a while.</summary>
    public static Node Scorch()
    {
        var root = new Node("scorch") { Layer = Layers.Effect };
        var soot = Color.Hex(0x1E1612, 0.8f);
        root.AddChild("mark", Vector3.Forward * 0.06f)
            .Add(new SpriteRenderer { Material = ParticleMaterials.Scorch, Size = new(3f), Color = soot, SortingOrder = -1 });
        root.Add(new LandMark());
        return root;
    }

    /// <summary>Lightning that crackles all over a ball for half a second.</summary>
    private static Emitter Arcs(float radius) => new()
    {
        Material = ParticleMaterials.InFront(ParticleMaterials.Bolt),
        Capacity = 12,
        Seconds = 0.5f,
        PerSecond = 60f,
        Shape = EmitterShape.Sphere(radius),
        Lifetime = (0.1f, 0.18f),
        Size = (2f, 3.4f),
        Angle = (0f, 360f),
        Colors = Ramp(0xFFE23E, 0xFFFFFF, Volt),
    };
}
