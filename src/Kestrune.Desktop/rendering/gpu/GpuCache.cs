using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Things on the graphics card that are made on first use and freed once no picture has used them for a while.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make, int picturesKept = 1200) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int PicturesBetweenSweeps = 30;

    private readonly Dictionary<TKey, (TValue Value, long LastUse)> entries = [];
    private long picture;
    private long? sceneStart;

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.ContainsKey(key))
                entries[key] = (make(key), picture);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
            entry.LastUse = picture;
            return entry.Value;
        }
    }

    /// <summary>Counts as a use of a thing, without making it.</summary>
    public void Keep(TKey key)
    {
        if (entries.TryGetValue(key, out var entry))
            entries[key] = (entry.Value, picture);
    }

    /// <summary>Called after each picture.</summary>
    public void Age()
    {
        if (++picture % PicturesBetweenSweeps != 0)
            return;
        FreeUnusedSince(picture - picturesKept);
        if (sceneStart is { } start && picture - start >= PicturesBetweenSweeps)
        {
            FreeUnusedSince(start);
            sceneStart = null;
        }
    }

    /// <summary>Called when a scene replaces the last: what its first pictures do not use belonged to the last, and goes.</summary>
    public void BeginScene() => sceneStart = picture;

    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long limit)
    {
        foreach (var (key, (value, lastUse)) in entries)
        {
            if (lastUse < limit && entries.Remove(key))
                value.Dispose();
        }
    }
}
