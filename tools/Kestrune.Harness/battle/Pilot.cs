namespace Kestrune.Harness;

/// <summary>Plays the local tank with mouse and keys, simply but in earnest: it closes in, hops over trouble, and lobs shells.</summary>
public sealed class Pilot : Component
{
    private const float FightingDistance = 22f;

    /// <summary>Nearer than this to its enemy, the short shot it needs lies in the stick's dead zone, so the pilot backs away.</summary>
    private const float ClosestFightingDistance = 8f;

    /// <summary>How far past the stick's dead zone the pilot drags a short shot, as a person does rather than fire nothing.</summary>
    private const float PastDeadZone = 0.05f;

    /// <summary>How near its destination the pilot stops.</summary>
    private const float NearDestination = 1.5f;

    private const float LookAhead = 3.5f;
    private const float DeepestSafeDrop = 14f;
    private const float StandstillSpeed = 0.4f;
    private const int AimingFrames = 24;

    /// <summary>How far the mouse moves in a frame for each unit that the stick is off its aim.</summary>
    private const float PixelsPerError = 70f;

    private static readonly Vector2 StickHome = new(1400f, 480f);

    /// <summary>Where to drive instead of toward the enemy.</summary>
    public float? Destination { get; set; }

    /// <summary>What to shoot at instead of the nearest enemy.</summary>
    public Vector3? Mark { get; set; }

    public bool HoldsFire { get; set; }

    /// <summary>The pilot that has the controls, if any.</summary>
    public static Pilot? Current { get; private set; }

    private static Tank? Own => GameMgr.Instance is { m_bStartGame: true, m_bGameOver: false } && GameMgr.MyTank is { m_bLive: true } own
        ? own
        : null;

    /// <summary>Takes the controls until the scene ends.</summary>
    public static Pilot TakeOver() => Stage.Add(new Node(nameof(Pilot))).Add(new Pilot());

    protected override void OnFirstFrame()
    {
        Run(Drive());
        Run(Shoot());
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        Current = null;
        InputFeed.LoseFocus();
    }

    /// <remarks>A plain loop, because the pilot's garbage would count as the game's.</remarks>
    private static Tank? NearestEnemy(Tank own)
    {
        (Tank? Tank, float Distance) nearest = (null, float.MaxValue);
        foreach (var tank in GameMgr.tank)
        {
            if (tank is not { m_bLive: true } || tank.Node.Layer == own.Node.Layer)
                continue;
            if (Vector3.Distance(tank.Node.Position, own.Node.Position) is var distance && distance < nearest.Distance)
                nearest = (tank, distance);
        }

        return nearest.Tank;
    }

    private static bool IsBeforeGap(Tank own, int heading) =>
        !Physics.CastRay(
            own.Node.Position + new Vector3(heading * LookAhead, 2f, 0f), Vector3.Down, out _,
            DeepestSafeDrop, Layers.Mask(Layers.Land));

    private Steps Drive()
    {
        for (var before = 0; ;)
        {
            var heading = Own is { } own ? Heading(own) : 0;
            if (Own is { } driving && heading != 0 && heading == before && driving.m_rigid.Velocity.Length() < StandstillSpeed)
                InputFeed.Tap(Key.Space);
            InputFeed.SetKey(Key.A, heading < 0);
            InputFeed.SetKey(Key.D, heading > 0);
            before = heading;
            yield return Wait.Seconds(0.25f);
        }
    }

    private int Heading(Tank own)
    {
        var x = own.Node.Position.X;
        var heading = Destination is { } destination ? Closing(destination - x, NearDestination)
            : NearestEnemy(own) is { } enemy ? Fighting(enemy.Node.Position.X - x)
            : 0;
        return IsBeforeGap(own, heading) ? 0 : heading;
    }

    private static int Closing(float way, float near) => MathF.Abs(way) > near ? MathF.Sign(way) : 0;

    private static int Fighting(float way) => MathF.Abs(way) < ClosestFightingDistance ? (way < 0f ? 1 : -1) : Closing(way, FightingDistance);

    private Steps Shoot()
    {
        while (true)
        {
            yield return Wait.Seconds(0.7f);
            if (HoldsFire || Own is not { } own || Target(own) is null)
                continue;
            if (Skill.Instance is { m_bAvailableSkill: true })
                InputFeed.Tap(Key.E);
            yield return Wait.For(AimAndRelease(Dice.Range(25f, 55f)));
        }
    }

    private Steps AimAndRelease(float elevation)
    {
        var pointer = StickHome;
        InputFeed.MovePointer(pointer);
        InputFeed.SetButton(true);
        for (var frame = 0; frame < AimingFrames && Own is { } own; frame++)
        {
            pointer += (WantedStick(own, elevation) - GameMgr.Instance.m_RightJoyStick.direction.XY) * PixelsPerError;
            InputFeed.MovePointer(pointer);
            yield return Wait.Frame;
        }

        InputFeed.SetButton(false);
    }

    private Vector3? Target(Tank own) => Mark ?? NearestEnemy(own)?.Node.Position + Vector3.Up;

    private Vector2 WantedStick(Tank own, float elevation)
    {
        if (Target(own) is not { } target)
            return Vector2.Zero;

        var muzzle = own.m_hole.Position;
        var fliesStraight = own.m_bSkillAvailable && own.m_iTankType is TankKind.Laser or TankKind.Flame;
        var wanted = fliesStraight
            ? (target - muzzle).XY.Normalized
            : (Utility.GetVelocity(muzzle, target with { Z = muzzle.Z }, elevation).XY / own.m_fPower).ClampLength(1f);
        return Joystick.IsDeadDeflection(wanted) ? PastDeadZoneAlong(wanted) : wanted;
    }

    /// <summary>The stick deflected just past the dead zone's edge. Straight up when no direction is given, as at a target overhead.</summary>
    private static Vector2 PastDeadZoneAlong(Vector2 wanted)
    {
        var direction = wanted == Vector2.Zero ? Vector2.UnitY : wanted;
        return direction * ((Joystick.DeadZone + PastDeadZone) / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
    }
}
