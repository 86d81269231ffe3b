using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>All that decides how a text is laid out. A side of the box that is zero sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text, bool IsLiteral, bool IsBold, Vector2 Box, float FontSize, float MinFontSize, bool Wraps, Align Align,
    int TypographyVersion);

/// <summary>A text broken into lines and placed in a box, at the largest size that fits.</summary>
public sealed class TextLayout
{
    /// <summary>From baseline to baseline, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>From a line's top to its baseline, in font sizes; it centres capitals and ideographs alike.</summary>
    private const float Ascent = 0.96f;

    private const float ShrinkStep = 0.95f;
    private const float Tolerance = 0.01f;
    private const int Ellipsis = '…';

    private readonly List<Glyph> glyphs = [];
    private readonly List<Line> lines = [];
    private TextRequest request;
    private bool splitsWord;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The width and height of the text itself.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text is too large for its box even at the least size.</summary>
    public bool IsClipped { get; private set; }

    private bool IsTooWide => request.Box.X > 0f && Extent.X > request.Box.X + Tolerance;

    // The spacing above the first line and below the last is empty, and need not fit.
    private bool IsTooTall => request.Box.Y > 0f && Extent.Y - (LineSpacing - 1f) * FontSize > request.Box.Y + Tolerance;

    internal TextLayout Update(in TextRequest wanted)
    {
        if (wanted == request)
            return this;
        request = wanted;
        glyphs.Clear();
        Markup.Parse(request.Text, request.IsLiteral, glyphs, new GlyphStyle(null, null, request.IsBold));

        BreakLines(request.FontSize);
        while ((IsTooWide || IsTooTall || splitsWord) && FontSize > MathF.Max(request.MinFontSize, 1f))
            BreakLines(MathF.Max(FontSize * ShrinkStep, request.MinFontSize));
        IsClipped = IsTooWide || IsTooTall;
        if (IsTooWide && lines.Count == 1)
            CutShort();
        Place();
        return this;
    }

    private void BreakLines(float fontSize)
    {
        FontSize = fontSize;
        Extent = Vector2.Zero;
        splitsWord = false;
        foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs))
            glyph.Size = (glyph.Style.Size ?? request.FontSize) * fontSize / request.FontSize;

        lines.Clear();
        for (var start = 0; start < glyphs.Count; start = lines[^1].End)
        {
            var line = Measure(start, FindLineEnd(start));
            lines.Add(line);
            Extent = new Vector2(MathF.Max(Extent.X, line.Width), Extent.Y + line.FontSize * LineSpacing);
        }
    }

    private int FindLineEnd(int start)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < glyphs.Count; i++)
        {
            var codePoint = glyphs[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;
            if (i > start && LineBreaks.AllowedBetween(glyphs[i - 1].CodePoint, codePoint))
                lastBreak = i;
            width += glyphs[i].Width;
            if (!request.Wraps || request.Box.X <= 0f || width <= request.Box.X + Tolerance || codePoint == ' ' || i == start)
                continue;
            splitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return glyphs.Count;
    }

    private Line Measure(int start, int end)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        foreach (ref readonly var glyph in Glyphs[start..end])
        {
            pen += glyph.Width;
            size = MathF.Max(size, glyph.Size);
            if (glyph.CodePoint is not (' ' or '\n'))
                width = pen;
        }

        return new Line(start, end, width, size);
    }

    private void CutShort()
    {
        while (IsTooWide && glyphs.Count > 1)
        {
            glyphs.RemoveAt(glyphs.Count - 1);
            glyphs[^1] = glyphs[^1] with { CodePoint = Ellipsis, Advance = Typography.Metrics.Advance(Ellipsis) };
            BreakLines(FontSize);
        }
    }

    private void Place()
    {
        var align = request.Align.Fraction;
        var top = (request.Box.Y - Extent.Y) * align.Y + Extent.Y;
        foreach (var line in lines)
        {
            var pen = new Vector2((request.Box.X - line.Width) * align.X, top - line.FontSize * Ascent);
            foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs)[line.Start..line.End])
            {
                glyph.Position = pen;
                pen.X += glyph.Width;
            }

            top -= line.FontSize * LineSpacing;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
