using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>Finds each character in the system's fonts, in the regional form of the language shown, and makes it heavy and round.</summary>
public sealed class FontSet : IGlyphMetrics
{
    /// <summary>The size at which outlines are taken from the fonts.</summary>
    public const float Em = 128f;

    private const int FirstAsianCharacter = 0x2E80;

    private static readonly Family[] latin =
        [new("Quicksand", 0.062f), new("Arial Rounded MT Bold", 0.02f), new("Segoe UI", 0.03f), new("Verdana", 0f), new("DejaVu Sans", 0f)];

    private static readonly Family[] chinese = Asian("Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC");
    private static readonly Family[] japanese = Asian("Noto Sans CJK JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans");
    private static readonly Family[] korean = Asian("Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo");

    private readonly Dictionary<string, SKFont?> fontsByFamily = [];
    private readonly Dictionary<(int CodePoint, string Language), Character> characters = [];

    public float Advance(int codePoint) => Find(codePoint).Advance;

    internal Character Find(int codePoint)
    {
        var key = (codePoint, codePoint < FirstAsianCharacter ? "" : Typography.Language);
        return characters.TryGetValue(key, out var known) ? known : characters[key] = Search(codePoint);
    }

    private static Family[] Asian(params string[] names) => Array.ConvertAll(names, name => new Family(name, 0.014f));

    private static Family[] FamiliesInOrder() => Typography.Language switch
    {
        "ja" => [.. latin, .. japanese, .. chinese, .. korean],
        "ko" => [.. latin, .. korean, .. chinese, .. japanese],
        _ => [.. latin, .. chinese, .. japanese, .. korean],
    };

    private static SKFont ToFont(SKTypeface typeface) =>
        new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static Character Take(SKFont font, int codePoint, float weight)
    {
        var glyph = font.GetGlyph(codePoint);
        var outline = font.GetGlyphPath(glyph) ?? new SKPath();
        var advance = font.GetGlyphWidths([glyph])[0] / Em;
        return new Character(outline, weight, advance > 0f ? advance + weight * 0.6f : 0f);
    }

    private Character Search(int codePoint)
    {
        foreach (var (name, weight) in FamiliesInOrder())
        {
            if (FontOf(name) is { } font && font.ContainsGlyph(codePoint))
                return Take(font, codePoint, weight);
        }

        // With no font for it at all, the character shows as the default font's empty box.
        var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Typography.Language], codePoint);
        using var any = ToFont(match ?? SKTypeface.Default);
        return Take(any, codePoint, 0f);
    }

    private SKFont? FontOf(string family)
    {
        if (fontsByFamily.TryGetValue(family, out var known))
            return known;
        var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return fontsByFamily[family] = typeface is null ? null : ToFont(typeface);
    }

    /// <summary>A font family, and the stroke, in font sizes, that brings its bold face up to the game's weight.</summary>
    private readonly record struct Family(string Name, float Weight);
}

/// <summary>A character's outline at <see cref="FontSet.Em"/>, with its added stroke and its advance in font sizes.</summary>
internal sealed record Character(SKPath Outline, float Weight, float Advance);
