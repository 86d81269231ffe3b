using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Kestrune.Rooms;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Kestrune.Server;

/// <summary>
/// Turns a new connection away when its address already holds its share, and, while the server is nearly full, makes room
/// for it by closing a quiet connection of one of the addresses that hold the most, first one that has never asked anything.
/// </summary>
/// <remarks>
/// Idle connections from many addresses would otherwise fill the server until their time-out, and every new player would be
/// turned away meanwhile. A connection is quiet between its requests; a channel's is never quiet, as its request lasts.
/// <para>
/// Room is made fairly. An address that holds nothing gets in; one that holds some gets in only by taking from an address
/// that holds at least two more, and is turned away otherwise. So a flood from many addresses soon holds an even share of
/// the server at each, and its reconnections are turned away as they come, which costs little, instead of each closing
/// another of the flood's, which comes back in turn and costs a connection's whole setting up and closing every time. A
/// player, who holds a few connections at most, still gets in, and loses a connection only to somebody holding fewer.
/// </para>
/// This machine's own address has no share and may always take room: the windows of the built-in server, a proxy in front of
/// it and the tools all come from it. An IPv6 address counts with the rest of its /64 network, which is what one subscriber
/// is given. A flood writes one line to the log when it begins and at most one a minute after that.
/// <para>
/// A connection closed for a newcomer is asked to close, which the web server does at once while it waits for a request,
/// and otherwise once it has answered the request under way, so that no request is cut off: not the one of a connection
/// that is quiet by the gate's count but whose request has just come, nor the one whose headers are still coming. Only
/// one that has not yet been through its encryption's handshake is closed at once.
/// </para>
/// </remarks>
/// <param name="roomy">Connections held before quiet ones are closed for new ones.</param>
/// <param name="encrypted">Whether each connection begins with a handshake, before <see cref="AfterHandshake"/>.</param>
internal sealed class ConnectionGate(int perAddress, long roomy, Action<string> log, RepeatingLines repeating, bool encrypted)
{
    private const string FloodLine = "flood";

    /// <summary>So many of the most crowded addresses are looked at for a quiet connection to close.</summary>
    private const int MostLookedAt = 64;

    /// <summary>Changed under the gate's lock, and read without it where a connection is first looked at.</summary>
    private readonly ConcurrentDictionary<IPAddress, Home> homes = [];

    /// <summary>The addresses that hold connections, fewest first.</summary>
    private readonly SortedSet<Home> crowd = new(Comparer<Home>.Create(
        static (one, other) => one.Count != other.Count ? one.Count.CompareTo(other.Count) : one.Id.CompareTo(other.Id)));

    private readonly Dictionary<string, Held> held = [];
    private readonly HashSet<IPAddress> refusing = [];
    private readonly Lock gate = new();

    /// <summary>Kept apart from the gate's lock, which the loops that take connections need not wait for.</summary>
    private readonly Lock noting = new();
    private long homesSeen;

    /// <summary>How many connections are held, and how many the most crowded home holds, as last changed.</summary>
    private volatile int holding;
    private volatile int most;
    private int refused;
    private int closed;

    /// <summary>Wraps the rest of a listener's handling of each connection.</summary>
    public ConnectionDelegate Around(ConnectionDelegate next) => async connection =>
    {
        if (!Admit(connection))
            return;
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
        lock (gate)
        {
            if (held.TryGetValue(connection.ConnectionId, out var entry))
                entry.Handshaken = true;
        }

        return next(connection);
    };

    /// <summary>
    /// Whether a connection just taken from <paramref name="remote"/> is to be closed at once, before anything is spent on
    /// it. It is asked again when the connection comes in, as several may arrive together.
    /// </summary>
    public bool TurnsAway(EndPoint? remote)
    {
        var (address, bounded) = HomeOf(remote);
        if (!bounded || !homes.TryGetValue(address, out var home))
            return false;
        int count = home.Count;
        if (count < perAddress && (holding < roomy || count + 2 <= most))
            return false;
        Refuse(address);
        return true;
    }

    /// <summary>Marks a connection busy while <paramref name="next"/> answers one of its requests.</summary>
    public async Task AnswerAsync(HttpContext http, RequestDelegate next)
    {
        Mark(http.Connection.Id, busy: true);
        try
        {
            await next(http).ConfigureAwait(false);
        }
        finally
        {
            Mark(http.Connection.Id, busy: false);
        }
    }

    /// <summary>The home that a connection counts with, and whether that home has a share; this machine's has none.</summary>
    private static (IPAddress Address, bool Bounded) HomeOf(EndPoint? remote) =>
        remote is IPEndPoint { Address: var address } && Homes.Elsewhere(address) is { } home ? (home, true) : (IPAddress.Loopback, false);

    /// <summary>
    /// The connection to close so that one from <paramref name="home"/> gets in, or none if that home may not take room:
    /// of the most crowded homes that it may take from, the connection that has waited longest without asking anything, or
    /// else the one quiet for longest. A player's new connection waits a moment for its first request too, but a flood's
    /// have waited longer.
    /// </summary>
    private Held? Crowded(Home? home)
    {
        Held? silent = null;
        Held? quiet = null;
        int looked = 0;
        foreach (var other in crowd.Reverse())
        {
            if (home is { Bounded: true } && other.Count < home.Count + 2 || ++looked > MostLookedAt)
                break;
            silent = Longer(silent, other.Silent.First?.Value);
            quiet = Longer(quiet, other.Quiet.First?.Value);
        }

        return silent ?? quiet;
    }

    private static Held? Longer(Held? one, Held? other) => one is null || other is not null && other.Since < one.Since ? other : one;

    private bool Admit(ConnectionContext connection)
    {
        Held? evicted = null;
        bool admitted;
        var (address, bounded) = HomeOf(connection.RemoteEndPoint);
        lock (gate)
        {
            var home = homes.GetValueOrDefault(address);
            bool full = held.Count >= roomy;
            var longest = full ? Crowded(home) : null;

            // A home that holds nothing gets in even when nothing can be closed for it; the web server's own limit stands.
            admitted = !bounded || home is null || (home.Count < perAddress && (!full || longest is not null));
            if (admitted)
            {
                if (longest is not null)
                {
                    evicted = longest;
                    longest.Closed = true;
                    longest.Quiet.List!.Remove(longest.Quiet);
                }

                home ??= homes[address] = new Home(address, bounded, ++homesSeen);
                Count(home, +1);
                var entry = new Held(connection, home) { Handshaken = !encrypted };
                held[connection.ConnectionId] = entry;
                entry.Wait(home.Silent);
                holding = held.Count;
            }
        }

        if (!admitted)
            Refuse(address);
        if (evicted is not null)
        {
            Note(closing: 1);
            Close(evicted);
        }

        return admitted;
    }

    private static void Close(Held entry)
    {
        if (entry.Handshaken && entry.Connection.Features.Get<IConnectionLifetimeNotificationFeature>() is { } lifetime)
            lifetime.RequestClose();
        else
            entry.Connection.Abort(new ConnectionAbortedException("Closed for a newer connection while the server was full."));
    }

    private void Mark(string id, bool busy)
    {
        lock (gate)
        {
            if (!held.TryGetValue(id, out var entry))
                return;
            entry.Requests += busy ? 1 : -1;
            if (busy)
                entry.Quiet.List?.Remove(entry.Quiet);
            else if (entry.Requests == 0 && !entry.Closed)
                entry.Wait(entry.Home.Quiet);
        }
    }

    private void Release(string id)
    {
        lock (gate)
        {
            if (!held.Remove(id, out var entry))
                return;
            entry.Quiet.List?.Remove(entry.Quiet);
            Count(entry.Home, -1);
            holding = held.Count;
        }
    }

    /// <summary>Changes how many connections a home holds, keeping the crowd in order and forgetting a home that holds none.</summary>
    private void Count(Home home, int change)
    {
        crowd.Remove(home);
        home.Count += change;
        if (home.Count > 0)
            crowd.Add(home);
        else
            homes.TryRemove(home.Address, out _);
        most = crowd.Max?.Count ?? 0;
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
                    parts.Add($"closed {closed} quiet ones for newer ones");
                line = $"Flooded with {holding} connections open: {string.Join(", and ", parts)}.";
                refused = closed = 0;
                this.refusing.Clear();
            }
        }

        if (line is not null)
            log(line);
    }

    /// <summary>An address, or a network of them, and the connections it holds.</summary>
    private sealed class Home(IPAddress address, bool bounded, long id)
    {
        public IPAddress Address { get; } = address;

        /// <summary>Whether the home has a share; this machine's has none.</summary>
        public bool Bounded { get; } = bounded;

        /// <summary>Tells apart homes that hold as many.</summary>
        public long Id { get; } = id;

        /// <summary>Changed under the gate's lock; read without it too.</summary>
        public volatile int Count;

        /// <summary>Its connections that have never asked anything, longest held first.</summary>
        public LinkedList<Held> Silent { get; } = [];

        /// <summary>Its connections that have asked and wait for their next request, longest quiet first.</summary>
        public LinkedList<Held> Quiet { get; } = [];
    }

    private sealed class Held
    {
        public Held(ConnectionContext connection, Home home)
        {
            Connection = connection;
            Home = home;
            Quiet = new LinkedListNode<Held>(this);
        }

        public ConnectionContext Connection { get; }

        public Home Home { get; }

        /// <summary>In its home's list of silent or quiet connections while no request of this one is being answered.</summary>
        public LinkedListNode<Held> Quiet { get; }

        public int Requests { get; set; }

        /// <summary>When it was last put in its list.</summary>
        public long Since { get; private set; }

        public bool Closed { get; set; }

        /// <summary>Whether the web server has it, past any encryption's handshake, and can be asked to close it.</summary>
        public bool Handshaken { get; set; }

        /// <summary>Puts it at the end of the silent or quiet list of its home, from now.</summary>
        public void Wait(LinkedList<Held> list)
        {
            Since = Stopwatch.GetTimestamp();
            list.AddLast(Quiet);
        }
    }
}
