namespace Kestrune.Game;

/// <summary>
/// One shot. The master creates it from a <see cref="ShellSpawn"/>; every client then flies its own copy, finds its own contacts and
/// damages the tanks that it owns. The master alone decides what shells do to each other and to objects, and deletes it.
/// </summary>
public abstract partial class Missile : NetComponent
{
    /// <summary>Of the template's collider.</summary>
    public const float Radius = 0.4f;

    protected const float TrailSeconds = 3f;

    private const float MuzzleCheckRadius = 0.8f;
    private const float SubShellShare = 0.2f;
    private const float OfflineLeastPower = 500f;
    private const float OfflineSkillPower = 700f;

    /// <summary>The owner's seat.</summary>
    public int m_iIndex;
    public int m_iTankType;
    public bool m_bLeft;
    public bool m_bSkill;

    /// <summary>One of the power kind's extra shots; its template says so.</summary>
    public bool m_bSubMissile;

    /// <summary>In flight.</summary>
    public bool m_bAlive;

    /// <summary>Exploded by the master's decision.</summary>
    public bool m_bBomb;

    /// <summary>Already counted against an object on this client, by the shell or by the object.</summary>
    public bool m_bColliginObject;

    /// <summary>The change of health that a hit makes, so a negative number.</summary>
    public float m_fDamagePower;
    public float m_fFlyTime;
    public Body m_rigid = null!;

    protected MissileMgr m_meshObj = null!;
    protected Renderer? m_render;

    private int m_iNum;
    private Vector3 m_VForce;
    private bool m_bHasRecord;

    /// <summary>The tank that fired it. A camp's shell has none.</summary>
    protected Tank Owner { get; private set; } = null!;

    /// <summary>The layer of the owner and its side, also after the owner has become a wreck.</summary>
    protected int OwnerLayer => Layers.Tank(GameMgr.Mode, m_iIndex, m_bLeft);

    protected virtual int ShellLayer => Layers.Missile(GameMgr.Mode, m_iIndex, m_bLeft);

    /// <summary>The layers on which a shell finds something to burst on.</summary>
    private int ObstacleMask => Layers.AllBut(
        Layers.Effect, Layers.FrontEffect, Layers.Waste, Layers.Gem, Layers.Bush, Layers.ObjectWithTank, OwnerLayer, ShellLayer);

    protected override void OnCreate()
    {
        m_rigid = Node.Get<Body>();
        if (Net.Creator is not null || ShellSpawn.Read(SpawnData) is not { } spawn)
            return;

        (m_iIndex, m_VForce, m_bSkill, m_bLeft, m_iTankType, m_fFlyTime, m_iNum) = spawn;
        m_bHasRecord = true;
        Node.Layer = ShellLayer;
        SetEnergy();
    }

    protected override void OnFirstFrame()
    {
        if (!m_bHasRecord || BorrowBody() is not { } body)
        {
            Log.Warn($"\"{Node.Name}\" has no owner here and is dropped.");
            Vanish();
            return;
        }

        InitMissile(body);
        Setting();
        Fire(m_VForce);
    }

    protected virtual MissileMgr? BorrowBody()
    {
        if (GameMgr.TankAt(m_iIndex) is not { } tank)
            return null;
        Owner = tank;
        return tank.GetMissilePooling(m_bSkill, m_bSubMissile);
    }

    /// <summary>Puts the body on its layers.</summary>
    protected virtual void Setting()
    {
        Node.SetTreeLayer(ShellLayer);
        EffectLayerSetting();
    }

    protected virtual void EffectLayerSetting() => PutChildrenOnEffect(Node);

    /// <summary>Shows the parts of the body that this kind of shot has.</summary>
    protected virtual void SetSkillDamage()
    {
    }

    protected virtual void Fire(Vector3 force)
    {
        if (m_bSkill)
            Owner.RestoreSiren();
        GameMgr.Instance.AddMissile(this, force);
        m_fDamagePower = -LaunchPower();
        SetSkillDamage();
        Owner.FireEffect(m_bSkill, m_bSubMissile, Node.Position, Node.Rotation, m_iNum);
        TakeOff(force);

        // A shot fired point-blank resolves at once. The ground is left out, or a tank on a slope could not fire at all.
        if (Physics.FirstInSphere(Node.Position, MuzzleCheckRadius, ObstacleMask & ~Layers.Mask(Layers.Land)) is { } obstacle)
            CheckHitTank(obstacle.Node);
    }

    protected virtual float LaunchPower()
    {
        // Offline is the tutorial, where a beginner's tank has to make short work of its targets.
        if (!Network.IsConnected)
        {
            if (Owner.m_fTankSkillPower < OfflineLeastPower)
                Owner.m_fTankSkillPower = OfflineSkillPower;
            Owner.m_fTankPower = MathF.Max(Owner.m_fTankPower, OfflineLeastPower);
        }

        return m_bSkill ? Owner.m_fTankSkillPower : Owner.m_fTankPower * (m_bSubMissile ? SubShellShare : 1f);
    }

    protected static void PutChildrenOnEffect(Node parent)
    {
        foreach (var child in parent.Children)
            child.Layer = Layers.Effect;
    }

    protected static void ShowInFront(Node? glow)
    {
        glow?.Layer = Layers.FrontEffect;
        glow?.SetActive(true);
    }

    protected void PlaySound(SND_BASE sound, float throttleSeconds = 0.1f) =>
        SoundMgr.PlaySnd(sound, GameMgr.GetVolume(Node.Position, 1f), throttleSeconds);

    private void InitMissile(MissileMgr body)
    {
        m_meshObj = body;
        m_bHoldsBody = true;
        Node.AddChild(body.Node);
        body.Node.LocalPosition = Vector3.Zero;
        body.Node.LocalRotation = Quaternion.Identity;
        body.Node.LocalScale = Vector3.One;
        m_render = body.Node.Find<Renderer>();
        body.StartMissile();
    }
}
