namespace Kestrune.Game;

/// <summary>The ranking screen's rows. The list ends with its last player.</summary>
public sealed class RankingBarMgr : RollingList
{
    private RankTable table;
    private int length;

    public void Clear() => RowScroll(length = 0);

    /// <summary>Refills the rows, and keeps the scrolling if there are as many as before.</summary>
    public void Show(RankTable shown)
    {
        table = shown;
        if (table.Length != length)
            RowScroll(length = table.Length);
        foreach (var row in Live<RankBarItem>())
            row.SetBar(table, row.m_iIndex);
    }

    protected override void Fill(Node item, int index) => item.Get<RankBarItem>().SetBar(table, index);
}
