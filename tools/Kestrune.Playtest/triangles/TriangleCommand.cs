using Kestrune.Content;
using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>
/// Counts the triangles of arenas and tanks as the catalogue builds them, without a window: what the renderer's main thread pays
/// for in every picture. An arena's figure is its whole strip and scenery, of which a battle sees a part at a time.
/// </summary>
internal static class TriangleCommand
{
    public const string Usage = "[--arena N | --kind 0-14] [--parts]   (--parts lists each model of more than 100 triangles)";

    private const int SmallestListed = 100;

    public static void Run(CommandLine line, Report report)
    {
        var (onlyArena, onlyKind, listsParts) = (line.Number<int>("--arena"), line.Number<int>("--kind"), line.Flag("--parts"));
        line.RejectRest();
        GameContent.Register();

        var wantsAll = onlyArena is null && onlyKind is null;
        var arenas = Catalog.Paths<Template>().Select(path => path.StartsWith("BG/bg", StringComparison.Ordinal)
                && int.TryParse(path["BG/bg".Length..], out var number) ? number : 0)
            .Where(number => number > 0 && (wantsAll || number == onlyArena)).Order().ToList();
        var kinds = Enumerable.Range(0, Global.MAX_TANK).Where(kind => wantsAll || kind == onlyKind).ToList();
        if (arenas.Count + kinds.Count == 0)
            throw new LaunchException("There is no such tank or arena.");

        foreach (var number in arenas)
            report[$"arena {number}"] = Count(listsParts, $"BG/bg{number}", $"BG/BG_Obj{number}");
        foreach (var kind in kinds)
            report[$"tank {kind}"] = Count(listsParts, $"prefab/tankmesh_{kind + 1}");
    }

    /// <summary>Builds templates, prints their models by size, and returns their sum.</summary>
    private static int Count(bool listsParts, params string[] paths)
    {
        var models = paths.SelectMany(path => Catalog.Template(path).Build().Tree())
            .SelectMany(node => node.Components.OfType<MeshRenderer>().Select(model => (node.Path, Triangles: model.Mesh.Indices.Length / 3)))
            .GroupBy(model => model.Path, (path, found) => (Path: path, Triangles: found.Sum(model => model.Triangles)))
            .OrderByDescending(model => model.Triangles).ToList();
        var total = models.Sum(model => model.Triangles);
        Console.WriteLine($"{string.Join(" + ", paths)}: {total} triangles");
        foreach (var (path, triangles) in models.Where(model => listsParts && model.Triangles > SmallestListed))
            Console.WriteLine($"  {triangles,7}  {path}");
        return total;
    }
}
