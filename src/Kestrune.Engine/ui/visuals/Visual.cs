namespace Kestrune.Engine;

/// <summary>Something drawn in a rectangle: an image or a label. It is hidden while disabled.</summary>
public abstract class Visual : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it keeps the pointer from what lies behind. Controls take the pointer anyway.</summary>
    public bool BlocksPointer { get; set; }
}
