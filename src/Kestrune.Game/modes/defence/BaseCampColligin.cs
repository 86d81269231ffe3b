namespace Kestrune.Game;

/// <summary>Passes the hits on one of a camp's colliders on to the camp.</summary>
public sealed class BaseCampColligin : Component, IHit
{
    public required BaseCamp m_BaseCamp;

    public void Hit(float fDamage, float x, int iIndex) => m_BaseCamp.Hit(fDamage, x, iIndex);
}
