using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>Strings by key, kept in one file. Changes reach the file together, at the end of their frame.</summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, string> values = [];
    private readonly string? path;
    private bool hasChanged;

    /// <summary>A store that lasts as long as the run.</summary>
    public KeyValueStore()
    {
    }

    /// <summary>Opens a store's file. One that is cut short or garbled is set aside, and the store starts empty.</summary>
    /// <exception cref="IOException">The file is there but can be neither read nor moved.</exception>
    public KeyValueStore(string path)
    {
        this.path = path;
        if (!File.Exists(path))
            return;

        if (Parse(File.ReadAllBytes(path)) is { } stored)
            values = stored;
        else
            SetAside(path);
    }

    public bool Contains(string key) => values.ContainsKey(key);

    public string Get(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public void Set(string key, string value)
    {
        hasChanged |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Remove(string key) => hasChanged |= values.Remove(key);

    public void Clear()
    {
        hasChanged |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes what has changed. After a failure the next change tries again.</summary>
    public void Flush()
    {
        if (!hasChanged || path is null)
            return;
        hasChanged = false;
        try
        {
            PrivateFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The store could not be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, string>? Parse(byte[] content)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(content);
            return stored is null || stored.ContainsValue(null!) ? null : stored;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        Log.Warn($"The store was damaged and has been set aside as {aside}.");
    }
}
