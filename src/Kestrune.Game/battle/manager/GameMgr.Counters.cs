namespace Kestrune.Game;

// The HUD's small numbers and its red flash.
public sealed partial class GameMgr
{
    private const float BlinkHoldSeconds = 0.1f;

    private static readonly Color blinkRed = Color.Red.WithAlpha(0.5f);
    private static readonly Color countBright = new(1f, 0.5f, 0.1f);
    private static readonly Color countRest = new(0.81f, 0f, 0.81f);

    /// <summary>The flash over the whole screen.</summary>
    public required Image m_blink;

    /// <summary>The left and the right side's tanks or goals, each on a plate of its own.</summary>
    public required Label[] m_txtGoal;

    /// <summary>The tanks that are left in the free-for-all, on a plate of its own.</summary>
    public required Label m_txtRemainTank;

    public required Label m_txtRespawnTime;

    public required BattleNotice m_notice;
    public required HurtGlow m_hurtGlow;

    /// <summary>The sign of a bad connection.</summary>
    public required Node m_Wifi;

    public void ShowWifiStat(bool bShow) => m_Wifi.SetActive(bShow);

    /// <summary>Flashes the screen red: briefly for a death, and longer for the last seconds of a capture.</summary>
    public void Blink(bool isLong = false)
    {
        m_blink.Color = blinkRed;
        m_blink.Enabled = true;
        FadeTo(m_blink.Node, 0f, isLong ? 0.2f : 0.1f, BlinkHoldSeconds, FuncComplete: Then(() => m_blink.Enabled = false));
    }

    /// <summary>Shows the seconds until the local tank comes back; a negative number hides them.</summary>
    public void SetRespawnTime(int iTime)
    {
        var count = m_txtRespawnTime.Node;
        count.SetActive(iTime >= 0);
        if (iTime < 0)
            return;

        m_txtRespawnTime.SetNumber(iTime);
        ScaleTo(count, new Vector3(1.2f), 0.1f, easeType: EaseAct.EaseSineOut);
        ScaleTo(count, Vector3.One, 0.1f, 0.2f, easeType: EaseAct.EaseSineOut);
        TintTo(count, countBright, 0.1f, easeType: EaseAct.EaseSineOut);
        TintTo(count, countRest, 0.1f, 0.2f, easeType: EaseAct.EaseSineOut);
    }

    private void RemainTank(bool bCheckShowDown)
    {
        var left = LiveTanks.Count(live => live.m_bLeft);
        var right = LiveTanks.Count() - left;
        if (Mode == GameMode.ThreeVsThree)
            ShowSideCounts(left, right);
        else if (Mode == GameMode.FreeForAll)
            ShowPlacing(left + right);

        if (bCheckShowDown && (Mode, left, right, left + right) is (GameMode.ThreeVsThree, 1, 1, _) or (GameMode.FreeForAll, _, _, 2))
            ShowDown();
    }

    private void ShowSideCounts(int left, int right)
    {
        m_txtGoal[0].SetNumber(left);
        m_txtGoal[1].SetNumber(right);
        foreach (var count in m_txtGoal)
            count.Node.Parent?.SetActive(true);
    }

    /// <summary>While the local tank lives, the number of tanks that are left is the worst that its placing can be.</summary>
    private void ShowPlacing(int count)
    {
        m_txtRemainTank.Text = $"{LocalizationManager.GetValue("REMAIN_TANK")}: {count}";
        m_txtRemainTank.Node.Parent?.SetActive(true);
        if (MyTank is not { m_bLive: true })
            return;
        GameResult.current.SetRank(count);
        Global.iRank = count;
    }
}
