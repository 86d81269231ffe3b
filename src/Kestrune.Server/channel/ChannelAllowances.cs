using System.Threading.RateLimiting;

namespace Kestrune.Server;

/// <summary>One channel's allowance for each kind of its events, which ends with the channel.</summary>
/// <remarks>
/// Each comes back as it is asked, by the time since it was last asked, so that no timer runs for the thousands of channels
/// that a server may hold, and nothing of a channel outlives it, however fast a flood opens them again.
/// </remarks>
internal sealed class ChannelAllowances(RequestLimits limits) : IDisposable
{
    /// <summary>By <see cref="ChannelEvent"/>.</summary>
    private readonly TokenBucketRateLimiter[] kinds = [limits.ChannelPresence.Alone(), limits.ChannelChat.Alone(), limits.ChannelPresents.Alone()];

    /// <summary>Spends one of the allowance of <paramref name="kind"/>; false, spending nothing, if none is left.</summary>
    public bool Take(ChannelEvent kind)
    {
        var allowance = kinds[(int)kind];
        allowance.TryReplenish();
        using var lease = allowance.AttemptAcquire();
        return lease.IsAcquired;
    }

    public void Dispose() => Array.ForEach(kinds, kind => kind.Dispose());
}
