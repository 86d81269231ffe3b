namespace Kestrune.Game;

/// <summary>The general gauge: health, ammo, a tank's medals. Its callback is told 1 while an animated gain finds it full.</summary>
public sealed class MySlider : SlidingGauge
{
    private Routine? catchingUp;

    public void InitGage(float fMin, float fMax, float fValue) => Reset(fMin, fMax, fValue);

    /// <summary>Stores a value and places the back bar at it, leaving the fill where it is.</summary>
    public void SetBackValue(float fValue)
    {
        m_fGage = fValue;
        if (m_rectPreGage is { } bar)
            Slide(bar, PositionOf(fValue));
    }

    /// <summary>Lets the back bar catch up with the fill.</summary>
    public void AfterGage()
    {
        if (m_rectPreGage is not { } bar)
            return;
        var from = bar.AnchoredPosition.X;
        catchingUp?.Stop();
        catchingUp = Run(Over.Seconds(BackBarSeconds, t => Slide(bar, Maths.Lerp(from, m_fill.AnchoredPosition.X, t))));
    }
}
