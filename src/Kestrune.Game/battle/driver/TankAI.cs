namespace Kestrune.Game;

/// <summary>
/// The computer driver of a tank. It plays through the operations that a player's controls use, and thinks only on the
/// client that owns the tank. Every tank has one, enabled while the tank is computer-driven.
/// </summary>
public sealed partial class TankAI : Component
{
    public const float StartDelaySeconds = 2f;

    private const int FriendRoomLevels = 4;
    private const float MoodSeconds = 15f;

    private Tank m_myTank = null!;
    private int m_iAILevel;
    private bool m_bJumper;
    private bool m_bJumpTankMode;
    private bool m_bMasterPlay;
    private bool m_bDisconnect;

    private DriverLevel Level => DriverLevel.All[m_iAILevel];

    private float X => Node.Position.X;

    /// <summary>The modes in which drivers hop about and rest between their shots.</summary>
    private static bool IsPlainFight => GameMgr.Mode is GameMode.Duel or GameMode.ThreeVsThree or GameMode.FreeForAll;

    /// <summary>Begins to think after a delay, once the tank lives and the battle is on.</summary>
    public void StartAI(float fDelay)
    {
        m_bMasterPlay = true;
        m_fTimeCheckHead = OverheadCheckSeconds;
        FindModeObjects();
        Run(TimeStart(fDelay));
    }

    public void StopAI()
    {
        StopThinking();
        m_bStartSkill = false;
        m_bAvailableSkill = false;
    }

    /// <summary>Stops the driver for the rest of the battle, because the connection is lost.</summary>
    public void DisCon()
    {
        m_myTank.m_iDirect = 0;
        m_bDisconnect = true;
        StopAll();
    }

    protected override void OnCreate()
    {
        m_myTank = Node.Get<Tank>();
        m_fJumpTime = Dice.Range(3, 10);
        m_bJumpTankMode = Dice.OneIn(3);
        m_iAiMode = (TargetHabit)Dice.Range(0, Enum.GetValues<TargetHabit>().Length);
        m_iAILevel = Global.IsFriendRoom ? Dice.Range(0, FriendRoomLevels) : DriverLevel.ForMedals(MyInfo.current.Info.iTotalMedalCount);
        m_bJumper = m_iAILevel == DriverLevel.Top && Dice.OneIn(5);
    }

    protected override void OnFrame()
    {
        if (m_bDisconnect)
            return;
        CheckSkillGage();
        if (IsStaying)
            m_myTank.m_iDirect = 0;
    }

    protected override void OnLateFrame()
    {
        if (m_bDisconnect || !m_myTank.m_bLive)
            return;

        JumpAtRandom();
        if (Network.IsConnected)
            FollowOwnership();
        m_fTimeRotateLimit += Clock.FrameSeconds;
        m_fTimeCheckHead += Clock.FrameSeconds;
        JumpWhenStuck();
    }

    /// <summary>Computer tanks belong to the master client, so their drivers move with that role.</summary>
    private void FollowOwnership()
    {
        var drivesHere = Network.IsMaster && m_myTank.IsMine;
        if (drivesHere && !m_bMasterPlay)
            StartAI(StartDelaySeconds);
        else if (!drivesHere && m_bMasterPlay)
            StopThinking();

        if (drivesHere)
            m_myTank.CheckRotate(m_vRotate.XY);
    }

    private void StopThinking()
    {
        StopAll();
        m_bMasterPlay = false;
        m_bThinking = false;
        m_missile.Clear();
    }

    private Steps TimeStart(float fDelay)
    {
        yield return Wait.Seconds(fDelay);
        yield return Wait.Until(() => m_myTank.m_bLive && GameMgr.Instance.m_bCheckStartGame);

        ListEnemies();
        DrawMood();
        SkillStartTime();
        Run(Think());
        Run(ChangeMoods());
    }

    private Steps ChangeMoods()
    {
        while (true)
        {
            yield return Wait.Seconds(MoodSeconds);
            DrawMood();
            if (IsPlainFight)
            {
                m_iFrogCount = 0;
                m_bFrogMode |= Dice.OneIn(3);
            }
        }
    }

    private void DrawMood()
    {
        m_bCloseIn = Dice.OneIn(2);
        m_fSearchAngle = Dice.Range(1.5f, 2.5f);
    }
}
