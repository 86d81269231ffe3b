/*
 * Turns a waiting room into a running battle. MakeAIPlayer leads to SendCreatePlayer, which on the
 * master draws the arena, spawn points and seats, spawns the room's objects and then calls
 * MakePlayer remotely. There each client checks the message, stores the tables that CreatePlayer,
 * SpawnCarrier and CreateAI read, and spawns its own tank. The robots' lasers are set off later in
 * the same way, by StartRobotLaser through MultiStartLaser.
 */
namespace Kestrune.Game;

// The start of the battle: the master draws and builds, and one message sets everybody off.
public sealed partial class LauncherBoxing
{
    private const float PlaneZ = GameMgr.PlaneZ;
    private const float SplashSeconds = 0.5f;
    private const float RobotVolume = 0.2f;
    private const string RobotPath = "Object/LaserRobot/LazerRobot";

    /// <summary>The start has been triggered, so empty seats go to the computer.</summary>
    public bool m_bPlayWithAI;

    /// <summary>The chosen one of the mode's arenas, from 1; 0 for a random one.</summary>
    public int m_iMapIndex;

    /// <summary>
    /// Set once the master begins to build, so the arena is not spawned twice. Connect clears
    /// m_bPlayWithAI but leaves this one set.
    /// </summary>
    private bool m_bStartPlay;

    /// <summary>Ends the wait: the master closes the room and starts the battle, once.</summary>
    public void MakeAIPlayer()
    {
        if (m_bPlayWithAI)
            return;
        m_bPlayWithAI = true;
        LoadingGame.Instance?.Ready();
        ChangeRoom();
        SendCreatePlayer();
    }

    public void StartRobotLaser()
    {
        if (Network.IsMaster)
            Network.Call(To.AllInOrder, MultiStartLaser);
    }

    /// <summary>Destroys the arena and every other networked object, on this client only.</summary>
    public void RemoveAll() => Network.DestroyAllLocally();

    /// <summary>Creates the ball and the drone that holds it.</summary>
    public static void SpawnBall()
    {
        Network.SpawnForRoom("Object/Basketball/basketball", new Vector3(0, 20, PlaneZ), Quaternion.Identity);
        Network.SpawnForRoom("Object/Dron/Dron_ball", new Vector3(6, 20, PlaneZ), Quaternion.FromEuler(0, 180, 0), DronMgr.BallType);
    }

    private static Vector3[] DrawSpawnPoints(int background)
    {
        var markers = Catalog.Template($"respawn/respawn{background}").Build().Children;
        var order = StartDraw.SpawnOrder(Mode);
        var points = new Vector3[Global.MAX_PLAYER];
        // The order gives each marker its seat: if order[0] is 3, the first marker becomes seat
        // 3's point. Surplus markers are ignored, and a seat without one keeps the zero vector.
        for (var i = 0; i < Math.Min(markers.Count, points.Length); i++)
            points[order[i]] = markers[i].Position with { Z = PlaneZ };
        return points;
    }

    private static void SpawnArenaObjects()
    {
        switch (Mode)
        {
            case GameMode.Ball:
                SpawnBall();
                break;
            case GameMode.Capture:
                // The three robots stand at x = -10, 0 and 10 and are activated at once, unlike
                // the pair in the case below.
                for (var index = 0; index < 3; index++)
                    SpawnRobot(new Vector2(10 * (index - 1), 40), isLeft: false, index, captures: true)?.SetActive(true);
                break;
            // Ball and Capture are already dealt with above; any other mode numbered beyond
            // FreeForAll gets no arena objects.
            case <= GameMode.FreeForAll:
                SpawnRobot(new Vector2(XOfMarker(Tags.LimitCamStart), 25), isLeft: true, 0, captures: false);
                SpawnRobot(new Vector2(XOfMarker(Tags.LimitCamEnd) + 8, 25), isLeft: false, 1, captures: false);
                break;
        }
    }

    private static Node? SpawnRobot(Vector2 place, bool isLeft, int index, bool captures) =>
        Network.SpawnForRoom(RobotPath, place.WithZ(PlaneZ), Quaternion.Identity, isLeft, index, captures);

    /// <summary>
    /// First throws when no active node has the tag, so the marker must be on the stage before this
    /// is called.
    /// </summary>
    private static float XOfMarker(string tag) => Stage.ActiveNodes().First(node => node.Tag == tag).Position.X;

    private void SendCreatePlayer()
    {
        if (m_bStartPlay || !Network.IsMaster)
            return;
        m_bStartPlay = true;

        var background = StartDraw.Background(Mode, m_iMapIndex);
        var points = DrawSpawnPoints(background);
        Network.SpawnForRoom($"BG/bg{background}", Vector3.Zero, Quaternion.Identity);
        SpawnArenaObjects();
        // The draws are made on the master alone and sent as values, so that clients share one set
        // of points and seats. The call comes last, after the arena's objects have been spawned.
        Network.Call(To.AllInOrder, MakePlayer, points, background, StartDraw.DroneOrder(Mode), StartDraw.Seating(Mode));
    }

    [RemoteCall(From.Master)]
    private void MakePlayer(Vector3[] vecRespawn, int iBackGround, int[] iDronOrder, int[] iSeat)
    {
        // The checks come before anything is stored, because these tables are later indexed by
        // seat without further tests. Drone order matters only in the free-for-all. IsWaiting also
        // turns away a repeated start, since CreatePlayer has by then set the state to PLAY.
        var dronesFit = Mode != GameMode.FreeForAll || StartDraw.IsPermutation(iDronOrder, StartDraw.DronesPerSide);
        if (!IsWaiting || !dronesFit || vecRespawn.Length != Global.MAX_PLAYER || !StartDraw.IsPermutation(iSeat, Global.MAX_PLAYER))
        {
            Log.Warn("Ignored a start message that makes no sense.");
            return;
        }

        m_Respawn = vecRespawn;
        m_iDronOrder = iDronOrder;
        m_iRandomSeat = iSeat;
        GameMgr.Instance.m_iBackground = iBackGround;
        // In a random room the local player's place in the player list picks the seat: with two
        // players listed before, it is iSeat[2]. CreateAI continues in the same table after the
        // last player.
        var seat = Global.IsFriendRoom ? ReadSeatCards() : iSeat[Network.Players.TakeWhile(player => !player.IsLocal).Count()];

        SoundMgr.Instance?.LoadModeSound(Mode);
        LoadingGame.Instance?.RemoveLoading(SplashSeconds);
        FollowCamera.Instance.StartCamera();
        CreatePlayer(seat);
    }

    [RemoteCall(From.Master)]
    private void MultiStartLaser()
    {
        var robots = GameMgr.Instance.m_LaserRobot;
        // Capture arms every robot present, without the sound; the other modes arm only the first
        // two and play it once.
        if (Mode == GameMode.Capture)
        {
            foreach (var robot in robots)
                robot?.SetCapTureLaser();
            return;
        }

        robots[0]?.SetLaser();
        robots[1]?.SetLaser();
        SoundMgr.PlaySnd(SND_BASE.LASERROBOT, RobotVolume);
    }
}
