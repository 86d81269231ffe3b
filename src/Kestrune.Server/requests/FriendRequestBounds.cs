namespace Kestrune.Server;

/// <summary>
/// Which friend requests a player is given to see, so that a real friend's is not hidden behind those of one home, nor behind
/// the same askers round after round. A home has only a few requests waiting at one player, so that the free accounts of one
/// address cannot fill the list, and an asker whom the player turned down is not heard again for a day. A request that is not taken is answered as one that is, so that the
/// asker learns of neither.
/// </summary>
public static class FriendRequestBounds
{
    /// <summary>
    /// Requests that one home may have waiting at one player: a few of the list's places, so that seven homes at least are
    /// needed to fill it. Half of a household of six on one address reaches a friend at once, and the others when they ask
    /// again once the friend has answered some.
    /// </summary>
    public const int WaitingPerHome = 3;

    /// <summary>How long a player's "no" keeps its asker's requests away.</summary>
    private const int DeclinedSeconds = Account.SecondsPerDay;

    /// <summary>Whether a new request of the caller's to <paramref name="otherId"/> is kept.</summary>
    internal static bool Takes(Call call, int otherId)
    {
        long since = call.Now - DeclinedSeconds;
        if (call.Db.FriendDeclines.Any(decline => decline.FromId == call.AccountId && decline.ToId == otherId && decline.At > since))
            return false;
        return call.FromThisMachine || call.Db.Friendships
            .Count(link => link.ToId == otherId && !link.Accepted && link.Home == call.Home) < WaitingPerHome;
    }

    /// <summary>The home that a new request of the caller's is counted with.</summary>
    internal static string? HomeOf(Call call) => call.FromThisMachine ? null : call.Home;

    /// <summary>Notes that the caller turned down a request of <paramref name="askerId"/>'s, and forgets those of over a day ago.</summary>
    internal static void Declined(Call call, int askerId)
    {
        var declines = call.Db.FriendDeclines;
        declines.Where(decline => decline.At <= call.Now - DeclinedSeconds).ExecuteDelete();
        var decline = declines.Find(askerId, call.AccountId);
        if (decline is null)
            declines.Add(new FriendDecline { FromId = askerId, ToId = call.AccountId, At = call.Now });
        else
            decline.At = call.Now;
    }

    /// <summary>Forgets what either of two players turned down of the other's, once they are friends.</summary>
    internal static void Befriended(Call call, int otherId)
    {
        int id = call.AccountId;
        call.Db.FriendDeclines
            .Where(decline => (decline.FromId == id && decline.ToId == otherId) || (decline.FromId == otherId && decline.ToId == id))
            .ExecuteDelete();
    }
}
