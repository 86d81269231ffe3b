/*
 * Holds the settings in play, whose initial values stand for whatever a stored record lacks.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The player's settings.</summary>
public sealed class GameSetting : IJsonOnDeserialized
{
    public static GameSetting current = new();

    /// <summary>See <see cref="LanguageIndex"/>. Spanish is only ever chosen by hand.</summary>
    public int iLanguage = Device.Language switch
    {
        "zh" => LanguageIndex.Chinese,
        "ko" => LanguageIndex.Korean,
        "ja" => LanguageIndex.Japanese,
        _ => LanguageIndex.English,
    };

    public bool bEffect = true;
    public bool bMusic = true;
    public bool bVivration = true;
    public bool bHighQuality = true;
    public bool bShadow = true;

    void IJsonOnDeserialized.OnDeserialized()
    {
        // GameData.LoadGameSetting uses the language as an index into m_language, so a stored
        // value outside 0 to Count - 1 becomes English instead of failing there.
        if (iLanguage is < 0 or >= LanguageIndex.Count)
            iLanguage = LanguageIndex.English;
    }
}
