namespace Kestrune.Game;

/// <summary>A hiding place with walls, such as a container that tanks drive through.</summary>
public sealed class ColliderHide : HidingPlace
{
    /// <summary>The wall that turns see-through, if any does.</summary>
    public Renderer? m_render;

    private Material m_matOrigin = null!;
    private Material m_matChange = null!;
    private bool m_bFade;

    protected override void OnCreate()
    {
        m_matOrigin = m_render?.Material ?? Material.Standard;
        m_matChange = Catalog.Load<Material>("Object/Container/Container_Mat02_fadeout") ?? m_matOrigin;
    }

    protected override void SeeThrough(bool isClear)
    {
        if (isClear != m_bFade)
            m_render?.Material = (m_bFade = isClear) ? m_matChange : m_matOrigin;
    }
}
