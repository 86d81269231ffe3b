namespace Kestrune.Game;

/// <summary>The main menu's carousel. Its arrows choose the battle tank, a drag spins it, and a click opens the collection.</summary>
public sealed class tank_menu : TankSelectView
{
    private const float GaugeSeconds = 0.5f;

    private static readonly Color topLevelColor = Color.FromBytes(255, 160, 0);

    public required ExpGauge m_gage;
    public required Label m_txtName;
    public required Label m_txtLevel;
    public required Label m_txtMedal;
    public required Node m_imgWakeUp;

    public int m_iTankIndex { get; private set; }

    /// <summary>Shows the battle tank again; with <paramref name="bProgress"/> its gauge runs up from nothing.</summary>
    public void Refresh(bool bProgress)
    {
        StopSpin();
        m_iTankIndex = Math.Max(GameInfo.current.iTankIndex, 0);
        if (Node.IsActive)
            CreateTank2(bProgress);
    }

    /// <summary>Steps back or forward to the next tank that the player owns, and makes it the battle tank.</summary>
    public void OnClickNextTank(int iDirect)
    {
        int[] owned = [.. Enumerable.Range(0, Global.MAX_TANK).Where(kind => TankInfo.current.tank[kind].bUnlock)];
        m_iTankIndex = iDirect < 0
            ? owned.LastOrDefault(kind => kind < m_iTankIndex, owned.LastOrDefault())
            : owned.FirstOrDefault(kind => kind > m_iTankIndex, owned.FirstOrDefault());
        if (m_iTankIndex != GameInfo.current.iTankIndex)
            CreateTank2(bProgress: true);

        GameInfo.current.iTankIndex = m_iTankIndex;
        GameData.SaveGameInfo();
    }

    public void GoTankSelect(bool bForce)
    {
        if (!m_bDown && !bForce)
            return;
        SndUI.PlaySnd(SNDUI.CLICK);
        MenuMgr.Instance!.ClickTankSelect();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        GoTankSelect(bForce: false);
        base.OnPointerUp(pointer);
    }

    /// <remarks>Not every way back to the main menu refreshes it, and the language or the tank may have changed meanwhile.</remarks>
    protected override void OnEnable()
    {
        if (HasStarted)
            Refresh(bProgress: false);
    }

    protected override void OnFirstFrame() => Refresh(bProgress: true);

    protected override void OnLateFrame()
    {
        if (m_gage.IsFull)
            Pulse.Breathe(m_gage.m_imgFill);
    }

    private void CreateTank2(bool bProgress)
    {
        StopAll();
        TankView.Instance?.ChangeTank(m_iTankIndex, bInit: false);

        var tank = TankInfo.current.tank[m_iTankIndex];
        var isTopLevel = TankInfo.current.CheckMaxLevel(m_iTankIndex);
        m_txtName.Text = TankTexts.Name(m_iTankIndex);
        (m_txtLevel.Text, m_txtLevel.Color) = (TankTexts.Level(m_iTankIndex), isTopLevel ? topLevelColor : Color.White);
        m_txtMedal.SetNumber(tank.iMedalCount);
        m_imgWakeUp.SetActive(tank.bWakeup);

        var shownExp = bProgress ? 0 : (int)m_gage.m_slider.Value;
        m_gage.Show(m_iTankIndex);
        m_gage.m_txtGage.Text = $"{tank.iExp}/<color=red>{(int)m_gage.m_slider.Max}</color>";
        if (isTopLevel)
            return;
        if (m_gage.IsFull)
            m_gage.m_imgLevelup.SetActive(true);
        else
            Run(TimeGage(shownExp, tank.iExp));
    }

    private Steps TimeGage(int from, int iExp)
    {
        var slider = m_gage.m_slider;
        slider.Value = from;
        for (var elapsed = Clock.FrameSeconds; slider.Value <= iExp - 1; elapsed += Clock.FrameSeconds)
        {
            slider.Value = Maths.Lerp(slider.Value, iExp, elapsed / GaugeSeconds);
            yield return Wait.Frame;
        }

        slider.Value = iExp;
    }
}
