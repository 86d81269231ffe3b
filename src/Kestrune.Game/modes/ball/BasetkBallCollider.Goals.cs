namespace Kestrune.Game;

// What the ball does to whatever it touches, and what follows a goal.
public sealed partial class BasetkBallCollider : IContactListener, ITriggerListener
{
    // The names by which the pieces of a hoop get their sounds.
    public const string LeftBoardName = "basketball_hoop";
    public const string RightBoardName = "basketball_hoop_2";
    public const string RingName = "NetStand";
    public const string NetName = "goal";

    private const int GoalsToWin = 2;
    private const float GoalScore = 10000f;
    private const float GoalReadySeconds = 4f;
    private const float GameOverSeconds = 2.5f;
    private const float ShellImpulse = 20f;
    private const float HoopVolume = 2f;
    private const float VoiceVolume = 1.3f;

    /// <summary>A goal is being handled.</summary>
    private bool m_bGaol;

    /// <summary>The deciding goal has been scored.</summary>
    private bool m_bGameOver;

    /// <summary>The ball has lately passed over a hoop. Only the master knows.</summary>
    private bool m_bGoalReady;

    private bool IgnoresContacts => m_bGameOver || m_bGaol;

    public void OnContactEnter(Contact contact) => CheckBall(contact.Other.Node);

    public void OnTriggerEnter(Collider other) => CheckBall(other.Node);

    /// <summary>A ball that already lies against a tank when it becomes free is that tank's.</summary>
    public void OnContactStay(Contact contact)
    {
        if (!IgnoresContacts && !m_bEquip && contact.Other.Node.Tag == Tags.Player)
            Offer(contact.Other.Node);
    }

    private void CheckBall(Node other)
    {
        if (IgnoresContacts)
            return;
        if (!m_bEquip)
            Bounce(other);
        if (Network.IsMasterOrOffline)
            WatchForGoal(other.Tag);
    }

    private void Bounce(Node other)
    {
        if (other.Tag == Tags.Player)
            Offer(other);
        else if (other.Tag == Tags.Bullet)
            m_rigid.AddImpulse((Node.Position - other.Position).Normalized * ShellImpulse);
        else if (HoopSound(other.Name) is { } sound)
            SoundMgr.PlaySnd(sound, HoopVolume, SoundThrottleSeconds);
        else if (other.Layer is not (Layers.ObjectWithTank or Layers.Bush))
            PlaySound(SND_BASE.B_BASKETBALL, QuietFalloff);
    }

    private static SND_BASE? HoopSound(string name) => name switch
    {
        LeftBoardName or RightBoardName => SND_BASE.B_BACKBOARD_HIT,
        RingName => SND_BASE.B_RING_HIT,
        NetName => SND_BASE.B_NET,
        _ => null,
    };

    private void Offer(Node tankBody)
    {
        if (Network.IsMasterOrOffline && tankBody.FindAbove<Tank>() is { m_bLive: true } tank)
            Network.Call(To.All, TakeBall, tank.m_iIndex);
    }

    /// <remarks>A window that is open is not lengthened by passing over a hoop again.</remarks>
    private void WatchForGoal(string tag)
    {
        if (!m_bGoalReady && tag == Tags.GoalReadyOk)
        {
            Stop(nameof(TimeReset));
            Run(TimeReset());
        }
        else if (m_bGoalReady && tag is Tags.Goal or Tags.GoalRight)
        {
            m_bGaol = true;
            m_bGoalReady = false;
            if (GameMgr.Instance is { m_bGameOver: false } game && (!game.m_bTimeOut || game.m_bBuzzerBeaterShoot))
                Network.Call(To.AllInOrder, CheckGoal, tag == Tags.Goal, m_iIndex);
        }
        else if (!m_bGoalReady && tag == Tags.Land)
        {
            GameMgr.Instance.m_bBuzzerBeaterShoot = false;
        }
    }

    private Steps TimeReset()
    {
        m_bGoalReady = true;
        yield return Wait.Seconds(GoalReadySeconds);
        m_bGoalReady = false;
    }

    /// <param name="bLeftGoal">The ball went into the left hoop, so the right side has scored.</param>
    /// <param name="iIndex">The scorer's seat.</param>
    [RemoteCall(From.Master)]
    private void CheckGoal(bool bLeftGoal, int iIndex)
    {
        if (!Seats.IsValid(iIndex) || m_bGameOver)
            return;

        Tank.SetJumsu(iIndex, GoalScore);
        m_bGaol = true;
        m_bGameOver = (bLeftGoal ? ++Global.iGoalRight : ++Global.iGoalLeft) >= GoalsToWin;
        var cheer = m_bGameOver ? SND_BASE.B_GOAL_VOICE2 : SND_BASE.B_GOAL_VOICE1;
        SoundMgr.PlaySnd(Seats.IsLeftHalf(GameMgr.m_iMyIndex) == bLeftGoal ? SND_BASE.B_OHNO : cheer, VoiceVolume, 1f);

        InitBall();
        foreach (var tank in GameMgr.tank.OfType<Tank>())
        {
            if (!m_bGameOver)
                tank.Respawn();
            else if (tank.m_bLeft == bLeftGoal)
                tank.BombTank(DeathKind.FallOut);
        }

        GameMgr.Instance.Goal(iIndex);
        GameMgr.Instance.m_bBuzzerBeaterShoot = false;
        if (m_bGameOver)
            After(GameOverSeconds - Network.Lag, () => GameMgr.Instance.GameOver(GameMgr.m_iMyIndex));
    }

    /// <summary>Lets the ball fall from where it scored.</summary>
    private void InitBall()
    {
        m_bEquip = true;
        Release(Vector3.Zero, AfterGoalSeconds);
        ClearCarrier();
    }
}
