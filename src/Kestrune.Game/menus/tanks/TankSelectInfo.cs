namespace Kestrune.Game;

/// <summary>The collection's panel: one tank's numbers, and the buttons that upgrade it, wake it up and take it into battle.</summary>
public sealed partial class TankSelectInfo : MyAction
{
    public const int WakeupPrice = 2000;
    public const int WakeupLevel = 10;

    public required Label m_txtName;
    public required Label m_txtLevel;
    public required Label m_txtMedal;
    public required Label m_txtCoin;
    public required Label m_txtDamage;
    public required Label m_txtHealth;
    public required Label m_txtRanking;
    public required Label m_txtDesc;
    public required Label m_txtUpgrade;
    public required Label m_txtError;
    public required ExpGauge m_gage;
    public required MySlider m_rankSlider;
    public required Image m_imgCoinShine;
    public required Image m_imgWhite;
    public required Button m_btnSelect;
    public required Button m_btnUpgrade;
    public required Button m_btnWakeup;
    public required Node m_imgWakeUp;

    /// <summary>Stands in the buttons' place for a tank that the player does not own.</summary>
    public required Node m_objLock;
    public required InfoPopup m_popupInfo;
    public required CoinGem m_coin;
    public required CardTankScroll m_cards;

    /// <summary>The upgrade button's face while the experience suffices.</summary>
    public required Sprite m_sprUpgrade;

    private Sprite? m_sprUpgradeOrigin;

    public static TankSelectInfo? Instance { get; private set; }

    /// <summary>The kind on show.</summary>
    public int m_iIndex { get; private set; }

    private static ref long Coins => ref MyInfo.current.Info.iCoin;

    private ref Tag_TankInfo Shown => ref TankInfo.current.tank[m_iIndex];

    private int UpgradePrice => TankInfo.current.GetUpgradePrice(m_iIndex);

    private bool IsTopLevel => TankInfo.current.CheckMaxLevel(m_iIndex);

    /// <summary>Fills the panel, and ends whatever it was doing.</summary>
    /// <param name="bIgnoreTank">Leaves the model, the gauge, the damage and the health to the animation of a purchase.</param>
    public void SelectTank(int iIndex, bool bIgnoreTank)
    {
        StopAll();
        m_iIndex = iIndex;
        m_txtError.Alpha = m_imgWhite.Alpha = 0f;
        m_txtName.Text = TankTexts.Name(iIndex);
        m_txtDesc.Text = TankTexts.Description(iIndex);
        m_txtLevel.Text = TankTexts.Level(iIndex);
        m_txtMedal.SetNumber(Shown.iMedalCount);
        m_txtCoin.SetNumber(UpgradePrice);
        m_imgWakeUp.SetActive(Shown.bWakeup);
        ShowRank();
        ShowButtons();
        if (m_popupInfo.Node.IsOn)
            m_popupInfo.SetAvility(iIndex);
        if (bIgnoreTank)
            return;

        TankView.Instance?.ChangeTank(iIndex, bInit: true);
        ShowProgress();
    }

    public void Refresh() => SelectTank(GameInfo.current.iTankIndex, bIgnoreTank: false);

    public void RefreshCoinGem() => m_coin.Refresh();

    /// <summary>Opens or closes the popup with all the tank's stats.</summary>
    public void ClickInfo()
    {
        m_popupInfo.SetAvility(m_iIndex);
        m_popupInfo.Node.SetActive(!m_popupInfo.Node.IsOn);
    }

    /// <summary>Makes the tank on show the battle tank, and returns to the main menu.</summary>
    public void ClickSelect()
    {
        m_popupInfo.Node.SetActive(false);
        GameInfo.current.iTankIndex = m_iIndex;
        GameData.SaveGameInfo();
        SndUI.PlaySnd(SNDUI.SELECT_TANK);
        MenuMgr.Instance!.GoMenu();
    }

    protected override void OnCreate()
    {
        Instance = this;
        m_sprUpgradeOrigin = m_btnUpgrade.Image.Sprite;
        m_btnSelect.Clicked += ClickSelect;
        m_btnUpgrade.Clicked += ClickUpgrade;
        m_btnWakeup.Clicked += ClickWakeup;
    }

    protected override void OnEnable() => RefreshCoinGem();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void ShowRank()
    {
        var rank = TankInfo.current.GetRank(m_iIndex);
        m_txtRanking.SetNumber(rank);
        m_rankSlider.InitGage(TankInfo.GetRankMax(rank - 1), TankInfo.GetRankMax(rank), Shown.iMedalCount);
    }

    private void ShowButtons()
    {
        m_objLock.SetActive(!Shown.bUnlock);
        m_btnSelect.Node.SetActive(Shown.bUnlock);
        m_btnUpgrade.Node.SetActive(Shown.bUnlock && !IsTopLevel);
        m_btnWakeup.Node.SetActive(Shown is { iLevel: >= WakeupLevel, bWakeup: false });
        m_btnWakeup.Image.Color = Coins >= WakeupPrice ? Color.Red : Color.White;
        m_gage.Calm();
        TintUpgrade(0f);
    }

    /// <summary>Shows, as they stand, the numbers that an upgrade would animate.</summary>
    private void ShowProgress()
    {
        m_gage.Show(m_iIndex);
        m_txtDamage.Text = $"{Shown.fDamage:F0}";
        m_txtHealth.SetNumber(Shown.iHealth);
        ShowReadiness();
    }
}
