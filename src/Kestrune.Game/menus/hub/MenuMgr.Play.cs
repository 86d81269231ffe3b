namespace Kestrune.Game;

// The way into a battle: a name first, then the back-end's checks.
public sealed partial class MenuMgr
{
    private static DataClient Client => DataClient.Instance!;

    public static void PlayGame()
    {
        Global.SetResolution(false);
        Scenes.Load(SceneIndex.Battle);
    }

    public void ClickPlay()
    {
        if (IsBusy)
            return;
        (Global.bCreateRoom, Global.bSearchRoom) = (false, false);
        CheckName();
    }

    /// <summary>The gate before every battle, a friend room's too.</summary>
    public void CheckName()
    {
        if (Device.Store.Contains(DataClient.PlayerNameKey))
        {
            RunAlone(PassChecks());
            return;
        }

        m_NamePannel.SetActive(true);
        m_inputField.Focus();
    }

    /// <summary>Takes the first name. The battle that follows skips the gate's checks.</summary>
    public void ClickOK()
    {
        if (IsBusy || m_inputField.Text == "" || Nickname.TakeFrom(m_inputField) is not { } name)
            return;

        RunAlone(Rename(name, accepted: () =>
        {
            m_inputField.Text = "";
            m_NamePannel.SetActive(false);
            PlayGame();
        }));
    }

    public void ClickChangeName(string strName)
    {
        if (strName != "")
            RunAlone(Rename(strName));
    }

    private static Steps PassChecks()
    {
        Client.CheckBanUser();
        (Global.iGetKeys, Global.iGetMedal) = (0, 0);
        yield return Wait.For(Client.EnumCheckPlay(passed: PlayGame));
    }

    /// <remarks>A name is kept only once the back-end has it.</remarks>
    private Steps Rename(string name, Action? accepted = null) => Client.EnumSetNickName(name, () =>
    {
        Device.Store.Set(DataClient.PlayerNameKey, name);
        LoginInfo.current.nickname = m_myMenuInfo.m_txtName.Text = name;
        accepted?.Invoke();
    });
}
