using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Design;
using Microsoft.EntityFrameworkCore.Infrastructure;

namespace Kestrune.Server;

/// <summary>Runs units of work on the database, each as one transaction. This and its copies are all that know it is SQLite.</summary>
public sealed class Database : IDisposable
{
    private const int BackstopCheckpointPages = 20_000;

    /// <summary>
    /// What the log is cut back to once all of it is in the database, so that a burst of writes does not leave it as large as the
    /// burst made it: about what a second of the most that the writer serves adds to it, some 800 new accounts.
    /// </summary>
    private const int LogBytesKept = 4 * 1024 * 1024;

    /// <summary>How long a unit of work waits for the database while another program holds it, before it gives up.</summary>
    private const int HeldSeconds = 2;

    /// <summary>
    /// Units that wait for the writer at most: far more than the allowances of writes let through, so only a fault of the
    /// server's own would meet it, and a few seconds' work.
    /// </summary>
    public const int MostQueued = 1024;
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    private readonly string path;
    private readonly string running;
    private readonly string connectionString;
    private readonly PooledDbContextFactory<GameDb> contexts;
    private readonly DatabaseCopies copies;
    private readonly Action<string> log;

    // SQLite takes one writer at a time and makes the others sleep and retry; a queue of our own is far quicker. Its thread
    // goes from one unit to the next without waiting for a turn among the requests, which a busy machine makes long.
    private readonly BlockingCollection<Action> writes = new(MostQueued);
    private readonly Thread writer;

    private readonly ManualResetEventSlim stopping = new();
    private volatile bool closed;

    // Commits only append to the log; this thread copies it into the database beside them, so that no request waits for that.
    // It and the copier start only once the database has passed its check, which leaves a damaged one as it was.
    private Thread? checkpointer;
    private Thread? copier;
    private bool marked;

    /// <summary>When a write last gave up waiting for the database that another program holds.</summary>
    private long heldAt;

    /// <summary>
    /// SQLite counts every allocation under one lock for the whole process, which readers side by side then spend most of
    /// their time waiting for, and nothing here reads those counts. It can be turned off only before the first connection opens.
    /// </summary>
    static Database()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    public Database(string path, DatabaseCopies copies, Action<string> log)
    {
        this.path = path;
        this.copies = copies;
        this.log = log;
        running = RunningMarkOf(path);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, DefaultTimeout = HeldSeconds }.ToString();
        contexts = new PooledDbContextFactory<GameDb>(new DbContextOptionsBuilder<GameDb>().UseSqlite(connectionString).Options);
        writer = StartThread(WriteInTurn, "Database writer");
    }

    /// <summary>
    /// Checks the database, brings the schema up to date, and runs a first query, which is slow, before a player waits for one.
    /// From then on it is copied every hour and when the server stops.
    /// </summary>
    /// <param name="acceptLoss">Serves a database whose log was lost after an unclean stop as it is.</param>
    /// <exception cref="DamagedDatabaseException">
    /// The database is damaged, empty beside a good copy, or has lost its log since a stop that was not clean.
    /// </exception>
    public void Prepare(bool acceptLoss = false)
    {
        Check(acceptLoss);
        using var db = contexts.CreateDbContext();

        // A copy that has been put back is a lone file, in the mode of journal that needs no log beside it.
        db.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
        DataFolder.CreatePrivateFile(running);
        marked = true;
        if (db.Database.GetPendingMigrations().Any())
        {
            // The data folder's lock already keeps other servers out, and a migration lock left by a killed one would never be lifted.
            db.Database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
            db.Database.Migrate();
        }
        db.FindAccount(Limits.FirstAccountId);
        checkpointer = StartThread(Checkpoint, "Database checkpoints");
        copier = StartThread(CopyHourly, "Database copies");
    }

    /// <summary>
    /// The file that lies beside the database from the start of a server until it has stopped cleanly, which tells the next
    /// start whether the log beside the database holds writes that the database itself does not.
    /// </summary>
    internal static string RunningMarkOf(string path) => path + "-running";

    /// <summary>Reads from one snapshot, side by side with other work. Nothing is saved.</summary>
    /// <exception cref="DatabaseUnavailableException">Another program holds the database.</exception>
    public T Read<T>(Func<GameDb, T> work) => Run(work, save: false);

    public void Read(Action<GameDb> work) => Read(WithoutResult(work));

    /// <summary>
    /// Commits everything that <paramref name="work"/> changed, or nothing if it throws; refuses it at once, with 503 for a
    /// second, while <see cref="MostQueued"/> units wait already.
    /// </summary>
    /// <remarks>A write that finds the disk full or the database held fails with <see cref="DatabaseUnavailableException"/>.</remarks>
    public Task<T> WriteAsync<T>(Func<GameDb, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        bool queued = writes.TryAdd(() =>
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
        return queued ? done.Task : Task.FromException<T>(new Refusal(StatusCodes.Status503ServiceUnavailable, "The server has more than it can serve.")
        {
            RetryAfter = TimeSpan.FromSeconds(1),
        });
    }

    public Task WriteAsync(Action<GameDb> work) => WriteAsync(WithoutResult(work));

    public void Dispose()
    {
        closed = true;
        writes.CompleteAdding();
        writer.Join();
        stopping.Set();
        checkpointer?.Join();
        if (copier is not null)
        {
            copier.Join();
            Copy();
        }
        stopping.Dispose();
        using (var connection = new SqliteConnection(connectionString))
            SqliteConnection.ClearPool(connection);

        // The last connection to close has copied the log into the database.
        if (marked)
            File.Delete(running);
    }

    private static Thread StartThread(ThreadStart work, string name)
    {
        var thread = new Thread(work) { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    private void WriteInTurn()
    {
        foreach (var write in writes.GetConsumingEnumerable())
            write();
    }

    private void Checkpoint()
    {
        long framesBefore = 0;
        while (!stopping.Wait(CheckpointInterval))
        {
            try
            {
                using var connection = new SqliteConnection(connectionString);
                connection.Open();
                var (frames, moved) = Checkpoint(connection, "PASSIVE");

                // The writer cuts the log back at its first write after the log is all in the database; a server that has
                // nothing more to write after a burst has it cut back here, once it has been quiet for a second.
                if (frames > 0 && frames == moved && frames == framesBefore && new FileInfo(path + "-wal").Length > LogBytesKept)
                    Checkpoint(connection, "TRUNCATE");
                framesBefore = frames;
            }
            catch (Exception fault) when (fault is SqliteException or IOException)
            {
                // A checkpoint that fails leaves the log as it was, for the next one or for the writer's own.
            }
        }
    }

    /// <summary>
    /// Copies what it can of the log into the database, without waiting for anybody: a checkpoint that would have to wait for a
    /// reader or the writer does what it can and gives up. Says how many pages the log holds, and how many of them are now in the
    /// database; a checkpoint that truncates leaves none.
    /// </summary>
    private static (long Frames, long Moved) Checkpoint(SqliteConnection connection, string mode)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        using var row = command.ExecuteReader();
        row.Read();
        return (row.GetInt64(1), row.GetInt64(2));
    }

    /// <summary>
    /// An empty file is a new database, unless it has a good copy, from which it has been emptied. SQLite would delete the log
    /// beside an empty file, which is why this one is not opened. A server that was not stopped cleanly leaves writes in the
    /// log that the database alone lacks, so a database without its log after such a stop has lost them.
    /// </summary>
    private void Check(bool acceptLoss)
    {
        bool empty = new FileInfo(path).Length == 0;

        // Before SQLite opens it as it serves it, which would make a new log.
        if (!empty && !acceptLoss && File.Exists(running) && !File.Exists(path + "-wal"))
            throw LostLog();

        string? problem = empty ? null : DatabaseCopies.ProblemOf(path);
        if (problem is null && !empty)
            return;
        string? copy = copies.NewestGood?.FullName;
        if (problem is not null || copy is not null)
            throw new DamagedDatabaseException(problem is null ? Damage.Emptied : Damage.Damaged, copy, problem);
    }

    /// <summary>
    /// The refusal of a database that has lost its log, with what it and its newest good copy each keep, so that the host can
    /// choose the one that keeps more. Both are read without a change to either.
    /// </summary>
    private DamagedDatabaseException LostLog()
    {
        string? copy = copies.NewestGood?.FullName;
        Holdings kept;
        try
        {
            kept = DatabaseCopies.HoldingsOf(path);
        }
        catch (SqliteException fault) when (DatabaseCopies.IsDamage(fault))
        {
            return new DamagedDatabaseException(Damage.Damaged, copy, fault.Message);
        }

        return new DamagedDatabaseException(Damage.LostLog, copy)
        {
            Kept = kept,
            CopyKeeps = copy is null ? null : CopyKeeps(copy),
        };
    }

    /// <summary>What a copy keeps, or null for one that cannot be counted, which is then never named first.</summary>
    private static Holdings? CopyKeeps(string copy)
    {
        try
        {
            return DatabaseCopies.HoldingsOf(copy);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private void CopyHourly()
    {
        for (var wait = copies.DueIn(DateTime.UtcNow); !stopping.Wait(wait); wait = DatabaseCopies.Interval)
            Copy();
    }

    private void Copy()
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            copies.Make(connection, DateTime.UtcNow);
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"The database could not be copied into {copies.Folder}: {fault.Message}");
        }
    }

    private static Func<GameDb, bool> WithoutResult(Action<GameDb> work) => db =>
    {
        work(db);
        return true;
    };

    private T Run<T>(Func<GameDb, T> work, bool save)
    {
        // Work left over from a stopped server, such as news told a moment late, must not open the file again: that would
        // make its log anew in a folder that is being cleared or copied.
        ObjectDisposedException.ThrowIf(closed, this);
        try
        {
            return RunOnce(work, save);
        }
        catch (Exception fault) when (DatabaseUnavailableException.From(fault, path) is { } unavailable)
        {
            if (save && unavailable.IsHeld)
                Volatile.Write(ref heldAt, Stopwatch.GetTimestamp());
            throw unavailable;
        }
    }

    private T RunOnce<T>(Func<GameDb, T> work, bool save)
    {
        using var db = contexts.CreateDbContext();
        db.Database.OpenConnection();
        var connection = (SqliteConnection)db.Database.GetDbConnection();
        if (save)
        {
            // While another program holds the database, one write in turn waits for it, and those that follow it give up at once.
            if (Volatile.Read(ref heldAt) is not 0 and var held && Stopwatch.GetElapsedTime(held) < TimeSpan.FromSeconds(HeldSeconds))
                GiveUpIfHeld(connection);
            PrepareWriter(connection);
        }
        else
        {
            db.ChangeTracker.QueryTrackingBehavior = QueryTrackingBehavior.NoTracking;
        }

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
    /// checkpoints only when the log has grown far beyond what the checkpoint thread leaves, as when that thread is starved, and
    /// cuts the log back to <see cref="LogBytesKept"/> when it begins it anew, once all of it is in the database.
    /// </summary>
    private static void PrepareWriter(SqliteConnection connection) => Execute(
        connection,
        $"PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = {BackstopCheckpointPages}; PRAGMA journal_size_limit = {LogBytesKept}");

    private static void GiveUpIfHeld(SqliteConnection connection)
    {
        int answer = SQLitePCL.raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE");
        if (answer is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED)
            throw new SqliteException("The database is still held.", answer);
        SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
    }

    internal static void Execute(SqliteConnection connection, string sql)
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
