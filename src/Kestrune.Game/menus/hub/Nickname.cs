namespace Kestrune.Game;

/// <summary>The rules for a player's name.</summary>
public static class Nickname
{
    public const int MaxLength = 14;

    /// <summary>What may pass for the "AI" that computer players' names begin with.</summary>
    private static readonly string[] computerStems = ["AI", "AL", "A!", "A1", "A|", "AJ"];

    public static bool MimicsComputer(string name) =>
        name is [_, _, '_' or '-' or ' ', ..] && computerStems.Contains(name[..2], StringComparer.OrdinalIgnoreCase);

    /// <summary>Gives the name in a field as the server will keep it, or tells the player why it will not do and gives null.</summary>
    /// <remarks>
    /// The field keeps what was typed either way, so that a refused name can be mended rather than typed again. A name in which
    /// nothing would be seen is as good as none.
    /// </remarks>
    public static string? TakeFrom(TextField field)
    {
        var name = PlainText.Name(field.Text);
        if (name != "" && !MimicsComputer(name))
            return name;

        TextErrorContents.ShowError(name == "" ? "INPUT_WORD" : "INVALID_WORD", SNDUI.ERROR2);
        field.Focus();
        return null;
    }
}
