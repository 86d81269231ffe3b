namespace Kestrune.Game;

/// <summary>A hint bubble that pops in, stays for a while and shrinks away. Its first child holds what it says.</summary>
public sealed class info_box : MyAction
{
    /// <summary>The scale at which <see cref="Show"/> leaves the box.</summary>
    public const float SmallScale = 0.342f;

    private const float SmallPeak = 0.44f;
    private const float Overshoot = 0.1f;
    private const float SettleDelaySeconds = 0.11f;
    private const float ShrinkSeconds = 0.1f;

    public float m_fLiveTime = 3f;

    /// <summary>The scale at which <see cref="ShowNoti"/> leaves the box.</summary>
    public float m_fSize = 1f;

    /// <summary>Takes the name for <see cref="ShowLogin"/>.</summary>
    public Label? m_txt;

    public void Show() => Pop(SmallPeak, SmallScale);

    public void ShowUnlock() => Pop(1f + Overshoot, 1f);

    public void ShowNoti() => Pop(m_fSize + Overshoot, m_fSize);

    public void ShowLogin(string strName)
    {
        m_txt?.Text = strName;
        ShowUnlock();
    }

    /// <remarks>A hint does not come back with its screen.</remarks>
    protected override void OnDisable() => Node.SetActive(false);

    private void Pop(float peak, float resting)
    {
        if (Node.Parent is { IsActive: false })
            return;

        var content = Node.Children[0];
        Node.SetActive(true);
        StopAll();
        Node.LocalScale = content.LocalScale = Vector3.Zero;
        ScaleTo(Node, new Vector3(peak), 0.1f, easeType: EaseAct.EaseExponentialOut);
        ScaleTo(Node, new Vector3(resting), 0.05f, SettleDelaySeconds);
        ScaleTo(content, Vector3.One, 0.05f, SettleDelaySeconds);
        GlobalSound.PlaySnd(SNDUI.POPUP_SHOW);
        ScaleTo(Node, Vector3.Zero, ShrinkSeconds, m_fLiveTime, FuncComplete: Then(() => Node.SetActive(false)));
    }
}
