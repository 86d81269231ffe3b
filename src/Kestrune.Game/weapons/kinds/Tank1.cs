namespace Kestrune.Game;

/// <summary>The standard tank, whose skill shot comes twice, or three times once it is awakened.</summary>
public sealed class Tank1 : Tank
{
    private static readonly (float Delay, float X, float Y) echo = (0.2f, 1f, 1f);

    protected override void SetSkillEffect() => AddSkillEffects(2);

    protected override void SkillFire(Shot shot) => Run(TimeFire(shot, m_bWakeupPower ? [echo, echo] : [echo]));
}
