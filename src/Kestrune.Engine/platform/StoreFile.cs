using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>What can be read of one file of a <see cref="KeyValueStore"/>: a JSON object of strings, or its part before a fault.</summary>
/// <remarks>
/// The store writes a check of the rest of the file as its first value, so that a file that something else has changed, even
/// into another well-formed store, tells itself apart from one that the store wrote. Files from before the check have none.
/// </remarks>
internal sealed class StoreFile
{
    /// <summary>The key of the check, which no value may take.</summary>
    public const string CheckKey = "#check";

    private const int CheckLength = SHA256.HashSizeInBytes * 2;

    private static readonly byte[] checkStart = Encoding.UTF8.GetBytes($"{{\"{CheckKey}\":\"");

    private byte[] content = [];
    private bool hasCheck;

    public Dictionary<string, string> Values { get; } = [];

    /// <summary>The keys whose value is there but not a string.</summary>
    public List<string> Damaged { get; } = [];

    /// <summary>The reading stopped at a fault, so that whatever followed it is unknown.</summary>
    public bool IsCut { get; private set; }

    /// <summary>The file holds a check that agrees with the rest of it.</summary>
    public bool IsChecked { get; private set; }

    /// <summary>Something other than the store has changed the file, so that any of its values may be wrong.</summary>
    public bool IsAltered { get; private set; }

    public bool IsWhole => !IsCut && !IsAltered && Damaged.Count == 0;

    /// <summary>Reads a file; null when there is none.</summary>
    public static StoreFile? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        var file = new StoreFile { content = File.ReadAllBytes(path) };
        file.Parse();
        file.IsChecked = file.hasCheck && file.HasGoodCheck();
        file.IsAltered = file.hasCheck && !file.IsChecked;
        return file;
    }

    /// <summary>The content of a file that holds these values, with its check.</summary>
    public static byte[] Of(Dictionary<string, string> values)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(values);
        var rest = body.AsSpan(1);
        ReadOnlySpan<byte> between = rest.Length > 1 ? "\","u8 : "\""u8;
        var content = new byte[checkStart.Length + CheckLength + between.Length + rest.Length];
        var into = content.AsSpan();
        checkStart.CopyTo(into);
        into = into[checkStart.Length..];
        Convert.TryToHexStringLower(SHA256.HashData(body), into[..CheckLength], out _);
        between.CopyTo(into[CheckLength..]);
        rest.CopyTo(into[(CheckLength + between.Length)..]);
        return content;
    }

    /// <summary>Whether the file may have held a value under this key that it cannot give.</summary>
    public bool HasLost(string key) => IsAltered || (IsCut ? !Values.ContainsKey(key) : Damaged.Contains(key));

    public bool IsLike(StoreFile other) => content.AsSpan().SequenceEqual(other.content);

    /// <summary>Takes a file without a check as changed by something else, when the store is known to have written it with one.</summary>
    public void LostItsCheck() => IsAltered |= !IsChecked;

    private static bool IsCheckOf(ReadOnlySpan<byte> check, ReadOnlySpan<byte> start, ReadOnlySpan<byte> rest)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(start);
        hash.AppendData(rest);
        Span<byte> written = stackalloc byte[CheckLength];
        Convert.TryToHexStringLower(hash.GetHashAndReset(), written, out _);
        return check.SequenceEqual(written);
    }

    /// <summary>Whether the file begins with its check, as the store writes it, and the check agrees with the rest.</summary>
    private bool HasGoodCheck()
    {
        var after = content.AsSpan();
        if (!after.StartsWith(checkStart) || after.Length < checkStart.Length + CheckLength + 2)
            return false;
        var check = after.Slice(checkStart.Length, CheckLength);
        after = after[(checkStart.Length + CheckLength)..];
        if (after is not [(byte)'"', (byte)',' or (byte)'}', ..])
            return false;
        var rest = after[1] == '}' ? after[1..] : after[2..];
        return IsCheckOf(check, "{"u8, rest);
    }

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
                if (key == CheckKey)
                    hasCheck = true;
                else if (reader.TokenType == JsonTokenType.String)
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
