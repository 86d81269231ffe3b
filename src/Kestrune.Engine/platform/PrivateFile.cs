/*
 * Writes the content to a draft beside the target, forces it to disk and only then renames it over
 * the target.
 */
namespace Kestrune.Engine;

/// <summary>Writes files that only their owner can read and that are never seen half written.</summary>
public static class PrivateFile
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void CreateFolder(string folder)
    {
        // The overload with a mode throws on Windows; elsewhere the owner needs execute to enter
        // the folder.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerReadWrite | UnixFileMode.UserExecute);
    }

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerReadWrite;

        // The process id keeps two processes from writing one draft.
        var draft = $"{path}.{Environment.ProcessId}.draft";
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            // Without this, a power cut after the move could leave the final name on missing
            // content.
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
