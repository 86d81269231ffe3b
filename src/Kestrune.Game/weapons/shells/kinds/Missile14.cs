namespace Kestrune.Game;

/// <summary>The flame tank's fireball. The tank's skill is its flame, so a skill shell makes no explosion.</summary>
public sealed class Missile14 : Missile
{
    protected override void Setting() => m_meshObj.SwitchGlows(!m_bSkill);

    protected override void EffectBomb(Vector3 v, int iLayer)
    {
        if (!m_bSkill)
            base.EffectBomb(v, iLayer);
    }
}
