namespace Kestrune.Engine;

/// <summary>The nine places of a rectangle.</summary>
public enum Align
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Turns places into numbers.</summary>
public static class AlignExtensions
{
    extension(Align align)
    {
        /// <summary>The place as fractions of the width and height, from the bottom left corner.</summary>
        public Vector2 Fraction => new Vector2((int)align % 3, (int)align / 3) / 2f;
    }
}
