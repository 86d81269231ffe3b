namespace Kestrune.Server;

/// <summary>
/// Gives back to the system, once a flood is over, the memory that its connections left behind. The collector finds their
/// garbage only at its next collection, and keeps what it frees for the allocations to come, which a quiet server hardly
/// makes: so a server that a flood of channels has left would go on holding nearly the most that the flood took.
/// </summary>
internal sealed class FloodAftermath : IDisposable
{
    /// <summary>So long after its last sign, a flood is taken to be over.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(10);

    /// <summary>A full collection, once, which hands back to the system all that it can.</summary>
    private readonly Timer collecting = new(_ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));

    /// <summary>Notes a sign of a flood, such as a channel closed for what it sent, after which the next quiet comes.</summary>
    public void Noted() => collecting.Change(Quiet, Timeout.InfiniteTimeSpan);

    public void Dispose() => collecting.Dispose();
}
