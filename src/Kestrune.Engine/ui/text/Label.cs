using System.Globalization;

namespace Kestrune.Engine;

/// <summary>Text in a rectangle, with <see cref="Markup"/> and an outline, shrunk until it fits.</summary>
public sealed class Label : Visual
{
    private readonly TextLayout layout = new();

    public string Text { get; set; } = "";

    /// <summary>Shows tags as they are written. Every label that shows a player's text alone has this set.</summary>
    public bool IsLiteral { get; set; }

    /// <summary>Draws the whole text heavier still than the game's lettering is anyway.</summary>
    public bool IsBold { get; set; }

    public float FontSize { get; set; } = 20f;

    /// <summary>The size below which it is not shrunk; a single line that is still too long ends in an ellipsis.</summary>
    public float MinFontSize { get; set; } = 14f;

    public bool Wraps { get; set; }

    /// <summary>Lets the text run out of the rectangle at full size, aligned as ever; a wrapping label then grows in height only.</summary>
    public bool Overflows { get; set; }

    public Align Align { get; set; } = Align.Center;

    public bool HasOutline { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Hex(0x0B1226);

    public TextLayout Layout =>
        layout.Update(new TextRequest(Text, IsLiteral, IsBold, Box.Size, FontSize, MinFontSize, Wraps, Align, Typography.Version));

    /// <summary>The part of the node's space in which the text is laid out.</summary>
    public Rect Box
    {
        get
        {
            var area = Rect.Area;
            var size = Overflows ? new Vector2(Wraps ? area.Width : 0f, 0f) : area.Size;
            return new Rect(area.Min + (area.Size - size) * Align.Fraction, size);
        }
    }

    /// <summary>The width and height that the text takes.</summary>
    public Vector2 TextSize => Layout.Extent;

    public bool IsClipped => Layout.IsClipped;

    /// <summary>Shows a whole number, and allocates nothing while it stays the same.</summary>
    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        if (!digits[..length].SequenceEqual(Text))
            Text = new string(digits[..length]);
    }
}
