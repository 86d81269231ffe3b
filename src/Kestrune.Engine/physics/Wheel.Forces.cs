namespace Kestrune.Engine;

// Spring, tyre and brake are bounded impulses, refined together for all wheels of a body, so that none overshoots
// and a braked body stands still on a slope.
public sealed partial class Wheel
{
    private const int Iterations = 8;
    private const float Seconds = Clock.PhysicsSeconds;

    // A wheel further than this from its body is stowed away, and must not find footing on distant scenery.
    private const float MaxLever = 20f;

    // How much faster than the body moves the motor can spin the tread, in units a second.
    private const float MaxWheelspin = 2f;

    // Traction acts this share of the way from the ground up to the centre of mass: the body leans, but does not rear up.
    private const float TractionLift = 0.6f;

    // A tread gains speed with less grip than it resists with, so one body cannot bulldoze its equal.
    private const float DrivingGripShare = 0.8f;

    private float springBias;
    private float springSoftness;
    private float brakeImpulse;
    private float rollingSpeed;
    private Row spring;
    private Row traction;
    private Row sideways;

    internal static void Solve(List<Wheel> wheels)
    {
        foreach (var wheel in wheels)
            wheel.Prepare();
        for (var i = 0; i < Iterations; i++)
        {
            foreach (var wheel in wheels)
                wheel.Refine();
        }

        foreach (var wheel in wheels)
            wheel.Roll();
    }

    private void Prepare()
    {
        Spin += MotorTorque / Inertia * Seconds;
        (brakeImpulse, Ground) = (0f, null);
        if (!FindGround(out var hit))
            return;

        Ground = hit.Collider;
        var compression = Radius + Droop - hit.Distance;
        var lever = hit.Point - body!.WorldCenter;
        var lifted = lever - hit.Normal * Vector3.Dot(lever, hit.Normal) * TractionLift;
        var forward = Vector3.Cross(Node.Right, hit.Normal).Normalized;
        var groundVelocity = Ground.VelocityAt(hit.Point);
        spring = new Row(body, lever, hit.Normal, groundVelocity);
        traction = new Row(body, lifted, forward, groundVelocity);
        sideways = new Row(body, lifted, Vector3.Cross(hit.Normal, forward), groundVelocity);
        rollingSpeed = traction.Speed;
        TuneSpring(compression * Vector3.Dot(hit.Normal, Node.Up));
    }

    private bool FindGround(out CastHit hit)
    {
        hit = default;
        return Vector3.Distance(Node.Position, body!.WorldCenter) < MaxLever
            && new Cast(Node.Position + Node.Up * Radius, -Node.Up, Radius + Droop) { Wheel = this, Rider = body }.Sphere(Radius, out hit);
    }

    private void TuneSpring(float depth)
    {
        var mass = body!.Mass / body.Wheels.Count;
        var stiffness = mass * MathF.Max(Physics.Gravity.Length(), 1f) / Droop;
        var resistance = 2f * Damping * MathF.Sqrt(stiffness * mass) + stiffness * Seconds;
        springBias = stiffness * depth / resistance;
        springSoftness = 1f / (resistance * Seconds);
    }

    private void Refine()
    {
        var braking = MathF.Abs(BrakeTorque) * Seconds;
        var brake = Math.Clamp(brakeImpulse - Spin * Inertia, -braking, braking);
        Spin += (brake - brakeImpulse) / Inertia;
        brakeImpulse = brake;
        if (Ground is null)
            return;

        spring.Approach(springBias - springSoftness * spring.Impulse, springSoftness, 0f, float.MaxValue);
        var grip = Grip * spring.Impulse;
        var (backward, forward) = (grip * GripShare(-1f), grip * GripShare(1f));
        Spin -= traction.Approach(Spin * Radius, Radius * Radius / Inertia, -backward, forward) * Radius / Inertia;
        sideways.Approach(0f, 0f, -grip, grip);
    }

    private float GripShare(float sign) => rollingSpeed * sign > 0f && Spin * sign > 0f ? DrivingGripShare : 1f;

    private void Roll()
    {
        var maxSpin = ((Ground is null ? body!.Velocity.Length() : MathF.Abs(traction.Speed)) + MaxWheelspin) / Radius;
        Spin = Math.Clamp(Spin, -maxSpin, maxSpin);
        angle = Maths.Wrap(angle + Spin * Seconds, MathF.Tau);

        // Light things would be shot away by the whole load, since they take no part in the refinement.
        if (Ground?.Mount is { } below)
            below.AddImpulse(-spring.Direction * spring.Impulse * MathF.Min(below.Mass / body!.Mass, 1f));
    }

    /// <summary>One direction in which the ground pushes the body, and the impulse it has given so far in this step.</summary>
    private struct Row(Body body, Vector3 lever, Vector3 direction, Vector3 groundVelocity)
    {
        private const float LeastMobility = 1e-7f;

        private readonly float mobility = body.Mobility(lever, direction);

        public float Impulse { get; private set; }

        public readonly Vector3 Direction => direction;

        public readonly float Speed => Vector3.Dot(body.VelocityAt(lever) - groundVelocity, direction);

        /// <summary>Pushes toward a speed, keeping the total impulse within bounds, and returns the impulse added.</summary>
        public float Approach(float speed, float softness, float min, float max)
        {
            if (mobility < LeastMobility)
                return 0f;
            var added = Math.Clamp(Impulse + (speed - Speed) / (mobility + softness), min, max) - Impulse;
            Impulse += added;
            body.Push(lever, direction * added);
            return added;
        }
    }
}
