using System.Globalization;
using System.Text.Json;

namespace Kestrune.Game;

/// <summary>Answers every text that the player reads from the string table of the chosen language. It lasts the whole run.</summary>
public sealed class LocalizationManager : Component
{
    public const string missingTextString = "Localized text not found";

    private Dictionary<string, string>? localizedText;

    public static LocalizationManager? instance { get; private set; }

    public static string GetValue(string key) => instance?.GetLocalizedValue(key) ?? "";

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string GetValue(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetValue(key), values);

    public bool GetIsReady() => localizedText is not null;

    public string GetLocalizedValue(string key)
    {
        if (localizedText is null)
            return missingTextString;
        if (localizedText.TryGetValue(key, out var text))
            return text;

        Log.Error($"There is no text for \"{key}\".");
        return missingTextString;
    }

    /// <summary>Replaces the table; one that cannot be read leaves the present one. Of two equal keys the first stands.</summary>
    public void LoadLocalizedText(string fileName)
    {
        try
        {
            var items = LocalizationData.Read(fileName).items;
            localizedText = items.DistinctBy(item => item.key).ToDictionary(item => item.key, item => item.value);
            Typography.Language = LanguageIndex.CodeOf(GameSetting.current.iLanguage);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"The string table {fileName} cannot be read: {exception.Message}");
        }
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Node.IsPersistent = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
