namespace Kestrune.Game;

/// <summary>The stun tank, which crackles wherever it can be seen. Its skill lies in its shell.</summary>
public sealed class Tank10 : Tank
{
    private Node m_tankBaseEff = null!;

    protected override void SetSkillEffect() => AddSkillEffects(2);

    protected override void ExAddEffect()
    {
        m_tankBaseEff = Piece("Effect");
        EffectMgr.Instance?.AddListType(EFFECT.STUN_BOMB);
    }

    protected override void CheckEffetHide() => m_tankBaseEff.SetActive(m_bShowEnergy);

    protected override void RemoveTankEffect() => m_tankBaseEff.SetActive(false);

    protected override void InitRespawnTank() => CheckEffetHide();

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum, FarFalloff);
}
