namespace Kestrune.Engine;

/// <summary>The live picture of the camera whose <see cref="Camera.Target"/> it is.</summary>
public sealed class CameraSprite(Vector2 size) : Sprite
{
    public override Vector2 Size => size;
}
