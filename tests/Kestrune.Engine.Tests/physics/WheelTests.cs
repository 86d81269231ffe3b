/*
 * Checks TestTank on wheels: resting, cruising, climbing, jumping, righting itself and pushing.
 * Tests set Drive, let the tank settle or gain speed, and then watch it frame by frame, as a
 * single look at the end would miss jitter and hops. Limits centre on its top speed of 5 and the
 * measures of its hull, 3.6 long with an underside 0.45 above the origin. The ground is mostly a
 * mesh with a seam about every unit.
 */
namespace Kestrune.Engine.Tests;

public sealed class WheelTests : PhysicsTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(-35f)]
    public void A_braked_tank_rests_without_creeping_or_jitter(float slope)
    {
        // The slope passes through the origin, so the tank drops on its middle whatever the angle.
        var rise = 10f * MathF.Tan(slope * Maths.DegreesToRadians);
        Terrain(new(-10f, -rise), new(10f, rise));
        var tank = TestTank.Create(At(0f, 2f));
        StepSeconds(3f);

        // Frames are compared with this one pose and not with the one before, so a slow creep adds
        // up and shows.
        var rest = Pose.Of(tank.Node);
        for (var i = 0; i < 300; i++)
        {
            Step();
            AssertNear(rest.Position, tank.Node.Position, 0.005f);
            AssertNear(rest.Rotation * Vector3.Up, tank.Node.Up, 0.002f);
        }

        // The box reaches 0.2 up, short of the hull, so what it finds is the ground under the
        // wheels.
        Assert.NotNull(Physics.FirstInBox(rest.Position, new(1f, 0.2f, 1f), rest.Rotation));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, -1)]
    [InlineData(-1f, 1)]
    public void It_cruises_evenly_over_seams_and_brakes_short(float facing, int drive)
    {
        LevelTerrain();
        var tank = TestTank.Create(At(0f, 0f), facing);
        tank.Drive = drive;
        StepSeconds(1.5f);
        for (var i = 0; i < 240; i++)
        {
            var before = tank.Node.Position.X;
            Step();
            // Facing times drive makes the speed positive in all three cases, reversing included.
            Assert.InRange((tank.Node.Position.X - before) * Clock.FramesPerSecond * facing * drive, 4.5f, 5.4f);
            Assert.InRange(tank.Node.Position.Y, -0.01f, 0.01f);
            Assert.InRange(tank.Tilt, 0f, 0.7f);
        }

        var brakedAt = tank.Node.Position;
        tank.Drive = 0;
        StepSeconds(1f);
        AssertNear(brakedAt, tank.Node.Position, 0.8f);
        AssertNear(Vector3.Zero, tank.Body.Velocity, 0.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void It_climbs_25_degrees_at_an_even_speed_without_leaving_the_ground(float facing)
    {
        var rise = 40f * MathF.Tan(25f * Maths.DegreesToRadians);
        // A valley rising on both sides, so either facing drives uphill.
        Terrain(new(-45f, rise), new(-5f, 0f), new(5f, 0f), new(45f, rise));
        var tank = TestTank.Create(At(0f, 0f), facing);
        tank.Drive = 1;
        // The bend is at 5; past 12 the whole tank is on the slope.
        StepUntil(() => tank.Node.Position.X * facing > 12f, withinSeconds: 5f);

        for (var i = 0; i < 180; i++)
        {
            var before = tank.Node.Position;
            Step();
            // Measured along the slope, since the sideways part alone is 5 × cos 25°, about 4.5.
            Assert.InRange(Vector3.Distance(before, tank.Node.Position) * Clock.FramesPerSecond, 4.5f, 5.4f);
            Assert.InRange(tank.Tilt, 24f, 26f);
            Assert.True(tank.IsGrounded);
        }
    }

    [Theory]
    [InlineData(25f, 4f)]
    [InlineData(25f, 0.01f)]
    [InlineData(35f, 4f)]
    [InlineData(-25f, 0.01f)]
    public void It_crosses_hills_and_dips_with_sharp_bends_at_speed(float slope, float crestWidth)
    {
        var rise = 10f * MathF.Tan(slope * Maths.DegreesToRadians);
        // A width of 4 gives a top longer than the 2.8 between the axles; 0.01 makes a ridge with
        // the axles on opposite sides. A negative slope turns the hill into a dip.
        Terrain(new(-10f, 0f), new(5f, 0f), new(15f, rise), new(15f + crestWidth, rise), new(25f + crestWidth, 0f), new(60f, 0f));
        var tank = TestTank.Create(At(0f, 0f));
        tank.Drive = 1;

        StepUntil(() => tank.Node.Position.X > 35f, withinSeconds: 9f);
        Assert.InRange(tank.Tilt, 0f, 2f);
    }

    [Fact]
    public void It_climbs_a_kerb_but_not_a_wall()
    {
        Floor();
        Place(new BoxCollider { Size = new(20f, 0.3f, 8f) }, At(15f, 0.15f));
        Place(new BoxCollider { Size = new(1f, 6f, 8f) }, At(15f, 3f));
        var tank = TestTank.Create(At(0f, 0f));
        tank.Drive = 1;
        StepSeconds(6f);

        // The wall's face is at 14.5 and the hull reaches 1.8 ahead, so it stops at 12.7, up on
        // the kerb of 0.3.
        AssertNear(At(12.7f, 0.3f), tank.Node.Position, 0.15f);
        Assert.InRange(tank.Tilt, 0f, 8f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_jump_rises_ten_and_lands_upright_on_wheels_or_hull(bool onWheels)
    {
        LevelTerrain();
        var tank = TestTank.Create(At(0f, 0f));
        tank.Drive = 1;
        StepSeconds(2f);
        tank.Jump();
        StepUntil(() => tank.Body.Velocity.Y <= 0f, withinSeconds: 1.1f);
        // Speed 20 against gravity 20 gives 10 in theory; steps of 0.02 s come to 9.8.
        Assert.InRange(tank.Node.Position.Y, 9.5f, 10.2f);
        Assert.False(tank.IsGrounded);

        if (onWheels)
            tank.LowerWheels();
        StepUntil(() => tank.Node.Position.Y < 0f, withinSeconds: 1.2f);
        for (var i = 0; i < 120; i++)
        {
            Step();
            // On its hull the tank sits 0.45 below its height on wheels, so the range covers both
            // landings.
            Assert.InRange(tank.Node.Position.Y, -0.55f, 0.1f);
            Assert.InRange(tank.Tilt, 0f, 10f);
        }

        // Stowed wheels are 100 units away, so a tank on its hull does not count as grounded.
        Assert.Equal(onWheels, tank.IsGrounded);
    }

    [Fact]
    public void Hulls_locked_to_the_plane_stay_finite_while_their_motion_dies_away()
    {
        LevelTerrain();
        var tanks = Enumerable.Range(0, 20).Select(i => TestTank.Create(At(i * 5.113f - 58f, 0f))).ToList();
        tanks.ForEach(tank => tank.Drive = 1);
        StepSeconds(0.8f);
        tanks.ForEach(tank => tank.Jump());
        StepSeconds(5f);

        // Wheels stay stowed, so the hulls lie at -0.45. NaN sorts below the range and fails as
        // well.
        Assert.All(tanks, tank => Assert.InRange(tank.Node.Position.Y, -0.5f, -0.4f));
    }

    [Fact]
    public void It_jumps_through_the_back_of_a_mesh_and_lands_on_its_front()
    {
        Floor();
        Terrain(new(-5f, 7f), new(5f, 7f));
        var tank = TestTank.Create(At(0f, 0f));
        // Keeps Righter from adding speed to the jump.
        tank.Node.FindChild("roof")!.SetActive(false);
        StepSeconds(0.5f);
        tank.Jump();
        StepSeconds(1f);
        // Above the sheet at 7, so its underside let the tank through.
        Assert.InRange(tank.Node.Position.Y, 9.5f, 10.5f);
        tank.LowerWheels();
        StepSeconds(2f);

        AssertNear(At(0f, 7f), tank.Node.Position, 0.1f);
    }

    [Theory]
    [InlineData(1f, 180f)]
    [InlineData(-1f, 180f)]
    [InlineData(1f, 150f)]
    [InlineData(1f, 210f)]
    [InlineData(1f, 100f)]
    public void An_overturned_tank_gets_back_on_its_wheels(float facing, float roll)
    {
        LevelTerrain();
        var tank = TestTank.Create(At(0f, 3.5f), facing);
        // Multiplying from the left turns about the world's axis, so the tank tips nose over tail
        // within the plane for either facing.
        tank.Node.Rotation = Quaternion.Around(Vector3.Forward, roll) * tank.Node.Rotation;

        StepUntil(() => tank.IsGrounded && tank.Tilt < 2f && tank.Body.Velocity.Length() < 0.1f, withinSeconds: 6f);
        // It must come up looking the same way, not turned round.
        AssertNear(Vector3.Right * facing, tank.Node.Forward, 0.05f);
        Assert.Equal(PlaneZ, tank.Node.Position.Z, 0.001f);
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(0f, 4f)]
    public void An_animated_platform_carries_it_evenly(float x, float y)
    {
        var platform = Place(new BoxCollider { Size = new(8f, 1f, 8f) }, At(0f, -0.5f)).Node;
        var tank = TestTank.Create(At(0f, 0f));
        StepSeconds(0.5f);
        platform.Add(new Glide(new(x, y, 0f)));
        StepSeconds(2f);

        var offset = tank.Node.Position - platform.Position;
        // The platform's top is 0.5 above its centre; the tolerance of 0.4 allows for slip as it
        // starts.
        AssertNear(Vector3.Up / 2f, offset, 0.4f);
        for (var i = 0; i < 60; i++)
        {
            Step();
            AssertNear(offset, tank.Node.Position - platform.Position, 0.01f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void It_barely_shoves_a_tank_that_brakes_or_pushes_back(int otherDrive)
    {
        LevelTerrain();
        TestTank.Create(At(-8f, 0f)).Drive = 1;
        var other = TestTank.Create(At(0f, 0f), -1f);
        // The gap between hulls is 4.4, so they have met by now while the other tank was braked.
        StepSeconds(1.5f);
        other.Drive = otherDrive;
        StepSeconds(3f);

        // Left unopposed, the driver would cover about 15 units in these 3 s.
        Assert.InRange(other.Node.Position.X, -0.5f, 3f);
        Assert.InRange(other.Tilt, 0f, 8f);
    }

    [Fact]
    public void An_animated_wall_pushes_it()
    {
        Floor();
        var tank = TestTank.Create(At(0f, 0f));
        Place(new BoxCollider { Size = new(1f, 6f, 8f) }, At(-4f, 3f)).Node.Add(new Glide(Vector3.Right * 3f));
        StepSeconds(3f);

        // The wall's front goes from -3.5 to 5.5 in 3 s, and half a hull of 1.8 puts the tank at
        // 7.3.
        AssertNear(At(7.3f, 0f), tank.Node.Position, 0.3f);
    }

    [Fact]
    public void The_same_pile_up_ends_the_same_to_the_last_bit()
    {
        var first = PileUp();
        // Clears away the first pile, which would otherwise stand in the second one's way.
        FrameLoop.Shutdown();
        Assert.Equal(first, PileUp());

        static Vector3[] PileUp()
        {
            // Righter draws its kicks from the dice, so both runs need the same sequence.
            Dice.Source = new Random(1);
            LevelTerrain();
            TestTank.Create(At(-8f, 1f)).Drive = 1;
            TestTank.Create(At(8f, 1f), -1f).Drive = 1;
            for (var i = 0; i < 10; i++)
                Loose(new BoxCollider(), At(i * 0.3f - 1.5f, 1f + i * 1.2f));
            StepSeconds(4f);
            return [.. Stage.FindAll<Body>().Select(body => body.Position)];
        }
    }
}
