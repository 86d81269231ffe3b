/*
 * Turns glyphs into white pixels in the shared atlas and remembers them by character, pixel size,
 * boldness and whether they are the outline. PictureOf looks a glyph up and calls Draw on a miss.
 * The pictures hold only until the atlas empties itself, which clears the dictionary. The same
 * fonts also serve as Typography's metrics, so text is measured with the advances of the glyphs
 * drawn here.
 */
using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>A glyph as white pixels, and where they lie from the pen, in font sizes.</summary>
internal readonly record struct GlyphPicture(Patch Patch, Rect Area);

/// <summary>The pixels of glyphs and of their outlines, at the sizes at which they are shown.</summary>
internal sealed class GlyphTextures
{
    private const int LargestPixels = 224;

    // All in font sizes. The outline is heavier below, which reads as a shadow.
    private const float BoldStroke = 0.025f;
    private const float OutlineWidth = 0.075f;
    private const float OutlineDrop = 0.06f;
    private const float ThinnestOutlinePixels = 1.5f;

    private readonly Atlas atlas;
    private readonly FontSet fonts = new();
    private readonly Dictionary<(Character, int, bool, bool), GlyphPicture?> packed = [];

    public GlyphTextures(Atlas atlas)
    {
        this.atlas = atlas;
        atlas.Emptied += packed.Clear;
        Typography.Metrics = fonts;
    }

    /// <summary>Nothing, for a blank.</summary>
    public GlyphPicture? PictureOf(in Glyph glyph, float pixelsPerUnit, bool isOutline)
    {
        var character = fonts.Find(glyph.CodePoint);
        // A glyph above the limit is magnified from 224 pixels, which works because its area is
        // kept in font sizes.
        var pixels = Math.Clamp((int)MathF.Round(glyph.Size * pixelsPerUnit), 4, LargestPixels);
        var key = (character, pixels, glyph.Style.IsBold, isOutline);
        if (packed.TryGetValue(key, out var known))
            return known;
        var picture = character.Outline.IsEmpty ? default(GlyphPicture?) : Draw(character, pixels, glyph.Style.IsBold, isOutline);
        // Stored only after Draw, whose atlas.Add may clear the dictionary; the new entry then
        // already belongs to the fresh atlas.
        return packed[key] = picture;
    }

    private GlyphPicture Draw(Character character, int pixels, bool isBold, bool isOutline)
    {
        var outline = isOutline ? MathF.Max(OutlineWidth * pixels, ThinnestOutlinePixels) : 0f;
        // Half of a stroke falls inside the path, so the outline counts twice: at 40 pixels it is
        // 3 wide and adds 6.
        var stroke = (character.Weight + (isBold ? BoldStroke : 0f)) * pixels + 2f * outline;
        var drop = isOutline ? OutlineDrop * pixels : 0f;
        // A copy, because Transform changes the path in place and the character's outline is
        // shared.
        using var path = new SKPath(character.Outline);
        path.Transform(SKMatrix.CreateScale(pixels / FontSet.Em, pixels / FontSet.Em));

        var ink = SKRect.Inflate(path.Bounds, stroke / 2f + 1f, stroke / 2f + 1f);
        ink.Bottom += drop;
        var box = SKRectI.Ceiling(ink, outwards: true);
        using var pixmap = new Pixmap(box.Width, box.Height);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = stroke, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = stroke > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        pixmap.Canvas.Translate(-box.Left, -box.Top);
        pixmap.Canvas.DrawPath(path, paint);
        if (isOutline)
        {
            pixmap.Canvas.Translate(0f, drop);
            pixmap.Canvas.DrawPath(path, paint);
        }

        // Skia's rows run downwards and the area's upwards, hence the negated bottom. Half a pixel
        // inwards matches the atlas patch, which ends at pixel centres: a box with left -2 and
        // bottom 3 starts at (-1.5, -2.5).
        var lower = new Vector2(box.Left + 0.5f, 0.5f - box.Bottom);
        return new GlyphPicture(atlas.Add(pixmap), new Rect(lower / pixels, new Vector2(box.Width - 1, box.Height - 1) / pixels));
    }
}
