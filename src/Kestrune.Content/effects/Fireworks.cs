namespace Kestrune.Content;

/// <summary>The ingredients of one-shot effects. Each is a single burst of particles that is over in less than a second.</summary>
internal static class Fireworks
{
    public const int WhiteHeat = 0xFFFBE0;
    public const int Yellow = 0xFFD23E;
    public const int Orange = 0xFF8A1F;

    /// <summary>With this drag a particle comes to rest after about a sixth of its speed.</summary>
    private const float CloudDrag = 6f;

    private static readonly Mesh ball = Shapes.Gem(0.5f, detail: 1).Speckle(0.06f).ToMesh(darkness: 0.12f);
    private static readonly Mesh crumb = Shapes.Rock(0.5f).ToMesh();

    /// <summary>From white heat to embers.</summary>
    public static Color[] Fire { get; } = Ramp(WhiteHeat, Yellow, Orange, 0xF0481C, 0x8A3524, 0x4A4048);

    public static Color[] Ramp(params int[] colors) => Array.ConvertAll(colors, rgb => Color.Hex(rgb));

    /// <summary>An effect that plays whenever it is switched on, and switches itself off. The first layer lies on its root.</summary>
    public static Node OneShot(string name, params Emitter[] layers)
    {
        var root = Layered(name, layers);
        root.Add(new ParticleAutoDestruct { OnlyDeactivate = true });
        return root;
    }

    /// <summary>An object with the first layer on itself and each further one on a child.</summary>
    public static Node Layered(string name, params Renderer[] layers)
    {
        var root = new Node(name) { Layer = Layers.Effect };
        root.Add(layers[0]);
        foreach (var layer in layers[1..])
            root.AddChild("layer").Add(layer);
        return root;
    }

    /// <summary>A jagged star that is there at once and collapses.</summary>
    public static Emitter Flash(float size, int rgb, float seconds = 0.14f, int order = 1) => new()
    {
        Material = ParticleMaterials.Burst,
        SortingOrder = order,
        Capacity = 1,
        Seconds = 0f,
        Bursts = [new(1)],
        Lifetime = seconds,
        Size = size,
        SizeOverLife = [0.75f, 1f, 0.9f, 0.55f, 0f],
        Angle = (0f, 360f),
        Colors = Ramp(rgb),
    };

    /// <summary>A shock wave that races out to a radius, which shows how far a blast reaches.</summary>
    public static Emitter Wave(float radius, int rgb, float seconds = 0.3f, float delay = 0f) => new()
    {
        Material = ParticleMaterials.Wave,
        Capacity = 1,
        DelaySeconds = delay,
        Seconds = 0f,
        Bursts = [new(1)],
        Lifetime = seconds,
        Size = radius * 2f,
        SizeOverLife = [0.25f, 0.7f, 0.9f, 0.98f, 1f],
        AlphaOverLife = [1f, 1f, 0.85f, 0.5f, 0f],
        Colors = Ramp(rgb),
    };

    /// <summary>Streaks that fly about as far as <paramref name="reach"/>.</summary>
    public static Emitter Sparks(int count, float reach, int rgb, EmitterShape? shape = null, float width = 0.26f) => new()
    {
        Material = ParticleMaterials.Spark,
        Look = ParticleLook.Streak,
        StreakSeconds = 0.06f,
        Capacity = count,
        Seconds = 0f,
        Bursts = [new(count)],
        Shape = shape ?? EmitterShape.Point,
        Lifetime = (0.25f, 0.45f),
        Speed = (reach * 3.5f, reach * 6f),
        Drag = 4.5f,
        Gravity = 12f,
        Size = (width * 0.7f, width),
        SizeOverLife = [1f, 1f, 0.8f, 0f],
        Colors = Ramp(rgb, rgb, WhiteHeat),
    };

    /// <summary>Shining balls that swell, pass through some colours and shrink away.</summary>
    public static Emitter Fireballs(int count, float size, float reach, Color[] colors, EmitterShape? shape = null, float seconds = 0.5f) =>
        new()
        {
            Material = ParticleMaterials.Bright,
            Look = ParticleLook.Solid,
            Mesh = ball,
            Capacity = count,
            Seconds = 0f,
            Bursts = [new(count)],
            Shape = shape ?? EmitterShape.Sphere(reach / 3f),
            Lifetime = (seconds * 0.4f, seconds),
            Speed = (reach * CloudDrag * 0.5f, reach * CloudDrag),
            Drag = CloudDrag,
            Gravity = -12f,
            Size = (size * 0.55f, size),
            SizeOverLife = [0.55f, 1f, 1f, 0.85f, 0.55f, 0f],
            Spin = (-120f, 120f),
            ColorOverLife = colors,
        };

    /// <summary>Sunlit balls of smoke or dust that drift up and shrink away.</summary>
    public static Emitter Smoke(int count, float size, float reach, int rgb, EmitterShape? shape = null, float delay = 0f) => new()
    {
        Material = Material.Standard,
        Look = ParticleLook.Solid,
        Mesh = ball,
        Capacity = count,
        DelaySeconds = delay,
        Seconds = 0f,
        Bursts = [new(count)],
        Shape = shape ?? EmitterShape.Sphere(reach / 2f),
        Lifetime = (0.45f, 0.8f),
        Speed = (reach * CloudDrag * 0.4f, reach * CloudDrag),
        Drag = CloudDrag,
        Gravity = -14f,
        Size = (size * 0.55f, size),
        SizeOverLife = [0.3f, 0.9f, 1f, 0.85f, 0.55f, 0f],
        Spin = (-90f, 90f),
        Colors = [Color.Hex(rgb), Color.Hex(rgb).Lighter(0.15f)],
    };

    /// <summary>Crumbs that are thrown out and fall. Their colour lies in their material, where a tint replaces it.</summary>
    public static Emitter Debris(int count, float size, float speed, int rgb, EmitterShape? shape = null) => new()
    {
        Material = new("Debris") { Color = Color.Hex(rgb) },
        Look = ParticleLook.Solid,
        Mesh = crumb,
        Capacity = count,
        Seconds = 0f,
        Bursts = [new(count)],
        Shape = shape ?? EmitterShape.Point,
        Lifetime = (0.55f, 0.85f),
        Speed = (speed * 0.55f, speed),
        Drag = 1.2f,
        Gravity = 18f,
        Size = (size * 0.55f, size),
        SizeOverLife = [1f, 1f, 1f, 0.8f, 0f],
        Spin = (-500f, 500f),
    };

    /// <summary>Small pictures that scatter, float and shrink: stars, bolts, bubbles.</summary>
    public static Emitter Confetti(Material picture, int count, float size, float reach, int rgb, EmitterShape? shape = null) => new()
    {
        Material = picture,
        Capacity = count,
        Seconds = 0f,
        Bursts = [new(count)],
        Shape = shape ?? EmitterShape.Point,
        Lifetime = (0.4f, 0.75f),
        Speed = (reach * CloudDrag * 0.45f, reach * CloudDrag),
        Drag = CloudDrag,
        Gravity = -5f,
        Size = (size * 0.55f, size),
        SizeOverLife = [0.6f, 1f, 1f, 0.8f, 0f],
        Angle = (-30f, 30f),
        Colors = Ramp(rgb),
    };

    /// <summary>Within an angle of +z, which is out of a muzzle and up from a blast.</summary>
    public static EmitterShape Ahead(float halfAngleDegrees, float radius = 0f) =>
        EmitterShape.Cone(Vector3.Forward, halfAngleDegrees, radius);
}
