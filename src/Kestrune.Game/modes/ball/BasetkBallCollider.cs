namespace Kestrune.Game;

/// <summary>The ball of the ball game. The master decides who takes it and what is a goal; every client carries that out alike.</summary>
public sealed partial class BasetkBallCollider : NetComponent, IStreamed
{
    private const float LostBelowY = -30f;
    private const float ReleaseSeconds = 0.1f;
    private const float AfterGoalSeconds = 3f;
    private const float GrabEffectScale = 0.8f;
    private const float QuietFalloff = 0.005f;
    private const float SoundThrottleSeconds = 0.1f;

    /// <summary>In radians per second. It is always backspin, so that neither side's throws bounce better.</summary>
    private const float Spin = 7f;

    private static readonly Vector3 aboveCentre = new(0f, 20f, GameMgr.PlaneZ);
    private static readonly Vector3 underDrone = new(0f, -2.6f, 0f);
    private static readonly Vector3 inHand = new(0f, 0f, 0.02f);

    public required TrailRenderer m_trail;
    public required Emitter m_particle;

    /// <summary>Shown where the ball is taken. It switches itself off.</summary>
    public required Node m_effect;

    /// <summary>Held by a tank or the drone, or not free yet.</summary>
    public bool m_bEquip;

    /// <summary>The seat that took the ball last, and so scores with it.</summary>
    public int m_iIndex;

    public Body m_rigid = null!;

    private Collider m_col = null!;
    private BodySync m_RigidbodyView = null!;
    private Vector3 m_Scale;

    public static BasetkBallCollider? Instance { get; private set; }

    /// <summary>Hangs the ball under its drone.</summary>
    public void InitDronBall(Node t)
    {
        m_col.Enabled = false;
        Attach(t, underDrone);
        Node.Rotation = Quaternion.Identity;
    }

    /// <summary>Throws the carried ball, on every client.</summary>
    public void FireBall(Vector3 force, bool bSkill) => Network.Call(To.AllInOrder, FireMultiBall, force, bSkill);

    /// <summary>Lets go of the ball without a throw. Every client calls it for itself.</summary>
    public void DropBall(Vector3 force)
    {
        Release(force, ReleaseSeconds);
        ShowFlight(true);
    }

    public void Stream(StateStream state) => state.Sync(ref GameMgr.Instance.m_bBuzzerBeaterShoot);

    protected override void OnCreate()
    {
        Instance = this;
        m_rigid = Node.Get<Body>();
        m_col = Node.Get<Collider>();
        m_RigidbodyView = Node.Get<BodySync>();
        m_Scale = Node.LocalScale;
        Global.iGoalLeft = Global.iGoalRight = 0;
        m_effect.SetParent(null);
        m_effect.LocalScale = new Vector3(GrabEffectScale);
    }

    protected override void OnFirstFrame() => BallDirection.Instance?.Setup(this);

    protected override void OnLateFrame()
    {
        if (Node.Position.Y >= LostBelowY || Node.Parent is not null)
            return;
        ShowFlight(false);
        Node.Position = aboveCentre;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    [RemoteCall(From.Master)]
    private void TakeBall(int iIndex)
    {
        if (GameMgr.TankAt(iIndex) is not { m_bLive: true, m_ObjGrabBall: { } hand } tank)
            return;

        ShowFlight(false);
        PlaySound(SND_BASE.B_GRAB, QuietFalloff);
        ClearCarrier();
        m_iIndex = iIndex;
        m_col.IsTrigger = true;
        tank.TakeBall(this);
        Attach(hand, inHand);
        m_effect.Position = Node.Position;
        m_effect.SetActive(true);
    }

    /// <remarks>All shots go by way of the master, and so do all throws.</remarks>
    [RemoteCall(From.Master)]
    private void FireMultiBall(Vector3 force, bool bSkill)
    {
        if (m_bGaol)
            return;
        if (!GameMgr.Instance.m_bTimeOut)
            GameMgr.Instance.m_bBuzzerBeaterShoot = true;

        DropBall(force);
        PlaySound(SND_BASE.B_SHOT, GameMgr.UsualFalloff);
        if (GameMgr.TankAt(m_iIndex) is not { } thrower)
            return;
        if (bSkill)
            thrower.RestoreSiren();
        thrower.BasketballShoot();
    }

    /// <summary>Takes the ball from whichever tank believes that it holds it.</summary>
    private static void ClearCarrier()
    {
        foreach (var tank in GameMgr.tank)
            tank?.LoseBall();
    }

    private void Attach(Node holder, Vector3 place)
    {
        Stop(nameof(TimeDelay));
        m_bEquip = true;
        m_rigid.IsKinematic = true;
        m_RigidbodyView.Enabled = false;
        Node.SetParent(holder);
        (Node.LocalPosition, Node.LocalRotation) = (place, Quaternion.Identity);
    }

    private void Release(Vector3 velocity, float secondsUntilFree)
    {
        // A turret that is swinging round holds the ball outside the battle plane, to which nothing would bring it back.
        Node.SetParent(null);
        (Node.Position, Node.Rotation, Node.LocalScale) = (Node.Position with { Z = GameMgr.PlaneZ }, Quaternion.Identity, m_Scale);
        (m_col.Enabled, m_col.IsTrigger) = (true, false);
        m_rigid.IsKinematic = false;
        m_rigid.Velocity = velocity with { Z = 0f };
        m_rigid.AngularVelocity = Vector3.Forward * (Spin * MathF.Sign(velocity.X));
        m_RigidbodyView.Enabled = true;

        Stop(nameof(TimeDelay));
        Run(TimeDelay(secondsUntilFree));
    }

    private Steps TimeDelay(float fDelay)
    {
        yield return Wait.Seconds(fDelay);
        m_bGaol = m_bEquip = false;
    }

    private void ShowFlight(bool flies)
    {
        m_trail.Enabled = flies;
        if (flies)
            m_particle.Play();
        else
            m_particle.Stop();
    }

    private void PlaySound(SND_BASE sound, float falloff) =>
        SoundMgr.PlaySnd(sound, GameMgr.GetVolume(Node.Position, 1f, falloff), SoundThrottleSeconds);
}
