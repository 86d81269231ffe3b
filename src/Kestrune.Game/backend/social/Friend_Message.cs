namespace Kestrune.Game;

/// <summary>The window that slides up with one friend's conversation. The lines themselves are <see cref="DataClient"/>'s.</summary>
public sealed class Friend_Message : MyAction
{
    private const int KeptLines = 10;
    private const float OpeningSeconds = 0.5f;
    private const float ClosingSeconds = 0.2f;

    public static readonly Vector3 OpenPosition = new(0f, -95f, 0f);

    private static readonly Vector3 parkedPosition = new(0f, -465f, 0f);

    public required Label m_textName;
    public required TextField m_input;

    /// <summary>The message area, which is shown only while the window is up.</summary>
    public required ScrollView m_Chat;
    public required Label m_txtChat;

    public int m_iIdx { get; private set; }

    /// <summary>Whether the window is up or on its way there.</summary>
    public bool IsOpen { get; private set; }

    private static DataClient Client => DataClient.Instance!;

    public void Show(string strName, int idx)
    {
        Park();
        if (idx != m_iIdx)
            m_input.Text = "";
        m_textName.Text = strName;
        m_iIdx = idx;
        IsOpen = true;
        MarkRead();
        Node.SetActive(true);
        m_input.Focus();
        MoveTo(Node, OpenPosition, OpeningSeconds, easeType: EaseAct.EaseElasticOut, FuncComplete: Then(ShowLines));
    }

    public void OnClickMessage()
    {
        var text = m_input.Text.Trim();
        m_input.Focus();
        if (text == "")
        {
            TextErrorContents.Instance?.SetText(LocalizationManager.GetValue("INPUT_WORD"));
            return;
        }

        Client.SendMessageToFriend(m_iIdx, $"{LoginInfo.current.nickname} : {text}");
        InsertMsg(m_iIdx);
        m_input.Text = "";
        SndUI.PlaySnd(SNDUI.CLICK);
    }

    /// <summary>Shows a conversation's new line, if that conversation is on show, and forgets all but its last lines.</summary>
    public void InsertMsg(int idx)
    {
        if (!m_Chat.Node.IsActive || idx != m_iIdx || !Client.m_Chat.TryGetValue(idx, out var lines))
            return;

        lines.RemoveRange(0, Math.Max(lines.Count - KeptLines, 0));
        ShowLines();
    }

    public void OnCickExit()
    {
        Close();
        MoveTo(Node, parkedPosition, ClosingSeconds, easeType: EaseAct.EaseSineOut, FuncComplete: Then(Park));
    }

    /// <summary>Puts the window away at once.</summary>
    public void Park()
    {
        Close();
        Node.Rect!.AnchoredPosition = parkedPosition.XY;
        Node.SetActive(false);
    }

    protected override void OnDisable() => Close();

    private void Close()
    {
        if (IsOpen)
            MarkRead();
        IsOpen = false;
        StopAll();
        m_Chat.Node.SetActive(false);
    }

    private void MarkRead()
    {
        if (DataClient.Instance?.m_ChatNew.Remove(m_iIdx) is true)
            FriendScroll.Instance?.RefreshNotiMsg();
    }

    private void ShowLines()
    {
        m_Chat.Node.SetActive(true);
        m_txtChat.Text = string.Concat(Client.m_Chat.GetValueOrDefault(m_iIdx, [])).TrimStart('\n');
        m_txtChat.Node.SetActive(m_txtChat.Text != "");
        m_Chat.Content.Height = m_txtChat.TextSize.Y;
        m_Chat.ScrollTo(m_Chat.Range);
    }
}
