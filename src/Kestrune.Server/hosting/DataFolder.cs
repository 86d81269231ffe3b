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

            // SQLite gives its journal files the permissions of the database.
            if (!File.Exists(Database))
                OpenPrivately(Database, FileMode.OpenOrCreate, FileShare.ReadWrite).Dispose();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw Unusable(fault);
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

    public void Dispose() => lockFile.Dispose();

    private ServerStartException Unusable(Exception fault) =>
        new(StartProblem.Other, $"The data folder {root} cannot be used: {fault.Message}");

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
