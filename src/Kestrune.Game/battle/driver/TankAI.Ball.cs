/*
 * Picks a driver's goal and direction in the ball game. ChooseBallGoal gives what to aim at: a
 * team mate who asked for a pass, else the hoop, or the drone while the tank has no ball.
 * CarryBall and ChaseBall set m_iDirect for a tank with and without the ball. They leave it alone
 * where no rule applies, so an earlier choice then stands.
 */
namespace Kestrune.Game;

// The ball game: carrying, chasing and passing.
public sealed partial class TankAI
{
    private const float PassSeconds = 3f;
    private const float CarryAimHeight = 0.3f;
    private const float DunkFrom = 40f;
    private const float DunkUntil = 25f;

    /// <summary>From nearer than this to the hoop, even the steepest throw goes over it.</summary>
    private const float NearestThrow = 12f;

    private const float ChaseBackDistance = 5f;

    private BasetkBallCollider? m_basketball;
    private Node? m_BasketHoop;
    private DronMgr? m_dron;
    private Tank? m_PassTank;
    private float m_fPassLimitTime;

    /// <summary>The carrier has come too near to throw, and backs away for another run.</summary>
    private bool m_bBackOff;

    /// <summary>A team mate asks for the ball.</summary>
    public void Pass(int iIndex) => Run(TimePass(iIndex));

    /// <summary>A carrier's aim search starts high and sweeps down.</summary>
    public void SetBasketAngle() => m_angle = BasketAngle;

    public void SetTakeBall() => m_fTimeRotateLimit = 0f;

    private Steps TimePass(int iIndex)
    {
        yield return Wait.Seconds(Global.IsFriendRoom ? 0.5f : Dice.Range(0.5f, 1.2f));
        // The ball can be lost during the wait, so possession is tested only after it. In a friend
        // room no request is ignored.
        var ignoresIt = !Global.IsFriendRoom && Dice.OneIn(5);
        if (ignoresIt || !m_myTank.m_bTakeBall)
            yield break;

        m_PassTank = GameMgr.TankAt(iIndex);
        m_fPassLimitTime = Clock.Seconds;
    }

    private Node? ChooseBallGoal()
    {
        if (!m_myTank.m_bTakeBall)
        {
            m_PassTank = null;
            return m_dron.Exists() && m_dron.m_bLive ? m_dron.Node : null;
        }

        // A pass lapses after three seconds, or as soon as no live tank of either side is ahead.
        if (m_PassTank is not null && (Clock.Seconds - m_fPassLimitTime > PassSeconds || !IsAnyoneAhead()))
            m_PassTank = null;
        if (m_PassTank is { m_bLive: true })
            return m_PassTank.Node;

        m_vRotate = new Vector3(m_fAimSide, CarryAimHeight, 0f);
        m_myTank.CheckRotate(m_vRotate.XY);
        return m_BasketHoop;
    }

    private void CarryBall()
    {
        // Without a hoop the distance counts as 0, which is under both limits below, so the tank
        // backs away.
        var toHoop = m_BasketHoop is null ? 0f : Ahead(m_BasketHoop);
        // Two limits keep the tank from dithering: it starts to back off under 12 and drives
        // forward again only from 25. At 18 it goes on with whichever it was doing.
        m_bBackOff = toHoop < (m_bBackOff ? DunkUntil : NearestThrow);
        m_myTank.m_iDirect = m_bBackOff ? -1 : 1;
        if (toHoop is > DunkUntil and < DunkFrom)
            m_myTank.Jumping();
    }

    private void ChaseBall()
    {
        if (!m_basketball.Exists())
        {
            // The ball found here is first used by the next call.
            m_basketball = Stage.Find<BasetkBallCollider>();
            return;
        }

        var ball = m_basketball.Node;
        if (m_basketball.m_bEquip)
        {
            if (FindEnemyCarrier() is { } carrier && Ahead(carrier.Node) < -ChaseBackDistance)
                m_myTank.m_iDirect = -1;
        }
        else if (Ahead(ball) < 0f)
        {
            m_myTank.m_iDirect = -1;
        }
        else if (IsNearestTo(ball.Position))
        {
            // Other tanks keep their direction, so not everyone rushes to a loose ball.
            m_myTank.m_iDirect = 1;
        }
    }

    private Tank? FindEnemyCarrier() => m_Target.Find(static enemy => enemy.m_bTakeBall);

    private bool IsAnyoneAhead()
    {
        foreach (var other in GameMgr.tank)
        {
            if (other is { m_bLive: true } && Ahead(other.Node) > 0f)
                return true;
        }

        return false;
    }

    private bool IsNearestTo(Vector3 point)
    {
        var own = Vector3.DistanceSquared(Node.Position, point);
        foreach (var other in GameMgr.tank)
        {
            // Strictly nearer, so the tank's own entry does not rule it out, and on a tie both
            // count as nearest.
            if (other is { m_bLive: true } && Vector3.DistanceSquared(other.Node.Position, point) < own)
                return false;
        }

        return true;
    }
}
