namespace Kestrune.Engine;

/// <summary>Strings by key, kept in one file and in a copy of it. Changes reach both at the end of their frame.</summary>
/// <remarks>
/// Each write goes to the file first and to the copy after, each whole or not at all and with a check of its content, so that at
/// least one of the two always holds a complete store. Whatever the file has lost when it is opened, or something other than the
/// store has changed in it, the copy gives back.
/// </remarks>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, string> values = [];
    private readonly Dictionary<string, string> copied = [];
    private readonly string? path;
    private bool hasChanged;

    /// <summary>A store that lasts as long as the run.</summary>
    public KeyValueStore()
    {
    }

    /// <summary>
    /// Opens a store's file. A file or copy that is damaged in any part, or that its check shows changed by something else, is
    /// set aside. The copy gives back whatever the file lost and every value of a changed file, the rest of the file stands,
    /// and the log says which came back and which were lost.
    /// </summary>
    /// <exception cref="IOException">The file is there but can be neither read nor moved.</exception>
    public KeyValueStore(string path)
    {
        this.path = path;
        var file = StoreFile.Read(path);
        var copy = StoreFile.Read(CopyOf(path));
        // The store writes the file before the copy, so a file without a check beside a copy with one has lost it.
        if (copy is { IsChecked: true })
            file?.LostItsCheck();
        copied = copy?.Values ?? [];
        // A changed file gives only what its copy cannot, and nothing beside a whole copy, which holds all that was written.
        var read = file is { IsAltered: true } && copy is { IsWhole: true } ? null : file?.Values;
        values = new(read ?? []);
        var restored = copied.Keys.Where(key => file?.HasLost(key) ?? true).ToList();
        foreach (var key in restored)
            values[key] = copied[key];

        if (file is { IsWhole: false })
            Log.Warn(Repair($"The store {path} was {HowDamaged(file)} and has been set aside as {SetAside(path)}", file, restored));
        else if (file is null && restored.Count > 0)
            Log.Warn(Repair($"The store {path} was missing", file, restored));
        if (copy is { IsWhole: false })
            Log.Warn($"The last good copy of the store {path} was damaged and has been set aside as {SetAside(CopyOf(path))}.");

        // Until both hold the same whole store, the first flush writes them again.
        var areLevel = file is { IsWhole: true } && copy is { IsWhole: true } && file.IsLike(copy);
        hasChanged = (file ?? copy) is not null && !areLevel;
    }

    public bool Contains(string key) => values.ContainsKey(key);

    public string Get(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>What the last good copy held under a key when the store was opened; empty when it held nothing.</summary>
    /// <remarks>For a reader that cannot make sense of a stored value: the copy may still hold it as it was written.</remarks>
    public string GetCopied(string key) => copied.GetValueOrDefault(key, "");

    public void Set(string key, string value)
    {
        if (key == StoreFile.CheckKey)
            throw new ArgumentException($"The key {key} is the store's own.", nameof(key));
        hasChanged |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Remove(string key) => hasChanged |= values.Remove(key);

    public void Clear()
    {
        hasChanged |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes what has changed to the file, then to its copy. After a failure the next change tries again.</summary>
    public void Flush()
    {
        if (!hasChanged || path is null)
            return;
        hasChanged = false;
        try
        {
            var content = StoreFile.Of(values);
            PrivateFile.Write(path, content);
            PrivateFile.Write(CopyOf(path), content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The store could not be saved: {exception.Message}");
        }
    }

    private static string CopyOf(string path) => $"{path}.copy";

    private string Repair(string what, StoreFile? file, List<string> restored)
    {
        var line = file is null
            ? $"{what}: {restored.Count} values came back from the last good copy"
            : $"{what}: {values.Count - restored.Count} values were read from it and {restored.Count} from the last good copy";
        if (restored.Count > 0)
            line += $" ({string.Join(", ", restored)})";
        if (file?.Damaged.Except(restored).ToList() is { Count: > 0 } lost)
            line += $"; {string.Join(", ", lost)} could not be restored";
        if (file is { IsCut: true } && copied.Count == 0)
            line += "; whatever followed the damage is lost";
        return line + ".";
    }

    private static string HowDamaged(StoreFile file) => file.IsAltered ? "changed by something other than the store" : "damaged";

    private static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
