/*
 * Counts damage where the drone is owned and plays out its effects on every client. Hits and
 * shells lead to Damage, which changes the health and calls DamageMulti everywhere; Stream carries
 * the health as well. OnFirstFrame fetches the parts and then sets m_bLive, and until then hits
 * and frames do nothing. Bomb clears the flag, so the drone is wrecked and its load dropped once.
 */
namespace Kestrune.Game;

/// <summary>A hovering drone that drops its load, the ball or a crate, when it is shot down. The master counts its damage.</summary>
public sealed class DronMgr : NetComponent, IHit, IStreamed, ITriggerListener
{
    /// <summary>The first value of the spawn data for the drone that holds the ball.</summary>
    public const int BallType = 100;

    private const int ClimbingType = 7;
    private const float ClimbHeight = 27f;
    private const float WreckSeconds = 5f;
    private const float BarHeight = 3.2f;

    private static readonly Vector3 ballToss = new(0f, 5f, 0f);
    private static readonly Color[] fire = [new(0.98f, 0.1f, 0.1f), new(0.98f, 0.1f, 0.1f)];

    public required Node m_propela;
    public required float m_fMaxHealth;

    /// <summary>The crate that it carries, if any.</summary>
    public BoxItemMgr? m_itemBox;

    public bool m_bLive;
    public float m_fHealth;

    private BasetkBallCollider? m_ball;
    private TankEnergyInfo m_Energy = null!;
    private DamageMatChange m_damage = null!;
    private List<Body> m_rigid = [];
    private float m_fy;
    private int m_iDronType;

    public void Hit(float fDamage, float x, int iIndex) => Damage(fDamage);

    public void OnTriggerEnter(Collider other)
    {
        if (Missile.Count(other.Node) is { } shell)
            Damage(shell.m_fDamagePower);
    }

    public void Damage(float fDamage)
    {
        if (!m_bLive || !IsMine)
            return;
        // Damage is negative, so it is added. Below 1 counts as destroyed, and that verdict
        // travels with the call, since a receiver's own health may lag behind.
        m_fHealth += fDamage;
        Network.Call(To.All, DamageMulti, fDamage, m_fHealth < 1f);
    }

    public void Stream(StateStream state) => state.Sync(ref m_fHealth);

    protected override void OnCreate()
    {
        m_fy = Node.Position.Y;
        if (SpawnData is [int type, ..])
            m_iDronType = type;
        // Data of [7, 0, 500] gives a maximum of 500. The ball's drone, shorter data or a health
        // of 0 keep the value set on the object.
        if (SpawnData is [not BallType, _, int health and > 0, ..])
            m_fMaxHealth = health;
        m_fHealth = m_fMaxHealth;
    }

    /// <remarks>The drone takes stock of its own parts before the ball hangs among them.</remarks>
    protected override void OnFirstFrame()
    {
        m_Energy = Catalog.Instantiate("prefab/EnergyInfo", Node.Position).Get<TankEnergyInfo>();
        m_Energy.InitEnergyBox(Node, m_fMaxHealth);
        m_Energy.ChangePos(BarHeight);
        m_damage = Node.Get<DamageMatChange>();
        m_damage.SetMaterial(Tags.ItemBox);
        // The crate's body is left out, so that DropLoad lets it go and it is not flung as
        // wreckage.
        m_rigid = Node.FindAllBelow<Body>().FindAll(part => part.Node != Node && part.Node.Tag != Tags.ItemBox);

        m_ball = m_iDronType == BallType ? BasetkBallCollider.Instance : null;
        m_ball?.InitDronBall(Node);
        m_bLive = true;
    }

    protected override void OnLateFrame()
    {
        if (!m_bLive)
            return;

        // Covers a share of the remaining way in each frame, so the climb slows near the top: from
        // 7, a frame of 0.02 seconds adds 0.4.
        if (m_iDronType == ClimbingType)
            m_fy = Maths.Lerp(m_fy, ClimbHeight, Clock.FrameSeconds);
        Flight.Spin(m_propela);
        Flight.Hover(Node, m_fy);
        // Also catches a zero that came through Stream before DamageMulti has wrecked the drone
        // here.
        if (m_fHealth <= 0f)
            Bomb();
        else
            m_Energy.SetHealth(m_fHealth);
    }

    [RemoteCall(From.Master)]
    private void DamageMulti(float fDamage, bool bBomb)
    {
        if (!m_bLive)
            return;
        m_Energy.ShowDamageGage(fDamage);
        if (bBomb || m_fHealth < 1f)
            Bomb();
        m_damage.Damage();
    }

    private void Bomb()
    {
        (m_bLive, m_fHealth) = (false, 0f);
        // Must come before the layer change, or a crate still below the node would become waste
        // too.
        DropLoad();
        m_Energy.Node.Destroy();
        m_damage.FadeoutDestroy(WreckSeconds, bDestroy: true);
        Node.SetTreeLayer(Layers.Waste);
        Node.Find<Collider>()?.Enabled = false;
        EffectMgr.Instance?.EffectBomb(Node.Position, Wreckage.Upright, fire);

        foreach (var part in m_rigid)
        {
            Wreckage.Fling(part, Wreckage.Draw((-10, 9), (10, 14), (-3, 2)));
            part.Node.Tag = Tags.Untagged;
            part.Node.Destroy(WreckSeconds);
        }
    }

    private void DropLoad()
    {
        // A crate goes first; a ball is dropped only if it still hangs on this drone.
        if (m_itemBox.Exists())
        {
            m_itemBox.Node.SetParent(null);
            m_itemBox.Node.Get<Body>().IsKinematic = false;
            m_itemBox.ChangeEnergyPos(false);
        }
        else if (m_ball.Exists() && m_ball.Node.Parent == Node)
        {
            m_ball.DropBall(ballToss);
        }
    }
}
