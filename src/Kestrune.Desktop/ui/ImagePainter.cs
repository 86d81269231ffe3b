/*
 * Turns an image into quads on a stamp. The public Paint works out the area, leaves out what
 * cannot show and calls the private Paint, a second time if the image is brightened. That one
 * picks a single way to draw, by fill mode, sprite, tiling and borders. Straight fills become a
 * window that cuts the picture without squeezing it, while clockwise and counterclockwise ones are
 * drawn as a fan of triangles.
 */
namespace Kestrune.Desktop;

/// <summary>Draws images: flat, stretched, tiled or in nine slices, whole or partly filled.</summary>
internal sealed class ImagePainter(PictureResources resources)
{
    /// <summary>A flat area larger than this, in square screen units, is worth a draw call of its own without a texture.</summary>
    private const float LargeArea = 60_000f;

    /// <summary>
    /// Steps of an eighth of a turn end at each corner and each edge's middle, so the straight
    /// sides of the triangles follow the rim exactly.
    /// </summary>
    private const int Octants = 8;

    public void Paint(Image image, Stamp stamp, Color color, float pixelsPerUnit)
    {
        var area = AreaOf(image);
        if (image.Fill <= 0f || area.Width <= 0f || area.Height <= 0f || !stamp.Shows(area))
            return;
        stamp = stamp with { Style = new QuadStyle(Repeats: image.IsTiled, IsGrey: image.IsGrey) };
        Paint(image, area, stamp, color, pixelsPerUnit);
        if (image.Brightness <= 0f)
            return;
        // Brightness adds the same picture on top of itself: an alpha of 0.8 at brightness 0.5
        // adds it again at 0.4.
        var light = stamp with { Style = stamp.Style with { IsAdditive = true } };
        Paint(image, area, light, color.WithAlpha(color.A * image.Brightness), pixelsPerUnit);
    }

    private static Rect AreaOf(Image image)
    {
        var area = image.Rect.Area;
        if (image.KeepsAspect)
        {
            // Without a sprite there is no aspect to keep, and the empty area makes Paint draw
            // nothing.
            if (image.Sprite is not { Size: var natural })
                return default;
            // The tighter direction decides: a 50 by 50 sprite in an area of 200 by 100 is scaled
            // by 2 and centred.
            var size = natural * MathF.Min(area.Width / natural.X, area.Height / natural.Y);
            area = new Rect(area.Center - size / 2f, size);
        }

        var bleed = (image.Sprite as SvgSprite)?.Bleed ?? default;
        return new Rect(area.Min - bleed.Lower, area.Size + bleed.Lower + bleed.Upper);
    }

    private static Rect FilledPart(Image image, Rect area) => image.FillMode switch
    {
        FillMode.FromLeft => area with { Width = area.Width * image.Fill },
        FillMode.FromRight => area with { X = area.Max.X - area.Width * image.Fill, Width = area.Width * image.Fill },
        FillMode.FromBottom => area with { Height = area.Height * image.Fill },
        FillMode.FromTop => area with { Y = area.Max.Y - area.Height * image.Fill, Height = area.Height * image.Fill },
        _ => area,
    };

    /// <summary>Draws as much of a rectangle as lies in a window, showing a part of a picture that is given in fractions of it.</summary>
    private static void DrawPart(in Stamp stamp, Rect area, Rect window, Patch patch, Rect part, Color color)
    {
        var shown = area.Intersect(window);
        if (shown.Width <= 0f || shown.Height <= 0f)
            return;
        // Picture fractions per unit of area. If a window shows the left 50 of 200 units of a
        // whole picture, the slope is 0.005 and the quad ends at fraction 0.25. The check above
        // also keeps an empty area from dividing by zero.
        var slope = part.Size / area.Size;
        var (lower, upper) = (part.Min + (shown.Min - area.Min) * slope, part.Min + (shown.Max - area.Min) * slope);
        stamp.Draw(shown, patch.Texture, patch.PointAt(lower), patch.PointAt(upper), color);
    }

    private static void DrawSweep(in Stamp stamp, Image image, Rect area, Patch patch, Color color)
    {
        var middle = stamp.Corner(area.Center, patch.PointAt(new Vector2(0.5f)), color);
        var turn = (image.FillMode == FillMode.Clockwise ? MathF.Tau : -MathF.Tau) / Octants;
        var last = OnRim(stamp, 0f);
        for (var octant = 0; octant < image.Fill * Octants; octant++)
        {
            // The last step stops at the fill: 0.3 is 2.4 octants, so the ends lie at 1, 2 and
            // 2.4. Repeating the last corner makes the quad a triangle.
            var next = OnRim(stamp, MathF.Min(octant + 1, image.Fill * Octants) * turn);
            stamp.Draw(patch.Texture, middle, last, next, next);
            last = next;
        }

        QuadCorner OnRim(in Stamp stamp, float angle)
        {
            // The sine comes first, so angle zero points up and positive angles run clockwise.
            var (x, y) = MathF.SinCos(angle);
            // Dividing by the longer component pushes the point from the circle out to a square's
            // rim: at 45 degrees both become 1, which gives fraction (1, 1), the upper right
            // corner.
            var fraction = new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) / 2f + new Vector2(0.5f);
            return stamp.Corner(area.Min + area.Size * fraction, patch.PointAt(fraction), color);
        }
    }

    private void Paint(Image image, Rect area, in Stamp stamp, Color color, float pixelsPerUnit)
    {
        var window = FilledPart(image, area);
        var svg = image.Sprite as SvgSprite;
        // Tested first, so a partial sweep shows the plain picture without tiles or slices. A full
        // one falls through to the other ways.
        if (image is { Fill: < 1f, FillMode: FillMode.Clockwise or FillMode.CounterClockwise })
        {
            DrawSweep(stamp, image, area, PatchOf(image.Sprite, area.Size * pixelsPerUnit), color);
        }
        else if (image.Sprite is null)
        {
            DrawFlat(stamp, window, color);
        }
        else if (svg is not null && image.IsTiled)
        {
            // Counts in tiles, so fractions beyond 1 repeat: 300 units of a 100 unit sprite span
            // 3. Whole tiles of offset change nothing and are dropped.
            var tiles = new Rect(image.TileOffset - Vector2.Truncate(image.TileOffset), area.Size / svg.Size);
            DrawPart(stamp, area, window, Patch.Whole(resources.Sprites.TileOf(svg, svg.Size * pixelsPerUnit)), tiles, color);
        }
        else if (svg is not null && svg.Border != default)
        {
            DrawSlices(stamp, svg, area, window, color, pixelsPerUnit);
        }
        else
        {
            DrawPart(stamp, area, window, PatchOf(image.Sprite, area.Size * pixelsPerUnit), new Rect(0f, 0f, 1f, 1f), color);
        }
    }

    private Patch PatchOf(Sprite? sprite, Vector2 pixels) => sprite is SvgSprite svg
        ? resources.Sprites.PictureOf(svg, pixels).Patch
        : resources.TextureOf(sprite) is { } texture ? Patch.Whole(texture) : resources.Atlas.White;

    private void DrawFlat(in Stamp stamp, Rect area, Color color)
    {
        if (color.A <= 0f || area.Width <= 0f || area.Height <= 0f)
            return;
        var white = resources.Atlas.White;
        // The scale counts once for each direction, as the limit is in screen units: 300 by 200 at
        // scale 1 is exactly 60,000 and still uses the atlas.
        var isLarge = area.Width * area.Height * stamp.Scale * stamp.Scale > LargeArea && !stamp.Style.IsGrey;
        stamp.Draw(area, isLarge ? null : white.Texture, white.TopLeft, white.TopLeft, color);
    }

    private void DrawSlices(in Stamp stamp, SvgSprite sprite, Rect area, Rect window, Color color, float pixelsPerUnit)
    {
        // Borders that do not fit shrink alike in both directions, so that round corners stay round.
        var (lower, upper) = (sprite.Border.Lower, sprite.Border.Upper);
        var room = area.Size / (lower + upper);
        // With borders of 30 on each side, a height of 40 gives 40 / 60, so they shrink to 20 and
        // the middle row vanishes. A direction without borders divides to infinity and sets no
        // limit.
        var shrink = MathF.Min(MathF.Min(room.X, room.Y), 1f);
        var (patch, middle) = resources.Sprites.PictureOf(sprite, sprite.Size * pixelsPerUnit * shrink);

        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + lower * shrink, area.Max - upper * shrink, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, lower / sprite.Size, Vector2.One - upper / sprite.Size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            // Cells count from the lower left, row by row, so 4 is the middle. It is left to
            // DrawFlat when its colour is known.
            if (cell != 4 || middle is null)
                DrawPart(stamp, Cell(cuts, cell), window, patch, Cell(parts, cell), color);
        }

        // Must follow the slices: DrawFlat asks for the atlas's white point, and adding that may
        // empty the atlas and void the patch.
        if (middle is { } flat)
            DrawFlat(stamp, Cell(cuts, 4).Intersect(window), flat * color);

        static Rect Cell(ReadOnlySpan<Vector2> lines, int cell) =>
            Rect.FromCorners(new Vector2(lines[cell % 3].X, lines[cell / 3].Y), new Vector2(lines[cell % 3 + 1].X, lines[cell / 3 + 1].Y));
    }
}
