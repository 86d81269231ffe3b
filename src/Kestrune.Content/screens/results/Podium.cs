/*
 * Builds the 3D scene behind the results: camera, grounds, the tank's show node and a hidden
 * celebration. The constructor picks the first lighting from Global.iWin, and Announce later sets
 * the lighting and celebration from the verdict. The scenery is composed from simple shapes merged
 * into two meshes, which are cached statically and shared by later instances. Tree, Cloud and
 * Bunting are placed by index, so changing a count or step in Grounds shifts the layout.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The world behind the results: a podium on a parade ground, sunlit for a victory and at dusk after a defeat.</summary>
internal sealed class Podium
{
    /// <summary>
    /// The show node is scaled by the inverse, so what lies under it is measured in canvas units:
    /// 130 units come to 2 in the world.
    /// </summary>
    private const float CanvasUnitsPerMetre = 65f;
    private const float GroundY = -3.6f;

    private static readonly int[] flagColors = [0xFFC62E, 0xFF4D4D, 0xFFFFFF, 0x2E8BFF];

    private static readonly Lighting day = Lighting.Day with
    {
        SkyFill = new(0.6f, 0.65f, 0.76f),
        HazeStart = 26f,
        HazeEnd = 130f,
        HorizonHeight = 0.55f,
        SkyTop = Color.Hex(0x2A86EE),
    };

    /// <summary>
    /// Copies day, so it keeps the haze distances and horizon height set there. Static fields are
    /// initialised in the order written, so this must stay below day.
    /// </summary>
    private static readonly Lighting dusk = day with
    {
        Sun = new(0.66f, 0.5f, 0.4f),
        SkyFill = new(0.52f, 0.54f, 0.76f),
        GroundFill = new(0.46f, 0.44f, 0.6f),
        Haze = Color.Hex(0x8577B0),
        SkyHorizon = Color.Hex(0xE59A96),
        SkyTop = Color.Hex(0x27306E),
    };

    private readonly Camera camera;
    private readonly Node celebration;

    public Podium(Node scene)
    {
        var eye = scene.AddChild("Main Camera", new Vector3(3.9f, 3.3f, -22.5f));
        (eye.LocalEuler, eye.Tag) = (new Vector3(8.2f, 0f, 0f), Tags.MainCamera);
        // Only Referee.Lost starts at dusk; other values start in daylight until Announce is
        // called.
        camera = eye.Add(new Camera { FieldOfView = 25f, Near = 2f, Far = 300f, Lighting = Global.iWin == Referee.Lost ? dusk : day });
        scene.AddModel("parade ground", Grounds, new Vector3(0f, GroundY, 0f));

        var show = scene.AddChild("show");
        show.LocalScale = new Vector3(1f / CanvasUnitsPerMetre);
        Show = show.Add(new ResultTank { m_podium = show.AddModel("podium", Pedestal) });

        // The rays and confetti are built now but stay hidden until Announce sees a victory. The
        // two confetti shots mirror each other in x.
        celebration = scene.AddChild("celebration").Hidden();
        celebration.AddChild("rays", new Vector3(-1.6f, -0.6f, 7f)).Turning()
            .Add(new SpriteRenderer { Sprite = Festive.Rays, Size = new Vector2(19f), Color = Color.Hex(0xFFF1A8, 0.85f) });
        celebration.AddConfettiShot(new Vector3(-4.2f, -3f, -2f), new Vector3(0.35f, 1f, 0f), 20f);
        celebration.AddConfettiShot(new Vector3(4.2f, -3f, -2f), new Vector3(-0.35f, 1f, 0f), 20f);
        celebration.AddConfettiFall(new Vector3(0f, 5.5f, 0f), 11f, 7f);
    }

    public ResultTank Show { get; }

    /// <summary>Its top is at the origin, and it reaches into the ground however high it is raised.</summary>
    private static Mesh Pedestal => field ??= Merge(
        Cylinder(2.75f, 0.12f, 28).Paint(0xF4F0E6).At(0f, -0.06f),
        Cylinder(3f, 0.34f, 28, 0.08f).Paint(0xFFC62E).At(0f, -0.22f),
        Cylinder(2.8f, 4f, 28).Paint(0x1E56C8, 0x2E8BFF).At(0f, -2.3f),
        Sphere(0.11f, 6).Paint(0xFFF6C8).Glowing().At(0f, -0.62f, -2.82f).Around(20),
        Cylinder(3.1f, 0.3f, 28, 0.08f).Paint(0xF4F0E6).At(0f, -1.15f),
        Cylinder(3.4f, 3f, 28, 0.1f).Paint(0x1B3C8F, 0x2459C0).At(0f, -2.8f)).ToMesh(0f);

    /// <summary>
    /// Built on first use and then kept. The five strings of flags start 8.5 apart, the same as the
    /// span in Bunting, so each cord runs as far as the next pole in x; odd ones stand 1 further
    /// back.
    /// </summary>
    private static Mesh Grounds => field ??= Merge(
        Terrain(220f, 150f, 10f, HeightAt).Paint(0x6CC04A).Speckle(0.03f).At(0f, -0.05f, 60f),
        Cylinder(7.5f, 0.1f, 28).Paint(0xE9D3A0).At(0f, 0f, -1.5f),
        Many(5, i => Bunting(-17f + 8.5f * i, 9f + i % 2)),
        Many(26, Tree),
        Many(7, i => Cloud(i).At(-38f + 13f * i, Scatter.Between(8f, 13f, i, 7), 95f))).ToMesh(0f);

    /// <summary>
    /// Defeat brings dusk and victory brings the celebration. Any other verdict gets daylight with
    /// no celebration.
    /// </summary>
    public void Announce(Verdict verdict)
    {
        camera.Lighting = verdict == Verdict.Defeat ? dusk : day;
        celebration.SetActive(verdict == Verdict.Victory);
    }

    /// <summary>Level near the podium, with hills at the back.</summary>
    private static float HeightAt(float x, float z) =>
        Maths.SmoothStep(0f, 1f, (z + 15f) / 50f) * (2.5f + 3f * MathF.Sin(x * 0.11f + 2f) + 1.5f * MathF.Sin(z * 0.17f + x * 0.23f));

    private static Shape Bunting(float x, float z)
    {
        const int flags = 9;
        const float span = 8.5f;
        var pole = Cylinder(0.1f, 5.4f, 6).Paint(0xF4F0E6).Standing() + Sphere(0.22f, 6).Paint(0xFFC62E).At(0f, 5.5f);
        // One more knot than flags, so that the cord reaches both ends. The flags hang halfway
        // between knots: the first of nine is at 8.5 × 0.5 / 9, about 0.47 along.
        var knots = Enumerable.Range(0, flags + 1).Select(i => (span * i / flags, Sag((float)i / flags), 0f));
        var cord = Tube(knots, 0.025f, 3).Paint(0xF4F0E6);
        var line = Many(flags, i => Plate([(-0.34f, 0f), (0f, -0.75f), (0.34f, 0f)])
            .Paint(flagColors[i % flagColors.Length]).At(span * (i + 0.5f) / flags, Sag((i + 0.5f) / flags)));
        return (pole + cord + line).At(x, 0f, z);

        // A parabola over 0 to 1: the height is 5.2 at both ends and 5.2 - 3.2 × 0.25 = 4.4 in the
        // middle. Cord and flags both use it, which keeps the flags on the cord.
        static float Sag(float along) => 5.2f - 3.2f * along * (1f - along);
    }

    /// <summary>
    /// Seeds divisible by 3 give a tree of two stacked cones, the others a round crown. The seed
    /// also sets x, so seeds 0 to 25 spread from -22 to 25.5.
    /// </summary>
    private static Shape Tree(int seed)
    {
        var crown = seed % 3 == 0
            ? (Cone(1.3f, 2.2f, sides: 7).At(0f, 1.9f) + Cone(0.95f, 1.8f, sides: 7).At(0f, 3f)).Paint(0x23854A, 0x45B061)
            : Rock(1.35f, seed, detail: 1).At(0f, 2.2f).Paint(0x349A3E, 0x8AD94F);
        return (Cylinder(0.22f, 1.4f, 5).Paint(0x8A5A34).Standing() + crown).Scale(Scatter.Between(0.7f, 1.1f, seed, 2))
            .At(-22f + 1.9f * seed, 0f, Scatter.Between(16f, 42f, seed, 1));
    }

    /// <summary>
    /// Three rocks in a line, the middle one larger. Multiplying by 3 keeps their seeds apart
    /// between clouds: cloud 2 uses 6, 7 and 8.
    /// </summary>
    private static Shape Cloud(int seed) => Many(3, i => Rock(i == 1 ? 2.6f : 1.8f, seed * 3 + i, detail: 1, roughness: 0.08f)
        .Scale(1.3f, 0.65f, 0.6f).At(2.6f * (i - 1), 0f)).Paint(0xFFFFFF);
}
