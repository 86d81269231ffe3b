namespace Kestrune.Engine;

/// <summary>The description of a scene.</summary>
/// <param name="populate">Adds the scene's root objects, as children, to the node it is given.</param>
public sealed class Scene(Action<Node> populate)
{
    /// <summary>Work that makes the scene quicker to build, such as loading its resources; a background load does one a frame.</summary>
    public IReadOnlyList<Action> Preparations { get; init; } = [];

    /// <summary>A node, off the stage, whose children are the scene's root objects.</summary>
    public Node Build()
    {
        var holder = new Node();
        populate(holder);
        return holder;
    }
}
