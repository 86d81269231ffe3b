using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>A server process's resident memory, looked at every quarter of a second, with the most that it has held.</summary>
internal sealed class ServerMemory : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);

    private readonly Process server;
    private readonly Timer looking;
    private long peakBytes;

    public ServerMemory(Process server)
    {
        this.server = server;
        Before = Now;
        peakBytes = Before << 20;
        looking = new Timer(_ => Look(), null, Every, Every);
    }

    /// <summary>What it held when watching began, in MiB.</summary>
    public long Before { get; }

    /// <summary>The most that it has held since, in MiB, as far as a look every quarter of a second saw.</summary>
    public long Peak => Interlocked.Read(ref peakBytes) >> 20;

    /// <summary>What it holds now, in MiB; 0 once it has ended.</summary>
    public long Now => Look() >> 20;

    public void Dispose() => looking.Dispose();

    private long Look()
    {
        try
        {
            // The process's own figure, read afresh from the system, as "VmRSS" in its status.
            using var process = Process.GetProcessById(server.Id);
            long bytes = process.WorkingSet64;
            long peak;
            while (bytes > (peak = Interlocked.Read(ref peakBytes)) && Interlocked.CompareExchange(ref peakBytes, bytes, peak) != peak)
            {
                // Another look raised it meanwhile.
            }

            return bytes;
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException)
        {
            return 0;
        }
    }
}
