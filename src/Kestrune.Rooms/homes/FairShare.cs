using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace Kestrune.Rooms;

/// <summary>
/// Places that homes share, of which a crowd may want more than there are: connections, channels, seats at the hub. Each home
/// holds at most its share, and once most places are held a newcomer from a home that holds few takes the place of a quiet
/// holder of a home that holds the most.
/// </summary>
/// <remarks>
/// Room is made fairly. A home that holds nothing gets in; one that holds some gets in only by taking from a home that holds
/// at least two more, and is turned away otherwise. So a flood from many homes soon holds an even share at each, and its
/// comings back are turned away as they come, which costs little, instead of each taking the place of another of the flood's,
/// which comes back in turn. A player, who holds a few places at most, still gets in, and loses a place only to somebody who
/// holds fewer.
/// <para>
/// The place taken is, of the most crowded homes, the one held longest that has never been used, or else the one quiet for
/// longest; a busy one is never taken. Its holder is told to go, and its place counts until it has gone, so that no more are
/// let in than there is room for. This machine (a null home) has no share and may always take room, as the windows of a
/// built-in server and the tools all come from it. All of it is safe to call from any thread.
/// </para>
/// </remarks>
/// <param name="perHome">The most places that one home holds.</param>
/// <param name="roomy">Places held before a newcomer must take one from the most crowded.</param>
public sealed class FairShare<T>(int perHome, long roomy)
    where T : class
{
    /// <summary>So many of the most crowded homes are looked at for a place to take.</summary>
    private const int MostLookedAt = 64;

    /// <summary>Changed under the lock, and read without it for a quick look.</summary>
    private readonly ConcurrentDictionary<IPAddress, Home> homes = [];

    /// <summary>The homes that hold places, fewest first.</summary>
    private readonly SortedSet<Home> crowd = new(Comparer<Home>.Create(
        static (one, other) => one.Count != other.Count ? one.Count.CompareTo(other.Count) : one.Id.CompareTo(other.Id)));

    private readonly Lock gate = new();
    private long homesSeen;

    /// <summary>How many places are held, and how many the most crowded home holds, as last changed.</summary>
    private volatile int held;
    private volatile int most;

    /// <summary>How many places are held, those told to go included.</summary>
    public int Held => held;

    /// <summary>Whether a newcomer from <paramref name="home"/> would be turned away now; a quick look, without the lock.</summary>
    public bool TurnsAway(IPAddress? home)
    {
        if (home is null || !homes.TryGetValue(home, out var holding))
            return false;
        int count = holding.Count;
        return count >= perHome || held >= roomy && count + 2 > most;
    }

    /// <summary>
    /// Seats <paramref name="holder"/> for <paramref name="home"/>, or returns null when that home may not have another place.
    /// </summary>
    /// <param name="evicted">
    /// The holder whose place was taken for this one, which the caller tells to go. Its place counts until it is given back.
    /// </param>
    public Place? Take(IPAddress? home, T holder, out T? evicted)
    {
        evicted = null;
        lock (gate)
        {
            var key = home ?? IPAddress.Loopback;
            var holding = homes.GetValueOrDefault(key);
            bool full = held >= roomy;
            var taken = full ? Crowded(holding, bounded: home is not null) : null;

            // A home that holds nothing gets in even when nothing can be taken for it; whatever bounds the places outside
            // this share still stands.
            bool admitted = home is null || holding is null || holding.Count < perHome && (!full || taken is not null);
            if (!admitted)
                return null;

            if (taken is not null)
            {
                taken.Leave();
                evicted = taken.Holder;
            }

            holding ??= homes[key] = new Home(key, ++homesSeen);
            Count(holding, +1);
            var place = new Place(this, holding, holder);
            place.Wait(holding.Silent);
            return place;
        }
    }

    /// <summary>
    /// Of the most crowded homes that <paramref name="holding"/> may take from, the place held longest that has never been
    /// used, or else the one quiet for longest.
    /// </summary>
    private Place? Crowded(Home? holding, bool bounded)
    {
        Place? silent = null;
        Place? quiet = null;
        int looked = 0;
        foreach (var other in crowd.Reverse())
        {
            if (bounded && holding is not null && other.Count < holding.Count + 2 || ++looked > MostLookedAt)
                break;
            silent = Longer(silent, other.Silent.First?.Value);
            quiet = Longer(quiet, other.Quiet.First?.Value);
        }

        return silent ?? quiet;
    }

    private static Place? Longer(Place? one, Place? other) => one is null || other is not null && other.Since < one.Since ? other : one;

    /// <summary>Changes how many places a home holds, keeping the crowd in order and forgetting a home that holds none.</summary>
    private void Count(Home home, int change)
    {
        crowd.Remove(home);
        home.Count += change;
        if (home.Count > 0)
            crowd.Add(home);
        else
            homes.TryRemove(home.Address, out _);
        held += change;
        most = crowd.Max?.Count ?? 0;
    }

    /// <summary>One holder's place. Giving it back is disposing it, once, when the holder has gone.</summary>
    public sealed class Place : IDisposable
    {
        private readonly FairShare<T> share;
        private readonly Home home;
        private readonly LinkedListNode<Place> node;
        private int busy;
        private bool leaving;
        private bool given;

        internal Place(FairShare<T> share, Home home, T holder)
        {
            this.share = share;
            this.home = home;
            Holder = holder;
            node = new LinkedListNode<Place>(this);
        }

        public T Holder { get; }

        /// <summary>Whether the place has been taken for another and its holder told to go.</summary>
        public bool Leaving
        {
            get
            {
                lock (share.gate)
                    return leaving;
            }
        }

        /// <summary>When it last became silent or quiet.</summary>
        internal long Since { get; private set; }

        /// <summary>Keeps the place from being taken until as many calls of <see cref="Rest"/>.</summary>
        public void Busy()
        {
            lock (share.gate)
            {
                busy++;
                node.List?.Remove(node);
            }
        }

        /// <summary>Ends one <see cref="Busy"/>, or marks an idle place used; once no longer busy, it is quiet from now on.</summary>
        public void Rest()
        {
            lock (share.gate)
            {
                busy = Math.Max(0, busy - 1);
                if (busy > 0 || leaving || given)
                    return;
                node.List?.Remove(node);
                Wait(home.Quiet);
            }
        }

        public void Dispose()
        {
            lock (share.gate)
            {
                if (given)
                    return;
                given = true;
                node.List?.Remove(node);
                share.Count(home, -1);
            }
        }

        /// <summary>Puts it at the end of the home's list of silent or quiet places, from now.</summary>
        internal void Wait(LinkedList<Place> list)
        {
            Since = Stopwatch.GetTimestamp();
            list.AddLast(node);
        }

        /// <summary>Marks it taken for another: it is never taken twice, and counts until it is given back.</summary>
        internal void Leave()
        {
            leaving = true;
            node.List!.Remove(node);
        }
    }

    /// <summary>An address, or a network of them, and the places it holds.</summary>
    internal sealed class Home(IPAddress address, long id)
    {
        public IPAddress Address { get; } = address;

        /// <summary>Tells apart homes that hold as many.</summary>
        public long Id { get; } = id;

        /// <summary>Changed under the lock; read without it too.</summary>
        public volatile int Count;

        /// <summary>Its places that have never been used, longest held first.</summary>
        public LinkedList<Place> Silent { get; } = [];

        /// <summary>Its places that have been used and are quiet now, longest quiet first.</summary>
        public LinkedList<Place> Quiet { get; } = [];
    }
}
