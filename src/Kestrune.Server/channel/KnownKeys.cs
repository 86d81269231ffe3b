using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrune.Server;

/// <summary>The keys that opened a channel lately, and their accounts, so that a flood with one key costs no database read.</summary>
/// <remarks>
/// A key is good until its account is deleted, so one that opened a channel a few seconds ago is good still, or was until
/// then; the channel of a deleted account finds nothing to act for. Only keys found good are kept, and not many.
/// </remarks>
internal sealed class KnownKeys
{
    private const int MostKept = 100_000;
    private static readonly TimeSpan KeptFor = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<string, (int Id, long Since)> keys = new(StringComparer.Ordinal);

    /// <summary>The account of the header "Bearer idx:member_id", if it opened a channel lately.</summary>
    public int? Find(string header) =>
        keys.TryGetValue(header, out var known) && Stopwatch.GetElapsedTime(known.Since) < KeptFor ? known.Id : null;

    public void Remember(string header, int id)
    {
        if (keys.Count >= MostKept)
            keys.Clear();
        keys[header] = (id, Stopwatch.GetTimestamp());
    }
}
