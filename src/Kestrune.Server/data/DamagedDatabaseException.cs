namespace Kestrune.Server;

/// <summary>What is wrong with a database that the server will not serve.</summary>
public enum Damage
{
    /// <summary>SQLite finds it damaged.</summary>
    Damaged,

    /// <summary>It is empty, though it has a good copy.</summary>
    Emptied,

    /// <summary>Its log is gone since a stop that was not clean, and with it the latest writes.</summary>
    LostLog,
}

/// <summary>The database will not be served as it is. It has been left as it was.</summary>
public sealed class DamagedDatabaseException(Damage damage, string? copy, string? problem = null) : Exception(problem ?? $"{damage}")
{
    public Damage Damage => damage;

    /// <summary>What SQLite found, for a database that is damaged.</summary>
    public string? Problem => problem;

    /// <summary>The newest copy that SQLite finds whole, if there is one.</summary>
    public string? Copy => copy;

    /// <summary>For a lost log, what the database keeps as it lies.</summary>
    public Holdings? Kept { get; init; }

    /// <summary>For a lost log, what <see cref="Copy"/> keeps.</summary>
    public Holdings? CopyKeeps { get; init; }
}
