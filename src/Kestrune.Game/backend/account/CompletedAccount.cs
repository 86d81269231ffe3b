/*
 * Shows a finished link with an OK button, or asks before a sign-in loads the other account, with
 * buttons to load or cancel. Show sets this up and keeps the index that Load later passes to
 * ChangeUser, whose answer comes back to ReusltChangeUser.
 */
namespace Kestrune.Game;

/// <summary>The page after a correct code: it confirms a link, or asks before another account replaces this one.</summary>
public sealed class CompletedAccount : Component
{
    public required Label m_txt;
    public required Button m_btnOK;
    public required Button m_btnLoad;
    public required Button m_btnCancel;

    private int m_idx;

    public void Show(int iType, int idx)
    {
        var isSignIn = iType == EmailFlow.SignIn;
        m_idx = idx;
        m_txt.Text = LocalizationManager.GetValue(isSignIn ? "LOAD_ACCOUNT_DATA" : "SIGNIN_COMPLETED");
        m_btnOK.Node.SetActive(!isSignIn);
        OfferLoad(isSignIn);
        Node.SetActive(true);
    }

    protected override void OnCreate()
    {
        m_btnOK.Clicked += Close;
        m_btnCancel.Clicked += Close;
        m_btnLoad.Clicked += Load;
    }

    private void Close() => Node.FindAbove<AccountPage>()?.CloseAll();

    private void Load()
    {
        // Both buttons go before the request, so it can be neither repeated nor cancelled while it
        // runs.
        OfferLoad(false);
        DataClient.Instance?.ChangeUser(m_idx, ReusltChangeUser);
    }

    private void ReusltChangeUser(int iValue)
    {
        // Only a failure offers the choice again, and not if this component has gone before the
        // answer came.
        if (iValue == Outcome.Failure && !IsGone)
            OfferLoad(true);
    }

    private void OfferLoad(bool isOffered)
    {
        m_btnLoad.Node.SetActive(isOffered);
        m_btnCancel.Node.SetActive(isOffered);
    }
}
