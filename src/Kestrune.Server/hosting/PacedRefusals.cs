using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.RateLimiting;

namespace Kestrune.Server;

/// <summary>
/// A sender's allowance whose refusals say when each may come back: one after another, each as much later as the allowance
/// takes to give one more, so that a household's refusals do not all return in the same instant to race for the one write that
/// the allowance has by then, and lose again.
/// </summary>
/// <remarks>
/// This bounds nothing that the allowance does not: it only tells each refused write how long those refused before it will
/// take. A time that has passed is as good as none, so a sender that waits as asked starts afresh. Only the last word on a
/// write is paced, the one that it waits for; a first quick look that may be asked again is not.
/// </remarks>
/// <param name="whose">The sender whose allowance it is: an address, or an account.</param>
/// <param name="apart">How long the sender's allowance takes to give one more.</param>
internal sealed class PacedRefusals<TKey>(
    PartitionedRateLimiter<Sender?> allowance, Func<Sender?, TKey> whose, Func<Sender?, TimeSpan> apart) : PartitionedRateLimiter<Sender?>
    where TKey : notnull
{
    /// <summary>So many senders refused at once cost more memory than their pauses are worth.</summary>
    private const int MostKept = 100_000;

    private readonly ConcurrentDictionary<TKey, long> nextFree = [];

    public override RateLimiterStatistics? GetStatistics(Sender? resource) => allowance.GetStatistics(resource);

    protected override RateLimitLease AttemptAcquireCore(Sender? resource, int permitCount) =>
        allowance.AttemptAcquire(resource, permitCount);

    protected override async ValueTask<RateLimitLease> AcquireAsyncCore(Sender? resource, int permitCount, CancellationToken cancel)
    {
        var lease = await allowance.AcquireAsync(resource, permitCount, cancel);
        if (lease.IsAcquired)
            return lease;
        lease.Dispose();
        return new Refused(Book(whose(resource), apart(resource)));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            allowance.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>The pause after which a write just refused may come back, behind those refused before it.</summary>
    private TimeSpan Book(TKey sender, TimeSpan step)
    {
        long now = Stopwatch.GetTimestamp();
        if (nextFree.Count >= MostKept)
            Forget(now);
        long ticks = (long)(step.TotalSeconds * Stopwatch.Frequency);
        long booked = nextFree.AddOrUpdate(sender, now + ticks, (_, after) => Math.Max(after, now) + ticks);
        return Stopwatch.GetElapsedTime(now, booked);
    }

    private void Forget(long now)
    {
        foreach (var (sender, after) in nextFree)
        {
            if (after <= now)
                nextFree.TryRemove(KeyValuePair.Create(sender, after));
        }

        if (nextFree.Count >= MostKept)
            nextFree.Clear();
    }

    private sealed class Refused(TimeSpan pause) : RateLimitLease
    {
        public override bool IsAcquired => false;

        public override IEnumerable<string> MetadataNames => [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = metadataName == MetadataName.RetryAfter.Name ? pause : null;
            return metadata is not null;
        }
    }
}
