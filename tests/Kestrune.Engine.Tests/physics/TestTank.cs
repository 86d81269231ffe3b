/*
 * Models a tank whose Drive of -1, 0 or 1 is turned into wheel torques in each physics step.
 * Create assembles hull, head, roof sensor and four wheels, and keeps the wheels in a list that
 * driving and jumping share. Jump moves the wheels aside and LowerWheels brings them back, so
 * calls should come in pairs. Two things right a fallen tank: OnFrame turns it while no wheel
 * touches, and Righter kicks it when the roof meets something.
 */
namespace Kestrune.Engine.Tests;

/// <summary>A four-wheeled hull, driven the way the game drives its tanks.</summary>
internal sealed class TestTank : Component
{
    private const float MotorTorque = 1500f;
    /// <summary>
    /// Compared with the squared length to spare a root; the speed is 5.
    /// </summary>
    private const float TopSpeedSquared = 25f;
    private const float StowedOffset = 100f;

    private readonly List<Wheel> wheels = [];
    private int lastDrive;
    /// <summary>
    /// 1 looks along +x and -1 along -x.
    /// </summary>
    private float facing;

    public Body Body { get; } = new() { Mass = 100f, Freedom = Freedom.Plane, CenterOfMass = new(0f, 0.7f, 0f), AngularDrag = 0.5f };

    public int Drive { get; set; }

    public bool IsGrounded => wheels.Exists(wheel => wheel.IsGrounded);

    /// <summary>Degrees from upright.</summary>
    public float Tilt => Maths.Angle(Node.Up, Vector3.Up);

    public static TestTank Create(Vector3 position, float facing = 1f)
    {
        var node = new Node("tank") { LocalPosition = position, LocalEuler = new(0f, 90f * facing, 0f) };
        var tank = node.Add(new TestTank { facing = facing });
        node.Add(tank.Body);
        node.Add(new BoxCollider { Center = new(0f, 1.05f, 0f), Size = new(2.4f, 1.2f, 3.6f), Friction = 0.1f });
        node.AddChild("head", new(0f, 2.1f, 0f)).Add(new BoxCollider { Size = new(1.8f, 1f, 1.8f), Friction = 0.1f });
        var roof = node.AddChild("roof", new(0f, 2.45f, 0f));
        // Reaches 0.05 above the head, so it touches the ground first when the tank lies on its
        // back.
        roof.Add(new BoxCollider { Size = new(1.6f, 0.4f, 1.9f), IsTrigger = true });
        roof.Add(new Righter(tank));
        foreach (var (x, z) in new[] { (-1f, 1.4f), (1f, 1.4f), (-1f, -1.4f), (1f, -1.4f) })
            tank.wheels.Add(node.AddChild("wheel", new(x, 0.6f, z)).Add(new Wheel { Radius = 0.6f }));
        Stage.Add(node);
        return tank;
    }

    public void Jump()
    {
        // 20 upwards against gravity 20 rises about 10. At speed 5 the 0.4 adds 2 along the drive.
        Body.AddVelocity(new(Body.Velocity.Length() * 0.4f * Drive * facing, 20f, 0f));
        ShiftWheels(StowedOffset);
    }

    public void LowerWheels() => ShiftWheels(-StowedOffset);

    protected internal override void OnPhysicsStep()
    {
        var speedSquared = Body.Velocity.LengthSquared();
        foreach (var wheel in wheels)
        {
            // A new direction brakes for one step, since lastDrive catches up at the end: from 0
            // to 1 the motor starts in the second step.
            if (Drive == 0 || Drive != lastDrive)
                wheel.BrakeTorque = MotorTorque * 200f;
            else if (speedSquared < TopSpeedSquared)
                (wheel.BrakeTorque, wheel.MotorTorque) = (0f, MotorTorque * Drive);
            else
                (wheel.BrakeTorque, wheel.MotorTorque) = (speedSquared * 100f, 0f);
        }

        lastDrive = Drive;
    }

    protected internal override void OnFrame()
    {
        // Euler.X runs round the circle, so 40 to 320 means pitched by at least 40 degrees either
        // way.
        if (IsGrounded || Node.Euler.X is not (>= 40f and <= 320f))
            return;
        // Takes the shorter way back: 100 shrinks towards 0, 300 grows towards 360.
        Node.Rotate(Node.Euler.X < 180f ? -8f : 8f, 0f, 0f);
        Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves along the hull's own right, which is across the plane of play and off the strip of
    /// ground.
    /// </summary>
    private void ShiftWheels(float offset) => wheels.ForEach(wheel => wheel.Node.LocalPosition += Vector3.Right * offset);

    private sealed class Righter(TestTank tank) : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

        public void OnTriggerStay(Collider other)
        {
            // Next leaves out its upper bound, so the kick is 8 to 11. Repeated calls add up, and
            // each draws from the shared dice.
            tank.Body.AddVelocity(Vector3.Up * Dice.Source.Next(8, 12));
            tank.Body.AddTorqueImpulse(new(0f, 0f, 500f * tank.facing));
        }

    }
}
