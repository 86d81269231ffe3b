namespace Kestrune.Game;

/// <summary>A side's own ground, which hurts the other side's tanks in every physics step that they spend on it.</summary>
public sealed class CheckDamageZone : Component, ITriggerListener
{
    private const float DamagePerStep = -15f;

    public required bool m_bLeft;

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.FindAbove<Tank>() is { m_bLive: true, IsMine: true } tank && Seats.IsLeftHalf(tank.m_iIndex) != m_bLeft)
            tank.Damage(DamagePerStep, Attacker.Arena, false, HitOption.Direct);
    }
}
