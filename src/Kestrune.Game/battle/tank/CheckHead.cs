namespace Kestrune.Game;

/// <summary>A trigger on a tank's roof, which kicks the tank up again when it lands on its back.</summary>
public sealed class CheckHead : Component, ITriggerListener
{
    private const float UprightFrom = 0.5f;

    private Tank m_tank = null!;

    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    public void OnTriggerStay(Collider other)
    {
        // Under a low ledge the roof touches land as well, and a kick would only grind the tank against it.
        if (other.Node.Tag == Tags.Land && m_tank is { IsMine: true, m_bLive: true } && m_tank.Node.Up.Y < UprightFrom)
            m_tank.Jump();
    }

    protected override void OnCreate() => m_tank = Node.FindAbove<Tank>()!;
}
