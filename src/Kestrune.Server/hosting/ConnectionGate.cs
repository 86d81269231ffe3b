using System.Collections.Concurrent;
using System.Net;
using Kestrune.Rooms;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Kestrune.Server;

/// <summary>
/// Shares the server's connections fairly among homes (<see cref="FairShare{T}"/>): turns a new connection away when its home
/// already holds its share, and, while the server is nearly full, makes room for it by closing a quiet connection of one of
/// the homes that hold the most, first one that has never asked anything.
/// </summary>
/// <remarks>
/// Idle connections from many addresses would otherwise fill the server until their time-out, and every new player would be
/// turned away meanwhile. A connection is quiet between its requests; a channel's is never quiet, as its request lasts. This
/// machine's own address has no share: the windows of the built-in server, a proxy in front of it and the tools all come from
/// it. A flood writes one line to the log when it begins and at most one a minute after that.
/// <para>
/// A connection from a named proxy carries the requests of whoever the proxy forwards. It counts with no home until its first
/// request comes, and from then on with the home of its latest request, as the proxy forwards it; a request whose home holds
/// its share already is refused with 503 and its connection closed, as a connection of that home would have been turned away.
/// </para>
/// <para>
/// A connection closed for a newcomer is asked to close, which the web server does at once while it waits for a request,
/// and otherwise once it has answered the request under way, so that no request is cut off. One that has never asked
/// anything, or whose next request has begun to come (<see cref="HeardInput"/>) but not yet all its headers and form, is
/// closed at once instead, and so is one still in its encryption's handshake: nothing of its request has run, and its
/// sender's system is told and may send it again. The web server would otherwise wait for the rest of its headers until their time is up,
/// and a flood that sends headers a few bytes a second would keep every place that it was asked to give up, while new
/// players' connections found none to take and were closed unanswered. Should its headers all come just as it is closed,
/// its request is not begun. Its place is given back as it is closed, as it holds no file from then on, while one that is
/// asked to close holds its place until it has gone: else, while the server is too busy to finish closing connections, the
/// most crowded homes would hold nothing but places being given up, and a newcomer would find nothing to take.
/// </para>
/// </remarks>
/// <param name="roomy">Connections held before quiet ones are closed for new ones.</param>
/// <param name="encrypted">Whether each connection begins with a handshake, before <see cref="AfterHandshake"/>.</param>
internal sealed class ConnectionGate(
    int perAddress, long roomy, Action<string> log, RepeatingLines repeating, bool encrypted, Proxies proxies)
{
    private const string FloodLine = "flood";

    private readonly FairShare<Held> share = new(perAddress, roomy);
    private readonly ConcurrentDictionary<string, FairShare<Held>.Place> held = [];
    private readonly HashSet<IPAddress> refusing = [];

    /// <summary>Kept apart from the share's lock, which the loops that take connections need not wait for.</summary>
    private readonly Lock noting = new();
    private int refused;
    private int closed;

    /// <summary>Wraps the rest of a listener's handling of each connection.</summary>
    public ConnectionDelegate Around(ConnectionDelegate next) => async connection =>
    {
        if (Admit(connection) is not { } entry)
            return;
        connection.Transport = HeardInput.Around(connection.Transport, entry.Hear);
        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            Release(connection.ConnectionId);
        }
    };

    /// <summary>Wraps the web server's handling of each connection inside its encryption, once its handshake is done.</summary>
    public ConnectionDelegate AfterHandshake(ConnectionDelegate next) => connection =>
    {
        if (held.TryGetValue(connection.ConnectionId, out var place))
            place.Holder.Handshaken = true;
        return next(connection);
    };

    /// <summary>
    /// Whether a connection just taken from <paramref name="remote"/> is to be closed at once, before anything is spent on
    /// it. It is asked again when the connection comes in, as several may arrive together.
    /// </summary>
    public bool TurnsAway(EndPoint? remote)
    {
        var home = HomeOf(remote);
        if (!share.TurnsAway(home))
            return false;
        Refuse(home!);
        return true;
    }

    /// <summary>
    /// Marks a connection busy while <paramref name="next"/> answers one of its requests; one from a proxy first counts with
    /// the request's home, or is refused.
    /// </summary>
    public async Task AnswerAsync(HttpContext http, RequestDelegate next)
    {
        var place = held.GetValueOrDefault(http.Connection.Id);
        var entry = place?.Holder;
        if (entry?.Begin() == false)
        {
            http.Abort();
            return;
        }

        try
        {
            if (place is { Holder.FromProxy: true } proxied && (place = Rehome(http, proxied)) is null)
            {
                http.Response.Headers.Connection = "close";
                await RequestPipeline.RefuseAsync(
                    http.Response, StatusCodes.Status503ServiceUnavailable, "Your address holds its share of connections.", TimeSpan.FromSeconds(1));
                return;
            }

            place?.Busy();
            try
            {
                await next(http).ConfigureAwait(false);
            }
            finally
            {
                place?.Rest();
            }
        }
        finally
        {
            entry?.End();
        }
    }

    /// <summary>
    /// The home that a new connection counts with, or null for this machine's, which has no share, and for a proxy's, whose
    /// requests say later.
    /// </summary>
    private IPAddress? HomeOf(EndPoint? remote) =>
        remote is IPEndPoint { Address: var address } && !proxies.Include(address) ? Homes.Elsewhere(address) : null;

    /// <summary>
    /// Moves a proxy's connection to the home of the request that it carries now, making room as for a new connection of that
    /// home; null if that home may not have another.
    /// </summary>
    private FairShare<Held>.Place? Rehome(HttpContext http, FairShare<Held>.Place place)
    {
        var entry = place.Holder;
        var home = http.HomeOf();
        if (entry.Asked && Equals(home, entry.Home))
            return place;
        if (share.Take(home, entry, out var evicted) is not { } moved)
        {
            Refuse(home!);
            return null;
        }

        (entry.Home, entry.Asked) = (home, true);
        held[http.Connection.Id] = entry.Place = moved;
        place.Dispose();
        if (evicted is not null)
        {
            Note(closing: 1);
            evicted.Close();
        }

        return moved;
    }

    private Held? Admit(ConnectionContext connection)
    {
        var home = HomeOf(connection.RemoteEndPoint);
        bool fromProxy = connection.RemoteEndPoint is IPEndPoint { Address: var address } && proxies.Include(address);
        var entry = new Held(connection) { Handshaken = !encrypted, FromProxy = fromProxy };
        if (share.Take(home, entry, out var evicted) is not { } place)
        {
            Refuse(home!);
            return null;
        }

        held[connection.ConnectionId] = entry.Place = place;
        if (evicted is not null)
        {
            Note(closing: 1);
            evicted.Close();
        }

        return entry;
    }

    private void Release(string id)
    {
        if (held.TryRemove(id, out var place))
            place.Dispose();
    }

    private void Refuse(IPAddress address) => Note(refusing: address);

    /// <summary>Counts what was turned away or closed, and sums it up in the log if the last note was long enough ago.</summary>
    private void Note(IPAddress? refusing = null, int closing = 0)
    {
        string? line = null;
        lock (noting)
        {
            if (refusing is not null)
            {
                refused++;
                this.refusing.Add(refusing);
            }

            closed += closing;
            if (repeating.Count(FloodLine) > 0)
            {
                var parts = new List<string>();
                if (refused > 0)
                    parts.Add($"turned away {refused} connections from {this.refusing.Count} addresses that held their share");
                if (closed > 0)
                    parts.Add($"closed {closed} quiet or half-sent ones for newer ones");
                line = $"Flooded with {share.Held} connections open: {string.Join(", and ", parts)}.";
                refused = closed = 0;
                this.refusing.Clear();
            }
        }

        if (line is not null)
            log(line);
    }

    /// <summary>A connection that holds a place, and whether a request of it is under way, or coming.</summary>
    private sealed class Held(ConnectionContext connection)
    {
        /// <summary>Whether the web server has it, past any encryption's handshake, and can be asked to close it.</summary>
        public volatile bool Handshaken;

        private readonly Lock state = new();

        /// <summary>Requests under way, changed under the lock.</summary>
        private volatile int asking;

        /// <summary>
        /// Whether its next request may have begun to come: from its opening, and from the first bytes after a request's end
        /// on. Closing it then cuts off nothing that has run, nor an answer on its way.
        /// </summary>
        private volatile bool coming = true;

        /// <summary>Whether it has been closed at once, after which no request of it begins.</summary>
        private bool cut;

        /// <summary>Whether it comes from a proxy, and so counts with the home of its latest request, once it has asked.</summary>
        public bool FromProxy { get; init; }
        public bool Asked { get; set; }
        public IPAddress? Home { get; set; }

        /// <summary>The place that it holds now.</summary>
        public FairShare<Held>.Place? Place { get; set; }

        /// <summary>Notes that bytes came, which between requests are the next one's beginning. Every read calls it.</summary>
        public void Hear()
        {
            if (coming || asking > 0)
                return;
            lock (state)
                coming = asking == 0;
        }

        /// <summary>Whether a request of it may begin: not once it has been closed at once.</summary>
        public bool Begin()
        {
            lock (state)
            {
                if (cut)
                    return false;
                asking++;
                return true;
            }
        }

        /// <summary>Ends a request that <see cref="Begin"/> let begin.</summary>
        public void End()
        {
            lock (state)
            {
                asking--;
                coming = false;
            }
        }

        /// <summary>
        /// Asks it to close, once its request under way has been answered; one still in its handshake, or that has never
        /// asked anything, or whose next request has begun to come but not begun, at once, and gives its place back then,
        /// as it holds no file any longer; else the place counts until the web server is done with it.
        /// </summary>
        public void Close()
        {
            var lifetime = connection.Features.Get<IConnectionLifetimeNotificationFeature>();
            bool now;
            lock (state)
                now = cut = !Handshaken || lifetime is null || asking == 0 && coming;
            if (!now)
            {
                lifetime!.RequestClose();
                return;
            }

            connection.Abort(new ConnectionAbortedException("Closed for a newer connection while the server was full."));
            Place?.Dispose();
        }
    }
}
