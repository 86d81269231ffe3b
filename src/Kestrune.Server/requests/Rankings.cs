using System.Collections.Concurrent;

namespace Kestrune.Server;

/// <summary>
/// The top rows of each ranking, worked out once for everybody who asks for it, and again only once a write has been taken
/// since: many players who open the same table at once, or a flood that asks for it again and again, cost one query.
/// </summary>
/// <remarks>
/// Any write counts, since it may have changed a score, a name or a listing; a player who asks after a result has been taken
/// sees it. A player's own place is not kept here: it is worked out for each who asks.
/// </remarks>
internal sealed class Rankings(Database database)
{
    /// <summary>Tables kept at most: each world and region ranking that players ask for, while a flood of made-up regions is forgotten.</summary>
    private const int MostKept = 1024;

    private readonly ConcurrentDictionary<Board, Worked> kept = [];

    /// <summary>
    /// The rows of <paramref name="board"/>, as <paramref name="work"/> makes them from a read that sees every write taken so
    /// far, written once for all.
    /// </summary>
    public Written Top(Board board, Func<GameDb, object[]> work)
    {
        long commits = database.Commits;
        if (kept.Count >= MostKept)
            kept.Clear();
        var worked = kept.AddOrUpdate(
            board,
            _ => new Worked(commits, database, work),
            (_, old) => old.Commits >= commits ? old : new Worked(commits, database, work));
        try
        {
            return worked.Rows.Value;
        }
        catch
        {
            // A read that failed, as while another program holds the database, is not kept for the next to find.
            kept.TryRemove(KeyValuePair.Create(board, worked));
            throw;
        }
    }

    /// <summary>Rows worked out, by whichever asks first, from a read that began after so many commits.</summary>
    private sealed class Worked(long commits, Database database, Func<GameDb, object[]> work)
    {
        public long Commits => commits;

        public Lazy<Written> Rows { get; } = new(() => Written.Of(database.Read(work)), LazyThreadSafetyMode.ExecutionAndPublication);
    }
}
