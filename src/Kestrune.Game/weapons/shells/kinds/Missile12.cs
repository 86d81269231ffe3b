namespace Kestrune.Game;

/// <summary>The laser tank's bolt, which does not roll. The tank's skill is a beam, so a skill bolt is a rarity: it stuns.</summary>
public sealed class Missile12 : Missile
{
    protected override void Setting() => m_meshObj.SwitchGlows(true);

    protected override Quaternion AutoRotation() => Quaternion.Identity;

    protected override void EffectBomb(Vector3 v, int iLayer)
    {
        if (m_bSkill)
            EffectMgr.Instance?.EffectStunBomb(v, Upright, m_iIndex);
        else
            base.EffectBomb(v, iLayer);
    }
}
