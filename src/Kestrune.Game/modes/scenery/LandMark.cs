namespace Kestrune.Game;

/// <summary>A pooled scorch mark, which stays for a while, fades, and switches itself off.</summary>
public sealed class LandMark : Component
{
    private const float StaySeconds = 5f;
    private const float FadeSeconds = 0.5f;

    protected override void OnEnable() => Run(TimeDestroy(Node.FindBelow<Renderer>()!.OwnMaterial));

    private Steps TimeDestroy(Material look)
    {
        (look.Blending, look.Color) = (Blending.Fade, look.Color.WithAlpha(1f));
        yield return Wait.Seconds(StaySeconds);
        yield return Wait.For(Over.Seconds(FadeSeconds, share => look.Color = look.Color.WithAlpha(1f - share)));
        Node.SetActive(false);
    }
}
