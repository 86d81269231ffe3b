namespace Kestrune.Game;

/// <summary>EXP icons that appear together on a ring around their object, and fly one after another into a card.</summary>
public abstract class ExpRing<TSelf> : IconFlight<TSelf> where TSelf : ExpRing<TSelf>
{
    public const int MostIcons = 8;

    private const float FirstDegrees = 20f;
    private const float FadeInSeconds = 0.4f;
    private const float StaggerSeconds = 0.1f;

    public required Node m_target;

    protected abstract float Radius { get; }

    protected abstract float AppearanceVolume { get; }

    /// <summary>Ends the flights and puts the icons back on their ring, unseen.</summary>
    public void InitPos()
    {
        Hide();
        foreach (var (index, icon) in Icons.Index())
        {
            icon.LocalPosition = Quaternion.FromEuler(0f, 0f, -FirstDegrees - 360f / MostIcons * index) * Vector3.Up * Radius;
            icon.Get<Image>().Alpha = 0f;
        }
    }

    /// <summary>Flies an icon for each point, as far as they go. Only an arrival sets a card going, so there is always one.</summary>
    public void Fly(int exp, Action arrived)
    {
        for (var i = 0; i < Math.Clamp(exp, 1, MostIcons); i++)
            Run(Flying(Icons[i], StaggerSeconds * i, arrived));
    }

    private Steps Flying(Node icon, float delay, Action arrived)
    {
        SndUI.PlaySnd(SNDUI.ITEM_SHOW, AppearanceVolume, SoundThrottleSeconds);
        icon.SetActive(true);
        FadeTo(icon, 1f, FadeInSeconds);
        yield return Wait.Seconds(delay);
        yield return Wait.For(HoverAndFly(icon, m_target));
        icon.SetActive(false);
        arrived();
        PlayArrival();
    }
}

/// <summary>The ring of a key box's EXP card.</summary>
public sealed class ExpIconFly2 : ExpRing<ExpIconFly2>
{
    protected override float Radius => 125f;

    protected override float AppearanceVolume => 0.5f;

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.EXP_GET);
}

/// <summary>The ring of an EXP card from the ladder or the shop.</summary>
public sealed class ExpIconFly3 : ExpRing<ExpIconFly3>
{
    protected override float Radius => 450f;

    protected override float AppearanceVolume => 1f;

    protected override float Pace(float time) => Maths.SmoothStep(0f, 1f, time);

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.EXP_GET, 1f, SoundThrottleSeconds);
}
