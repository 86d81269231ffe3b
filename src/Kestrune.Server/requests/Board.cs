namespace Kestrune.Server;

/// <summary>One ranking, computed from the accounts: highest score first, ties by id. A score of 0 is unranked.</summary>
/// <param name="TankKind">The tank whose medals count, or null for the players' top medals.</param>
/// <param name="Region">Null for the whole world.</param>
/// <param name="Device">0 for all devices.</param>
internal sealed record Board(int? TankKind, string? Region, int Device)
{
    private const int RowCount = 100;

    public static Board World { get; } = new(null, null, 0);

    /// <summary>A player's score and place, counted from 0; null for one who is not on the board.</summary>
    public (int Score, int Place)? StandingOf(GameDb db, int id)
    {
        var entries = Entries(db);
        int score = entries.Where(entry => entry.Id == id).Select(entry => entry.Score).SingleOrDefault();
        if (score == 0)
            return null;

        // Two counts, each a single range of an index.
        int above = entries.Count(entry => entry.Score > score);
        return (score, above + entries.Count(entry => entry.Score == score && entry.Id < id));
    }

    public IEnumerable<(int Id, string Nickname, string Region, int Device, int Score)> Top(GameDb db) => Entries(db)
        .Where(entry => entry.Score > 0)
        .OrderByDescending(entry => entry.Score)
        .ThenBy(entry => entry.Id)
        .Take(RowCount)
        .Join(db.Accounts, entry => entry.Id, account => account.Id, (entry, account) => new { entry, account.Nickname })
        .AsEnumerable()
        .Select(row => (row.entry.Id, row.Nickname, row.entry.Region, row.entry.Device, row.entry.Score));

    private IQueryable<Entry> Entries(GameDb db)
    {
        // Compared with a value, so that the database seeks it in the index.
        bool listed = true;
        var entries = TankKind is int kind
            ? db.Tanks.Where(t => t.Listed == listed && t.Kind == kind)
                .Select(t => new Entry { Id = t.AccountId, Score = t.Medals, Region = t.Region, Device = t.Device })
            : db.Accounts.Where(a => a.Listed == listed)
                .Select(a => new Entry { Id = a.Id, Score = a.TopMedal, Region = a.Region, Device = a.Device });
        if (Region != null)
            entries = entries.Where(entry => entry.Region == Region);
        if (Device != 0)
            entries = entries.Where(entry => entry.Device == Device);
        return entries;
    }

    private sealed class Entry
    {
        public int Id { get; init; }
        public int Score { get; init; }
        public required string Region { get; init; }
        public int Device { get; init; }
    }
}
