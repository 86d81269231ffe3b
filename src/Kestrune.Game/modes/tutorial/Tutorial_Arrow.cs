namespace Kestrune.Game;

/// <summary>Bobs an arrow of the tutorial's canvas over the control that it points at.</summary>
public sealed class Tutorial_Arrow : Component
{
    private const float BobUnits = 20f;
    private const float UnitsPerSecond = 25f;

    private Vector3 m_v;

    protected override void OnFirstFrame() => m_v = Node.LocalPosition;

    protected override void OnLateFrame() =>
        Node.LocalPosition = m_v + Vector3.Up * Maths.PingPong(UnitsPerSecond * Clock.Seconds, BobUnits);
}
