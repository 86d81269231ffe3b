/*
 * Turns a flying shell into a planted mine, and that into an explosion. CheckHitTank sorts
 * contacts by state: in flight, land leads to Land and the rest to the base class; once m_bMine is
 * set, only the master or an offline game goes on to CheckSetOff. From there StepMine or
 * EffectMineBombClient runs on all clients, and both end in Blow, as does an ordinary mine's
 * countdown. EffectLayerSetting must run first, since it fetches m_ani and m_rend from the pooled
 * body for the later steps.
 */
namespace Kestrune.Game;

/// <summary>
/// The mine tank's shell, which plants itself where it lands. An ordinary mine counts down and blows up by itself; a skill mine waits.
/// Every client plants its own copy; the master says when one is set off.
/// </summary>
public sealed partial class Missile8 : Missile
{
    public const string SkillPlantedTrigger = "Play";
    public const string PlantedTrigger = "Play2";
    public const string OwnSideFlag = "iMyTeam";

    private const float ProbeHeight = 2f;

    /// <summary>A planted mine reaches up past the wheels to the hull.</summary>
    private const float PlantedRadius = 0.85f;
    private const float SetOffLingerSeconds = 0.1f;

    private static readonly Color ownSideColor = Color.FromBytes(0, 5, 170, 103);
    private static readonly Color enemyColor = Color.FromBytes(166, 5, 0, 103);

    /// <summary>Planted and armed.</summary>
    public bool m_bMine;

    private List<Renderer> m_rend = [];
    private ClipPlayer m_ani = null!;

    /// <summary>
    /// Without a tank of one's own this is false, so the mine shows in the enemy colour.
    /// </summary>
    private bool IsOwnSides => GameMgr.MyTank?.TankLayer == OwnerLayer;

    /// <summary>
    /// Land has tilted the mine to the slope, so the blast leans with it; on flat ground this is
    /// just Upright.
    /// </summary>
    private Quaternion BlastRotation => Node.Rotation * Upright;

    public void SndMineCount() => SoundMgr.PlaySnd(SND_BASE.MINE_COUNT, GameMgr.GetVolume(Node.Position, 0.2f, 0.01f), 0.05f);

    protected override void EffectLayerSetting()
    {
        m_ani = m_meshObj.Node.Get<ClipPlayer>();
        m_ani.Enabled = true;
        // The body is pooled, so its clip may stand where an earlier mine left it.
        m_ani.Rewind();
        m_ani.SetFlag(OwnSideFlag, IsOwnSides);

        m_rend = m_meshObj.Node.FindAllBelow<Renderer>(includeOff: true);
        // HideMissile works through m_rend, so the trail is kept out of it and can outlast the
        // body.
        m_rend.RemoveAll(renderer => m_meshObj.m_trail is { } trail && renderer.Node.IsWithin(trail));
        m_meshObj.m_frontShineEffect2?.SetActive(true);
        m_meshObj.m_frontShineEffect2?.Get<Renderer>().OwnMaterial.Color = IsOwnSides ? ownSideColor : enemyColor;
        if (m_bSkill)
            ShowInFront(m_meshObj.m_frontShineEffect);
    }

    protected override void HideMissile()
    {
        // What is switched off here comes back for the next flight: EffectLayerSetting enables the
        // clip player, InitMissleMesh the renderers.
        m_ani.Enabled = false;
        foreach (var renderer in m_rend)
            renderer.Enabled = false;
    }

    protected override void HideTrail()
    {
        m_meshObj.m_frontShineEffect?.SetActive(false);
        m_meshObj.HideTrail(TrailSeconds);
    }

    protected override void CheckHitTank(Node obj)
    {
        if (m_bAlive && obj.Layer == Layers.Land)
            Land(obj);
        else if (m_bAlive)
            base.CheckHitTank(obj);
        else if (m_bMine && !IsSpent && Network.IsMasterOrOffline)
            CheckSetOff(obj);
    }

    /// <summary>Mines pierce nothing.</summary>
    protected override bool CheckSkillMissile(Node obj)
    {
        m_bBomb = true;
        return false;
    }

    private void Land(Node obj)
    {
        HitObject(obj);
        Halt();
        // With no ground found there is nowhere to plant, so the shell bursts at once and m_bMine
        // stays false.
        if (FindGround(ProbeHeight, Network.IsConnected ? Node.Forward.X : 0f) is not { } ground)
        {
            Burst(obj);
            return;
        }

        CheckColor(obj);
        m_bMine = true;
        Node.Get<SphereCollider>().Radius = PlantedRadius;
        Node.Rotation = Quaternion.Between(Vector3.Up, ground.Normal);
        Node.Position = ground.Point;
        if (Network.IsConnected)
            PlaySound(m_bSkill ? SND_BASE.MINE_LAND_2 : SND_BASE.MINE_LAND_1);
        m_ani.Trigger(m_bSkill ? SkillPlantedTrigger : PlantedTrigger);
        if (m_bSkill)
            HideTrail();
        else
            Run(TimeDown(obj, ground));
    }

    /// <summary>
    /// Online any bullet sets the mine off, offline only one still in flight. Position and rotation
    /// travel with the call, so all clients show the blast where the master has it.
    /// </summary>
    private void CheckSetOff(Node obj)
    {
        // The call runs here at once and disarms the mine, so a tank's further colliders find it gone.
        if (obj.Tag == Tags.Player && obj.FindAbove<Tank>() is { } tank)
            Network.Call(To.All, StepMine, tank.m_iIndex, Node.Position, BlastRotation, m_fDamagePower, m_iIndex, m_bSkill);
        else if (obj.Tag == Tags.Bullet && (Network.IsConnected || obj.Find<Missile>() is { m_bAlive: true }))
            Network.Call(To.All, EffectMineBombClient, Node.Position, BlastRotation);
    }

    [RemoteCall(From.Master)]
    private void StepMine(int iIndex, Vector3 v, Quaternion ro, float fDamage, int iOwner, bool bSkill)
    {
        // All clients run this, but only the one whose own tank was hit deals the damage; the
        // others just show the blast.
        if (GameMgr.TankAt(iIndex) is { IsMine: true } victim && iOwner == m_iIndex)
            victim.Damage(fDamage, iOwner, bSkill, HitOption.Direct);
        m_bBomb = true;
        Blow(v, ro, SND_BASE.HIT, SetOffLingerSeconds);
    }

    [RemoteCall(From.Master)]
    private void EffectMineBombClient(Vector3 v, Quaternion ro)
    {
        m_bBomb = true;
        Blow(v, ro, SND_BASE.MINE_BOMB, SetOffLingerSeconds);
    }

    private void Blow(Vector3 position, Quaternion rotation, SND_BASE sound, float lingerSeconds)
    {
        m_bMine = false;
        // A countdown and a set-off can both lead here; a mine already spent is disarmed but shows
        // no second blast.
        if (IsSpent)
            return;
        Stop(nameof(TimeDown));
        Spend();
        HideMissile();
        EffectMgr.Instance?.EffectBomb(position, rotation, m_color);
        PlaySound(sound);
        Run(TimeDelete(lingerSeconds));
    }
}
