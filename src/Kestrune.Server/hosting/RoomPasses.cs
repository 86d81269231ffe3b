using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>
/// Passes to the room hub. A player fetches one with the account's key from the web side, which speaks HTTPS where the
/// operator gave it a certificate, and shows it to the hub over plain UDP, where the key itself never goes.
/// </summary>
/// <remarks>
/// A pass is signed, names its account, lasts <see cref="LifetimeSeconds"/> and lets in one connection to each hub. One account
/// holds at most <see cref="MostHeldPerAccount"/> places, so that it cannot fill a hub with connections: a pass that has been
/// fetched and neither shown nor expired holds one, and so does a connection that a pass let in, for as long as it is open. An
/// account that holds them all and asks for another gets it in place of its oldest unshown pass, which no longer lets anybody
/// in; only one whose places are all connections is refused. Servers that send players on to each other sign with the same
/// secret, the setting <c>Rooms:PassKey</c>; without it each run of a server signs with its own. A pass that another server
/// issued holds a place here only with its connection, since this one never saw it unshown.
/// </remarks>
public sealed class RoomPasses(Func<long> clock)
{
    public const int LifetimeSeconds = 30;

    /// <summary>
    /// A few connections' worth: a game needs one pass for each connection, and has one connection at a time; a second window on
    /// the same account, and a connection whose game has gone and which the hub has not yet let go, take another.
    /// </summary>
    public const int MostHeldPerAccount = 8;

    /// <summary>How long an account that holds all its places with connections is asked to wait: the hub lets go of one whose
    /// game has gone within that time.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(Math.Ceiling(Protocol.TimeoutSeconds));

    /// <summary>The first digits of a pass's nonce name the run of a server that issued it, so that a pass of another is known.</summary>
    private const int IssuerHexDigits = 8;

    private const int NonceHexDigits = 32;

    private readonly Lock gate = new();
    private readonly string issuer = RandomNumberGenerator.GetHexString(IssuerHexDigits, true);
    private readonly Dictionary<Owner, Holder> holders = [];

    /// <summary>The passes of other servers that have been shown here, until they expire, so that each lets in one connection.</summary>
    private readonly HashSet<string> shownFromElsewhere = [];
    private readonly PriorityQueue<string, long> shownUntil = new();
    private long sweptAt;
    private byte[] key = RandomNumberGenerator.GetBytes(SHA256.HashSizeInBytes);

    /// <summary>Signs with a secret that other servers share, from now on.</summary>
    public void SignWith(string secret) => key = SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>A new pass, or null while all the account's places are held by its connections.</summary>
    public string? Issue(int accountId)
    {
        long now = clock();
        string body = string.Create(CultureInfo.InvariantCulture, $"{accountId}.{now + LifetimeSeconds}.{issuer}{RandomNumberGenerator.GetHexString(NonceHexDigits - IssuerHexDigits, true)}");
        string pass = $"{body}.{Signature(body)}";
        lock (gate)
        {
            Sweep(now);
            var holder = HolderOf(new Owner(issuer, accountId), now);
            if (holder.Held >= MostHeldPerAccount)
            {
                if (holder.Unshown.Count == 0)
                    return null;
                holder.Unshown.RemoveAt(0);
            }

            holder.Unshown.Add((pass, now + LifetimeSeconds));
            return pass;
        }
    }

    /// <summary>
    /// Whether a pass is one of ours, in time, and not shown before: if so, the place that its connection holds, to be given back
    /// when the connection ends. The pass is used up by this.
    /// </summary>
    public IDisposable? Admits(string pass)
    {
        int cut = pass.LastIndexOf('.');
        if (cut < 0 || pass[..cut].Split('.') is not [var named, var expiry, var nonce]
            || !int.TryParse(named, NumberStyles.None, CultureInfo.InvariantCulture, out int account)
            || !long.TryParse(expiry, NumberStyles.None, CultureInfo.InvariantCulture, out long expires)
            || nonce.Length != NonceHexDigits)
        {
            return null;
        }

        bool signed = CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Signature(pass[..cut])), Encoding.ASCII.GetBytes(pass[(cut + 1)..]));
        long now = clock();
        if (!signed || expires <= now)
            return null;

        var of = new Owner(nonce[..IssuerHexDigits], account);
        bool ours = of.Issuer == issuer;
        lock (gate)
        {
            Sweep(now);
            var holder = HolderOf(of, now);
            bool admitted = ours
                ? holder.Unshown.RemoveAll(unshown => unshown.Pass == pass) == 1
                : holder.Held < MostHeldPerAccount && shownFromElsewhere.Add(pass);
            if (!admitted)
            {
                Forget(of, holder);
                return null;
            }

            if (!ours)
                shownUntil.Enqueue(pass, expires);
            holder.Connections++;
            return new Place(this, of);
        }
    }

    private Holder HolderOf(Owner of, long now)
    {
        if (!holders.TryGetValue(of, out var holder))
            holders[of] = holder = new Holder();
        holder.Unshown.RemoveAll(unshown => unshown.Expires <= now);
        return holder;
    }

    private void Forget(Owner of, Holder holder)
    {
        if (holder.Held == 0)
            holders.Remove(of);
    }

    /// <summary>Lets go, once in a pass's lifetime, of what has expired since.</summary>
    private void Sweep(long now)
    {
        while (shownUntil.TryPeek(out _, out long until) && until <= now)
            shownFromElsewhere.Remove(shownUntil.Dequeue());
        if (now - sweptAt < LifetimeSeconds)
            return;
        sweptAt = now;
        foreach (var (of, holder) in holders)
        {
            holder.Unshown.RemoveAll(unshown => unshown.Expires <= now);
            Forget(of, holder);
        }
    }

    private void GiveBack(Owner of)
    {
        lock (gate)
        {
            if (holders.TryGetValue(of, out var holder))
            {
                holder.Connections--;
                Forget(of, holder);
            }
        }
    }

    private string Signature(string body) => Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body)));

    /// <summary>An account, with the run of a server that knows it.</summary>
    private readonly record struct Owner(string Issuer, int Account);

    /// <summary>An account's places: its unshown passes, oldest first, and its open connections.</summary>
    private sealed class Holder
    {
        public List<(string Pass, long Expires)> Unshown { get; } = [];

        public int Connections { get; set; }

        public int Held => Unshown.Count + Connections;
    }

    private sealed class Place(RoomPasses passes, Owner of) : IDisposable
    {
        private int given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref given, 1) == 0)
                passes.GiveBack(of);
        }
    }
}
