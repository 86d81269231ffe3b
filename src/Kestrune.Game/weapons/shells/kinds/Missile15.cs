namespace Kestrune.Game;

/// <summary>The jump-bomb tank's bomb. The tank's skill is its own leap, so a skill shell makes no explosion.</summary>
public sealed class Missile15 : Missile
{
    protected override void EffectBomb(Vector3 v, int iLayer)
    {
        if (!m_bSkill)
            base.EffectBomb(v, iLayer);
    }
}
