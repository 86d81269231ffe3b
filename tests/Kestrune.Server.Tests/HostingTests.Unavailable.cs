using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Kestrune.Server.Tests;

/// <summary>A write that cannot have the database for a while, on a full disk or while another program holds it, is refused for a moment.</summary>
public sealed partial class HostingTests
{
    /// <summary>
    /// How long eight writes one after the other may take to be refused while the database is held: less than the game's
    /// patience, though the first of them waits a couple of seconds for it; those that follow it give up at once.
    /// </summary>
    private static readonly TimeSpan HeldAnswer = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_write_to_a_database_that_another_program_holds_is_refused_for_a_moment()
    {
        var player = (await NewPlayer()) with { WaitsOutRefusals = false };
        using (var shell = Open(Path.Combine(Folder, "kestrune.db")))
        {
            Run(shell, "BEGIN EXCLUSIVE");
            var waits = new List<TimeSpan>();
            for (int write = 0; write < 8; write++)
            {
                var waited = Stopwatch.StartNew();
                var answer = await player.PostAsync("/nickname_update", ("nickname", "Ada"));
                waits.Add(waited.Elapsed);
                Assert.Equal((ServiceUnavailable, TimeSpan.FromSeconds(1)), (answer.Status, answer.RetryAfter));
            }
            Assert.True(waits.Sum(wait => wait.TotalSeconds) < HeldAnswer.TotalSeconds, string.Join(", ", waits));
            Assert.Equal(OK, (await player.PostAsync("/get_mydata")).Status);
        }

        // One line names the cause, however many writes it refused within the minute.
        string line = Assert.Single(Log);
        Assert.Contains($"another program holds the database {Path.Combine(Folder, "kestrune.db")}", line, StringComparison.Ordinal);
        Assert.Equal(OK, (await player.PostAsync("/nickname_update", ("nickname", "Ada"))).Status);
        Assert.Equal("Ada", Stored(player).Nickname);
    }

    [MountingFact]
    public async Task On_a_full_disk_writes_are_refused_for_a_moment_and_a_start_is_refused_as_such()
    {
        string disk = Directory.CreateDirectory(Path.Combine(Folder, "disk")).FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk);
        try
        {
            var options = Elsewhere with { DataFolder = Path.Combine(disk, "data") };
            await using (var host = await GameServerHost.StartAsync(options))
            {
                var player = (await LightClient.CreateAsync(host.Address)) with { WaitsOutRefusals = false };
                string filler = Fill(disk);
                LightAnswer answer;
                int written = 0;
                do
                    answer = await player.PostAsync("/newuser", ("nickname", $"Filler {written}"));
                while (answer.Status == OK && ++written < 20_000);
                Assert.Equal((ServiceUnavailable, TimeSpan.FromSeconds(5)), (answer.Status, answer.RetryAfter));
                for (int more = 0; more < 10; more++)
                    Assert.Equal(ServiceUnavailable, (await player.PostAsync("/newuser")).Status);

                File.Delete(filler);
                Assert.Equal(OK, (await player.PostAsync("/newuser")).Status);
                Assert.Contains("is full", Assert.Single(Log, line => line.Contains("refused", StringComparison.Ordinal)), StringComparison.Ordinal);
            }

            // Whether SQLite finds no room for the index of its log, or, after a kill, which leaves it, the server for its address.
            string sentence = $"The disk that holds the data folder {options.DataFolder} is full; make room on it, and start again.";
            string full = Fill(disk);
            Assert.Equal(sentence, (await ServeToTheEnd(["--port", "0", "--data", options.DataFolder], exitCode: 1)).Trim());
            File.Delete(full);
            using (var killed = Serve("--port", "0", "--data", options.DataFolder))
            {
                await killed.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                killed.Kill();
                await killed.WaitForExitAsync();
            }
            Fill(disk);
            Assert.EndsWith(sentence, (await ServeToTheEnd(["--port", "0", "--data", options.DataFolder], exitCode: 1)).Trim(), StringComparison.Ordinal);
        }
        finally
        {
            Run("umount", disk);
        }
    }

    /// <summary>SQLite's own answer to a write that finds no room, which a full disk gives, whatever the file system.</summary>
    [Fact]
    public async Task A_write_that_finds_no_room_passes_and_the_next_one_with_room_is_taken()
    {
        int pages = Server.Database.Read(db => db.Database.SqlQueryRaw<int>("SELECT page_count AS Value FROM pragma_page_count").Single());
        string noRoom = string.Create(CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {pages}");
        var full = await Assert.ThrowsAsync<DatabaseUnavailableException>(() => Server.Database.WriteAsync(db =>
        {
            db.Database.ExecuteSqlRaw(noRoom);
            for (int made = 0; made < 1000; made++)
                db.AddAccount().Rename(new string('x', 30));
        }));
        Assert.Contains("is full", full.Message, StringComparison.Ordinal);
        Assert.Equal(TimeSpan.FromSeconds(5), full.RetryAfter);

        int id = await Server.Database.WriteAsync(db =>
        {
            db.Database.ExecuteSqlRaw("PRAGMA max_page_count = 1073741823");
            return db.AddAccount().Id;
        });
        Assert.NotNull(Server.ReadAccount(id));
    }

    /// <summary>Takes up all the room that is left on a disk, with the file that it names.</summary>
    private static string Fill(string disk)
    {
        string filler = Path.Combine(disk, $"filler-{Guid.NewGuid():N}");
        using var file = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (int chunk in (int[])[1 << 16, 1 << 12, 1])
        {
            try
            {
                while (true)
                    file.Write(new byte[chunk]);
            }
            catch (IOException)
            {
                // The next smaller piece may still fit.
            }
        }
        return filler;
    }
}

/// <summary>A test that mounts a small file system of its own, as only a superuser on Linux may; skipped anywhere else.</summary>
public sealed class MountingFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> CanMount = new(TryMounting);

    public MountingFactAttribute()
    {
        if (!CanMount.Value)
            Skip = "Only a superuser on Linux may mount a file system.";
    }

    private static bool TryMounting()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var folder = Directory.CreateTempSubdirectory("kestrune-mount-");
        try
        {
            return Succeeds("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.FullName) && Succeeds("umount", folder.FullName);
        }
        finally
        {
            folder.Delete();
        }
    }

    private static bool Succeeds(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
