namespace Kestrune.Game;

// The friend list, requests, searches and presence.
public sealed partial class DataClient
{
    /// <summary>The last friend list, the player's own row included. The channel keeps its presence up to date.</summary>
    public readonly List<FriendRow> m_jsonFriendList = [];
    public readonly List<FriendRow> m_jsonFriendPendingList = [];
    public readonly List<FriendRow> m_jsonSearchNickname = [];

    /// <summary>Presence, and seconds since the sign-off, by player id, as <see cref="GetLoginStatus"/> found them.</summary>
    public readonly Dictionary<int, int> m_loginStat = [];
    public readonly Dictionary<int, int> m_logoutTime = [];

    /// <summary>Friends online.</summary>
    public int m_iLoginUserCount;

    public bool IsFriendOrPending(int idx) => m_jsonFriendList.Concat(m_jsonFriendPendingList).Any(row => row.idx == idx);

    /// <summary>Reads the list for the friend screen, after the answers to requests that the back-end has yet to take.</summary>
    public void GetFriendList() => Run(AfterUnsentWrites(EnumGetFriendList()));

    public Steps EnumGetFriendList()
    {
        yield return Wait.For(EnumGetCurrentTime());
        var reply = Post("/friend_list", OwnId);
        yield return reply.Finished;
        var outcome = reply.Read(rows => Refill(m_jsonFriendList, rows));
        if (outcome is null)
            ToastNetworkError();
        if (outcome != Outcome.Success)
            yield break;

        Shown(FriendScroll.Instance)?.SetRows(m_jsonFriendList.Count);
        Stage.Find<FriendTab>()?.SetFriendCount(m_jsonFriendList.Count);
        CheckLoginFriends();
    }

    /// <summary><inheritdoc cref="GetFriendList"/></summary>
    public void GetFriendPendingList() => Run(AfterUnsentWrites(postToServer([OwnId], "/friend_pending_list", reply =>
    {
        var outcome = reply.Read(rows => Refill(m_jsonFriendPendingList, rows));
        if (outcome is null or Outcome.Failure)
            return;

        // The last request may have been settled elsewhere, as when the player asked its sender in turn.
        if (outcome == Outcome.Other)
            m_jsonFriendPendingList.Clear();
        Shown(Invite_Scroll.Instance)?.SetRows(m_jsonFriendPendingList.Count);
        Stage.Find<FriendTab>()?.SetInviteCount(m_jsonFriendPendingList.Count);
    })));

    public void SearchNickName(string nickname) => Run(postToServer([("nickname", nickname)], "/search_nickname", reply =>
    {
        switch (reply.Read(rows => Refill(m_jsonSearchNickname, rows)))
        {
            case null:
                ToastNetworkError();
                break;
            case Outcome.Other:
                Toast("SERCHLIST_NONE");
                break;
            case Outcome.Success when Shown(Find_LIst_Scroll.Instance) is not null:
                CheckFriendList();
                break;
        }
    }));

    /// <summary>Takes friends, and with them the player, out of the search result and shows what is left.</summary>
    public void CheckFriendList()
    {
        m_jsonSearchNickname.RemoveAll(found => m_jsonFriendList.Exists(friend => friend.idx == found.idx));
        if (m_jsonSearchNickname.Count == 0)
            Toast("ALREADY_FRIEND");
        Find_LIst_Scroll.Instance?.SetRows(m_jsonSearchNickname.Count);
    }

    public void SendRequestFriend(int idx)
    {
        if (idx == Login.idx)
            Toast("ERRO_REQUEST");
        else
            Run(postToServer(Pair(idx), "/friend_request", ToastFailure));
    }

    /// <remarks>The last answer to a player stands: it takes the place of one that the back-end has yet to take.</remarks>
    public void ApplyFriend(int idx) => Keep(FriendKey(idx), FriendAcceptPath, idx);

    /// <summary>Turns a request down, or ends a friendship.</summary>
    /// <remarks><inheritdoc cref="ApplyFriend" path="/remarks"/></remarks>
    public void DeclinedFriend(int idx) => Keep(FriendKey(idx), FriendDeclinedPath, idx);

    private static string FriendKey(int idx) => $"friend {idx}";

    public void CheckFriend(int idx) => Run(postToServer(Pair(idx), "/friend_check", ToastFailure));

    public void GetLoginStatus(int idx) => Run(EnumGetLoginStatus(idx));

    public Steps EnumGetLoginStatus(int idx) => postToServer([("idx", idx)], "/get_online_status", reply => reply.Take(row =>
    {
        if (row.Has("time"))
            (m_loginStat[idx], m_logoutTime[idx]) = (Presence.Offline, Math.Max(0, row.Int("time")));
        else if (row.HasAll("idx", "stat", "mode"))
            m_loginStat[row.IntFromText("idx")] = row.IntFromText("stat");
    }));

    public Steps EnumSetStatus(int iStatus, int iMode) =>
        Send(() => Post("/set_online_status", OwnId, ("status", iStatus), ("mode", iMode)));

    public void CheckLoginFriends()
    {
        m_iLoginUserCount = m_jsonFriendList.Count(row => row.login_status > Presence.Offline && row.idx != Login.idx);
        LoginUserCount.Instance?.SetCount(m_iLoginUserCount);
    }

    private static FormField[] Pair(int otherIdx) => [OwnId, ("idx2", otherIdx)];

    private static void ToastFailure(Reply reply)
    {
        if (!reply.Arrived)
            ToastNetworkError();
    }

    /// <summary>Replaces a list by an answer's rows. An empty answer (<see cref="Outcome.Other"/>) or an error leaves it.</summary>
    private static int Refill(List<FriendRow> list, Rows rows)
    {
        if (rows.Count == 0)
            return Outcome.Other;
        if (rows.FirstHas("error"))
            return Outcome.Failure;

        FriendRow[] players = [.. rows.Select(FriendRow.From)];
        list.Clear();
        list.AddRange(players);
        return Outcome.Success;
    }

    private void ForgetFriends()
    {
        m_jsonFriendList.Clear();
        m_jsonFriendPendingList.Clear();
        m_jsonSearchNickname.Clear();
        m_loginStat.Clear();
        m_logoutTime.Clear();
        m_Chat.Clear();
        m_ChatNew.Clear();
        m_iLoginUserCount = 0;
    }
}
