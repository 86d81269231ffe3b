using System.Globalization;
using System.IO.Enumeration;
using Kestrune.Content;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Draws templates of the catalogue, each from some sides and at some ages, and gathers the pictures on a sheet.</summary>
internal static class PictureCommand
{
    public const string Usage = "PATH... --shots DIR [--side hero,side,front,rear,top,battle] [--camera X,Y,Z,PITCH,YAW,FOV[/...]]"
        + " [--frames N,...] [--zoom Z] [--shadows] [--live]   (a path may hold * and ?)";

    public static void Run(CommandLine line, Report report)
    {
        var folder = line.Text("--shots") ?? throw new LaunchException("Say with --shots where the pictures go.");
        var viewpoints = ReadViewpoints(line);
        var ages = Array.ConvertAll(Numbers(line.Text("--frames") ?? "1"), frames => (int)frames);
        var keepsBehaviour = line.Flag("--live");
        Graphics.CastShadows = line.Flag("--shadows");
        GameContent.Register();
        var paths = line.Words().SelectMany(Matching).ToList();
        line.RejectRest();
        if (paths.Count == 0)
            throw new LaunchException("Name at least one template to draw.");

        Log.Written += (level, message) => report.AddErrors(level == LogLevel.Error ? [message] : []);
        var shots = (from path in paths from viewpoint in viewpoints from age in ages select (path, viewpoint, age)).ToList();
        using var window = new GameWindow(waitsForMonitor: false);
        using var sheet = new ContactSheet(shots.Count);
        foreach (var (path, (side, viewpoint), age) in shots)
        {
            Dice.Source = new(1);
            PhotoStudio.SetUp(Catalog.Template(path).Build(), viewpoint, age, keepsBehaviour);
            var name = $"{path.Replace('/', '_')}-{side}-{age}";
            using var picture = window.Capture();
            picture.SaveAsPng(Path.Combine(folder, $"{name}.png"));
            sheet.Add(picture, $"{name}: {Renderer.All.OfType<MeshRenderer>().Sum(model => model.Mesh.Indices.Length / 3)} triangles");
        }

        sheet.Save(Path.Combine(folder, "sheet.png"));
        report["pictures"] = shots.Count;
    }

    private static List<(string Name, Viewpoint Viewpoint)> ReadViewpoints(CommandLine line)
    {
        var zoom = line.Number<float>("--zoom");
        if (line.Text("--camera") is { } poses)
            return [.. poses.Split('/').Select((pose, i) => ($"camera{i + 1}", Posed(pose)))];

        return [.. (line.Text("--side") ?? "hero").Split(',').Select(side => Viewpoint.Sides.TryGetValue(side, out var viewpoint)
            ? (side, viewpoint with { Zoom = zoom ?? viewpoint.Zoom })
            : throw new LaunchException($"There is no side \"{side}\"."))];
    }

    private static Viewpoint Posed(string pose) => Numbers(pose) is [var x, var y, var z, var pitch, var yaw, var fieldOfView]
        ? new(yaw, pitch, fieldOfView, Eye: new(x, y, z))
        : throw new LaunchException("A camera is six numbers: x, y, z, pitch, yaw and field of view.");

    private static float[] Numbers(string list) => Array.ConvertAll(list.Split(','), text =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new LaunchException($"\"{text}\" is no number."));

    private static List<string> Matching(string pattern) =>
        Catalog.Paths<Template>().Where(path => FileSystemName.MatchesSimpleExpression(pattern, path)).ToList() is [_, ..] found
            ? found
            : throw new LaunchException($"No template matches \"{pattern}\".");
}
