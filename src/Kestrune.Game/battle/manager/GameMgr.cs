namespace Kestrune.Game;

/// <summary>The manager of the battle scene: it keeps the seats and the state of play, relays the controls, and ends the battle.</summary>
public sealed partial class GameMgr : MyAction
{
    /// <summary>The z of the plane in which the battle is fought.</summary>
    public const float PlaneZ = -22f;

    /// <summary>What a battle sound loses of its volume with each unit of distance.</summary>
    public const float UsualFalloff = 0.015f;

    /// <summary>The tank of each seat, if it has one.</summary>
    public static readonly Tank?[] tank = new Tank?[Global.MAX_PLAYER];

    /// <summary>The carrier drone of each seat, in the free-for-all.</summary>
    public static readonly DronTrain?[] dron = new DronTrain?[Global.MAX_PLAYER];

    /// <summary>The local player's seat.</summary>
    public static int m_iMyIndex;

    public static PLAYSTAT m_PlayStat;

    public required Node m_CanvasMain;

    /// <summary>The driving stick.</summary>
    public required Node m_joystick;

    public required Joystick m_RightJoyStick;
    public required ArrowLine m_ArrowLine;
    public required Node m_btnSkill;
    public required Node m_btnJump;
    public required Node m_btnExit;

    /// <summary>The health bars of the left and the right base camp.</summary>
    public required DefenceEnergy[] m_DefenceSlider;

    /// <summary>The left and the right base camp, in the defence game.</summary>
    public readonly BaseCamp?[] m_BaseCamp = new BaseCamp?[2];

    public readonly LaserCannon?[] m_LaserRobot = new LaserCannon?[3];

    public int m_iGameMode;

    /// <summary>The arena's number.</summary>
    public int m_iBackground;

    /// <summary>A skill holds the local player's turret still.</summary>
    public bool m_bFixedRotation;

    /// <summary>The white in which arena objects flash when they are hit.</summary>
    public Material m_MatDamage = null!;

    /// <summary>The manager, for as long as the battle scene is loaded.</summary>
    public static GameMgr Instance { get; private set; } = null!;

    /// <summary>The battle's <see cref="GameMode"/>.</summary>
    public static int Mode => Instance.m_iGameMode;

    public static bool IsTutorial => GameInfo.current.m_bTutorial;

    /// <summary>Other players count on this client, or may come to at any moment: even a paused one can become their master.</summary>
    public static bool IsAwaited => Network.IsConnected && (m_PlayStat == PLAYSTAT.LOBBY || Network.Players.Count > 1);

    public static Tank? MyTank => TankAt(m_iMyIndex);

    /// <summary>The tanks that live, in the order of their seats.</summary>
    public static IEnumerable<Tank> LiveTanks => tank.OfType<Tank>().Where(seated => seated.m_bLive);

    /// <summary>The tank of a seat. Any number may be asked for, also one from the wire or an <see cref="Attacker"/> code.</summary>
    public static Tank? TankAt(int seat) => Seats.IsValid(seat) ? tank[seat] : null;

    /// <summary>The volume of a sound at a place, as heard from the local tank or, once that is dead, from the camera.</summary>
    public static float GetVolume(Vector3 tar, float fBaseVolume, float fReduce = UsualFalloff)
    {
        if (MyTank is not { } own)
            return 0f;
        var listener = own.m_bLive ? own.Node : FollowCamera.Instance.Node;
        return MathF.Max(fBaseVolume - Vector2.Distance(tar.XY, listener.Position.XY) * fReduce, 0f);
    }

    /// <summary>The anchored position that puts a rectangle of a canvas at a screen point.</summary>
    public static Vector3 GetScreenPosition(Vector3 v, Canvas canvas, UiRect rt) =>
        (canvas.Rect.Size * (v.XY / Screen.Size - rt.Pivot) + new Vector2(1f, -1f) * rt.Width / 2f).WithZ();

    /// <summary>The driving stick: +1 toward +x, -1 toward -x, 0 to stop.</summary>
    public void Move(int iDirect)
    {
        if (MyTank is { m_bReady: true } own)
            own.Move(own.DriveInput(iDirect));
    }

    public void Jump() => MyTank?.Jumping();

    public void ClickSkill()
    {
        if (MyTank is { IsMine: true } own)
            own.UseSKill();
    }

    /// <summary>Lets the computers on other sides see a shell coming.</summary>
    public void AddMissile(Missile m, Vector3 force)
    {
        if (TankAt(m.m_iIndex) is not { } shooter)
            return;
        foreach (var other in tank)
        {
            if (other is { m_bLive: true, m_bAI: true } && other.TankLayer != shooter.TankLayer)
                other.m_TankAI.CheckLand(m, force);
        }
    }

    public void HideControler()
    {
        m_joystick.SetActive(false);
        m_RightJoyStick.Node.SetActive(false);
        m_btnSkill.SetActive(false);
        m_btnJump.SetActive(false);
    }

    /// <summary>Leaves the room and the battle scene.</summary>
    /// <param name="scene"><see cref="SceneIndex.Menus"/> or <see cref="SceneIndex.Results"/>.</param>
    public void GoTitle(int scene)
    {
        Disconnect();
        CleanAll();
        Scenes.Load(scene);
        if (scene == SceneIndex.Menus)
            DataClient.Instance?.SetStatus(Presence.Menus, 0);
    }

    protected override void OnCreate()
    {
        Instance = this;
        m_iGameMode = IsTutorial ? GameMode.Duel : GameInfo.current.iGameMode;
        m_MatDamage = Catalog.Load<Material>("Mat_Damage") ?? Material.Standard;
        ForgetLastBattle();

        m_CanvasMain.SetActive(!IsTutorial);
        ShowCampBars(false);
        if (!IsTutorial)
            return;
        Catalog.Instantiate("BG/bgTurorial");
        Catalog.Instantiate("BG/Canvas_Tutorial");
    }

    protected override void OnAppPause(bool paused)
    {
        if (IsTutorial || m_PlayStat == PLAYSTAT.LOBBY || MyTank is not { } own)
            return;
        if (paused && Network.Players.Count > 1)
            own.StartPause();
        else if (!paused && m_PlayStat == PLAYSTAT.PLAY && (own.m_bLive || GameMode.HasRespawn(Mode)))
            own.ReleaseAI();
    }

    protected override void OnDestroy()
    {
        Array.Clear(tank);
        Array.Clear(dron);
        Instance = null!;
    }

    private static void Disconnect()
    {
        if (!IsTutorial)
            LauncherBoxing.Instance?.DissConnect();
    }

    private static void CleanAll() => LauncherBoxing.Instance?.RemoveAll();

    private static void ForgetLastBattle()
    {
        m_PlayStat = PLAYSTAT.LOBBY;
        m_iMyIndex = 0;
        TANKPLAYER.InitTank();
        KillData.InitKill();
        Global.iRank = Global.MAX_PLAYER;
        Global.iMVP = Referee.NoMvp;
        Global.iGoalLeft = Global.iGoalRight = 0;
    }

    private void ShowCampBars(bool show)
    {
        foreach (var bar in m_DefenceSlider)
            bar.Node.SetActive(show);
    }
}
