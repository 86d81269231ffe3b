namespace Kestrune.Engine;

/// <summary>A flat picture in the world, centred on its node, in the node's x-y plane and visible from both sides.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => Material = Material.Overlay;

    /// <summary>Without one, the material's texture is shown.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>In the node's own units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether it faces the camera however the node is turned.</summary>
    public bool FacesCamera { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var half = FacesCamera ? new Vector3(Size.Length() / 2f) : Size.WithZ() / 2f;
            return new Bounds(-half, half).Transformed(Node.WorldMatrix);
        }
    }
}
