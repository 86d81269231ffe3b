using System.Collections.Concurrent;
using Svg.Skia;

namespace Kestrune.Desktop;

/// <summary>Draws SVG sprites at any size. Each is parsed once.</summary>
internal static class SvgRasteriser
{
    private const int PixelsPerBand = 100_000;

    private static readonly ConcurrentDictionary<SvgSprite, SKSvg> parsed = new();
    private static readonly Lock parsing = new();

    /// <summary>Parses the catalogue's sprites on another thread, so that a screen does not stall when it first opens.</summary>
    public static void WarmUp(string[] paths) => Task.Run(() =>
    {
        foreach (var sprite in paths.Select(Catalog.Find<Sprite>).OfType<SvgSprite>())
            Parse(sprite);
    });

    public static Pixmap Draw(SvgSprite sprite, int width, int height)
    {
        var pixmap = new Pixmap(width, height);
        if (Parse(sprite).Picture is not { } picture)
            return pixmap;

        // A picture that fills the screen would stall it on one core.
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            using var canvas = pixmap.CanvasOfRows(height * band / bands, height * (band + 1) / bands);
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
        return pixmap;
    }

    private static SKSvg Parse(SvgSprite sprite)
    {
        if (parsed.TryGetValue(sprite, out var known))
            return known;
        lock (parsing)
            return parsed.GetOrAdd(sprite, static sprite => SKSvg.CreateFromSvg(sprite.Markup));
    }
}
