/*
 * Runs the launch from the first frame until the menus open. OnCreate fills Global and loads the
 * records, then StartTime takes the back-end's checks, the account, the socket, the friend list
 * and the menus scene in that order. A signed-out player gets the login buttons instead, and only
 * there does the back key work. The checks run nested in StartTime, so EndLaunch, which stops it
 * by name, ends the whole launch.
 */
namespace Kestrune.Game;

/// <summary>The launch sequence: probes the device, loads the records, passes the back-end's checks and opens the menus.</summary>
public sealed partial class Title : MyAction
{
    private const float ErrorExitSeconds = 3f;
    /// <summary>
    /// The pause in PassChecks before the second and last try of the maintenance or version check.
    /// </summary>
    private const float RetrySeconds = 1f;

    private static readonly Color errorColor = Color.FromBytes(217, 98, 98);

    public required Slider m_slider;
    public required Label m_txt;

    /// <summary>The two choices of a player who has signed out.</summary>
    public required IReadOnlyList<Node> m_btn;
    public required Node m_CanvasLogin;
    public required Notice m_notice;

    private bool m_bSelectLogin;

    private static DataClient Client => DataClient.Instance!;

    /// <summary>Forgets everything that is stored and launches again.</summary>
    public static void ClearAndNewStart()
    {
        Device.Store.Clear();
        Scenes.Load(SceneIndex.Title);
    }

    /// <summary>
    /// Notice calls this too, to hide the choices while it asks about quitting and to bring them
    /// back on cancel.
    /// </summary>
    public void ShowButon(bool bShow)
    {
        foreach (var button in m_btn)
            button.SetActive(bShow);
    }

    /// <remarks>The records come this early because the title's own labels need the string table of the stored language.</remarks>
    protected override void OnCreate()
    {
        DeviceProbe.Run();
        Global.bHighQuality = false;
        GameData.LoadAll();
        Global.SetResolution(true);
    }

    protected override void OnFirstFrame() => Run(StartTime());

    protected override void OnFrame()
    {
        if (!m_bSelectLogin || !Input.BackWasPressed)
            return;

        // ShowQuit switches the notice on, so a second press reaches ClickCancel and closes it
        // again.
        if (m_CanvasLogin.IsOn)
            m_CanvasLogin.FindBelow<AccountPage>(includeOff: true)?.IsActivePage();
        else if (m_notice.Node.IsOn)
            m_notice.ClickCancel();
        else
            m_notice.ShowQuit();
    }

    /// <remarks>A step that ends the launch does so by stopping this routine, which then never passes its next wait.</remarks>
    private Steps StartTime()
    {
        yield return Wait.Frame;
        if (LoginInfo.current.iLoginType == LoginType.SignedOut)
        {
            OfferLogin();
            yield break;
        }

        m_slider.Node.SetActive(true);
        ShowStatus("TITLE_NETWORK");
        Array.Fill(Global.Slot, new FriendSlot { bEmpty = true, iSeatIndex = -1 });
        yield return Wait.Seconds(0.2f);

        yield return Wait.For(PassChecks());
        ShowStatus("RECEIVE_DATA_FROM_SERVER");
        yield return Wait.For(EnterAccount());

        Client.ConnectSocket();
        yield return Wait.Seconds(0.3f);
        ShowStatus("TITLE_DATA_LOADING");
        (Global.iLoginStatus, Global.iMode) = (Presence.Menus, 0);
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(Client.EnumGetFriendList());
        yield return Wait.For(LoadMenus());
    }

    private void OfferLogin()
    {
        m_bSelectLogin = true;
        m_slider.Node.SetActive(false);
        ShowButon(true);
        foreach (var button in m_btn)
        {
            // Each button grows from nothing to 1.1 between 0.05 and 0.15 seconds, then settles to
            // 1 from 0.16 on, when the first scaling is over.
            button.LocalScale = Vector3.Zero;
            ScaleTo(button, new Vector3(1.1f), 0.1f, fDelay: 0.05f, easeType: EaseAct.EaseSineOut);
            ScaleTo(button, Vector3.One, 0.05f, fDelay: 0.16f);
        }
    }

    private Steps LoadMenus()
    {
        var load = Scenes.LoadInBackground(SceneIndex.Menus);
        // Holds the loaded scene back until the bar is full; clearing the flag below also ends the
        // loop.
        load.IsHeld = true;
        var timer = 0f;
        while (load.IsHeld)
        {
            yield return Wait.Frame;
            timer += Clock.FrameSeconds;
            var isPrepared = load.Progress >= SceneLoad.Prepared;
            // The timer keeps growing, so the bar speeds up: from 0.5 towards 0.9, a timer of 0.1
            // gives 0.54 and 0.2 then gives 0.612. Catching up with the load resets it, and the
            // next stretch starts slowly.
            m_slider.Value = Maths.Lerp(m_slider.Value, isPrepared ? 1f : load.Progress, timer);
            if (isPrepared)
                load.IsHeld = m_slider.Value < 1f;
            else if (m_slider.Value >= load.Progress)
                timer = 0f;
        }
    }

    private Steps ErrorExit()
    {
        Log.Warn("Network Error");
        m_txt.Color = errorColor;
        ShowStatus("TITLE_NETWORK_ERROR");
        yield return Wait.Seconds(ErrorExitSeconds);
        Device.Quit();
        yield return EndLaunch();
    }

    /// <summary>
    /// The caller must yield the result at once, because its own code runs on until its next yield.
    /// </summary>
    private Wait EndLaunch()
    {
        Stop(nameof(StartTime));
        return Wait.Frame;
    }

    private void ShowStatus(string key) => m_txt.Text = LocalizationManager.GetValue(key);
}
