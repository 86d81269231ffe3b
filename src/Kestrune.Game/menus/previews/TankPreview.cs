namespace Kestrune.Game;

/// <summary>Shows one kind of tank as a live model on its object: the turret nods and the wheels turn.</summary>
public abstract class TankPreview : MyAction
{
    private const float HighestNodDegrees = -25f;
    private const float WheelDegreesPerFrame = 3f;

    private Node[] m_wheelMesh = [];
    private float m_fRoTime;

    /// <summary>The angles from which a tank is first seen: from the front, a little from its side.</summary>
    public static Vector3 FirstView => new(0f, -218f, 0f);

    public int m_iTankIndex { get; private set; }

    protected Node? m_tank { get; private set; }

    protected Node? m_turret { get; private set; }

    /// <summary>A shot is being shown, during which the idle clock stands still.</summary>
    protected bool m_bFire { get; set; }

    /// <summary>Shows a kind; with <paramref name="bInit"/>, from the <see cref="FirstView"/> again.</summary>
    public virtual void ChangeTank(int iIndex, bool bInit)
    {
        DeleteTank();
        m_iTankIndex = iIndex;
        if (bInit)
            Node.LocalEuler = FirstView;

        m_tank = Catalog.Instantiate($"prefab/tank{iIndex + 1}-1", Node);
        m_turret = m_tank.Search("turret");
        m_wheelMesh = [.. m_tank.Search("Wheel")?.Children ?? []];
    }

    public void DeleteTank()
    {
        StopAll();
        m_tank?.SetActive(false);
        m_tank?.Destroy();
        m_tank = null;
        m_turret = null;
        m_wheelMesh = [];
        m_bFire = false;
    }

    /// <summary>Runs from 0 to 1 and back on the idle clock.</summary>
    protected float Sway(float strokesPerSecond = 0.5f) => Maths.PingPong(m_fRoTime * strokesPerSecond, 1f);

    protected override void OnLateFrame()
    {
        if (!m_bFire)
        {
            m_fRoTime += Clock.FrameSeconds;
            m_turret?.LocalEuler = new Vector3(Maths.Lerp(HighestNodDegrees, 0f, Sway()), 0f, 0f);
        }

        foreach (var wheel in m_wheelMesh)
            wheel.Rotate(WheelDegreesPerFrame, 0f, 0f);
    }

    /// <remarks>The routine that would end a shot dies here.</remarks>
    protected override void OnDisable() => m_bFire = false;
}
