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

    /// <param name="across">The pictures in a row; without it the grid is as square as it can be.</param>
    public ContactSheet(int count, int? across = null)
    {
        columns = across ?? (int)Math.Ceiling(Math.Sqrt(count));
        cell = new(Width / columns, Width / columns * Screen.Height / Screen.Width);
        sheet = new(Width, cell.Height * ((count + columns - 1) / columns));
        sheet.Erase(SKColors.Black);
    }

    /// <summary>Makes a sheet of saved pictures, each captioned with its file's name.</summary>
    /// <param name="detail">The part of each picture to show, in place of all of it.</param>
    public static void Gather(IReadOnlyList<string> files, int across, string path, SKRectI? detail = null)
    {
        if (files.Count == 0)
            return;
        using var sheet = new ContactSheet(files.Count, Math.Min(across, files.Count));
        foreach (var file in files)
        {
            using var picture = SKBitmap.Decode(file);
            using var part = new SKBitmap();
            picture.ExtractSubset(part, detail ?? picture.Info.Rect);
            sheet.Add(part, Path.GetFileNameWithoutExtension(file));
        }

        sheet.Save(path);
    }

    public void Add(SKBitmap picture, string caption)
    {
        var place = SKRect.Create(filled % columns * cell.Width, filled / columns * cell.Height, cell.Width - 2, cell.Height - 2);
        filled++;

        using var canvas = new SKCanvas(sheet);
        using var image = SKImage.FromBitmap(picture);
        using var font = new SKFont(SKTypeface.Default, 16f);
        using var ink = new SKPaint { Color = SKColors.White };
        using var band = new SKPaint { Color = SKColors.Black.WithAlpha(150) };
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawRect(place.Left, place.Top, font.MeasureText(caption) + 16f, 28f, band);
        canvas.DrawText(caption, place.Left + 8f, place.Top + 20f, SKTextAlign.Left, font, ink);
    }

    public void Save(string path) => sheet.SaveAsPng(path);

    public void Dispose() => sheet.Dispose();
}
