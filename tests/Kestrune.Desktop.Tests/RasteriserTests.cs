/*
 * Checks that sprites leave visible pixels when drawn and that the fonts cover the scripts in use,
 * with Han characters shaped by language.
 */
using Kestrune.Content;

namespace Kestrune.Desktop.Tests;

public sealed class RasteriserTests
{
    [Fact]
    public void EverySpriteOfTheAssetsAndTheThemeDrawsSomething()
    {
        var files = Directory.EnumerateFiles(Path.Combine(Device.AssetFolder, "sprites"), "*.svg", SearchOption.AllDirectories)
            .Select(file => (Name: file, Sprite: (SvgSprite?)new SvgSprite(File.ReadAllText(file))));
        // GetFields finds the public fields, and those that hold no sprite become null and are
        // filtered out below.
        var themed = typeof(Theme).GetFields().Select(field => (field.Name, Sprite: field.GetValue(null) as SvgSprite));

        Assert.All(files.Concat(themed).Where(entry => entry.Sprite is not null), entry =>
        {
            using var pixmap = SvgRasteriser.Draw(entry.Sprite!, 48, 48);
            Assert.True(pixmap.Pixels.ContainsAnyExcept((byte)0), $"{entry.Name} is blank.");
        });
    }

    [Fact]
    public void EachScriptHasAFontAndSharedCharactersTakeTheFormOfTheLanguage()
    {
        var fonts = new FontSet();
        // Two characters without a glyph would share one placeholder outline and fail this.
        Assert.Distinct("añ¿戦战탱あ".Select(character => fonts.Find(character).Outline.ToSvgPathData()));
        Assert.NotEqual(ShapeOf('骨', "zh"), ShapeOf('骨', "ja"));

        string ShapeOf(char character, string language)
        {
            // The language must be set before Find, which chooses the form by it.
            Typography.Language = language;
            return fonts.Find(character).Outline.ToSvgPathData();
        }
    }
}
