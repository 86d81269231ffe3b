/*
 * Turns text into glyphs that carry their style and advance. Parse reads from left to right and
 * offers what stands between angle brackets to TryApply, which changes the running style or
 * refuses, and then the characters are shown. The styles to return to lie on one shared stack,
 * cleared at each start, so two parses must not overlap.
 */
using System.Globalization;
using System.Text;

namespace Kestrune.Engine;

/// <summary>The tags that labels understand: color=#RRGGBB[AA] or a name, size=N, and b. Anything else is shown as written.</summary>
public static class Markup
{
    /// <summary>The word joiner: it has no width, and no tag begins with it.</summary>
    private const char TagBreaker = '\u2060';

    private static readonly Stack<GlyphStyle> outerStyles = new();

    /// <summary>Makes a player's text safe to put inside marked-up text: it is then shown literally.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{TagBreaker}");

    internal static void Parse(ReadOnlySpan<char> text, bool isLiteral, List<Glyph> glyphs, GlyphStyle style = default)
    {
        outerStyles.Clear();
        while (!text.IsEmpty)
        {
            // A refused tag gives up only its first character. In "<3 <b>hi" the piece "3 <b" is
            // refused, "<" is shown, and reading goes on at "3", so the real tag is still found.
            if (!isLiteral && text[0] == '<' && text.IndexOf('>') is var end and > 0 && TryApply(text[1..end], ref style))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A broken surrogate decodes to the replacement character and uses up one char, so the
            // loop moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Format characters are dropped here, among them the word joiner that Escape puts in,
            // so it never becomes a glyph.
            if (rune.Value == '\n' || Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format))
                glyphs.Add(new Glyph(rune.Value, style) { Advance = rune.Value == '\n' ? 0f : Typography.Metrics.Advance(rune.Value) });
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, ref GlyphStyle style)
    {
        // Closing tags are not matched by name: each one undoes the latest opening. After
        // "<b><size=30>x</b>" the text is still bold, but back at its former size. With nothing
        // open, the tag just vanishes.
        if (tag is "/color" or "/size" or "/b")
        {
            if (outerStyles.TryPop(out var outer))
                style = outer;
            return true;
        }

        if (Open(tag, style) is not { } inner)
            return false;
        outerStyles.Push(style);
        style = inner;
        return true;
    }

    private static GlyphStyle? Open(ReadOnlySpan<char> tag, GlyphStyle style)
    {
        var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        if (tag is "b")
            return style with { IsBold = true };
        if (tag.StartsWith("color=") && ParseColor(value) is { } color)
            return style with { Color = color };
        // The byte limits sizes to whole numbers from 1 to 255; "size=0" or "size=300" is shown as
        // written.
        if (tag.StartsWith("size=") && byte.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0)
            return style with { Size = size };
        return null;
    }

    /// <summary>
    /// Eight digits may fill the sign bit, so the shift is unsigned: #FF800080 gives the colour
    /// FF8000 and an alpha of 128/255.
    /// </summary>
    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        ['#', .. { Length: 6 } hex] when int.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var rgb) => Color.Hex(rgb),
        ['#', .. { Length: 8 } hex] when int.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var rgba) =>
            Color.Hex(rgba >>> 8, (rgba & 0xFF) / 255f),
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => Color.Hex(0xA0A8B8),
        "red" => Color.Hex(0xFF4D4D),
        "orange" => Color.Hex(0xFFA000),
        "yellow" => Color.Hex(0xFFE23A),
        "green" => Color.Hex(0x4CD137),
        "lime" => Color.Hex(0x7CFF3A),
        "cyan" or "aqua" => Color.Hex(0x3AF0FF),
        "blue" => Color.Hex(0x4DA0FF),
        "magenta" or "purple" => Color.Hex(0xD46BFF),
        _ => null,
    };
}
