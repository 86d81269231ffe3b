namespace Kestrune.Engine;

/// <summary>The description of a picture, which the window draws at whatever resolution it needs.</summary>
public abstract class Sprite
{
    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }
}
