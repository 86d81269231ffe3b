namespace Kestrune.Server;

/// <summary>
/// Bounds a line of the log that may come again and again, such as a flood's, or a fault's while the disk is full or the
/// database busy: the first of its kind is written at once, and after that one at most each minute, which tells how many
/// came since the last.
/// </summary>
/// <remarks>
/// A full disk is the worst place to write thousands of lines, and a flood must not cost the server a line for each of
/// its connections. Kinds are few (the gate's flood, and each sort of fault); beyond <see cref="MostKinds"/> at once, those
/// written more than a minute ago are forgotten, and any new kind beyond them shares one count.
/// </remarks>
internal sealed class RepeatingLines(TimeProvider time)
{
    private const int MostKinds = 100;
    private const string AnyOtherKind = "";

    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Tally> kinds = [];
    private readonly Lock counting = new();

    /// <summary>
    /// Counts one more of <paramref name="kind"/>, and gives how many of them a line written now stands for, this one
    /// among them; 0 while the last line of its kind is less than a minute old, and nothing is to be written.
    /// </summary>
    public int Count(string kind)
    {
        lock (counting)
        {
            long now = time.GetTimestamp();
            if (!kinds.TryGetValue(kind, out var tally))
            {
                if (kinds.Count >= MostKinds)
                    Forget(now);
                if (kinds.Count >= MostKinds)
                    kind = AnyOtherKind;
                if (!kinds.TryGetValue(kind, out tally))
                {
                    kinds[kind] = new Tally(now);
                    return 1;
                }
            }

            tally.Since++;
            if (time.GetElapsedTime(tally.WrittenAt, now) < Interval)
                return 0;
            int lines = tally.Since;
            (tally.WrittenAt, tally.Since) = (now, 0);
            return lines;
        }
    }

    /// <summary>Forgets the kinds of which nothing has come since their last line, a minute or more ago.</summary>
    private void Forget(long now)
    {
        foreach (var (kind, tally) in kinds)
        {
            if (tally.Since == 0 && time.GetElapsedTime(tally.WrittenAt, now) >= Interval)
                kinds.Remove(kind);
        }
    }

    private sealed class Tally(long writtenAt)
    {
        public long WrittenAt { get; set; } = writtenAt;

        /// <summary>How many have come since the last line was written.</summary>
        public int Since { get; set; }
    }
}
