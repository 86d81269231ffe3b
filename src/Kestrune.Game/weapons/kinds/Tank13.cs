namespace Kestrune.Game;

/// <summary>The bubble tank, whose skill shot carries its victim off. Once awakened, it sends a second one a little higher.</summary>
public sealed class Tank13 : Tank
{
    private const int FlashCount = 4;
    private const int PopCount = 4;

    /// <summary>The muzzle flashes of ordinary shots.</summary>
    private readonly List<Node> m_Effect = [];

    public override void FireEffect(bool bSkill, bool bSub, Vector3 pos, Quaternion rot, int iNum)
    {
        FireCannonMove();
        PlayShot(bSkill, iNum, FarFalloff);
        if (bSkill)
            ShowSkillFlash();
        else
            ShowAtMuzzle(m_Effect);
    }

    protected override void SetSkillEffect() => AddSkillEffects(m_bWakeupPower ? 2 : 1);

    protected override void ExAddEffect()
    {
        for (var i = 0; i < FlashCount; i++)
            m_Effect.Add(MakeEffect("Effect/Bubble_FireEffect"));
        EffectMgr.Instance?.AddListType(EFFECT.BUBBLE_EFFECT, PopCount);
    }

    protected override void SkillFire(Shot shot)
    {
        if (m_bWakeupPower)
            Run(TimeFire(shot, (0.1f, 1f, 1.2f)));
    }
}
