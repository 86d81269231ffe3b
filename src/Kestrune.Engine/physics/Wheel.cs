namespace Kestrune.Engine;

/// <summary>A sprung, driven wheel of the body above it. It rolls along its node's +z, and its node is where the hub rests.</summary>
/// <remarks>The spring is sized from the body's mass, so that on level ground the hub settles exactly at the node.</remarks>
public sealed partial class Wheel : Component
{
    private Body? body;
    private float angle;

    /// <summary>In world units, like <see cref="Droop"/>.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>How far the hub sinks below its node with no load on it. Less makes a stiffer spring.</summary>
    public float Droop { get; set; } = 0.2f;

    /// <summary>The share of critical damping: at 1 the body does not bob at all.</summary>
    public float Damping { get; set; } = 0.7f;

    /// <summary>The most force along the ground for each unit of load. It holds slopes up to this gradient.</summary>
    public float Grip { get; set; } = 1.5f;

    /// <summary>The moment of inertia of the wheel and all that turns with it. More makes motor and brake act more gently.</summary>
    public float Inertia { get; set; } = 70f;

    /// <summary>Drives forward when positive, until it is set again.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Works against the spin and the motor, until it is set again.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>In radians per second, positive when rolling forward.</summary>
    public float Spin { get; private set; }

    /// <summary>What the wheel stood on in the latest physics step.</summary>
    public Collider? Ground { get; private set; }

    public bool IsGrounded => Ground is not null;

    /// <summary>The wheel's rotation in the world, with its roll.</summary>
    public Quaternion HubRotation => Node.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Right, angle);

    protected internal override void OnEnable() => Simulation.Wheels.Add(this);

    protected internal override void OnDisable()
    {
        Simulation.Wheels.Remove(this);
        LeaveBody();
    }

    /// <summary>Joins the body above for the coming step, if that is dynamic.</summary>
    internal void JoinBody()
    {
        var above = Node.FindAbove<Body>() is { Rigid: not null } dynamic ? dynamic : null;
        if (above == body)
            return;
        LeaveBody();
        body = above;
        body?.Wheels.Add(this);
    }

    private void LeaveBody()
    {
        body?.Wheels.Remove(this);
        body = null;
        Ground = null;
        Spin = 0f;
    }
}
