/*
 * Assembles the node trees of a physical ball and of a glove that is moved by clips. Each call of
 * a builder returns a new tree, but both meshes are made on first use and then shared by later
 * trees. Radius ties the ball's mesh to its collider, and grip ties the hand's holding point to
 * the ring of fingers around it, so change neither for looks alone.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The ball, and the gloved hand with which a tank holds it.</summary>
internal static class Basketball
{
    private const float Radius = 0.95f;
    private const int Leather = 0xFF8A1F;
    private const int Spark = 0xFFE27A;

    private static readonly Vector3 grip = new(0f, 0.1f, 1.9f);

    private static Mesh Ball => field ??= BallShape().ToMesh(0f);

    private static Mesh Glove => field ??= GloveShape().ToMesh(0.1f);

    public static Node BuildBall()
    {
        var ball = new Node("basketball") { Tag = Tags.Ball, Layer = Layers.Ball }.Showing(Ball);
        ball.Add(new NetObject());
        ball.Add(new Body { Freedom = Freedom.Plane, AngularDrag = 1.2f });
        ball.Add(new SphereCollider { Radius = Radius, Bounce = 0.55f });
        ball.Add(new BodySync());
        ball.Add(new BlobShadow { Size = new(2.4f), GroundMask = Layers.Mask(Layers.Land), FadeHeight = 30f });

        var wake = ball.AddChild("wake");
        ball.Add(new BasetkBallCollider
        {
            m_trail = wake.Add(Trails.Ribbon(1.3f, 0xFFB347, 0.35f, alpha: 0.6f)),
            m_particle = wake.Add(Trails.Specks(ParticleMaterials.Star, 0.9f, Spark, perUnit: 0.6f)),
            m_effect = ball.AddChild(Flashes.Burst("grab", Color.Hex(Spark), size: 6f)),
        });
        return ball;
    }

    /// <summary>It reaches along +z, as the barrel does whose place it takes.</summary>
    public static Node BuildHand()
    {
        var hand = new Node("hand");
        var glove = hand.AddModel("glove", Glove);
        hand.AddChild("grab_ball", grip);

        // The lone move key puts the glove back at its origin, in case shoot was cut short while
        // the glove was pushed forward.
        var grab = new Clip("grab", 0.25f).Scale(glove, (0f, 0.4f), (0.25f, 1f, Pace.Overshooting)).Move(glove, (0f, Vector3.Zero));
        // The glove thrusts until 0.08 s, is back at 0.3 s, then shrinks to 0.3 of its size, and
        // only at the very end is HideHand called.
        var shoot = new Clip("shoot", 0.45f)
            .Move(glove, (0f, Vector3.Zero), (0.08f, Vector3.Forward * 0.8f, Pace.Slowing), (0.3f, Vector3.Zero))
            .Scale(glove, (0.3f, 1f), (0.45f, 0.3f))
            .At(0.45f, hand.Add(new BasketHand()).HideHand);
        hand.Add(new ClipPlayer(new Clip("idle"), grab, shoot).On("grab", "grab").On("shoot", "shoot"));
        return hand;
    }

    private static Shape BallShape()
    {
        var seam = Ring(Radius - 0.02f, 0.11f, 18, 4).Paint(0x4A2008);
        // A circle of 0.74 radii set 0.64 radii off centre lies on the ball's skin: the root of
        // 0.74² + 0.64² is about 0.98, so it runs 0.93 from the centre, as the main seams do.
        var curve = Ring(Radius * 0.74f, 0.11f, 16, 4).Paint(0x4A2008).AlongX().At(Radius * 0.64f, 0f);
        return Sphere(Radius, 16).Smooth().Paint(Leather) + seam + seam.AlongX() + curve.MirrorX();
    }

    private static Shape GloveShape()
    {
        var finger = Tube([(0f, 0.3f, 0.7f), (0f, 0.9f, 1.05f), (0f, 1.18f, 1.6f), (0f, 1.16f, 2.15f)], 0.22f)
            + Sphere(0.24f, 6).At(0f, 1.16f, 2.15f);
        // Degrees around the z axis; the wider gaps, 65 and 80 against 50, are on the far side
        // from the first four fingers.
        float[] spread = [-75f, -25f, 25f, 75f, 140f, -140f];
        return Merge(
            Cylinder(0.26f, 1.8f, 8).AlongZ().Paint(0x55607A).At(0f, 0f, -0.5f),
            Cylinder(0.55f, 0.4f, 10, 0.1f).AlongZ().Paint(Theme.Yellow).At(0f, 0f, 0.25f),
            Sphere(0.68f, 8).Scale(1f, 1f, 0.55f).At(0f, 0.05f, 0.72f),
            Merge(spread.Select(degrees => finger.Turn(z: degrees))).Scale(0.92f, 0.92f, 1f).At(0f, grip.Y));
    }
}
