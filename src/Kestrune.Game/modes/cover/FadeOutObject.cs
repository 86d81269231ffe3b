/*
 * Waits, then takes the alpha of the materials gathered by FadingModel down to nothing and
 * destroys the node.
 */
namespace Kestrune.Game;

/// <summary>Debris, which lies about for a while and then fades away.</summary>
public sealed class FadeOutObject : FadingModel
{
    public void FadeoutDestroy(float fDelay, float fAniTime) => Run(TimeFadeout(fDelay, fAniTime));

    private Steps TimeFadeout(float fDelay, float fAniTime)
    {
        yield return Wait.Seconds(fDelay);
        yield return Wait.For(Over.Seconds(fAniTime, Fade));
        Node.Destroy();
    }

    private void Fade(float progress)
    {
        // Alpha is set afresh from the progress: a quarter of the way through, it is 0.75.
        foreach (var (material, color, _) in m_listMat)
            (material.Color, material.Blending) = (color.WithAlpha(1f - progress), Blending.Fade);
    }
}
