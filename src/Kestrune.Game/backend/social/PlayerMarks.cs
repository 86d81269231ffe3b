namespace Kestrune.Game;

/// <summary>How lists show where a player is from and what the player plays on.</summary>
public static class PlayerMarks
{
    /// <summary>Shows a country's flag, or hides the image for a code that has none. The code may be any player's text.</summary>
    public static void SetFlag(Image image, string? strRegion)
    {
        var isCode = strRegion is { Length: 2 } && strRegion.All(char.IsAsciiLetter);
        image.Sprite = isCode ? Catalog.Find<Sprite>($"flags/{strRegion!.ToLowerInvariant()}") : null;
        image.Node.SetActive(image.Sprite is not null);
    }

    public static string DeviceName(int iDevice) => iDevice switch
    {
        1 => "IOS",
        2 => "ANDROID",
        _ => "",
    };
}
