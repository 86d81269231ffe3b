using System.Text.RegularExpressions;

namespace Kestrune.Game.Tests;

/// <summary>A string as it is written in the game's sources, with the line that it stands on.</summary>
internal sealed partial record SourceLiteral(string Text, string Before, string Line, string Place)
{
    /// <summary>The literals of a project under <c>src</c>, outside comments.</summary>
    public static IEnumerable<SourceLiteral> In(string project) =>
        from file in Directory.EnumerateFiles(Path.Combine(FindRepository(), "src", project), "*.cs", SearchOption.AllDirectories)
        from line in File.ReadLines(file).Index()
        where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
        from match in Literal().Matches(line.Item)
        select new SourceLiteral(match.Groups[1].Value, line.Item[..match.Index], line.Item, $"{Path.GetFileName(file)}:{line.Index + 1}");

    /// <summary>The text with a 1 for each of its holes.</summary>
    public string Sample => Hole().Replace(Text, "1");

    /// <summary>Whether it is one of the names. A literal with holes or an open end stands for a family, and needs one member.</summary>
    public bool IsAmong(IReadOnlySet<string> names)
    {
        var openEnd = Text[^1] is '/' or '_' or '-' ? ".*" : "";
        var family = $"^{string.Join(".+", Hole().Split(Text).Select(Regex.Escape))}{openEnd}$";
        return names.Contains(Text) || names.Any(name => Regex.IsMatch(name, family));
    }

    public override string ToString() => $"\"{Text}\" at {Place}";

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kestrune.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        return folder.FullName;
    }

    // The look-ahead also finds a literal that stands in a hole of another; what it finds between two literals looks like no name.
    [GeneratedRegex("""\$?"(?=((?:[\w/-]|\{[^{}"]*\})+)")""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();
}
