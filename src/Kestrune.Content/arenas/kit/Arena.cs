namespace Kestrune.Content;

/// <summary>The description of one arena: its light, its spawn points, the strip that is fought on and the scenery behind it.</summary>
/// <remarks>
/// The camera never changes its height: from y = 19 and z = -85 it sees the strip from y = -4 to 30.
/// Their meshes are made anew for each battle, behind the wait screen, so that only one arena takes up memory.
/// </remarks>
/// <param name="number">The background number that the start of a battle draws.</param>
/// <param name="halfWidth">How far the view reaches to each side. Tanks get as far as <see cref="WallInset"/> less.</param>
internal abstract class Arena(int number, float halfWidth)
{
    public const float WallInset = 2f;

    /// <summary>How far the ground must run on past the half width for its end never to be seen.</summary>
    public const float Overhang = 10f;

    /// <summary>Computer drivers turn back at the limit markers, which they must reach before they reach the walls.</summary>
    private const float MarkerInset = 5f;

    /// <summary>Tanks appear a little above the ground and settle.</summary>
    private const float SpawnLift = 0.4f;

    /// <summary>The haze that even the nearest scenery has, so that tanks and the strip stand out against it.</summary>
    private const float VeilStrength = 0.14f;

    /// <summary>The box of the camera's eye: it rests at y = 19 and z = -85, goes no farther to the side than the arena does, and shakes.</summary>
    private const float EyeMargin = 5f;

    private const float LowestEye = 10f;
    private const float HighestEye = 34f;
    private const float FarthestEye = -96f;
    private const float NearestEye = -78f;

    private const float PicturePitch = 8f;
    private const float PictureFieldOfView = 21f;

    private static readonly Vector2 pictureSize = new(372f, 92f);
    /// <summary>Where the arena's picture is seen from, measured from its middle.</summary>
    private static readonly Vector3 pictureEye = new(0f, 19f, -92f);
    private static readonly Vector3 wallSize = new(6f, 200f, 10f);

    /// <summary>A sun that stands far enough in front to light the faces that the camera sees, and haze that spares the strip.</summary>
    protected static Lighting Daylight { get; } = Lighting.Day with
    {
        SunDirection = new(0.42f, -0.6f, 0.7f),
        Sun = new(0.62f, 0.56f, 0.42f),
        GroundFill = new(0.58f, 0.57f, 0.62f),
        HazeStart = 66f,
        HazeEnd = 520f,
        HazeStrength = 0.8f,
        HorizonHeight = 0.55f,
    };

    protected abstract Lighting Lighting { get; }

    /// <summary>The ground under the six seats' tanks, the left side's three first.</summary>
    protected abstract IEnumerable<Vector2> Spawns { get; }

    /// <summary>In a mode with respawns, the ground where the right side's tanks return. The left side's is its mirror image.</summary>
    protected virtual Vector2? Respawn => null;

    /// <summary>The x of its middle in the world. All that an arena says of itself is measured from there.</summary>
    protected virtual float Middle => 0f;

    public virtual void Register()
    {
        Catalog.AddTemplate($"BG/bg{number}", Build);
        Catalog.AddTemplate($"respawn/respawn{number}", BuildSpawnPoints);
        RegisterScenery();
        Catalog.Add<Sprite>($"MapImg/map_{number}", () => new ModelSprite(pictureSize, BuildWithScenery)
        {
            Eye = pictureEye + Vector3.Right * Middle,
            Yaw = 0f,
            Pitch = PicturePitch,
            FieldOfView = PictureFieldOfView,
            Lighting = Lighting,
        });
    }

    /// <summary>A wide view of the middle of an arena, drawn from the arena itself.</summary>
    public static Sprite? Picture(int number) => Catalog.Load<Sprite>($"MapImg/map_{number}");

    /// <summary>The right side's three points and their mirror images, in the order of the seats.</summary>
    protected static IEnumerable<Vector2> BothSides(params Vector2[] right) =>
        [.. right.Select(point => point with { X = -point.X }), .. right];

    protected static Vector3 Above(Vector2 ground) => new(ground.X, ground.Y + SpawnLift, GameMgr.PlaneZ);

    /// <summary>Adds all that can be hit, stood on or driven through.</summary>
    protected abstract void AddPlayStrip(Node arena);

    /// <summary>Adds all that is only looked at.</summary>
    protected abstract void AddScenery(Node scenery);

    protected void RegisterScenery() => Catalog.AddTemplate($"BG/BG_Obj{number}", () =>
    {
        var scenery = new Node($"scenery{number}");
        AddScenery(AddMiddle(scenery));
        TrimUnseen(scenery);
        Veil(scenery, new("Scenery") { Color = (Color.White * (1f - VeilStrength)).WithAlpha(1f), Glow = Lighting.Haze * VeilStrength });
        return scenery;
    });

    protected Node Build()
    {
        var arena = new Node($"bg{number}");
        arena.Add(new NetObject());
        arena.Add(new SceneLighting(Lighting));
        arena.Add(new SetBackGround { m_iBackgroundIndex = number });
        var field = AddMiddle(arena);
        AddLimits(field);
        if (Respawn is { } right)
        {
            field.AddChild("left respawn", Above(right with { X = -right.X })).Tag = Tags.RespawnLeft;
            field.AddChild("right respawn", Above(right)).Tag = Tags.RespawnRight;
        }

        AddPlayStrip(field);
        TrimUnseen(arena);
        return arena;
    }

    /// <summary>Leaves out what no view shows, from anywhere the battle camera or the arena's picture may look, shaken or lifted.</summary>
    private void TrimUnseen(Node root)
    {
        var reach = halfWidth + EyeMargin;
        var eyes = new Bounds(new(Middle - reach, LowestEye, FarthestEye), new(Middle + reach, HighestEye, NearestEye));
        Sightlines.Trim(root, eyes, Lighting.SunDirection);
    }

    private static void Veil(Node node, Material veiled)
    {
        if (node.Find<MeshRenderer>() is { } model && model.Material == Material.Standard)
            model.Material = veiled;
        foreach (var child in node.Children)
            Veil(child, veiled);
    }

    private Node AddMiddle(Node root) => root.AddChild("middle", Vector3.Right * Middle);

    private Node BuildWithScenery()
    {
        var arena = Build();
        var scenery = arena.AddChild("scenery");
        AddScenery(AddMiddle(scenery));
        TrimUnseen(scenery);
        return arena;
    }

    private void AddLimits(Node arena)
    {
        // The camera goes by where the markers are on the screen. Before the battle plane, they are seen at its two bottom corners.
        arena.AddChild("left limit", new(MarkerInset - halfWidth, -0.2f, GameMgr.PlaneZ - 10.3f)).Tag = Tags.LimitCamStart;
        arena.AddChild("right limit", new(halfWidth - MarkerInset, -2.3f, GameMgr.PlaneZ - 4.5f)).Tag = Tags.LimitCamEnd;

        // No jump carries a tank out of view, while shells fly on.
        foreach (var side in PlayStrip.Sides)
        {
            var wall = arena.AddChild("end wall", new(side * (halfWidth - WallInset + wallSize.X / 2f), 0f, GameMgr.PlaneZ));
            wall.Layer = Layers.ObjectWithTank;
            wall.Add(new BoxCollider { Size = wallSize, Friction = 0f });
        }
    }

    private Node BuildSpawnPoints()
    {
        var points = new Node($"respawn{number}");
        foreach (var ground in Spawns)
            points.AddChild("point", Above(ground) + Vector3.Right * Middle);
        return points;
    }
}
