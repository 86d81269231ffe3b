namespace Kestrune.Game;

/// <summary>The air over a hoop, which burns the tanks that linger in it and makes a carrier drop the ball.</summary>
public sealed class GoalReady : Component, ITriggerListener
{
    private const float DamagePerStep = -15f;

    /// <summary>The left side defends this hoop.</summary>
    public required bool m_bLeft;

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag == Tags.Player && other.Node.FindAbove<Tank>() is { m_bLive: true, IsMine: true } tank)
            tank.Damage(DamagePerStep, Attacker.Arena, true, HitOption.Direct);
    }
}
