namespace Kestrune.Content;

/// <summary>Registers every SVG file of the sprite folder under its path there, without the extension.</summary>
internal static class SpriteCatalog
{
    public static void Register()
    {
        var folder = Path.Combine(Device.AssetFolder, "sprites");
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace(Path.DirectorySeparatorChar, '/');
            Catalog.Add<Sprite>(path, () => new SvgSprite(File.ReadAllText(file)));
        }
    }
}
