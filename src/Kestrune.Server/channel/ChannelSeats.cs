namespace Kestrune.Server;

/// <summary>
/// The channels that each account holds, from the upgrade on, whether or not they have joined. A newer one beyond the
/// account's share closes the one that it has held longest.
/// </summary>
/// <remarks>
/// One game holds one channel. A game relaunched after its connection was lost opens a new one before the server has seen
/// the old one go, which takes until the old one misses its pings. So an account holds two, and a third, as from yet another
/// relaunch, takes the place of the oldest, which is the one most likely dead. A flood of channels with one account's key
/// then holds two and spends its effort closing its own.
/// </remarks>
internal sealed class ChannelSeats
{
    public const int PerAccount = 2;

    private readonly Lock gate = new();
    private readonly Dictionary<int, LinkedList<SocketIoConnection>> held = [];

    /// <summary>Seats a new channel of the account, closing its oldest if it held its share; disposing gives the seat up.</summary>
    public IDisposable Take(int id, SocketIoConnection connection)
    {
        SocketIoConnection? oldest = null;
        var seat = new Seat(this, id, new LinkedListNode<SocketIoConnection>(connection));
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

    private sealed class Seat(ChannelSeats seats, int id, LinkedListNode<SocketIoConnection> node) : IDisposable
    {
        public int Id => id;

        public LinkedListNode<SocketIoConnection> Node => node;

        public void Dispose() => seats.Give(this);
    }
}
