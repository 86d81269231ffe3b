namespace Kestrune.Game;

/// <summary>The ring of EXP icons that flies into a key box's EXP card.</summary>
public sealed class ExpIconFly2 : IconFlight<ExpIconFly2>
{
    private const float RingRadius = 125f;
    private const float FirstDegrees = 20f;
    private const float StepDegrees = 45f;

    public required UiRect m_target;

    /// <summary>Told of each icon that lands.</summary>
    public required Action Arrived;

    private Vector3[] m_InitPos = [];

    /// <summary>Ends the flights and puts the icons back on their ring, unseen.</summary>
    public void InitPos()
    {
        StopAll();
        foreach (var (icon, place) in Icons.Zip(m_InitPos))
            (icon.LocalPosition, icon.Get<Image>().Color) = (place, Color.White.WithAlpha(0f));
    }

    public void Fly(int iIndex, float fDelay) => Run(Flying(Icons[iIndex], fDelay));

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.EXP_GET);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_InitPos = [.. Icons.Select((icon, i) =>
        {
            var (sin, cos) = MathF.SinCos((FirstDegrees + StepDegrees * i) * Maths.DegreesToRadians);
            return icon.LocalPosition + new Vector3(sin, cos, 0f) * RingRadius;
        })];
        InitPos();
    }

    private Steps Flying(Node icon, float delay)
    {
        SndUI.PlaySnd(SNDUI.ITEM_SHOW, 0.5f, SoundThrottleSeconds);
        icon.SetActive(true);
        FadeTo(icon, 1f, 0.4f);
        yield return Wait.Seconds(delay);
        yield return Wait.For(HoverAndFly(icon, m_target.Node));
        icon.SetActive(false);
        Arrived();
        PlayArrival();
    }
}
