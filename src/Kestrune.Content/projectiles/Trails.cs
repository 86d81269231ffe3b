namespace Kestrune.Content;

/// <summary>What shells leave behind them. Particles are laid by distance, so a trail that is left behind stops by itself.</summary>
internal static class Trails
{
    private static readonly Mesh lump = Shapes.Gem(0.5f).ToMesh(darkness: 0.1f);
    private static readonly Color[] fire = [Color.Hex(0xFFF3B0), Color.Hex(0xFFC62E), Color.Hex(0xFF7A1A), Color.Hex(0xE2381B)];

    /// <summary>A band that narrows and fades.</summary>
    public static TrailRenderer Ribbon(float width, int rgb, float seconds, float alpha = 0.9f) =>
        new() { StartWidth = width, StartColor = Color.Hex(rgb, alpha), EndColor = Color.Hex(rgb, alpha / 3f), Seconds = seconds };

    /// <summary>Smoke that swells, rises and thins out.</summary>
    public static Emitter Puffs(float size, int rgb, float perUnit = 1.6f, float seconds = 0.55f) => new()
    {
        Material = ParticleMaterials.Puff,
        Loops = true,
        PerUnit = perUnit,
        Lifetime = (seconds * 0.75f, seconds),
        Speed = (0.2f, 1f),
        Size = (size * 0.75f, size),
        SizeOverLife = [0.45f, 1f, 1.15f, 1.1f, 0.8f],
        AlphaOverLife = [0.3f, 0.95f, 0.8f, 0.5f, 0f],
        Angle = (-60f, 60f),
        Spin = (-90f, 90f),
        Gravity = -2f,
        Colors = [Color.Hex(rgb), Color.Hex(rgb).Lighter(0.12f)],
    };

    /// <summary>Crumbs or drops that fall away.</summary>
    public static Emitter Drops(float size, int rgb, Material material) => new()
    {
        Look = ParticleLook.Solid,
        Mesh = lump,
        Material = material,
        Loops = true,
        PerUnit = 1.8f,
        Lifetime = (0.4f, 0.6f),
        Speed = (0.5f, 2f),
        Size = (size * 0.6f, size),
        SizeOverLife = [1f, 0.9f, 0f],
        Spin = (-200f, 200f),
        Gravity = 12f,
        Colors = [Color.Hex(rgb), Color.Hex(rgb).Darker(0.15f)],
    };

    /// <summary>A tongue of fire, from white heat to red.</summary>
    public static Emitter Flames(float size, float seconds = 0.12f) => new()
    {
        Look = ParticleLook.Solid,
        Mesh = lump,
        Material = ParticleMaterials.Bright,
        Loops = true,
        PerUnit = 3f / size,
        Lifetime = (seconds * 0.7f, seconds),
        Speed = (0f, 2f),
        Size = (size * 0.8f, size),
        SizeOverLife = [1f, 0.8f, 0.2f],
        Angle = (0f, 360f),
        ColorOverLife = fire,
    };

    /// <summary>Small pictures that scatter and shrink: sparks, bolts, bubbles.</summary>
    public static Emitter Specks(Material picture, float size, int rgb, float perUnit = 1f, float seconds = 0.45f) => new()
    {
        Material = picture,
        Loops = true,
        PerUnit = perUnit,
        Lifetime = (seconds * 0.6f, seconds),
        Speed = (1f, 3.5f),
        Drag = 2f,
        Size = (size * 0.5f, size),
        SizeOverLife = [1f, 0.9f, 0f],
        Angle = (-40f, 40f),
        Colors = [Color.Hex(rgb)],
    };

    /// <summary>Evenly spaced rings that widen and fade.</summary>
    public static Emitter Ripples(float size, int rgb, float perUnit) => new()
    {
        Material = ParticleMaterials.Ring,
        Loops = true,
        PerUnit = perUnit,
        Lifetime = 0.35f,
        Size = size,
        SizeOverLife = [0.45f, 0.85f, 1f],
        AlphaOverLife = [1f, 0.7f, 0f],
        Colors = [Color.Hex(rgb)],
    };

    /// <summary>A soft light around the shell.</summary>
    public static SpriteRenderer Halo(float size, int rgb, float alpha = 0.8f) =>
        new() { Material = ParticleMaterials.Glow, FacesCamera = true, Size = new(size), Color = Color.Hex(rgb, alpha) };
}
