namespace Kestrune.Game;

/// <summary>
/// The actor of one seat: the local player's tank, another player's, or a computer's. Every client runs the same code for
/// every tank; only the owner drives it, changes its health and declares it dead. The kinds override the virtual operations.
/// </summary>
public partial class Tank : NetComponent
{
    /// <summary>The names of the two colliders that can be hit.</summary>
    public const string BodyName = "tank_body", HeadName = "tank_head";

    /// <summary>The seat.</summary>
    public int m_iIndex;

    /// <summary>The <see cref="TankKind"/>.</summary>
    public int m_iTankType;
    public string m_strName = "";
    public int m_iLevel;

    /// <summary>The owner's world ranking with this kind; 0 for a computer.</summary>
    public int m_iRanking;

    /// <summary>The actor number of the player whose tank it is.</summary>
    public int m_iActorNumber;

    /// <summary>The left side faces +x, the right side -x.</summary>
    public bool m_bLeft;

    public bool m_bAI;
    public bool m_bLive;

    /// <summary>Awakened.</summary>
    public bool m_bWakeupPower;

    public Body m_rigid = null!;
    public TankAI m_TankAI = null!;

    /// <summary>The floating bar, which also keeps the ammo.</summary>
    public TankEnergyInfo m_Energy = null!;

    /// <summary>The muzzle.</summary>
    public Node m_hole = null!;

    /// <summary>The model's parts, in the order of their numbers.</summary>
    public TankPart[] m_parts = [];

    protected Tag_TankInfo m_TankInfo;

    /// <summary>The model, in which the kinds look for their moving pieces.</summary>
    protected Node m_model = null!;

    protected TankSkin m_skin = null!;

    public Tag_TankInfo tankinfo => m_TankInfo;

    public Node Head => m_parts[1].Node;

    public Node Turret => m_parts[2].Node;

    public Node Barrel => m_parts[3].Node;

    /// <summary>+1 on the left side and -1 on the right: the sign of x in the direction that the tank faces.</summary>
    public int SideSign => m_bLeft ? 1 : -1;

    /// <summary>The sideways push that the tank's blasts and flames give an object.</summary>
    public float MuzzlePush => 0.1f * m_hole.Forward.X;

    /// <summary>The local player's tank, even while a computer stands in.</summary>
    public bool IsLocalSeat => m_iIndex == GameMgr.m_iMyIndex;

    /// <summary>The local player's tank, in their own hands.</summary>
    public bool IsPlayers => IsLocalSeat && !m_bAI;

    public bool IsStealthed => m_iTankType == TankKind.Stealth && m_bUsingSkill;

    /// <summary>Stunned or in a bubble: it can neither drive, aim nor fire.</summary>
    public bool IsHelpless => m_bStun || m_bBubble;

    private Quaternion SideRotation => Quaternion.FromEuler(0f, 90f * SideSign, 0f);

    /// <summary>Where the head looks.</summary>
    public Vector3 GetForward() => Head.Forward;

    protected override void OnFrame()
    {
        if (!m_bLive)
        {
            RespawnWhenDue();
            return;
        }

        m_Energy.SetHealth(m_fHealth);
        if (CheckBomb() || IsHelpless)
            return;

        if (IsMine)
        {
            LimitRotate();
            AimWithStick();
        }
        else
        {
            FollowStream();
        }

        SubTurretRotation();
    }

    protected override void OnLateFrame()
    {
        if (m_bOnline && !IsPlayers)
            CheckHide2();
        RotateObject();
        GetFillMissileGage();
    }

    /// <summary>Called every frame after aiming, for kinds with further pieces that follow the turret.</summary>
    protected virtual void SubTurretRotation()
    {
    }

    /// <summary>Called at the end of every frame, for kinds with pieces that turn by themselves.</summary>
    protected virtual void RotateObject()
    {
    }

    /// <summary>Called at the end of every frame, for kinds that show their ammo on the model.</summary>
    protected virtual void GetFillMissileGage()
    {
    }

    /// <summary>Plays a sound as loud as its distance allows, at most once in <paramref name="throttle"/> seconds.</summary>
    protected void PlaySound(SND_BASE sound, float volume = 1f, float throttle = 0.1f, float falloff = GameMgr.UsualFalloff) =>
        SoundMgr.PlaySnd(sound, GameMgr.GetVolume(Node.Position, volume, falloff), throttle);

    /// <summary>Makes an effect that waits, switched off, for its moment.</summary>
    protected static Node MakeEffect(string path, Node? parent = null)
    {
        var effect = Catalog.Template(path).Build();
        effect.SetActive(false);
        return parent is null ? Stage.Add(effect) : parent.AddChild(effect);
    }

    /// <summary>Starts a timed state afresh.</summary>
    protected void Restart(string name, Steps steps)
    {
        Stop(name);
        Run(steps);
    }
}
