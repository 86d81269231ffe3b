/*
 * Loads a scene with bodies, crates, particles and labels, then measures how fast the engine steps
 * and draws it. Run builds the scene and hands the window's Draw to a LivePace, which fills the
 * time between logic frames with pictures. The loop ends when the asked number of frames is done
 * or the window stops pumping events. Afterwards the pace writes its figures and, if a folder was
 * given, a picture is saved.
 */
using Kestrune.Content;
using Kestrune.Desktop;
using static Kestrune.Content.Shapes;

namespace Kestrune.Playtest;

/// <summary>Runs the engine alone under load: six wheeled bodies, 100 loose ones, 500 particles and 30 labels in an arena.</summary>
internal static class CrowdCommand
{
    public const string Usage = "--window [--low-quality] [--seconds S] [--shots DIR]";

    private const int Crates = 100;
    private const int Particles = 500;
    private const int Labels = 30;
    private const int LabelsPerRow = 6;

    public static void Run(CommandLine line, Report report)
    {
        line.Flag("--window");
        Graphics.HighQuality = !line.Flag("--low-quality");
        var (frames, folder) = (Frames.In(line.Number<float>("--seconds") ?? 10f), line.Text("--shots"));
        line.RejectRest();

        // The handler hears messages of all levels and passes on an empty list for those that are
        // no errors. It is attached before the content is registered, so errors logged there count
        // too.
        Log.Written += (level, message) => report.AddErrors(level == LogLevel.Error ? [message] : []);
        GameContent.Register();
        // Without waiting for the monitor, the picture rate shows what the machine can draw, not
        // the refresh rate.
        using var window = new GameWindow(waitsForMonitor: false);
        Stage.Add(BuildScene());
        // One step and one picture come before LivePace is made, since its clock starts on
        // construction and first-time costs would otherwise enter the figures.
        FrameLoop.Step();
        window.Draw();

        var pace = new LivePace(window.Draw);
        for (var frame = 0; frame < frames && window.PumpEvents(); frame++)
        {
            pace.DrawUntilFrameIsDue();
            FrameLoop.Step();
        }

        pace.Report(report);
        if (folder is not null)
            window.SavePicture(Path.Combine(folder, "crowd.png"));
    }

    private static Node BuildScene()
    {
        var scene = new Node("crowd");
        scene.AddChild(Catalog.Template("BG/bg303").Build());
        var eye = scene.AddChild("camera", new Vector3(0f, 19f, -85f));
        eye.LocalEuler = new(6f, 0f, 0f);
        eye.Add(new Camera { FieldOfView = 30f });
        for (var seat = 0; seat < Global.MAX_PLAYER; seat++)
            AddVehicle(scene, seat);
        AddCrates(scene);
        AddFountain(scene);
        AddLabels(scene);
        return scene;
    }

    private static void AddVehicle(Node scene, int seat)
    {
        // With six seats, x runs from -22.5 to 5 * 9 - 22.5 = 22.5, a row centred on 0.
        var vehicle = scene.AddChild("vehicle", new Vector3(seat * 9f - 22.5f, 16f, GameMgr.PlaneZ));
        vehicle.LocalEuler = new(0f, 90f, 0f);
        vehicle.AddChild(Catalog.Template($"prefab/tank{seat + 1}-1").Build());
        vehicle.Add(new Body { Mass = 100f, Freedom = Freedom.Plane });
        // The box spans heights 0.45 to 1.65 (1.05 plus or minus 0.6), which keeps it clear of the
        // ground line that the wheels, of radius 0.6 at height 0.6, reach down to.
        vehicle.Add(new BoxCollider { Center = new(0f, 1.05f, 0f), Size = new(2.4f, 1.2f, 3.6f) });
        foreach (var corner in (Vector3[])[new(-1f, 0.6f, -1.4f), new(1f, 0.6f, -1.4f), new(-1f, 0.6f, 1.4f), new(1f, 0.6f, 1.4f)])
            vehicle.AddChild("wheel", corner).Add(new Wheel { Radius = 0.6f, BrakeTorque = 3000f });
    }

    private static void AddCrates(Node scene)
    {
        var mesh = Box(0.7f, 0.7f, 0.7f, 0.08f).Paint(0xC98A4B).ToMesh();
        for (var i = 0; i < Crates; i++)
        {
            // Crates start 0.8 apart in height and are 0.7 tall, so no two overlap at first; the
            // last starts at 20 + 99 * 0.8 = 99.2.
            var place = new Vector3(Scatter.Between(-6f, 6f, i), 20f + i * 0.8f, GameMgr.PlaneZ + Scatter.Between(-2f, 2f, i, 1));
            var crate = scene.AddModel("crate", mesh, place);
            crate.Add(new Body());
            crate.Add(new BoxCollider { Size = new(0.7f) });
        }
    }

    /// <summary>
    /// Rate and capacity are the same number, so the emitter can be full after one second if its
    /// particles live that long.
    /// </summary>
    private static void AddFountain(Node scene) => scene.AddChild("fountain", new Vector3(-14f, 18f, GameMgr.PlaneZ)).Add(new Emitter
    {
        Material = new("glow") { Blending = Blending.Fade, IsLit = false, Texture = Catalog.Load<Sprite>("particle/glow") },
        Shape = EmitterShape.Sphere(1f),
        Loops = true,
        PerSecond = Particles,
        Capacity = Particles,
        Speed = (4f, 12f),
        Size = 1.2f,
    });

    private static void AddLabels(Node scene)
    {
        var canvas = scene.AddChild("labels").Add(new Canvas()).Node;
        for (var i = 0; i < Labels; i++)
        {
            var label = canvas.AddChild("label").Add(new Label { Text = $"Commander {i}", FontSize = 18f, HasOutline = true });
            label.Rect.Size = new(150f, 30f);
            // The row is a whole-number division made before the scaling: label 29 has column 5
            // and row 4, hence x = 400 and y = 270. Columns lie 160 apart for labels 150 wide.
            label.Rect.AnchoredPosition = new(i % LabelsPerRow * 160f - 400f, i / LabelsPerRow * 30f + 150f);
        }
    }
}
