using System.Text.Json;

namespace Kestrune.Game;

/// <summary>Turns records into bytes and back. The reader names the type: the bytes never choose what is made.</summary>
public static class RecordCodec
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
    };

    public static byte[] Encode<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, options);

    /// <summary>False when the bytes are not a whole record of this type.</summary>
    public static bool TryDecode<T>(ReadOnlySpan<byte> bytes, out T record)
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(bytes, options)!;
            return record is not null;
        }
        catch (JsonException)
        {
            record = default!;
            return false;
        }
    }

    /// <summary>Lets a record that has just been decoded refuse a shape that the game would trip over.</summary>
    internal static void Require(bool isWellFormed)
    {
        if (!isWellFormed)
            throw new JsonException("The record has the wrong shape.");
    }
}
