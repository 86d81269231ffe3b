namespace Kestrune.Engine;

/// <summary>The one screen that game code sees, origin bottom left, whatever the size of the window that shows it.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static Vector2 Size => new(Width, Height);
}
