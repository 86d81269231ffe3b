using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Server;

/// <summary>
/// Passes to the room hub. A player fetches one with the account's key from the web side, which speaks HTTPS where the
/// operator gave it a certificate, and shows it to the hub over plain UDP, where the key itself never goes.
/// </summary>
/// <remarks>
/// A pass is signed, names its account, lasts <see cref="LifetimeSeconds"/> and lets in one connection to each hub. One account
/// holds at most <see cref="MaxLivePerAccount"/> passes that have not expired, shown or not, so that it cannot fill a hub with
/// connections. Servers
/// that send players on to each other sign with the same secret, the setting <c>Rooms:PassKey</c>; without it each run of a
/// server signs with its own.
/// </remarks>
public sealed class RoomPasses(Func<long> clock)
{
    public const int LifetimeSeconds = 30;

    /// <summary>
    /// A few connections' worth: a game needs one pass for each connection, and makes one for each battle, or each time a
    /// player presses Play again after cancelling.
    /// </summary>
    public const int MaxLivePerAccount = 8;

    private const int NonceHexDigits = 32;

    private readonly Lock gate = new();
    private readonly HashSet<string> used = [];
    private readonly PriorityQueue<string, long> usedUntil = new();
    private readonly Dictionary<int, int> liveOf = [];
    private readonly PriorityQueue<int, long> liveUntil = new();
    private byte[] key = RandomNumberGenerator.GetBytes(SHA256.HashSizeInBytes);

    /// <summary>Signs with a secret that other servers share, from now on.</summary>
    public void SignWith(string secret) => key = SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>A new pass, or null while the account holds as many as it may.</summary>
    public string? Issue(int accountId)
    {
        long now = clock();
        lock (gate)
        {
            while (liveUntil.TryPeek(out int account, out long until) && until <= now)
            {
                liveUntil.Dequeue();
                if (--liveOf[account] == 0)
                    liveOf.Remove(account);
            }

            int live = liveOf.GetValueOrDefault(accountId);
            if (live >= MaxLivePerAccount)
                return null;
            liveOf[accountId] = live + 1;
            liveUntil.Enqueue(accountId, now + LifetimeSeconds);
        }

        string body = string.Create(
            CultureInfo.InvariantCulture, $"{accountId}.{now + LifetimeSeconds}.{RandomNumberGenerator.GetHexString(NonceHexDigits, true)}");
        return $"{body}.{Signature(body)}";
    }

    /// <summary>Whether a pass is one of ours, in time, and not shown before; it is used up by this.</summary>
    public bool Admits(string pass)
    {
        int cut = pass.LastIndexOf('.');
        if (cut < 0 || pass[..cut].Split('.') is not [_, var expiry, _]
            || !long.TryParse(expiry, NumberStyles.None, CultureInfo.InvariantCulture, out long expires))
        {
            return false;
        }

        bool signed = CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Signature(pass[..cut])), Encoding.ASCII.GetBytes(pass[(cut + 1)..]));
        long now = clock();
        if (!signed || expires <= now)
            return false;

        lock (gate)
        {
            while (usedUntil.TryPeek(out _, out long until) && until <= now)
                used.Remove(usedUntil.Dequeue());
            if (!used.Add(pass))
                return false;
            usedUntil.Enqueue(pass, expires);
            return true;
        }
    }

    private string Signature(string body) => Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body)));
}
