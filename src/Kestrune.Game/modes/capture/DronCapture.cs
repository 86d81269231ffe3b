namespace Kestrune.Game;

/// <summary>The drone that hovers over a <see cref="LandButton"/> with a cube in the colour of the side that holds it.</summary>
public sealed class DronCapture : Component
{
    private const float CubeAlpha = 0.7f;

    public required Node m_propela;
    public required Renderer m_renderCube;

    private float m_fy;

    public void SetCapture(bool bLeft) => m_renderCube.OwnMaterial.Color = (bLeft ? Color.Blue : Color.Red).WithAlpha(CubeAlpha);

    protected override void OnCreate() => m_fy = Node.Position.Y;

    protected override void OnLateFrame()
    {
        Flight.Spin(m_propela);
        Flight.Hover(Node, m_fy);
    }
}
