using System.Xml;

namespace Kestrune.Engine;

/// <summary>A sprite drawn from SVG. Its natural size is that of its view box.</summary>
/// <remarks>
/// On the root element, <c>data-border="12"</c> or <c>data-border="left top right bottom"</c> marks borders that keep their size
/// when the sprite is stretched, and <c>data-bleed</c>, written alike, a margin that hangs outside the rectangle, as for a shadow.
/// </remarks>
public sealed class SvgSprite : Sprite
{
    public SvgSprite(string markup)
    {
        Markup = markup;
        using var reader = XmlReader.Create(new StringReader(markup));
        reader.MoveToContent();
        Size = Numbers(reader["viewBox"]) is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new FormatException("An SVG sprite needs a viewBox.");
        Border = ToEdges(reader["data-border"]);
        Bleed = ToEdges(reader["data-bleed"]);
    }

    public string Markup { get; }

    public override Vector2 Size { get; }

    public Edges Border { get; }

    public Edges Bleed { get; }

    private static Edges ToEdges(string? text) => Numbers(text) switch
    {
        [var all] => new Edges(all, all, all, all),
        [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
        _ => default,
    };

    private static float[] Numbers(string? text) => Array.ConvertAll(
        text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [], XmlConvert.ToSingle);
}

/// <summary>A width for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Lower => new(Left, Bottom);

    public Vector2 Upper => new(Right, Top);
}
