/*
 * Shows the player's grade and medals whenever the panel is enabled; a click picks the overall
 * table and claims waiting coins through the client, which answers in OnPaid.
 */
namespace Kestrune.Game;

/// <summary>The first form's panel for the overall ranking. It marks the ranker coins taken once the back-end has paid.</summary>
public sealed class TotalRank : Component
{
    public required GradeBadge m_grade;
    public required Label m_txtMedal;
    public required RankerCoinBadge m_CoinReward;

    public void ClickTotalRanking()
    {
        RankingMgr.Instance?.SelectTank(RankTable.Overall);
        ClickReward();
    }

    public void ClickReward()
    {
        // Entry 0 is the overall place's; with no coins there, or no client, the click claims
        // nothing.
        if (TodayRankerReward.current.GetCoin(0) is > 0 and var coins && DataClient.Instance is { } client)
            client.Run(client.EnmGetCoin(coins, OnPaid));
    }

    protected override void OnEnable()
    {
        ref var info = ref MyInfo.current.Info;
        m_grade.ShowLevel(Math.Max(info.iLevel, 1));
        m_txtMedal.SetNumber(info.iTopMedal);
        m_CoinReward.CheckReward();
    }

    private void OnPaid(int outcome)
    {
        if (outcome != Outcome.Success)
        {
            TextErrorContents.ShowError("TITLE_NETWORK_ERROR");
            return;
        }

        // Empties the entry before the badge is checked again, so a later click finds nothing to
        // claim.
        TodayRankerReward.current.ReceiveCoin(0);
        SndUI.PlaySnd(SNDUI.COIN_GET);
        m_CoinReward.CheckReward();
    }
}
