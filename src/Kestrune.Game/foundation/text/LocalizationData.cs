using System.Text.Json;

namespace Kestrune.Game;

/// <summary>The contents of a string table's file.</summary>
public sealed record LocalizationData(IReadOnlyList<LocalizationItem> items)
{
    private static readonly JsonSerializerOptions options = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="JsonException">The file is not a string table.</exception>
    public static LocalizationData Read(string fileName)
    {
        using var file = File.OpenRead(Path.Combine(Device.AssetFolder, "strings", fileName));
        var data = JsonSerializer.Deserialize<LocalizationData>(file, options);
        return data is null || data.items.Any(item => item is null) ? throw new JsonException("The table has a gap.") : data;
    }
}

/// <summary>One text of a string table.</summary>
public sealed record LocalizationItem(string key, string value);
