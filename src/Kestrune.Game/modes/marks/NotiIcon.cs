namespace Kestrune.Game;

/// <summary>Makes the image on its object blink for attention.</summary>
public sealed class NotiIcon : Component
{
    private const float Faintest = 0.3f;

    /// <summary>The fades, in or out, in each second.</summary>
    public float m_fSpeed = 1.5f;

    private Image m_img = null!;

    protected override void OnCreate() => m_img = Node.Get<Image>();

    protected override void OnLateFrame() =>
        m_img.Color = Color.White.WithAlpha(Maths.Lerp(1f, Faintest, Maths.PingPong(Clock.Seconds * m_fSpeed, 1f)));
}
