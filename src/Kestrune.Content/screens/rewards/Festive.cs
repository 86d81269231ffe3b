namespace Kestrune.Content;

/// <summary>The trimmings of a celebration: turning rays, a ribbon, a springy entrance and confetti.</summary>
internal static class Festive
{
    private const float RaysTurnSeconds = 24f;

    private static readonly Color[] confettiColors =
        [Theme.Yellow, Theme.Red, Theme.Green, Theme.Blue.Lighter(0.3f), Theme.Purple, Color.White];

    public static Sprite? Rays => Catalog.Load<Sprite>("rewards/rays");

    private static Mesh Paper => field ??= Shapes.Plate(1f, 0.6f).TwoSided().ToMesh(0f);

    public static Color ColorOf(Verdict verdict) => verdict switch
    {
        Verdict.Victory => Color.Hex(0xFFAE1E),
        Verdict.Draw => Theme.Blue,
        _ => Theme.Steel.Lighter(0.1f),
    };

    public static Image AddRays(this Node parent, Spot spot, Color color)
    {
        var rays = parent.AddImage(spot, Rays, color).Named("rays");
        rays.Node.Turning();
        return rays;
    }

    /// <summary>A banner with forked tails, best 96 units high. Its face leaves 52 units at each end and 20 below.</summary>
    public static Image AddRibbon(this Node parent, Spot spot, Color color) =>
        parent.AddImage(spot, Catalog.Load<Sprite>("rewards/ribbon"), color).Named("ribbon");

    /// <summary>Turns a node slowly about z, for ever.</summary>
    public static Node Turning(this Node node) => node.Add(new ClipPlayer(new Clip("turn", RaysTurnSeconds) { Loops = true }
        .Turn(node, (0f, Vector3.Zero), (RaysTurnSeconds, new Vector3(0f, 0f, -360f))))).Node;

    /// <summary>Makes a node spring up to its size whenever it is switched on.</summary>
    public static Node Springing(this Node node, float seconds = 0.35f) =>
        node.Add(new ClipPlayer(new Clip("spring", seconds).Scale(node, (0f, 0f), (seconds, 1f, Pace.Overshooting)))).Node;

    /// <summary>One shot of confetti in the world, each time the node is switched on.</summary>
    public static Node AddConfettiShot(this Node parent, Vector3 place, Vector3 direction, float speed) =>
        parent.AddChild("confetti shot", place).Add(new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = Paper,
            Material = ParticleMaterials.Bright,
            Colors = confettiColors,
            Shape = EmitterShape.Cone(direction, 28f),
            Bursts = [new(64)],
            Lifetime = (2.2f, 3.4f),
            Speed = (speed * 0.35f, speed),
            Size = (0.18f, 0.3f),
            Spin = (240f, 640f),
            Gravity = 4.5f,
            Drag = 2.2f,
            SizeOverLife = [1f, 1f, 1f, 1f, 0f],
        }).Node;

    /// <summary>Confetti that drifts down through the world from a level sheet, while the node is on.</summary>
    public static Node AddConfettiFall(this Node parent, Vector3 place, float width, float depth) =>
        parent.AddChild("confetti fall", place).Add(new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = Paper,
            Material = ParticleMaterials.Bright,
            Colors = confettiColors,
            Shape = EmitterShape.Box(new Vector3(width, 1f, depth), Vector3.Down),
            Loops = true,
            PerSecond = 22f,
            Capacity = 160,
            Lifetime = (5.5f, 7f),
            Speed = (1.3f, 2.2f),
            Size = (0.14f, 0.26f),
            Spin = (160f, 420f),
            SizeOverLife = [1f, 1f, 1f, 1f, 1f, 0f],
        }).Node;
}
