namespace Kestrune.Game;

/// <summary>The ranking screen's first form, with ten fixed rows. Only a prototype's scene places it, and no answer redraws it.</summary>
public sealed class RankingMgr : RankingScreen
{
    public required ItemRankingMgr m_ItemMgr;
    public required ItemRanking m_myRanking;
    public required ScrollView m_scoreContens;

    public static RankingMgr? Instance { get; private set; }

    public void SetRankData(RankTable table)
    {
        m_title.Text = table.Title;
        m_ItemMgr.SetRanking(table);
        m_myRanking.SetRanking(table.Mine, table.IsOverall);
        SndUI.PlaySnd(SNDUI.SELECT_TANK);
        Announce(table.iTankIndex);
        m_scoreContens.ScrollTo(0f);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
