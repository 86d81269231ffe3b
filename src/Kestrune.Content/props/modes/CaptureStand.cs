/*
 * Registers the seven parts of a capture point as templates and builds the point itself in an
 * arena. Register supplies the looks under numbered paths, while AddCaptureStand makes the gantry,
 * the colliders and the empty nodes listed for those parts, and joins them to one Elevator. From
 * then on two clips do the moving: up raises the deck and reports the capture, down lowers it and
 * reports that the stand is ready again. Deck and column are always set together, from one height.
 * The size constants are shared by meshes, colliders and effects, so a change to one reaches all
 * three.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The capture point: a lift in the road, and behind it a gantry whose gem and flags show who holds it.</summary>
public static class CaptureStand
{
    public const float LiftHeight = 7f;
    public const float RiseSeconds = 4f;

    /// <summary>
    /// Time the deck stays at the top, counted inside the up clip, which therefore lasts 4 + 1 = 5
    /// seconds.
    /// </summary>
    private const float HoldSeconds = 1f;
    private const float SinkSeconds = 1.5f;
    private const float DeckTop = 0.22f;
    private const float DeckRadius = 3.9f;

    /// <summary>Round things are squeezed in depth by this, to fit the road.</summary>
    private const float Oval = 0.68f;

    private const float GantryZ = 4.6f;
    private const float GantryX = 5.4f;
    private const float BeamY = 12.4f;
    private const int Steel = 0x55607A;

    /// <summary>The gem has no colour until a side gives it one, only this pale light.</summary>
    private static readonly Color unclaimed = Color.Hex(0xB9C6E4);

    private static readonly Vector3 gemPlace = new(0f, BeamY + 3.9f, GantryZ);

    /// <summary>
    /// The three bars are 2 long and cross at the middle, so they show as six spokes that just
    /// reach the rim's inner radius of 0.95. The wheel is laid along z last, since that is the axis
    /// the play clip turns it about.
    /// </summary>
    private static Mesh Gear => field ??= Merge(
        Pipe(1.5f, 0.95f, 0.5f, 10),
        Box(0.62f, 0.5f, 0.6f).At(0f, 0f, 1.7f).Around(10),
        Box(2f, 0.3f, 0.35f).Around(3),
        Cylinder(0.45f, 0.8f, 6)).AlongZ().Paint(Theme.Yellow).ToMesh(0f);

    public static void Register()
    {
        // Slot 1 is the crystal, as GemShape assigns it. Its material is made anew for each gem,
        // so that colouring one capture point leaves the others alone.
        AddPart(0, GemShape, gem => gem.Get<Renderer>().Materials = [Material.Standard, new("Gem") { Glow = unclaimed }]);
        AddPart(1, Socket, AddStepEffect);
        AddPart(2, Deck);
        AddPart(3, Column);
        AddPart(4, Lever);
        AddPart(5, Lamps);
        Catalog.AddTemplate("Object/Elevator/elemesh_6", BuildSignals);
    }

    /// <param name="paint">The colour of its gantry.</param>
    public static Node AddCaptureStand(this Node arena, float x, float y, int paint = 0xE8EDF5)
    {
        var point = arena.AddChild("capture point", new(x, y, GameMgr.PlaneZ)).Showing(Gantry(paint).ToMesh());
        point.Add(new NetObject());
        // The box is 0.5 thick and centred 0.25 below DeckTop, which puts its upper face exactly
        // at the visible deck's top of 0.22.
        var stand = AddGround(point, "stand", new(0f, DeckTop - 0.25f, 0f), new(2f * DeckRadius - 0.2f, 0.5f, 6f));
        // Spans 0 to 1 in height, like the column's mesh, so the one scale set on this node fits
        // both.
        var column = AddGround(point, "column", Vector3.Up * 0.5f, new(2f * DeckRadius - 0.4f, 1f, 6f));
        column.LocalScale = ColumnScale(0f);

        // Computer drivers stop as soon as they are near anything with this tag, and must be well on the pad by then.
        AddGround(stand, "middle", Vector3.Zero, new(0.1f, 0.1f, 1f)).Tag = Tags.Stand;

        var lever = point.AddChild("switch", new(GantryX, 4.6f, GantryZ - 1f));
        // The order of m_root follows the part numbers: 0 gem, 1 socket, 2 deck, 3 column, 4
        // lever, 5 lamps, 6 signals. The point itself stands in for parts that never move, and
        // deck and column get the nodes that Raise drives.
        var elevator = point.Add(new Elevator
        {
            m_root = [point.AddChild("gem", gemPlace), point, stand, column, lever, point, point],
            m_Stand = stand,
            m_trigger = stand.AddChild("pad", Vector3.Up * 1.2f),
            m_Switch = lever,
        });
        // The sensors are children of the stand and so ride up with the deck, and all three report
        // to the same elevator.
        foreach (var offset in (float[])[0f, -0.7f, 0.7f])
            stand.AddChild("sensor", new(offset, 1.1f, 0f)).Add(new ElevatorTrigger { m_Elevator = elevator });
        // Set only now, because the clips need the finished elevator for their callbacks.
        elevator.m_aniStand = point.Add(Lift(elevator, column));
        // The side is looked up afresh at each call: null while nobody has captured the point,
        // then true for left and false for right.
        point.AddGoalSign(gemPlace + Vector3.Up * 2.6f, () => elevator.m_bCapture ? elevator.m_bLeft : null);
        return point;
    }

    /// <summary>
    /// Builds the player for the deck's movement, in which the clips themselves tell the elevator
    /// how far it has come.
    /// </summary>
    private static ClipPlayer Lift(Elevator elevator, Node column)
    {
        // CaptureCompleted comes at 4 s, when the deck reaches the top, and StandDown at 5 s,
        // after the hold. This clip names no successor, unlike down.
        var up = new Clip("up", RiseSeconds + HoldSeconds)
            .Drive(Raise, (0f, 0f), (RiseSeconds, LiftHeight, Pace.Smooth))
            .At(RiseSeconds, elevator.CaptureCompleted)
            .At(RiseSeconds + HoldSeconds, elevator.StandDown);
        // Its first key is the full height, so it must start from a fully raised deck; begun
        // halfway, it would make the deck jump to 7 first.
        var down = new Clip("down", SinkSeconds) { Next = "idle" }
            .Drive(Raise, (0f, LiftHeight), (SinkSeconds, 0f, Pace.Smooth))
            .At(SinkSeconds, elevator.ReadyComplete);
        return new ClipPlayer(new Clip("idle"), up, down).On("up", "up").On("down", "down");

        // Sets both in one step, so that the column's top stays hidden inside the deck at every
        // height.
        void Raise(float height) => (elevator.m_Stand.LocalPosition, column.LocalScale) = (Vector3.Up * height, ColumnScale(height));
    }

    /// <summary>
    /// The column ends 0.1 short of the lift height, for example at 6.9 when the deck is at 7. The
    /// lower bound of 0.05 keeps mesh and collider from becoming flat or inverted near the ground.
    /// </summary>
    private static Vector3 ColumnScale(float height) => new(1f, MathF.Max(height - 0.1f, 0.05f), 1f);

    /// <summary>
    /// Gives a child the layer and tag of solid ground; a caller may replace the tag afterwards, as
    /// is done for the middle.
    /// </summary>
    private static Node AddGround(Node parent, string name, Vector3 center, Vector3 size)
    {
        var ground = parent.AddChild(name);
        (ground.Layer, ground.Tag) = (Layers.Land, Tags.Land);
        ground.Add(new BoxCollider { Center = center, Size = size });
        return ground;
    }

    /// <summary>
    /// Registers one numbered part. The mesh is made when the part is first built and then shared,
    /// while the node is new each time.
    /// </summary>
    private static void AddPart(int number, Func<Shape> shape, Action<Node>? finish = null)
    {
        var mesh = new Lazy<Mesh>(() => shape().ToMesh(0.1f));
        Catalog.AddTemplate($"Object/Elevator/elemesh_{number}", () =>
        {
            var part = new Node($"elemesh_{number}").Showing(mesh.Value);
            // One standard material per slot of the mesh. This comes before finish, which may put
            // its own list in place of this one, as the gem does.
            part.Get<Renderer>().Materials = [.. mesh.Value.SlotStarts.Select(_ => Material.Standard)];
            finish?.Invoke(part);
            return part;
        });
    }

    /// <summary>
    /// The pieces are laid out around z = 0 and moved back to GantryZ together at the end. The
    /// slate box is on the +x post only; its front face falls at GantryZ - 1, just where the switch
    /// node is placed.
    /// </summary>
    private static Shape Gantry(int paint) => Merge(
        Box(1.3f, BeamY, 1.3f, 0.2f).Standing().Paint(paint).At(GantryX, 0f).MirrorX(),
        Box(2.2f, 1.6f, 2.2f, 0.25f).Standing().Taper(0.8f, 0.8f).Paint(Steel).At(GantryX, 0f).MirrorX(),
        Box(2f * GantryX + 2.2f, 1.5f, 1.6f, 0.25f).Paint(paint).At(0f, BeamY),
        Beam(new(GantryX, BeamY - 3f, 0f), new(GantryX - 2.6f, BeamY - 0.4f, 0f), 0.6f).Paint(Steel).MirrorX(),
        Cylinder(0.14f, 4.6f, 6).Standing().Paint(Steel).At(GantryX, BeamY).MirrorX(),
        Sphere(0.3f, 6).Paint(Theme.Yellow).At(GantryX, BeamY + 4.7f).MirrorX(),
        Box(1.5f, 1.9f, 0.5f, 0.12f).Paint(Theme.Slate).At(GantryX, 4.6f, -0.75f)).At(0f, 0f, GantryZ);

    private static Shape GemShape() => Merge(
        Lathe([(0.5f, -3.2f), (0.4f, -2f), (0.95f, -1.5f), (0.95f, -1.25f)], 6).Paint(Theme.Yellow),
        Beam(new(0f, -1.4f, 0.8f), new(0f, 0.2f, 1.4f), 0.22f).Paint(Theme.Yellow).Turn(y: 30f).Around(6),
        Lathe([(0f, -1.6f), (1.45f, 0.3f), (0.85f, 1.2f)], 6).Speckle(0.2f).InSlot(1),
        GemEdges().Glowing());

    /// <summary>
    /// Follows the crystal's outline, radius 1.45 at height 0.3 and 0.85 at height 1.2, so these
    /// numbers must change along with those in GemShape.
    /// </summary>
    private static Shape GemEdges() => Merge(
        Lathe([(1.42f, 0.22f), (1.5f, 0.3f), (1.43f, 0.38f)], 6),
        Lathe([(0.93f, 1.12f), (0.88f, 1.24f)], 6),
        Beam(new(0f, 0.3f, 1.45f), new(0f, 1.2f, 0.85f), 0.12f).Turn(y: 30f).Around(6));

    /// <summary>
    /// The inner radius of 3.7 is smaller than the deck's 3.9, so no gap shows between the two
    /// while the deck is down.
    /// </summary>
    private static Shape Socket() => Pipe(DeckRadius + 0.3f, DeckRadius - 0.2f, 0.3f, 20).Scale(1f, 1f, Oval).Paint(Theme.Navy);

    private static Shape Deck()
    {
        // Stripes are chosen while the deck is still round, and the squeeze to an oval comes last,
        // so the angles stay even.
        var hazard = Cylinder(DeckRadius, 0.7f, 20, 0.06f).Paint(Theme.Yellow).PaintWhere(IsDarkStripe, Theme.Navy).PaintTop(0xDDE4F0, 10f);
        var target = Pipe(2.8f, 2.1f, 0.04f, 20).Paint(Theme.Yellow) + Cylinder(1.1f, 0.04f, 12).Paint(Theme.Yellow);
        return (hazard.At(0f, DeckTop - 0.35f) + target.At(0f, DeckTop)).Scale(1f, 1f, Oval);

        // Splits the circle into 20 stripes of 18 degrees. Of the 369 added, 360 keeps the value
        // positive for the cast and 9 centres a stripe on angle 0. So 0 gives 20.5, cut to 20,
        // dark; 18 gives 21, yellow; and 180 and -180 give 30 and 10, both dark, so the pattern
        // closes.
        static bool IsDarkStripe(Face face) =>
            (int)((MathF.Atan2(face.Center.X, face.Center.Z) * Maths.RadiansToDegrees + 369f) / 18f) % 2 == 0;
    }

    /// <summary>One unit high, and stretched as the deck rises.</summary>
    private static Shape Column() => Many(4, stage =>
        Cylinder(3.7f - 0.22f * stage, 0.21f, 14).Paint(0x9FB0CC, 0xDDE4F0).At(0f, 0.145f + stage / 4f)
        + Cylinder(3.8f - 0.22f * stage, 0.04f, 14).Paint(Steel).At(0f, 0.02f + stage / 4f)).Scale(1f, 1f, Oval);

    private static Shape Lever() => Merge(
        Cylinder(0.4f, 0.4f, 8).AlongZ().Paint(Theme.Yellow),
        Cylinder(0.13f, 1.6f, 6).Standing().Paint(0xDDE4F0),
        Sphere(0.38f, 8).Paint(Theme.Red).At(0f, 1.7f));

    /// <summary>
    /// Placed in the capture point's own space, hence the GantryZ here; at 0.7 in front of the
    /// post's middle they sit in its face, which is at 0.65.
    /// </summary>
    private static Shape Lamps() =>
        Box(0.6f, 0.35f, 0.2f).Paint(0xFFF3B0).Glowing().Row(3, y: 0.9f).At(GantryX, 7.8f, GantryZ - 0.7f).MirrorX();

    /// <summary>
    /// Hangs a looping spray on the socket, which stays on the road as the deck rises. It starts
    /// hidden, under the name that Elevator holds as a constant.
    /// </summary>
    private static void AddStepEffect(Node part) => part.AddChild(Elevator.StepEffectName).Hidden().Add(new Emitter
    {
        Material = ParticleMaterials.Glow,
        Look = ParticleLook.Streak,
        StreakSeconds = 0.2f,
        Loops = true,
        PerSecond = 36f,
        Shape = EmitterShape.Box(new Vector3(2f * DeckRadius + 1f, 0f, 6f), Vector3.Up),
        Lifetime = (0.7f, 1.1f),
        Speed = (8f, 12f),
        Size = (0.3f, 0.6f),
        AlphaOverLife = [1f, 1f, 0f],
        Colors = [Theme.Yellow, Color.White],
    });

    private static Node BuildSignals()
    {
        var part = new Node("elemesh_6");
        var gear = part.AddModel("gear", Gear, new(0f, BeamY, GantryZ - 1.1f));
        // Two whole turns, so the gear ends as it began and the change to idle shows no jump.
        var turn = new Clip("play", 1.5f).Turn(gear, (0f, Vector3.Zero), (1.5f, Vector3.Back * 720f, Pace.Smooth));
        var circle = Pipe(DeckRadius + 1.1f, DeckRadius + 0.3f, 0.2f, 20).Scale(1f, 1f, 0.6f).Glowing();
        var curtain = Pipe(DeckRadius + 1f, DeckRadius + 0.95f, 2.4f, 20).Standing().Scale(1f, 1f, 0.6f)
            .Paint(Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0f));
        // The flag is 2.2 high and starts 2.2 above the beam, so its upper edge at 4.4 stays below
        // the staff's end at 4.6.
        var flag = Extrude([(0f, 0f), (3.4f, 0f), (2.6f, 1.1f), (3.4f, 2.2f), (0f, 2.2f)], 0.15f).At(GantryX, BeamY + 2.2f, GantryZ);

        var lights = part.AddChild("lights");
        lights.AddModel("flags", flag.MirrorX().Glowing().ToMesh());
        lights.AddChild("halo", gemPlace + Vector3.Forward).Add(Trails.Halo(9f, 0xFFFFFF));
        // The curtain's renderer sits on the part itself and starts disabled. The bursts are in
        // the order blue, red, which are the colours of left and right.
        part.Add(new ElevatorMesh
        {
            m_aniGear = gear.Add(new ClipPlayer(new Clip("idle"), turn).On("play", "play")),
            m_renderCircle = part.AddModel("circle", circle.ToMesh()).Get<Renderer>(),
            m_renderCircleEff = part.Add(new MeshRenderer { Mesh = curtain.ToMesh(0f), Material = Material.Overlay, Enabled = false }),
            m_Eff = lights,
            m_effJumryung = [AddBurst(Theme.Blue), AddBurst(Theme.Red)],
        });
        return part;

        // The burst starts hidden, as Flashes makes it, and is placed 1.5 above the height of the
        // raised deck.
        Node AddBurst(Color side)
        {
            var burst = part.AddChild(Flashes.Burst("capture", side, size: 22f));
            burst.LocalPosition = new Vector3(0f, LiftHeight + 1.5f, -3f);
            return burst;
        }
    }
}
