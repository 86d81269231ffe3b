using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Design;
using Microsoft.EntityFrameworkCore.Infrastructure;

namespace Kestrune.Server;

/// <summary>Runs units of work on the database, each as one transaction. This is the only class that knows it is SQLite.</summary>
public sealed class Database : IDisposable
{
    private const int BackstopCheckpointPages = 20_000;
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    private readonly string connectionString;
    private readonly PooledDbContextFactory<GameDb> contexts;

    // SQLite takes one writer at a time and makes the others sleep and retry; a queue of our own is far quicker. Its thread
    // goes from one unit to the next without waiting for a turn among the requests, which a busy machine makes long.
    private readonly BlockingCollection<Action> writes = [];
    private readonly Thread writer;

    // Commits only append to the log; this thread copies it into the database beside them, so that no request waits for that.
    private readonly Thread checkpointer;
    private readonly ManualResetEventSlim stopping = new();

    public Database(string path)
    {
        connectionString = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        contexts = new PooledDbContextFactory<GameDb>(new DbContextOptionsBuilder<GameDb>().UseSqlite(connectionString).Options);
        writer = new Thread(WriteInTurn) { Name = "Database writer", IsBackground = true };
        writer.Start();
        checkpointer = new Thread(Checkpoint) { Name = "Database checkpoints", IsBackground = true };
        checkpointer.Start();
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
    public Task<T> WriteAsync<T>(Func<GameDb, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        writes.Add(() =>
        {
            try
            {
                done.SetResult(Run(work, save: true));
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        });
        return done.Task;
    }

    public Task WriteAsync(Action<GameDb> work) => WriteAsync(WithoutResult(work));

    public void Dispose()
    {
        writes.CompleteAdding();
        writer.Join();
        stopping.Set();
        checkpointer.Join();
        stopping.Dispose();
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private void WriteInTurn()
    {
        foreach (var write in writes.GetConsumingEnumerable())
            write();
    }

    private void Checkpoint()
    {
        while (!stopping.Wait(CheckpointInterval))
        {
            try
            {
                using var connection = new SqliteConnection(connectionString);
                connection.Open();
                Execute(connection, "PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException)
            {
                // A checkpoint that fails leaves the log as it was, for the next one or for the writer's own.
            }
        }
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
            PrepareWriter(connection);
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

    /// <summary>
    /// A commit is handed to the operating system, which outlives a killed process, without waiting for the disk. The writer
    /// checkpoints only when the log has grown far beyond what the checkpoint thread leaves, as when that thread is starved.
    /// </summary>
    private static void PrepareWriter(SqliteConnection connection) =>
        Execute(connection, $"PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = {BackstopCheckpointPages}");

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Lets "dotnet ef" see the model without starting a server.</summary>
    internal sealed class ToolFactory : IDesignTimeDbContextFactory<GameDb>
    {
        public GameDb CreateDbContext(string[] args) => new(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options);
    }
}
