namespace Kestrune.Content;

// The flame tank's pilot light and flame.
internal static partial class TankEffects
{
    private const float FlameSeconds = 3f;

    private static readonly Color[] fire = [Color.Hex(0xFFF3B0), Color.Hex(0xFFC62E), Color.Hex(0xFF7A1A), Color.Hex(0xE2381B)];

    public static void AddFlame(Node muzzle)
    {
        var ready = AddDormant(muzzle, "skill_ready_eff");
        ready.Add(Gathering(0xFF7A1A));
        ready.AddChild("03").Add(Trails.Halo(2.6f, 0xFFC62E, alpha: 1f));

        var flame = AddDormant(muzzle, "Skill13");
        flame.Add(Jet(perSecond: 20f, size: (2.2f, 2.8f)));
        flame.Add(new CheckParticle());
        flame.Add(new ParticleAutoDestruct { OnlyDeactivate = true });

        // Only the flame's own particles burn; these fill the gaps between them.
        flame.AddChild("03").Add(Jet(perSecond: 70f, size: (1.2f, 2.2f)));
    }

    private static Emitter Jet(float perSecond, Spread size) => new()
    {
        Look = ParticleLook.Solid,
        Mesh = puff,
        Material = ParticleMaterials.Bright,
        Seconds = FlameSeconds,
        PerSecond = perSecond,
        Shape = EmitterShape.Cone(Vector3.Forward, 5f),
        Lifetime = (0.6f, 0.7f),
        Speed = (24f, 27f),
        Drag = 0.5f,
        Gravity = -3f,
        Size = size,
        SizeOverLife = [0.25f, 0.6f, 0.85f, 1f, 1f, 0.4f],
        Angle = (0f, 360f),
        Spin = (-300f, 300f),
        ColorOverLife = fire,
    };
}
