/*
 * Builds five scenes on a TestRange, each showing another way to throw or foresee a flight: aimed
 * markers, throws worked out to hit a target, a line drawn by stepping ahead, physics run fast,
 * and a rocket with a trail. Each method places its models and then adds EachFrame scripts that
 * tie keys to them. These scripts hold on to the scene's local variables, which are all the state
 * it has.
 */
namespace Kestrune.Prototypes;

/// <summary>A scene for each way of finding a path.</summary>
internal static class TrajectoryScenes
{
    private const float Width = 32f;
    private const int Red = 0xFF4D4D;
    private const int Blue = 0x2E8BFF;

    private static readonly Vector3 start = new(-11f, 0.5f, 0f);

    public static void Throw(Node scene)
    {
        scene.AddRange(Width);
        // ThrowSimulator looks for the stick once, in its first frame, so the stick has to be in
        // the scene by then.
        AddStick(scene.AddChild(Ui.ScreenCanvas("stick")));
        var ball = scene.AddBall(start, Red);
        var thrower = ball.Node.Add(new ThrowSimulator());
        ball.Node.Add(EachFrame.On(Key.Zero, () =>
        {
            // Drops the countdown of an earlier throw. Pressing Zero at 0 and again at 2 seconds
            // brings the ball back at 5, not at 3.
            thrower.StopAll();
            thrower.After(3f, () =>
            {
                ball.PlaceAt(start);
                // Lets the aim redraw the markers again.
                thrower.m_bFire = false;
            });
        }));
    }

    public static void Lob(Node scene)
    {
        var target = new Vector3(10f, 3.5f, 0f);
        scene.AddRange(Width);
        // The cap is 0.2 thick around a height of 2.9, so its top is at 3. A ball of radius 0.5
        // that rests there has its centre at 3.5, the target's height.
        var cap = Shapes.Cylinder(1.3f, 0.2f).At(0f, 2.9f, 0f).Paint(Red);
        var pillar = (Shapes.Cylinder(1f, 2.8f).Standing().Paint(0xB4C6EE) + cap).ToMesh();
        scene.AddModel("pillar", pillar, target with { Y = 0f }).Add(BoxCollider.Filling(pillar.Bounds));

        var dart = scene.AddModel("dart", Shapes.Cone(0.4f, 1.2f).AlongZ().Paint(Red).ToMesh(), start + Vector3.Left * 1.5f);
        dart.LocalEuler = new Vector3(-60f, 90f, 0f);
        // The dart's starting place is kept now, since each shot moves the dart and the next must
        // begin here again.
        var (from, ball) = (dart.LocalPosition, scene.AddBall(start, Blue));
        // ThrowSimulator also answers Zero itself, by setting the velocity of the Body on its own
        // node, so the thrower has to carry one.
        var thrower = scene.AddChild("thrower").Add(new Body { IsKinematic = true }).Node.Add(new ThrowSimulator());
        // From 0.5 up to 10 and down to 3.5 at g = 9.8, the flight takes (13.65 + 11.29) / 9.8, or
        // about 2.54 seconds, which shows 13 markers. The dart leaves after the 3 seconds of
        // preview.
        dart.Add(EachFrame.On(Key.Zero, () => thrower.Shoot(dart, from, target, g: 9.8f, max_height: 10f, ThrowSimulator.Complte)));
        ball.Node.Add(EachFrame.On(Key.Space, () =>
        {
            ball.PlaceAt(start);
            // The target is 21 units across and 3 up. At 45 degrees and a gravity of 9.8, that
            // gives about 10.96 both across and upward.
            ball.Velocity = ThrowSimulator.GetVelocity(start, target, initialAngle: 45f);
        }));
    }

    public static void Preview(Node scene)
    {
        scene.AddRange(Width);
        var wall = Shapes.Box(1f, 5f, 4f, 0.1f).Standing().Paint(0xB4C6EE).ToMesh();
        scene.AddModel("wall", wall, Vector3.Right * 13f).Add(BoxCollider.Filling(wall.Bounds));

        var line = scene.AddChild("line").Add(new LineRenderer { Material = Material.Overlay, StartWidth = 0.12f, EndWidth = 0.12f });
        (line.StartColor, line.EndColor) = (Theme.Navy, Theme.Red);
        // The pipe leans 45 degrees to the right, which matches the impulse along (1, 1) in
        // PhysicSimul.
        var launcher = scene.AddModel("launcher", Shapes.Pipe(0.6f, 0.45f, 1.4f).Turn(z: -45f).Paint(Blue).ToMesh(), start);
        var preview = launcher.Add(new PhysicSimul { target = scene.AddBall(start, Red), line = line, power = 11 });
        // PhysicSimul compares the launcher's position in each frame, so moving it is enough to
        // have the line redrawn.
        launcher.Add(new EachFrame(() => launcher.Position += Vector3.Right * (Keyboard.Axes.X * 5f * Clock.FrameSeconds)));
        launcher.Add(EachFrame.On(Key.Up, () => Log.Info($"power = {++preview.power}")));
        // The power stops at 0, which also keeps it clear of the -1 that PhysicSimul starts from.
        launcher.Add(EachFrame.On(Key.Down, () => Log.Info($"power = {preview.power = Math.Max(preview.power - 1, 0)}")));
    }

    public static void Ahead(Node scene)
    {
        scene.AddRange(Width).Add(new PhysicSimulRewind());
        for (var i = 0; i < 7; i++)
        {
            // The balls hang from (-9, 5) to (9, 11), each 3 further right and 1 higher. The
            // variable is declared inside the loop, so each script keeps its own ball's place.
            var place = new Vector3(3f * i - 9f, 5f + i, 0f);
            var ball = scene.AddBall(place, i % 2 == 0 ? Red : Blue);
            ball.Node.Get<SphereCollider>().Bounce = 0.95f;
            ball.Node.Add(EachFrame.On(Key.Space, () => ball.PlaceAt(place)));
        }
    }

    public static void Rocket(Node scene)
    {
        var pad = new Vector3(-110f, 8f, 0f);
        scene.AddRange(width: 300f);
        var shape = Shapes.Cylinder(2.5f, 12f).Paint(0xFFFFFF) + Shapes.Cone(2.5f, 6f).At(0f, 9f, 0f).Paint(Red)
            + Shapes.Extrude([(2f, -1f), (2f, -6f), (5.5f, -8f)], 0.6f).Paint(Red).Around(4);
        var rocket = scene.AddModel("rocket", shape.ToMesh(), pad);
        rocket.LocalEuler = new Vector3(0f, 0f, -65f);
        var trail = rocket.AddChild("trail").Add(new TrailRenderer { Material = Material.Overlay, StartWidth = 4f, Seconds = 0.6f });
        // The motor is off until Space enables it, so the rocket waits on its pad.
        var motor = rocket.Add(new missile_ro { Enabled = false });
        rocket.Add(EachFrame.On(Key.Space, () => motor.Enabled = true));
        rocket.Add(new EachFrame(() =>
        {
            // Past x = 400 the rocket goes back to the pad with its motor off. The trail is
            // cleared after the move, or it would draw a streak across the whole range.
            if (rocket.Position.X < 400f)
                return;
            (motor.Enabled, rocket.Position) = (false, pad);
            trail.Clear();
        }));
    }

    /// <summary>The stick is unseen until it is held, so a faint disc shows where it waits.</summary>
    private static void AddStick(Node canvas)
    {
        var plate = canvas.AddImage(At.BottomRight(0, 0, 140, 140), Theme.Disc).Named("stick");
        (plate.Rect.Pivot, plate.BlocksPointer) = (new Vector2(1f, 0f), true);
        // The pivot is the plate's lower right corner, so this sets that corner 32 units in from
        // the right edge and 24 up.
        plate.Rect.AnchoredPosition = new Vector2(-32f, 24f);
        plate.Node.AddImage(At.Fill(), Theme.Disc, Color.White.WithAlpha(0.2f));
        plate.Node.Add(new VirtualJoystick { ImgBg = plate, ImgJoystick = plate.Node.AddImage(At.Center(0, 0, 56, 56), Theme.Disc) });
    }
}
