namespace Kestrune.Game;

/// <summary>The screen that reveals a newly unlocked tank. Once the tank is lit, a click closes it.</summary>
public sealed class UnlockTank : MyAction
{
    private const float CaptionSeconds = 0.3f;
    private const float FlashSeconds = 0.2f;
    private const float FanfareVolume = 0.5f;

    private static readonly Color brightestFlash = Color.White.WithAlpha(0.2f);

    public required TankUnlockView m_view;

    /// <summary>What lies behind the tank. The screen's own object is the canvas before it.</summary>
    public required Node m_camBack;
    public required Image m_maskEff;

    /// <summary>The captions, which fade in together.</summary>
    public required UiGroup m_txtUnlock;
    public required Label m_txtName;
    public required Label m_txtMotto;
    public required StarsMove m_star;

    private bool bEnableClose;

    /// <summary>Raised as the tank lights up.</summary>
    public event Action? Revealed;

    /// <summary>Unlocks a kind on this device and reveals it. Telling the back-end is the caller's business.</summary>
    public void UnlockedTank(int iIndex)
    {
        var hub = MenuMgr.Instance!;
        hub.m_Render_Menu_Tank.SetActive(false);
        hub.m_Render_Achive.SetActive(false);
        hub.m_Render_Unlock.SetActive(true);

        TankInfo.current.tank[iIndex].bUnlock = true;
        GameData.SaveTankInfo();

        SndUI.PauseMusicGame();
        m_camBack.SetActive(true);
        Node.SetActive(true);
        StopAll();
        bEnableClose = false;
        (m_txtName.Text, m_txtMotto.Text) = (TankTexts.Name(iIndex), TankTexts.Motto(iIndex));
        m_txtUnlock.Opacity = 0f;
        m_star.InitStar();
        m_maskEff.Color = Color.Clear;
        m_view.UnlockTank(iIndex, ShowEff);
        SndUI.PlaySnd(SNDUI.UNLOCK, FanfareVolume);
    }

    public void Hide()
    {
        bEnableClose = false;
        m_view.DeleteTank();
        var hub = MenuMgr.Instance!;
        hub.m_Render_Unlock.SetActive(false);
        if (hub.m_iCurMenuIndex is MenuIndex.Main or MenuIndex.KeyBox)
            hub.ClickBack();
        else if (hub.m_iCurMenuIndex == MenuIndex.Achievements)
            hub.m_Render_Achive.SetActive(true);

        Node.SetActive(false);
        m_camBack.SetActive(false);
        hub.ShowCoinGem();
        hub.CheckAll();
        SndUI.ResumeMusicGame();
    }

    /// <remarks>Late, so that the hub has let this frame's back key pass.</remarks>
    protected override void OnLateFrame()
    {
        if (bEnableClose && (Input.PointerWentDown || Input.BackWasPressed))
            Hide();
    }

    private void ShowEff()
    {
        FadeTo(m_txtUnlock.Node, 1f, CaptionSeconds);
        Run(TimeEff());
        Revealed?.Invoke();
    }

    private Steps TimeEff()
    {
        yield return Wait.For(Over.Seconds(FlashSeconds, t => m_maskEff.Color = Maths.Lerp(Color.Clear, brightestFlash, t)));
        m_star.InitStar();
        m_star.Show();
        yield return Wait.For(Over.Seconds(FlashSeconds, t => m_maskEff.Color = Maths.Lerp(brightestFlash, Color.Clear, t)));
        bEnableClose = true;
    }
}
