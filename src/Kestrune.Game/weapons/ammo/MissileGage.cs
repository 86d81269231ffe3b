/*
 * Shows the cell fills that AmmoGauge counts on plain sliders, and warns of a shot without ammo by
 * stretching the notice sideways. The base class does the refilling and spending and calls back
 * through ShowCell and Shake. Its OnCreate must run before a warning, because it stores the
 * resting place that Stretch and PutNoticeBack start from.
 */
namespace Kestrune.Game;

/// <summary>The ammo gauge of the simpler health bar: plain sliders, and a notice that stretches instead of flashing.</summary>
public sealed class MissileGage : AmmoGauge
{
    private const float WarningSeconds = 0.5f;
    private const float WarningOpacity = 0.6f;
    private const float FadeSeconds = 0.1f;
    private const float StretchSeconds = 0.08f;

    private static readonly Color fullColor = Color.FromBytes(250, 102, 44);
    private static readonly Vector3 outOfSight = new(-3000f);

    public required Slider[] m_gage;

    public void Hide() => Node.Position = outOfSight;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var overlay in m_fullgage)
            overlay.Color = fullColor;
    }

    protected override void ShowCell(int iIndex, float fill) => m_gage[iIndex].Value = fill;

    protected override Steps Shake()
    {
        FadeTo(m_imgNoti.Node, WarningOpacity, FadeSeconds);
        // PingPong runs between 0 and 0.08, so the notice grows from its normal width to 1.16
        // times that and back.
        yield return Wait.For(Over.Seconds(WarningSeconds, _ => Stretch(2f * Maths.PingPong(Clock.Seconds, StretchSeconds))));
        FadeTo(m_imgNoti.Node, 0f, FadeSeconds);
        // The stretch follows the running clock and can end at any width, so the notice is reset
        // here.
        PutNoticeBack();
    }

    private void Stretch(float amount)
    {
        m_imgNoti.Node.LocalScale = new(1f + amount, 1f, 1f);
        m_imgNoti.Rect.AnchoredPosition = NoticeOrigin + new Vector2(amount, 0f);
    }
}
