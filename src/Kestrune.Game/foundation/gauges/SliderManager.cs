namespace Kestrune.Game;

/// <summary>The key counter, on the slider of its object: units tick in one by one, and at the maximum it wraps and calls back.</summary>
public sealed class SliderManager : Gauge
{
    private const int KeysPerBox = 100;
    private const float TickSeconds = 0.02f;
    private const float PreviewSeconds = 0.3f;
    private const float SoundThrottleSeconds = 0.1f;

    /// <summary>The back bar only shows whether the player has keys enough for a box.</summary>
    public bool m_bFixPreGage;

    /// <summary>The units that have still to tick in.</summary>
    private int m_iGetExp;
    private string m_strValue = ValueFormat;
    private Action? m_callback;

    /// <summary>Its owner may be created, and set it, before it is created itself.</summary>
    private bool hasValue;

    public Slider m_slider => Node.Get<Slider>();

    public void InitSlider(int iValue, int iMax)
    {
        SetMaxValue(iMax);
        SetForceValue(iValue);
    }

    /// <summary>Shows a value at once, and drops what had still to tick in.</summary>
    public void SetForceValue(int iValue)
    {
        hasValue = true;
        m_iGetExp = 0;
        m_slider.Value = iValue;
        WriteLabel(iValue, m_slider.Max, m_strValue);
        if (m_bFixPreGage)
            ShowPreview(MyInfo.current.Info.iKeys >= KeysPerBox ? m_slider.Max : 0f);
        else
            ShowPreview(iValue);
    }

    public void SetMaxValue(float fMax) => m_slider.Max = fMax;

    /// <summary>Sets the format of the label, which is given the value and the maximum.</summary>
    public void SetTextValue(string str) => m_strValue = str;

    public void SetCallback(Action? callback) => m_callback = callback;

    public void SetAddValue(int iValue)
    {
        Flash();
        Run(TimeValue(iValue));
    }

    /// <summary>Steps that send the back bar ahead, to where the fill will be after a gain.</summary>
    public Steps PreGage(float fValue) =>
        Approach(m_rectPreGage?.UpperOffset.X ?? 0f, OffsetOf(m_slider.Value + fValue), PreviewSeconds, PlacePreview);

    protected override void OnCreate()
    {
        if (!hasValue)
            ShowPreview(0f);
    }

    private Steps TimeValue(int units)
    {
        m_iGetExp += units;
        if (m_rectPreGage is not null && !m_bFixPreGage)
            yield return Wait.For(PreGage(m_iGetExp));

        var last = (int)m_slider.Value + 1;
        while (m_iGetExp > 0)
        {
            m_iGetExp--;
            var shown = Tick();
            if (shown != last)
                SndUI.PlaySnd(SNDUI.GAGE_ROLL, 1f, SoundThrottleSeconds);
            last = shown;
            yield return Wait.Seconds(TickSeconds);
        }

        m_iGetExp = 0;
    }

    private int Tick()
    {
        var wraps = m_slider.Value + 1f >= m_slider.Max;
        m_slider.Value = wraps ? 0f : m_slider.Value + 1f;
        WriteLabel(m_slider.Value, m_slider.Max);
        if (wraps)
        {
            m_callback?.Invoke();
            ShowPreview(m_bFixPreGage ? m_slider.Max : m_iGetExp);
        }

        return (int)m_slider.Value;
    }

    private float OffsetOf(float amount) => -m_slider.Rect.Width * (1f - MathF.Min(amount / m_slider.Max, 1f));

    private void ShowPreview(float amount) => PlacePreview(OffsetOf(amount));

    private void PlacePreview(float rightOffset) => m_rectPreGage?.UpperOffset = m_rectPreGage.UpperOffset with { X = rightOffset };
}
