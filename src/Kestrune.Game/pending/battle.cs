// Stand-ins for classes that the battle core calls and that are still to come. Whoever writes one deletes it here.
#pragma warning disable CA1822, IDE0060
namespace Kestrune.Game;

public partial class TankEnergyInfo : Component
{
    public void InitEnergy(Node target, float fMaxEnergy, bool bMine, bool bTeam, string strName) { }
    public void SetReloadTime(float fTime) { }
    public void SetHealth(float fHealth) { }
    public void ForceHealth(float fHealth) { }
    public void SetMaxHealthFromGem(float fMaxHealth) { }
    public void ShowDamageGage(float fDamage) { }
    public void ShowFillGage(float fFillEnergy) { }
    public void ResetEnergy() { }
    public void EatGem() { }
    public void ShowOther(bool bShow) { }
    public void ShowPass() { }
    public void ShowWakeup(bool bWakeup) { }
    public void ShowRanker() { }
    public void ShowWifi(bool bShow) { }
    public void ShowDisconnectIcon(bool bShow) { }
    public bool IsAvailableMissile() => true;
    public int GetFillCount() => 3;
}

public partial class Joystick : Component
{
    public Vector3 direction;
    public bool m_bIgnore;
}

public partial class ArrowLine : Component
{
    public required LineRenderer lineRenderer;
    public void SkillColor() { }
    public void RestoreColor() { }
}

public partial class TimeCount : Component
{
    public int m_iTimeCount = 60;
    public float m_fCaptureTime;
    public static TimeCount? Instance { get; }
    public void SetTime(int iTime) { }
    public void StartTime() { }
}

public partial class Tutorial : Component
{
    public static Tutorial? Instance { get; }
    public void SetTutorialIndex(int iIndex) { }
}

public partial class ResultGame : Component
{
    public void Win(int iWin) { }
}

public partial class DefenceEnergy : Component;

public partial class BaseCamp : Component
{
    public bool m_bLeft;
    public float m_fHealth;
    public void StartDefence(float fDelay) { }
}

public partial class LaserCannon : Component
{
    public void SendStartLaser() { }

    /// <summary>Null for an empty seat: the robot then drops its old target.</summary>
    public void SetTarget(Node? t) { }
}

public partial class DronTrain : Component
{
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

public partial class BoxItemMgr : Component
{
    public bool m_bAlive;
}

public partial class FadeObtacle : Component
{
    public void FadeOutWAll(bool bFadeOut) { }
}

