using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>What can be read of one file of a <see cref="KeyValueStore"/>: a JSON object of strings, or its part before a fault.</summary>
internal sealed class StoreFile
{
    private byte[] content = [];

    public Dictionary<string, string> Values { get; } = [];

    /// <summary>The keys whose value is there but not a string.</summary>
    public List<string> Damaged { get; } = [];

    /// <summary>The reading stopped at a fault, so that whatever followed it is unknown.</summary>
    public bool IsCut { get; private set; }

    public bool IsWhole => !IsCut && Damaged.Count == 0;

    /// <summary>Reads a file; null when there is none.</summary>
    public static StoreFile? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        var file = new StoreFile { content = File.ReadAllBytes(path) };
        file.Parse();
        return file;
    }

    /// <summary>Whether the file may have held a value under this key that it cannot give.</summary>
    public bool HasLost(string key) => IsCut ? !Values.ContainsKey(key) : Damaged.Contains(key);

    public bool IsLike(StoreFile other) => content.AsSpan().SequenceEqual(other.content);

    private void Parse()
    {
        var reader = new Utf8JsonReader(content.AsSpan(content.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
        try
        {
            IsCut = !reader.Read() || reader.TokenType != JsonTokenType.StartObject;
            while (!IsCut && reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                    Values[key] = reader.GetString()!;
                else
                    Damaged.Add(key);
                reader.Skip();
            }

            IsCut |= reader.TokenType != JsonTokenType.EndObject || reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            IsCut = true;
        }
    }
}
