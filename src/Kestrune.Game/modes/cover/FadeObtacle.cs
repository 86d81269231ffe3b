namespace Kestrune.Game;

/// <summary>Scenery that the camera can make half transparent while it stands before the player's tank.</summary>
public sealed class FadeObtacle : FadingModel
{
    private static readonly Color m_hideColor = Color.White.WithAlpha(0.5f);

    public void FadeOutWAll(bool bFadeOut)
    {
        foreach (var (material, color, blending) in m_listMat)
            (material.Color, material.Blending) = bFadeOut ? (m_hideColor, Blending.Fade) : (color, blending);
    }
}
