using System.Collections.Frozen;
using System.Net;
using System.Threading.RateLimiting;
using Kestrune.Rooms;
using Microsoft.AspNetCore.RateLimiting;

namespace Kestrune.Server;

/// <summary>
/// How many writes the server takes, and from whom, before it refuses more at once with a "Retry-After", rather than let them
/// queue for the one writer while a flood's queue grows by the second.
/// </summary>
/// <remarks>
/// A refusal comes before the form is read or the handler runs, so whoever sends the request again after the pause pays once.
/// An account is known here by the key that the request shows, unchecked: a forged key is bounded by its address alone, and
/// takes nothing from the allowance of the account that it names. This machine's own address has no allowance of its own, as
/// at the connection gate, since the windows of the built-in server, a proxy in front of it and the tools all come from it;
/// the operator's key has none either.
/// </remarks>
public sealed record RequestLimits
{
    /// <summary>Writes that one account may send at once, and then each second.</summary>
    public Allowance PerAccount { get; init; } = new(30, 3, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Writes that one address, or IPv6 network of 64 bits, may send at once, and then each second: a household's, which
    /// sends a few at the end of each battle. A hundred addresses take no more together than the writer serves.
    /// </summary>
    public Allowance PerAddress { get; init; } = new(10, 1, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Writes of one address that wait their turn behind the one being served: a household's that end a battle together. So
    /// each address has one write at a time before the writer, and the writer takes addresses in turn.
    /// </summary>
    public int QueuedPerAddress { get; init; } = 8;

    /// <summary>Accounts that one address may create at once, and then each hour: six players with a second window each.</summary>
    public Allowance AccountsPerAddress { get; init; } = new(20, 20, TimeSpan.FromHours(1));

    /// <summary>Writes waiting for the writer or being written, from everybody together; a few tenths of a second's work.</summary>
    public int MostWaiting { get; init; } = 128;

    /// <summary>
    /// Of those, the writes from this machine's own address, which has no allowance of its own: at most half, so that a proxy
    /// or a tool here that sends more than the writer serves leaves room for the players who come from elsewhere.
    /// </summary>
    public int MostWaitingFromHere => MostWaiting / 2;

    internal void ApplyTo(RateLimiterOptions options, ServerState server)
    {
        var writes = Route.All.Where(route => route.Writes).ToFrozenDictionary(route => route.Path, route => route.Access);
        Access? WriteOf(HttpContext http) =>
            writes.TryGetValue(http.Request.Path.Value ?? "", out var access) && !IsOperator(http, server) ? access : null;

        var turns = PartitionedRateLimiter.Create<HttpContext, IPAddress>(http => WriteOf(http) is null
            ? RateLimitPartition.GetNoLimiter(IPAddress.None)
            : HomeOf(http) is { } home
                ? RateLimitPartition.GetConcurrencyLimiter(home, _ => new() { PermitLimit = 1, QueueLimit = QueuedPerAddress })
                : RateLimitPartition.GetConcurrencyLimiter(IPAddress.Loopback, _ => new() { PermitLimit = MostWaitingFromHere }));
        var waiting = PartitionedRateLimiter.Create<HttpContext, bool>(http => WriteOf(http) is not null
            ? RateLimitPartition.GetConcurrencyLimiter(true, _ => new() { PermitLimit = MostWaiting })
            : RateLimitPartition.GetNoLimiter(false));
        var perAddress = PartitionedRateLimiter.Create<HttpContext, (IPAddress, bool)>(http =>
        {
            bool creates = http.Request.Path == AccountRequests.NewAccountPath;
            return WriteOf(http) is not null && HomeOf(http) is { } home
                ? RateLimitPartition.GetTokenBucketLimiter((home, creates), _ => (creates ? AccountsPerAddress : PerAddress).Bucket)
                : RateLimitPartition.GetNoLimiter((IPAddress.None, false));
        });
        var perAccount = PartitionedRateLimiter.Create<HttpContext, string>(http => WriteOf(http) is { } access && access != Access.Open
            ? RateLimitPartition.GetTokenBucketLimiter(http.Request.Headers.Authorization.ToString(), _ => PerAccount.Bucket)
            : RateLimitPartition.GetNoLimiter(""));

        // Each is asked in this order, and once more, waiting, if it refuses the first time: an allowance that refuses spends
        // nothing, so it comes last, where nothing after it can refuse a request that it has paid for.
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(turns, waiting, perAddress, perAccount);
        options.OnRejected = (refused, _) => new ValueTask(RefuseAsync(refused.HttpContext.Response, refused.Lease));
    }

    /// <summary>Too many from one sender is 429, for as long as its allowance takes to come back; too many in all is 503, for a second.</summary>
    private static Task RefuseAsync(HttpResponse response, RateLimitLease lease)
    {
        bool paced = lease.TryGetMetadata(MetadataName.RetryAfter, out var pause);
        response.Headers.RetryAfter = $"{Math.Max(1, (int)Math.Ceiling(pause.TotalSeconds))}";
        return paced
            ? RequestPipeline.RefuseAsync(response, StatusCodes.Status429TooManyRequests, "Too many writes have been sent.")
            : RequestPipeline.RefuseAsync(response, StatusCodes.Status503ServiceUnavailable, "The server has more than it can serve.");
    }

    /// <summary>The home that a request counts with, or null for this machine's own, which has no allowance.</summary>
    private static IPAddress? HomeOf(HttpContext http) =>
        http.Connection.RemoteIpAddress is { } remote ? Homes.Elsewhere(remote) : null;

    private static bool IsOperator(HttpContext http, ServerState server) =>
        http.Request.Headers.Authorization.ToString() is var header && header.StartsWith(Call.OperatorPrefix, StringComparison.Ordinal)
        && server.Settings.IsOperatorKey(header[Call.OperatorPrefix.Length..]);
}

/// <summary>So many at once, and <paramref name="Refill"/> more after each <paramref name="Every"/>, up to the first number again.</summary>
public sealed record Allowance(int AtOnce, int Refill, TimeSpan Every)
{
    internal TokenBucketRateLimiterOptions Bucket => new()
    {
        TokenLimit = AtOnce,
        TokensPerPeriod = Refill,
        ReplenishmentPeriod = Every,
        QueueLimit = 0,
    };
}
