namespace Kestrune.Game;

/// <summary>A wall that rises out of the ground and sinks back in turn. The master moves it; a synchroniser shows the others.</summary>
/// <remarks>It is placed lowered, and stands raised at a local height of 0.</remarks>
public sealed class WallMove : MyAction
{
    private const float SoundThrottleSeconds = 1f;

    /// <summary>Seconds between two moves.</summary>
    public float m_fDelay = 5f;

    /// <summary>Seconds that a move takes.</summary>
    public float m_fMoveSpeed = 0.2f;

    private Vector3 m_v;
    private float m_fTime;
    private bool m_bUp;

    protected override void OnCreate() => m_v = Node.LocalPosition;

    protected override void OnLateFrame()
    {
        if (!Network.IsMaster || (m_fTime += Clock.FrameSeconds) <= m_fDelay)
            return;
        (m_fTime, m_bUp) = (0f, !m_bUp);
        SoundMgr.PlaySnd(m_bUp ? SND_BASE.BARRIER_SHOW : SND_BASE.BARRIER_HIDE, 1f, SoundThrottleSeconds);
        MoveTo(Node, m_bUp ? m_v with { Y = 0f } : m_v, m_fMoveSpeed);
    }
}
