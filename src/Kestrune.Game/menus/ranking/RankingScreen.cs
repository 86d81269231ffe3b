namespace Kestrune.Game;

/// <summary>What both forms of the ranking screen share: the choice of a table, which is asked for again at every showing.</summary>
public abstract class RankingScreen : Component
{
    public required Label m_title;
    public required Label m_txtTime;

    /// <summary>Tells which tank's ranking has been chosen.</summary>
    public event Action<int>? OnClick;

    public RankTable Table { get; private set; } = new(0, 0, RankTable.Overall);

    public static void NextRankData(int iTotal, int iDevice, int iTankIndex) =>
        DataClient.Instance?.GetLeaderBoard(iTotal, iDevice, iTankIndex);

    public void SelectTank(int iTankIndex) => SelectTank(Table with { iTankIndex = iTankIndex }, byTab: false);

    public void CheckTab(int iTotal) => SelectTank(Table with { iTotal = iTotal }, byTab: true);

    public void CheckDevice(int iDevice) => SelectTank(Table with { iDevice = iDevice }, byTab: true);

    /// <summary>Goes back to the whole world and all devices.</summary>
    public void Refresh() => SelectTank(Table with { iTotal = 0, iDevice = 0 }, byTab: false);

    public void TimeUpdate() => m_txtTime.Text = Table.UpdateText;

    protected override void OnEnable()
    {
        GameRanking.InitTime();
        SelectTank(Table, byTab: false);
    }

    /// <summary>Called with a new <see cref="Table"/>, before it is asked for.</summary>
    protected virtual void OnChosen(bool byTab)
    {
    }

    protected void Announce(int iTankIndex) => OnClick?.Invoke(iTankIndex);

    private void SelectTank(RankTable table, bool byTab)
    {
        Table = table;
        OnChosen(byTab);
        DataClient.Instance?.CheckRanking(table.iTotal, table.iDevice, table.iTankIndex);
    }
}
