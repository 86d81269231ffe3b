/*
 * Moves a target health at once and lets the bar and the number catch up. SetMax fills both and
 * must come before Damage, which shifts the target, restarts the drain and starts a flash of the
 * effect image.
 */
namespace Kestrune.Game;

/// <summary>A base camp's health on the battle screen: a bar and a number that drain with each hit.</summary>
public sealed class DefenceEnergy : Component
{
    private const float DrainSeconds = 0.3f;
    private const float PulseScale = 1.1f;
    private const float FlashAlpha = 0.3f;
    private const float FlashFadeSeconds = 0.1f;
    private const float FlashHoldSeconds = 0.05f;

    private static readonly Color draining = Color.FromBytes(238, 122, 132);

    public required Slider m_slider;
    public required Label m_txtEnergy;
    public required Image m_imgEff;

    /// <summary>The health that the bar is heading for.</summary>
    private float m_fGage;

    public void SetMax(float iMax)
    {
        m_fGage = m_slider.Max = iMax;
        Show(iMax);
    }

    /// <param name="fDamage">The change of health, so a negative number.</param>
    public void Damage(float fDamage)
    {
        // Only one drain may move the bar. The new one starts from what is shown: if a second hit
        // of -900 comes with the bar at 9500 on its way from 10000 to 9100, it goes from 9500 to
        // 8200.
        Stop(nameof(TimeDamage));
        m_fGage += fDamage;
        Run(TimeEffect());
        Run(TimeDamage());
    }

    private void Show(float health)
    {
        m_slider.Value = health;
        m_txtEnergy.SetNumber((int)m_slider.Value);
    }

    private Steps TimeDamage()
    {
        var from = m_slider.Value;
        m_txtEnergy.Color = draining;
        yield return Wait.For(Over.Seconds(DrainSeconds, share =>
        {
            Show(Maths.Lerp(from, m_fGage, share));
            m_txtEnergy.Node.LocalScale = new Vector3(Maths.Lerp(1f, PulseScale, Maths.PingPong(Clock.Seconds, 1f)));
        }));
        (m_txtEnergy.Node.LocalScale, m_txtEnergy.Color) = (Vector3.One, Color.White);
    }

    private Steps TimeEffect()
    {
        yield return Wait.For(TimeFade(FlashAlpha));
        yield return Wait.Seconds(FlashHoldSeconds);
        yield return Wait.For(TimeFade(0f));
    }

    /// <summary>
    /// Each step starts from the alpha reached so far, so the fade is not linear.
    /// </summary>
    private Steps TimeFade(float alpha) =>
        Over.Seconds(FlashFadeSeconds, share => m_imgEff.Alpha = Maths.Lerp(m_imgEff.Alpha, alpha, share));
}
