namespace Kestrune.Game;

/// <summary>The stun tank's charge. Its skill shot bursts into a stun blast.</summary>
public sealed class Missile10 : Missile
{
    protected override void Setting() => m_meshObj.SwitchGlows(true);

    protected override void EffectBomb(Vector3 v, int iLayer)
    {
        if (!m_bSkill)
        {
            base.EffectBomb(v, iLayer);
            return;
        }

        PlaySound(SND_BASE.STUN_BOMB);
        EffectMgr.Instance?.EffectStunBomb(v, Upright, m_iIndex);
    }
}
