namespace Kestrune.Engine;

/// <summary>How a surface's colour meets what lies behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is below a half.</summary>
    Cutout,

    /// <summary>Mixed with what lies behind, by alpha.</summary>
    Fade,

    /// <summary>Like <see cref="Fade"/>, but its own glow stays at full strength, as on glass.</summary>
    Transparent,

    /// <summary>Added to what lies behind, as light is.</summary>
    Additive,
}

/// <summary>How a surface looks. Its colour multiplies the colours of the mesh.</summary>
public sealed class Material(string name)
{
    /// <summary>Lit and opaque, in the mesh's own colours. It is shared by nearly everything: never change it.</summary>
    public static Material Standard { get; } = new("Standard");

    /// <summary>Unlit and see-through, for lines and sprites. Shared like <see cref="Standard"/>.</summary>
    public static Material Overlay { get; } = new("Overlay") { Blending = Blending.Fade, IsLit = false };

    /// <summary>Unlit and added to what lies behind, for flashes and glows. Shared like <see cref="Standard"/>.</summary>
    public static Material Light { get; } = new("Light") { Blending = Blending.Additive, IsLit = false };

    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    /// <summary>Light of the surface's own, added after shading.</summary>
    public Color Glow { get; set; } = Color.Black;

    public Blending Blending { get; set; }

    public bool IsLit { get; set; } = true;

    /// <summary>Whether distance pales it. A sun or a painted sky is not hazed; nor are lines, sprites and particles, ever.</summary>
    public bool IsHazed { get; set; } = true;

    /// <summary>Whether the backs of a mesh's triangles are drawn too.</summary>
    public bool IsTwoSided { get; set; }

    /// <summary>Whether a see-through surface shows even where something solid stands before it.</summary>
    public bool IsAlwaysInFront { get; set; }

    public Sprite? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
