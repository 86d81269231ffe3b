/*
 * Reacts to the room service's events, with the play state deciding where each goes: in the lobby,
 * departures and lost connections reach LoadingGame and LoadingFriend; in play, the tanks and
 * GameMgr. Clients all update the player count, while deadlines, friend slots and the start of a
 * full random match are left to the master.
 */
namespace Kestrune.Game;

// Players coming and going, while waiting and in battle.
public sealed partial class LauncherBoxing
{
    private static bool IsWaiting => GameMgr.m_PlayStat == PLAYSTAT.LOBBY;

    private static bool IsPlaying => GameMgr.m_PlayStat == PLAYSTAT.PLAY;

    protected override void OnJoinedRoom()
    {
        LoadingGame.Instance?.JoinUser(PlayerCount);
        if (PlayerCount > 1)
            return;
        // Alone in the room, this player holds seat 0 until CreatePlayer sets the battle's seat.
        GameMgr.m_iMyIndex = 0;
        if (Global.bCreateRoom)
            LoadingFriend.Instance?.AddSlot(bInit: true);
        LoadingGame.Instance?.CheckTimeout(1);
    }

    protected override void OnPlayerEntered(Player player)
    {
        // Whoever fills the last place of a random room sets off the battle; a full friend room
        // does not start here.
        if (Network.IsMaster && !Global.IsFriendRoom && PlayerCount == maxPlayersPerRoom)
            MakeAIPlayer();
        LoadingGame.Instance?.JoinUser(PlayerCount);
        if (!Network.IsMaster)
            return;
        LoadingGame.Instance?.CheckTimeout(PlayerCount);
        if (Global.IsFriendRoom)
            LoadingFriend.Instance?.AddSlot(bInit: false);
    }

    protected override void OnPlayerLeft(Player player)
    {
        if (IsPlaying)
            LeftBattle(player);
        else if (IsWaiting)
            LeftLobby(player);
    }

    protected override void OnMasterChanged(Player master)
    {
        if (!master.IsLocal || !IsWaiting || Global.IsFriendRoom)
            return;

        // With company the battle starts at once; a master who is left alone gets a first player's deadline.
        LoadingGame.Instance?.CheckTimeout(PlayerCount);
    }

    protected override void OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Disconnected from the rooms: {cause}");
        // OnConnected goes no further while this is false. Connect also calls this method itself,
        // with Unreachable, when no pass came.
        isConnecting = false;
        if (IsPlaying)
            LoseBattleConnection();
        else if (IsWaiting)
            LoadingGame.Instance?.LoseConnection(cause);
    }

    private static void LeftBattle(Player leaver)
    {
        var tank = TankOf(leaver);
        // A dead tank is handed over only in these three modes; elsewhere it must still be alive.
        if (tank is not null && (tank.m_bLive || Mode is GameMode.Ball or GameMode.Capture or GameMode.Defence))
            tank.AIStart();
        if (Network.IsMaster)
            GameMgr.MyTank?.CheckMastarSetting();
    }

    private static void LeftLobby(Player leaver)
    {
        LoadingGame.Instance?.JoinUser(PlayerCount);
        if (!Global.IsFriendRoom)
        {
            if (Network.IsMaster)
                LoadingGame.Instance?.m_btnTitle.SetActive(true);
            return;
        }

        LoadingFriend.Instance?.RemmoveSlot(leaver.Actor);
        if (!Network.IsMaster)
            return;
        // OnMasterChanged ignores friend rooms, so an heir becomes host here. OnConnected and
        // GiveUp choose by these flags between creating and searching.
        Global.bCreateRoom = true;
        Global.bSearchRoom = false;
        LoadingFriend.Instance?.SetMaster();
    }

    private static void LoseBattleConnection()
    {
        if (GameMgr.MyTank is not { } tank)
        {
            GameMgr.Instance.GoTitle(SceneIndex.Menus);
            return;
        }

        if (tank.m_bLive)
            tank.BombTank(DeathKind.FallOut);
        GameMgr.Instance.ShowDisconnect();
    }
}
