namespace Kestrune.Game;

/// <summary>Carries a reward to its tally as icons, each of which appears, waits, flies, hands over its share and fades.</summary>
public abstract class IconFly : MyAction
{
    protected const float StaggerSeconds = 0.1f;

    private const float FlightSeconds = 0.2f;
    private const float FadeSeconds = 0.2f;
    private const float TakeOffVolume = 0.5f;

    public required UiRect m_target;

    protected virtual float HoldSeconds => 0.5f;

    /// <summary>The icons that the scene has put below this object, with their images disabled.</summary>
    protected List<Image> m_img => field ??= Node.FindAllBelow<Image>();

    /// <summary>Stands five icons on a pentagon, with a radius in canvas units.</summary>
    protected static void Surround(UiRect centre, float radius, IEnumerable<Image> icons)
    {
        foreach (var (i, icon) in icons.Index())
        {
            var (sin, cos) = MathF.SinCos((20f + 72f * i) * Maths.DegreesToRadians);
            icon.Node.Position = centre.Node.ToWorld(new Vector3(sin, cos, 0f) * radius);
        }
    }

    protected void Fly(Image icon, float fDelay, Action arrive) => Run(TimeFly(icon, fDelay, arrive));

    protected virtual void Appear(Image icon) => icon.Enabled = true;

    private Steps TimeFly(Image icon, float delay, Action arrive)
    {
        yield return Wait.Seconds(delay);
        Appear(icon);
        ResultSound.PlayInBurst(SND_RESULT.ITEM_SHOW);
        yield return Wait.Seconds(HoldSeconds);

        ResultSound.PlayInBurst(SND_RESULT.FLY_ITEM, TakeOffVolume);
        var start = icon.Node.Position;
        yield return Wait.For(Over.Seconds(FlightSeconds, t => icon.Node.Position = Maths.Lerp(start, m_target.Node.Position, t)));

        ResultSound.PlayInBurst(SND_RESULT.EXP_GET);
        arrive();
        FadeTo(icon.Node, 0f, FadeSeconds, FuncComplete: Then(icon.Node.Destroy));
    }
}
