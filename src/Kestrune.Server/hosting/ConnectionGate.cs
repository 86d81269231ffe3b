using System.Diagnostics;
using System.Net;
using Kestrune.Rooms;
using Microsoft.AspNetCore.Connections;

namespace Kestrune.Server;

/// <summary>
/// Turns a new connection away when its address already holds its share, and, while the server is nearly full, makes room
/// for it by closing the connection that has been quiet for longest, first among those that have never asked anything.
/// </summary>
/// <remarks>
/// Idle connections from many addresses would otherwise fill the server until their time-out, and every new player would be
/// turned away meanwhile. A connection is quiet between its requests; a channel's is never quiet, as its request lasts. A
/// flood that keeps coming back closes thousands a second, so a player's connection, quiet for a moment between two
/// requests, would soon be the oldest; those that never asked anything go first.
/// This machine's own address has no share: the windows of the built-in server, a proxy in front of it and the tools all come
/// from it. An IPv6 address counts with the rest of its /64 network, which is what one subscriber is given. A flood writes one
/// line to the log when it begins and at most one a minute after that.
/// </remarks>
/// <param name="roomy">Connections held before quiet ones are closed for new ones.</param>
internal sealed class ConnectionGate(int perAddress, long roomy, Action<string> log)
{
    private static readonly TimeSpan NoteInterval = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, int> open = [];
    private readonly Dictionary<string, Held> held = [];
    private readonly LinkedList<Held> silent = [];
    private readonly LinkedList<Held> quiet = [];
    private readonly HashSet<IPAddress> refusing = [];
    private readonly Lock gate = new();
    private int refused;
    private int closed;
    private long notedAt = long.MinValue;

    /// <summary>Wraps the rest of a listener's handling of each connection.</summary>
    public ConnectionDelegate Around(ConnectionDelegate next) => async connection =>
    {
        var address = Bounded(connection.RemoteEndPoint);
        if (!Admit(connection, address))
            return;
        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            Release(connection.ConnectionId, address);
        }
    };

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

    private static IPAddress? Bounded(EndPoint? remote)
    {
        if (remote is not IPEndPoint { Address: var address } || address.Equals(IPAddress.IPv6Loopback))
            return null;
        var home = Homes.Of(address);
        return home.Equals(IPAddress.Loopback) ? null : home;
    }

    private bool Admit(ConnectionContext connection, IPAddress? address)
    {
        Held? evicted = null;
        string? note = null;
        bool admitted;
        lock (gate)
        {
            admitted = address is null || open.GetValueOrDefault(address) < perAddress;
            if (!admitted)
            {
                refused++;
                refusing.Add(address!);
                note = Note();
            }
            else
            {
                if (address is not null)
                    open[address] = open.GetValueOrDefault(address) + 1;
                if (held.Count >= roomy && (silent.First ?? quiet.First) is { Value: var longest })
                {
                    evicted = longest;
                    longest.Closed = true;
                    longest.Quiet.List!.Remove(longest.Quiet);
                    closed++;
                    note = Note();
                }

                var entry = new Held(connection);
                held[connection.ConnectionId] = entry;
                silent.AddLast(entry.Quiet);
            }
        }

        if (note is not null)
            log(note);
        evicted?.Connection.Abort(new ConnectionAbortedException("Closed for a newer connection while the server was full."));
        return admitted;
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
            else if (!busy && entry.Requests == 0 && !entry.Closed)
                quiet.AddLast(entry.Quiet);
        }
    }

    private void Release(string id, IPAddress? address)
    {
        lock (gate)
        {
            if (held.Remove(id, out var entry))
                entry.Quiet.List?.Remove(entry.Quiet);
            if (address is not null && --open[address] == 0)
                open.Remove(address);
        }
    }

    /// <summary>Sums up what was turned away or closed since the last note, if that was long enough ago.</summary>
    private string? Note()
    {
        long now = Stopwatch.GetTimestamp();
        if (notedAt != long.MinValue && Stopwatch.GetElapsedTime(notedAt, now) < NoteInterval)
            return null;
        notedAt = now;
        var parts = new List<string>();
        if (refused > 0)
            parts.Add($"turned away {refused} connections from {refusing.Count} addresses that held {perAddress} already");
        if (closed > 0)
            parts.Add($"closed {closed} quiet ones for newer ones");
        string line = $"Flooded with {held.Count} connections open: {string.Join(", and ", parts)}.";
        refused = closed = 0;
        refusing.Clear();
        return line;
    }

    private sealed class Held
    {
        public Held(ConnectionContext connection)
        {
            Connection = connection;
            Quiet = new LinkedListNode<Held>(this);
        }

        public ConnectionContext Connection { get; }

        /// <summary>In the list of silent or quiet connections while no request of this one is being answered.</summary>
        public LinkedListNode<Held> Quiet { get; }

        public int Requests { get; set; }

        public bool Closed { get; set; }
    }
}
