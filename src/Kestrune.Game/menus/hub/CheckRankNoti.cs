namespace Kestrune.Game;

/// <summary>The dot on the ranking button, shown while a ranker's coins wait to be claimed.</summary>
public sealed class CheckRankNoti : Component
{
    public required Node m_noti;

    public void CheckNoti() => m_noti.SetActive(TodayRankerReward.current.GetCoin(0) > 0);

    protected override void OnEnable() => CheckNoti();
}
