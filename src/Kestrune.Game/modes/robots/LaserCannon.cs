namespace Kestrune.Game;

/// <summary>
/// A robot that hovers at the top of the view and fires straight down. When a battle's time is up, two sweep the arena from its ends;
/// in the capture game, three follow the tanks of the side that is losing.
/// </summary>
public sealed partial class LaserCannon : NetComponent
{
    private const float SweepSpeed = 2.5f;
    private const float SweepDamage = -20f;
    private const float CaptureDamage = -200f;
    private const float RightStartBeyondLimit = 7f;
    private const float CaptureSpacing = 5f;
    private const float FollowRate = 2f;
    private const float CapDegreesPerFrame = -1f;
    private const float CoverDegreesPerFrame = 5f;

    /// <summary>In this arena the capture point lies off the middle.</summary>
    private const int LopsidedArena = 702;
    private const float LopsidedShift = 17f;

    /// <summary>The middle of the right robot's wall, in the model's units.</summary>
    private static readonly Vector3 wallPlace = new(492.5f, 0f, 3.4f);

    /// <summary>A beam goes through whatever is not solid, the computer drivers' unseen zones included.</summary>
    private static readonly int beamLayers = Layers.AllBut(Layers.Effect, Layers.Waste, Layers.Gem, Layers.Bush, Layers.ObjectWithTank);

    /// <summary>The beam's tip.</summary>
    public required Laser m_laser;

    /// <summary>A sweeping robot draws a laser wall after it.</summary>
    public bool m_bWall;

    private Node m_effSkill = null!;
    private Node m_LaserCap = null!;
    private Node m_LaserCover = null!;
    private WallColligin m_col = null!;
    private Node? m_target;
    private int m_iLaserIndex;
    private bool m_bLeft;
    private bool m_bFirstShow;

    /// <summary>A robot of the capture game.</summary>
    private bool m_bFollow;

    /// <summary>Just above the top edge of the view, in the battle plane.</summary>
    private static float TopHeight
    {
        get
        {
            var camera = FollowCamera.Instance.m_Camera;
            var eye = camera.Node.Position;
            var edge = camera.ScreenToWorld(new Vector3(0f, Screen.Height, 1f)) - eye;
            return eye.Y + edge.Y / edge.Z * (GameMgr.PlaneZ - eye.Z) + 1f;
        }
    }

    private float Inward => m_bLeft ? 1f : -1f;

    /// <summary>Sends the robot to its end of the arena, from where it sweeps inward.</summary>
    public void SetLaser()
    {
        var limit = FollowCamera.Instance.m_trPos[m_bLeft ? 0 : 1] ?? Node;
        Appear(limit.Position.X + (m_bLeft ? 0f : RightStartBeyondLimit), SweepDamage);
        m_col.Node.LocalPosition = new Vector3(-Inward * wallPlace.X, m_col.Node.LocalPosition.Y, wallPlace.Z);
        m_iLayerLaser = beamLayers;
        StartLaser();
    }

    /// <summary>Sends the robot to its place over the capture point.</summary>
    public void SetCapTureLaser()
    {
        m_bFollow = true;
        var middle = GameMgr.Instance.m_iBackground == LopsidedArena ? LopsidedShift : 0f;
        Appear(middle + CaptureSpacing * (m_iLaserIndex - 1), CaptureDamage);
    }

    /// <summary>Follows a tank, with a beam that spares the other side. Without one the robot stays, and spares both.</summary>
    public void SetTarget(Node? t)
    {
        m_target = t;
        Node.Position = Node.Position with { Y = TopHeight };
        m_iLayerLaser = beamLayers & ~Layers.TankMask;
        if (t?.Find<Tank>() is { } loser)
            m_iLayerLaser |= Layers.Mask(loser.TankLayer);
    }

    /// <summary>Shows or hides the glow of the charge.</summary>
    public void ShowEffect(bool bShow) => m_effSkill.SetActive(bShow);

    public void SendEffect(bool bShow) => Network.Call(To.AllInOrder, MultiShowEffect, bShow);

    public void SendStartLaser() => Network.Call(To.AllInOrder, MultiStartLaser);

    protected override void OnCreate()
    {
        if (SpawnData is [bool isLeft, int index and >= 0 and <= 2, bool isShown])
        {
            m_bLeft = isLeft;
            m_iLaserIndex = index;
            m_bFirstShow = isShown;
            GameMgr.Instance.m_LaserRobot[index] = this;
        }

        var model = Catalog.Instantiate("Object/LaserRobot/LaserMesh", Node);
        m_effSkill = Part("Tank12_Skill_Eff");
        m_LaserCap = Part("05");
        m_LaserCover = Part("04");
        m_hole = Part("hole");
        (lineEffect, lineEffect2) = (Part("Skill11-1").Get<LineRenderer>(), Part("01").Get<LineRenderer>());
        m_col = Part("wall").Get<WallColligin>();

        Node Part(string name) => model.Search(name) ?? throw new InvalidOperationException($"{model} has no \"{name}\".");
    }

    protected override void OnFirstFrame() => Node.SetActive(m_bFirstShow);

    protected override void OnLateFrame()
    {
        m_LaserCap.Rotate(0f, CapDegreesPerFrame, 0f);
        m_LaserCover.Rotate(0f, CoverDegreesPerFrame, 0f);

        var place = Node.Position;
        if (m_bFollow && m_target.Exists())
            Node.Position = place with { X = Maths.Lerp(place.X, m_target.Position.X, FollowRate * Clock.FrameSeconds) };
        else if (!m_bFollow && m_bFire)
            Node.Position = place with { X = place.X + Inward * SweepSpeed * Clock.FrameSeconds };
    }

    private void Appear(float x, float damagePerFrame)
    {
        (m_bFirstShow, m_fDamage) = (true, damagePerFrame);
        Node.SetActive(true);
        Node.Position = new Vector3(x, TopHeight, GameMgr.PlaneZ);
    }

    [RemoteCall]
    private void MultiShowEffect(bool bShow) => ShowEffect(bShow);

    /// <summary>Every client sends this at the end of its battle, so one whose battle goes on can wait for its own.</summary>
    [RemoteCall]
    private void MultiStartLaser()
    {
        if (GameMgr.Instance.m_bGameOver)
            StartLaser();
    }
}
