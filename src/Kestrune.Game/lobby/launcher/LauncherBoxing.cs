namespace Kestrune.Game;

/// <summary>The battle scene's link to the room service: it finds a room, follows what happens there and starts the battle.</summary>
public sealed partial class LauncherBoxing : RoomWatcher
{
    private const string FriendRoomPrefix = "FR-";
    private const int MaxRejoins = 5;
    private const float RejoinSeconds = 2f;

    /// <summary>The region codes, by <see cref="GameServer.iServer"/>.</summary>
    public static readonly IReadOnlyList<string> m_server = [Protocol.AutoRegion, .. Protocol.Regions];

    public int maxPlayersPerRoom;
    public string m_strNickName = DataClient.GuestName;

    /// <summary>Only an attempt of this launcher's goes on from the server into a room.</summary>
    private bool isConnecting;
    private int m_iReConnectCount;

    /// <summary>Counts the connections begun and ended, so that only a pass fetched for the latest, still wanted, connects.</summary>
    private int m_iPassRequest;

    /// <summary>Fetches the pass for the latest connection, and asks again while the server has no place for the account.</summary>
    private Routine? m_passFetch;

    public static LauncherBoxing? Instance { get; private set; }

    /// <summary>The player's choice among <see cref="m_server"/>; a stored index that names no region means "auto".</summary>
    public static int RegionIndex =>
        GameServer.current.iServer is var index && index > 0 && index < m_server.Count ? index : GameServer.Automatic;

    private static string FriendRoomName => FriendRoomPrefix + Global.strRoomName;

    private static int SelectedKind => GameInfo.current.iTankIndex = Math.Max(GameInfo.current.iTankIndex, 0);

    private static int PlayerCount => Network.Players.Count;

    private static int Mode => GameMgr.Mode;

    /// <summary>
    /// Begins to connect, with a pass fetched first. A connection that is still up is ended first, and then only
    /// <paramref name="bForce"/> goes on, to replace it once the pass has come.
    /// </summary>
    public bool Connect(bool bForce)
    {
        Global.bOutGame = false;
        Global.bFire = false;
        m_bPlayWithAI = false;
        isConnecting = bForce || !Network.IsConnected;
        if (!isConnecting)
        {
            DissConnect();
            return false;
        }

        var version = Global.IsFriendRoom ? $"{FriendRoomPrefix}{Global.iVersion}" : $"Mode{Mode}-{Global.iVersion}";
        var region = m_server[RegionIndex];
        var request = ++m_iPassRequest;
        m_passFetch?.Stop();
        m_passFetch = Run(DataClient.GetRoomPass(
            pass =>
            {
                if (request != m_iPassRequest)
                    return;
                LoadingGame.Instance?.WaitForPlace(false);
                if (pass is null)
                    OnDisconnected(DisconnectCause.Unreachable);
                else
                    Network.Connect(version, pass.Pass, region, pass.Hub);
            },
            waiting: () => LoadingGame.Instance?.WaitForPlace(true)));
        return true;
    }

    /// <remarks>A pass that is still on its way is then not used, nor asked for again.</remarks>
    public void DissConnect()
    {
        m_iPassRequest++;
        m_passFetch?.Stop();
        LoadingGame.Instance?.WaitForPlace(false);
        Network.Disconnect();
    }

    public void ShowPopup() => Connect(bForce: false);

    public void ChangePlayerName(TextField field)
    {
        if (field.Text.Length > 0)
            Device.Store.Set(DataClient.PlayerNameKey, field.Text);
    }

    /// <summary>Closes the room to new players.</summary>
    public void ChangeRoom() => Network.CloseRoom();

    /// <summary>Opens a room for a random match.</summary>
    public void CreateRoom() => Network.CreateRoom(new RoomOptions("", maxPlayersPerRoom));

    protected override void OnCreate()
    {
        Instance = this;
        maxPlayersPerRoom = Global.bSearchRoom ? Global.MAX_PLAYER : GameMode.RoomSize(GameInfo.current.iGameMode);
        Global.iJoinUser = 0;
    }

    protected override void OnFirstFrame()
    {
        if (!Device.Store.Contains(DataClient.PlayerNameKey))
            Device.Store.Set(DataClient.PlayerNameKey, DataClient.GuestName);
        m_strNickName = Device.Store.Get(DataClient.PlayerNameKey);
        PlayerProperties.Publish(m_strNickName, SelectedKind);
    }

    /// <remarks>Saying goodbye spares the others the wait for the time-out.</remarks>
    protected override void OnAppQuit() => DissConnect();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnConnected()
    {
        if (!isConnecting)
            return;
        LoadingGame.Instance?.SetTextServer();
        if (Global.bCreateRoom)
            CreateFriendRoom();
        else if (Global.bSearchRoom)
            SearchFriendRoom();
        else
            Network.JoinRandomRoom();
    }

    protected override void OnRoomRefused(Refusal refusal)
    {
        Log.Info($"No room: {refusal}");
        if (refusal == Refusal.NoOpenRoom)
            CreateRoom();
        else if (refusal != Refusal.NameTaken && ++m_iReConnectCount <= MaxRejoins)
            Run(TimeReconnect());
        else
            GiveUp();
    }

    private void CreateFriendRoom()
    {
        maxPlayersPerRoom = Global.MAX_PLAYER;
        var mode = LoadingFriend.PlayableMode(Mode);
        var map = SelectMap.PlayableMap(mode, Global.iSelectMap);
        Dictionary<string, object> properties = new() { [RoomProperties.Mode] = mode, [RoomProperties.Map] = map };
        Network.CreateRoom(new RoomOptions(FriendRoomName, maxPlayersPerRoom, Visible: false, properties));
    }

    private static void SearchFriendRoom()
    {
        LoadingGame.Instance?.m_bConnectOK = true;
        LoadingFriend.Instance?.SearchRoomInfo();
        Network.JoinRoom(FriendRoomName);
    }

    private static Steps TimeReconnect()
    {
        yield return Wait.Seconds(RejoinSeconds);
        Network.JoinRoom(FriendRoomName);
    }

    private void GiveUp()
    {
        DissConnect();
        LoadingGame.Instance?.m_bArrowSoundOff = true;
        if (Global.bCreateRoom)
            LoadingFriend.Instance?.FailCreate();
        else if (Global.bSearchRoom)
            LoadingFriend.Instance?.FailSearch();
        else
            LoadingGame.Instance?.GoTitle("CONNECT_FAIL");
    }
}
