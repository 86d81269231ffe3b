/*
 * Registers templates for a path marker, a bullet and a networked player, and offers helpers for
 * bouncing balls. Register has to run before anything asks the Catalog or the network for one of
 * the three names, as ThrowSimulator, PlayerMgr and PlayersScene do. The balls are no templates:
 * AddBall builds them straight into a scene.
 */
namespace Kestrune.Prototypes;

/// <summary>The simple things that the prototypes throw about.</summary>
internal static class TestModels
{
    public const string Marker = "ball";
    public const string Bullet = "bullet";
    public const string Player = "test player";

    private const float BallRadius = 0.5f;
    private const float BulletRadius = 0.2f;

    /// <summary>With this mass the bullet's force carries it ten units, from one player's start to the other's.</summary>
    private const float BulletMass = 0.65f;

    public static void Register()
    {
        // The mesh is made once and shared by all the markers, while the template's function makes
        // a new node for each.
        var marker = Shapes.Cone(0.16f, 0.45f).AlongZ().Paint(0xFFC62E).Glowing().ToMesh();
        Catalog.AddTemplate(Marker, () => new Node("marker").Showing(marker));
        Catalog.AddTemplate(Bullet, BuildBullet);
        Catalog.AddTemplate(Player, BuildPlayer);
    }

    /// <summary>A bouncing ball, for a place above the ground.</summary>
    public static Body AddBall(this Node scene, Vector3 place, int rgb)
    {
        var ball = scene.AddModel("ball", Shapes.Sphere(BallRadius).Paint(rgb).Speckle(0.08f).ToMesh(), place);
        ball.Add(new SphereCollider { Radius = BallRadius, Bounce = 0.6f });
        return ball.Add(new Body { Freedom = Freedom.Plane, AngularDrag = 3f });
    }

    /// <summary>Puts a body somewhere, at rest.</summary>
    public static void PlaceAt(this Body body, Vector3 place)
    {
        body.Position = place;
        body.Stop();
    }

    /// <summary>
    /// The tags decide what BulletMissile counts as a hit. Its OnCreate gets the Body from this
    /// node to apply the force and torque of the shot, so the node must have one.
    /// </summary>
    private static Node BuildBullet()
    {
        var bullet = new Node(Bullet) { Tag = Tags.Bullet };
        bullet.Showing(Shapes.Sphere(BulletRadius).Paint(0x2B3350).ToMesh());
        bullet.Add(new NetObject());
        bullet.Add(new SphereCollider { Radius = BulletRadius, Bounce = 0.3f });
        bullet.Add(new Body { Mass = BulletMass, Freedom = Freedom.Plane, AngularDrag = 5f });
        bullet.Add(new BodySync());
        bullet.Add(new BulletMissile());
        return bullet;
    }

    /// <summary>
    /// The body is kinematic because PlayerMgr moves it by setting its position. PlayerLook reads
    /// m_iIndex in its first frame, so PlayerMgr, which works it out in its own first frame, has to
    /// come before it.
    /// </summary>
    private static Node BuildPlayer()
    {
        var player = new Node(Player) { Tag = Tags.Player };
        player.Add(new NetObject());
        player.Add(new BoxCollider { Center = Vector3.Up * 0.5f, Size = new Vector3(1.6f, 1f, 1f) });
        player.Add(new Body { IsKinematic = true });
        player.Add(new PoseSync());
        player.Add(new PlayerFire());
        player.Add(new PlayerMgr());
        player.Add(new PlayerLook());
        return player;
    }
}
