namespace Kestrune.Game;

/// <summary>Spins the hand of a clock icon.</summary>
public sealed class SecondHand : Component
{
    private const float DegreesPerSecond = -300f;

    public required Node m_SecondHand;

    protected override void OnLateFrame() => m_SecondHand.Rotate(0f, 0f, DegreesPerSecond * Clock.FrameSeconds);
}
