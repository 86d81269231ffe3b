/*
 * Animates a hit: ShowDamageGage restarts TimeDamage, which flashes the bar, waits briefly, then
 * draws the back bar and the number towards m_fHealth. The health itself is not changed here, so
 * it must be set before the call.
 */
namespace Kestrune.Prototypes;

// What the bar does when its tank is hit.
public sealed partial class FollowTankEnergy
{
    private const float FlashOpacity = 0.7f;
    private const float FlashSeconds = 0.1f;
    private const float PopScale = 1.1f;
    private const float SettleRate = 0.5f;
    private const int FramesPerThrob = 6;

    private static readonly Color countColor = Color.FromBytes(238, 122, 132);

    /// <summary>
    /// The number last shown. An interrupted count resumes from it instead of jumping.
    /// </summary>
    private int m_iShown;

    /// <summary>
    /// Moves the right edge inwards by the missing share: at 830 of 1000, a width of 156 gives
    /// about -26.5.
    /// </summary>
    private float BackOffsetOfHealth => -m_sliderEnergy.Rect.Width * (1f - m_fHealth / m_fMaxHealth);

    private Color FillOfHealth => (m_fHealth / m_fMaxHealth) switch
    {
        < 0.4f => Color.Red,
        < 0.7f => Color.FromBytes(224, 196, 54),
        _ => Color.FromBytes(100, 255, 0),
    };

    public void ShowDamageGage(float fDamage)
    {
        Log.Info($" fDamage = {fDamage}");
        // Two runs at once would both write the same label, scale and offset.
        Stop(nameof(TimeDamage));
        Run(TimeDamage());
        m_DamageText.ShowDamageText(fDamage);
    }

    private Steps TimeDamage()
    {
        m_rtBackSlider.Node.SetActive(true);
        Flash(FlashOpacity, PopScale);
        yield return Wait.Seconds(FlashSeconds);

        // The count is kept as a float of its own, because m_iShown loses the fraction in each
        // frame.
        var (goal, count, frame) = (BackOffsetOfHealth, (float)m_iShown, 0);
        m_txtEnergy.Color = countColor;
        if (m_bMine)
            m_imgFill.Color = FillOfHealth;
        // Each frame starts from the value reached so far, so t is the share of the remaining way:
        // with 170 to go, a t of 0.5 leaves 85, and a t of 1 lands on the goal.
        yield return Wait.For(Over.Seconds(1f, t =>
        {
            SetBackOffset(Maths.Lerp(m_rtBackSlider.UpperOffset.X, goal, t));
            ShowNumber(count = Maths.Lerp(count, m_fHealth, t));
            Flash(m_imgWhite.Alpha - SettleRate * t, m_sliderEnergy.Node.LocalScale.X - SettleRate * t);
            // Whole-number division alternates the size: frames 0 to 5 are normal, 6 to 11
            // enlarged.
            m_txtEnergy.Node.LocalScale = new Vector3(frame++ / FramesPerThrob % 2 == 0 ? 1f : PopScale);
        }));

        (m_txtEnergy.Color, m_txtEnergy.Node.LocalScale) = (Color.White, Vector3.One);
    }

    private void Flash(float opacity, float stretch)
    {
        // The limits let callers keep subtracting: opacity stops at 0 and stretch at 1.
        m_imgWhite.Alpha = Maths.Clamp01(opacity);
        m_sliderEnergy.Node.LocalScale = Vector3.One with { X = MathF.Max(stretch, 1f) };
    }

    private void SetBackOffset(float x) => m_rtBackSlider.UpperOffset = m_rtBackSlider.UpperOffset with { X = x };

    /// <remarks>A tank that lives never shows 0.</remarks>
    private void ShowNumber(float health) => m_txtEnergy.SetNumber(m_iShown = health is > 0f and < 1f ? 1 : (int)health);
}
