using Microsoft.Data.Sqlite;

namespace Kestrune.Server;

/// <summary>
/// The database could not be had for a moment, because its disk is full or another program holds it; nothing of the unit
/// of work was kept, so that it may be sent again once the cause has passed.
/// </summary>
public sealed class DatabaseUnavailableException(string cause, bool held, Exception fault) : Exception(cause, fault)
{
    // ENOSPC on Linux and macOS, and the two codes of Windows for the same.
    private const int NoSpace = 28;
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Room in which SQLite still grows its files by the little that it adds at a time.</summary>
    private const long LeastRoom = 1 << 20;

    /// <summary>How long a caller waits before sending it again: a full disk takes a person to mend, a held database may pass soon.</summary>
    private static readonly TimeSpan AfterFullDisk = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AfterHeld = TimeSpan.FromSeconds(1);

    public TimeSpan RetryAfter => held ? AfterHeld : AfterFullDisk;

    /// <summary>Whether another program holds the database, rather than the disk being full.</summary>
    public bool IsHeld => held;

    /// <summary>The fault as one that passes, or null for any other.</summary>
    internal static DatabaseUnavailableException? From(Exception fault, string path)
    {
        if (IsDiskFull(fault, Path.GetDirectoryName(path) ?? path))
            return new($"the disk that holds the database {path} is full", held: false, fault);
        return fault.GetBaseException() is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED }
            ? new($"another program holds the database {path}", held: true, fault)
            : null;
    }

    /// <summary>
    /// Whether the fault, or any fault that it wraps, comes of a disk that has no room left in <paramref name="folder"/>. SQLite
    /// says so of its database and its log, but calls the same fault in the index of its log a fault of input and output.
    /// </summary>
    internal static bool IsDiskFull(Exception fault, string folder)
    {
        for (var inner = fault; inner is not null; inner = inner.InnerException)
        {
            switch (inner)
            {
                case SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL }:
                case IOException { HResult: NoSpace or DiskFull or HandleDiskFull }:
                    return true;
                case SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_IOERR }:
                    return HasNoRoom(folder);
            }
        }
        return false;
    }

    private static bool HasNoRoom(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < LeastRoom;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
