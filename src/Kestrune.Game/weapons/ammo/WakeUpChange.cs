namespace Kestrune.Game;

/// <summary>Makes the badge of an awakened tank pulse in brightness, once a second.</summary>
public sealed class WakeUpChange : Component
{
    private Image m_img = null!;

    protected override void OnCreate() => m_img = Node.Get<Image>();

    protected override void OnLateFrame()
    {
        var brightness = 1f - 0.5f * Maths.PingPong(2f * Clock.Seconds, 1f);
        m_img.Color = new(brightness, brightness, brightness, m_img.Alpha);
    }
}
