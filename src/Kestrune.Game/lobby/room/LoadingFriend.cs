namespace Kestrune.Game;

/// <summary>The lobby of a friend room. The master decides seats, computers, mode and map; the other clients copy its decisions.</summary>
public sealed partial class LoadingFriend : Component
{
    /// <summary>The volume of everything that comes, goes or moves on the seat panel.</summary>
    public const float SeatVolume = 0.5f;

    public const float ClickThrottleSeconds = 0.1f;

    /// <summary>The modes of a friend room, in the order in which the master goes through them.</summary>
    private static readonly int[] m_iModeMneu =
        [GameMode.ThreeVsThree, GameMode.FreeForAll, GameMode.Ball, GameMode.Capture, GameMode.Defence];

    /// <summary>The seat panel.</summary>
    public required Node m_obj;
    public required Node m_code;
    public required Label m_txtCode;
    public required Label m_txtMode;

    /// <summary>The status line: connecting, searching, or what went wrong.</summary>
    public required Label m_txtConnect;
    public required Label m_txtServer;
    public required Node m_btnPlay;
    public required Node m_btnMode;
    public required SelectMap m_SelectMap;
    public required ChattingMgr m_chat;

    public static LoadingFriend? Instance { get; private set; }

    /// <summary>Whether this client may change the room: it is the master, and has not yet started the battle.</summary>
    public static bool IsHosting => Network.IsMaster && !Launcher.m_bPlayWithAI && GameMgr.m_PlayStat == PLAYSTAT.LOBBY;

    /// <summary>Receives the lobby's remote calls.</summary>
    public static LauncherBoxing Launcher => LauncherBoxing.Instance!;

    /// <summary>The room was not reached or was lost, and only the way back is left.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The mode itself if a friend room can play it, and otherwise three against three.</summary>
    public static int PlayableMode(int mode) => m_iModeMneu.Contains(mode) ? mode : GameMode.ThreeVsThree;

    /// <summary>Shows the room; called on joining it and whenever somebody enters or leaves.</summary>
    public void ReadyGame()
    {
        m_txtConnect.Node.SetActive(false);
        ShowRoom(true);
        AdoptMode();
        m_SelectMap.SetMap(Network.Room?.Get(RoomProperties.Map, 0) ?? 0);
    }

    /// <summary>Gives the master's controls to this client, unless it has them already.</summary>
    public void SetMaster()
    {
        if (m_btnPlay.IsOn)
            return;
        ShowRoom(true);
        foreach (var card in m_slot)
            card.SetAI();
        Network.Call(To.All, Launcher.SendNotice, RoomNotice.NewMaster, Network.LocalPlayer.Actor);

        // The old master may have left before it could seat somebody.
        SeatNewcomers();
        ShareSeats();
    }

    public void ClickMode()
    {
        if (!IsHosting)
            return;
        var next = (Array.IndexOf(m_iModeMneu, GameMgr.Mode) + 1) % m_iModeMneu.Length;
        Network.SetRoomProperty(RoomProperties.Mode, m_iModeMneu[next]);
        Network.SetRoomProperty(RoomProperties.Map, 0);
        Network.Call(To.Others, Launcher.RefreshMode);
        RefreshMode();
    }

    /// <summary>Takes the room's new mode, which begins on a random map.</summary>
    public void RefreshMode()
    {
        SoundMgr.PlaySnd(SND_BASE.MODE_CLICK, 1f, ClickThrottleSeconds);
        AdoptMode();
        m_SelectMap.InitMode();
    }

    public void ClickStart()
    {
        if (!IsHosting)
            return;
        SaveSlot();

        // For whoever is joining at this very moment, and gets the start message before the answer to their arrival.
        ShareSeats();
        MakeSureOfOpponent();
        Launcher.MakeAIPlayer();
    }

    public void SearchRoomInfo() => ShowStatus("ROOM_SEARCHING", Color.White);

    /// <summary>Says that the connection is on its way, or that it waits for a place in the rooms.</summary>
    public void ShowConnecting(bool bWaitingForPlace) => ShowStatus(bWaitingForPlace ? "ROOM_WAIT_PLACE" : "CONNECTING", Color.White);

    public void FailCreate() => Fail("ALREADY_ROOM", Color.White);

    public void FailSearch() => Fail("NO_ROOM", Color.White);

    public void NetworkError() => Fail("DISCONNECT_2", LoadingGame.ErrorColor);

    public void ConnectFail() => Fail("CONNECT_FAIL", LoadingGame.ErrorColor);

    protected override void OnCreate()
    {
        Instance = this;
        ShowRoom(false);
        ShowStatus("CONNECTING", Color.White);
        foreach (var (index, card) in m_slot.Index())
            card.m_iIndex = card.m_iSeatIndex = index;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void AdoptMode()
    {
        var mode = PlayableMode(Network.Room?.Get(RoomProperties.Mode, 0) ?? 0);
        GameMgr.Instance.m_iGameMode = GameInfo.current.iGameMode = mode;
        TimeCount.Instance?.WindForMode();
        m_txtMode.Text = mode switch
        {
            GameMode.ThreeVsThree => "3 VS 3 ",
            GameMode.FreeForAll => "1 VS ALL",
            _ => LocalizationManager.GetValue($"MODE_{mode}"),
        };
    }

    private void ShowRoom(bool show)
    {
        m_txtCode.Text = Global.strRoomName;
        m_btnPlay.SetActive(show && Global.bCreateRoom);
        m_code.SetActive(show && Global.bCreateRoom);
        m_obj.SetActive(show);
        m_btnMode.SetActive(show);
        m_SelectMap.Node.SetActive(show);
        m_chat.Node.SetActive(show);
    }

    private void ShowStatus(string key, Color color)
    {
        m_txtConnect.Node.SetActive(true);
        (m_txtConnect.Text, m_txtConnect.Color) = (LocalizationManager.GetValue(key), color);
    }

    /// <remarks>The first reason stands: the wait screen's watchdog barks later all the same.</remarks>
    private void Fail(string key, Color color)
    {
        if (HasFailed)
            return;
        HasFailed = true;
        ShowRoom(false);
        ShowStatus(key, color);
        GlobalSound.PlaySnd(SNDUI.ERROR);
    }
}
