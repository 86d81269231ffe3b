namespace Kestrune.Game;

/// <summary>A gem, which pops up, falls, and strengthens the first living tank that the master sees reach it.</summary>
/// <remarks>Tanks pass through it, or one that waits for the master's word would push it away.</remarks>
public sealed class GemMgr : NetComponent
{
    public const string Path = "Object/Gem/Gem";

    private const float PopSpeed = 10f;
    private const float DegreesPerSecond = 80f;
    private const float Reach = 0.9f;

    /// <summary>The stone, which turns about its z axis.</summary>
    public required Node m_mesh;

    public bool m_bAlive;

    private readonly List<Collider> touched = [];

    /// <summary>Makes a gem for everybody. In a room only the master can.</summary>
    public static void Create(Vector3 v) => Network.SpawnForRoom(Path, v, Quaternion.FromEuler(90f, 0f, 0f));

    protected override void OnCreate() => Node.Get<Collider>().IsTrigger = true;

    protected override void OnFirstFrame() => Run(Pop());

    protected override void OnPhysicsStep()
    {
        if (!m_bAlive || !IsMine)
            return;
        Physics.OverlapSphere(Node.Position, Reach, touched, Layers.TankMask);
        foreach (var collider in touched)
            CheckHitTank(collider.Node);
    }

    protected override void OnLateFrame() => m_mesh.Rotate(0f, 0f, DegreesPerSecond * Clock.FrameSeconds);

    private Steps Pop()
    {
        Node.Get<Body>().AddVelocity(Vector3.Up * PopSpeed);
        yield return Wait.Frame;
        Node.Get<Collider>().IsTrigger = false;
        m_bAlive = true;
    }

    private void CheckHitTank(Node obj)
    {
        if (!m_bAlive || obj.Tag != Tags.Player || obj.FindAbove<Tank>() is not { m_bLive: true } tank)
            return;
        Network.Call(To.All, EatGem, tank.m_iIndex);
        Net.DestroyEverywhere();
    }

    [RemoteCall(From.Master)]
    private void EatGem(int iIndex)
    {
        m_bAlive = false;
        GameMgr.TankAt(iIndex)?.EatGem();
        Tutorial.Instance?.SetTutorialIndex(TutorialStep.Bush);
        Node.SetActive(false);
    }
}
