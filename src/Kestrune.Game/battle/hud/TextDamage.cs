namespace Kestrune.Game;

/// <summary>The numbers that float up from a health bar when it is hit. Its labels are its slots.</summary>
public sealed class TextDamage : MyAction
{
    public const int SlotCount = 6;

    private const float StartY = 60f;
    private const float RiseSeconds = 0.2f;
    private const float HoldSeconds = 0.2f;
    private const float FadeSeconds = 0.2f;
    private const float FullScale = 1.2f;

    private static readonly Color usualColor = Color.FromBytes(236, 21, 21);
    private static readonly Vector2[] m_vPos =
        [new(6.74f, 65f), new(20.2f, 70f), new(-19.2f, 75f), new(2.4f, 68f), new(-16.8f, 72f), new(28.4f, 75f)];

    /// <summary>
    /// How many times as high as in the slots' pattern the numbers rise, so that a burst's first numbers stand one over another on a
    /// canvas whose numbers are taller than the pattern was drawn for.
    /// </summary>
    public float m_fSpreadUp = 1f;

    /// <summary>Where numbers beside the bar float, from where they float over it: to its right, and mirrored to its left.</summary>
    public Vector2 m_vAside;

    /// <summary>Where new numbers float: 0 over the bar, 1 or -1 beside it to the right or the left.</summary>
    public int m_iSide;

    private List<Label> m_list = [];

    /// <summary>
    /// Shows a number without its sign in the first free slot. Each hit has a number of its own, however close the hits come, so
    /// that a seventh while six are showing shows nothing.
    /// </summary>
    public void ShowDamageText(float fDamage, Color? c = null)
    {
        var free = GetText();
        if (free < 0)
            return;

        var label = m_list[free];
        label.SetNumber(fDamage is > 0f and < 1f ? 1 : (int)MathF.Abs(fDamage));
        label.Color = c ?? usualColor;
        var rest = m_vPos[free] with { Y = StartY + (m_vPos[free].Y - StartY) * m_fSpreadUp };
        Run(Float(label, rest, m_iSide == 0 ? Vector2.Zero : m_vAside with { X = m_vAside.X * m_iSide }));
    }

    /// <summary>Takes all numbers away at once.</summary>
    public void HideAll()
    {
        StopAll();
        foreach (var slot in m_list)
            slot.Node.SetActive(false);
    }

    protected override void OnCreate() => m_list = Node.FindAllBelow<Label>(includeOff: true);

    // A number that was floating when the bar was switched off would otherwise keep its slot for good.
    protected override void OnEnable() => HideAll();

    /// <returns>The first free slot, or -1.</returns>
    private int GetText() => m_list.FindIndex(static slot => !slot.Node.IsOn);

    private Steps Float(Label label, Vector2 rest, Vector2 shift)
    {
        var slot = label.Node;
        (label.Rect.AnchoredPosition, slot.LocalScale) = ((rest with { Y = StartY }) + shift, Vector3.Zero);
        slot.SetActive(true);
        MoveTo(slot, (rest + shift).WithZ(), RiseSeconds, easeType: EaseAct.EaseSineOut);
        ScaleTo(slot, new Vector3(FullScale), RiseSeconds, easeType: EaseAct.EaseSineOut);
        yield return Wait.Seconds(RiseSeconds + HoldSeconds);

        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Clock.FrameSeconds)
        {
            label.Alpha = Maths.Lerp(label.Alpha, 0f, elapsed);
            yield return Wait.Frame;
        }

        slot.SetActive(false);
    }
}
