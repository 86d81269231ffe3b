using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Design;
using Microsoft.EntityFrameworkCore.Infrastructure;

namespace Kestrune.Server;

/// <summary>Runs units of work on the database, each as one transaction. This is the only class that knows it is SQLite.</summary>
public sealed class Database : IDisposable
{
    private readonly string connectionString;
    private readonly PooledDbContextFactory<GameDb> contexts;

    // SQLite takes one writer at a time and makes the others sleep and retry; a queue of our own is far quicker.
    private readonly SemaphoreSlim writer = new(1);

    public Database(string path)
    {
        connectionString = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        contexts = new PooledDbContextFactory<GameDb>(new DbContextOptionsBuilder<GameDb>().UseSqlite(connectionString).Options);
    }

    /// <summary>Brings the schema up to date, and runs a first query, which is slow, before a player waits for one.</summary>
    public void Prepare()
    {
        using var db = contexts.CreateDbContext();
        if (db.Database.GetPendingMigrations().Any())
        {
            // The data folder's lock already keeps other servers out, and a migration lock left by a killed one would never be lifted.
            db.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL; DROP TABLE IF EXISTS __EFMigrationsLock");
            db.Database.Migrate();
        }
        db.FindAccount(Limits.FirstAccountId);
    }

    /// <summary>Reads from one snapshot, side by side with other work. Nothing is saved.</summary>
    public T Read<T>(Func<GameDb, T> work) => Run(work, save: false);

    public void Read(Action<GameDb> work) => Read(WithoutResult(work));

    /// <summary>Commits everything that <paramref name="work"/> changed, or nothing if it throws.</summary>
    public async Task<T> WriteAsync<T>(Func<GameDb, T> work)
    {
        await writer.WaitAsync().ConfigureAwait(false);
        try
        {
            return Run(work, save: true);
        }
        finally
        {
            writer.Release();
        }
    }

    public Task WriteAsync(Action<GameDb> work) => WriteAsync(WithoutResult(work));

    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private static Func<GameDb, bool> WithoutResult(Action<GameDb> work) => db =>
    {
        work(db);
        return true;
    };

    private T Run<T>(Func<GameDb, T> work, bool save)
    {
        using var db = contexts.CreateDbContext();
        db.Database.OpenConnection();
        var connection = (SqliteConnection)db.Database.GetDbConnection();
        if (save)
            SkipDiskFlush(connection);
        else
            db.ChangeTracker.QueryTrackingBehavior = QueryTrackingBehavior.NoTracking;

        using var transaction = connection.BeginTransaction(deferred: !save);
        using var scope = db.Database.UseTransaction(transaction);
        var result = work(db);
        if (save)
            db.SaveChanges();
        transaction.Commit();
        return result;
    }

    /// <summary>A commit is handed to the operating system, which outlives a killed process, without waiting for the disk.</summary>
    private static void SkipDiskFlush(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous = NORMAL";
        command.ExecuteNonQuery();
    }

    /// <summary>Lets "dotnet ef" see the model without starting a server.</summary>
    internal sealed class ToolFactory : IDesignTimeDbContextFactory<GameDb>
    {
        public GameDb CreateDbContext(string[] args) => new(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options);
    }
}
