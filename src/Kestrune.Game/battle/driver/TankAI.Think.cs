namespace Kestrune.Game;

// The think loop. Each rule of a step may overrule the drive input that the rules before it chose.
public sealed partial class TankAI
{
    private const float CarriedWaitSeconds = 0.1f;
    private const float LaserMargin = 5f;

    private bool m_bThinking;

    /// <summary>The think steps still to stand still after a shot.</summary>
    private int m_iFuel;

    private bool IsCarriedIn => m_dronTrain.Exists() && m_dronTrain.m_bLive;

    private Steps Think()
    {
        m_bThinking = true;
        while (m_myTank.m_bAI && m_myTank.IsMine)
        {
            if (IsCarriedIn)
            {
                yield return Wait.Seconds(CarriedWaitSeconds);
                continue;
            }

            if (!m_myTank.m_bLive || ChooseTarget() is not { } target)
            {
                yield return Wait.Frame;
                continue;
            }

            var fired = DriveAndShoot(target);
            if (!fired && SeesProps())
                yield return Wait.For(ClearProps());
            CheckFuel(fired);
            yield return Wait.Seconds(Level.ThinkSeconds);
        }

        m_bThinking = false;
    }

    /// <returns>Whether a shot was asked for.</returns>
    private bool DriveAndShoot(Tank target)
    {
        var goal = ChooseGoal(target);
        CheckMissile(target);
        if (m_myTank.m_iDirect == 0)
            Approach(goal, target);

        var fired = CheckTarget(goal);
        StayInView();
        PlayForMode();
        GoForGem();
        KeepFromLasers();
        return fired;
    }

    private void Approach(Node goal, Tank target)
    {
        // With a stealthed enemy near, the driver only knows that it is not where the head points.
        var isBaffled = target.IsStealthed && m_fNearestSquared < SightRange * SightRange;
        var toGoal = isBaffled ? -m_myTank.GetForward().X : goal.Position.X - X;
        Drive(toGoal);
        if (toGoal == 0f && !IsStaying)
            m_myTank.Jumping();
    }

    private void StayInView()
    {
        if (FollowCamera.Instance.m_trPos is [{ } left, { } right])
            KeepBetween(left.Position.X, right.Position.X);
    }

    private void KeepFromLasers()
    {
        var isSuddenDeath = !GameMode.HasRespawn(GameMgr.Mode) && TimeCount.Instance?.m_iTimeCount <= 0;
        if (isSuddenDeath && GameMgr.Instance.m_LaserRobot is [{ } left, { } right, _])
            KeepBetween(left.Node.Position.X + LaserMargin, right.Node.Position.X - LaserMargin);
    }

    private void CheckFuel(bool fired)
    {
        if (!IsPlainFight || m_myTank is { m_iTankType: TankKind.Speed, m_bUsingSkill: true })
            return;
        if (fired)
            m_iFuel = Level.DrawRest();
        if (m_iFuel == 0)
            return;

        m_iFuel--;
        m_myTank.m_iDirect = 0;
        KeepFromLasers();
    }

    private void KeepBetween(float leftX, float rightX)
    {
        if (X > rightX)
            Drive(-1f);
        else if (X < leftX)
            Drive(1f);
    }

    /// <summary>Drives toward +x for a positive value, else toward -x.</summary>
    private void Drive(float towardX) => m_myTank.m_iDirect = m_myTank.DriveInput(towardX > 0f ? 1 : -1);

    /// <summary>How far a point lies ahead of the tank, seen from its side's end of the arena.</summary>
    private float Ahead(Node node) => (node.Position.X - X) * m_myTank.SideSign;
}
