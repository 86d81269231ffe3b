/*
 * Takes the resting scale once on creation, because each enabling sets the scale to zero and must
 * grow back to it.
 */
namespace Kestrune.Game;

/// <summary>Makes an instruction pop up when it is shown, and then pulse.</summary>
public sealed class TutorialText : MyAction
{
    private const float Overshoot = 0.1f;
    private const float PopSeconds = 0.1f;
    private const float Faintest = 0.7f;

    private Label m_txt = null!;
    private Vector3 m_originScale;

    protected override void OnCreate() => (m_txt, m_originScale) = (Node.Get<Label>(), Node.LocalScale);

    protected override void OnEnable()
    {
        Node.LocalScale = Vector3.Zero;
        ScaleTo(Node, m_originScale + new Vector3(Overshoot), PopSeconds);
        // Waits 0.11 s, just past the 0.1 s of the growth above, so that the two scalings do not
        // overlap.
        ScaleTo(Node, m_originScale, PopSeconds, fDelay: 0.11f);
    }

    protected override void OnLateFrame() => m_txt.Alpha = Maths.Lerp(1f, Faintest, Maths.PingPong(2f * Clock.Seconds, 1f));
}
