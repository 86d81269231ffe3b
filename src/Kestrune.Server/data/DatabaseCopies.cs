using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server;

/// <summary>
/// The newest few copies of the database, each one file that SQLite has checked, named for the time it was made. They are
/// made with SQLite's online backup, which reads one snapshot of the database and its log while the server goes on writing.
/// </summary>
public sealed class DatabaseCopies(string folder)
{
    public const int Kept = 6;

    /// <summary>Counted from the newest copy, so that a server restarted now and then still makes one an hour.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromHours(1);

    private const string Prefix = "kestrune-";
    private const string Pattern = Prefix + "*.db";
    private const string NameTime = "yyyyMMdd-HHmmss";
    private const string Draft = ".new";

    public string Folder => folder;

    /// <summary>Newest first.</summary>
    public IEnumerable<FileInfo> All =>
        new DirectoryInfo(folder).EnumerateFiles(Pattern).OrderByDescending(copy => copy.Name, StringComparer.Ordinal);

    public FileInfo? NewestGood => All.FirstOrDefault(copy => ProblemOf(copy.FullName) is null);

    public TimeSpan DueIn(DateTime now) =>
        All.FirstOrDefault() is { } newest && newest.LastWriteTimeUtc + Interval - now is { Ticks: > 0 } wait ? wait : TimeSpan.Zero;

    /// <summary>Copies the database behind <paramref name="source"/>, and lets the oldest copies go.</summary>
    /// <exception cref="SqliteException">The copy could not be written, or it is damaged, as a damaged database makes it.</exception>
    public void Make(SqliteConnection source, DateTime now)
    {
        string made = Path.Combine(folder, $"{Prefix}{now.ToString(NameTime, CultureInfo.InvariantCulture)}.db");
        string draft = made + Draft;
        DataFolder.CreatePrivateFile(draft);
        try
        {
            using (var copy = Open(draft, SqliteOpenMode.ReadWrite))
            {
                source.BackupDatabase(copy);

                // The copy takes the database's mode of journal, which would need a log beside it; alone, it is one whole file.
                Database.Execute(copy, "PRAGMA journal_mode = DELETE");
                if (QuickCheck(copy) is { } problem)
                    throw new SqliteException($"The copy is damaged: {problem}", SQLitePCL.raw.SQLITE_CORRUPT);
            }
            File.Move(draft, made, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }

        // A draft left by a server that was killed while it copied is no copy.
        foreach (var old in All.Skip(Kept).Concat(new DirectoryInfo(folder).EnumerateFiles("*" + Draft)))
            old.Delete();
    }

    /// <summary>What SQLite finds wrong with the database in <paramref name="path"/>, or null if it is whole.</summary>
    /// <exception cref="SqliteException">The file cannot be opened for some reason other than damage.</exception>
    public static string? ProblemOf(string path)
    {
        try
        {
            using var connection = Open(path, SqliteOpenMode.ReadOnly);
            return QuickCheck(connection);
        }
        catch (SqliteException fault) when (IsDamage(fault))
        {
            return fault.Message;
        }
    }

    /// <summary>When the copy in <paramref name="path"/> was made, as its name says, or else as its file says.</summary>
    public static DateTime MadeAt(string path) =>
        DateTime.TryParseExact(Path.GetFileNameWithoutExtension(path).Replace(Prefix, "", StringComparison.Ordinal), NameTime,
            CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var made)
            ? made
            : File.GetLastWriteTimeUtc(path);

    /// <summary>
    /// Checks the database in <paramref name="path"/> as <see cref="ProblemOf"/> does and counts what it keeps, reading the file
    /// as it lies, without any log: nothing of it changes, and no file is made beside it, not even the index of a log.
    /// </summary>
    /// <exception cref="SqliteException">It is damaged (<see cref="IsDamage"/>), cannot be read, or has no accounts' table.</exception>
    public static Holdings HoldingsOf(string path)
    {
        using var connection = Open(Unchanging(path), SqliteOpenMode.ReadOnly);
        if (QuickCheck(connection) is { } problem)
            throw new SqliteException(problem, SQLitePCL.raw.SQLITE_CORRUPT);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*), max({nameof(Account.LastSeen)}) FROM Accounts";
        using var row = command.ExecuteReader();
        row.Read();
        return new Holdings(row.GetInt32(0), row.IsDBNull(1) ? null : row.GetInt64(1));
    }

    /// <summary>
    /// What keeps this build from serving the whole database in <paramref name="path"/>: tables that are not a Kestrune
    /// server's, or changes to them that this build does not know; null for none. It is left one whole file, in the mode of
    /// journal that needs no log beside it.
    /// </summary>
    /// <exception cref="SqliteException">The file cannot be opened or written.</exception>
    public static string? StrangenessOf(string path)
    {
        using var connection = Open(path, SqliteOpenMode.ReadWrite);
        Database.Execute(connection, "PRAGMA journal_mode = DELETE");
        using var db = new GameDb(new DbContextOptionsBuilder<GameDb>().UseSqlite(connection).Options);
        var known = db.Database.GetMigrations().ToHashSet(StringComparer.Ordinal);
        var applied = db.Database.GetAppliedMigrations().ToList();
        if (!applied.Any(known.Contains))
            return "is not a copy of a Kestrune server's database";
        var unknown = applied.Where(migration => !known.Contains(migration)).ToList();
        return unknown.Count == 0
            ? null
            : $"comes from a newer build of the server, whose changes to the tables this build does not know ({string.Join(", ", unknown)})";
    }

    /// <summary>A damaged file, as opposed to one that cannot be opened, read or written.</summary>
    public static bool IsDamage(SqliteException fault) =>
        fault.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The name by which SQLite opens a file as one that nothing changes, which it then reads with no lock and no log. Every byte
    /// of the path but its plain characters is escaped, as a name of that form needs; a drive's letter follows a slash.
    /// </summary>
    private static string Unchanging(string path)
    {
        string full = Path.GetFullPath(path).Replace('\\', '/');
        var bytes = Encoding.UTF8.GetBytes(full.StartsWith('/') ? full : "/" + full);
        return $"file://{string.Concat(bytes.Select(b => IsPlain((char)b) ? $"{(char)b}" : $"%{b:X2}"))}?immutable=1";
    }

    private static bool IsPlain(char c) => char.IsAsciiLetterOrDigit(c) || c is '/' or '-' or '_' or '.';

    /// <summary>Reads every page of the database, which takes time in proportion to its size, but not its indexes against their tables.</summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        string answer = command.ExecuteScalar() as string ?? "no answer";
        return answer == "ok" ? null : answer.Split('\n').Last();
    }
}
