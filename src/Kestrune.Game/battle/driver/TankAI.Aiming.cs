namespace Kestrune.Game;

// The aim: a straight shot at what is near, else a search that tries one elevation in each think step.
public sealed partial class TankAI
{
    private const float ShotRadius = 0.4f;
    private const float StraightRange = 15f;
    private const float SpareSpeed = 5f;
    private const float TurnTurretSeconds = 0.3f;
    private const float AimSideLength = 0.4f;
    private const float FirstAngle = -50f;
    private const float LastAngle = 90f;
    private const float BasketAngle = 80f;
    private const float BasketAngleStep = 5f;
    private const float CampFirstAngle = -20f;
    private const float CampAngleStep = 4f;
    private const float OutOfReachMargin = 5f;

    /// <summary>The elevation to try next, in degrees.</summary>
    private float m_angle;

    private float m_fSearchAngle;

    /// <summary>The x of the last aim direction, which tells a ball carrier where to hold the ball.</summary>
    private float m_fAimSide;

    /// <summary>Where the turret points.</summary>
    private Vector3 m_vRotate;

    private float m_fTimeRotateLimit;

    private bool CanAim =>
        m_myTank is { m_bFixedRotation: false, m_bStun: false, m_bBubble: false, m_bFireLock: false }
        && m_myTank.m_Energy.GetFillCount() > 0;

    /// <returns>Whether a shot was asked for.</returns>
    private bool CheckTarget(Node goal) => CanAim && (ShootStraight(goal) || SearchArc(goal));

    private bool ShootStraight(Node goal)
    {
        var toGoal = goal.Position - Node.Position;
        var eye = m_myTank.Head.Position;
        if (m_myTank.m_bTakeBall || !Physics.CastSphere(eye, ShotRadius, toGoal, out var hit, StraightRange, m_myTank.m_iLayerMask))
            return false;
        if (m_bTargetBaseCamp ? hit.Node.Tag != Tags.BaseCamp : hit.Node.Tag is not (Tags.Player or Tags.Drone or Tags.Red))
            return false;

        if (hit.Node.FindAbove<Tank>() is not { IsStealthed: true })
            TakeAim((toGoal.Normalized * m_myTank.m_fPower).XY, toGoal);
        else if (Dice.OneIn(5))
            TakeAim(new Vector2(Dice.Range(10, 20), Dice.Range(0, 10)) * m_myTank.GetForward().X, turret: null);
        else
            return false;

        m_myTank.Fire();
        return true;
    }

    private bool SearchArc(Node goal)
    {
        var toGoal = goal.Position - Node.Position;
        var enemy = goal.FindAbove<Tank>();
        var isNear = Vector3.DistanceSquared(goal.Position, m_myTank.Head.Position) < SightRange * SightRange;
        var isBaffled = isNear && enemy is { IsStealthed: true };
        if (isNear && !isBaffled)
            TurnTurretTo(toGoal);

        var muzzle = m_myTank.m_hole.Position;
        var direction = Utility.FindVelocity(muzzle, goal.Position, m_angle)?.Normalized.XY ?? Vector2.Zero;
        var shot = direction * LaunchSpeed(Vector3.Distance(muzzle, goal.Position));
        NoteAimSide(shot.X);
        m_myTank.m_Velocity = shot.WithZ();

        if (!GetPathAI(muzzle, shot.WithZ()))
        {
            var sweepIsOver = NextAngle();
            if (sweepIsOver && direction == Vector2.Zero && !isBaffled)
                Drive(toGoal.X - OutOfReachMargin);
            return false;
        }

        m_fAimSide = direction.X;
        FireArc(enemy?.IgnoreCheck() == true ? Guess(shot, isBaffled) : shot, toGoal);
        return true;
    }

    private void FireArc(Vector2 shot, Vector3 toGoal)
    {
        TakeAim(shot, toGoal);
        ClickSkill();
        m_myTank.Fire();
        m_PassTank = null;

        // A camp stands still, so the elevation that reached it is worth another try.
        if (!m_bTargetBaseCamp)
            m_angle = FirstAngle;
    }

    private void TakeAim(Vector2 shot, Vector3? turret)
    {
        m_myTank.m_Velocity = shot.WithZ();
        if (!m_myTank.IsFire())
            return;
        m_vRotate = m_myTank.m_Velocity;
        if (turret is { } direction)
            m_myTank.CheckRotate(direction.XY);
    }

    private float LaunchSpeed(float distance) =>
        m_myTank.m_bTakeBall || m_bTargetBaseCamp ? m_myTank.m_fPower : MathF.Min(distance + SpareSpeed, m_myTank.m_fPower);

    private void TurnTurretTo(Vector3 toGoal)
    {
        if (m_fTimeRotateLimit <= TurnTurretSeconds || GameMgr.Mode == GameMode.Ball)
            return;
        m_vRotate = toGoal;
        m_fTimeRotateLimit = 0f;
    }

    private void NoteAimSide(float shotX)
    {
        if (m_fAimSide == 0f || m_fAimSide * shotX < 0f)
            m_fAimSide = shotX < 0f ? -AimSideLength : AimSideLength;
    }

    /// <returns>Whether an upward sweep has ended without a shot.</returns>
    private bool NextAngle()
    {
        if (m_myTank.m_bTakeBall)
        {
            m_angle = m_angle < BasketAngleStep ? BasketAngle : m_angle - BasketAngleStep;
            return false;
        }

        m_angle += m_bTargetBaseCamp ? CampAngleStep : m_fSearchAngle;
        if (m_angle <= LastAngle)
            return false;
        m_angle = m_bTargetBaseCamp ? CampFirstAngle : FirstAngle;
        return true;
    }

    /// <summary>Spoils a shot at an enemy that the driver should not be able to see.</summary>
    private Vector2 Guess(Vector2 shot, bool isBaffled)
    {
        if (!isBaffled)
            return Dice.OneIn(5) ? shot : shot + new Vector2(Dice.Range(-10, 10), Dice.Range(-4, 1));
        if (Dice.OneIn(5))
            m_myTank.Jumping();
        return new Vector2(Dice.Range(-25, 25), Dice.Range(5, 15));
    }

    /// <summary>Whether the first thing in a shot's way is what the driver wants to hit.</summary>
    private bool GetPathAI(Vector3 position, Vector3 force)
    {
        // A pass is meant to meet a team mate; every other shot flies through them.
        var mask = m_PassTank is null ? m_myTank.m_iLayerMask : Tank.SolidLayers;
        for (var path = new FlightPath(position, force, Physics.Gravity.Length()); path.Advance();)
        {
            if (path.Cast(ShotRadius, mask, out var hit) && !(m_myTank.m_bTakeBall && hit.Node.Tag == Tags.Ball))
                return IsWanted(hit.Node);
        }

        return false;
    }

    private bool IsWanted(Node struck)
    {
        if (!m_myTank.m_bTakeBall)
            return m_bTargetBaseCamp ? struck.Tag == Tags.BaseCamp : struck.Tag is Tags.Player or Tags.Drone;
        if (struck.Tag is Tags.GoalReady or Tags.BasketZone)
            return m_PassTank is null || struck.Find<BasketBallHoop>()?.m_bLeft == !m_myTank.m_bLeft;
        return m_PassTank is not null && struck.Tag == Tags.Player && struck.FindAbove<Tank>() == m_PassTank;
    }
}
