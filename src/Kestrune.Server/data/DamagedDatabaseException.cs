namespace Kestrune.Server;

/// <summary>The database is damaged, or empty though it has a good copy. It has been left as it was.</summary>
public sealed class DamagedDatabaseException(string? problem, string? copy) : Exception(problem ?? "The database is empty.")
{
    /// <summary>What SQLite found; null for a database that is empty.</summary>
    public string? Problem => problem;

    /// <summary>The newest copy that SQLite finds whole, if there is one.</summary>
    public string? Copy => copy;
}
