namespace Kestrune.Game;

/// <summary>Flashes an arena object white when it is hit, and fades it away in white when it breaks.</summary>
public sealed class DamageMatChange : Component
{
    private const float FlashSeconds = 0.1f;
    private const float FadeSeconds = 0.2f;

    private List<(Renderer Renderer, Material[] Own)> m_render = [];
    private Material m_matWhite = Material.Standard;

    /// <summary>Notes the meshes that flash: all on and below this object, but for those with a tag.</summary>
    public void SetMaterial(string? strIgnoreTag = null)
    {
        Restore();
        m_matWhite = GameMgr.Instance.m_MatDamage.Copy();
        var meshes = Node.FindAllBelow<MeshRenderer>().Where(mesh => mesh.Node.Tag != strIgnoreTag);
        m_render = [.. meshes.Select(mesh => ((Renderer)mesh, mesh.Materials))];
    }

    public void Damage()
    {
        Stop(nameof(TimeFlash));
        Run(TimeFlash());
    }

    /// <summary>Fades the object away after a while, and then destroys it or leaves it transparent.</summary>
    public void FadeoutDestroy(float fDelay, bool bDestroy) => Run(TimeFadeout(fDelay, bDestroy));

    // Switching the object off ends a flash that is under way, which must not leave it white.
    protected override void OnDisable() => Restore();

    private Steps TimeFlash()
    {
        Whiten();
        yield return Wait.Seconds(FlashSeconds);
        Restore();
    }

    private Steps TimeFadeout(float fDelay, bool bDestroy)
    {
        yield return Wait.Seconds(fDelay);
        Whiten();

        // From here on there is nothing to flash or to restore.
        m_render = [];
        m_matWhite.Blending = Blending.Fade;
        for (var elapsed = 0f; m_matWhite.Color.A > 0f; elapsed += Clock.FrameSeconds)
        {
            m_matWhite.Color = Color.White.WithAlpha(Maths.Lerp(1f, 0f, elapsed / FadeSeconds));
            yield return Wait.Frame;
        }

        if (bDestroy)
            Node.Destroy();
    }

    private void Whiten()
    {
        foreach (var (renderer, _) in m_render)
            renderer.Material = m_matWhite;
    }

    private void Restore()
    {
        foreach (var (renderer, own) in m_render)
            renderer.Materials = own;
    }
}
