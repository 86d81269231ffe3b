using Kestrune.Desktop;
using SkiaSharp;

namespace Kestrune.Playtest;

/// <summary>Several captioned pictures in a grid.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int Width = 1920;

    private readonly int columns;
    private readonly SKSizeI cell;
    private readonly SKBitmap sheet;
    private int filled;

    public ContactSheet(int count)
    {
        columns = (int)Math.Ceiling(Math.Sqrt(count));
        cell = new(Width / columns, Width / columns * Screen.Height / Screen.Width);
        sheet = new(Width, cell.Height * ((count + columns - 1) / columns));
        sheet.Erase(SKColors.Black);
    }

    public void Add(SKBitmap picture, string caption)
    {
        var place = SKRect.Create(filled % columns * cell.Width, filled / columns * cell.Height, cell.Width - 2, cell.Height - 2);
        filled++;

        using var canvas = new SKCanvas(sheet);
        using var image = SKImage.FromBitmap(picture);
        using var font = new SKFont(SKTypeface.Default, 16f);
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawText(caption, place.Left + 8f, place.Top + 20f, SKTextAlign.Left, font, ink);
    }

    public void Save(string path) => sheet.SaveAsPng(path);

    public void Dispose() => sheet.Dispose();
}
