namespace Kestrune.Game;

/// <summary>Passes the hits on a part of a drone, such as its propeller, on to the drone.</summary>
public sealed class DronPropelaCollider : Component, IHit, ITriggerListener
{
    public required DronMgr m_dron;

    public void Hit(float fDamage, float x, int iIndex) => m_dron.Damage(fDamage);

    public void OnTriggerEnter(Collider other)
    {
        if (m_dron.m_bLive && other.Node.Find<Missile>() is { m_bAlive: true })
            m_dron.OnTriggerEnter(other);
    }
}
