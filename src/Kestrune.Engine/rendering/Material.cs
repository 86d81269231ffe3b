namespace Kestrune.Engine;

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
    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    /// <summary>Light of the surface's own, added after shading.</summary>
    public Color Glow { get; set; } = Color.Black;

    public Blending Blending { get; set; }

    public bool IsLit { get; set; } = true;

    public Sprite? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
