/*
 * Flies icons from a ring into a target, each in a routine of its own, so that flights can
 * overlap. InitPos has to come before a new round, since a landed icon stays at the target until
 * it is put back. Each landing calls the caller's action, so a caller that wants a single reaction
 * must ignore the later ones.
 */
namespace Kestrune.Game;

/// <summary>The icons, its children, that appear in a ring around an EXP card and fly into it.</summary>
public sealed class ExpIconFly3 : MyAction
{
    public const int Icons = 8;

    private const float RingRadius = 450f;
    private const float FirstDegrees = 20f;
    private const float FadeInSeconds = 0.4f;
    private const float HoverSeconds = 0.5f;
    private const float FlightSeconds = 0.2f;
    private const float SoundIntervalSeconds = 0.05f;

    public required Node m_target;

    private List<Image> m_img => field ??= Node.FindAllBelow<Image>();

    /// <summary>Ends all flights and puts every icon back on the ring, unseen.</summary>
    public void InitPos()
    {
        StopAll();
        foreach (var (index, icon) in m_img.Index())
        {
            // With 8 icons the step is 45 degrees: icon 0 sits 20 degrees clockwise from the top,
            // icon 1 at 65.
            icon.Node.LocalPosition = Quaternion.FromEuler(0f, 0f, -FirstDegrees - 360f / Icons * index) * Vector3.Up * RingRadius;
            icon.Alpha = 0f;
        }
    }

    public void Fly(int iIndex, float fDelay, Action arrived) => Run(TimeFly(m_img[iIndex], fDelay, arrived));

    private Steps TimeFly(Image icon, float delay, Action arrived)
    {
        icon.Enabled = true;
        FadeTo(icon.Node, 1f, FadeInSeconds);
        SndUI.PlaySnd(SNDUI.ITEM_SHOW, 1f, SoundIntervalSeconds);
        yield return Wait.Seconds(delay + HoverSeconds);

        SndUI.PlaySnd(SNDUI.FLY_ITEM, 0.5f, SoundIntervalSeconds);
        // Read only after the hover, so the flight starts from where the icon is by then.
        var start = icon.Node.Position;
        yield return Wait.For(Over.Seconds(FlightSeconds, t =>
            icon.Node.Position = Maths.Lerp(start, m_target.Position, Maths.SmoothStep(0f, 1f, t))));

        SndUI.PlaySnd(SNDUI.EXP_GET, 1f, SoundIntervalSeconds);
        icon.Enabled = false;
        arrived();
    }
}
