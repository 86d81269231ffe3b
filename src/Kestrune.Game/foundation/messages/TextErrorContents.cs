namespace Kestrune.Game;

/// <summary>The toast line of the menus, on the label of its object: errors in orange, confirmations in white.</summary>
public sealed class TextErrorContents : MessageLine
{
    /// <summary>The height at which errors are usually shown.</summary>
    public const float m_y = -2.25f;

    private const float HoldSeconds = 1f;

    public static TextErrorContents? Instance { get; private set; }

    public Label m_txt => Node.Get<Label>();

    /// <summary>Shows the text of a key as an error, with a sound of the menus.</summary>
    public static void ShowError(string key, SNDUI sound = SNDUI.ERROR)
    {
        Instance?.SetText(LocalizationManager.GetValue(key));
        SndUI.PlaySnd(sound);
    }

    public void SetText(string txt, float yPos = m_y, int iType = Error)
    {
        Stop(nameof(FadeOut));
        m_txt.Rect.AnchoredPosition = m_txt.Rect.AnchoredPosition with { Y = yPos };
        Show(m_txt, txt, iType);
        Run(FadeOut());
    }

    protected override void OnCreate()
    {
        Instance = this;
        Hide(m_txt);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Steps FadeOut()
    {
        yield return Wait.Seconds(HoldSeconds);
        yield return Wait.For(Fade(m_txt));
    }
}
