// Stand-ins for classes that the battle core calls and that are still to come. Whoever writes one deletes it here.
#pragma warning disable CA1822, IDE0060
namespace Kestrune.Game;

public partial class DefenceEnergy : Component;

public partial class BaseCamp : Component
{
    public bool m_bLeft;
    /// <summary>
    /// Starts at 0, since no initialiser sets it, so a camp has no health until a value is
    /// assigned.
    /// </summary>
    public float m_fHealth;
    public void StartDefence(float fDelay) { }
}

public partial class DronTrain : Component
{
    /// <summary>
    /// Null until a tank is assigned, so test it before use.
    /// </summary>
    public Tank? m_tank;
    public bool m_bLive;
    public bool m_bAI;
    public void MoveDron(bool bLeft) { }
}

public partial class DronMgr : Component
{
    public bool m_bLive;
}

public partial class Elevator : Component
{
    public bool m_bCapture;
    public int m_iCapture;
    /// <summary>
    /// The null! only quiets the compiler: the field holds null until it is assigned, and using a
    /// member of it before then throws.
    /// </summary>
    public Node m_Stand = null!;
}

public partial class BasetkBallCollider : Component
{
    public bool m_bEquip;
    public void FireBall(Vector3 force, bool bSkill) { }
    public void DropBall(Vector3 force) { }
}

public partial class BasketBallHoop : Component
{
    public bool m_bLeft;
}

public partial class GoalReady : Component
{
    public bool m_bLeft;
}

public partial class ObjectCollider : Component
{
    public bool bLive;
    public int m_iDirect;
}

