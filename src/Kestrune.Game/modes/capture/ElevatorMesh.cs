namespace Kestrune.Game;

/// <summary>The parts of the capture point that show who holds it.</summary>
public sealed class ElevatorMesh : Component
{
    /// <summary>Takes the trigger "play".</summary>
    public required ClipPlayer m_aniGear;

    public required Renderer m_renderCircle;
    public required Renderer m_renderCircleEff;

    /// <summary>The root of the lights that burn while the point is held.</summary>
    public required Node m_Eff;

    /// <summary>The bursts of a capture by the left side and by the right. They switch themselves off.</summary>
    public required Node[] m_effJumryung;

    private List<Renderer> m_render = [];

    /// <summary>Full blue or full red, warmed by some green out of 255.</summary>
    public static Color SideColor(bool bLeft, int green) => bLeft ? Color.FromBytes(0, green, 255) : Color.FromBytes(255, green, 0);

    public void ShowCapture(bool bLeft)
    {
        m_aniGear.Trigger("play");
        foreach (var light in m_render)
            Show(light, SideColor(bLeft, green: 54));
        Show(m_renderCircle, SideColor(bLeft, green: 9));
        Show(m_renderCircleEff, SideColor(bLeft, green: 22));
        m_effJumryung[bLeft ? 0 : 1].SetActive(true);
    }

    protected override void OnCreate()
    {
        m_render = m_Eff.FindAllBelow<Renderer>();
        m_render.ForEach(light => light.Enabled = false);
    }

    private static void Show(Renderer renderer, Color color) => (renderer.OwnMaterial.Color, renderer.Enabled) = (color, true);
}
