using System.Text.Json;

namespace Kestrune.Server;

/// <summary>Reads values from an event's JSON, which may have any shape. What is missing or of another type reads as null.</summary>
internal static class Payloads
{
    public static int? Number(this JsonElement payload, string name) =>
        payload.Field(name) is { ValueKind: JsonValueKind.Number } field && field.TryGetInt32(out int value) ? value : null;

    public static string? Text(this JsonElement payload, string name) => payload.Field(name).AsText();

    public static string? AsText(this JsonElement value)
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

    private static JsonElement Field(this JsonElement payload, string name) =>
        payload.ValueKind == JsonValueKind.Object && payload.TryGetProperty(name, out var field) ? field : default;
}
