namespace Kestrune.Game;

/// <summary>The laser wall behind a sweeping robot, which burns every collider inside it on every physics step.</summary>
public sealed class WallColligin : Component, ITriggerListener
{
    private const float DamagePerStep = -7f;

    public void StartLaser() => Node.SetActive(true);

    public void StopLaser() => Node.SetActive(false);

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Find<IHit>() is { } target)
            target.Hit(DamagePerStep, Node.Forward.X, 0);
        else
            LaserCannon.Burn(other.Node, DamagePerStep);
    }
}
