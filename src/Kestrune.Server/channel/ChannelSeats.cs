using System.Net;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>
/// The channels that each account and each home hold, from the upgrade on, whether or not they have joined. A newer one beyond
/// the account's share closes the one that it has held longest; one beyond the home's share is refused; and once most
/// channels are held, one from a home that holds few closes a channel of a home that holds the most (<see cref="FairShare{T}"/>).
/// </summary>
/// <remarks>
/// One game holds one channel. A game relaunched after its connection was lost opens a new one before the server has seen
/// the old one go, which takes until the old one misses its pings. So an account holds two, and a third, as from yet another
/// relaunch, takes the place of the oldest, which is the one most likely dead. A flood of channels with one account's key
/// then holds two and spends its effort closing its own, and a flood with many free accounts' keys holds at most a home's
/// share at each of its addresses, and gives way to a newcomer from elsewhere once channels run short. A channel closed for
/// what it sent beyond its allowances keeps its seat a while after it has gone, so that a flood that opens its channels again
/// at once opens no more than a home's share of them in that while.
/// </remarks>
/// <param name="roomy">Channels held before a newcomer must take the place of another.</param>
internal sealed class ChannelSeats(long roomy)
{
    public const int PerAccount = 2;

    /// <summary>Six players behind one router with a second window each, and room to reconnect; as many as at the hub.</summary>
    public const int PerHome = 16;

    /// <summary>How long a channel closed for what it sent keeps its seat: its home's flood opens three channels a second at most.</summary>
    private static readonly TimeSpan KeptAfterFlood = TimeSpan.FromSeconds(5);

    private readonly FairShare<Seat> homes = new(PerHome, roomy);
    private readonly Lock gate = new();
    private readonly Dictionary<int, LinkedList<Seat>> held = [];

    /// <summary>
    /// Seats a new channel of the account from <paramref name="home"/> (null for this machine), closing the account's oldest
    /// if it held its share, and another home's if the channels run short; null when the home may not have another.
    /// Disposing the seat gives it up.
    /// </summary>
    public Seat? Take(int id, IPAddress? home)
    {
        var seat = new Seat(this, id);
        if (homes.Take(home, seat, out var evicted) is not { } place)
            return null;
        seat.Place = place;
        evicted?.Drop();

        Seat? oldest = null;
        lock (gate)
        {
            if (!held.TryGetValue(id, out var channels))
                held[id] = channels = [];
            channels.AddLast(seat.Node);
            if (channels.Count > PerAccount)
            {
                oldest = channels.First!.Value;
                channels.RemoveFirst();
            }
        }

        oldest?.Drop();
        return seat;
    }

    private void Give(Seat seat)
    {
        lock (gate)
        {
            if (seat.Node.List is not { } channels)
                return;
            channels.Remove(seat.Node);
            if (channels.Count == 0)
                held.Remove(seat.Id);
        }
    }

    /// <summary>One channel's seat, which it holds from before its upgrade until it has gone.</summary>
    internal sealed class Seat : IDisposable
    {
        private readonly ChannelSeats seats;
        private readonly Lock gate = new();
        private SocketIoConnection? connection;
        private bool dropped;

        public Seat(ChannelSeats seats, int id)
        {
            this.seats = seats;
            Id = id;
            Node = new LinkedListNode<Seat>(this);
        }

        public int Id { get; }

        public LinkedListNode<Seat> Node { get; }

        public FairShare<Seat>.Place Place { get; set; } = null!;

        /// <summary>The channel that holds the seat, once upgraded; one whose seat was taken meanwhile ends at once.</summary>
        public void Hold(SocketIoConnection channel)
        {
            bool drop;
            lock (gate)
                (connection, drop) = (channel, dropped);
            if (drop)
                channel.Drop();
        }

        /// <summary>Marks the channel in use, as after its CONNECT: from then on the home's quiet ones go first.</summary>
        public void Use() => Place.Rest();

        /// <summary>Ends the channel, now or as soon as it is upgraded, for a newer one.</summary>
        public void Drop()
        {
            SocketIoConnection? channel;
            lock (gate)
            {
                dropped = true;
                channel = connection;
            }

            channel?.Drop();
        }

        /// <summary>Gives the seat up, now, or a while later for a channel that was closed for what it sent.</summary>
        public void GiveBack(bool flooded)
        {
            if (flooded)
                _ = Task.Delay(KeptAfterFlood).ContinueWith(_ => Dispose(), TaskScheduler.Default);
            else
                Dispose();
        }

        public void Dispose()
        {
            seats.Give(this);
            Place.Dispose();
        }
    }
}
