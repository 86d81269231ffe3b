namespace Kestrune.Game;

/// <summary>Leads through the account pages, one at a time. The options have all of them; the title has those that sign in.</summary>
public sealed class AccountPage : Component
{
    /// <summary>In the options, the panel that makes way for the pages. On the title, the panel that holds them.</summary>
    public required Node m_setting;
    public required Label m_txtTitle;
    public required LoginPage m_login;
    public required CodePage m_codeinput;
    public required CompletedAccount m_complete;
    public required bool m_bTitleLogin;

    // Not on the title.
    public Node? m_start;
    public LogoutPage? m_logout;

    /// <summary>The <see cref="EmailFlow"/> under way, and the account that it is about.</summary>
    private int m_iType;
    private int m_idx;

    /// <summary>Opens the options' pages: the sign-out for a linked account, and otherwise the choice.</summary>
    public void ShowPage(bool isLinked)
    {
        m_setting.SetActive(false);
        if (isLinked)
        {
            Turn("SIGNOUT");
            m_logout?.Show(LoginInfo.current.email ?? "");
        }
        else
        {
            ShowChoice();
        }

        Node.SetActive(true);
    }

    public void Login()
    {
        m_iType = EmailFlow.SignIn;
        Turn("LOGIN_SIGN");
        m_login.ShowLogin();
    }

    public void NewAccount()
    {
        m_iType = EmailFlow.Link;
        Turn("NEW_SIGN");
        m_login.ShowNewAccount();
    }

    /// <remarks>Like <see cref="CompleteSigned"/>, it drops an answer whose page the player has left meanwhile.</remarks>
    public void ShowCodePage(string strEmail, int iType, int idx)
    {
        if (!m_login.Node.IsOn || iType != m_iType)
            return;

        m_idx = idx;
        m_login.Node.SetActive(false);
        m_codeinput.Show(strEmail, iType, idx);
    }

    public void CompleteSigned()
    {
        if (!m_codeinput.Node.IsOn)
            return;

        m_codeinput.Node.SetActive(false);
        m_complete.Show(m_iType, m_idx);
    }

    /// <summary>Goes back one page, and says whether any was open.</summary>
    public bool IsActivePage()
    {
        if (!Node.IsActive)
            return false;

        if (m_codeinput.Node.IsOn)
        {
            m_codeinput.Node.SetActive(false);
            m_login.Node.SetActive(true);
        }
        else if (m_login.Node.IsOn && !m_bTitleLogin)
        {
            ShowChoice();
        }
        else
        {
            CloseAll();
        }

        return true;
    }

    public void CloseAll()
    {
        Turn(headingKey: null);
        m_setting.SetActive(!m_bTitleLogin);
        Node.SetActive(m_bTitleLogin);
    }

    protected override void OnEnable()
    {
        if (m_bTitleLogin)
            Login();
    }

    private void ShowChoice()
    {
        Turn("OPTIONS_ACCOUNT");
        m_start?.SetActive(true);
    }

    /// <summary>Hides every page, and puts up the next one's heading.</summary>
    private void Turn(string? headingKey)
    {
        m_txtTitle.Text = headingKey is null ? "" : LocalizationManager.GetValue(headingKey);
        foreach (var page in new[] { m_start, m_logout?.Node, m_login.Node, m_codeinput.Node, m_complete.Node })
            page?.SetActive(false);
    }
}
