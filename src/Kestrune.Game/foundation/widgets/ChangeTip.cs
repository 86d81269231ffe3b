namespace Kestrune.Game;

/// <summary>Every few seconds slides the label on its object up and away, and brings it back with another tip.</summary>
public sealed class ChangeTip : Component
{
    private const float ShowSeconds = 10f;
    private const float SlideSeconds = 0.5f;
    private const float AwayY = 46f;

    // Counted from launch, so a line that is made late changes at once.
    private float m_fTime;
    private Routine? change;

    protected override void OnLateFrame()
    {
        if (change is not { IsRunning: true } && Clock.Seconds - m_fTime > ShowSeconds)
            change = Run(Change());
    }

    private Steps Change()
    {
        yield return Wait.For(Slide(0f, AwayY));
        Node.Get<Label>().Text = Tips.Draw();
        yield return Wait.For(Slide(AwayY, 0f));
        m_fTime = Clock.Seconds;
    }

    private Steps Slide(float fromY, float toY) =>
        Over.Seconds(SlideSeconds, t => Node.LocalPosition = Node.LocalPosition with { Y = Maths.Lerp(fromY, toY, t) });
}
