using System.Globalization;

namespace Kestrune.Server;

/// <summary>The server's files, readable by their owner only and locked against a second server for as long as this object lives.</summary>
internal sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string root;
    private readonly FileStream lockFile;

    public DataFolder(string path)
    {
        root = Path.GetFullPath(path);
        try
        {
            CreatePrivately(root);
            CreatePrivately(Outbox);
            CreatePrivately(Copies);
            ProbeWriting();

            // SQLite gives its journal files the permissions of the database.
            if (!File.Exists(Database))
                OpenPrivately(Database, FileMode.OpenOrCreate, FileShare.ReadWrite).Dispose();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException && !DatabaseUnavailableException.IsDiskFull(fault, root))
        {
            throw new ServerStartException(
                StartProblem.Other, $"The data folder {root} cannot be written ({fault.Message}); make it writable, or choose another with --data.");
        }

        try
        {
            lockFile = OpenPrivately(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException)
        {
            throw new ServerStartException(StartProblem.FolderInUse, $"Another Kestrune server is already using the data folder {root}.");
        }
        catch (UnauthorizedAccessException fault)
        {
            throw Unusable(fault);
        }
    }

    public string Database => Path.Combine(root, "kestrune.db");
    public string Settings => Path.Combine(root, "appsettings.json");
    public string Outbox => Path.Combine(root, "outbox");
    public string Copies => Path.Combine(root, "copies");

    private string[] DatabaseFiles => [Database, Database + "-wal", Database + "-shm", Kestrune.Server.Database.RunningMarkOf(Database)];

    /// <summary>The file in which the server that is using a folder says where it listens.</summary>
    public static string AddressFileIn(string folder) => Path.Combine(folder, "address");

    /// <summary>Replaces a file in one step, so that no reader sees half of it.</summary>
    public static void WritePrivately(string path, ReadOnlySpan<byte> content)
    {
        string draft = path + ".new";
        using (var file = OpenPrivately(draft, FileMode.Create, FileShare.Read))
            file.Write(content);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Whether <paramref name="path"/> is the database, one of the files kept beside it, or a copy on its way in.</summary>
    public bool HoldsDatabase(string path)
    {
        var file = new FileInfo(path);
        string resolved = file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? file.FullName;
        var sameName = OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;
        return DatabaseFiles.Append(Incoming).Contains(resolved, sameName);
    }

    /// <summary>Where a copy that is being put back waits beside the database until it has been checked.</summary>
    public string Incoming => Database + ".new";

    /// <summary>
    /// Copies <paramref name="copy"/>, with its log if it has one, into <see cref="Incoming"/>, while this folder's lock keeps
    /// every server away. <see cref="DiscardIncoming"/> takes it away again, whatever happens.
    /// </summary>
    public void CopyIn(string copy)
    {
        DiscardIncoming();
        foreach (string suffix in (string[])["", "-wal"])
        {
            if (File.Exists(copy + suffix))
            {
                File.Copy(copy + suffix, Incoming + suffix);
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(Incoming + suffix, OwnerOnly);
            }
        }
    }

    /// <summary>Deletes the incoming copy and whatever SQLite made beside it, if they are there.</summary>
    public void DiscardIncoming()
    {
        foreach (string suffix in (string[])["", "-wal", "-shm", "-journal"])
            File.Delete(Incoming + suffix);
    }

    /// <summary>
    /// Puts the checked <see cref="Incoming"/> copy in the place of the database, and moves the database that was there, with its
    /// log and its mark of a server that did not stop cleanly, into a folder of its own, which it names. Nothing is
    /// overwritten, and should a move fail, those made are undone.
    /// </summary>
    public string PutBack()
    {
        string aside = Path.Combine(root, $"replaced-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        var moved = new List<(string From, string To)>();
        bool made = !Directory.Exists(aside);
        CreatePrivately(aside);
        try
        {
            foreach (string file in DatabaseFiles.Where(File.Exists))
            {
                string to = Path.Combine(aside, Path.GetFileName(file));
                File.Move(file, to);
                moved.Add((file, to));
            }
            File.Move(Incoming, Database);
            return aside;
        }
        catch
        {
            foreach (var (from, to) in Enumerable.Reverse(moved))
                File.Move(to, from);
            if (made)
                Directory.Delete(aside);
            throw;
        }
    }

    /// <summary>Creates an empty file that only its owner may read.</summary>
    public static void CreatePrivateFile(string path) => OpenPrivately(path, FileMode.Create, FileShare.None).Dispose();

    public void Dispose() => lockFile.Dispose();

    private ServerStartException Unusable(Exception fault) =>
        new(StartProblem.Other, $"The data folder {root} cannot be used: {fault.Message}");

    /// <summary>
    /// Fails in a folder that cannot be written, in which a lock file that is already there may still open, or, on a disk that
    /// is read-only, fail as if another server held it.
    /// </summary>
    private void ProbeWriting()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Options = FileOptions.DeleteOnClose };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        new FileStream(Path.Combine(root, $"probe-{Guid.NewGuid():N}"), options).Dispose();
    }

    private static void CreatePrivately(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    private static FileStream OpenPrivately(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }
}
