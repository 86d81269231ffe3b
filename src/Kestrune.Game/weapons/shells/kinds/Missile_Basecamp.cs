namespace Kestrune.Game;

/// <summary>A base camp's shell. It has no tank behind it, and computer drivers do not see it coming.</summary>
public sealed class Missile_Basecamp : Missile
{
    private const float Power = 800f;

    protected override int ShellLayer => m_bLeft ? Layers.Missile1 : Layers.Missile2;

    protected override MissileMgr? BorrowBody() =>
        m_iIndex == Attacker.Nobody
            ? GameMgr.Instance?.m_BaseCamp[m_iTankType == ShellSpawn.LeftCamp ? 0 : 1]?.GetMissilePooling()
            : null;

    protected override void EffectLayerSetting()
    {
        base.EffectLayerSetting();
        if (m_bSkill)
            LeadWith(m_meshObj.m_frontShineEffect);
    }

    protected override void Fire(Vector3 force)
    {
        m_fDamagePower = -Power;
        TakeOff(force);
    }
}
