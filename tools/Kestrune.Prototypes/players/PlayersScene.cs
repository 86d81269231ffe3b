/*
 * Connects, joins a random room or else creates one, and spawns this client's player once two are
 * present. The network's callbacks drive it: connecting leads to joining, a refusal leads to
 * creating, and both joining and a later arrival lead to StartWhenFull. The spawned PlayerMgr is
 * kept in own, through which the fixed record is sent.
 */
namespace Kestrune.Prototypes;

/// <summary>Brings two windows into one room and gives each a player, once both are there to see it made.</summary>
public sealed class PlayersScene : RoomWatcher
{
    private const int RoomSize = 2;
    private const float StartX = 5f;

    private PlayerMgr? own;

    public static void Populate(Node scene)
    {
        scene.AddRange(width: 20f);
        scene.AddChild("room").Add(new PlayersScene());
    }

    /// <summary>Sends the others a fixed record, on this client's player.</summary>
    public void SendBaseInfo(int iIndex)
    {
        var info = new PlayerInfo { iIndex = iIndex, name = "test", iCharacter = 1, iWeapon = 2, iItem1 = 3, iItem2 = 4, iWin = 5 };
        if (own is not null)
            Network.Call(To.Others, own.SendBaseInfo2, iIndex, RecordCodec.Encode(info));
    }

    protected override void OnFirstFrame() => Network.Connect("prototype", Protocol.NoPass);

    protected override void OnAppQuit() => Network.Disconnect();

    protected override void OnConnected() => Network.JoinRandomRoom();

    protected override void OnRoomRefused(Refusal refusal) => Network.CreateRoom(new RoomOptions("", RoomSize));

    protected override void OnJoinedRoom() => StartWhenFull();

    protected override void OnPlayerEntered(Player player) => StartWhenFull();

    protected override void OnPlayerLeft(Player player)
    {
        Log.Info("The other player has left.");
        Stage.FindAll<PlayerMgr>().Find(other => other != own)?.Node.Destroy();
    }

    protected override void OnDisconnected(DisconnectCause cause) => Log.Info($"Disconnected: {cause}");

    /// <summary>
    /// The first window finds one player on joining, waits, and starts when the second enters; the
    /// second finds two on joining and starts at once.
    /// </summary>
    private void StartWhenFull()
    {
        if (Network.Players.Count < RoomSize)
        {
            Log.Info("Waiting for a second window...");
            return;
        }

        // Only the master closes the room, which is now full. It starts at x = -5 and the other at
        // x = 5.
        if (Network.IsMaster)
            Network.CloseRoom();
        var start = Vector3.Right * (Network.IsMaster ? -StartX : StartX);
        own = Network.Spawn(TestModels.Player, start, Quaternion.Identity).Get<PlayerMgr>();
        // Comes after the spawn, since SendBaseInfo sends nothing while own is null.
        SendBaseInfo(Network.IsMaster ? 0 : 1);
    }
}
