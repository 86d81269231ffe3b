using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Kestrune.Server.Tests;

/// <summary>A damaged database is refused at the start, with the advice to put back a copy, which then brings every account back.</summary>
public sealed partial class HostingTests
{
    private const int Accounts = 60;

    private string DatabaseElsewhere => Path.Combine(Elsewhere.DataFolder, "kestrune.db");
    private string CopiesElsewhere => Path.Combine(Elsewhere.DataFolder, "copies");

    [Theory]
    [InlineData("emptied", "is empty")]
    [InlineData("emptied beside its log", "is empty")]
    [InlineData("overwritten", "is damaged")]
    [InlineData("overwritten, its log lost after a kill", "is damaged")]
    public async Task A_damaged_database_is_refused_until_its_copy_is_put_back(string damage, string sentence)
    {
        var players = await PlayersElsewhere();

        // Newer than the good copy, but damaged, as a copy made of a damaged database would be.
        Directory.CreateDirectory(CopiesElsewhere);
        await File.WriteAllTextAsync(Path.Combine(CopiesElsewhere, "kestrune-29991231-000000.db"), "not a database");
        string[] copies = Directory.GetFiles(CopiesElsewhere);
        Damage(damage);
        byte[] damaged = await File.ReadAllBytesAsync(DatabaseElsewhere);
        var beside = Directory.GetFiles(Elsewhere.DataFolder, "kestrune.db*").Select(Path.GetFileName).ToHashSet();

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(Elsewhere));
        Assert.Contains(sentence, refused.Message, StringComparison.Ordinal);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(DatabaseElsewhere));
        Assert.Equal(copies, Directory.GetFiles(CopiesElsewhere));

        string advice = refused.Message[(refused.Message.IndexOf("./serve ", StringComparison.Ordinal) + "./serve ".Length)..];
        string[] restore = advice.Split(' ');
        Assert.DoesNotContain("29991231", advice, StringComparison.Ordinal);
        string said = await ServeToTheEnd(restore);
        string aside = Assert.Single(Directory.GetDirectories(Elsewhere.DataFolder, "replaced-*"));
        Assert.Contains(aside, said, StringComparison.Ordinal);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(Path.Combine(aside, "kestrune.db")));
        Assert.Subset(Directory.GetFiles(aside).Select(Path.GetFileName).ToHashSet(), beside);

        await AssertStillThere(players);
    }

    /// <summary>News told a moment late, after the server has stopped, once opened the file again and left a new log behind.</summary>
    [Fact]
    public void Work_left_over_from_a_stopped_server_does_not_open_its_database_again()
    {
        var database = PreparedDatabase("stopped", out string path);
        database.Dispose();
        string folder = Path.GetDirectoryName(path)!;

        Assert.Throws<ObjectDisposedException>(() => database.Read(db => db.FindAccount(Limits.FirstAccountId)));
        Assert.Empty(Directory.GetFiles(folder, "kestrune.db-*"));
    }

    /// <summary>
    /// A burst of writes while a reader holds an old snapshot grows the log far beyond what it is cut back to, and once it is all
    /// in the database and nothing more is written, it is cut back without waiting for another write.
    /// </summary>
    [Fact]
    public async Task The_log_of_a_burst_of_writes_shrinks_back_once_the_server_is_quiet()
    {
        const int Made = 2_000;
        const long GrownBytes = 8 << 20;
        using var database = PreparedDatabase("burst", out string path);
        await database.WriteAsync(db =>
        {
            for (int made = 0; made < Made; made++)
                db.AddAccount();
        });

        var log = new FileInfo(path + "-wal");
        long LogBytes()
        {
            log.Refresh();
            return log.Exists ? log.Length : 0;
        }

        using (var reader = Open(path))
        {
            // As an operator's shell in a long read does, which keeps every checkpoint from moving the log past its snapshot.
            Run(reader, "BEGIN; SELECT count(*) FROM Accounts");
            while (LogBytes() < GrownBytes)
                await database.WriteAsync(db => db.Accounts.ExecuteUpdate(update => update.SetProperty(a => a.Coins, a => a.Coins + 1)));
        }

        var quiet = Stopwatch.StartNew();
        while (LogBytes() > 0 && quiet.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(50);
        Assert.Equal(0, LogBytes());
        Assert.Equal(Made, database.Read(db => db.Accounts.Count(account => account.Coins > 0)));
    }

    [Fact]
    public async Task A_read_only_data_folder_is_refused_as_such()
    {
        var players = await PlayersElsewhere();
        using (ReadOnly(Elsewhere.DataFolder))
        {
            var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(Elsewhere));
            Assert.Contains($"The data folder {Elsewhere.DataFolder} cannot be written", refused.Message, StringComparison.Ordinal);
        }
        await AssertStillThere(players);
    }

    [Fact]
    public async Task Only_the_newest_copies_are_kept_and_a_damaged_one_is_never_put_back()
    {
        Directory.CreateDirectory(CopiesElsewhere);
        for (int hour = 10; hour < 10 + DatabaseCopies.Kept; hour++)
            await File.WriteAllTextAsync(Path.Combine(CopiesElsewhere, $"kestrune-20000101-{hour}0000.db"), "not a database");

        await (await GameServerHost.StartAsync(Elsewhere)).DisposeAsync();
        var kept = Directory.GetFiles(CopiesElsewhere).Select(path => Path.GetFileName(path)).Order().ToArray();
        Assert.Equal(DatabaseCopies.Kept, kept.Length);
        Assert.Single(kept, name => !name.StartsWith("kestrune-20000101-", StringComparison.Ordinal));
        Assert.DoesNotContain("kestrune-20000101-100000.db", kept);

        string damaged = Path.Combine(CopiesElsewhere, kept[0]);
        string said = await ServeToTheEnd(["--data", Elsewhere.DataFolder, "--restore", damaged], exitCode: 1);
        Assert.Contains("is damaged too", said, StringComparison.Ordinal);
        Assert.Empty(Directory.GetDirectories(Elsewhere.DataFolder, "replaced-*"));
    }

    /// <summary>A copy is put back only once it is known for one that this build serves as it was, and a refusal touches nothing.</summary>
    [Fact]
    public async Task A_restore_that_is_refused_leaves_the_folder_as_it_was()
    {
        var players = await PlayersElsewhere();
        string copy = Directory.GetFiles(CopiesElsewhere).Max()!;
        string elsewhere = Directory.CreateDirectory(Path.Combine(Folder, "from elsewhere")).FullName;
        string link = Path.Combine(elsewhere, "link.db");
        File.CreateSymbolicLink(link, DatabaseElsewhere);
        string notes = Path.Combine(elsewhere, "notes.db");
        Sql(notes, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('hello')");
        string newer = Path.Combine(elsewhere, "newer.db");
        File.Copy(copy, newer);
        Sql(newer, "INSERT INTO __EFMigrationsHistory VALUES ('29990101000000_Later', '99.0'); ALTER TABLE Accounts DROP COLUMN Coins");
        string damaged = Path.Combine(elsewhere, "damaged.db");
        await File.WriteAllTextAsync(damaged, "not a database");

        (string Copy, string Sentence)[] refused =
        [
            (Path.Combine(CopiesElsewhere, "..", "kestrune.db"), "is the database itself"),
            (link, "is the database itself"),
            (notes, "is not a copy of a Kestrune server's database"),
            (newer, "comes from a newer build of the server, whose changes to the tables this build does not know (29990101000000_Later)"),
            (damaged, "is damaged too"),
            ("kestrune-29991231-000000.db", "There is no copy"),
        ];
        var before = Contents(Elsewhere.DataFolder);
        foreach (var (named, sentence) in refused)
        {
            string said = await ServeToTheEnd(["--data", Elsewhere.DataFolder, "--restore", named], exitCode: 1);
            Assert.Contains(sentence, said, StringComparison.Ordinal);
            Assert.Equal(before, Contents(Elsewhere.DataFolder));
        }

        string absent = Path.Combine(Folder, "never made");
        Assert.Contains("is not a copy", await ServeToTheEnd(["--data", absent, "--restore", notes], exitCode: 1), StringComparison.Ordinal);
        Assert.False(Directory.Exists(absent));
        await AssertStillThere(players);
    }

    /// <summary>
    /// After a stop that was not clean, the log holds writes that the database lacks, and without it the start is refused, with
    /// what the database as it lies and its newest copy each keep, the one that keeps more first: a copy only if it keeps more.
    /// </summary>
    [Theory]
    [InlineData("the clean stop's", "accept-loss", "the first keeps the most")]
    [InlineData("as much", "accept-loss", "both keep as much")]
    [InlineData("a later moment", "restore", "the first keeps the most")]
    [InlineData("an account more", "restore", "the first keeps the most")]
    public async Task A_log_lost_after_an_unclean_stop_is_refused_with_the_way_that_keeps_most_first(string copy, string first, string which)
    {
        await PlayersElsewhere();
        await LoseTheLogAfterAKill();
        int copyAccounts = copy switch
        {
            "the clean stop's" => Accounts,
            "an account more" => 2 * Accounts + 1,
            _ => 2 * Accounts,
        };
        if (copy != "the clean stop's")
            NewerCopy(copy);
        string newest = Directory.GetFiles(CopiesElsewhere).Max()!;
        var before = Contents(Elsewhere.DataFolder);

        // Refused again and again: the refusal makes no new log that would let the next start through.
        string advice = "";
        for (int start = 0; start < 2; start++)
        {
            var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServerHost.StartAsync(Elsewhere));
            Assert.Equal(before, Contents(Elsewhere.DataFolder));
            advice = refused.Message;
        }

        Assert.Contains($"and will not be served. Choose one; {which}:", advice, StringComparison.Ordinal);
        Assert.Contains($"serve it as it is, with {2 * Accounts} accounts, players last seen at ", advice, StringComparison.Ordinal);
        string made = $"{DatabaseCopies.MadeAt(newest):yyyy-MM-dd HH:mm:ss}";
        Assert.Contains($"put back its newest good copy, made at {made} UTC, with {copyAccounts} accounts", advice,
            StringComparison.Ordinal);
        string[] ways = advice.Split('\n').Where(line => line.StartsWith("       ./serve ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            [$"--data {Elsewhere.DataFolder} --accept-loss", $"--data {Elsewhere.DataFolder} --restore {newest}"],
            ways.Select(way => way.Trim()["./serve ".Length..]).OrderBy(way => way.Contains("--restore", StringComparison.Ordinal)));
        Assert.Contains($"--{first}", ways[0], StringComparison.Ordinal);

        // The way named first, followed, keeps what it said it would.
        if (first == "restore")
            await ServeToTheEnd(ways[0].Trim()["./serve ".Length..].Split(' '));
        else
            await (await GameServerHost.StartAsync(Elsewhere with { AcceptLoss = true })).DisposeAsync();
        await (await GameServerHost.StartAsync(Elsewhere)).DisposeAsync();
        Assert.Equal(first == "restore" ? copyAccounts : 2 * Accounts, Scalar(DatabaseElsewhere, "SELECT count(*) FROM Accounts"));
    }

    /// <summary>
    /// A copy of the database as it lies, newer than every other, one whole file as a copy is made; with the last account seen a
    /// second later than in the database, or with an account more.
    /// </summary>
    private void NewerCopy(string keeping)
    {
        string newer = Path.Combine(CopiesElsewhere, "kestrune-29991231-000000.db");
        File.Copy(DatabaseElsewhere, newer);
        Sql(newer, "PRAGMA journal_mode = DELETE");
        Sql(newer, keeping switch
        {
            "a later moment" => "UPDATE Accounts SET LastSeen = LastSeen + 1 WHERE LastSeen = (SELECT max(LastSeen) FROM Accounts)",
            "an account more" => """
                CREATE TEMP TABLE one AS SELECT * FROM Accounts ORDER BY Id DESC LIMIT 1;
                UPDATE one SET Id = Id + 1;
                INSERT INTO Accounts SELECT * FROM one;
                UPDATE IdCounters SET NextAccountId = NextAccountId + 1
                """,
            _ => "SELECT 1",
        });
    }

    /// <summary>The first column of the first row that <paramref name="sql"/> gives.</summary>
    private static long Scalar(string database, string sql)
    {
        using var connection = Open(database);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>A new database of its own in a folder of that name, with none of the server around it.</summary>
    private Database PreparedDatabase(string name, out string path)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Folder, name)).FullName;
        path = Path.Combine(folder, "kestrune.db");
        File.WriteAllBytes(path, []);
        var database = new Database(path, new DatabaseCopies(Directory.CreateDirectory(Path.Combine(folder, "copies")).FullName), Log.Enqueue);
        database.Prepare();
        return database;
    }

    /// <summary>Accounts made on a server that is killed once all are in the database, whose log is then lost, with its index.</summary>
    private async Task LoseTheLogAfterAKill()
    {
        using (var process = Serve("--port", "0", "--data", Elsewhere.DataFolder))
        {
            try
            {
                string greeting = (await process.StandardOutput.ReadLineAsync().WaitAsync(Patience))!;
                var address = new Uri(greeting[greeting.IndexOf("http", StringComparison.Ordinal)..].Split(' ')[0]);
                for (int made = 0; made < Accounts; made++)
                    await LightClient.CreateAsync(address);

                // As the server's own checkpoints do within a second, so that the database alone holds every account.
                Assert.Equal(0, Scalar(DatabaseElsewhere, "PRAGMA wal_checkpoint(TRUNCATE)"));
            }
            finally
            {
                process.Kill();
                await process.WaitForExitAsync();
            }
        }
        File.Delete(DatabaseElsewhere + "-wal");
        File.Delete(DatabaseElsewhere + "-shm");
    }

    /// <summary>Accounts made on a server of their own, which has stopped as an operator stops it.</summary>
    private async Task<LightClient[]> PlayersElsewhere()
    {
        await using var host = await GameServerHost.StartAsync(Elsewhere);
        var players = new LightClient[Accounts];
        for (int made = 0; made < Accounts; made++)
            players[made] = await LightClient.CreateAsync(host.Address, ("coin", made));
        return players;
    }

    private async Task AssertStillThere(LightClient[] players)
    {
        await using var revived = await GameServerHost.StartAsync(Elsewhere);
        for (int made = 0; made < Accounts; made++)
            Assert.Equal(made, (await (players[made] with { Server = revived.Address }).PostAsync("/get_mydata")).Int("coin"));
    }

    /// <summary>
    /// Empties the file, or overwrites a kilobyte at the start of a page in the middle of it; after a kill, the mark of a server
    /// that did not stop is left beside it.
    /// </summary>
    private void Damage(string damage)
    {
        if (damage.EndsWith("kill", StringComparison.Ordinal))
            File.WriteAllBytes(DatabaseElsewhere + "-running", []);
        using var file = new FileStream(DatabaseElsewhere, FileMode.Open, FileAccess.Write);
        if (damage.StartsWith("emptied", StringComparison.Ordinal))
        {
            file.SetLength(0);

            // As a server that was killed leaves it.
            if (damage.EndsWith("log", StringComparison.Ordinal))
                File.WriteAllBytes(DatabaseElsewhere + "-wal", new byte[4096]);
            return;
        }
        var garbage = new byte[1024];
        new Random(23).NextBytes(garbage);
        file.Position = file.Length / 2 / 4096 * 4096;
        file.Write(garbage);
    }

    /// <summary>Every file under the folder, with a digest of what it holds.</summary>
    private static SortedDictionary<string, string> Contents(string folder) => new(
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))),
        StringComparer.Ordinal);

    private static void Sql(string database, string sql)
    {
        using var connection = Open(database);
        Run(connection, sql);
    }

    /// <summary>A connection of its own, as another program has.</summary>
    private static SqliteConnection Open(string database)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static async Task<string> ServeToTheEnd(string[] arguments, int exitCode = 0)
    {
        using var process = Serve(arguments);
        var complaint = process.StandardError.ReadToEndAsync();
        string said = await process.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await process.WaitForExitAsync();
        Assert.Equal(exitCode, process.ExitCode);
        return said + await complaint;
    }

    /// <summary>Makes a folder read-only for as long as the result lives: by its mode, or for a superuser, by mounting it read-only.</summary>
    private static IDisposable ReadOnly(string folder)
    {
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
        {
            var writable = File.GetUnixFileMode(folder);
            Chmod(folder, writable & ~UnixFileMode.UserWrite);
            return new Undo(() => Chmod(folder, writable));
        }
        Run("mount", "--bind", folder, folder);
        Run("mount", "-o", "remount,ro,bind", folder);
        return new Undo(() => Run("umount", folder));
    }

    private static void Chmod(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, mode);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
