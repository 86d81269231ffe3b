namespace Kestrune.Game;

/// <summary>
/// The poison tank's flask, which poisons the ground where it lands. The skill shot flies through tanks, crates, camps and ordinary
/// shells, sticks in the ground and goes on poisoning for four seconds.
/// </summary>
public sealed class Missile9 : Missile
{
    private const float ProbeHeight = 3f;
    private const float SkillDirectShare = 0.5f;
    private const float TickShare = 0.25f;
    private const float ObjectTickShare = 0.7f;
    private const float TickSeconds = 0.2f;

    private static readonly (int Ticks, float Radius) puddle = (3, 3f);
    private static readonly (int Ticks, float Radius) cloud = (20, 4.5f);

    /// <summary>Only the first tank that it touches takes the direct hit.</summary>
    private bool m_bDamage = true;

    // Online it deals with objects itself, as it may pass several; none of them must count it again.
    protected override void EffectLayerSetting() => m_bColliginObject = Network.IsConnected;

    protected override void EffectBomb(Vector3 v, int iLayer) => EffectMgr.Instance?.EffectPoisonBomb(v, Upright, m_iIndex, bSkill: true);

    protected override void CheckHitTank(Node obj)
    {
        if (!m_bAlive)
            return;
        if (!Network.IsConnected)
            HitTank(obj, m_fDamagePower);
        else if (PassesThrough(obj))
            return;

        Halt();
        if (obj.Layer != Layers.Land || FindGround(ProbeHeight, Network.IsConnected ? 0f : Node.Forward.X) is not { } ground)
        {
            Burst(obj);
            return;
        }

        Scorch(obj, ground);
        if (m_bSkill)
            Plant(obj, ground);
        else
            Spill(obj);
    }

    /// <summary>Does what the contact does, and tells whether the flask flies on.</summary>
    private bool PassesThrough(Node obj) => obj.Tag switch
    {
        Tags.Player => PassesTank(obj),
        Tags.Bullet => !Network.IsMaster || PassesShell(obj),
        _ => PassesObject(obj),
    };

    private bool PassesTank(Node obj)
    {
        if (m_bDamage)
            HitTank(obj, m_fDamagePower * (m_bSkill ? SkillDirectShare : 1f));
        m_bDamage = false;
        return m_bSkill;
    }

    private bool PassesShell(Node obj)
    {
        if (m_bSkill && obj.Find<Missile>() is { m_bSkill: false })
            return true;
        m_bBomb = true;
        if (!m_bSkill)
            PlaySound(SND_BASE.MISSILE_COL);
        return false;
    }

    private bool PassesObject(Node obj)
    {
        HitObject(obj);
        if (obj.Layer != Layers.Land && m_bSkill && IsPoisonable(obj))
            return true;
        m_bBomb |= Network.IsMaster && obj.Layer != Layers.Land;
        PlaySound(m_bSkill ? SND_BASE.POISON_BOMB : SND_BASE.POISON_BOMB2);
        return false;
    }

    private static bool IsPoisonable(Node obj) => obj.Tag is Tags.ItemBox or Tags.BaseCamp;

    private void Spill(Node obj)
    {
        Burst(obj);
        if (Network.IsConnected)
            Run(TimeDeleteBomb(puddle.Ticks, puddle.Radius));
    }

    private void Plant(Node obj, CastHit ground)
    {
        Spend();
        if (obj.Tag == Tags.Stand)
            Node.SetParent(obj);
        Node.Rotation = Quaternion.Facing(ground.Normal);
        Node.Position = ground.Point;
        m_meshObj.m_frontShineEffect?.SetActive(true);
        EffectBomb(Node.Position, obj.Layer);
        PlaySound(SND_BASE.POISON_START);
        Run(TimeDeleteBomb(cloud.Ticks, cloud.Radius));
    }

    /// <summary>Every client that saw the landing poisons its own tanks, always around the point of landing.</summary>
    private Steps TimeDeleteBomb(int iLimitCount, float fRadius)
    {
        var centre = Node.Position;
        List<Collider> inside = [];
        for (var tick = 0; tick < iLimitCount; tick++)
        {
            if (tick > 0)
                yield return Wait.Seconds(TickSeconds);
            Physics.OverlapSphere(centre, fRadius, inside, Layers.AllBut(OwnerLayer));
            foreach (var collider in inside)
                Poison(collider.Node, TickShare * m_fDamagePower);
        }

        if (!m_bSkill)
            yield break;
        PlaySound(SND_BASE.POISON_BOMB);
        HideMissile();
        m_meshObj.m_frontShineEffect?.FindBelow<Emitter>()?.Stop();
        EffectBomb(Node.Position, Layers.Land);
        yield return Wait.For(TimeDelete(LingerSeconds));
    }

    private void Poison(Node obj, float fDamage)
    {
        if (obj.Name == Tank.BodyName && obj.FindAbove<Tank>() is { m_bLive: true } tank)
            Damage(tank, fDamage);
        else if (IsPoisonable(obj))
            obj.Find<IHit>()?.Hit(ObjectTickShare * fDamage, 0f, m_iIndex);
    }
}
