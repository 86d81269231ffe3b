namespace Kestrune.Engine;

/// <summary>A still portrait of a model on a clear background, framed to fit.</summary>
/// <param name="build">Makes the model, which stays off the stage: only the meshes that are switched on are drawn.</param>
public sealed class ModelSprite(Vector2 size, Func<Node> build) : Sprite
{
    public override Vector2 Size => size;

    /// <summary>How the model is turned, in degrees: at 90 its front (+z) points right, at 180 at the viewer.</summary>
    public float Yaw { get; init; } = 125f;

    /// <summary>How steeply it is seen from above, in degrees.</summary>
    public float Pitch { get; init; } = 16f;

    /// <summary>At 1 the model just fits; more crops it.</summary>
    public float Zoom { get; init; } = 0.94f;

    /// <summary>From the picture's bottom to its top, in degrees.</summary>
    public float FieldOfView { get; init; } = 22f;

    /// <summary>For a landscape: it is not framed, but seen from this point, under the lighting's sky.</summary>
    public Vector3? Eye { get; init; }

    public Lighting Lighting { get; init; } = Lighting.Studio;

    public Node Build() => build();
}
