namespace Kestrune.Game;

/// <summary>The button with which the player calls for the ball.</summary>
public static class PassButton
{
    /// <summary>Team mates see the call; a computer-driven one that holds the ball also answers it.</summary>
    public static void ClickPassBtn()
    {
        if (GameMgr.MyTank is not { m_bLive: true } own)
            return;
        own.ShowPass();
        GameMgr.LiveTanks.FirstOrDefault(mate => mate is { m_bAI: true, m_bTakeBall: true } && mate.m_bLeft == own.m_bLeft)
            ?.PassMe(own.m_iIndex);
    }
}
