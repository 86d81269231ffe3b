namespace Kestrune.Game;

// The right stick.
public sealed partial class Joystick
{
    /// <summary>The longest drag that counts, in the stick camera's units.</summary>
    private const float AimReach = 2f;

    /// <summary>A release fires nothing while both parts of the deflection are smaller than this.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Two shots whose drags lie closer than this count as the same shot.</summary>
    private const float SameAimDistance = 0.06f;

    /// <summary>The tutorial gives up asking for the same shot after this many others.</summary>
    private const int OtherAimsAllowed = 3;

    /// <summary>The deflection for each unit of the drag.</summary>
    public float m_fSensitive = 0.1f;

    /// <summary>The aim lies in the dead zone, where a release fires nothing.</summary>
    public bool m_bIgnore;

    /// <summary>The drag from the base's centre, which survives into the next touch.</summary>
    private Vector2 m_offset;

    private Vector2 m_oldoffset;
    private int m_iCount;

    private bool IsInDeadZone => IsDeadDeflection(direction.XY);

    /// <summary>Whether a release at this deflection would cancel the shot.</summary>
    public static bool IsDeadDeflection(Vector2 deflection) => MathF.Abs(deflection.X) < DeadZone && MathF.Abs(deflection.Y) < DeadZone;

    private void Aim(Vector2 pointB)
    {
        m_offset = (pointB - pointA).ClampLength(AimReach);
        direction = (m_offset * m_fSensitive).ClampLength(1f).WithZ();
        circle.Node.Position = pointA.WithZ() + direction;
        if (IsInDeadZone == m_bIgnore)
            return;
        m_bIgnore = IsInDeadZone;
        TintTo(circle.Node, m_bIgnore ? Color.Red : m_baseCircle.Color, TweenSeconds, easeType: EaseAct.EaseBounceOut);
    }

    private void ReleaseAim()
    {
        if (GameMgr.MyTank is not { } own)
            return;
        if (IsInDeadZone)
        {
            own.CancelFire();
            return;
        }

        if (Tutorial.Instance is { } tutorial && PassesLesson(tutorial.m_iTutorialIndex))
            tutorial.SetTutorialIndex(tutorial.m_iTutorialIndex + 1);
        m_oldoffset = m_offset;
        own.Fire();
    }

    /// <summary>Whether the shot that is being released is what the tutorial has asked for.</summary>
    private bool PassesLesson(TutorialStep step) => step switch
    {
        TutorialStep.Fire => true,
        TutorialStep.FireAgain => Vector2.Distance(m_oldoffset, m_offset) < SameAimDistance || m_iCount++ >= OtherAimsAllowed,
        TutorialStep.Skill => Skill.Instance.m_bDownBtn,
        _ => false,
    };
}
