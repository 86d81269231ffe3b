using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>A tank's tracks and wheels, the same on both sides. The tracks run by flipping through a few poses.</summary>
internal sealed class RunningGear
{
    /// <summary>How far from the tank's middle each track runs.</summary>
    public const float TrackX = 1.08f;

    private const string Tracks = "tracks";
    private const int PoseCount = 4;
    private const int WheelSides = 10;

    /// <summary>Slower than the ground goes by, so that at top speed the cleats do not seem to run backwards.</summary>
    private const float SecondsPerCleat = 0.36f;

    private readonly Lazy<Mesh>[] poses;
    private readonly (Vector3 Hub, Mesh Mesh)[] wheels;

    /// <param name="loops">The tracks of one side.</param>
    public RunningGear(Pigment rim, Pigment cap, params TrackLoop[] loops)
    {
        var belts = Merge(loops.Select(loop => loop.Belt()));
        poses = [.. Enumerable.Range(0, PoseCount).Select(pose => new Lazy<Mesh>(() =>
            (belts + Merge(loops.Select(loop => loop.Cleats(pose / (float)PoseCount)))).At(TrackX, 0f).MirrorX().ToMesh(0.15f)))];

        // Those of the +x side come first: a battle hides the half that is turned away from the camera.
        wheels =
        [
            .. from side in new[] { 1f, -1f }
               from wheel in loops.SelectMany(loop => loop.Wheels)
               select (wheel.Hub with { X = side * TrackX }, Wheel(wheel.Radius, rim, cap).Scale(side, 1f, 1f).ToMesh(0f)),
        ];
    }

    public Node AddTracks(Node hull) => hull.AddModel(Tracks, poses[0].Value);

    public IReadOnlyList<Node> AddWheels(Node hull)
    {
        var group = hull.AddChild("Wheel");
        foreach (var (hub, mesh) in wheels)
            group.AddModel("road wheel", mesh, hub);
        return group.Children;
    }

    /// <summary>The clip that runs the tracks of a hull. In battle it waits for the tank to give it a speed.</summary>
    public Clip Rolling(Node hull, TankForm form)
    {
        // A battle must not stall for the poses when the tank first drives off; a portrait never needs them.
        if (form == TankForm.Battle)
            Array.ForEach(poses, pose => _ = pose.Value);

        var tracks = hull.Search(Tracks)!.Get<MeshRenderer>();
        return new Clip("Chain", SecondsPerCleat) { Loops = true, Speed = form == TankForm.Battle ? 0f : 1f }
            .Drive(pose => tracks.Mesh = poses[(int)pose % PoseCount].Value, (0f, 0f), (SecondsPerCleat, (float)PoseCount));
    }

    /// <summary>A dished wheel whose every other sector is dark, so that it is seen to turn.</summary>
    private static Shape Wheel(float radius, Pigment rim, Pigment cap)
    {
        var dish = Lathe([(radius, 0f), (radius * 0.97f, 0.34f), (radius * 0.7f, 0.36f), (radius * 0.3f, 0.24f)], WheelSides)
            .Without(face => face.Corners.Length == WheelSides)
            .Paint(rim)
            .PaintWhere(IsGap, rim.Color.Darker(0.45f));
        var boss = Cone(radius * 0.38f, 0.2f, radius * 0.26f, WheelSides / 2).Without(face => face.Normal.Y < -0.9f);
        return (dish + boss.At(0f, 0.32f).Paint(cap)).AlongX();

        bool IsGap(Face face) => new Vector2(face.Center.X, face.Center.Z).Length() < radius * 0.6f
            && (int)MathF.Round(MathF.Atan2(face.Center.X, face.Center.Z) / MathF.Tau * WheelSides) % 2 == 0;
    }
}
