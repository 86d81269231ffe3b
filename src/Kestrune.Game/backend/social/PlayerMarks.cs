namespace Kestrune.Game;

/// <summary>How lists show where a player is from and what the player plays on.</summary>
public static class PlayerMarks
{
    /// <summary>A country's flag, if it has been drawn. The code may be any player's text.</summary>
    public static Sprite? FlagOf(string? strRegion) => strRegion is { Length: 2 } && strRegion.All(char.IsAsciiLetter)
        ? Catalog.Find<Sprite>($"flags/{strRegion.ToLowerInvariant()}")
        : null;

    /// <summary>Shows a country's flag, or hides the image for a code that has none.</summary>
    public static void SetFlag(Image image, string? strRegion)
    {
        image.Sprite = FlagOf(strRegion);
        image.Node.SetActive(image.Sprite is not null);
    }

    public static string DeviceName(int iDevice) => iDevice switch
    {
        1 => "IOS",
        2 => "ANDROID",
        _ => "",
    };
}
