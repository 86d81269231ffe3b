namespace Kestrune.Game;

/// <summary>A row of the ranking screen's first form.</summary>
public sealed class ItemRanking : Component
{
    private const int HighestTankRank = 500;

    public required RankBar m_bar;

    /// <summary>In a tank's ranking: the tank rank that the score reaches.</summary>
    public required Label m_txtRanking;

    public void InitItem()
    {
        m_bar.Hide();
        m_txtRanking.Text = "";
    }

    public void SetRanking(RankEntry entry, bool isOverall)
    {
        InitItem();
        if (entry.Place <= 0 || entry.Score <= 0 || entry.Name == "")
            return;

        m_bar.Show(entry, isOverall);
        m_bar.Place.Text = $"{entry.Place}.";
        if (!isOverall)
            m_txtRanking.SetNumber(TankRankOf(entry.Score));
    }

    private static int TankRankOf(int medals) =>
        Enumerable.Range(1, HighestTankRank).FirstOrDefault(rank => medals < TankInfo.GetRankMax(rank), HighestTankRank);
}

/// <summary>The first form's rows, which are this object's children.</summary>
public sealed class ItemRankingMgr : Component
{
    private List<ItemRanking> m_item = [];

    public void SetRanking(RankTable table)
    {
        foreach (var (index, row) in m_item.Index())
            row.SetRanking(table[index], table.IsOverall);
    }

    protected override void OnCreate()
    {
        m_item = Node.FindAllBelow<ItemRanking>(includeOff: true);
        m_item.ForEach(row => row.InitItem());
    }
}
