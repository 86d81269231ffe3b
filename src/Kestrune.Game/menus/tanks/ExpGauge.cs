namespace Kestrune.Game;

/// <summary>A tank's experience as the menus show it: a bar, its numbers, and a marker for a tank that can be upgraded.</summary>
public sealed class ExpGauge : Component
{
    private const int ExpOfLongestRun = 8;
    private const float LongestRunSeconds = 0.8f;
    private const float RattleStrokesPerSecond = 20f;

    public required Slider m_slider;
    public required Image m_imgFill;
    public required Label m_txtGage;
    public required Node m_imgLevelup;

    private float? m_y;

    public bool IsFull => m_slider.Value >= m_slider.Max;

    /// <summary>Shows a kind's experience, at rest.</summary>
    public void Show(int kind)
    {
        m_slider.Max = TankInfo.current.GetExpMaxGage(kind);
        SetValue(TankInfo.current.tank[kind].iExp);
        Calm();
    }

    /// <summary>The numbers may run beyond the bar's end.</summary>
    public void SetValue(float exp)
    {
        m_slider.Value = exp;
        m_txtGage.Text = $"{(int)exp}/{(int)m_slider.Max}";
    }

    /// <summary>Steps that run the bar up by a reward, while <paramref name="rattler"/> rattles over its resting height.</summary>
    public Steps Gain(ITemcardInfo reward, Node rattler, float restingHeight)
    {
        var canLevel = !TankInfo.current.CheckMaxLevel(reward.iTankIndex);
        return Over.Seconds(reward.iValue < ExpOfLongestRun ? 0.05f * reward.iValue + 0.1f : LongestRunSeconds, t =>
        {
            SetValue(Maths.Lerp(reward.iCurExp, reward.iDestExp, t));
            if (canLevel && IsFull && !m_imgLevelup.IsOn)
                Glow();
            Pulse.Bob(rattler, restingHeight, t < 1f ? Pulse.At(RattleStrokesPerSecond) : 0f);
        });
    }

    /// <summary>Hides the marker and ends the glow.</summary>
    public void Calm()
    {
        StopAll();
        m_imgLevelup.SetActive(false);
        m_imgFill.Alpha = 1f;
    }

    /// <summary>Shows the marker, and lets it bob and the fill breathe for as long as the bar is full.</summary>
    public void Glow()
    {
        Calm();
        m_imgLevelup.SetActive(true);
        Run(TimeEffGage(m_y ??= m_imgLevelup.LocalPosition.Y));
    }

    private Steps TimeEffGage(float restingHeight)
    {
        while (IsFull)
        {
            Pulse.Breathe(m_imgFill);
            Pulse.Bob(m_imgLevelup, restingHeight, Pulse.Swing);
            yield return Wait.Frame;
        }

        Calm();
    }
}
