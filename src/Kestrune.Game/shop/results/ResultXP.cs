/*
 * Counts experience into the gauge one point a frame. SetExp only adds to m_iGetExp; OnFrame moves
 * the points into m_iCurEnergy, redraws, and announces a level-up once when the gauge fills. While
 * the gauge is full, OnLateFrame makes its fill and badge pulse.
 */
namespace Kestrune.Game;

/// <summary>The played tank's experience gauge. It starts before the battle's credit and rises with each icon that lands.</summary>
public sealed class ResultXP : MyAction
{
    private const float BadgeLow = 17f;
    private const float BadgeHigh = 28f;

    private static readonly Vector3 shake = new(0f, 5f, 0f);

    public required Slider m_slider;

    /// <summary>A bar that stays at the experience from before the battle.</summary>
    public required UiRect m_rectPreGage;
    public required Label m_txtGage;
    public required Label m_txtLevel;
    public required Image m_imgLevelup;
    public required Image m_imgFill;
    public required ShakeIcon m_shake;

    private int m_iCurEnergy;

    /// <summary>The experience still to count in.</summary>
    private int m_iGetExp;

    /// <summary>There is no level-up left to announce.</summary>
    private bool m_bLevelUp;

    private bool IsFull => m_iCurEnergy >= m_slider.Max;

    /// <summary>
    /// Negative amounts are dropped, so the store never falls below zero and OnFrame can test for
    /// exactly zero.
    /// </summary>
    public void SetExp(int iExp) => m_iGetExp += Math.Max(iExp, 0);

    protected override void OnCreate()
    {
        var (tanks, kind) = (TankInfo.current, GameInfo.current.iTankIndex);
        var isMaxLevel = tanks.CheckMaxLevel(kind);
        m_iCurEnergy = tanks.tank[kind].iExp;
        m_slider.Max = tanks.GetExpMaxGage(kind);
        Show();
        // Pulls the bar's right edge in by the empty share: at 30 of 100 on a width of 200, the
        // offset is -140. Show has to run first, as it sets the value behind Fraction.
        m_rectPreGage.UpperOffset = m_rectPreGage.UpperOffset with { X = -m_rectPreGage.Width * (1f - m_slider.Fraction) };
        m_txtLevel.Text = isMaxLevel ? "MAX" : $"{tanks.GetTankLevel(kind)}";
        // A gauge that is full from the start shows its badge without the sound; at the highest
        // level the badge stays hidden.
        m_bLevelUp = isMaxLevel || IsFull;
        m_imgLevelup.Node.SetActive(IsFull && !isMaxLevel);
    }

    protected override void OnFrame()
    {
        if (m_iGetExp == 0)
            return;

        m_iGetExp--;
        m_iCurEnergy++;
        Show();
        m_shake.Shake(shake);
        // Points go on counting past the maximum, so the flag is what keeps the sound from
        // repeating each frame.
        if (m_bLevelUp || !IsFull)
            return;

        m_bLevelUp = true;
        m_imgLevelup.Node.SetActive(true);
        ResultSound.PlaySnd(SND_RESULT.UPGRADE);
    }

    protected override void OnLateFrame()
    {
        if (!IsFull)
            return;
        Pulse.Breathe(m_imgFill);
        m_imgLevelup.Node.LocalPosition = m_imgLevelup.Node.LocalPosition with { Y = Maths.Lerp(BadgeLow, BadgeHigh, Pulse.Swing) };
    }

    private void Show()
    {
        m_slider.Value = m_iCurEnergy;
        m_txtGage.Text = $"{m_iCurEnergy} / {m_slider.Max}";
    }
}
