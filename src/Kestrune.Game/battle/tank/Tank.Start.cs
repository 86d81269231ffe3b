namespace Kestrune.Game;

// The handshake that starts play at the same moment on every client.
public partial class Tank
{
    private const float StartSeconds = 1f;

    /// <summary>A master who is left alone before the start plays on only with this many computers, or with one in a duel.</summary>
    private const int ComputersToPlayOn = 5;

    private static readonly Vector3[] captureGems =
        [new(0f, 7f, GameMgr.PlaneZ), new(-10f, 7f, GameMgr.PlaneZ), new(10f, 7f, GameMgr.PlaneZ)];

    /// <summary>The set-up is done.</summary>
    public bool m_bReady;

    /// <summary>Starts music, clock and skill gauge. The camera calls it on the tank that it follows.</summary>
    public void StartPlayGame()
    {
        GameMgr.Instance.m_bStartGame = true;
        SoundMgr.PlayMusicGame();
        if (GameMode.HasRespawn(GameMgr.Mode))
            TimeCount.Instance?.SetTime(TimeCount.LongBattleSeconds);
        if (GameMgr.Mode == GameMode.Capture && Network.IsMaster)
            Array.ForEach(captureGems, CreateGem);
        if (GameMgr.IsTutorial)
            return;

        TimeCount.Instance?.StartTime();
        if (m_bAI)
            m_TankAI.SkillStartTime();
        if (IsLocalSeat)
            Skill.Instance.StartTime();
    }

    /// <summary>Starts play without asking anybody, because the master is the only player.</summary>
    public void ReadyMultiGameWithAI(float fDelay)
    {
        var game = GameMgr.Instance;
        if (game.m_bCheckStartGame)
            return;
        game.m_bCheckStartGame = true;
        Run(TimeReady(fDelay));
    }

    /// <summary>Called on the master's own tank after a player left. Dead computers need nothing: their new owner respawns them.</summary>
    public void CheckMastarSetting()
    {
        if (Network.Players.Count > 1)
            return;

        var computers = GameMgr.tank.OfType<Tank>().Where(other => other.m_bAI).ToList();
        var isDuel = GameMgr.Mode == GameMode.Duel;
        if (GameMgr.Instance.m_bCheckStartGame)
            computers.ForEach(computer => computer.Remove_AI_Wifi());
        else if (computers.Count >= (isDuel ? 1 : ComputersToPlayOn))
            ReadyMultiGameWithAI(isDuel ? StartSeconds : 0f);
        else
            GameMgr.Instance.GoTitle(SceneIndex.Menus);
    }

    private static Steps TimeReady(float fDelay)
    {
        GameMgr.Instance.m_bLoadingCompleted = true;
        yield return Wait.Seconds(fDelay);
        GameMgr.Instance.BeginPlay();
    }

    private void JoinBattle()
    {
        if (!m_bOnline)
            StartPlayGame();
        else if (Network.IsMaster && IsPlayers && LauncherBoxing.Instance is { m_bPlayWithAI: true } launcher)
            FillEmptySeats(launcher);
    }

    private void FillEmptySeats(LauncherBoxing launcher)
    {
        if (Network.Players.Count == 1)
            ReadyMultiGameWithAI(StartSeconds);
        for (var seated = Network.Players.Count; seated < launcher.maxPlayersPerRoom; seated++)
            launcher.CreateAI();
    }

    private static void CheckReadyAll()
    {
        var game = GameMgr.Instance;
        if (!Network.IsMaster || game.m_bLoadingCompleted || GameMgr.MyTank is not { } own)
            return;
        if (Array.Exists(GameMgr.tank, static other => other is { m_bReady: false }))
            return;

        game.m_bLoadingCompleted = true;
        Network.Call(To.AllInOrder, own.ReadyMultiGame);
    }

    [RemoteCall(From.Master)]
    private void ReadyMultiGame() => ReadyMultiGameWithAI(StartSeconds - Network.Lag);
}
