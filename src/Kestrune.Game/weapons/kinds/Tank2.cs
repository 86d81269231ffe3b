namespace Kestrune.Game;

/// <summary>The cannon tank, whose skill is three blasting balls: the aimed one, a higher and a lower.</summary>
public sealed class Tank2 : Tank
{
    protected override void SetSkillEffect() => AddSkillEffects(3);

    protected override void ExAddEffect() => EffectMgr.Instance?.AddListType(EFFECT.CIRCLE_BOMB);

    protected override void SkillFire(Shot shot) => Run(TimeFire(shot, (0.05f, 1f, 1.2f), (0.05f, 1f, 0.8f)));

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum);
}
