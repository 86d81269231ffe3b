namespace Kestrune.Game;

// The turret, and the line that previews the next shot.
public partial class Tank
{
    private const float LowestAim = -0.2f;
    private const float HeadTurnPerFrame = 0.5f;
    private const float SkillThrowExtraSpeed = 10f;
    private const float PreviewRadius = 0.3f;

    /// <summary>The launch speed at full deflection of the stick.</summary>
    public float m_fPower;

    /// <summary>The launch velocity of the next shot.</summary>
    public Vector3 m_Velocity;

    /// <summary>A skill holds the turret still.</summary>
    public bool m_bFixedRotation;

    private bool m_bShowLine = true;

    private Joystick? m_joystick;
    private float m_fMissileFlyTime;
    private bool m_bHeadBack;

    private static ArrowLine AimLine => GameMgr.Instance.m_ArrowLine;

    /// <summary>The kinds whose skill goes straight from the muzzle instead of flying as a shell.</summary>
    private bool HasStraightSkill => m_iTankType is TankKind.Laser or TankKind.Flame;

    /// <summary>Where a shell will come down and after how long; the origin when it meets nothing.</summary>
    public static Vector3 GetPathLandPath(Vector3 position, Vector3 force, int iLayerMask, out float fTime)
    {
        var path = new FlightPath(position, force, Physics.Gravity.Length());
        var landing = Vector3.Zero;
        while (landing == Vector3.Zero && path.Advance(FlightPath.SegmentCount + 1))
        {
            if (path.Segment > 1 && path.Cast(PreviewRadius, iLayerMask, out var hit))
                landing = hit.Point;
        }

        fTime = path.Seconds;
        return landing;
    }

    /// <summary>A computer driver's aim.</summary>
    public void CheckRotate(Vector2 direct)
    {
        if (!m_bFixedRotation && direct != Vector2.Zero)
            PointTurret(direct with { Y = MathF.Max(direct.Y, LowestAim) });
    }

    /// <summary>Gives the aim over to a skill, or back: the line is hidden, and but for a flame the turret and stick are frozen.</summary>
    protected void HoldAim(bool isHeld)
    {
        Stop(nameof(TimeUnanswered));
        m_bShowLine = !isHeld;
        m_bFixedRotation = isHeld && m_iTankType != TankKind.Flame;
        if (IsLocalSeat)
            GameMgr.Instance.m_bFixedRotation = m_bFixedRotation;
    }

    /// <summary>Finishes the head's turn toward where the turret points, and leaves the turret pointing there.</summary>
    protected void SquareHead()
    {
        var aim = Turret.Rotation;
        Head.LocalRotation = m_HeadRotate = Quaternion.FromEuler(0f, Turret.Forward.X * SideSign < 0f ? 180f : 0f, 0f);
        Turret.Rotation = aim;
    }

    /// <summary>Gives the player's aim line the colour of a skill shot, or its own.</summary>
    protected void ColorPath(bool bSkill)
    {
        if (!IsPlayers)
            return;
        if (bSkill)
            AimLine.SkillColor();
        else
            AimLine.RestoreColor();
    }

    private void HidePath()
    {
        if (IsLocalSeat)
            AimLine.Node.SetActive(false);
    }

    private void AimWithStick()
    {
        if (m_bAI || m_joystick is not { } stick || stick.direction.XY == Vector2.Zero)
            return;

        var aim = stick.direction.XY with { Y = MathF.Max(stick.direction.Y, LowestAim) };
        var wasHeadBack = m_bHeadBack;
        PointTurret(aim);
        if (m_bHeadBack != wasHeadBack)
            SoundMgr.PlaySnd(SND_BASE.TURRET, 0.3f, 0.1f);
        if (stick.m_bIgnore)
        {
            HidePath();
            return;
        }

        var power = m_bTakeBall && m_bSkillAvailable ? m_TankInfo.fFireDistance + SkillThrowExtraSpeed : m_fPower;
        var velocity = (aim * power).WithZ();
        if (velocity != m_Velocity)
            SoundMgr.PlaySnd(SND_BASE.ANGLE, 0.3f, 0.07f);
        m_Velocity = velocity;

        if (m_bShowLine)
            GetPath(m_hole.Position, velocity);
        else
            HidePath();
    }

    private void PointTurret(Vector2 aim)
    {
        m_bHeadBack = aim.X * SideSign < 0f;
        var headGoal = Quaternion.FromEuler(0f, m_bHeadBack ? 180f : 0f, 0f);
        Head.LocalRotation = m_HeadRotate = Maths.Slerp(Head.LocalRotation, headGoal, HeadTurnPerFrame);
        Turret.Rotation = m_TurretRotate = Quaternion.Facing(aim.WithZ());
    }

    /// <summary>Draws the aim line up to the first thing in the way, and notes the flight time.</summary>
    private void GetPath(Vector3 position, Vector3 force)
    {
        AimLine.Node.SetActive(true);
        ColorPath(m_bSkillAvailable);

        var points = AimLine.lineRenderer.Points;
        points.Clear();
        points.Add(position);

        var isStraight = HasStraightSkill && m_bSkillAvailable && !m_bTakeBall;
        var path = new FlightPath(position, force, isStraight ? 0f : Physics.Gravity.Length());
        while (path.Advance())
        {
            var isBlocked = path.Cast(PreviewRadius, m_iLayerMask, out var hit) && StopsPreview(hit.Node);
            points.Add(isBlocked ? hit.Point : path.End);
            if (isBlocked)
                break;
        }

        m_fMissileFlyTime = path.Seconds;
    }

    /// <summary>The line must not give away a hidden tank, nor end on the ball in the tank's own hand.</summary>
    private bool StopsPreview(Node struck) => struck.FindAbove<Tank>()?.IgnoreCheck() != true && !(m_bTakeBall && struck.Tag == Tags.Ball);
}
