namespace Kestrune.Game;

/// <summary>A sensor on the capture point's pad, which asks for a rise whenever a tank is on it.</summary>
public sealed class ElevatorTrigger : Component
{
    private static readonly Vector3 m_vHalf = new(0.1f, 0.76f, 3.29f);
    private static readonly int m_iLayer = Layers.Mask(Layers.Tank1, Layers.Tank2);

    public required Elevator m_Elevator;

    protected override void OnLateFrame()
    {
        var found = Physics.FirstInBox(Node.Position, m_vHalf, Quaternion.Identity, m_iLayer);
        if (found?.Node.FindAbove<Tank>() is { m_bLive: true } tank && !GameMgr.Instance.m_bGameOver)
            m_Elevator.Up(tank);
    }
}
