using System.Runtime.InteropServices;

namespace Kestrune.Harness;

/// <summary>
/// The processor time that the calling thread has had. Unlike the time on the wall it leaves out the moments when the system
/// gave the processor to another program, which on a busy machine make a frame look slow that was not.
/// </summary>
internal static class ThreadTime
{
    /// <summary>The system's clock of the calling thread's processor time.</summary>
    private const int ThreadClock = 3;

    /// <summary>Always zero where the system does not tell.</summary>
    public static TimeSpan Now =>
        OperatingSystem.IsLinux() && GetTime(ThreadClock, out var time) == 0
            ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
            : TimeSpan.Zero;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);

    private readonly struct Moment
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
