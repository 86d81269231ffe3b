namespace Kestrune.Game;

/// <summary>The title's dialog: a required update, a maintenance stop, or the question whether to quit.</summary>
public sealed class Notice : Component
{
    public required Label m_txtTitle;
    public required Label m_txt;

    /// <summary>The update button, which opens the server's page on where the new version is to be had.</summary>
    public required Button m_btn;
    public required Button m_btnOK;
    public required Button m_btnCancel;
    public required Button m_btnExit;

    public void ShowVersion(string strNotice, string strTitle)
    {
        m_txtTitle.Text = strTitle;
        Show(strNotice, m_btn);
    }

    public void ShowServerCheck(string str)
    {
        m_txtTitle.Text = LocalizationManager.GetValue("NOTICE_TITLE");
        Show(str, m_btnOK);
    }

    public void ShowQuit()
    {
        Stage.Find<Title>()?.ShowButon(false);
        m_txtTitle.Text = LocalizationManager.GetValue("EXIT");
        Show(m_txtTitle.Text, m_btnExit, m_btnCancel);
    }

    public void ClickCancel()
    {
        Stage.Find<Title>()?.ShowButon(true);
        Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        m_btn.Clicked += () => Device.OpenPage(new Uri(Device.Server, "/download"));
        m_btnOK.Clicked += Device.Quit;
        m_btnExit.Clicked += Device.Quit;
        m_btnCancel.Clicked += ClickCancel;
    }

    private void Show(string text, params Button[] offered)
    {
        m_txt.Text = text;
        foreach (var button in new[] { m_btn, m_btnOK, m_btnCancel, m_btnExit })
            button.Node.SetActive(offered.Contains(button));
        Node.SetActive(true);
    }
}
