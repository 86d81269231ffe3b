using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

// The body's counterpart in the solver, which exists while it is running and dynamic, and how its mass is spread.
public sealed partial class Body
{
    private const float MaxAngularSpeed = 12f;
    private const float DozingSpeed = 0.05f;

    // How deep a body may sink into something in one step before the solver looks ahead for it.
    private const float UnseenDepth = 0.12f;

    // The inertia of a unit mass with no collider to go by: that of a unit cube.
    private static readonly Vector3 plainInertia = new(1f / 6f);

    private Vector3 inertia = plainInertia;
    private bool isUnbalanced;

    internal RigidBody? Rigid { get; private set; }

    /// <summary>The colliders that the solver moves with this body.</summary>
    internal List<Collider> Mounted { get; } = [];

    internal List<Wheel> Wheels { get; } = [];

    /// <summary>From the node to the centre of mass, along the node's axes, in world units.</summary>
    internal Vector3 Balance { get; private set; }

    internal Vector3 WorldCenter => current.ToWorld(Balance);

    /// <summary>How far the solver moved the body in the latest step.</summary>
    internal Vector3 Travel { get; private set; }

    /// <summary>Whether it lies still on something and the solver has stopped working on it.</summary>
    private bool IsAsleep => !Rigid!.IsActive && MayDoze && Velocity == Vector3.Zero && AngularVelocity == Vector3.Zero;

    private bool MayDoze =>
        Rigid!.Contacts.Count > 0 && Wheels.Count == 0 && pendingForce == Vector3.Zero
        && Velocity.Length() < DozingSpeed && AngularVelocity.Length() < DozingSpeed;

    internal Vector3 VelocityAt(Vector3 lever) => Velocity + Vector3.Cross(AngularVelocity, lever);

    /// <summary>The speed along a direction that a unit impulse along it gives the point at the end of a lever.</summary>
    internal float Mobility(Vector3 lever, Vector3 direction) =>
        Vector3.Dot(direction, direction * LinearFreedom / Mass + Vector3.Cross(SpinFrom(Vector3.Cross(lever, direction)), lever));

    internal void Push(Vector3 lever, Vector3 impulse)
    {
        AddImpulse(impulse);
        AngularVelocity += SpinFrom(Vector3.Cross(lever, impulse));
    }

    internal void Unbalance()
    {
        if (isUnbalanced || Rigid is null)
            return;
        isUnbalanced = true;
        Simulation.UnbalancedBodies.Add(this);
    }

    /// <summary>Works out the centre of mass and the inertia anew, and arranges the colliders around that centre.</summary>
    internal void Rebalance()
    {
        isUnbalanced = false;
        if (Rigid is null)
            return;

        var spread = MassSpread.Of(Mounted);
        var balance = CenterOfMass * Node.WorldScale ?? spread?.Center ?? Vector3.Zero;
        inertia = spread?.Inertia ?? plainInertia;
        Rigid.SetMassInertia(new JSymmetricMatrix(inertia.X * Mass, 0f, 0f, inertia.Y * Mass, 0f, inertia.Z * Mass), Mass);
        if (balance != Balance)
        {
            Balance = balance;
            PlaceRigid();
        }

        foreach (var collider in Mounted)
            collider.FitToBody();
    }

    internal void Accelerate()
    {
        const float Seconds = Clock.PhysicsSeconds;
        if (IsAsleep)
            return;
        if (!MayDoze || !Rigid!.IsActive)
            Rigid!.SetActivationState(true);

        var acceleration = pendingForce / Mass + (UsesGravity ? Physics.Gravity : Vector3.Zero);
        pendingForce = Vector3.Zero;
        Velocity = (Velocity + acceleration * Seconds) * LinearFreedom / (1f + Drag * Seconds);
        AngularVelocity = (AngularVelocity * AngularFreedom / (1f + AngularDrag * Seconds)).ClampLength(MaxAngularSpeed);
    }

    internal void HandToSolver()
    {
        var rigid = Rigid!;
        if (IsAsleep)
            return;
        if (rigid.AllowedMotion != (MotionAxes)Freedom)
            rigid.AllowedMotion = (MotionAxes)Freedom;

        // Written past the solver's setters, which would take each step's gravity for a reason to stay awake.
        rigid.Data.Velocity = Velocity;
        rigid.Data.AngularVelocity = AngularVelocity;
        rigid.EnableCcd = NeedsLookahead();
    }

    internal void TakeFromSolver()
    {
        var rigid = Rigid!;
        var (center, rotation) = ((Vector3)rigid.Position, (Quaternion)rigid.Orientation);
        if (!rigid.IsActive)
        {
            Velocity = AngularVelocity = Travel = Vector3.Zero;
            return;
        }

        Velocity = rigid.Velocity;
        AngularVelocity = rigid.AngularVelocity;
        Travel = center - WorldCenter;
        current = new Pose(center - rotation * Balance, rotation);
    }

    /// <remarks>Looking ahead brakes a body before it touches and so spoils its rebound: bouncy ones go without while they can.</remarks>
    private bool NeedsLookahead()
    {
        var travel = Velocity.Length() * Clock.PhysicsSeconds;
        if (travel < UnseenDepth)
            return false;
        foreach (var collider in Mounted)
        {
            var size = collider.BoundsOnBody.Size;
            if (!collider.IsTrigger && (collider.Bounce == 0f || travel > MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f))
                return true;
        }

        return false;
    }

    private Vector3 SpinFrom(Vector3 impulse) =>
        current.Rotation * (current.Rotation.Inverted * (impulse * AngularFreedom) / (inertia * Mass)) * AngularFreedom;

    /// <summary>Enters or leaves the solver, and has the colliders below find out whom they belong to.</summary>
    private void Reconsider()
    {
        var isDynamic = IsRunning && !IsKinematic;
        if (isDynamic && Rigid is null)
            EnterSolver();
        else if (!isDynamic && Rigid is not null)
            LeaveSolver();
        Collider.MarkAllBelow(Node);
    }

    private void EnterSolver()
    {
        RememberNode();
        previous = current = shown;
        Travel = Vector3.Zero;
        Rigid = Simulation.CreateRigid(MotionType.Dynamic);
        PlaceRigid();
        Simulation.Bodies.Add(this);
        Unbalance();
    }

    private void LeaveSolver()
    {
        while (Mounted.Count > 0)
            Mounted[^1].Detach();
        Simulation.World.Remove(Rigid!);
        Simulation.Bodies.Remove(this);
        Rigid = null;
    }

    private void PlaceRigid() => Rigid!.Pose = current with { Position = WorldCenter };
}
