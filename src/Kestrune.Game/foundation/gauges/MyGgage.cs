/*
 * Moves the medal gauge from grade to grade: the animation in SlidingGauge calls the two hooks
 * when the value leaves the range, and EnterGrade then swaps in the thresholds of the next grade
 * up or down.
 */
namespace Kestrune.Game;

/// <summary>The player's medals within the current grade. Its callback is told 1 for each grade gained and -1 for each lost.</summary>
public sealed class MyGgage : SlidingGauge
{
    public int m_iLevel { get; private set; }

    public void InitGage(float fMin, float fMax, float fValue, int iLevel)
    {
        m_iLevel = iLevel;
        m_WhiteEff?.Color = Color.White.WithAlpha(0f);
        Reset(fMin, fMax, fValue);
    }

    /// <summary>
    /// Keeps the animation running after its time is up, one grade per step: at level 1, a gain to
    /// 12 medals passes 5 and 10 and stops at level 3.
    /// </summary>
    protected override bool HasRangesToCross(bool isGain) => isGain ? m_fGage >= maxValue : m_fGage < minValue && m_iLevel > 1;

    protected override void OnFull() => EnterGrade(m_iLevel + 1);

    protected override void OnBelowMinimum()
    {
        var isLowestGrade = m_iLevel <= 1;
        EnterGrade(Math.Max(m_iLevel - 1, 1));
        m_callbackResult?.Invoke(-1);
        if (isLowestGrade)
        {
            WriteLabel(0f, maxValue);
            return;
        }

        Show(m_fGage);
        Flash();
    }

    private void EnterGrade(int level)
    {
        m_iLevel = level;
        minValue = Grade.GetGrade(level - 1);
        maxValue = Grade.GetGrade(level);
    }
}
