namespace Kestrune.Game;

/// <summary>The page that takes the mailed code.</summary>
public sealed class CodePage : EntryPage
{
    public const int CodeLength = 6;

    public required Label m_txtInfo;

    private string m_strEmail = "";
    private int m_iType;
    private int m_idx;

    protected override float NoticeSeconds => 3f;

    public void Show(string strEmail, int iType, int idx)
    {
        m_strEmail = strEmail;
        m_iType = iType;
        m_idx = idx;
        m_txtInfo.Text = LocalizationManager.GetValue("DIGIT_CODE_INFO", Markup.Escape(strEmail));
        Node.SetActive(true);
    }

    public void InvalidCode() => Refuse("DIGIT_CODE_NOTICE");

    /// <summary>The server takes no code from this account or its network, right or wrong, until its wrong ones are a day old.</summary>
    public void RefusedForToday() => Refuse("DIGIT_CODE_LOCKED");

    /// <summary>The code was replaced, is too old or was guessed at too often: only a new one will do.</summary>
    public void RunOut() => Refuse("DIGIT_CODE_EXPIRED");

    protected override void Send(string text)
    {
        if (text.Length != CodeLength)
        {
            ShowNotice(LocalizationManager.GetValue("DIGIT_CODE_NOTICE"));
            return;
        }

        Lock();
        DataClient.Instance?.SendDigitCode(text, m_strEmail, m_iType, m_idx);
    }

    private void Refuse(string key)
    {
        ShowNotice(LocalizationManager.GetValue(key));
        Unlock();
    }
}
