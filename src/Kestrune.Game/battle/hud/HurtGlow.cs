namespace Kestrune.Game;

/// <summary>Reddens the edge of the screen from which the player's tank was hit.</summary>
public sealed class HurtGlow : Component
{
    private const float FadeSeconds = 0.5f;

    public required Image m_imgLeft;
    public required Image m_imgRight;

    /// <param name="side">Below zero for the left edge, above for the right, and zero for both.</param>
    public void Show(float side)
    {
        if (side <= 0f)
            Set(m_imgLeft, 1f);
        if (side >= 0f)
            Set(m_imgRight, 1f);
    }

    protected override void OnFrame()
    {
        Fade(m_imgLeft);
        Fade(m_imgRight);
    }

    private static void Fade(Image edge) => Set(edge, Maths.MoveTowards(edge.Alpha, 0f, Clock.FrameSeconds / FadeSeconds));

    private static void Set(Image edge, float opacity) => (edge.Alpha, edge.Enabled) = (opacity, opacity > 0f);
}
