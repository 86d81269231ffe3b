namespace Kestrune.Game;

/// <summary>A zone of an arena that tells computer drivers, who find no paths, where to stop and where to jump.</summary>
public sealed class AI_ColliginSystem : Component, ITriggerListener
{
    /// <summary>Drivers stand still inside it.</summary>
    public bool m_bStop;

    /// <summary>Drivers may jump as they come in or leave.</summary>
    public bool m_bJump;

    /// <summary>Drivers that come in may stop for <see cref="m_fStopRunDelay"/> seconds.</summary>
    public bool m_bStopRun;

    public float m_fStopRunDelay;

    /// <summary>Only one side's drivers jump: the left side's if <see cref="m_bLeftZoneAvailable"/>.</summary>
    public bool m_bLimitDirect;

    public bool m_bLeftZoneAvailable;

    public void OnTriggerEnter(Collider other)
    {
        if (m_bJump)
            OfferJump(other);
        else if (m_bStopRun)
            ComputerOf(other)?.m_TankAI.StopRunThinking(m_fStopRunDelay);
    }

    public void OnTriggerStay(Collider other)
    {
        if (m_bStop)
            ComputerOf(other)?.m_TankAI.StayTank(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (m_bJump && !m_bStop)
            OfferJump(other);
    }

    private static Tank? ComputerOf(Collider collider) =>
        collider.Node.FindAbove<Tank>() is { m_bAI: true, m_bLive: true } tank ? tank : null;

    private void OfferJump(Collider other)
    {
        if (ComputerOf(other) is { } tank && (!m_bLimitDirect || tank.m_bLeft == m_bLeftZoneAvailable))
            tank.m_TankAI.JumpThinking();
    }
}
