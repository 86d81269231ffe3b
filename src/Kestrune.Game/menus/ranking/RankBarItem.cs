namespace Kestrune.Game;

/// <summary>A row of the ranking list, which opens its player's profile.</summary>
public sealed class RankBarItem : Component
{
    public required RankBar m_bar;

    /// <summary>Marks the player's own row.</summary>
    public required Node m_mine;

    private RankEntry entry;

    /// <summary>The row's number, from 0.</summary>
    public int m_iIndex { get; private set; }

    public void SetBar(RankTable table, int iIndex)
    {
        (m_iIndex, entry) = (iIndex, table[iIndex]);
        m_mine.SetActive(entry.IsListed && entry.Id == LoginInfo.current.idx);
        if (entry.IsListed)
            m_bar.Show(entry, table.IsOverall);
        else
            m_bar.Hide();
    }

    public void OnClick()
    {
        if (!entry.HasProfile)
            return;
        SndUI.PlaySnd(SNDUI.CLICK);
        MenuMgr.Instance?.ShowUserProfile(entry.Id);
    }
}
