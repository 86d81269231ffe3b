namespace Kestrune.Game;

public partial class DataClient : Component
{
    public static DataClient? Instance { get; private set; }

    public void SetInappItem(int iIndex)
    {
    }

    public void SetReward(int iType)
    {
    }

    /// <summary>Whether a row of the friend list or of the pending requests has this "idx".</summary>
    public bool IsFriendOrPending(int idx) => false;
}

public static partial class GameRanking
{
    public static readonly tag_Ranking[,] rank = { { new() } };

    public static void SetupRanking() => rank[0, 0] = new();
}

public partial class tag_Ranking
{
    public long[] iMyRanking = new long[20];
}
