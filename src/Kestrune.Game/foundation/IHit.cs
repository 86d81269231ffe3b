namespace Kestrune.Game;

/// <summary>Anything that a projectile, a blast or a beam can damage.</summary>
public interface IHit
{
    /// <param name="fDamage">The change of health, so a negative number.</param>
    /// <param name="x">The sideways push.</param>
    /// <param name="iIndex">The attacker's seat; negative when no tank is to blame.</param>
    void Hit(float fDamage, float x, int iIndex);
}
