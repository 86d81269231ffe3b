using System.Globalization;
using System.Text.Json;

namespace Kestrune.Game;

/// <summary>One JSON object from the back-end. Reading a field that is missing or malformed fails the whole answer.</summary>
public readonly struct Row(JsonElement item)
{
    public bool Has(string name) => Field(name).ValueKind != JsonValueKind.Undefined;

    public bool HasAll(params string[] names) => names.All(Has);

    public bool IsTrue(string name) => Field(name).ValueKind == JsonValueKind.True;

    public long Long(string name) =>
        Field(name) is { ValueKind: JsonValueKind.Number } field && field.TryGetInt64(out var value) ? value : throw Bad(name);

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) =>
        Long(name) is var value && value >= min && value <= max ? (int)value : throw Bad(name);

    public string Text(string name) => TextOrNull(name) ?? throw Bad(name);

    /// <summary>A number that travels as decimal text.</summary>
    public int IntFromText(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(name);

    /// <summary>A packed string of at least <paramref name="count"/> flags; null when the answer does not carry it as text.</summary>
    public string? Flags(string name, int count) =>
        TextOrNull(name) is not { } text ? null : text.Length >= count && text.All(flag => flag is '0' or '1') ? text : throw Bad(name);

    public string Digits(string name) => Text(name) is var text && text.All(char.IsAsciiDigit) ? text : throw Bad(name);

    /// <summary>The six win counters, "mode_1" to "mode_6".</summary>
    public int[] Wins()
    {
        var row = this;
        return [.. GameMode.Offered.Select((_, counter) => row.Int($"mode_{counter + 1}"))];
    }

    /// <summary>A tank's rank: its world ranking when the row has one.</summary>
    public int TankRank() => Has("ranking") ? Int("ranking") : Has("rank") ? Int("rank") : 1;

    internal static string? AsText(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair is valid JSON, and no text.
            return null;
        }
    }

    private static BadAnswerException Bad(string name) => new($"\"{name}\" is missing or malformed.");

    private string? TextOrNull(string name) => AsText(Field(name));

    private JsonElement Field(string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var field) ? field : default;
}
