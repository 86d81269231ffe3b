namespace Kestrune.Game;

// From whatever ends the battle to the results scene.
public sealed partial class GameMgr
{
    /// <summary>The usual wait between the end of the battle and its banner.</summary>
    public const float BannerDelaySeconds = 1f;

    /// <summary>What the result panel is told in place of a result when the connection is lost.</summary>
    public const int NoResult = -100;

    private const float LeaveDelaySeconds = 0.2f;
    private const float FinaleSeconds = 3f;
    private const float BannerSeconds = 4f;
    private const float MusicFadeSeconds = 1.5f;
    private const float BuzzerCheckSeconds = 0.1f;
    private const float LongestBuzzerBeaterSeconds = 6f;

    public required ResultGame m_result;

    /// <summary>The notice of a lost connection.</summary>
    public required Node m_txtNetwork;

    public bool m_bGameOver;

    /// <summary>The local result, as <see cref="Referee.Result"/> gives it.</summary>
    public int m_iWin;

    public bool m_bTimeOut;

    /// <summary>A ball that was thrown before the buzzer is in flight.</summary>
    public bool m_bBuzzerBeaterShoot;

    private bool m_bDisconnect;

    /// <summary>A death ended the battle, which another death may yet turn into an exchange.</summary>
    private bool m_bEndedByDeath;

    /// <summary>The leave button.</summary>
    public void ClickExit()
    {
        if (Network.IsMaster && Network.Players.Count > 1)
            Network.HandOverMaster();
        GameOver(m_iMyIndex, LeaveDelaySeconds);
    }

    /// <summary>Called on every client when the clock has run out.</summary>
    public void TimeOut()
    {
        if (m_bTimeOut)
            return;
        m_bTimeOut = true;

        switch (Mode)
        {
            case GameMode.RespawnTeams or GameMode.Capture:
                GameOver(m_iMyIndex);
                break;
            case GameMode.Ball:
                Run(TimeBuzzerBeater());
                break;
            case GameMode.Defence:
                if (m_BaseCamp is [{ } left, { } right])
                    GameOver(Math.Sign(left.m_fHealth - right.m_fHealth));
                break;
            default:
                StartRobotLaser();
                if (MyTank is { m_bLive: true })
                    m_notice.ShowLasers();
                break;
        }
    }

    /// <summary>The local client has lost its connection in mid-battle.</summary>
    public void ShowDisconnect()
    {
        m_bDisconnect = true;
        m_txtNetwork.SetActive(true);
        Global.bOutGame = true;
        foreach (var computer in LiveTanks.Where(other => other.m_bAI && Global.IsFriendRoom))
            computer.m_TankAI.DisCon();
        GameOver(m_iMyIndex);
    }

    /// <summary>Ends the battle; the first call decides.</summary>
    /// <param name="iIndex">The <see cref="Ending.Cause"/>.</param>
    /// <param name="fDelay">The wait before the banner.</param>
    public void GameOver(int iIndex, float fDelay = BannerDelaySeconds)
    {
        if (m_bGameOver)
            return;
        m_bGameOver = true;
        m_PlayStat = PLAYSTAT.GAMEOVER;
        m_btnExit.SetActive(false);

        var ending = Observe(iIndex);
        Global.iMyIndex = m_iMyIndex;
        Global.iWin = m_iWin = Referee.Result(ending);
        if (Mode == GameMode.FreeForAll && ending.IsAlive)
            Global.iRank = 1;
        if (ending.Capturer is not null)
            Array.ForEach(m_LaserRobot, robot => robot?.SendStartLaser());

        CheckMvp();
        Run(TimeMusicFadeout());
        Run(TimeGameOver(ending.Capturer is null ? fDelay : FinaleSeconds));
    }

    /// <summary>By the banner, every client has heard of both deaths of an exchange, and all of them call it a draw.</summary>
    private void ReviewExchange()
    {
        if (!m_bEndedByDeath || IsTutorial || Global.bOutGame || !Referee.IsExchange(Mode, LiveTanks.Select(live => live.m_iIndex)))
            return;
        Global.iWin = m_iWin = Referee.Drawn;
        CheckMvp();
    }

    private static Ending Observe(int cause) => new(Mode, m_iMyIndex, cause)
    {
        IsAlive = MyTank is { m_bLive: true },
        GoalsLeft = Global.iGoalLeft,
        GoalsRight = Global.iGoalRight,
        Capturer = Stage.Find<Elevator>() is { m_bCapture: true } point ? point.m_iCapture : null,
        IsCutOff = Global.bOutGame,
        HasPlayed = Global.bFire,
    };

    private void CheckMvp()
    {
        if (!Network.IsMaster || !Referee.KeepsScore(Mode))
            return;
        Global.iMVP = Referee.ChooseMvp(m_iWin, m_iMyIndex, Array.ConvertAll(TANKPLAYER.tank, entry => entry.fJumsu));
        MyTank?.SendMVP(Global.iMVP);
    }

    private Steps TimeBuzzerBeater()
    {
        SoundMgr.PlaySnd(SND_BASE.B_END_BUZZER, 1f, 0.1f);
        var deadline = Clock.Seconds + LongestBuzzerBeaterSeconds;
        do
            yield return Wait.Seconds(BuzzerCheckSeconds);
        while (m_bBuzzerBeaterShoot && Clock.Seconds < deadline);
        GameOver(m_iMyIndex);
    }

    private static Steps TimeMusicFadeout()
    {
        var volume = SoundMgr.Instance?.GetMusicVolume() ?? 0f;
        for (var elapsed = 0f; elapsed < MusicFadeSeconds; elapsed += Clock.FrameSeconds)
        {
            volume = Maths.Lerp(volume, 0f, elapsed / MusicFadeSeconds);
            SoundMgr.Instance?.SetMusicVolume(volume);
            yield return Wait.Frame;
        }

        SoundMgr.StopMusicGame();
        SoundMgr.Instance?.SetMusicVolume(SoundMgr.MusicVolume);
    }

    private Steps TimeGameOver(float fDelay)
    {
        if (!m_bDisconnect)
            yield return Wait.Seconds(fDelay);

        ReviewExchange();
        m_result.Node.SetActive(true);
        m_result.Win(m_bDisconnect ? NoResult : m_iWin);
        yield return Wait.Seconds(fDelay > 0f ? BannerSeconds : 0f);
        GoTitle(SceneIndex.Results);
    }
}
