using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Harness;

/// <summary>What a player can see and reach on the screen, asked from inside a sandbox.</summary>
public static class Interface
{
    /// <summary>Whether a click in the middle of a node would get to it and be heeded.</summary>
    public static bool CanPress([NotNullWhen(true)] Node? node) =>
        node is { IsActive: true } && node.Find<Control>() is not { IsInteractable: false } && UiRay.Reaches(node);

    /// <summary>The first node with a name, or a path ending, that can be pressed.</summary>
    public static Node? Reachable(string name) => Named(name).FirstOrDefault(CanPress);

    /// <summary>The active nodes with a name, or with a path ending such as "Options/Back".</summary>
    public static IEnumerable<Node> Named(string name) => Stage.ActiveNodes().Where(node =>
        name.EndsWith(node.Name, StringComparison.Ordinal) && $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal));

    public static IEnumerable<Label> Labels() => Stage.FindAll<Label>().Where(label => label.IsRunning && label.Text != "");

    /// <summary>Whether some label on the screen contains a text.</summary>
    public static bool Shows(string text) => Labels().Any(label => label.Text.Contains(text, StringComparison.Ordinal));
}
