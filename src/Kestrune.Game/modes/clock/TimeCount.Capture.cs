namespace Kestrune.Game;

// The capture game's second clock: how long the side that holds the point must still hold it.
public sealed partial class TimeCount
{
    private const float CaptureSeconds = 40f;
    private const int WarningSeconds = 5;
    private const float AlarmEverySeconds = 1.5f;

    private static readonly Color warningColor = Color.FromBytes(200, 20, 10);

    /// <summary>The label, on a plate that appears with the first capture.</summary>
    public required Label m_CaptureTime;

    /// <summary>The seconds left.</summary>
    public float m_fCaptureTime = CaptureSeconds;

    private bool m_bCpatureTime;
    private bool m_bCaptureLeft;
    private bool m_bShowLaserEffect;
    private int m_iOldSec;
    private float m_fLimitTime;
    private Speaker? m_sndMain;

    /// <summary>Starts the clock afresh. Called on every client when a side has taken the point.</summary>
    public void InitCaptureTime(bool bLeft)
    {
        m_bCpatureTime = true;
        m_bCaptureLeft = bLeft;
        m_fCaptureTime = CaptureSeconds;
        ShowCaptureTime();
        EndWarning();
    }

    private void LoadSound() => m_sndMain ??= Node.Add(new Speaker { Clip = Catalog.Load<SoundClip>("sound/capture/alram2") });

    private void SetCaptureTime()
    {
        if (!m_bCpatureTime)
            return;
        if (Network.IsMaster)
            m_fCaptureTime -= Clock.FrameSeconds;
        m_fCaptureTime = MathF.Max(m_fCaptureTime, 0f);
        ShowCaptureTime();

        if (m_fCaptureTime == 0f)
        {
            RunOut();
            m_sndMain?.Stop();
        }
        else if (m_fCaptureTime < WarningSeconds)
        {
            Warn((int)m_fCaptureTime);
        }
        else
        {
            EndWarning();
        }
    }

    private void ShowCaptureTime() => Write(m_CaptureTime, $"{(int)m_fCaptureTime % 60:D2}:{(int)(m_fCaptureTime * 100f % 100f):D2}");

    /// <summary>The side that is about to win hears the seconds beep; the other gets the alarm and a red screen.</summary>
    private void Warn(int second)
    {
        ShowRobotGlow(true);
        m_CaptureTime.Color = warningColor;

        var isLosing = Seats.IsLeftHalf(GameMgr.m_iMyIndex) != m_bCaptureLeft;
        m_fLimitTime += Clock.FrameSeconds;
        if (isLosing && m_fLimitTime > AlarmEverySeconds)
        {
            m_fLimitTime = 0f;
            if (GameSetting.current.bEffect)
                m_sndMain?.Play();
        }

        if (second == m_iOldSec)
            return;
        m_iOldSec = second;
        Pulse(m_CaptureTime, Color.Red);
        if (isLosing)
            GameMgr.Instance.Blink(isLong: true);
        else
            SoundMgr.PlaySnd(SND_BASE.BEEP);
    }

    /// <remarks>Repeated every frame, since a pulse or a record from before the point changed hands may still turn up.</remarks>
    private void EndWarning()
    {
        m_CaptureTime.Color = Color.White;
        ShowRobotGlow(false);
        m_sndMain?.Stop();
    }

    private void ShowRobotGlow(bool show)
    {
        if (show == m_bShowLaserEffect)
            return;
        m_bShowLaserEffect = show;
        foreach (var robot in GameMgr.Instance.m_LaserRobot)
            robot?.ShowEffect(show);
    }
}
