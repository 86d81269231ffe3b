using System.Collections.Frozen;
using System.Net;
using System.Threading.RateLimiting;
using Kestrune.Rooms;
using Microsoft.AspNetCore.RateLimiting;

namespace Kestrune.Server;

/// <summary>
/// How many writes the server takes, and from whom, before it refuses more at once with a "Retry-After", rather than let them
/// queue for the one writer while a flood's queue grows by the second. A request and a channel's event that writes are
/// counted alike, by their <see cref="Sender"/>. Reads are counted by their home too, and the work that they do at once.
/// </summary>
/// <remarks>
/// A refusal comes once the form has come, before it is read or the handler runs, so whoever sends the request again after
/// the pause pays once.
/// A key that is not well formed counts only as a read of its home, and is refused before any allowance of writes is looked
/// up. An account is known by its number, and only once its key has been found good (<see cref="KnownKeys"/>): a forged key
/// is bounded by its address alone, and takes nothing from the allowance of the account that it names. This machine's own
/// address has no allowance of its own, as at the connection gate, since the windows of the built-in server, a proxy in front
/// of it and the tools all come from it; the operator's key has none either.
/// </remarks>
public sealed record RequestLimits
{
    /// <summary>Writes that one account may send at once, and then each second.</summary>
    public Allowance PerAccount { get; init; } = new(30, 3, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Writes that one address, or IPv6 network of 64 bits, may send at once, and then each second: a household's. Six
    /// players who launch together send six writes each, and a few more each at the end of every battle; a hundred addresses
    /// take no more together than a third of what the writer serves.
    /// </summary>
    public Allowance PerAddress { get; init; } = new(60, 2, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Writes of one address that wait their turn behind the one being served: a household's that launch or end a battle
    /// together. So each address has one write at a time before the writer, and the writer takes addresses in turn. An address
    /// holds no more connections than that, and so no more requests.
    /// </summary>
    public int QueuedPerAddress { get; init; } = ConnectionLimits.PerAddress;

    /// <summary>Accounts that one address may create at once, and then each hour: six players with a second window each.</summary>
    public Allowance AccountsPerAddress { get; init; } = new(20, 20, TimeSpan.FromHours(1));

    /// <summary>Writes waiting for the writer or being written, from everybody together; a few tenths of a second's work.</summary>
    public int MostWaiting { get; init; } = 128;

    /// <summary>
    /// Of those, the writes from this machine's own address, which has no allowance of its own: at most half, so that a proxy
    /// or a tool here that sends more than the writer serves leaves room for the players who come from elsewhere.
    /// </summary>
    public int MostWaitingFromHere => MostWaiting / 2;

    /// <summary>
    /// "JoinServer", "set_status", "disconnect", events that the server does not know and any other packet, such as a pong,
    /// that one channel may send at once, and then each second: a game sends one of them at each turn of a battle.
    /// </summary>
    public Allowance ChannelPresence { get; init; } = new(10, 2, TimeSpan.FromSeconds(1));

    /// <summary>Chat lines, and the operator's broadcasts, that one channel may send at once, and then each second: faster than anybody types.</summary>
    public Allowance ChannelChat { get; init; } = new(20, 2, TimeSpan.FromSeconds(1));

    /// <summary>Presents that one channel may send at once, and then each second; each writes, and passes the allowances of writes too.</summary>
    public Allowance ChannelPresents { get; init; } = new(10, 1, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Reads that one address, or IPv6 network of 64 bits, may send at once, and then each tenth of a second: a household's.
    /// A game reads 13 times as it launches, 9 at the end of a battle and 6 on the friend and ranking screens, and the
    /// playtest that opens every screen as fast as it can reads at most 60 times in a second and 130 in ten; six players
    /// with a second window each who do all that at once read 336 times. A read beyond the allowance waits for it, as a
    /// channel's event does, rather than be refused.
    /// </summary>
    public Allowance ReadsPerAddress { get; init; } = new(360, 2, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// Reads of one address that are served at once; the others of its connections wait their turn. So an address holds at
    /// most so many of the places below, and a flood of many addresses is taken in turn with everybody else.
    /// </summary>
    public int ReadsAtOncePerAddress { get; init; } = 2;

    /// <summary>
    /// Reads from other addresses that do their work at once, all together: half the processors, so that the other half is
    /// left to the writer, the channels and the room hub whatever reads are sent. Reads from this machine's own address, which
    /// has no allowance, have as many places again of their own, so that a proxy or a tool here and the players who come from
    /// elsewhere take none of each other's. A read that finds them taken waits for one.
    /// </summary>
    public int ReadsAtOnce { get; init; } = Math.Max(2, Environment.ProcessorCount / 2);

    /// <summary>Reads from other addresses that wait for one of those places, and as many from here, before more are refused at once.</summary>
    public int MostReadsWaiting { get; init; } = 4096;

    /// <summary>The limiter that every write passes, a request's or a channel event's; one for each running server.</summary>
    internal PartitionedRateLimiter<Sender?> Writes()
    {
        var turns = PartitionedRateLimiter.Create<Sender?, IPAddress>(sender => sender switch
        {
            null => RateLimitPartition.GetNoLimiter(IPAddress.None),
            { Home: { } home } => RateLimitPartition.GetConcurrencyLimiter(home, _ => new() { PermitLimit = 1, QueueLimit = QueuedPerAddress }),
            _ => RateLimitPartition.GetConcurrencyLimiter(IPAddress.Loopback, _ => new() { PermitLimit = MostWaitingFromHere }),
        });
        var waiting = PartitionedRateLimiter.Create<Sender?, bool>(sender => sender is not null
            ? RateLimitPartition.GetConcurrencyLimiter(true, _ => new() { PermitLimit = MostWaiting })
            : RateLimitPartition.GetNoLimiter(false));
        var perAddress = PartitionedRateLimiter.Create<Sender?, (IPAddress, bool)>(sender => sender is { Home: { } home } known
            ? RateLimitPartition.GetTokenBucketLimiter((home, known.Creates), _ => (known.Creates ? AccountsPerAddress : PerAddress).Bucket)
            : RateLimitPartition.GetNoLimiter((IPAddress.None, false)));
        var perAccount = PartitionedRateLimiter.Create<Sender?, int>(sender => sender is { Account: int id }
            ? RateLimitPartition.GetTokenBucketLimiter(id, _ => PerAccount.Bucket)
            : RateLimitPartition.GetNoLimiter(0));
        var pacedPerAddress = new PacedRefusals<(IPAddress, bool)>(
            perAddress,
            sender => (sender?.Home ?? IPAddress.None, sender?.Creates == true),
            sender => (sender?.Creates == true ? AccountsPerAddress : PerAddress).Apart);
        var pacedPerAccount = new PacedRefusals<int>(perAccount, sender => sender?.Account ?? 0, _ => PerAccount.Apart);

        // Each is asked in this order, and once more, waiting, if it refuses the first time: an allowance that refuses spends
        // nothing, so it comes last, where nothing after it can refuse a write that it has paid for.
        return PartitionedRateLimiter.CreateChained(turns, waiting, pacedPerAddress, pacedPerAccount);
    }

    /// <summary>
    /// The limiter that every read of a home passes as it comes, for its turn among the home's reads and its allowance; one for
    /// each running server. This machine's own address has neither, and is bounded where reads do their work.
    /// </summary>
    /// <remarks>
    /// A read waits for its allowance while it holds its turn, so that no more of a home's reads wait for it than it has turns.
    /// </remarks>
    internal PartitionedRateLimiter<Sender?> Reads()
    {
        var turns = PartitionedRateLimiter.Create<Sender?, IPAddress>(sender => sender is { Home: { } home }
            ? RateLimitPartition.GetConcurrencyLimiter(home, _ => new() { PermitLimit = ReadsAtOncePerAddress, QueueLimit = QueuedPerAddress })
            : RateLimitPartition.GetNoLimiter(IPAddress.None));
        var perAddress = PartitionedRateLimiter.Create<Sender?, IPAddress>(sender => sender is { Home: { } home }
            ? RateLimitPartition.GetTokenBucketLimiter(home, _ => ReadsPerAddress.Queueing(ReadsAtOncePerAddress))
            : RateLimitPartition.GetNoLimiter(IPAddress.None));
        return PartitionedRateLimiter.CreateChained(turns, perAddress);
    }

    /// <summary>
    /// The limiter of the work of reads, which a read passes once its form has come and holds until its answer is ready, but
    /// not while it is sent, so that a reader that takes its answers slowly holds no place; one for each running server.
    /// </summary>
    /// <remarks>Keyed by whether the read comes from this machine, which has places of its own.</remarks>
    internal PartitionedRateLimiter<bool> ReadWork() => PartitionedRateLimiter.Create<bool, bool>(fromHere =>
        RateLimitPartition.GetConcurrencyLimiter(fromHere, _ => new() { PermitLimit = ReadsAtOnce, QueueLimit = MostReadsWaiting }));

    /// <summary>
    /// Counts each HTTP write by its sender, and every other request but the channel's by its home, as a read: a request that
    /// shows a key not well formed among them.
    /// </summary>
    internal static void ApplyTo(RateLimiterOptions options, ServerState server)
    {
        var routes = Route.All.ToFrozenDictionary(route => route.Path);
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            server.Writes.WithTranslatedKey<HttpContext>(http => SenderOf(http, routes, server), leaveOpen: true),
            server.Reads.WithTranslatedKey<HttpContext>(http => ReaderOf(http, routes), leaveOpen: true));
        options.OnRejected = (refused, _) => new ValueTask(RefuseAsync(refused.HttpContext.Response, refused.Lease));
    }

    /// <summary>
    /// Refuses a request for a path that needs a key whose key is not well formed, once it has been counted as a read of its
    /// home and before anything else is spent on it.
    /// </summary>
    internal static Func<HttpContext, RequestDelegate, Task> RefusingMalformedKeys()
    {
        var routes = Route.All.ToFrozenDictionary(route => route.Path);
        return (http, next) => routes.TryGetValue(http.Request.Path.Value ?? "", out var route) && ShowsMalformedKey(route, http)
            ? RequestPipeline.RefuseAsync(http.Response, StatusCodes.Status401Unauthorized, Refusal.NoKey().Message)
            : next(http);
    }

    /// <summary>
    /// Too many from one sender is 429, for as long as its allowance takes to come back for this write after those refused
    /// before it; too many in all is 503, for a second. The pause is in whole seconds, rounded up, as the header has it.
    /// </summary>
    private static Task RefuseAsync(HttpResponse response, RateLimitLease lease)
    {
        bool paced = lease.TryGetMetadata(MetadataName.RetryAfter, out var pause);
        return paced
            ? RequestPipeline.RefuseAsync(response, StatusCodes.Status429TooManyRequests, "Too many requests have been sent.", pause)
            : RequestPipeline.RefuseAsync(response, StatusCodes.Status503ServiceUnavailable, "The server has more than it can serve.", TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Who sends a request that writes, or null for a read, for a key not well formed, which counts as a read, and for the
    /// operator, which has no allowance.
    /// </summary>
    private static Sender? SenderOf(HttpContext http, FrozenDictionary<string, Route> routes, ServerState server)
    {
        if (!routes.TryGetValue(http.Request.Path.Value ?? "", out var route) || !route.Writes || ShowsMalformedKey(route, http))
            return null;
        string header = http.Request.Headers.Authorization.ToString();
        if (Call.ReadKey(header) is { Id: null } key && server.Settings.IsOperatorKey(key.Secret))
            return null;

        int? account = route.Access == Access.Open ? null : server.Keys.Find(header);
        return new Sender(http.HomeOf(), account, Creates: http.Request.Path == AccountRequests.NewAccountPath);
    }

    /// <summary>
    /// The home that sends a read, or null for this machine, for a write, and for the event channel, which has bounds of its
    /// own. A path that the server does not know counts as a read, since it is answered, and so does a write whose key is not
    /// well formed, which is refused as soon as it is counted: so keys of any length, each of its own, cost no allowance to
    /// keep, and a flood of them is held to its homes' reads.
    /// </summary>
    private static Sender? ReaderOf(HttpContext http, FrozenDictionary<string, Route> routes)
    {
        string path = http.Request.Path.Value ?? "";
        bool read = routes.TryGetValue(path, out var route)
            ? !route.Writes || ShowsMalformedKey(route, http)
            : path.TrimEnd('/') != SocketIoConnection.Path;
        return read && http.HomeOf() is { } home ? new Sender(home, null) : null;
    }

    private static bool ShowsMalformedKey(Route route, HttpContext http) =>
        route.Access is not (Access.Get or Access.Open) && Call.ReadKey(http.Request.Headers.Authorization.ToString()) is null;

}

/// <summary>
/// Who sends a write or a read: a home, or null for this machine's own, which has no allowance; and an account whose key has
/// been found good, or null while it is not known, as for every read. <paramref name="Creates"/> marks a new account, which
/// has an allowance of its own.
/// </summary>
internal readonly record struct Sender(IPAddress? Home, int? Account, bool Creates = false);

/// <summary>The kinds of a channel's events, each with an allowance of its own (<see cref="ChannelAllowances"/>).</summary>
internal enum ChannelEvent
{
    Presence,
    Chat,
    Present,
}

/// <summary>So many at once, and <paramref name="Refill"/> more after each <paramref name="Every"/>, up to the first number again.</summary>
public sealed record Allowance(int AtOnce, int Refill, TimeSpan Every)
{
    internal TokenBucketRateLimiterOptions Bucket => Queueing(0);

    /// <summary>The same, for so many at a time of one sender, who wait in turn for the allowance to come back.</summary>
    internal TokenBucketRateLimiterOptions Queueing(int queued) => Options(queued, timed: true);

    /// <summary>The allowance of one sender alone, such as a channel, which comes back whenever it is asked, by the time since.</summary>
    internal TokenBucketRateLimiter Alone() => new(Options(queued: 0, timed: false));

    private TokenBucketRateLimiterOptions Options(int queued, bool timed) => new()
    {
        TokenLimit = AtOnce,
        TokensPerPeriod = Refill,
        ReplenishmentPeriod = Every,
        QueueLimit = queued,
        AutoReplenishment = timed,
    };

    /// <summary>How long it takes to give one more.</summary>
    internal TimeSpan Apart => Every / Refill;
}
