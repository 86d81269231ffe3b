namespace Kestrune.Game;

// The flight, and how the other clients' copies keep up with the master's.
public abstract partial class Missile : IStreamed
{
    protected const float RollDegreesPerStep = 15f;

    private const float FallOutHeight = -30f;
    private const float SubTrailOffset = 0.3f;
    private const float GlowLead = 0.5f;
    private const float LongestCatchUpSeconds = 1f;

    protected float m_fMisileRo;

    /// <summary>A second trail, which streams behind the shot.</summary>
    protected Node? m_objPower;

    /// <summary>The next state record is used to make up for the time that the news took to get here.</summary>
    protected bool m_bSyncOneTimeTest;

    /// <summary>A glow that leads the shot without rolling with it.</summary>
    private Node? m_frontEffect;

    protected virtual Vector3 Gravity => Physics.Gravity;

    public void Stream(StateStream state)
    {
        state.Sync(ref m_bBomb);
        if (state.IsReading && m_bBomb)
            BombMissile();
        if (!m_bAlive || (state.IsReading && (state.AtEnd || !m_bSyncOneTimeTest)))
            return;

        var (position, rotation, velocity) = (m_rigid.Position, Node.Rotation, m_rigid.Velocity);
        state.Sync(ref position);
        state.Sync(ref rotation);
        state.SyncCoarse(ref velocity);
        if (state.IsReading)
            CatchUp(position, MathF.Min(Network.Lag, LongestCatchUpSeconds));
    }

    protected override void OnPhysicsStep()
    {
        if (m_bAlive)
            FlyMissile();
    }

    // The loose parts follow what is drawn, which lies between two physics steps.
    protected override void OnFrame()
    {
        if (!m_bAlive)
            return;
        m_objPower?.Position = Node.Position - Node.Forward * SubTrailOffset;
        m_objPower?.Rotation = Node.Rotation * Quaternion.FromEuler(0f, 180f, 0f);
        m_frontEffect?.Position = Node.Position + Node.Forward * GlowLead;
        m_frontEffect?.Euler = Node.Euler with { Z = 0f };
    }

    protected virtual void FlyMissile()
    {
        if (m_rigid.Velocity != Vector3.Zero)
            m_rigid.Rotation = Quaternion.Facing(m_rigid.Velocity) * AutoRotation();
        if (m_rigid.Position.Y < FallOutHeight)
            Vanish();
    }

    /// <summary>How the shell is turned this step, beyond facing its way.</summary>
    protected virtual Quaternion AutoRotation() => Quaternion.FromEuler(0f, 0f, m_fMisileRo += RollDegreesPerStep);

    protected void TakeOff(Vector3 force)
    {
        m_rigid.Velocity = force;
        m_bSyncOneTimeTest = !IsMine;
        m_bAlive = true;
    }

    protected void LeadWith(Node? glow)
    {
        m_frontEffect = glow;
        glow?.SetParent(null);
        glow?.LocalScale = new(1f, 1f, 0.7f);
        glow?.Position = Node.Position;
        ShowInFront(glow);
    }

    /// <summary>Flies this copy on by the lag, but not through anything: a tank on the way must still be hit here.</summary>
    private void CatchUp(Vector3 networkPosition, float lag)
    {
        m_bSyncOneTimeTest = false;
        var velocity = m_rigid.Velocity;
        var position = Maths.MoveTowards(m_rigid.Position, networkPosition + velocity * lag, Clock.PhysicsSeconds);
        Collider? obstacle = null;
        for (; lag > 0f && obstacle is null; lag -= Clock.PhysicsSeconds)
        {
            velocity += Gravity * Clock.PhysicsSeconds;
            position += velocity * Clock.PhysicsSeconds;
            obstacle = Physics.FirstInSphere(position, Radius, ObstacleMask & ~Layers.MissileMask);
        }

        m_rigid.Velocity = velocity;
        Node.Position = position;
        Node.Rotation = Quaternion.Facing(velocity);
        if (obstacle is not null)
            CheckHitTank(obstacle.Node);
    }
}
