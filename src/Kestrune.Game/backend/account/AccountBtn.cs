namespace Kestrune.Game;

/// <summary>The options' button to the account pages, which tells whether the account is linked.</summary>
public sealed class AccountBtn : Component
{
    public required Label m_txt;
    public required AccountPage m_account;

    private static bool IsLinked => LoginInfo.current.iLoginType == LoginType.Email;

    public void SetAccount() => m_txt.Text = IsLinked
        ? $"{LocalizationManager.GetValue("SIGNINING")}\n{LoginInfo.current.email}"
        : LocalizationManager.GetValue("SIGNIN");

    protected override void OnCreate() => Node.Get<Button>().Clicked += () => m_account.ShowPage(IsLinked);

    protected override void OnEnable() => SetAccount();
}
