namespace Kestrune.Game;

/// <summary>The splash, with a tip, that covers the arena until the battle is ready.</summary>
public sealed class LogoDesc : MyAction
{
    private const int SplashTag = 1;

    public required Label m_txt;

    public void HideLogo()
    {
        FadeTo(Node, 0f, 0.5f, iTag: SplashTag, FuncComplete: Then(Node.Destroy));
        FadeTo(m_txt.Node, 0f, 0.2f, fDelay: 0.3f);
    }

    protected override void OnEnable() => m_txt.Text = Tips.Draw(among: Tips.Count - 1);
}
