namespace Kestrune.Game;

/// <summary>The ranking screen: the first hundred of one table, and the player's own place under them.</summary>
public sealed class RankingNewMgr : RankingScreen
{
    public required RankingBarMgr m_ItemMgr;
    public required MyRankingBar m_myRanking;

    /// <summary>Stands in for a list without rows, with the label that says why.</summary>
    public required Node m_empty;
    public required Label m_txtEmpty;

    private readonly HashSet<RankTable> failed = [];

    public static RankingNewMgr? Instance { get; private set; }

    public void ClickItem(int iIndex)
    {
        Announce(iIndex);
        SelectTank(iIndex);
    }

    /// <summary>Shows a table from the cache, unless the player has chosen another since it was asked for.</summary>
    public void SetRankData(RankTable table)
    {
        if (table != Table)
            return;

        m_title.Text = table.Title;
        TimeUpdate();
        m_ItemMgr.Show(table);
        m_myRanking.SetRanking(table);
        var reason = table.HasArrived ? "RANK_EMPTY" : failed.Contains(table) ? "RANK_FAILED" : "RANK_LOADING";
        m_txtEmpty.Text = LocalizationManager.GetValue(reason);
        m_empty.SetActive(table.Length == 0);
    }

    public void FailRankData(RankTable table)
    {
        failed.Add(table);
        SetRankData(table);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable() => failed.Clear();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <remarks>Draws what the cache has at once, so that the last table's rows never stand under another's tabs.</remarks>
    protected override void OnChosen(bool byTab)
    {
        SndUI.PlaySnd(byTab ? SNDUI.CLICK : SNDUI.TANKSELECT);
        m_ItemMgr.Clear();
        SetRankData(Table);
    }
}
