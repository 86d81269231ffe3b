namespace Kestrune.Game;

/// <summary>The wait screen, which covers the battle scene until the tanks are spawned. It drives and watches the connection.</summary>
public sealed partial class LoadingGame : Component
{
    public const float ArrowStep = 34.76314f;
    public const int ArrowPlaces = 25;

    private const float ArrowSeconds = 0.1f;
    private const float ArrowVolume = 0.2f;
    private const float JoinVolume = 0.7f;
    private const float RetrySeconds = 1f;
    private const int PoliteAttempts = 4;
    private const float RoomPatienceSeconds = 10f;
    private const float SearchPatienceSeconds = 15f;
    private const float NetworkCheckSeconds = 1f;

    public static readonly Color ErrorColor = Color.Hex(0xFF9C0D);

    public required LauncherBoxing m_Launcher;

    /// <summary>The count of players, or what went wrong.</summary>
    public required Label m_txtConnect;
    public required Label m_txtSearching;
    public required Label m_txtServer;
    public required Image m_ImgArrow;
    public required Node m_ArrowBack;
    public required Node m_txtCon;
    public required Node m_MultiLoading;
    public required Node m_FriendLoading;
    public required Node m_btnTitle;

    /// <summary>The splash that takes over from this screen until play begins.</summary>
    public required Node m_Logo;

    /// <summary>The ball game's pass button, which other modes lose.</summary>
    public required Node m_btnPass;

    /// <summary>A room was reached or, when joining by code, the server was.</summary>
    public bool m_bConnectOK;

    /// <summary>The progress arrow stands still.</summary>
    public bool m_bArrowSoundOff;

    private Vector2 m_vArrow;
    private int m_iIndex;
    private float m_fTime;
    private float m_fWaitTime;
    private bool m_bWasInRoom;

    /// <summary>The server has no place in the rooms for this account just now, and the launcher asks for its pass again.</summary>
    private bool m_bWaitingForPlace;

    /// <summary>The chat had the keyboard in the last frame, so the back key only takes it from there.</summary>
    private bool m_bWasTyping;

    /// <summary>The real players in the room.</summary>
    private int m_iJoinUser;

    public static LoadingGame? Instance { get; private set; }

    /// <summary>The count on display, simulated joiners included.</summary>
    public int ShownCount { get; private set; }

    private int RoomSize => m_Launcher.maxPlayersPerRoom;

    /// <summary>This client has joined the room, or somebody has entered or left it.</summary>
    public void JoinUser(int iJoinUser)
    {
        m_bConnectOK = m_bWasInRoom = true;
        if (Global.IsFriendRoom)
        {
            LoadingFriend.Instance?.ReadyGame();
            m_bArrowSoundOff = true;
            return;
        }

        ShowCount(iJoinUser);
        SoundMgr.PlaySnd(iJoinUser > m_iJoinUser ? SND_BASE.USER_ENTER : SND_BASE.USER_OUT, JoinVolume);
        Global.iJoinUser = m_iJoinUser = iJoinUser;

        var isFull = iJoinUser == RoomSize;
        m_txtSearching.Text = LocalizationManager.GetValue(isFull ? "READY" : "SEARCHING");
        m_btnTitle.SetActive(!isFull);
        if (isFull)
            m_fWaitTime = 0;
    }

    public void Ready() => RemoveLoading(1f);

    /// <summary>Says that the connection waits for a place in the rooms, a time that the watchdog does not count, or that it waits no more.</summary>
    public void WaitForPlace(bool bWaiting)
    {
        if (m_bWaitingForPlace == bWaiting)
            return;
        m_bWaitingForPlace = bWaiting;
        if (Global.IsFriendRoom)
            LoadingFriend.Instance?.ShowConnecting(bWaiting);
        else
            m_txtSearching.Text = LocalizationManager.GetValue(bWaiting ? "ROOM_WAIT_PLACE" : "CONNECTING");
    }

    /// <summary>Gives way to the splash, and is gone after the delay.</summary>
    public void RemoveLoading(float fDelay)
    {
        m_fWaitTime = 0;
        m_btnTitle.SetActive(false);
        m_Logo.SetActive(true);
        Run(ReadyGame(fDelay));
    }

    public void SetTextServer()
    {
        var label = Global.IsFriendRoom ? LoadingFriend.Instance?.m_txtServer : m_txtServer;
        if (Network.Region is { } region)
            label?.Text = $"{LocalizationManager.GetValue("SERVER")}: {SelectServer.NameOf(region)}";
    }

    public void GoTitle()
    {
        GameMgr.m_PlayStat = PLAYSTAT.NONE;
        GameMgr.Instance.GoTitle(SceneIndex.Menus);
    }

    /// <summary>Returns to the menus, and says there why.</summary>
    public void GoTitle(string reasonKey)
    {
        GlobalNotice.Instance?.SetText(LocalizationManager.GetValue(reasonKey));
        GlobalSound.PlaySnd(SNDUI.ERROR);
        GoTitle();
    }

    /// <summary>A random match, and any wait whose server has fallen silent, ends in the menus. A friend room otherwise stays.</summary>
    public void LoseConnection(DisconnectCause cause)
    {
        if (!Global.IsFriendRoom || cause == DisconnectCause.Timeout)
            GoTitle(m_bWasInRoom ? "DISCONNECT" : "CONNECT_FAIL");
        else if (cause != DisconnectCause.Voluntary && m_bWasInRoom)
            LoadingFriend.Instance?.NetworkError();
        else if (cause != DisconnectCause.Voluntary)
            LoadingFriend.Instance?.ConnectFail();
    }

    /// <summary>Lets a friend room's host keep its seats for a rematch.</summary>
    public void SaveSlot()
    {
        if (Global.bCreateRoom && Network.IsMaster)
            LoadingFriend.Instance?.SaveSlot();
    }

    public void ErrorStart() => ShowError("DISCONNECT");

    /// <summary>Takes a line of a random match's room, or a reply of its chat box, and shows it nowhere: a quick match has no chat to read.</summary>
    public void ReceiveMsg(int iAct, string msg)
    {
    }

    /// <remarks>The panel is chosen here, so that not even the scene's first picture shows what lies behind it.</remarks>
    protected override void OnCreate()
    {
        Instance = this;
        Enabled = !GameInfo.current.m_bTutorial;
        m_btnTitle.SetActive(Enabled);
        m_FriendLoading.SetActive(Enabled && Global.IsFriendRoom);
        m_MultiLoading.SetActive(Enabled && !Global.IsFriendRoom);
    }

    protected override void OnFirstFrame()
    {
        GameMgr.m_PlayStat = PLAYSTAT.LOBBY;
        m_vArrow = m_ImgArrow.Rect.AnchoredPosition;
        ShowCount(0);
        m_txtSearching.Text = LocalizationManager.GetValue("CONNECTING");
        DataClient.Instance?.SetStatus(Presence.Matching, Global.IsFriendRoom ? 0 : GameInfo.current.iGameMode);
        Run(ConnectAndWatch());
    }

    protected override void OnLateFrame()
    {
        MoveArrow();
        CheckNetwork();
        if (Input.BackWasPressed && m_btnTitle.IsOn && !m_bWasTyping)
            GoTitle();
        m_bWasTyping = TextField.Focused is not null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Steps ConnectAndWatch()
    {
        var attempts = 0;
        do
        {
            yield return Wait.Seconds(RetrySeconds);
        }
        while (!m_Launcher.Connect(bForce: ++attempts > PoliteAttempts));

        // A wait for a place in the rooms is no failure: the launcher goes on by itself once there is one.
        var frames = (int)((Global.bSearchRoom ? SearchPatienceSeconds : RoomPatienceSeconds) * Clock.FramesPerSecond);
        while (frames > 0)
        {
            yield return Wait.Frame;
            if (!m_bWaitingForPlace)
                frames--;
        }

        if (m_bConnectOK)
            yield break;
        m_bArrowSoundOff = true;
        m_Launcher.DissConnect();
        ShowError("CONNECT_FAIL");
        if (Global.IsFriendRoom)
            LoadingFriend.Instance?.ConnectFail();
    }

    private Steps ReadyGame(float fDelay)
    {
        m_txtSearching.Text = LocalizationManager.GetValue("READY");
        yield return Wait.Seconds(fDelay);
        var isBallGame = GameInfo.current.iGameMode == GameMode.Ball;
        m_btnPass.SetActive(isBallGame);
        if (!isBallGame)
            BallDirection.Instance?.Node.SetActive(false);
        Node.Destroy();
    }

    private void MoveArrow()
    {
        m_fTime += Clock.FrameSeconds;
        if (m_fTime <= ArrowSeconds || m_bArrowSoundOff)
            return;
        m_fTime = 0;
        m_iIndex = (m_iIndex + 1) % ArrowPlaces;
        m_ImgArrow.Rect.AnchoredPosition = m_vArrow + new Vector2(m_iIndex * ArrowStep, 0);
        GlobalSound.PlaySnd(SNDUI.ARROW, ArrowVolume, 1f);
    }

    private void CheckNetwork()
    {
        m_fWaitTime += Clock.FrameSeconds;
        if (!m_bConnectOK || m_fWaitTime <= NetworkCheckSeconds)
            return;
        m_fWaitTime = 0;
        if (Global.CheckNetWork())
            return;

        m_bConnectOK = false;
        m_Launcher.DissConnect();
        if (Global.IsFriendRoom)
            LoadingFriend.Instance?.NetworkError();
        else
            ErrorStart();
    }

    private void ShowCount(int count)
    {
        ShownCount = count;
        m_txtConnect.Text = $"{count} / {RoomSize}";
    }

    private void ShowError(string key)
    {
        m_ArrowBack.SetActive(false);
        m_txtCon.SetActive(false);
        m_txtSearching.Enabled = false;
        m_txtConnect.Text = LocalizationManager.GetValue(key);
        m_txtConnect.Color = ErrorColor;
    }
}
