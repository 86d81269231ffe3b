namespace Kestrune.Content;

/// <summary>The shared materials of particles and glows. All but the bubble are white, to be tinted. Never change them.</summary>
internal static class ParticleMaterials
{
    /// <summary>For solid particles that shine by themselves, such as flames.</summary>
    public static Material Bright { get; } = new("Bright") { IsLit = false };

    public static Material Glow => field ??= Picture("glow");

    public static Material Puff => field ??= Picture("puff");

    public static Material Ring => field ??= Picture("ring");

    public static Material Star => field ??= Picture("star");

    public static Material Bolt => field ??= Picture("bolt");

    public static Material Bubble => field ??= Picture("bubble");

    // Mixed in rather than added: added light would vanish against a bright sky.
    private static Material Picture(string name) =>
        new(name) { Blending = Blending.Fade, IsLit = false, Texture = Catalog.Load<Sprite>($"particle/{name}") };
}
