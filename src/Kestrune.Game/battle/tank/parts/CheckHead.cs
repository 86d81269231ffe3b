namespace Kestrune.Game;

/// <summary>Sits on a tank's roof, and kicks the tank up again for as long as that lies on the ground.</summary>
/// <remarks>It asks instead of being a trigger, which would stop shells and aims before they reach the tank.</remarks>
public sealed class CheckHead : Component
{
    /// <summary>Under a low ledge an upright tank's roof touches land too, and a kick would only grind it against that.</summary>
    private const float UprightFrom = 0.5f;

    private const float StrandedSpeed = 2f;
    private const float LongestStrandedSeconds = 1f;

    private static readonly Vector3 halfSize = new(0.8f, 0.2f, 1f);

    private Tank m_tank = null!;
    private float m_fStrandedSeconds;

    protected override void OnCreate() => m_tank = Node.FindAbove<Tank>()!;

    protected override void OnPhysicsStep()
    {
        if (!m_tank.m_bLive || !m_tank.IsMine || Node.Up.Y >= UprightFrom)
            m_fStrandedSeconds = 0f;
        else if (Physics.FirstInBox(Node.Position, halfSize, Node.Rotation, Layers.Mask(Layers.Land)) is not null)
            m_tank.Jump();
        else
            ToppleIfStranded();
    }

    /// <summary>A tank that has reared up against a wall or a crate can neither drive nor jump, and its roof touches nothing.</summary>
    private void ToppleIfStranded()
    {
        if (!m_tank.IsHelpless && !m_tank.m_rigid.IsKinematic && m_tank.m_rigid.Velocity.Length() < StrandedSpeed)
            m_fStrandedSeconds += Clock.PhysicsSeconds;
        if (m_fStrandedSeconds < LongestStrandedSeconds)
            return;
        m_fStrandedSeconds = 0f;
        m_tank.Topple();
    }
}
