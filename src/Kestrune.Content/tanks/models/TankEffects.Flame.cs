/*
 * Hangs two switched-off effects on the flame tank's muzzle: the glow that shows the skill is
 * ready, and the burn itself. The burn node carries the jet, whose particles do the damage,
 * together with the components that act on it, while the embers sit on a child and go on and off
 * with it. Gathering, AddDormant and the puff mesh come from the rest of the class.
 */
namespace Kestrune.Content;

// The flame tank's pilot light and flame.
internal static partial class TankEffects
{
    /// <summary>
    /// Shared by the jet and the embers, so that both stop emitting together.
    /// </summary>
    private const float FlameSeconds = 3f;

    /// <summary>
    /// Runs over a particle's life from pale yellow to red. AddEmbers uses it as well.
    /// </summary>
    private static readonly Color[] fire = [Color.Hex(0xFFF3B0), Color.Hex(0xFFC62E), Color.Hex(0xFF7A1A), Color.Hex(0xE2381B)];

    public static void AddFlame(Node muzzle)
    {
        var ready = AddDormant(muzzle, "skill_ready_eff");
        ready.Add(Gathering(0xFF7A1A));
        ready.AddChild("03").Add(Trails.Halo(2.6f, 0xFFC62E, alpha: 1f));

        var flame = AddDormant(muzzle, "Skill13");
        // At most 165 × 0.7 = 115.5 jet particles live at once, just within the capacity of 120.
        // Raise the capacity along with the rate or lifetime, or the burn loses particles and with
        // them damage.
        flame.Add(Jet());
        flame.Add(new CheckParticle());
        flame.Add(new ParticleAutoDestruct { OnlyDeactivate = true });

        flame.AddChild("03").Add(Embers());
    }

    /// <summary>
    /// At most 30 × 0.8 = 24 embers live at once, which is exactly the capacity.
    /// </summary>
    private static Emitter Embers() => new()
    {
        Material = ParticleMaterials.Spark,
        Look = ParticleLook.Streak,
        Capacity = 24,
        Seconds = FlameSeconds,
        PerSecond = 30f,
        Shape = EmitterShape.Cone(Vector3.Forward, 14f),
        Lifetime = (0.5f, 0.8f),
        Speed = (20f, 28f),
        Drag = 1.2f,
        Gravity = -10f,
        Size = (0.18f, 0.3f),
        SizeOverLife = [1f, 1f, 0f],
        ColorOverLife = fire,
    };

    /// <remarks>Its particles do the damage: at this rate, speed and size a whole burn on one tank is worth about a whole beam.</remarks>
    private static Emitter Jet() => new()
    {
        Look = ParticleLook.Solid,
        Mesh = puff,
        Material = ParticleMaterials.Bright,
        Seconds = FlameSeconds,
        Capacity = 120,
        PerSecond = 165f,
        Shape = EmitterShape.Cone(Vector3.Forward, 5f),
        Lifetime = (0.6f, 0.7f),
        Speed = (24f, 27f),
        Drag = 0.5f,
        Gravity = -3f,
        Size = (1.6f, 2.8f),
        SizeOverLife = [0.25f, 0.6f, 0.85f, 1f, 1f, 0.4f],
        Angle = (0f, 360f),
        Spin = (-300f, 300f),
        Colors = [Color.White, Color.White, Color.Hex(0xFFD8C0), Color.Hex(0xFFAE90)],
        ColorOverLife = fire,
    };
}
