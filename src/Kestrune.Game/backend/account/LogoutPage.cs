namespace Kestrune.Game;

/// <summary>The page on which a linked account is signed out of.</summary>
public sealed class LogoutPage : Component
{
    public required Label m_txtEmail;
    public required Button m_btnLogout;

    public void Show(string strEmail)
    {
        m_txtEmail.Text = strEmail;
        Node.SetActive(true);
    }

    protected override void OnCreate() => m_btnLogout.Clicked += () => DataClient.Instance?.Logout();
}
