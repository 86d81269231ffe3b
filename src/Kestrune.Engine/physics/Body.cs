namespace Kestrune.Engine;

/// <summary>Lets forces move its node. The colliders on the node and below it, down to the next dynamic body, are its shape.</summary>
/// <remarks>
/// During physics steps and their callbacks the node has the body's true pose; for the rest of the frame it is blended between
/// the last two steps. Setting the node's position or rotation puts the body there and keeps its velocity.
/// </remarks>
public sealed partial class Body : Component
{
    private Vector3 pendingForce;

    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            Unbalance();
        }
    } = 1f;

    /// <summary>In the node's own space. Without one, it is the middle of the solid colliders.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set
        {
            field = value;
            Unbalance();
        }
    }

    /// <summary>A kinematic body only goes where its node is put. Becoming kinematic stops it.</summary>
    /// <remarks>Below another body it rides as a part of that one, and their colliders do not meet.</remarks>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Stop();
            if (IsRunning)
                Reconsider();
        }
    }

    public bool UsesGravity { get; set; } = true;

    public Freedom Freedom { get; set; } = Freedom.All;

    /// <summary>The rate at which it loses speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The rate at which it loses spin, per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Velocity { get; set; }

    /// <summary>About the world's axes, in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The node's position as of the latest physics step, without blending.</summary>
    public Vector3 Position
    {
        get => TruePose.Position;
        set => Node.Position = value;
    }

    /// <summary>The node's rotation as of the latest physics step, without blending.</summary>
    public Quaternion Rotation
    {
        get => TruePose.Rotation;
        set => Node.Rotation = value;
    }

    private Vector3 LinearFreedom => new(Allows(Freedom.AlongX), Allows(Freedom.AlongY), Allows(Freedom.AlongZ));

    private Vector3 AngularFreedom => new(Allows(Freedom.AboutX), Allows(Freedom.AboutY), Allows(Freedom.AboutZ));

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (!IsKinematic)
            pendingForce += force;
    }

    /// <summary>Twists about the world's axes for the length of one physics step.</summary>
    public void AddTorque(Vector3 torque) => AddTorqueImpulse(torque * Clock.PhysicsSeconds);

    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);

    /// <summary>Changes the velocity at once, whatever the mass.</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!IsKinematic)
            Velocity += change * LinearFreedom;
    }

    /// <summary>Changes the spin about the world's axes at once.</summary>
    public void AddTorqueImpulse(Vector3 impulse)
    {
        if (IsKinematic)
            return;
        Simulation.Sync();
        AngularVelocity += SpinFrom(impulse);
    }

    /// <summary>Takes away all velocity and spin.</summary>
    public void Stop() => Velocity = AngularVelocity = pendingForce = Vector3.Zero;

    protected internal override void OnEnable()
    {
        Node.Moved += markMoved ??= MarkMoved;
        Reconsider();
    }

    protected internal override void OnDisable()
    {
        Node.Moved -= markMoved;
        Stop();
        Reconsider();
    }

    private float Allows(Freedom axis) => (Freedom & axis) != 0 ? 1f : 0f;
}
