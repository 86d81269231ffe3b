namespace Kestrune.Game;

/// <summary>A filter button of the ranking screen. The one for the overall ranking also hands out the day's ranker coins.</summary>
public sealed class RankTankItem : Component
{
    public required Image m_ImgTank;
    public required Node m_select;

    /// <summary>The picture's tint while another button is chosen.</summary>
    public required Color m_material;

    public RankerCoinBadge? m_CoinReward;

    public int m_iIndex { get; private set; } = RankTable.Overall;

    public void Setup(int iIndex)
    {
        m_iIndex = iIndex;
        m_ImgTank.Sprite = TankTexts.Portrait(iIndex);
        OnClickSelectCard(RankTable.Overall);
    }

    public void OnClick()
    {
        if (m_iIndex == RankTable.Overall)
            ClickReward();
        RankingNewMgr.Instance?.ClickItem(m_iIndex);
    }

    public void OnClickSelectCard(int iSelectIndex)
    {
        m_select.SetActive(iSelectIndex == m_iIndex);
        m_ImgTank.Color = iSelectIndex == m_iIndex ? Color.White : m_material;
    }

    /// <summary>Adds the coins here and reports the new total. They fly into the purse on the way back to the hub.</summary>
    public void ClickReward()
    {
        var coins = TodayRankerReward.current.GetCoin(0);
        if (coins > 0)
        {
            MyInfo.current.Info.iCoin += coins;
            Global.iGetCoin += coins;
            GameData.SaveMyInfo();
            TodayRankerReward.current.ReceiveCoin(0);
            SndUI.PlaySnd(SNDUI.COIN_GET);
        }

        m_CoinReward?.CheckReward();
    }

    protected override void OnEnable() => m_CoinReward?.CheckReward();
}

/// <summary>The badge that shows how many ranker coins wait to be taken.</summary>
public sealed record RankerCoinBadge(Node Root, Label Amount)
{
    public void CheckReward()
    {
        var coins = TodayRankerReward.current.GetCoin(0);
        Root.SetActive(coins > 0);
        Amount.Text = $"x{coins}";
    }
}
