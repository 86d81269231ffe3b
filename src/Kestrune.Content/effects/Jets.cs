using static Kestrune.Content.Fireworks;

namespace Kestrune.Content;

/// <summary>The effects that burn for as long as their owner keeps them on. A flame leaves along -z.</summary>
internal static class Jets
{
    private static readonly Mesh lump = Shapes.Gem(0.5f).ToMesh(darkness: 0.1f);
    private static readonly Color[] hotFlame = Ramp(WhiteHeat, Yellow, Orange, 0xF0481C);
    private static readonly Color[] blueFlame = Ramp(0xFFFFFF, 0x9BEBFF, 0x38B6FF, 0x3A6BFF);

    /// <summary>The speed tank's afterburner, with its trail on the root.</summary>
    public static Node Turbo() => Layered(
        "turbo",
        Trails.Ribbon(1.3f, 0x5CD0FF, seconds: 0.5f, alpha: 0.75f),
        Flame(size: 1.3f, length: 3.4f, blueFlame),
        Trails.Specks(ParticleMaterials.Star, 1f, 0xE4F9FF, perUnit: 0.8f),
        Trails.Halo(3f, 0x9BEBFF));

    /// <summary>The jump-bomb's rocket. Nothing of it is left once its particles are stopped.</summary>
    public static Node Booster() =>
        Layered("booster", Flame(size: 1.6f, length: 3.6f, hotFlame), Trails.Puffs(1.9f, 0xECE8E2, perUnit: 0.9f));

    /// <summary>What an awakened tank's guided missile has behind it, along +z.</summary>
    public static Node AwakenedMissile() => Layered(
        "awakened missile",
        Flame(size: 1.2f, length: 3f, blueFlame, Vector3.Forward),
        Trails.Ripples(2.6f, 0x5CD0FF, perUnit: 0.45f),
        Trails.Halo(3.2f, 0x9BEBFF));

    /// <summary>The heat around a jump-bomb in flight. The tank hangs it beside its hull, so it lies off its own centre.</summary>
    public static Node Comet()
    {
        var root = new Node("comet") { Layer = Layers.Effect };
        var heat = Layered("heat", Trails.Halo(7f, Orange, alpha: 0.75f), Trails.Specks(ParticleMaterials.Star, 1.1f, Yellow));
        root.AddChild(heat).LocalPosition = new(-2.4f, 0f, -0.3f);
        return root;
    }

    /// <summary>Where a beam ends: a flickering star that sprays sparks.</summary>
    public static Node BeamEnd() => Layered(
        "beam end",
        Flicker(3.6f, 0xFF3D5E, order: 1),
        Flicker(2.2f, 0xFFFFFF, order: 2),
        new Emitter
        {
            Material = ParticleMaterials.Spark,
            Look = ParticleLook.Streak,
            Loops = true,
            Capacity = 20,
            PerSecond = 50f,
            Lifetime = (0.2f, 0.4f),
            Speed = (9f, 18f),
            Drag = 3f,
            Gravity = 20f,
            Size = (0.18f, 0.3f),
            SizeOverLife = [1f, 1f, 0f],
            Colors = Ramp(0xFF7A90, Yellow, WhiteHeat),
        });

    private static Emitter Flame(float size, float length, Color[] colors, Vector3? direction = null) => new()
    {
        Material = ParticleMaterials.Bright,
        Look = ParticleLook.Solid,
        Mesh = lump,
        IsLocal = true,
        Loops = true,
        Capacity = 14,
        PerSecond = 70f,
        Shape = EmitterShape.Cone(direction ?? Vector3.Back, 6f),
        Lifetime = (0.13f, 0.18f),
        Speed = length / 0.18f,
        Size = (size * 0.8f, size),
        SizeOverLife = [0.7f, 1f, 0.75f, 0.2f],
        Angle = (0f, 360f),
        ColorOverLife = colors,
    };

    private static Emitter Flicker(float size, int rgb, int order) => new()
    {
        Material = ParticleMaterials.Burst,
        SortingOrder = order,
        IsLocal = true,
        Loops = true,
        Capacity = 2,
        PerSecond = 30f,
        Lifetime = 0.06f,
        Size = (size * 0.65f, size),
        Angle = (0f, 360f),
        Colors = Ramp(rgb),
    };
}
