/*
 * Encodes a bitmap as PNG, replacing any file at the path.
 */
using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>Saves pictures.</summary>
public static class PngFile
{
    public static void SaveAsPng(this SKBitmap bitmap, string path)
    {
        // A bare file name has a folder only once made absolute.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
