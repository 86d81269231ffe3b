namespace Kestrune.Game;

// What a shell does to whatever it touches.
public abstract partial class Missile : ITriggerListener
{
    protected const string ScorchedGroundName = "Chunk";

    private const float GroundProbeHeight = 3f;
    private const float ObjectPush = 5f;
    private const float CampDamagePerLevel = 5f;
    private const float CampDamagePerGem = 10f;
    private const float CampSubShellShare = 0.1f;

    /// <summary>A skill shell ends on the ordinary shell that takes the last of this.</summary>
    private int m_iEnergy;
    private int m_iLimitEnergy;

    /// <summary>For an object that notices a contact by itself: the shell that it is, now counted, unless it was so already.</summary>
    public static Missile? Count(Node touching)
    {
        if (touching.Find<Missile>() is not { m_bColliginObject: false } shell)
            return null;
        shell.m_bColliginObject = true;
        return shell;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HasStarted)
            CheckHitTank(other.Node);
    }

    protected virtual void CheckHitTank(Node obj)
    {
        if (!m_bAlive)
            return;

        if (!Network.IsConnected)
            StrikeOffline(obj);
        else if (obj.Tag == Tags.Player)
            HitTank(obj, m_fDamagePower, throttleSeconds: 0.05f);
        else if (obj.Tag != Tags.Bullet)
            StrikeObject(obj);
        else if (!Network.IsMaster || CheckSkillMissile(obj))
            return;
        else
            PlaySound(SND_BASE.MISSILE_COL);

        m_bColliginObject |= Network.IsConnected && obj.Tag is Tags.Player or Tags.Bullet;
        Burst(obj);
        if (obj.Layer == Layers.Land && FindGround(GroundProbeHeight, Network.IsConnected ? 0f : Node.Forward.X) is { } ground)
            Scorch(obj, ground);
    }

    /// <summary>Whether this shell flies on through another. Only the master asks; a shell that does not is marked as exploded.</summary>
    protected virtual bool CheckSkillMissile(Node obj)
    {
        if (obj.Find<Missile>() is not { } other)
            return false;
        if (m_bSkill && !other.m_bSkill && other.m_iLimitEnergy < --m_iEnergy)
            return true;

        m_iEnergy = 0;
        m_bBomb = true;
        return false;
    }

    protected virtual void LandMark(Vector3 point, Vector3 normal) => EffectMgr.Instance?.LandMark(point, normal);

    protected void Scorch(Node obj, CastHit ground)
    {
        if (obj.Name == ScorchedGroundName)
            LandMark(ground.Point, ground.Normal);
    }

    /// <summary>The ground under the shell, looked for from above it, as it may have sunk in.</summary>
    protected CastHit? FindGround(float height, float sideways = 0f) =>
        Physics.CastRay(Node.Position + new Vector3(sideways, height, 0f), Vector3.Down, out var hit, layers: Layers.Mask(Layers.Land))
            ? hit
            : null;

    /// <summary>Every client hears the hit; the one that owns the tank takes the health.</summary>
    protected void HitTank(Node obj, float fDamage, float throttleSeconds = 0.1f)
    {
        if (obj.FindAbove<Tank>() is not { } tank)
            return;
        Damage(tank, fDamage);
        PlaySound(SND_BASE.HIT, throttleSeconds);
    }

    protected void Damage(Tank tank, float fDamage)
    {
        if (tank.IsMine)
            tank.Damage(fDamage, m_iIndex, m_bSkill, HitOption.Direct);
    }

    /// <summary>On the master, damages an object that can be damaged.</summary>
    protected void HitObject(Node obj)
    {
        if (!Network.IsMasterOrOffline || obj.Find<IHit>() is not { } target)
            return;
        var isAtCamp = GameMgr.Mode == GameMode.Defence && obj.Tag == Tags.BaseCamp && m_iIndex != Attacker.Nobody;
        m_bColliginObject = true;
        target.Hit(isAtCamp ? -CampDamage() : m_fDamagePower, ObjectPush * Node.Forward.X, m_iIndex);
    }

    private void StrikeObject(Node obj)
    {
        // A crate that noticed the contact first has counted the shell already.
        if (!m_bColliginObject)
            HitObject(obj);
        m_bBomb |= Network.IsMaster;
        PlayLandingSound();
    }

    private void StrikeOffline(Node obj)
    {
        if (obj.Tag == Tags.Player)
            HitTank(obj, m_fDamagePower);
        else if (obj.Tag == Tags.ItemBox && !m_bColliginObject)
            HitObject(obj);
        PlayLandingSound();
    }

    private void PlayLandingSound()
    {
        if (m_iTankType != TankKind.Bubble)
            PlaySound(SND_BASE.LANDBOMB);
    }

    /// <summary>Against a camp, upgrades and gems count for less than they do against tanks.</summary>
    private float CampDamage()
    {
        var row = TankBaseStat.tank[m_iTankType];
        var bonus = CampDamagePerLevel * Math.Max(Owner.m_iLevel - 1, 0) + CampDamagePerGem * Owner.m_iGemCount;
        return m_bSkill ? row.fSkillDamge + bonus : (row.fDamage + bonus) * (m_bSubMissile ? CampSubShellShare : 1f);
    }

    private void SetEnergy() => (m_iEnergy, m_iLimitEnergy) = m_iTankType switch
    {
        _ when !m_bSkill => (0, 0),
        TankKind.Standard or TankKind.Power => (2, 0),
        TankKind.Cannon => (1, 1),
        TankKind.Homing or TankKind.Poison or TankKind.Stun or TankKind.Bubble => (3, 0),
        _ => (1, 0),
    };
}
