using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>A clear bitmap to draw in, whose pixels are laid out as textures want them.</summary>
internal sealed class Pixmap : IDisposable
{
    private readonly SKBitmap bitmap;

    public Pixmap(int width, int height)
    {
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear();
    }

    public SKCanvas Canvas { get; }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    /// <summary>A further canvas that draws only between two rows, so that several threads can work at once.</summary>
    public SKCanvas CanvasOfRows(int top, int bottom)
    {
        var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(new SKRect(0, top, Width, bottom));
        return canvas;
    }

    /// <summary>The one colour of a part, given from the top left, if it has only one.</summary>
    public Color? FlatColorOf(SKRectI part)
    {
        var first = bitmap.GetPixel(part.Left, part.Top);
        var pixels = MemoryMarshal.Cast<byte, uint>(Pixels);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            if (pixels.Slice(y * Width + part.Left, part.Width).ContainsAnyExcept(pixels[part.Top * Width + part.Left]))
                return null;
        }

        return Color.FromBytes(first.Red, first.Green, first.Blue, first.Alpha);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
