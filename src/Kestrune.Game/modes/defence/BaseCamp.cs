namespace Kestrune.Game;

/// <summary>A side's fort in the defence game, which loses with it. The master counts its hits; every client shows them.</summary>
public sealed partial class BaseCamp : NetComponent, IHit, IStreamed
{
    public const float MaxHealth = 10000f;

    private const float DamageShare = 0.9f;

    /// <summary>Of a burning flame's hits, only one in so many counts.</summary>
    private const int FlameHitsPerHit = 4;

    private const float DestroyScore = 10000f;
    private const float ScorePerDamage = 3f;
    private const int AfterBlasts = 3;
    private const float AfterBlastSeconds = 0.3f;
    private const int TurretPart = 1;

    private static readonly Vector3 hitShake = new(0.5f);

    /// <summary>From the camp's foot to just before the middle of its near wall, where numbers and blasts are seen.</summary>
    private static readonly Vector3 front = new(0f, 4f, -5f);

    private static readonly Color numberColor = Color.FromBytes(219, 171, 41);
    private static readonly Color[] fire = [new(0.98f, 0.7f, 0.3f), new(0.98f, 0.7f, 0.3f)];

    public required bool m_bLeft;

    /// <summary>The collider at which enemies shoot.</summary>
    public required Node m_target;

    /// <summary>The materials of the mesh's slots, which give it the colours of its side and its arena.</summary>
    public required Material[] m_paint;

    public float m_fHealth = MaxHealth;
    public bool m_bAlive;

    private List<TankPart> m_parts = [];
    private DamageMatChange m_flash = null!;
    private TextDamage m_DamageText = null!;
    private DefenceEnergy m_DefenceUiEnergy = null!;
    private int m_iDamageCount;

    private Node Turret => m_parts[TurretPart].Node;

    /// <summary>The x to which the camp's walls reach toward the battle. No tank of its side gets behind it.</summary>
    public float FrontX
    {
        get
        {
            var walls = m_target.Get<BoxCollider>()!;
            var bounds = new Bounds(walls.Center - walls.Size / 2f, walls.Center + walls.Size / 2f).Transformed(m_target.WorldMatrix);
            return m_bLeft ? bounds.Max.X : bounds.Min.X;
        }
    }

    public void Hit(float fDamage, float x, int iIndex)
    {
        if (!Network.IsMaster || !m_bAlive || !Seats.IsValid(iIndex) || GameMgr.Instance.m_bGameOver)
            return;
        if (GameMgr.tank[iIndex] is { m_iTankType: TankKind.Flame, m_bUsingSkill: true } && ++m_iDamageCount % FlameHitsPerHit != 0)
            return;

        var damage = fDamage * DamageShare;
        var isDestroyed = m_fHealth + damage < 1f;
        m_fHealth = isDestroyed ? 0f : m_fHealth + damage;
        Network.Call(To.All, Damage, damage, isDestroyed, iIndex);
    }

    public void Stream(StateStream state) => state.Sync(ref m_fHealth);

    protected override void OnFirstFrame()
    {
        var mesh = Catalog.Instantiate("Object/DefenceTower/basecamp_mesh", Node);
        mesh.FindAllBelow<MeshRenderer>().ForEach(renderer => renderer.Materials = m_paint);
        m_parts = mesh.FindAllBelow<TankPart>();
        m_hole = mesh.Search("hole")!;
        m_vOrigin = Turret.LocalPosition;
        m_flash = Node.Add(new DamageMatChange());
        m_flash.SetMaterial();
        m_DamageText = Catalog.Instantiate("prefab/Canvas_Damage", Node.Position + front).Get<TextDamage>();

        m_target.Layer = Node.Layer = m_bLeft ? Layers.Tank1 : Layers.Tank2;
        m_DefenceUiEnergy = GameMgr.Instance.m_DefenceSlider[m_bLeft ? 0 : 1];
        m_DefenceUiEnergy.SetMax(MaxHealth);
        m_bAlive = true;
    }

    protected override void OnLateFrame()
    {
        if (m_fHealth < 1f)
            Bomb();
        else
            FollowMasterRole();
    }

    [RemoteCall(From.Master)]
    private void Damage(float fDamage, bool bBomb, int iIndex)
    {
        m_DamageText.ShowDamageText(fDamage, numberColor);
        m_flash.Damage();
        CameraShaking.Instance.Shake(hitShake);
        m_DefenceUiEnergy.Damage(fDamage);

        var isDestroyed = bBomb || m_fHealth < 1f;
        Tank.SetJumsu(iIndex, isDestroyed ? DestroyScore : -ScorePerDamage * fDamage);
        if (isDestroyed)
            Bomb();
    }

    private void Bomb()
    {
        if (!m_bAlive)
            return;
        (m_bAlive, m_fHealth) = (false, 0f);
        StopAll();
        m_target.SetActive(false);

        Explode(Node.Position);
        foreach (var part in m_parts)
        {
            part.Node.Layer = Layers.Waste;
            part.Bomb();
            Explode(part.Node.Position);
        }

        SoundMgr.PlaySnd(SND_BASE.CAMP_BOMB, 1f, 1f);
        GameMgr.Instance.GameOver(m_bLeft ? -1 : 1);
        for (var blast = 1; blast <= AfterBlasts; blast++)
            After(blast * AfterBlastSeconds, () => Explode(Node.Position));
    }

    private static void Explode(Vector3 position) => EffectMgr.Instance?.EffectBomb(position + front, Wreckage.Upright, fire);
}
