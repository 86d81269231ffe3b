namespace Kestrune.Content;

/// <summary>A mode's drawn scene, with tanks standing in it.</summary>
internal static class ModePicture
{
    /// <summary>The width of the picture in which the casts' places are given.</summary>
    private const float DrawnWidth = 320f;

    /// <summary>The tanks that stand in each mode's picture, from the back to the front. All face the middle.</summary>
    private static readonly Dictionary<int, (int Kind, float X, float Y, float Width)[]> casts = new()
    {
        [GameMode.Duel] = [(0, -92, 6, 136), (5, 92, 6, 136)],
        [GameMode.ThreeVsThree] =
            [(1, -108, 42, 76), (3, 108, 42, 76), (2, -120, 2, 88), (13, 120, 2, 88), (0, -50, 2, 96), (5, 50, 2, 96)],
        [GameMode.FreeForAll] = [(9, -108, 64, 56), (8, 86, 82, 44), (7, -100, 2, 88), (12, 100, 2, 88), (11, 0, 48, 100)],
        [GameMode.Ball] = [(6, 44, 2, 88), (14, -76, 24, 128)],
        [GameMode.Capture] = [(4, -100, 4, 112), (9, 100, 4, 112)],
        [GameMode.Defence] = [(1, -8, 4, 124)],
    };

    public static void AddModePicture(this Node parent, Spot spot, int mode)
    {
        var picture = parent.AddImage(spot, Catalog.Load<Sprite>($"mode/art_{mode}"));
        var scale = picture.Rect.Width / DrawnWidth;
        foreach (var (kind, x, y, width) in casts[mode])
        {
            var place = At.Bottom(x * scale, y * scale, width * scale, width * scale * 0.75f);
            picture.Node.AddPicture(place, $"TankImg/t_{kind + 1}").Node.LocalScale = new Vector3(x > 0f ? -1f : 1f, 1f, 1f);
        }
    }
}
