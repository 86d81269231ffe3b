namespace Kestrune.Game;

/// <summary>The mine tank, whose skill lays three mines. Its barrel kicks for each of them.</summary>
public sealed class Tank8 : Tank
{
    private ClipPlayer m_aniCannon = null!;

    protected override void SetSkillEffect() => AddSkillEffects(3);

    protected override void ExAddEffect() => m_aniCannon = Barrel.Get<ClipPlayer>();

    protected override void SkillFire(Shot shot) => Run(TimeFire(shot, (0.05f, 1f, 1.2f), (0.05f, 1f, 0.8f)));

    protected override void FireCannonMove()
    {
        Recoil(distance: 0.3f, seconds: 0.2f, delay: 0f, EaseAct.EaseExponentialIn);
        m_aniCannon.Trigger("Play");
    }

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum);
}
