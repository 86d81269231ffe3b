namespace Kestrune.Game;

/// <summary>A row of the recent players, who can be asked, or of the requests, which can be answered.</summary>
public sealed class Recommend_Item : PlayerRow
{
    /// <summary>What only a recent player's row has: the request button, what takes its place once used, and the battles shared.</summary>
    public Node? m_btn;
    public Node? m_sent;
    public Label? m_txtCount;

    public override void SetData(int iIndex, FriendRow player)
    {
        base.SetData(iIndex, player);
        if (m_btn is null)
            return;

        var meetings = RecentPlayer.current.m_list.Find(met => met.idx == m_idx).iCount;
        m_txtCount?.Text = meetings > 0 ? LocalizationManager.GetValue("FRIEND_MEETINGS", meetings) : "";
        m_btn.SetActive(meetings > 0 && !IsBlank);
        m_sent?.SetActive(meetings == 0);
    }

    public void OnClick()
    {
        Client.SendRequestFriend(m_idx);
        Recommend_Scroll.Instance?.DeleteItemAndReload(m_idx);
        SndUI.PlaySnd(SNDUI.CLICK);
    }

    public void OnClickApply()
    {
        Client.ApplyFriend(m_idx);
        DropRequest();
    }

    public void OnClickRefuse()
    {
        Client.DeclinedFriend(m_idx);
        DropRequest();
    }

    private void DropRequest()
    {
        Invite_Scroll.Instance?.DeleteItemAndReload(m_idx);
        Stage.Find<FriendTab>()?.SetInviteCount(Client.m_jsonFriendPendingList.Count);
    }
}
