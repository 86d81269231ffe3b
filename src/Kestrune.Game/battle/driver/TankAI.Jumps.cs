/*
 * Makes a driver jump on a random timer or when it makes no headway, and takes requests to jump or
 * pause. JumpAtRandom and JumpWhenStuck add up Clock.FrameSeconds, so they must run once a frame
 * to keep time. Both kinds of pause share m_fStayUntil, so a later request replaces an earlier
 * one, even a longer one.
 */
namespace Kestrune.Game;

// Jumps for no reason, jumps to get free, and what the arena's zones ask for.
public sealed partial class TankAI
{
    private const int HopsInARow = 10;
    private const float StuckDistance = 1f;
    private const float StaySeconds = 1f;

    private float m_fJumpTime;
    private bool m_bFrogMode;
    private int m_iFrogCount;
    private float m_fTimeMove;
    private float m_oldPosX;
    private float m_fStayUntil;

    private static float StuckSeconds => GameMgr.Mode is GameMode.Ball or GameMode.Capture ? 6f : 3f;

    private bool IsStaying => Clock.Seconds < m_fStayUntil;

    /// <summary>Holds the tank still for a second, or lets it go.</summary>
    public void StayTank(bool bStay) => m_fStayUntil = bStay ? Clock.Seconds + StaySeconds : 0f;

    public void JumpThinking()
    {
        if (Dice.OneIn(3))
            m_myTank.Jumping();
    }

    public void StopRunThinking(float fStopRunDelay)
    {
        if (Dice.OneIn(3))
            m_fStayUntil = Clock.Seconds + fStopRunDelay;
    }

    private void JumpAtRandom()
    {
        m_fJumpTime -= Clock.FrameSeconds;
        if (m_fJumpTime >= 0f)
            return;

        m_fJumpTime = Dice.Range(1, m_bFrogMode ? 6 : 15);
        // The new wait is drawn before this roll, so a failed roll also costs a whole wait.
        if (!Dice.OneIn(m_bFrogMode ? 2 : 3))
            return;

        m_myTank.Jumping();
        if (m_bFrogMode && ++m_iFrogCount >= HopsInARow)
            m_bFrogMode = false;
    }

    private void JumpWhenStuck()
    {
        m_fTimeMove += Clock.FrameSeconds;
        // Measured from the last noted place, not the last frame, so a slow crawl still counts as
        // headway.
        if (MathF.Abs(X - m_oldPosX) > StuckDistance)
        {
            m_fTimeMove = 0f;
            m_oldPosX = X;
        }
        else if (m_fTimeMove > StuckSeconds)
        {
            m_fTimeMove = 0f;
            // A tank told to stand still is not stuck, but its timer starts over too.
            if (m_myTank.m_iDirect != 0)
                m_myTank.Jumping();
        }
    }
}
