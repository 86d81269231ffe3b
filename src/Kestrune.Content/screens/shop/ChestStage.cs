/*
 * Builds the camera, dais, chest, light rays and bursts of confetti and coins for opening a box,
 * and animates them with one ClipPlayer of three clips. Drop comes first; BoxOpen.ShakeTrigger
 * leads to rattle and BoxOpen.OpenTrigger to open. The constructor assembles the nodes and adds
 * tracks for rays, camera and burst to the clips that Drop, Rattle and Open make for body and lid.
 * The meshes are static, built on first use and then shared. The chest's front is at negative z,
 * towards the camera.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The key box in the round: a chest that drops onto a dais, rattles, and throws its lid open on a heap of treasure.</summary>
internal sealed class ChestStage
{
    private const float Width = 3.2f;
    private const float Depth = 2.1f;
    private const float Height = 1.45f;
    private const int Gold = 0xFFC62E;

    private static readonly Lighting vault = Lighting.Studio with
    {
        SkyTop = Color.Hex(0x1B1450),
        SkyHorizon = Color.Hex(0x6A35C8),
        HorizonHeight = 0.25f,
    };

    public ChestStage(Node root)
    {
        // Tilted 15 degrees down from 14 units away, the middle of the view passes the chest at y
        // = 5.4 - 14 * tan(15°), about 1.65, just above Height.
        var eye = root.AddChild("Box Camera", new Vector3(0f, 5.4f, -14f));
        eye.LocalEuler = new Vector3(15f, 0f, 0f);
        eye.Add(new Camera { FieldOfView = 30f, Near = 2f, Far = 100f, Lighting = vault, Order = 1 });

        var stage = root.AddChild("stage");
        var rays = AddRays(stage);
        stage.AddModel("dais", Dais);
        Chest = stage.AddChild("chest");
        // The angle sits on the parent, because the clips overwrite the rotation and position of
        // the body.
        Chest.LocalEuler = new Vector3(0f, 22f, 0f);
        var body = Chest.AddModel("body", Body, material: Material);
        // As a child of the body the lid follows its hops and rocking. It is placed at the top
        // back edge, where its mesh has the hinge.
        var lid = body.AddModel("lid", Lid, new Vector3(0f, Height, Depth / 2f), Material);
        var burst = AddBurst(stage);

        // Drop puts lid, camera, burst and glow back to their starting state, so the clips can run
        // again after open. The camera's position is read here, once, so the keys hold its
        // starting place. The glow passes from drop to rattle at 0.16 without a jump, then leaps
        // to 1 as the lid opens.
        Motion = root.Add(new ClipPlayer(
            Drop(body).Turn(lid, (0f, Vector3.Zero)).Move(eye, (0f, eye.LocalPosition)).Switch(burst, (0f, false))
                .Drive(glow => rays.Color = rays.Color.WithAlpha(glow), (0f, 0f), (0.45f, 0.16f)),
            Rattle(body, lid).Drive(glow => rays.Color = rays.Color.WithAlpha(glow), (0f, 0.16f), (1f, 0.4f)),
            Open(body, lid).Switch(burst, (0f, true))
                .Move(eye, (0f, eye.LocalPosition), (0.35f, new Vector3(0f, 7.9f, -17f), Pace.Slowing))
                .Drive(glow => rays.Color = rays.Color.WithAlpha(glow), (0f, 1f), (0.6f, 0.6f)))
            .On(BoxOpen.ShakeTrigger, "rattle").On(BoxOpen.OpenTrigger, "open"));
    }

    public Node Chest { get; }

    /// <summary>
    /// A copy, so that changes to it leave Material.Standard alone, which the coins use. Body and
    /// lid share it.
    /// </summary>
    public Material Material { get; } = Material.Standard.Copy();

    public ClipPlayer Motion { get; }

    private static Mesh Coin => field ??= Cylinder(0.5f, 0.14f, 8).Paint(Gold).ToMesh(0f);

    private static Mesh Dais => field ??= Merge(
        Cylinder(2.9f, 0.2f, 24).Paint(0x5A3BB8).At(0f, -0.1f),
        Cylinder(3.1f, 0.3f, 24, 0.07f).Paint(Gold).At(0f, -0.22f),
        Cylinder(3f, 0.6f, 24).Paint(0x2A1C70, 0x3E2A96).At(0f, -0.65f),
        Gem(0.15f).Paint(0x7FF3FF).Glowing().At(0f, -0.62f, -3f).Around(16),
        Cylinder(3.7f, 4f, 24, 0.1f).Paint(0x140F3C, 0x35258A).At(0f, -2.9f)).ToMesh(0f);

    /// <summary>
    /// The body's rim is centred at Height - 0.11 and the lid's at Height + 0.08. Each is 0.2 high,
    /// so they overlap by 0.01 and close the seam.
    /// </summary>
    private static Mesh Body => field ??= Merge(
        Box(Width, Height - 0.1f, Depth, 0.06f).Paint(0x1E66E0, 0x2E8BFF).Standing(),
        Box(Width + 0.03f, 0.035f, Depth + 0.03f).Paint(0x1648A8).Row(2, y: 0.36f).At(0f, 0.74f),
        Box(0.42f, Height - 0.05f, Depth + 0.14f, 0.05f).Paint(Gold).Standing().At(1.05f, 0f).MirrorX(),
        Box(Width + 0.2f, 0.26f, Depth + 0.2f, 0.07f).Paint(0xE8A21A).Standing(),
        Rim().At(0f, Height - 0.11f),
        Sphere(0.075f, 6).Paint(0xFFF3B0).Row(2, y: 0.44f).At(1.05f, 0.74f, -Depth / 2f - 0.07f).MirrorX(),
        Ring(0.3f, 0.06f, 10, 4).Paint(Gold).AlongX().At(Width / 2f + 0.08f, 0.72f).MirrorX(),
        Treasure().At(0f, Height - 0.1f)).ToMesh(0.1f);

    /// <summary>Its origin is the hinge.</summary>
    private static Mesh Lid => field ??= Merge(
        Vault(Width, 0f).Paint(0x2E8BFF, 0x66B2FF).PaintWhere(face => face.Normal.Y < -0.9f, 0xC2283C),
        Vault(0.42f, 0.07f).Paint(Gold).At(1.05f, 0.02f).MirrorX(),
        Rim().At(0f, 0.08f),
        Box(0.78f, 0.9f, 0.22f, 0.09f).Paint(Gold).At(0f, -0.08f, -Depth / 2f - 0.13f),
        (Cylinder(0.14f, 0.04f, 8).AlongZ() + Box(0.13f, 0.3f, 0.04f).At(0f, -0.17f)).Paint(0x16213E).At(0f, 0f, -Depth / 2f - 0.24f))
        .At(0f, 0f, -Depth / 2f).ToMesh(0f);

    /// <summary>
    /// The radius exceeds half the depth by proud: 0 gives the shell, 0.07 the bands that stand out
    /// from it. The half circle is squashed to 0.85, so the shell rises about 0.89 above its base.
    /// </summary>
    private static Shape Vault(float width, float proud) =>
        Profile(Arc(0f, 0f, Depth / 2f + proud, 0f, 180f, 7), width, 0.04f).Scale(1f, 0.85f, 1f).At(0f, 0.1f);

    private static Shape Rim() =>
        (Box(Width + 0.16f, 0.2f, 0.22f, 0.05f).At(0f, 0f, Depth / 2f - 0.03f).MirrorZ()
            + Box(0.22f, 0.2f, Depth, 0.05f).At(Width / 2f - 0.03f, 0f).MirrorX()).Paint(0xE8A21A);

    /// <summary>
    /// The dome fills the chest, so coins are needed only near its surface. The three gems stand at
    /// x = -0.8, 0 and 0.8, the middle one farther back.
    /// </summary>
    private static Shape Treasure() => Merge(
        Dome(1f).Scale(Width / 2f - 0.15f, 0.42f, Depth / 2f - 0.15f).Paint(0xFFB81E, 0xFFE680).Glowing(),
        Many(22, i => Cylinder(0.2f, 0.06f, 7).Paint(i % 2 == 0 ? Gold : 0xFFE066).Turn(x: -Scatter.Between(5f, 50f, i), y: 47f * i)
            .At(Scatter.Between(-1.2f, 1.2f, i, 1), Scatter.Between(0.25f, 0.45f, i, 2), Scatter.Between(-0.6f, 0.5f, i, 3))),
        Many(3, i => Gem(0.2f).Paint(0x5FE6FF).Glowing().At(0.8f * (i - 1), 0.42f, i == 1 ? 0.2f : -0.35f)));

    /// <summary>
    /// At z = 4 the rays stand behind the chest. The clips drive only their alpha.
    /// </summary>
    private static SpriteRenderer AddRays(Node stage) => stage.AddChild("rays", new Vector3(0f, 1.2f, 4f)).Turning()
        .Add(new SpriteRenderer { Material = Material.Light, Sprite = Festive.Rays, Size = new Vector2(22f), Color = Color.Hex(0xFFB03C) });

    private static Node AddBurst(Node stage)
    {
        // Hidden until open switches it on, which fires the confetti shots anew each time.
        var burst = stage.AddChild("burst", new Vector3(0f, Height, 0f)).Hidden();
        burst.AddConfettiShot(Vector3.Zero, new Vector3(-0.8f, 1f, 0f), 22f);
        burst.AddConfettiShot(Vector3.Zero, new Vector3(0.8f, 1f, 0f), 22f);
        burst.AddConfettiFall(new Vector3(0f, 7f, 3f), 20f, 4f);
        // At full speed straight up a coin climbs 14 * 14 / (2 * 18), about 5.4 units, and is back
        // after about 1.6 seconds, within its lifetime of 2.
        burst.Add(new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = Coin,
            Material = Material.Standard,
            Shape = EmitterShape.Cone(Vector3.Up, 38f),
            Bursts = [new(26)],
            Lifetime = 2f,
            Speed = (8f, 14f),
            Size = (0.35f, 0.5f),
            Spin = (300f, 700f),
            Gravity = 18f,
        });
        return burst;
    }

    /// <summary>
    /// The body falls 5 units in 0.25 seconds. The squash starts 0.01 seconds before it lands and
    /// nearly keeps the volume: 1.15 * 0.75 * 1.15 is about 0.99.
    /// </summary>
    private static Clip Drop(Node body) => new Clip("drop", 0.5f)
        .Turn(body, (0f, Vector3.Zero))
        .Move(body, (0f, Vector3.Up * 5f), (0.25f, Vector3.Zero, Pace.Accelerating))
        .Scale(body, (0.24f, Vector3.One), (0.32f, new Vector3(1.15f, 0.75f, 1.15f), Pace.Slowing), (0.5f, Vector3.One, Pace.Overshooting));

    /// <summary>It rocks ever harder, and the lid jumps.</summary>
    private static Clip Rattle(Node body, Node lid)
    {
        const int rocks = 14;
        // Beat 0 is all zero, so the motion takes over from the drop's rest. Beat 13 tilts the
        // body by -7.8 degrees with the lid at 13; beat 14 tilts it by 8.4 with the lid shut,
        // since even beats give the lid 0.
        return new Clip("rattle", 1f)
            .Turn(body, Beats(beat => new Vector3(0f, 0f, (beat % 2 == 0 ? 0.6f : -0.6f) * beat)))
            .Move(body, Beats(beat => Vector3.Up * 0.025f * beat))
            .Turn(lid, Beats(beat => new Vector3(beat % 2 * beat, 0f, 0f)));

        // The cast keeps the fraction: in integers beat / rocks would be 0 for each beat but the
        // last.
        static Key<Vector3>[] Beats(Func<int, Vector3> value) =>
            [.. Enumerable.Range(0, rocks + 1).Select(beat => new Key<Vector3>((float)beat / rocks, value(beat), Pace.Smooth))];
    }

    /// <summary>
    /// The first keys cancel the tilt and lift at which rattle ends. The body lands from its hop at
    /// 0.3 seconds, just as the lid reaches its last key.
    /// </summary>
    private static Clip Open(Node body, Node lid) => new Clip("open", 0.6f)
        .Turn(body, (0f, Vector3.Zero))
        .Move(body, (0f, Vector3.Zero), (0.14f, Vector3.Up * 0.6f, Pace.Slowing), (0.3f, Vector3.Zero, Pace.Accelerating))
        .Turn(lid, (0f, Vector3.Zero), (0.3f, new Vector3(112f, 0f, 0f), Pace.Overshooting));
}
