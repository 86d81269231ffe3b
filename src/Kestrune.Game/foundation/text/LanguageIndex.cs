namespace Kestrune.Game;

/// <summary>The languages, in the order of their string tables and of the buttons that choose them.</summary>
public static class LanguageIndex
{
    public const int English = 0;
    public const int Chinese = 1;
    public const int Korean = 2;
    public const int Japanese = 3;
    public const int Spanish = 4;
    public const int Count = 5;

    private static readonly string[] codes = ["en", "zh", "ko", "ja", "es"];

    /// <summary>A language's two-letter code.</summary>
    public static string CodeOf(int language) => codes[language];
}
