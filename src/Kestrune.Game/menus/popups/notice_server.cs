namespace Kestrune.Game;

/// <summary>The popup with the back-end's notice to all players. It comes a moment after the menus have opened.</summary>
public sealed class notice_server : MyAction
{
    private const float DelaySeconds = 0.5f;

    public required Label m_txt;

    public void ShowPopup()
    {
        var notice = Check_Notice.current.m_notice;
        m_txt.Text = $"{notice.msg}\n\n\n<color=red>{notice.date}</color>";
        Node.SetActive(true);
    }

    protected override void OnEnable()
    {
        Node.LocalScale = Vector3.Zero;
        After(DelaySeconds, () => PopIn(Node));
        After(DelaySeconds + 0.1f, () => SndUI.PlaySnd(SNDUI.POPUP_SHOW));
    }
}
