namespace Kestrune.Game;

/// <summary>The drone that flies a tank into the free-for-all, and lets go at a tap, at a computer's whim or at the far side.</summary>
public sealed class DronTrain : MyAction
{
    private const float Speed = 15f;
    private const float TapFromDistance = 40f;
    private const float RightEndMargin = 10f;
    private const float LeftEndMargin = 30f;
    private const int FewestComputerSeconds = 3;
    private const int MostComputerSeconds = 11;
    private const float HaltSeconds = 1f;
    private const float ArmSeconds = 0.3f;
    private const float ArmDelaySeconds = 0.05f;
    private const float LiftSeconds = 0.5f;
    private const float LiftDelaySeconds = 1f;
    private const float PropellerVolume = 0.4f;

    private static readonly Vector3 leftArmOpen = new(0f, 0f, 70f);
    private static readonly Vector3 rightArmOpen = new(0f, 0f, -80f);
    private static readonly Vector3 lift = new(0f, 30f, 0f);

    public required Node m_propela;
    public required Node m_leftArm;
    public required Node m_rightArm;

    /// <summary>The tank that hangs under it, which sets this itself.</summary>
    public Tank? m_tank;

    /// <summary>The tank is computer-driven.</summary>
    public bool m_bAI;

    /// <summary>Flying with its tank.</summary>
    public bool m_bLive;

    private NetObject m_view = null!;
    private Speaker? m_sndLoop;
    private bool m_bLeft;
    private bool m_bDropped;

    /// <summary>A computer's timer has been started, which every client runs for itself.</summary>
    private bool m_bTimed;

    /// <summary>It carries a player, and has flown far enough for them to choose where they drop.</summary>
    public bool AwaitsTap => m_bLive && !m_bAI && DistanceInside(m_bLeft) > TapFromDistance;

    /// <summary>Starts the flight, or goes on with it under another driver. Called on every client.</summary>
    public void MoveDron(bool bLeft)
    {
        (m_bLeft, m_bLive) = (bLeft, true);
        m_bTimed |= m_bAI;
        if (m_bAI)
            After(Dice.Range(FewestComputerSeconds, MostComputerSeconds + 1), ForceDrop);
        if (m_sndLoop is { IsPlaying: false })
            m_sndLoop.Play();
    }

    /// <summary>Halts, and drops the tank a moment later.</summary>
    public void ForceDrop()
    {
        if (!m_bLive)
            return;
        m_bLive = false;
        Run(TimeDrop());
    }

    protected override void OnCreate()
    {
        m_view = Node.Get<NetObject>();
        if (GameSetting.current.bEffect)
            m_sndLoop = Node.Add(new Speaker { Clip = Catalog.Load<SoundClip>("sound/dron_propella"), Loops = true, Volume = 0f });
        if (m_view.SpawnData is [int seat, bool isComputer] && Seats.IsValid(seat) && GameMgr.dron[seat] is null)
            (m_bAI, GameMgr.dron[seat]) = (isComputer, this);
    }

    protected override void OnFrame()
    {
        Flight.Spin(m_propela);
        m_sndLoop?.Volume = GameMgr.GetVolume(Node.Position, PropellerVolume);
        if (m_bLive && m_view.IsMine)
            Fly();
    }

    // A drone that is removed early must not take its tank along.
    protected override void OnBeforeDestroy() => m_tank?.Drop();

    private void Fly()
    {
        Node.Position += Vector3.Right * ((m_bLeft ? Speed : -Speed) * Clock.FrameSeconds);
        var isAtFarSide = m_bLeft ? DistanceInside(left: false) < RightEndMargin : DistanceInside(left: true) < LeftEndMargin;
        if (isAtFarSide || (Input.PointerWentDown && AwaitsTap))
            ForceDrop();
    }

    /// <summary>How far the drone is inside the arena's left or right limit; null while there is no arena.</summary>
    private float? DistanceInside(bool left) =>
        (Node.Position.X - FollowCamera.Instance.m_trPos[left ? 0 : 1]?.Position.X) * (left ? 1f : -1f);

    private Steps TimeDrop()
    {
        yield return Wait.Seconds(HaltSeconds);
        if (m_bDropped)
            yield break;
        LetGo(ArmDelaySeconds);
        Network.Call(To.Others, DropTank);
    }

    /// <summary>Any client's timer may drop a computer's tank; a player's is dropped by its drone's owner alone.</summary>
    [RemoteCall]
    private void DropTank()
    {
        if (!m_bDropped && (m_bTimed || Network.Sender == m_view.Owner))
            LetGo(armDelay: 0f);
    }

    private void LetGo(float armDelay)
    {
        (m_bDropped, m_bLive) = (true, false);
        m_sndLoop?.Stop();
        RotateTo(m_leftArm, leftArmOpen, ArmSeconds, armDelay, easeType: EaseAct.EaseElasticOut);
        RotateTo(m_rightArm, rightArmOpen, ArmSeconds, armDelay, easeType: EaseAct.EaseElasticOut);
        m_tank?.Drop();

        // Every client lifts its own copy, so that the drone also goes when its owner leaves meanwhile.
        Node.Find<PoseSync>()?.Enabled = false;
        MoveBy(Node, lift, LiftSeconds, LiftDelaySeconds + armDelay, 0, EaseAct.EaseSineIn, Then(m_view.DestroyEverywhere));
    }
}
