namespace Kestrune.Game;

/// <summary>The stealth tank's dart. Its skill shot leaves the barrel cloaked and flickers into sight half way.</summary>
public sealed class Missile11 : Missile
{
    private const float UnknownFlightSeconds = 1f;
    private const float PartIntervalSeconds = 0.04f;
    private const float FirstFlickerSeconds = 0.03f;
    private const float FlickerSeconds = 0.05f;
    private const int Flickers = 2;

    protected override void EffectLayerSetting()
    {
        PutChildrenOnEffect(m_meshObj.Node);
        if (m_bSkill && Owner is Tank11 stealth)
            Run(Timer(flash: stealth.mat1, cloak: stealth.mat2));
    }

    // The body is about to go back to its pool, where no late flicker may reach it.
    protected override void HideMissile()
    {
        Stop(nameof(Timer));
        Stop(nameof(Flicker));
        base.HideMissile();
    }

    // The glow is the flash of its reappearance, which plays out by itself.
    protected override void HideTrail() => m_meshObj.HideTrail(TrailSeconds);

    private Steps Timer(Material flash, Material cloak)
    {
        var parts = m_meshObj.Node.FindAllBelow<Renderer>().ConvertAll(renderer => (Renderer: renderer, Own: renderer.Materials));
        foreach (var (renderer, _) in parts)
            renderer.Material = cloak;
        yield return Wait.Seconds((m_fFlyTime > 0f ? m_fFlyTime : UnknownFlightSeconds) / 2f);

        if (m_meshObj.m_frontShineEffect is { } glow)
        {
            (glow.Position, glow.LocalEuler, glow.LocalScale) = (Node.Position, new(0f, 90f, 0f), new(0.5f));
            glow.SetActive(true);
        }

        foreach (var (renderer, own) in parts)
        {
            renderer.Material = flash;
            yield return Wait.Seconds(PartIntervalSeconds);
            Run(Flicker(renderer, flash, own));
        }
    }

    private static Steps Flicker(Renderer renderer, Material flash, Material[] own)
    {
        yield return Wait.Seconds(FirstFlickerSeconds);
        renderer.Materials = own;
        for (var i = 0; i < Flickers; i++)
        {
            yield return Wait.Seconds(FlickerSeconds);
            renderer.Material = flash;
            yield return Wait.Seconds(FlickerSeconds);
            renderer.Materials = own;
        }
    }
}
