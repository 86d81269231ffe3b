/*
 * Hands the base class lists of extra shells, each with a delay and two factors, which TimeFire
 * turns into steps for Run. ExtraMissile adds to an ordinary shot and SkillFire to a skill shot;
 * neither list holds the aimed shell itself.
 */
namespace Kestrune.Game;

/// <summary>The multi tank, which fires two shells with every shot and a fan of five as its skill. Awakening adds one to each.</summary>
public sealed class Tank3 : Tank
{
    private const float ShellIntervalSeconds = 0.05f;
    private const int SpinnerPart = 6;
    private const float SpinnerDegreesPerSecond = 100f;

    private static readonly (float Delay, float X, float Y)[] fan =
        [(0f, 1f, 1.2f), (ShellIntervalSeconds, 1f, 0.8f), (ShellIntervalSeconds, 1.2f, 0.8f), (ShellIntervalSeconds, 1.2f, 1.2f)];

    protected override void SetSkillEffect() => AddSkillEffects(5);

    protected override void ExtraMissile(Shot shot) => Run(TimeFireOne(shot));

    protected override void SkillFire(Shot shot) =>
        Run(TimeFire(shot, m_bWakeupPower ? [.. fan, (ShellIntervalSeconds, 1.1f, 1.1f)] : fan));

    protected override void RotateObject()
    {
        if (m_bLive)
            m_parts[SpinnerPart].Node.Rotate(0f, SpinnerDegreesPerSecond * Clock.FrameSeconds, 0f);
    }

    /// <summary>
    /// Only the main shell and the awakened one make a sound; a shell with another number stays
    /// silent.
    /// </summary>
    protected override void FireSound(bool bSkill, int iNum)
    {
        if (iNum == Shot.Main)
            PlayShot(bSkill, iNum);
        else if (iNum == Shot.Awakened)
            PlaySound(bSkill ? SkillShotSound : SND_BASE.MULTISHOT);
    }

    /// <summary>
    /// An awakened shot adds two shells instead of one, so three fly in all.
    /// </summary>
    private Steps TimeFireOne(Shot shot) => shot.Number == Shot.Awakened
        ? TimeFire(shot, (ShellIntervalSeconds, 1f, 1.2f), (ShellIntervalSeconds, 0.8f, 0.8f))
        : TimeFire(shot, (ShellIntervalSeconds, 1f, 1.2f));
}
