using System.Text.RegularExpressions;

namespace Kestrune.Game;

/// <summary>The page that takes an e-mail address, to link or to sign in with.</summary>
public sealed class LoginPage : EntryPage
{
    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";
    private const string Mailbox = @"(([\w-]+\.)+[\w-]+|[a-zA-Z]|[\w-]{2,})";
    private const string Domain = @"([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4}";
    private const string MatchEmailPattern = $@"^{Mailbox}@({Octet}\.{Octet}\.{Octet}\.{Octet}|{Domain})\z";
    private const int FirstAccountId = 101;

    /// <summary>Without backtracking, which would take exponential time over a long domain that does not match.</summary>
    private static readonly Lazy<Regex> emailPattern = new(() => new Regex(MatchEmailPattern, RegexOptions.NonBacktracking));

    public required Label m_txtBtn;

    /// <summary>The title's way back into the account that was signed out of.</summary>
    public Node? m_btnBeforeAccount;
    public Label? m_txtBeforeEmail;

    private int m_iType;

    protected override float NoticeSeconds => 5f;

    public static bool validateEmail(string? email) => email is not null && emailPattern.Value.IsMatch(email);

    public void ShowLogin() => Show(EmailFlow.SignIn, "LOGIN_SIGN", Color.White);

    public void ShowNewAccount() => Show(EmailFlow.Link, "NEW_SIGN_BTN", Color.Red);

    /// <summary>The address has no account to sign in to, or has one already and cannot be linked.</summary>
    public void ErrorEmail(int iType) => RefuseAnswered(iType == EmailFlow.SignIn
        ? LocalizationManager.GetValue("NO_EMAIL", Markup.Escape(m_input.Text))
        : LocalizationManager.GetValue("DUPLICATE_EMAIL"));

    /// <summary>
    /// The server mails no more codes for now to the address, or for this account or its network. Said here, under the field,
    /// as every other refusal of the account pages is, and the page is free for another address.
    /// </summary>
    public void TooManyCodes() => RefuseAnswered(LocalizationManager.GetValue("DIGIT_CODE_TOO_MANY"));

    public void ClickBeforeAccount()
    {
        m_btnBeforeAccount?.SetActive(false);
        DataClient.Instance?.ChangeUser(LoginInfo.current.idx, ResultChangeUser);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var last = LoginInfo.current;
        m_txtBeforeEmail?.Text = last.email ?? "";
        m_btnBeforeAccount?.SetActive(last.idx >= FirstAccountId && validateEmail(last.email));
    }

    protected override void Send(string text)
    {
        if (!validateEmail(text))
        {
            Refuse(LocalizationManager.GetValue("EMAIL_ERROR"));
            return;
        }

        Lock();
        DataClient.Instance?.CheckEmail(text, m_iType);
    }

    private void Show(int flow, string captionKey, Color tint)
    {
        m_iType = flow;
        m_txtBtn.Text = LocalizationManager.GetValue(captionKey);
        m_btn.Image.Color = tint;
        Node.SetActive(true);
    }

    private void Refuse(string reason)
    {
        ShowNotice(reason);
        GlobalSound.PlaySnd(SNDUI.ERROR);
    }

    private void RefuseAnswered(string reason)
    {
        Refuse(reason);
        Unlock();
    }

    private void ResultChangeUser(int iValue)
    {
        if (iValue == Outcome.Failure && !IsGone)
            m_btnBeforeAccount?.SetActive(true);
    }
}
