namespace Kestrune.Game;

/// <summary>The friends, with the player's own row among them.</summary>
public sealed class FriendScroll : PlayerList<FriendScroll>
{
    protected override List<FriendRow> Players => Client.m_jsonFriendList;

    public override void SetRows(int iMaxCount)
    {
        BallonFriend.Instance?.HideBalloon();
        base.SetRows(iMaxCount);
    }

    public void RefreshStatus(int idx)
    {
        foreach (var row in Live<FriendItem>().Where(row => row.m_idx == idx))
            Fill(row.Node, row.m_iIndex);
    }

    public void RefreshNotiMsg()
    {
        foreach (var row in Live<FriendItem>())
            row.RefreshNotiMsg();
    }
}

/// <summary>The players met in battle. One who has been asked is forgotten at once, but keeps a row until the list is next built.</summary>
public sealed class Recommend_Scroll : PlayerList<Recommend_Scroll>
{
    protected override List<FriendRow> Players { get; } = [];

    private static List<RecentlyPlayer_tag> Recent => RecentPlayer.current.m_list;

    public override void SetRows(int iMaxCount)
    {
        Players.Clear();
        Players.AddRange(Recent.Take(iMaxCount).Select(met =>
            new FriendRow(met.idx, met.nickname, met.iTopMedal, met.region, met.iDevice, Presence.Offline, logout_time: 0)));
        base.SetRows(Players.Count);
    }

    public override void DeleteItemAndReload(int idx)
    {
        if (Recent.FindIndex(met => met.idx == idx) is var at and >= 0)
            RecentPlayer.current.RemoveItem(at);
        Refresh();
    }

    protected override void OnEnable() => SetRows(Recent.Count);
}

/// <summary>The requests that wait for the player's answer.</summary>
public sealed class Invite_Scroll : PlayerList<Invite_Scroll>
{
    protected override List<FriendRow> Players => Client.m_jsonFriendPendingList;
}

/// <summary>What the last search found.</summary>
public sealed class Find_LIst_Scroll : PlayerList<Find_LIst_Scroll>
{
    protected override List<FriendRow> Players => Client.m_jsonSearchNickname;
}
