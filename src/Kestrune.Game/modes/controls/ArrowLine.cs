namespace Kestrune.Game;

/// <summary>The local tank's aim line, whose pattern runs along the shot's path. The tank sets its points.</summary>
public sealed class ArrowLine : Component
{
    private const float PatternsPerSecond = 4f;

    private static readonly Color skillColor = Color.FromBytes(255, 0, 0, 50);

    public required LineRenderer lineRenderer;

    private Material mat = null!;
    private Color m_color;

    /// <summary>Reddens the line for an armed skill, unless it is hidden.</summary>
    public void SkillColor() => SetStartColor(skillColor);

    public void RestoreColor() => SetStartColor(m_color);

    protected override void OnCreate() => (mat, m_color) = (lineRenderer.OwnMaterial, lineRenderer.StartColor);

    protected override void OnLateFrame() =>
        mat.TextureOffset = new Vector2(Maths.Wrap(mat.TextureOffset.X - PatternsPerSecond * Clock.FrameSeconds, 1f), 0f);

    private void SetStartColor(Color color)
    {
        if (Node.IsActive)
            lineRenderer.StartColor = color;
    }
}
