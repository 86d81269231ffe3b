/*
 * Tests a sphere around most particles of the emitter on its own node, at intervals of 0.2
 * seconds, and damages what the spheres overlap. SetCollider has to find a tank first: without
 * one, or once that tank is dead, OnLateFrame switches the node off. OnLateFrame also paces the
 * checks, Burn sorts what a sphere meets, and BurnTank and ObjectDamage work out the power.
 */
namespace Kestrune.Game;

/// <summary>Makes the particles of the flame beside it burn what they touch. Each client burns the tanks that it owns.</summary>
public sealed class CheckParticle : Component
{
    private const float CheckSeconds = 0.2f;

    /// <summary>Every so-manyth particle is only for show.</summary>
    private const int HarmlessEvery = 5;
    private const float WeakestShare = 0.7f;
    private const float ObjectBonus = 10f;
    private const float CampDamagePerStep = 0.05f;

    private readonly List<Collider> m_col = new(64);
    private readonly bool[] m_bHit = new bool[Global.MAX_PLAYER];
    private Emitter ps = null!;
    private Tank? m_owner;
    private int m_iLayerMask;
    private float m_fTime;

    /// <summary>Names the flame's owner, once.</summary>
    public void SetCollider(int iIndex)
    {
        // A failed lookup can be tried again, but after a success later calls change nothing.
        if (m_owner is not null || GameMgr.TankAt(iIndex) is not { } owner)
            return;
        m_owner = owner;
        m_iLayerMask = Layers.AllBut(
            Layers.Effect, Layers.Waste, Layers.Gem, Layers.Bush, Layers.ObjectWithTank, Layers.Land, owner.MissileLayer, owner.TankLayer);
    }

    public void StartFire() => m_fTime = 0f;

    protected override void OnCreate() => ps = Node.Get<Emitter>();

    protected override void OnEnable() => m_fTime = 0f;

    protected override void OnLateFrame()
    {
        if (m_owner is not { m_bLive: true } owner)
        {
            Node.SetActive(false);
            return;
        }

        m_fTime += Clock.FrameSeconds;
        if (m_fTime < CheckSeconds)
            return;
        // The excess carries over: 0.23 seconds leave 0.03. A frame makes one check at most,
        // however long it was.
        m_fTime -= CheckSeconds;

        var particles = ps.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            // Skips indices 0, 5, 10 and so on, so a lone particle burns nothing.
            if (i % HarmlessEvery != 0)
                Burn(owner, ps.WorldPosition(particles[i]), particles[i].Size / 2f);
        }
    }

    private void Burn(Tank owner, Vector3 position, float radius)
    {
        // Cleared for each particle, so a hull and a head in one sphere count once, yet the next
        // particle can burn the same tank again.
        Array.Clear(m_bHit);
        Physics.OverlapSphere(position, radius, m_col, m_iLayerMask);
        foreach (var collider in m_col)
        {
            var obj = collider.Node;
            if (obj.Tag == Tags.Ball)
                continue;
            if (obj.FindAbove<Tank>() is { } tank)
                BurnTank(owner, tank);
            else
                obj.Find<IHit>()?.Hit(-ObjectDamage(owner, obj), owner.MuzzlePush, owner.m_iIndex);
        }
    }

    private void BurnTank(Tank owner, Tank tank)
    {
        if (!tank.m_bLive || !tank.IsMine || m_bHit[tank.m_iIndex])
            return;
        m_bHit[tank.m_iIndex] = true;
        var power = owner.m_fTankSkillPower;
        tank.Damage(-Dice.Range((int)(WeakestShare * power), (int)power), owner.m_iIndex, false, HitOption.Direct);
    }

    private static float ObjectDamage(Tank owner, Node obj)
    {
        if (GameMgr.Mode != GameMode.Defence || obj.Tag != Tags.BaseCamp)
            return owner.m_fTankSkillPower + ObjectBonus;
        // Level 3 with 4 gems gives 2 + 4 = 6 steps, which add 0.3 to the camp damage.
        var steps = Math.Max(owner.m_iLevel - 1, 0) + owner.m_iGemCount;
        return TankBaseStat.tank[owner.m_iTankType].fSkillDamge - ObjectBonus + CampDamagePerStep * steps;
    }
}
