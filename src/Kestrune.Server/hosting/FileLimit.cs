using System.Runtime.InteropServices;

namespace Kestrune.Server;

/// <summary>How many files, sockets among them, the process may hold open at once.</summary>
internal static class FileLimit
{
    /// <summary>What is assumed where the system does not tell.</summary>
    public const long Unknown = 1024;

    private const int LinuxOpenFiles = 7;
    private const int MacOpenFiles = 8;

    private static readonly Lock raising = new();

    /// <summary>Raises the soft limit to the hard one where the system allows it, and gives the soft limit.</summary>
    /// <remarks>The runtime does so itself on Linux; this also serves where it does not.</remarks>
    public static long Raise()
    {
        int resource = OperatingSystem.IsLinux() ? LinuxOpenFiles : OperatingSystem.IsMacOS() ? MacOpenFiles : -1;
        if (resource < 0)
            return Unknown;
        try
        {
            lock (raising)
            {
                if (GetLimit(resource, out var limit) != 0)
                    return Unknown;
                if (limit.Soft < limit.Hard && SetLimit(resource, limit with { Soft = limit.Hard }) == 0)
                    return Bounded(limit.Hard);
                return Bounded(limit.Soft);
            }
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unknown;
        }
    }

    /// <summary>An unlimited soft limit still meets the kernel's own.</summary>
    private static long Bounded(ulong files) => (long)Math.Min(files, int.MaxValue);

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Pair limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Pair limit);

    private readonly record struct Pair(ulong Soft, ulong Hard);
}
