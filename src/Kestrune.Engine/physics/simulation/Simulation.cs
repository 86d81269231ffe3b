using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrune.Engine;

/// <summary>Owns the solver's world, keeps it in line with the scene graph, and runs the stages of a physics step.</summary>
internal static class Simulation
{
    /// <summary>A node that is moved further than this between two steps has jumped there, and not travelled.</summary>
    public const float TeleportDistance = 2f;

    private static readonly List<RigidBodyShape> nearShapes = [];

    private static World? world;
    private static Meetings meetings = new();
    private static int lastSerial;
    private static long lastSteppedFrame;

    public static World World => world ??= CreateWorld();

    /// <summary>From before the components' step callbacks until the step's last trigger and contact callback.</summary>
    public static bool IsStepping { get; private set; }

    /// <summary>The running bodies that are dynamic.</summary>
    public static List<Body> Bodies { get; } = [];

    public static List<Collider> Colliders { get; } = [];
    public static List<Wheel> Wheels { get; } = [];
    public static List<Joint> Joints { get; } = [];
    public static List<Carrier> MovingCarriers { get; } = [];

    // What has changed since the last Sync.
    public static List<Body> MovedBodies { get; } = [];
    public static List<Collider> StaleColliders { get; } = [];
    public static List<Body> UnbalancedBodies { get; } = [];

    public static int NextSerial() => ++lastSerial;

    public static RigidBody CreateRigid(MotionType motion)
    {
        var rigid = World.CreateRigidBody();
        rigid.MotionType = motion;
        rigid.Damping = (0f, 0f);
        return rigid;
    }

    /// <summary>The shapes whose boxes touch a box. The list is good until the next call.</summary>
    public static List<RigidBodyShape> ShapesNear(Bounds bounds)
    {
        nearShapes.Clear();
        var sink = new ShapeSink();
        World.DynamicTree.Query(ref sink, new JBoundingBox(bounds.Min, bounds.Max));
        return nearShapes;
    }

    /// <summary>Brings the solver up to date with the scene graph. It costs nothing when nothing has changed.</summary>
    public static void Sync()
    {
        Drain(MovedBodies, static body => body.FollowNode());
        Drain(StaleColliders, static collider => collider.FollowNode());
        Drain(UnbalancedBodies, static body => body.Rebalance());
    }

    public static void BeginStep()
    {
        Drain(MovedBodies, static body => body.FollowNode());
        IsStepping = true;
        foreach (var body in Bodies)
            body.BeginStep();
    }

    public static void FinishStep()
    {
        if (Physics.StepsAutomatically)
            Advance();
        IsStepping = false;
    }

    public static void Advance()
    {
        Sync();
        if (world is not null)
        {
            Solve();
            Report();
        }

        IsStepping = false;
    }

    /// <summary>Puts the nodes of all dynamic bodies between the poses of the last two steps.</summary>
    public static void Show(float blend)
    {
        Drain(MovedBodies, static body => body.FollowNode());
        foreach (var body in Bodies)
            body.Show(blend);
    }

    /// <summary>Starts afresh once the stage is empty, so that a run does not depend on the runs before it.</summary>
    public static void Reset()
    {
        Sync();
        world?.Dispose();
        world = null;
        meetings = new Meetings();
        lastSerial = 0;
        lastSteppedFrame = 0;
    }

    private static void Solve()
    {
        Joints.ForEach(static joint => joint.PrepareStep());
        LaunchCarriers();
        Wheels.ForEach(static wheel => wheel.JoinBody());
        Bodies.ForEach(Contacts.DropForbidden);
        Bodies.ForEach(static body => body.Accelerate());
        Bodies.ForEach(static body => Wheel.Solve(body.Wheels));
        Bodies.ForEach(static body => body.HandToSolver());
        World.Step(Clock.PhysicsSeconds, multiThread: false);
        Bodies.ForEach(static body => body.TakeFromSolver());
    }

    private static void Report()
    {
        Show(1f);
        Bodies.ForEach(static body => Contacts.Collect(body, meetings));
        Sync();
        Overlaps.Collect(meetings);
        meetings.Report();
        Drain(MovedBodies, static body => body.FollowNode());
    }

    private static void LaunchCarriers()
    {
        // Steps run early in a frame, so the nodes still have the poses of the frame before.
        var elapsed = Math.Max(Clock.Frame - lastSteppedFrame, 1) * Clock.FrameSeconds;
        var lead = Clock.FrameSeconds - (1f + Clock.PhysicsBlend) * Clock.PhysicsSeconds;
        lastSteppedFrame = Clock.Frame;

        var kept = 0;
        for (var i = 0; i < MovingCarriers.Count; i++)
        {
            if (!MovingCarriers[i].LaunchOrRest(elapsed, lead))
                MovingCarriers[kept++] = MovingCarriers[i];
        }

        MovingCarriers.RemoveRange(kept, MovingCarriers.Count - kept);
    }

    private static void Drain<T>(List<T> changed, Action<T> catchUp)
    {
        for (var i = 0; i < changed.Count; i++)
            catchUp(changed[i]);
        changed.Clear();
    }

    private static World CreateWorld()
    {
        // Bodies apply gravity themselves, so that wheels can answer it within the same step. The solver finds the pairs that
        // touch in an order that each process seeds afresh, and a body on two triangles comes out a little differently for
        // each order: the repeatable mode puts them in order first, so that a seed plays the same battle every time.
        var filter = new CollisionFilter();
        var created = new World
        {
            Gravity = JVector.Zero,
            BroadPhaseFilter = filter,
            NarrowPhaseFilter = filter,
            SolveMode = SolveMode.Deterministic,
        };
        created.DynamicTree.Filter = CollisionFilter.CouldBlock;
        return created;
    }

    private readonly struct ShapeSink : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => nearShapes.Add((RigidBodyShape)item);
    }
}
