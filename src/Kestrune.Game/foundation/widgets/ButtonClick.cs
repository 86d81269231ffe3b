namespace Kestrune.Game;

/// <summary>Gives the button on its object a click sound and a little squeeze when it is pressed.</summary>
public sealed class ButtonClick : MyAction, IPointerDown, IPointerUp
{
    private const float Squeeze = 0.1f;
    private const float RecoverySeconds = 0.2f;
    private const float SoundThrottleSeconds = 0.1f;

    public SNDUI snd = SNDUI.CLICK;

    /// <summary>Sounds through <see cref="GlobalSound"/>, as a button outside the menu scene must.</summary>
    public bool bGlobal;
    public bool bNoSound;
    public bool bDisableAnimation;

    private Vector3 m_scale = Vector3.One;
    private bool m_bSqueezed;

    public void OnClickSound()
    {
        if (bGlobal)
            GlobalSound.PlaySnd(snd, 1f, SoundThrottleSeconds);
        else
            SndUI.PlaySnd(snd, 1f, SoundThrottleSeconds);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (bDisableAnimation)
            return;
        m_bSqueezed = true;
        Node.LocalScale = m_scale - new Vector3(MathF.CopySign(Squeeze, m_scale.X), Squeeze, Squeeze);
        ScaleTo(Node, m_scale, RecoverySeconds, easeType: EaseAct.EaseBackOut);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (bDisableAnimation)
            return;
        m_bSqueezed = false;
        StopAll();
        Node.LocalScale = m_scale;
    }

    /// <remarks>A button that is hidden while it is held never hears the release.</remarks>
    protected override void OnDisable()
    {
        if (m_bSqueezed)
            OnPointerUp(default);
    }

    /// <remarks>By its first frame a button may be popping in from nothing, which is no size to return to.</remarks>
    protected override void OnCreate() => m_scale = Node.LocalScale;

    protected override void OnFirstFrame()
    {
        if (!bNoSound && Node.Find<Button>() is { } button)
            button.Clicked += OnClickSound;
    }
}
