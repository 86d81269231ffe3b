namespace Kestrune.Game;

/// <summary>The battle's countdown. The master counts and the others follow, but each client calls the time-out for itself.</summary>
public sealed partial class TimeCount : NetComponent, IStreamed
{
    /// <summary>What <see cref="SetTime"/> takes to mean that the time stays as it is.</summary>
    public const int KeepTime = -100;

    /// <summary>The time of the modes with respawning, which is the most that the clock ever shows.</summary>
    public const int LongBattleSeconds = 120;

    private const int DuelSeconds = 60;
    private const int BrawlSeconds = 30;
    private const int PulseFromSeconds = 9;
    private const int BeepFromSeconds = 4;
    private const float PulseSeconds = 0.1f;
    private const float PulseHoldSeconds = 0.2f;
    private const float PulseScale = 1.2f;

    private static readonly Color pulseColor = new(1f, 0.5f, 0.1f);

    /// <summary>The label, on a plate that appears with the first value.</summary>
    public required Label m_MainTime;

    /// <summary>The seconds left.</summary>
    public int m_iTimeCount = DuelSeconds;

    private bool m_bStartGame;
    private int m_iFrames;
    private int? m_iOldtime;

    public static TimeCount? Instance { get; private set; }

    public void SetTime(int iTime)
    {
        if (iTime == KeepTime)
            return;
        m_iTimeCount = iTime;
        if (GameMgr.Mode == GameMode.Capture)
            LoadSound();
        SetTimeCount(iTime);
    }

    /// <summary>Sets the time with which the mode begins. A friend room's mode is only known once the scene has opened.</summary>
    public void WindForMode() => m_iTimeCount = GameMgr.Mode == GameMode.Duel ? DuelSeconds : BrawlSeconds;

    public void StartTime() => m_bStartGame = true;

    /// <summary>Stops both clocks.</summary>
    public void StopTime() => m_bStartGame = false;

    public void Stream(StateStream state)
    {
        state.Sync(ref m_iTimeCount);
        state.Sync(ref m_fCaptureTime);
        m_iTimeCount = Math.Min(m_iTimeCount, LongBattleSeconds);
    }

    protected override void OnCreate()
    {
        Instance = this;
        WindForMode();
    }

    protected override void OnDestroy() => Instance = null;

    protected override void OnFrame()
    {
        if (!m_bStartGame)
            return;
        if (Network.IsMasterOrOffline && ++m_iFrames % Clock.FramesPerSecond == 0)
            m_iTimeCount--;
        if (m_iTimeCount <= 0)
        {
            m_iTimeCount = 0;
            RunOut();
        }

        SetTimeCount(m_iTimeCount);
        SetCaptureTime();
    }

    /// <summary>Swells a label and turns it orange for a moment, after which it settles into a colour.</summary>
    private static void Pulse(Label label, Color settled)
    {
        var (tweens, node) = (GameMgr.Instance, label.Node);
        tweens.ScaleTo(node, new Vector3(PulseScale), PulseSeconds, easeType: EaseAct.EaseSineOut);
        tweens.ScaleTo(node, Vector3.One, PulseSeconds, PulseHoldSeconds, easeType: EaseAct.EaseSineOut);
        tweens.TintTo(node, pulseColor, PulseSeconds, easeType: EaseAct.EaseSineOut);
        tweens.TintTo(node, settled, PulseSeconds, PulseHoldSeconds, easeType: EaseAct.EaseSineOut);
    }

    private static void Write(Label label, string text)
    {
        label.Text = text;
        label.Node.Parent?.SetActive(true);
    }

    private void RunOut()
    {
        StopTime();
        GameMgr.Instance.TimeOut();
    }

    private void SetTimeCount(int iTime)
    {
        if (iTime == m_iOldtime)
            return;
        m_iOldtime = iTime;
        Write(m_MainTime, $"{iTime / 60:D2} : {iTime % 60:D2}");
        if (iTime <= BeepFromSeconds)
            SoundMgr.PlaySnd(SND_BASE.BEEP, 1f, 0.2f);
        if (iTime <= PulseFromSeconds)
            Pulse(m_MainTime, Color.White);
    }
}
