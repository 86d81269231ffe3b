using System.Collections.Concurrent;
using Svg.Skia;

namespace Kestrune.Desktop;

/// <summary>Draws SVG sprites at any size. Each is parsed once.</summary>
internal static class SvgRasteriser
{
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
        pixmap.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        pixmap.Canvas.DrawPicture(picture);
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
