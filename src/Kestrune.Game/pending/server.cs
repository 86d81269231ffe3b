namespace Kestrune.Game;

// The screens that DataClient calls. Each entry goes when its class arrives.
public partial class RankingNewMgr : Component
{
    public static RankingNewMgr? Instance { get; set; }

    public void SetRankData(int iTotal, int iDeveice, int iTankIndex) { }

    public void TimeUpdate(int iTotal, int iDevice, int iType) { }
}

public partial class RankingMain : Component
{
    public static RankingMain? Instance { get; set; }

    public void SetUserInfo() { }

    public void FailUerInfo() { }
}
