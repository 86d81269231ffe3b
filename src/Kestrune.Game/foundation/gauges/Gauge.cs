namespace Kestrune.Game;

/// <summary>What all gauges have: a label, a white flash, and a second bar behind the fill that runs ahead of it or lags.</summary>
public abstract class Gauge : Component
{
    protected const string ValueFormat = "{0} / {1}";

    private const float FlashOpacity = 0.7f;
    private const float FlashFadeSeconds = 0.1f;
    private const float FlashHoldSeconds = 0.05f;

    public UiRect? m_rectPreGage;
    public Image? m_WhiteEff;
    public Label? m_txt;

    /// <summary>Closes in on a target ever faster, and snaps to it from within one unit.</summary>
    protected static Steps Approach(float from, float target, float seconds, Action<float> place)
    {
        for (var elapsed = Clock.FrameSeconds; ; elapsed += Clock.FrameSeconds)
        {
            from = Maths.Lerp(from, target, elapsed / seconds);
            if (from > target - 1f)
                break;
            place(from);
            yield return Wait.Frame;
        }

        place(target);
    }

    protected void WriteLabel(float value, float max, string format = ValueFormat) => m_txt?.Text = string.Format(format, (int)value, max);

    protected void Flash()
    {
        if (m_WhiteEff is { } overlay)
            Run(Flashing(overlay));
    }

    private static Steps Flashing(Image overlay)
    {
        yield return Wait.For(TimeFade(overlay, FlashOpacity));
        yield return Wait.Seconds(FlashHoldSeconds);
        yield return Wait.For(TimeFade(overlay, 0f));
    }

    private static Steps TimeFade(Image overlay, float alpha) =>
        Over.Seconds(FlashFadeSeconds, t => overlay.Alpha = Maths.Lerp(overlay.Alpha, alpha, t));
}
