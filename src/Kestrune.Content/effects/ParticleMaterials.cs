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

    public static Material Spark => field ??= Picture("spark");

    public static Material Scorch => field ??= Picture("scorch");

    public static Material Chevron => field ??= Picture("chevron");

    public static Material Daze => field ??= Picture("daze");

    /// <summary>A jagged flash. Like the wave, it is never cut off by the ground or the tank that it happens on.</summary>
    public static Material Burst => field ??= InFront(Picture("burst"));

    public static Material Wave => field ??= InFront(Picture("wave"));

    /// <summary>A copy that shows through whatever stands before it.</summary>
    public static Material InFront(Material material)
    {
        var copy = material.Copy();
        copy.IsAlwaysInFront = true;
        return copy;
    }

    // Mixed in rather than added: added light would vanish against a bright sky.
    private static Material Picture(string name) =>
        new(name) { Blending = Blending.Fade, IsLit = false, Texture = Catalog.Load<Sprite>($"particle/{name}") };
}
