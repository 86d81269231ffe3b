namespace Kestrune.Game;

/// <summary>Flies reward icons, its object's children, to the counter that holds them. The balances are credited beforehand.</summary>
/// <typeparam name="TSelf">The flight itself, which thereby has an instance of its own.</typeparam>
public abstract class IconFlight<TSelf> : MyAction where TSelf : IconFlight<TSelf>
{
    protected const float SoundThrottleSeconds = 0.05f;

    private const float HoverSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;
    private const int FadeOutTag = 5;

    public static TSelf? Instance { get; private set; }

    protected IReadOnlyList<Node> Icons => Node.Children;

    protected virtual float FlightSeconds => 0.2f;

    /// <summary>Ends all flights, so that nothing lands in a counter that has been brought up to date meanwhile.</summary>
    public virtual void Hide()
    {
        StopAll();
        foreach (var icon in Icons)
            icon.SetActive(false);
    }

    /// <summary>The share of the way that is behind an icon after a share of its time.</summary>
    protected virtual float Pace(float time) => time;

    protected abstract void PlayArrival();

    /// <summary>An icon pops in, hovers, flies and fades.</summary>
    protected Steps TimeFly(Node icon, Node target, float delay, Action? arrived)
    {
        yield return Wait.Seconds(delay);
        StopAction(FadeOutTag, icon);
        (icon.Get<Image>().Color, icon.LocalScale) = (Color.White.WithAlpha(0f), Vector3.Zero);
        icon.SetActive(true);
        FadeTo(icon, 1f, FadeSeconds);
        ScaleTo(icon, Vector3.One, 0.4f, easeType: EaseAct.EaseElasticInOut);
        SndUI.PlaySnd(SNDUI.ITEM_SHOW, 0.5f, SoundThrottleSeconds);

        yield return Wait.For(HoverAndFly(icon, target));
        arrived?.Invoke();
        PlayArrival();
        TintTo(icon, Color.Clear, FadeSeconds, iTag: FadeOutTag, FuncComplete: Then(() => icon.SetActive(false)));
    }

    protected Steps HoverAndFly(Node icon, Node target)
    {
        yield return Wait.Seconds(HoverSeconds);
        SndUI.PlaySnd(SNDUI.FLY_ITEM, 0.5f, SoundThrottleSeconds);
        var start = icon.Position;
        yield return Wait.For(Over.Seconds(FlightSeconds, t => icon.Position = Maths.Lerp(start, target.Position, Pace(t))));
    }

    protected override void OnCreate() => Instance = (TSelf)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
