/*
 * Builds the 3D stage under one root: backdrop, camera, a fixed platform, and a turntable that
 * carries the tank. The constructor also prepares two hidden bursts of fireworks and a clip player
 * on the turntable. CelebrateUpgrade and CelebrateWakeup both go through Celebrate, which restarts
 * one burst and plays the bounce. AddCamera is shared with other views, so that they frame their
 * tanks in the same way.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The lit platform on which the main menu and the collection show a tank, with its scenery, camera and fireworks.</summary>
internal sealed class TankStage
{
    private const int Sides = 32;
    private const int Lamps = 16;
    /// <summary>
    /// Most of the platform, the turntable, the ring of sparks and the confetti are sized from
    /// this. The turntable's plate, for one, is 3.3 - 0.1 = 3.2 in radius.
    /// </summary>
    private const float Radius = 3.3f;
    private const float GroundY = -0.7f;
    private const int Lamplight = 0xFFE9A0;

    private readonly Node upgradeBurst;
    private readonly Node wakeupBurst;
    private readonly ClipPlayer hop;

    public TankStage(Node scene)
    {
        Root = scene.AddChild("Render_Menu_Tank");
        Root.AddChild(HubBackdrop.Build());
        AddCamera(Root, new Camera { FieldOfView = 30f, Far = 400f });
        Root.AddModel("platform", Platform);

        // Kept apart from the platform so that turning and bouncing move only the plate and the
        // tank on it.
        var turntable = Root.AddModel("turntable", Turntable);
        turntable.LocalEuler = TankPreview.FirstView;
        turntable.Add(new TankView());
        // The rest clip holds the scale at 1. Bounce names it as its Next, so the player returns
        // to it after each hop.
        hop = turntable.Add(new ClipPlayer(new Clip("rest").Scale(turntable, (0f, 1f)), Bounce(turntable)));

        upgradeBurst = AddBurst(Fireworks.Yellow, 0x8CFF5A);
        wakeupBurst = AddBurst(0xE9B8FF, 0xA45CFF);
    }

    public Node Root { get; }

    /// <summary>A stepped drum with a band of light and a ring of lamps.</summary>
    public static Mesh Platform => field ??= Merge(
        Lathe([(Radius + 0.55f, GroundY), (Radius + 0.55f, -0.56f), (Radius + 0.42f, -0.46f), (Radius, -0.46f)], Sides).Paint(0x2B3F74),
        Cylinder(Radius + 0.1f, 0.16f, Sides).At(0f, -0.39f).Paint(0x5FE3FF).Glowing(),
        Lathe([(Radius + 0.22f, -0.31f), (Radius + 0.22f, -0.12f), (Radius + 0.1f, -0.03f), (Radius - 0.4f, -0.03f)], Sides)
            .Paint(0x3A5190, 0x5876C8),
        Sphere(0.1f, 6).At(0f, -0.2f, Radius + 0.2f).Paint(Lamplight).Glowing().Around(Lamps)).ToMesh(0f);

    /// <summary>The pale plate that turns with the tank, edged with yellow marks.</summary>
    public static Mesh Turntable => field ??= Merge(
        Cylinder(Radius - 0.1f, 0.06f, Sides).At(0f, -0.04f).Paint(0xDCE7FA),
        Pipe(Radius - 0.62f, Radius - 0.7f, 0.02f, Sides).At(0f, -0.01f).Paint(0x9DB4E6),
        Box(0.62f, 0.02f, 0.24f).At(0f, -0.01f, Radius - 0.36f).Paint(0xFFC62E).Around(Lamps)).ToMesh(0f);

    /// <summary>Puts a camera where it sees a platform at the parent's origin fill the middle of the screen.</summary>
    public static void AddCamera(Node parent, Camera camera)
    {
        // Tilted down by 8 degrees, the line of sight drops about 2.4 over the 17 to the origin,
        // and so passes about 1.8 above it. A change here also moves the view in the ladder and
        // the unlock reveal.
        var eye = parent.AddChild("camera", new Vector3(0f, 4.2f, -17f));
        eye.LocalEuler = new Vector3(8f, 0f, 0f);
        eye.Add(camera);
    }

    public void CelebrateUpgrade() => Celebrate(upgradeBurst);

    public void CelebrateWakeup() => Celebrate(wakeupBurst);

    /// <summary>
    /// Squashes to 0.84 of the height, stretches to 1.16 at 0.16 seconds, dips to 0.96 and ends at
    /// exactly 1, so the change to the rest clip does not show.
    /// </summary>
    private static Clip Bounce(Node node) => new Clip("bounce", 0.5f) { Next = "rest" }.Scale(
        node, (0f, new Vector3(1.04f, 0.84f, 1.04f)), (0.16f, new Vector3(0.98f, 1.16f, 0.98f), Pace.Smooth),
        (0.32f, new Vector3(1f, 0.96f, 1f), Pace.Smooth), (0.5f, Vector3.One, Pace.Smooth));

    /// <summary>Sparks that rise from the platform's rim for a second.</summary>
    private static Emitter Fountain(Material picture, float size, int bright, int deep) => new()
    {
        Material = picture,
        Shape = EmitterShape.Ring(Vector3.Up, Radius - 0.2f),
        Seconds = 0.9f,
        PerSecond = 44f,
        Lifetime = (0.6f, 1f),
        Gravity = -12f,
        Size = (size * 0.5f, size),
        SizeOverLife = [0.4f, 1f, 0.9f, 0f],
        Spin = (-180f, 180f),
        Colors = Fireworks.Ramp(bright, deep, Fireworks.WhiteHeat),
    };

    /// <summary>
    /// A node that is already on is not enabled again, so it is switched off first. A second
    /// celebration can thus start while the first still runs.
    /// </summary>
    private void Celebrate(Node burst)
    {
        burst.SetActive(false);
        burst.SetActive(true);
        hop.Play("bounce");
    }

    /// <summary>
    /// Everything in a burst hangs under one node, so Celebrate can restart it with a single
    /// switch. It is returned hidden so that nothing fires when the stage is built.
    /// </summary>
    private Node AddBurst(int bright, int deep)
    {
        var burst = Root.AddChild(Fireworks.OneShot(
            "celebration", Fountain(ParticleMaterials.Star, 0.7f, bright, deep), Fountain(ParticleMaterials.Glow, 0.6f, bright, deep)));
        burst.AddChild("heart", new Vector3(0f, 1.6f, 1f)).AddChild(Fireworks.Layered(
            "waves", Fireworks.Wave(5f, bright, 0.5f), Fireworks.Wave(4f, deep, 0.5f, delay: 0.15f), Fireworks.Sparks(24, 5f, bright)));
        // The two shots start at opposite rims, x -3.3 and 3.3, and lean inwards so that they
        // cross over the tank.
        burst.AddConfettiShot(new Vector3(-Radius, 0f, -1f), new Vector3(0.3f, 1f, 0f), 16f);
        burst.AddConfettiShot(new Vector3(Radius, 0f, -1f), new Vector3(-0.3f, 1f, 0f), 16f);
        return burst.Hidden();
    }
}
