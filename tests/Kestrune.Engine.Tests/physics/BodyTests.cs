/*
 * Checks how bodies fly, land, bounce, slide, rest and hang from joints. Tests build a scene with
 * the helpers of PhysicsTest, advance the clock and compare with figures worked out by hand from a
 * gravity of 20 and physics steps of 0.02 s. Frames come 60 to the second and physics steps 50, so
 * a node's drawn position can differ from the position of its body.
 */
namespace Kestrune.Engine.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void A_shell_flies_the_previewed_line_and_is_drawn_evenly_along_it()
    {
        var (position, velocity) = (At(0f, 0f), new Vector3(21f, 21f, 0f));
        var shell = Loose(new SphereCollider { IsTrigger = true }, position, velocity);
        Step(2);
        while (Clock.PhysicsStep < 100)
        {
            var before = shell.Node.Position.X;
            Step();
            // Some frames pass without a physics step, so equal strides show that the node is
            // drawn between steps.
            Assert.Equal(21f * Clock.FrameSeconds, shell.Node.Position.X - before, 0.001f);
        }

        for (var i = 0; i < 100; i++)
        {
            // Velocity changes before position, as in the engine's own step; the other order would
            // end 100 steps at a different point.
            velocity += Physics.Gravity * Clock.PhysicsSeconds;
            position += velocity * Clock.PhysicsSeconds;
        }

        // Compares the body, since the node may be drawn short of the latest step.
        AssertNear(position, shell.Position);
    }

    [Fact]
    public void Turning_the_node_leaves_the_flight_alone_and_moving_it_teleports()
    {
        var (turned, untouched) = (Shell(At(0f, 0f), Vector3.Right * 30f), Shell(At(0f, 0f), Vector3.Right * 30f));
        for (var i = 0; i < 20; i++)
        {
            Step();
            turned.Node.Rotate(0f, 0f, 3f);
        }

        AssertNear(untouched.Position, turned.Position);
        Assert.Equal(60f, turned.Rotation.Euler.Z, 0.1f);

        // Stands halfway along the jump, so it would hear the shell if the move were swept as a
        // flight.
        var witness = Place(new BoxCollider(), At(50f, 0f)).Node.Add(new Witness());
        turned.Node.Position = At(100f, 0f);
        Step(2);
        // At speed 30 two frames cover 1 unit and two physics steps 1.2, which the upper bound
        // allows for.
        Assert.InRange(turned.Node.Position.X, 100f, 101.3f);
        Assert.Empty(witness.Heard);
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(true, 60f)]
    [InlineData(false, 60f)]
    public void A_falling_box_stops_on_the_ground_and_both_are_told(bool onMesh, float speed)
    {
        Collider ground = onMesh ? LevelTerrain() : Floor();
        // At speed 60 the box falls 1.2 units in a physics step, more than its own height, so
        // testing end positions alone could miss the ground.
        var box = Loose(new BoxCollider(), At(0.4f, 5.3f), Vector3.Down * speed);
        var (above, below) = (box.Node.Add(new Witness()), ground.Node.Add(new Witness()));
        StepSeconds(2f);
        Assert.Equal(0.5f, box.Position.Y, 0.03f);
        box.AddImpulse(Vector3.Up * 10f);
        Step(10);

        // Just the ending is compared, because small bounces may put more hits and parts before
        // it.
        Assert.EndsWith("hit rest part", above.Story);
        Assert.Equal(above.Story, below.Story);
        AssertNear(Vector3.Up, above.FirstContact.Normal, 0.05f);
        AssertNear(Vector3.Down, below.FirstContact.Normal, 0.05f);
        // A contact may lie at a corner of the box, 0.5 by 0.5 from the middle of its underside,
        // which is 0.71 away.
        AssertNear(At(0.4f, 0f), above.FirstContact.Point, 0.75f);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(true, 10f)]
    [InlineData(false, 10f)]
    [InlineData(false, 10.2f)]
    public void A_ball_keeps_its_share_of_speed_in_a_bounce(bool onMesh, float height)
    {
        _ = onMesh ? LevelTerrain() : (Collider)Floor();
        var ball = Loose(new SphereCollider { Radius = 1f, Bounce = 0.7f }, At(0.3f, 1f + height));
        StepUntil(() => ball.Velocity.Y > 0f, withinSeconds: 2f);

        // A fall from height h under gravity 20 arrives at √(2 × 20 × h): 20 for a height of 10,
        // so the ball should leave at about 14.
        Assert.Equal(0.7f, ball.Velocity.Y / MathF.Sqrt(40f * height), 0.1f);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.6f, 1.05f)]
    public void Friction_decides_how_far_a_box_slides_over_seams(float friction, float distance)
    {
        LevelTerrain();
        var box = Loose(new BoxCollider { Friction = friction, Size = new(2f, 1f, 2f) }, At(0f, 0.5f), Vector3.Right * 5f);
        StepSeconds(2f);

        // Without friction 5 × 2 s gives 10. With 0.6 the box stops after v² / (2 × 0.6 × 20) = 25
        // / 24, about 1.04.
        AssertNear(At(distance, 0.5f), box.Position, 0.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resting_body_falls_when_it_no_longer_meets_the_ground(bool byLayer)
    {
        Physics.SetLayersMeet(0, 5, false);
        Floor();
        var box = Loose(new BoxCollider(), At(0f, 0.5f));
        // Long enough for the box to settle, so the change below has to reach a body that no
        // longer moves.
        StepSeconds(4f);
        box.Node.Layer = byLayer ? 5 : 0;
        box.Node.Get<Collider>().IsTrigger = !byLayer;
        StepSeconds(1f);

        // A free fall of 1 s covers about 10 units, so -5 leaves a wide margin.
        Assert.True(box.Position.Y < -5f);
    }

    [Theory]
    [InlineData(0f, 2f, 2.5f)]
    [InlineData(0f, -2f, -1.5f)]
    [InlineData(2f, 0f, 0.5f)]
    public void A_body_long_at_rest_goes_with_its_platform(float x, float y, float height)
    {
        var platform = Floor().Node;
        var box = Loose(new BoxCollider(), At(0f, 0.5f));
        StepSeconds(4f);
        // The platform has no body and is moved through its node, so the resting box has to notice
        // that by itself.
        platform.Add(new Glide(new(x, y, 0f)));
        StepSeconds(1f);

        AssertNear(At(x, height), box.Position, 0.25f);
    }

    [Fact]
    public void A_kinematic_part_rides_with_its_parent_until_it_is_burst_off()
    {
        Floor();
        var parent = Shell(At(0f, 5f), Vector3.Right * 5f);
        var part = parent.Node.AddChild("part", Vector3.Up).Add(new Body { IsKinematic = true, Mass = 2f });
        var collider = part.Node.Add(new BoxCollider { IsTrigger = true });
        // This box spans 1.4 to 2.4 above the parent and overlaps the part's 0.5 to 1.5, yet the
        // two must not report each other.
        var witness = parent.Node.AddChild("sensor", Vector3.Up * 1.9f).Add(new BoxCollider { IsTrigger = true }).Node.Add(new Witness());
        StepSeconds(1f);
        Assert.Empty(witness.Heard);
        Assert.Same(collider, Physics.FirstInSphere(At(5f, 6f), 0.1f));

        (collider.IsTrigger, part.IsKinematic) = (false, false);
        // The part must be dynamic before the impulses and detached so that the parent no longer
        // carries it.
        part.Node.SetParent(null);
        part.AddImpulse(Vector3.Left * 4f);
        part.AddTorqueImpulse(Vector3.Forward);
        // An impulse of 4 on mass 2 gives 2; the parent's speed of 5 is not inherited.
        AssertNear(Vector3.Left * 2f, part.Velocity);
        // A unit cube of mass 2 has inertia 2 / 6, so a torque impulse of 1 gives 3.
        AssertNear(Vector3.Forward * 3f, part.AngularVelocity);
        StepSeconds(4f);
        Assert.Equal(0.5f, part.Position.Y, 0.03f);
    }

    [Fact]
    public void A_joint_holds_a_swinging_body_until_it_is_destroyed()
    {
        var pivot = Stage.Add(new Node { LocalPosition = At(0f, 10f) });
        var box = Loose(new BoxCollider(), At(0f, 6f), Vector3.Right * 5f);
        var joint = box.Node.Add(new Joint { Pivot = pivot });
        StepSeconds(0.5f);
        // A pendulum of length 4 is near x = 2 after half a second; free flight would reach 2.5.
        Assert.InRange(box.Position.X, 1.5f, 2.5f);
        StepSeconds(3f);
        Assert.Equal(4f, Vector3.Distance(pivot.Position, box.Position), 0.1f);

        joint.Destroy();
        StepSeconds(1.5f);
        Assert.True(box.Position.Y < 0f);
    }

    [Fact]
    public void Stepping_by_hand_replaces_the_clock()
    {
        Physics.StepsAutomatically = false;
        var shell = Shell(At(0f, 0f), Vector3.Right);
        StepSeconds(1f);
        for (var i = 0; i < 100; i++)
            Physics.Step();

        // The second on the clock adds nothing; 100 steps of 0.02 s at speed 1 make the 2 units.
        AssertNear(At(2f, 0f), shell.Node.Position);
    }
}
