namespace Kestrune.Game;

/// <summary>The poison tank, whose vat shows everybody how much ammo it has.</summary>
public sealed class Tank9 : Tank
{
    /// <summary>A mesh without any height cannot be lit.</summary>
    private const float Dregs = 0.01f;

    private Node m_PoisonGage = null!;

    protected override void ExAddEffect()
    {
        m_PoisonGage = Piece("Poison_Mesh");
        EffectMgr.Instance?.AddListType(EFFECT.POISON_BOMB);
    }

    protected override void GetFillMissileGage()
    {
        if (!m_bLive)
            return;
        if (IsMine)
            m_fMissileGage = m_Energy.GetMissileGage();
        m_PoisonGage.LocalScale = new(1f, Math.Clamp(m_fMissileGage, Dregs, 1f), 1f);
    }

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum, FarFalloff);
}
