/*
 * Walks a canvas's tree of nodes and queues quads for what shows. The walk must start at the
 * public Paint, which stores the viewer, the space and the pixel density in fields that the
 * private methods read. Each node hands its narrowed clip and reduced opacity down to its
 * children. Images go on to the ImagePainter, labels to PaintGlyphs, both with the density that
 * PixelsPerUnit picks.
 */
namespace Kestrune.Desktop;

/// <summary>Draws a canvas's images and labels in tree order, sharp at the window's own resolution.</summary>
internal sealed class CanvasPainter(PictureResources resources)
{
    private const float FaintestAlpha = 1f / 255f;
    private const float WorldDensitiesPerDoubling = 4f;

    /// <summary>How far a picture may be magnified before it is drawn twice as fine.</summary>
    private const float ToleratedDoublings = 0.35f;

    private readonly ImagePainter images = new(resources);
    private Camera? viewer;
    private bool isInWorld;
    private float pixelsPerScreenUnit;

    public void Paint(Canvas canvas, int screenWidthPixels)
    {
        viewer = canvas.Viewer;
        isInWorld = canvas.Space == CanvasSpace.World;
        pixelsPerScreenUnit = (float)screenWidthPixels / Screen.Width;
        canvas.FitToView();
        // Only the depth of the canvas's own position decides here, for the whole tree; without a
        // viewer the clip is the full screen.
        if (viewer is null || viewer.WorldToScreen(canvas.Node.Position).Z > 0f)
            Paint(canvas.Node, viewer?.ScreenArea ?? new Rect(Vector2.Zero, Screen.Size), 1f);
    }

    private void Paint(Node node, Rect clip, float opacity)
    {
        if (node.Find<UiGroup>() is { Enabled: true } group)
            opacity *= group.Opacity;
        // Ends the whole subtree, since the children would inherit this opacity.
        if (opacity < FaintestAlpha)
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { Enabled: true } visual && visual.Alpha * opacity >= FaintestAlpha)
                Paint(visual, Stamp.Of(node, viewer, resources.Quads, clip), visual.Color.WithAlpha(visual.Alpha * opacity));
        }

        // Comes after the node's own visuals, so a mask cuts the children but not the node that
        // carries it.
        if (node.Find<Mask>() is { Enabled: true } mask)
            clip = clip.Intersect(mask.Rect.AreaSeenBy(viewer));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsOn: true } child && child.Find<Canvas>() is null)
                Paint(child, clip, opacity);
        }
    }

    private void Paint(Visual visual, Stamp stamp, Color color)
    {
        // Written as a negation so that a scale of NaN is turned away along with zero.
        if (!(stamp.Scale > 0f))
            return;
        if (visual is Image image)
            images.Paint(image, stamp, color, PixelsPerUnit(stamp));
        else if (visual is Label { Text.Length: > 0 } label)
            Paint(label, stamp, color);
    }

    private void Paint(Label label, Stamp stamp, Color color)
    {
        var (corner, layout) = (label.Box.Min, label.Layout);
        if (!stamp.Shows(new Rect(corner - layout.Extent, label.Box.Size + 2f * layout.Extent)))
            return;

        // The outline shows through a fading letter, so it fades sooner.
        if (label.HasOutline)
            PaintGlyphs(layout, corner, stamp, label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A * color.A), isOutline: true);
        // Letters follow once the label's outlines are all queued, so that no outline covers a
        // neighbouring letter.
        PaintGlyphs(layout, corner, stamp, color, isOutline: false);
    }

    private void PaintGlyphs(TextLayout layout, Vector2 corner, in Stamp stamp, Color color, bool isOutline)
    {
        var pixelsPerUnit = PixelsPerUnit(stamp);
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            if (glyph.CodePoint == '\n' || resources.Glyphs.PictureOf(glyph, pixelsPerUnit, isOutline) is not var (patch, area))
                continue;
            // A glyph's own colour replaces the label's but still fades with it; outlines ignore
            // it.
            var tint = !isOutline && glyph.Style.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
            var place = new Rect(OnPixelRow(corner + glyph.Position, stamp) + area.Min * glyph.Size, area.Size * glyph.Size);
            stamp.Draw(place, patch.Texture, patch.PointAt(Vector2.Zero), patch.PointAt(Vector2.One), tint);
        }
    }

    /// <summary>Moves a pen onto a whole row of pixels, where glyphs are sharpest. In the world that would make text wobble.</summary>
    private Vector2 OnPixelRow(Vector2 pen, in Stamp stamp)
    {
        if (isInWorld || !stamp.IsUpright || stamp.YAxis.Y == 0f)
            return pen;
        var row = stamp.ToScreen(pen).Y * pixelsPerScreenUnit;
        // Turns the way to the nearest row back into node units: at row 100.3, with 1.5 pixels per
        // screen unit and a YAxis.Y of 1, the pen moves by -0.3 / 1.5 = -0.2.
        return pen with { Y = pen.Y + (MathF.Round(row) - row) / pixelsPerScreenUnit / stamp.YAxis.Y };
    }

    /// <summary>How finely to draw. It changes in coarse steps, so that a thing that pops or zooms reuses its pixels.</summary>
    private float PixelsPerUnit(in Stamp stamp)
    {
        const float atRest = Screen.Width / Canvas.Width;
        // Zero means the size at rest. In the interface, 1.2 times that size is 0.26 doublings and
        // stays at zero, while 1.5 times is 0.58 and goes up to one, twice as fine.
        var doublings = MathF.Log2(stamp.Scale / atRest);
        doublings = isInWorld
            ? MathF.Round(doublings * WorldDensitiesPerDoubling) / WorldDensitiesPerDoubling
            : MathF.Ceiling(doublings - ToleratedDoublings);
        return atRest * pixelsPerScreenUnit * MathF.Pow(2f, Math.Clamp(doublings, isInWorld ? -4f : -1f, 2f));
    }
}
