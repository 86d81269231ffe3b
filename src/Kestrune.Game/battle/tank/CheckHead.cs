namespace Kestrune.Game;

/// <summary>Sits on a tank's roof, and kicks the tank up again for as long as that lies on the ground.</summary>
/// <remarks>It asks instead of being a trigger, which would stop shells and aims before they reach the tank.</remarks>
public sealed class CheckHead : Component
{
    /// <summary>Under a low ledge an upright tank's roof touches land too, and a kick would only grind it against that.</summary>
    private const float UprightFrom = 0.5f;

    private static readonly Vector3 halfSize = new(0.8f, 0.2f, 1f);

    private Tank m_tank = null!;

    protected override void OnCreate() => m_tank = Node.FindAbove<Tank>()!;

    protected override void OnPhysicsStep()
    {
        if (!m_tank.m_bLive || !m_tank.IsMine || Node.Up.Y >= UprightFrom)
            return;
        if (Physics.FirstInBox(Node.Position, halfSize, Node.Rotation, Layers.Mask(Layers.Land)) is not null)
            m_tank.Jump();
    }
}
