namespace Kestrune.Game;

/// <summary>The options' name popup, which has its input only while the player has a change left.</summary>
public sealed class PopupName : MyAction
{
    /// <summary>The first naming counts as one.</summary>
    private const int NamingsAllowed = 2;
    private const float NoticeAboveInput = 66f;

    public required TextField m_inputField;
    public required Node m_btn;
    public required Label m_notice;

    protected override void OnEnable()
    {
        PopIn(Node);
        var mayChange = DataClient.Instance is { m_iNicknameCount: < NamingsAllowed };
        m_inputField.Node.SetActive(mayChange);
        m_btn.SetActive(mayChange);
        m_notice.Text = LocalizationManager.GetValue(mayChange ? "CHANGE_ONE_TIME" : "NOTICE_NICKNAME");
        m_notice.Rect.AnchoredPosition = new Vector2(0f, mayChange ? NoticeAboveInput : 0f);

        // The popup is enabled before its field, which cannot take the keyboard until then.
        if (mayChange)
            After(0f, m_inputField.Focus);
    }
}
