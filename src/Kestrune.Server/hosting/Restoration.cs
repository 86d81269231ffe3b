using Microsoft.Data.Sqlite;

namespace Kestrune.Server;

/// <summary>Putting back a copy of the database, which the operator does with no server running, and the advice to do so.</summary>
internal static class Restoration
{
    /// <summary>
    /// What the host is told of a database that the server will not serve. For a lost log, both ways out, each with what it
    /// keeps: the one that keeps more comes first, and a copy comes first only if it keeps more than the database as it lies.
    /// </summary>
    public static string Advice(ServerOptions options, DamagedDatabaseException damaged)
    {
        string what = damaged.Damage switch
        {
            Damage.Damaged => $"is damaged ({damaged.Problem})",
            Damage.Emptied => "is empty, though it has a good copy,",
            _ => "was not stopped cleanly and has lost the log of its latest writes,",
        };
        string start = $"The database in {options.DataFolder} {what} and will not be served";
        string data = Path.GetFullPath(options.DataFolder) == Path.GetFullPath(new ServerOptions().DataFolder)
            ? ""
            : $" --data {Quoted(options.DataFolder)}";
        string? restore = damaged.Copy is { } copy ? $"./serve{data} --restore {Quoted(copy)}" : null;
        if (damaged is { Damage: Damage.LostLog, Kept: { } kept })
            return start + LostLogWays(kept, damaged, restore, $"./serve{data} --accept-loss");

        return start + (restore is null
            ? "; it has no good copy: mend it with SQLite's own tools, or move it away to start again with no accounts."
            : $"; with no server running, put back its newest good copy with: {restore}");
    }

    /// <summary>The ways out of a lost log, the one that keeps more first, each with its command on a line of its own.</summary>
    private static string LostLogWays(Holdings kept, DamagedDatabaseException damaged, string? restore, string acceptLoss)
    {
        string asItIs = $"serve it as it is, with {kept}, without the writes of the lost log:{Command(acceptLoss)}";
        if (damaged.Copy is not { } copy || restore is null)
            return $". It has no good copy; {asItIs}";

        var copyKeeps = damaged.CopyKeeps;
        string known = copyKeeps is { } counted ? $", with {counted}" : ", which could not be counted";
        string putBack = $"with no server running, put back its newest good copy, made at {Holdings.Shown(DatabaseCopies.MadeAt(copy))}"
            + $"{known}:{Command(restore)}";
        bool copyFirst = copyKeeps?.KeepsMoreThan(kept) == true;
        string[] ways = copyFirst ? [putBack, asItIs] : [asItIs, putBack];
        string which = copyKeeps is null ? "" : copyKeeps == kept ? "; both keep as much" : "; the first keeps the most";
        return $". Choose one{which}:\n  1. {ways[0]}\n  2. {ways[1]}";
    }

    private static string Command(string command) => $"\n       {command}";

    /// <summary>
    /// Puts back <paramref name="copy"/>, a path or the name of one of the folder's copies, and says what was done. The copy is
    /// checked as it will be served before anything of the folder changes, and a copy that is refused leaves it as it was.
    /// </summary>
    /// <exception cref="ServerStartException">
    /// A server is using the folder, or the copy is missing, the database itself, damaged, not this server's, or of a newer build.
    /// </exception>
    public static string PutBack(ServerOptions options, string copy)
    {
        bool existed = Directory.Exists(options.DataFolder);
        try
        {
            return PutBackInto(options, copy);
        }
        catch (ServerStartException) when (!existed && Directory.Exists(options.DataFolder))
        {
            // A folder made for this restore alone is left as it was: not there.
            Directory.Delete(options.DataFolder, recursive: true);
            throw;
        }
    }

    private static string PutBackInto(ServerOptions options, string copy)
    {
        using var folder = new DataFolder(options.DataFolder);
        string source = File.Exists(copy) ? Path.GetFullPath(copy) : Path.Combine(folder.Copies, copy);
        if (!File.Exists(source))
            throw Refusal($"There is no copy {copy}; this folder's copies are in {folder.Copies}.");
        if (folder.HoldsDatabase(source))
            throw Refusal($"{source} is the database itself, not a copy of it; choose a copy in {folder.Copies}.");

        try
        {
            folder.CopyIn(source);
            if (DatabaseCopies.ProblemOf(folder.Incoming) is { } problem)
                throw Refusal($"The copy {source} is damaged too ({problem}); choose another in {folder.Copies}.");
            if (DatabaseCopies.StrangenessOf(folder.Incoming) is { } strangeness)
                throw Refusal($"The copy {source} {strangeness}; choose another in {folder.Copies}.");

            string aside = folder.PutBack();
            return $"The database in {options.DataFolder} is now the copy {source}; the one it replaced is kept in {aside}.";
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw Refusal($"The copy {source} could not be put back: {fault.Message}");
        }
        finally
        {
            folder.DiscardIncoming();
        }
    }

    private static ServerStartException Refusal(string message) => new(StartProblem.Other, message);

    private static string Quoted(string path) => path.Any(char.IsWhiteSpace) ? $"\"{path}\"" : path;
}
