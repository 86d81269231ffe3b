/*
 * Serves the friend list, player search and online status. A friendship is stored as directed
 * links: an open request is one link from asker to asked, and a friendship is two accepted links,
 * one each way. Request adds the first link, or hands over to Accept when the other player has
 * already asked; Accept marks that link and adds its mirror; Decline removes both directions. The
 * list methods choose and order accounts, then share Rows, which adds the live status from the
 * server's Presence to the stored columns.
 */
namespace Kestrune.Server;

/// <summary>Finding players, making friends, and asking who is there.</summary>
internal static class FriendRequests
{
    // The game's lists hold 100 friend rows (one is the player's own) and 20 requests.
    private const int MaxFriends = 99;
    private const int MaxPendingRows = 20;
    private const int MaxSearchRows = 50;

    /// <summary>
    /// The highest code point of Unicode, put after a prefix to make the upper end of a range of
    /// names.
    /// </summary>
    private const string LastCharacter = "\U0010FFFF";

    public static readonly Route[] Routes =
    [
        Route.Read("/friend_list", Access.Owner, Friends),
        Route.Read("/friend_pending_list", Access.Owner, Pending),
        Route.Read("/search_nickname", Access.Player, Search),
        Route.Read("/friend_check", Access.Owner, Check),
        Route.Write("/friend_request", Access.Owner, Request),
        Route.Write("/friend_accept", Access.Owner, Accept),
        Route.Write("/friend_declined", Access.Owner, Decline),
        Route.Read("/get_online_status", Access.Player, OnlineStatus),
        Route.Read("/set_online_status", Access.Owner, SetOnlineStatus),
    ];

    private static object Friends(Call call)
    {
        var ids = call.Db.FriendIdsOf(call.AccountId).ToList();
        ids.Add(call.AccountId);
        // Players with equal medals are ordered by id, so that the list keeps one order from call
        // to call.
        return Rows(call, call.Db.Accounts.Where(a => ids.Contains(a.Id)).OrderByDescending(a => a.TopMedal).ThenBy(a => a.Id));
    }

    /// <summary>The newest requests first, by when they were asked; of one moment, the oldest account first.</summary>
    private static object Pending(Call call)
    {
        var askers = from link in call.Db.Friendships
                     where link.ToId == call.AccountId && !link.Accepted
                     join asker in call.Db.Accounts on link.FromId equals asker.Id
                     orderby link.AskedAt descending, link.FromId
                     select asker;
        return Rows(call, askers.Take(MaxPendingRows));
    }

    /// <summary>Finds the names that begin with the text, in any case.</summary>
    private static object Search(Call call)
    {
        string first = Account.SearchForm(call.Form.Nickname());
        // Empty text is refused, because its range would take in nearly every name. The text "ab"
        // gives the range from "ab" to "ab" plus the last character, which holds "ab" and "abc"
        // but not "ac".
        string last = first.Length > 0 ? first + LastCharacter : throw Refusal.BadField("nickname");
        var found = call.Db.Accounts.Where(a => a.SearchName.CompareTo(first) >= 0 && a.SearchName.CompareTo(last) <= 0);
        return Rows(call, found.OrderBy(a => a.SearchName).ThenBy(a => a.Id).Take(MaxSearchRows));
    }

    /// <summary>
    /// The first Select keeps the query to six columns. AsEnumerable ends the part the database
    /// runs, since the status lives in the server's memory. Nothing is read until the answer is
    /// enumerated, so the database context must still be open then.
    /// </summary>
    private static IEnumerable<object> Rows(Call call, IQueryable<Account> players) => players
        .Select(a => new { a.Id, a.Nickname, a.TopMedal, a.Device, a.Region, a.LastSeen })
        .AsEnumerable()
        .Select(a => new
        {
            idx = a.Id,
            nickname = Account.ShownName(a.Nickname),
            top_medal = a.TopMedal,
            device = a.Device,
            region = a.Region,
            login_status = call.Server.Presence.StatusOf(a.Id),
            logout_time = a.LastSeen,
        });

    private static object Check(Call call) => new { status = call.Db.AreFriends(call.AccountId, call.Form.Id("idx2")) ? 1 : 0 };

    private static object Request(Call call)
    {
        int otherId = call.Form.Id("idx2");
        if (otherId == call.AccountId)
            throw Refusal.BadField("idx2");
        if (!call.Db.Accounts.Any(account => account.Id == otherId))
            throw Refusal.NoSuchPlayer();

        // Two players who ask each other have both agreed. A request that is not kept is answered as one that is.
        if (call.Db.Friendships.Find(otherId, call.AccountId) != null)
            return Accept(call);
        // A link that is already there, open or accepted, is left as it is, so asking again does
        // not renew AskedAt. Takes is consulted only for a new link.
        if (call.Db.Friendships.Find(call.AccountId, otherId) == null && FriendRequestBounds.Takes(call, otherId))
        {
            call.Db.Friendships.Add(new Friendship
            {
                FromId = call.AccountId,
                ToId = otherId,
                AskedAt = call.Now,
                Home = FriendRequestBounds.HomeOf(call),
            });
        }
        return Call.Done;
    }

    /// <summary>
    /// Request calls this too, and it works there because both read the other player from the same
    /// "idx2" field.
    /// </summary>
    private static object Accept(Call call)
    {
        int otherId = call.Form.Id("idx2");
        // The key is the asker first, then the asked, so this finds only what the other player
        // sent to the caller.
        var request = call.Db.Friendships.Find(otherId, call.AccountId) ?? throw Refusal.Conflict("That player has not asked.");
        // A repeated accept succeeds here, before the mirror link could be added a second time.
        if (request.Accepted)
            return Call.Done;
        // A friendship takes a row in both lists, so both need room: a player with 98 friends can
        // still gain one, a player with 99 cannot.
        if (call.Db.FriendIdsOf(call.AccountId).Count() >= MaxFriends || call.Db.FriendIdsOf(otherId).Count() >= MaxFriends)
            throw Refusal.Conflict("The friend list is full.");

        request.Accepted = true;
        call.Db.Friendships.Add(new Friendship { FromId = call.AccountId, ToId = otherId, Accepted = true, AskedAt = call.Now });
        FriendRequestBounds.Befriended(call, otherId);
        return Call.Done;
    }

    /// <summary>Turns a request down, takes back one's own, or ends a friendship.</summary>
    private static object Decline(Call call)
    {
        var (id, otherId) = (call.AccountId, call.Form.Id("idx2"));
        var links = call.Db.Friendships;
        // This must come before the delete, which removes the open request it looks for. Taking
        // back one's own request or ending a friendship does not count as declining.
        if (links.Any(link => link.FromId == otherId && link.ToId == id && !link.Accepted))
            FriendRequestBounds.Declined(call, otherId);
        // ExecuteDelete runs in the database at once, without waiting for changes to be saved.
        // When no link matches, the answer is still Done.
        links.Where(link => (link.FromId == id && link.ToId == otherId) || (link.FromId == otherId && link.ToId == id)).ExecuteDelete();
        return Call.Done;
    }

    private static object OnlineStatus(Call call)
    {
        var player = call.Db.Accounts.Find(call.Form.Id()) ?? throw Refusal.NoSuchPlayer();
        int status = call.Server.Presence.StatusOf(player.Id);
        // The answer has two shapes: an offline player gets only the time since LastSeen, another
        // gets id, status and mode as strings.
        if (status == Presence.Offline)
            return new { time = call.Now - player.LastSeen };
        return new { idx = $"{player.Id}", stat = $"{status}", mode = $"{call.Server.Presence.ModeOf(player.Id)}" };
    }

    /// <summary>
    /// Changes only the server's Presence and no row of the database, so a Read route is enough.
    /// </summary>
    private static object SetOnlineStatus(Call call)
    {
        int status = call.Form.Number("status", Presence.InMenus, Presence.OnResults);
        int mode = call.Form.Number("mode", 0, Limits.ModeFlags - 1);
        call.Server.Presence.SetStatus(call.AccountId, status, mode);
        return Call.Done;
    }
}
