namespace Kestrune.Game;

/// <summary>The player's own line, under the ranking list.</summary>
public sealed class MyRankingBar : Component
{
    public required RankBar m_bar;

    /// <summary>Tells a player without medals how to get into the table.</summary>
    public required Node m_hint;

    public void SetRanking(RankTable table)
    {
        var mine = table.Mine;
        m_hint.SetActive(mine.Score <= 0 && table.HasArrived);
        if (mine.Score > 0)
            m_bar.Show(mine, table.IsOverall);
        else
            m_bar.Hide();
    }
}
