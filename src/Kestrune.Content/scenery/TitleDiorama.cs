/*
 * Builds a looping scene: one still land mesh, drifting clouds, birds, a camera and the tanks of
 * the gunners table. HeightAt is the one source of ground height; the meadow, tracks, plants,
 * tanks and targets all go through it, so they stay together when it changes. Land is built at
 * first use and reads gunners to keep plants off the tanks. AddGunner turns each entry into nodes
 * and a clip that repeats its round by itself. The tank and effect templates must be in the
 * Catalog before Build runs.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The scene behind the title's logo: tanks trading shots across a meadow, for ever and without harm.</summary>
internal static class TitleDiorama
{
    /// <summary>
    /// A round must outlast the last landing: the latest shot leaves at 1.6 and lands at 1.6 + 0.9
    /// = 2.5.
    /// </summary>
    private const float RoundSeconds = 2.6f;
    private const float FlightSeconds = 0.9f;
    private const int FlightKeys = 12;

    private static readonly Gunner[] gunners =
    [
        new(Kind: 0, X: -7.6f, Z: -1f, Yaw: 118f, FiresAt: 0.15f, Target: new(4f, 11f)),
        new(Kind: 5, X: 7.8f, Z: -0.4f, Yaw: -120f, FiresAt: 1.3f, Target: new(-3f, 7f)),
        new(Kind: 2, X: -14.5f, Z: 15f, Yaw: 100f, FiresAt: 0.75f, Target: new(8f, 22f)),
        new(Kind: 1, X: 15f, Z: 16f, Yaw: -100f, FiresAt: 1.6f, Target: new(-7f, 20f)),
    ];

    private static readonly Lighting light = Lighting.Day with
    {
        SunDirection = new(0.4f, -0.62f, 0.68f),
        GroundFill = new(0.58f, 0.57f, 0.62f),
        HazeStart = 45f,
        HazeEnd = 380f,
        SkyTop = Color.Hex(0x2B86EE),
        HorizonHeight = 0.48f,
    };

    /// <summary>
    /// The track lies 0.06 above the meadow and its ruts 0.09, which keeps the layers from
    /// coinciding.
    /// </summary>
    private static Mesh Land => field ??= Merge(
        Meadow(),
        Track(-2f, 2f, 0.06f, 0xE3C584),
        Track(-1.25f, -0.7f, 0.09f, 0xCFAB6B) + Track(0.7f, 1.25f, 0.09f, 0xCFAB6B),
        Castle().Scale(0.85f).At(OnGround(TrackX(56f), 56f) + Vector3.Down * 0.2f),
        Growth(),
        Distance()).ToMesh(0f);

    private static Mesh Shell => field ??= ShellShapes.HotRound().Scale(0.7f).ToMesh(0f);

    public static Node Build()
    {
        var root = new Node("diorama");
        root.Add(new SceneLighting(light));
        root.AddModel("land", Land);
        root.AddVivid("clouds", Many(7, i => Skyline.Cloud(0xFFFFFF, 0xD3E9FB, i).At(-165f + i * 52f, Scatter.Between(28f, 72f, i), 270f)))
            .Swaying(Vector3.Right * 40f, 60f);
        root.AddBirds(new Vector3(-34f, 19f, 50f), 0xFFFFFF, count: 3);
        foreach (var gunner in gunners)
            AddGunner(root, gunner);

        // The camera hangs under the dolly, so the sway moves it without touching its own angle.
        // Strew relies on the dolly's z of -24.
        var eye = root.AddChild("dolly", new Vector3(-0.5f, 4.6f, -24f)).Swaying(new Vector3(1f, 0f, 0.6f), 12f).AddChild("camera");
        eye.LocalEuler = new Vector3(0.5f, 0f, 0f);
        eye.Add(new Camera { FieldOfView = 32f, Far = 400f });
        return root;
    }

    /// <summary>A trough down the middle, level where the near tanks stand, between banks that rise with the distance.</summary>
    private static float HeightAt(float x, float z) => Landscape.Ramp(4f, 16f, z)
        * (3.2f * Landscape.Ramp(4f, 13f, MathF.Abs(x)) + Landscape.Ramp(20f, 40f, z) * (Landscape.Swell(x, z, 34f) * 1.3f - 1f));

    private static Vector3 OnGround(float x, float z) => new(x, HeightAt(x, z), z);

    private static float TrackX(float z) => 2f * MathF.Sin(z * 0.12f);

    private static float FromTrack(Vector3 at) => MathF.Abs(at.X - TrackX(at.Z));

    /// <summary>
    /// The terrain is made about its own origin and moved by 22 afterwards, so the height function
    /// must add the same 22 to z.
    /// </summary>
    private static Shape Meadow() => Terrain(104f, 72f, 2f, (x, z) => HeightAt(x, z + 22f)).At(0f, 0f, 22f)
        .Recolor((at, _) => Maths.Lerp(Color.Hex(0x5DB83A), Color.Hex(0x93D655), Landscape.Ramp(-10f, 30f, at.Z + at.Y * 3f)))
        .Speckle(0.025f);

    /// <summary>A band that follows the winding track, from one offset to another.</summary>
    private static Shape Track(float left, float right, float lift, Pigment earth) => Plate(1f, 1f).Turn(x: 90f).Row(70, z: 1f).Warp(at =>
        OnGround(TrackX(at.Z + 22f) + (at.X < 0f ? left : right), at.Z + 22f) + Vector3.Up * lift).Paint(earth).Speckle(0.012f);

    private static Shape Castle()
    {
        var tower = Buildings.Tower(1.7f, 1.5f, 7f, 1, 0xFFF3DC, 0xFFF3DC) + Cone(2.2f, 3.4f).Standing().Paint(0xFF5A4D).At(0f, 7f);
        var wall = (Box(10f, 4.4f, 2f).Standing() + Box(0.8f, 0.8f, 2f).Row(6, x: 1.5f).At(0f, 4.8f)).Paint(0xEADFC8);
        var gate = Plate([(1.2f, 0f), .. Arc(0f, 2f, 1.2f, 0f, 180f), (-1.2f, 0f)]).Paint(0x5C3B28).At(0f, 0f, -1.1f);
        return Merge(wall, gate, tower.At(5.6f, 0f).MirrorX(), tower.Scale(1.25f).At(0f, 0f, 4f)).Shaded().WithoutBack();
    }

    /// <summary>
    /// The last argument is the clearance from the track's middle line. Each is above 2, the half
    /// width of the track.
    /// </summary>
    private static Shape Growth() => Merge(
        Strew(40, 25f, 56f, seed => Nature.Tree(Nature.OneOf(seed, 0x4DB33D, 0x6CC43A, 0x3A9E48, 0xFFAFCB), seed).Scale(0.62f), 9f),
        Strew(16, 5f, 24f, seed => Nature.Shrub(Nature.OneOf(seed, 0x3E9C3C, 0x58B23E), seed).Scale(0.6f), 4f),
        Strew(9, 3f, 22f, seed => Nature.Boulder(0.6f, 0xB8B0A4, seed), 2.5f),
        Strew(70, -9f, 8f, seed => Nature.Tuft(0x4FAE2E, seed).Scale(0.55f), 2.4f),
        Strew(44, -9f, 7f, seed => Nature.Flower(Nature.OneOf(seed, 0xFFFFFF, 0xFF7FA8, 0xFFE14D), seed).Scale(0.5f), 2.4f));

    private static Shape Distance() => Merge(
        Many(7, i => Skyline.Hill(30f, 8f, 0x4FA64E, 0x8FD060, i).At(-90f + i * 30f, -4f, 95f + i % 2 * 12f)),
        Many(8, i => Skyline.Peak(38f, 36f, 0x5F86C0, 0xFFFFFF, i).At(-140f + i * 40f, -5f, 200f + i % 2 * 22f))).WithoutBack();

    /// <summary>Shapes all over the view between two depths, clear of the track and of the tanks.</summary>
    private static Shape Strew(int count, float near, float far, Func<int, Shape> make, float clearance) => Many(count, i =>
    {
        var z = Scatter.Between(near, far, i, count);
        // The spread grows with the distance from the camera at z = -24: 13.4 to each side at z =
        // 0, and 44.8 at z = 56, still within the meadow's 52.
        var spot = OnGround(Scatter.Between(-0.56f, 0.56f, i, count + 1) * (z + 24f), z);
        var isFree = FromTrack(spot) > clearance && gunners.All(tank => Vector3.Distance(spot, OnGround(tank.X, tank.Z)) > 3.4f);
        // A spot that is taken gives an empty shape and no second try, so fewer than count may
        // appear.
        return isFree ? make(i).WithoutBack().At(spot) : Shape.Empty;
    });

    private static void AddGunner(Node root, Gunner gunner)
    {
        var stand = root.AddChild("gunner", OnGround(gunner.X, gunner.Z));
        // The yaw is on the stand because the clip writes the tank's own angles and brings them
        // back to zero.
        stand.LocalEuler = new Vector3(0f, gunner.Yaw, 0f);
        var tank = stand.AddChild(Catalog.Template($"prefab/tank{gunner.Kind + 1}-1").Build());
        // Search must find both nodes, or this throws. The turret is raised before the path below
        // reads the muzzle's position.
        tank.Search("turret")!.LocalEuler += new Vector3(-20f, 0f, 0f);
        var muzzle = tank.Search("hole")!;
        var flash = muzzle.AddChild(Catalog.Template("Effect/cannon_fire").Build()).Hidden();
        flash.LocalEuler = new Vector3(90f, 0f, 0f);

        var target = OnGround(gunner.Target.X, gunner.Target.Y);
        var blast = root.AddChild(Catalog.Template("EffectNew/HitEffect01").Build()).Hidden();
        blast.LocalPosition = target + Vector3.Up;
        var shell = root.AddModel("shell", Shell).Hidden();
        shell.Add(Trails.Puffs(0.7f, 0xFFFFFF));

        var (fired, landed) = (gunner.FiresAt, gunner.FiresAt + FlightSeconds);
        // The lift 11 * t * (1 - t) is 0 at both ends and 2.75 halfway, so the shell leaves from
        // the muzzle and ends on the target. Thirteen keys bound the twelve spans. The muzzle's
        // position suits the shell because root has no parent yet and sits at the origin.
        var path = Enumerable.Range(0, FlightKeys + 1).Select(key => (float)key / FlightKeys).Select(t =>
            new Key<Vector3>(fired + t * FlightSeconds, Maths.Lerp(muzzle.Position, target, t) + Vector3.Up * 11f * t * (1f - t)));
        shell.LocalEuler = new Vector3(0f, gunner.Yaw > 0f ? 70f : -70f, 0f);
        // The shell shows only from fired to landed. The tank rocks by 6 degrees and has settled
        // 0.5 seconds after the shot, at the latest 2.1 into the round.
        stand.Add(new ClipPlayer(new Clip("round", RoundSeconds) { Loops = true }
            .Move(shell, [.. path])
            .Switch(shell, (0f, false), (fired, true), (landed, false))
            .Turn(tank, (fired, Vector3.Zero), (fired + 0.08f, new Vector3(-6f, 0f, 0f)), (fired + 0.5f, Vector3.Zero, Pace.Overshooting))
            .At(fired, () => flash.SetActive(true))
            .At(landed, () => blast.SetActive(true))));
    }

    /// <param name="FiresAt">Seconds into each round.</param>
    /// <param name="Target">The x and z at which its shell lands.</param>
    private sealed record Gunner(int Kind, float X, float Z, float Yaw, float FiresAt, Vector2 Target);
}
