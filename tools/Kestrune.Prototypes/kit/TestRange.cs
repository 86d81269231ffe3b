namespace Kestrune.Prototypes;

/// <summary>A striped lawn whose top is at height 0, under daylight, with a camera on it.</summary>
internal static class TestRange
{
    private const float FieldOfView = 30f;
    private const float Pitch = 8f;
    private const int Stripes = 20;

    /// <param name="width">How much of the plane z = 0 is in view. A stripe is a tenth of that.</param>
    public static Node AddRange(this Node scene, float width)
    {
        scene.AddChild("light").Add(new SceneLighting(Lighting.Day with { HazeStrength = 0f }));

        var eye = scene.AddChild("camera");
        (eye.Tag, eye.LocalEuler) = (Tags.MainCamera, new Vector3(Pitch, 0f, 0f));
        eye.LocalPosition = new Vector3(0f, 0.16f * width, 0f) - eye.Forward * (1.05f * width);
        eye.Add(new Camera { FieldOfView = FieldOfView });

        var (stripe, depth) = (width / 10f, width / 4f);
        var lawn = Shapes.Many(Stripes, i => Shapes.Box(stripe, stripe / 5f, depth)
            .Paint(i % 2 == 0 ? 0x7CC950 : 0x6DBA45)
            .At((i - (Stripes - 1) / 2f) * stripe, -stripe / 10f, 0f));
        var earth = Shapes.Box(Stripes * stripe, depth, depth).Paint(0x4A3528, 0x8A6240).At(0f, -depth / 2f - stripe / 5f, 0f);
        var mesh = (lawn + earth).ToMesh(0f);
        var ground = scene.AddModel("ground", mesh);
        ground.Add(BoxCollider.Filling(mesh.Bounds));
        return ground;
    }

    /// <summary>One of the game's tanks as a bare model, looking toward the middle of the range.</summary>
    public static Node AddTank(this Node parent, int kind, float x, float scale = 1f)
    {
        var model = parent.AddChild(Catalog.Template($"prefab/tank{kind + 1}-1").Build());
        (model.LocalPosition, model.LocalScale) = (Vector3.Right * x, new Vector3(scale));
        model.LocalEuler = new Vector3(0f, x > 0f ? -90f : 90f, 0f);
        return model;
    }
}
