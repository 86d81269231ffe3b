namespace Kestrune.Game;

/// <summary>One of the friend screen's lists of players.</summary>
/// <remarks>Rows are removed by the id that they show: an answer may have replaced the stored list since they were drawn.</remarks>
public abstract class PlayerList<TSelf> : RollingList where TSelf : PlayerList<TSelf>
{
    public static TSelf? Instance { get; private set; }

    protected static DataClient Client => DataClient.Instance!;

    protected abstract List<FriendRow> Players { get; }

    /// <summary>Builds the list afresh, from its top.</summary>
    public virtual void SetRows(int iMaxCount) => RowScroll(iMaxCount);

    public virtual void DeleteItemAndReload(int idx)
    {
        Players.RemoveAll(player => player.idx == idx);
        SetRows(Players.Count);
    }

    public void Refresh()
    {
        foreach (var row in Live<PlayerRow>())
            Fill(row.Node, row.m_iIndex);
    }

    protected override void OnRolled()
    {
        base.OnRolled();
        BallonFriend.Instance?.HideBalloon();
    }

    protected override void Fill(Node item, int index) => item.Get<PlayerRow>().SetData(index, Players[index]);

    protected override void OnCreate() => Instance = (TSelf)this;

    /// <remarks>What is stored stands in until the answer comes, and stays if none does.</remarks>
    protected override void OnEnable() => SetRows(Players.Count);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
