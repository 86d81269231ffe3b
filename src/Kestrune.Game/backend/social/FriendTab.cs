namespace Kestrune.Game;

/// <summary>The friend screen's three tabs. Showing one fetches its list.</summary>
public sealed class FriendTab : Component
{
    public const int Friends = 0;
    public const int RecentPlayers = 1;
    public const int Requests = 2;

    private static readonly string[] headings = ["FRIEND_LIST", "FRIEND_REQUEST_LIST", "FRIEND_INVITE_LIST"];
    private static readonly string[] descriptions = ["FRIEND_TAB_DESC_1", "FRIEND_TAB_DESC_2", "FRIEND_TAB_DESC_3"];

    /// <summary>The lit faces and the list views, by tab.</summary>
    public required IReadOnlyList<Node> m_tab;
    public required IReadOnlyList<Node> m_ScrollView;
    public required Label m_txtStat;
    public required Label m_txtTabDesc;

    /// <summary>The badge of the waiting requests, and its number.</summary>
    public required Node m_circle;
    public required Label m_txtInviteCount;

    /// <summary>Speaks for a friend list that holds only the player.</summary>
    public required Node m_noFriends;

    private int m_iSelectTab;
    private int m_iFriendCount;

    private static DataClient Client => DataClient.Instance!;

    public void OnClick(int iIndex)
    {
        BallonFriend.Instance?.HideBalloon();
        CheckCurrentTab(iIndex, withRequests: false);
        SndUI.PlaySnd(SNDUI.CLICK);
    }

    public void CheckCurrentTab(int iSelect, bool withRequests)
    {
        m_iSelectTab = iSelect;
        if (iSelect == RecentPlayers)
            RecentPlayer.current.CheckFriend();
        for (var tab = 0; tab < m_tab.Count; tab++)
        {
            m_tab[tab].SetActive(tab == iSelect);
            m_ScrollView[tab].SetActive(tab == iSelect);
        }

        m_txtStat.Text = LocalizationManager.GetValue(headings[iSelect], m_iFriendCount);
        m_txtTabDesc.Text = LocalizationManager.GetValue(descriptions[iSelect]);
        if (iSelect == Friends)
            Client.GetFriendList();
        if (iSelect == RecentPlayers)
            Recommend_Scroll.Instance?.SetRows(RecentPlayer.current.m_list.Count);
        if (iSelect == Requests || withRequests)
            Client.GetFriendPendingList();
    }

    public void SetInviteCount(int iCount)
    {
        m_txtInviteCount.SetNumber(iCount);
        m_circle.SetActive(iCount > 0);
    }

    /// <param name="iCount">The rows of the friend list, the player's own included.</param>
    public void SetFriendCount(int iCount)
    {
        m_iFriendCount = Math.Max(iCount - 1, 0);
        m_noFriends.SetActive(m_iFriendCount == 0);
        m_txtStat.Text = LocalizationManager.GetValue(headings[m_iSelectTab], m_iFriendCount);
    }

    protected override void OnEnable()
    {
        SetFriendCount(Client.m_jsonFriendList.Count);
        CheckCurrentTab(m_iSelectTab, withRequests: true);
    }
}

/// <summary>Pops the badge of the waiting requests in, whenever it appears.</summary>
public sealed class InviteCount : MyAction
{
    protected override void OnEnable() => PopIn(Node);
}
