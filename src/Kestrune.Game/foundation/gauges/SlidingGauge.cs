namespace Kestrune.Game;

/// <summary>A gauge whose fill slides in from the left under a mask: at x 0 it is full, a whole width to the left it is empty.</summary>
public abstract class SlidingGauge : Gauge
{
    protected const float BackBarSeconds = 1f;

    public required UiRect m_fill;

    public float minValue { get; set; }

    public float maxValue { get; set; }

    /// <summary>How full the fill is, from 0 to 1.</summary>
    public float percent { get; private set; }

    public float value
    {
        get => m_fGage;
        set => SetValue(value);
    }

    protected float m_fGage { get; set; }

    /// <summary>The value that all running animations are heading for.</summary>
    protected float m_fGetExp { get; set; }

    protected Action<int>? m_callbackResult { get; private set; }

    public void SetValue(float fValue)
    {
        m_fGage = fValue;
        percent = FractionOf(fValue);
        Slide(m_fill, PositionOf(fValue));
    }

    public void SetMaxValue(float fMax) => maxValue = fMax;

    public void SetCallback(Action<int>? call) => m_callbackResult = call;

    /// <summary>Animates a gain or a loss.</summary>
    public void SetAddValue(float fValue, float fLimitTime)
    {
        if (fValue == 0f)
            return;
        m_fGetExp += fValue;
        Run(TimeValue(fLimitTime, isGain: fValue > 0f));
    }

    /// <summary>Steps that send the back bar ahead, to where the fill will be after a gain.</summary>
    public Steps PreGage(float fValue)
    {
        if (m_rectPreGage is { } bar)
            yield return Wait.For(Approach(bar.AnchoredPosition.X, PositionOf(m_fGage + fValue), BackBarSeconds, x => Slide(bar, x)));
    }

    protected static void Slide(UiRect bar, float x) => bar.AnchoredPosition = bar.AnchoredPosition with { X = x };

    protected float PositionOf(float amount) => (FractionOf(amount) - 1f) * m_fill.Width;

    protected void Reset(float min, float max, float amount)
    {
        minValue = min;
        maxValue = max;
        m_fGetExp = amount;
        Show(amount);
    }

    protected void Show(float amount)
    {
        SetValue(amount);
        WriteLabel(amount, maxValue);
    }

    /// <summary>Whether an animation whose time is up must go on until the value lies in the range.</summary>
    protected virtual bool HasRangesToCross(bool isGain) => false;

    /// <summary>Called in each step of a gain that finds the gauge full, before the callback is told 1.</summary>
    protected virtual void OnFull()
    {
    }

    /// <summary>Called in each step of a loss that finds the value below the minimum.</summary>
    protected virtual void OnBelowMinimum()
    {
    }

    private float FractionOf(float amount) => amount <= minValue ? 0f : MathF.Min((amount - minValue) / (maxValue - minValue), 1f);

    private Steps TimeValue(float seconds, bool isGain)
    {
        var start = m_fGage;
        var elapsed = 0f;
        do
        {
            elapsed += Clock.FrameSeconds;
            Show(Maths.Lerp(start, m_fGetExp, elapsed / seconds));
            if (isGain && m_fGage >= maxValue)
            {
                OnFull();
                m_callbackResult?.Invoke(1);
                Flash();
                yield return Wait.Frame;
                Show(m_fGage);
            }
            else if (!isGain && m_fGage < minValue)
            {
                OnBelowMinimum();
            }

            yield return Wait.Frame;
        }
        while (elapsed < seconds || HasRangesToCross(isGain));
    }
}
