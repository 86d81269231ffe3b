namespace Kestrune.Game;

// Upgrades and wake-ups. Each first brings the coins and the tank in line with the back-end, and changes nothing until that agrees.
// They run on the hub, which lets the player do nothing else meanwhile: no second press, and no leaving before the answer.
public sealed partial class TankSelectInfo
{
    private const string NetworkError = "TITLE_NETWORK_ERROR";

    /// <summary>Raised when the tank on show has gained a level.</summary>
    public event Action? Upgraded;

    /// <summary>Raised when the tank on show has been woken up.</summary>
    public event Action? Awakened;

    public void ClickUpgrade()
    {
        if (MayUpgrade())
            MenuMgr.Instance!.RunAlone(CheckServer(ApplyUpgrade(Shown.iLevel)));
    }

    public void ClickWakeup()
    {
        if (MayPay(WakeupPrice))
            MenuMgr.Instance!.RunAlone(CheckServer(ApplyWakeup()));
    }

    private bool MayUpgrade()
    {
        if (!IsTopLevel && Shown.iExp >= Shown.iMaxEXP)
            return MayPay(UpgradePrice);
        ShowError(LocalizationManager.GetValue(IsTopLevel ? "MAX_LEVEL" : "NOT_ENOUGH_EXP"));
        return false;
    }

    private bool MayPay(int price)
    {
        if (Coins < price)
            ShowError(LocalizationManager.GetValue("NOT_ENOUGH_COIN"));
        else if (!Global.CheckNetWork())
            TextErrorContents.ShowError(NetworkError);
        else
            return true;
        return false;
    }

    private Steps CheckServer(Steps purchase)
    {
        var outcome = Outcome.Failure;
        yield return Wait.For(DataClient.Instance!.EnumCheckLevelup(bTry: true, m_iIndex, result => outcome = result));
        if (outcome != Outcome.Success)
        {
            TextErrorContents.ShowError(NetworkError);
            yield break;
        }

        RefreshCoinGem();
        ShowRecords();
        ShowProgress();
        yield return Wait.For(purchase);
    }

    /// <remarks>A tank that is past <paramref name="levelShown"/> has had this upgrade already: only its answer was lost.</remarks>
    private Steps ApplyUpgrade(int levelShown)
    {
        if (Shown.iLevel <= levelShown)
        {
            if (!MayUpgrade())
                yield break;

            var (coinsLeft, outcome) = (Coins - UpgradePrice, Outcome.Failure);
            m_btnUpgrade.IsInteractable = false;
            yield return Wait.For(
                DataClient.Instance!.Levelup(m_iIndex, UpgradePrice, Shown.iExp - Shown.iMaxEXP, result => outcome = result));
            if (outcome != Outcome.Success)
            {
                m_btnUpgrade.IsInteractable = true;
                TextErrorContents.ShowError(NetworkError);
                yield break;
            }

            Coins = coinsLeft;
            TankInfo.current.LevelUp(m_iIndex);
        }

        ShowPurchase();
        Run(TimeGage());
        SndUI.PlaySnd(SNDUI.UPGRADE);
        SndUI.PlaySnd(SNDUI.SHOOT);
        Upgraded?.Invoke();
    }

    private Steps ApplyWakeup()
    {
        if (!Shown.bWakeup)
        {
            if (!MayPay(WakeupPrice))
                yield break;

            var (coinsLeft, outcome) = (Coins - WakeupPrice, Outcome.Failure);
            yield return Wait.For(DataClient.Instance!.EnumWakeup(m_iIndex, WakeupPrice, result => outcome = result));
            if (outcome != Outcome.Success)
            {
                TextErrorContents.ShowError(NetworkError);
                yield break;
            }

            (Coins, Shown.bWakeup) = (coinsLeft, true);
        }

        ShowPurchase();
        ShowProgress();
        SndUI.PlaySnd(SNDUI.WAKEUP);
        Awakened?.Invoke();
    }

    private void ShowPurchase()
    {
        GameData.SaveMyInfo();
        GameData.SaveTankInfo();
        m_coin.SetCoin();
        ShowRecords();
        TankView.Instance?.FireEffect();
    }

    private void ShowRecords()
    {
        SelectTank(m_iIndex, bIgnoreTank: true);
        m_cards.Refresh();
    }
}
