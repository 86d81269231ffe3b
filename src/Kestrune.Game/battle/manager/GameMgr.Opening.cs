namespace Kestrune.Game;

// The start of play. None of it depends on who drives which tank by then.
public sealed partial class GameMgr
{
    private const float CampDefenceDelaySeconds = 5f;

    /// <summary>All tanks are there.</summary>
    public bool m_bLoadingCompleted;

    /// <summary>The start of play has been set for a moment from now, or is past.</summary>
    public bool m_bCheckStartGame;

    /// <summary>Play has started, and the controls listen.</summary>
    public bool m_bStartGame;

    /// <summary>Lifts the cover and sets the mode's pieces going.</summary>
    public void BeginPlay()
    {
        FollowCamera.Instance.Search();
        SettingMode();
        RemainTank(bCheckShowDown: false);
        Stage.Find<LogoDesc>()?.HideLogo();
        ShowRanker();
        m_notice.ShowGoal(Mode, GameMode.IsLeftSeat(Mode, m_iMyIndex));
    }

    /// <summary>Has the master start the laser robots on every client.</summary>
    public void StartRobotLaser() => LauncherBoxing.Instance?.StartRobotLaser();

    private void SettingMode()
    {
        switch (Mode)
        {
            case GameMode.ThreeVsThree or GameMode.RespawnTeams or GameMode.Ball:
                ShowSideCounts(0, 0);
                break;
            case GameMode.FreeForAll:
                foreach (var carried in LiveTanks)
                    carried.TakeOff();
                break;
            case GameMode.Capture:
                StartRobotLaser();
                break;
            case GameMode.Defence:
                StartCamps();
                break;
        }
    }

    private void StartCamps()
    {
        ShowCampBars(true);
        foreach (var camp in Stage.FindAll<BaseCamp>())
        {
            camp.StartDefence(CampDefenceDelaySeconds);
            m_BaseCamp[camp.m_bLeft ? 0 : 1] = camp;
        }
    }
}
