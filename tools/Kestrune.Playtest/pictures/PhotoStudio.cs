using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>How a model is looked at.</summary>
/// <param name="Yaw">Where the camera stands around it: at 0 it looks along +z, as in battle.</param>
/// <param name="Eye">A fixed place for the camera; without one the model fills <paramref name="Zoom"/> of the view.</param>
internal sealed record Viewpoint(float Yaw, float Pitch, float FieldOfView = 28f, float Zoom = 0.85f, Vector3? Eye = null)
{
    /// <summary>The sides of a model whose front is +z.</summary>
    public static IReadOnlyDictionary<string, Viewpoint> Sides { get; } = new Dictionary<string, Viewpoint>
    {
        ["hero"] = new(235f, 18f),
        ["side"] = new(270f, 8f),
        ["front"] = new(180f, 8f),
        ["rear"] = new(315f, 22f),
        ["top"] = new(270f, 80f),
        ["battle"] = new(0f, 8f),
    };
}

/// <summary>Stands one template at a time on an empty stage, with a camera on it.</summary>
internal static class PhotoStudio
{
    private static readonly Lighting backdrop =
        Lighting.Day with { HazeStrength = 0f, SkyTop = Color.Hex(0x5F8FC7), SkyHorizon = Color.Hex(0xB4CDE3) };

    /// <param name="keepsBehaviour">Whether the game's own components run too; most need a battle around them.</param>
    public static void SetUp(Node model, Viewpoint viewpoint, int frames, bool keepsBehaviour)
    {
        FrameLoop.Shutdown();
        if (!keepsBehaviour)
            DisarmGameComponents(model);
        model.SetActive(true);
        Stage.Add(model);
        var camera = Stage.Add(new Node("camera") { Tag = Camera.MainTag }).Add(new Camera { FieldOfView = viewpoint.FieldOfView });
        camera.Node.Euler = new(viewpoint.Pitch, viewpoint.Yaw, 0f);
        for (var frame = 0; frame < frames; frame++)
            FrameLoop.Step();

        // A template without light of its own is lit from the camera's left, whichever side is shown.
        if (Stage.Find<SceneLighting>() is null)
            camera.Lighting = backdrop with { SunDirection = Quaternion.FromEuler(0f, viewpoint.Yaw, 0f) * backdrop.SunDirection };
        if (viewpoint.Eye is { } eye)
            camera.Node.Position = eye;
        else
            camera.Frame(Renderer.All, viewpoint.Zoom);
    }

    private static void DisarmGameComponents(Node model)
    {
        foreach (var component in model.FindAllBelow<Component>(includeOff: true))
        {
            if (component.GetType().Assembly == typeof(Global).Assembly || component.GetType().Assembly == typeof(Network).Assembly)
                component.Destroy();
        }

        FrameLoop.Step();
    }
}
