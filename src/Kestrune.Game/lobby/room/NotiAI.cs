namespace Kestrune.Game;

/// <summary>Lets the label on its object pulse softly.</summary>
public sealed class NotiAI : Component
{
    private const float BrightAlpha = 0.78f;
    private const float DimAlpha = 0.5f;

    public float m_fSpeed = 1.5f;

    protected override void OnLateFrame() =>
        Node.Get<Label>().Color = Color.White.WithAlpha(Maths.Lerp(BrightAlpha, DimAlpha, Pulse.At(m_fSpeed)));
}
