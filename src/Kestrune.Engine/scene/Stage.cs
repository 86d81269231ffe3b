namespace Kestrune.Engine;

/// <summary>The living objects: those of the current scene and those kept across scenes.</summary>
public static class Stage
{
    private static readonly Queue<Component> doomedComponents = new();
    private static readonly Queue<Node> doomedNodes = new();
    private static readonly PriorityQueue<Node, long> expiringNodes = new();

    /// <summary>Raised for each tree that comes onto the stage, before any of its callbacks.</summary>
    public static event Action<Node>? Entering;

    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList { get; } = [];

    /// <summary>Brings a tree to life as a root: its active components are created and enabled, in tree order.</summary>
    public static Node Add(Node root)
    {
        if (root.IsOnStage || root.Parent is not null)
            throw new InvalidOperationException($"\"{root.Path}\" is placed already.");
        Enter([root]);
        return root;
    }

    /// <summary>The first active component of a class or interface. It walks the whole stage: keep the answer.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in RootList)
        {
            if (root.IsOn && root.FindBelow<T>() is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeOff = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeOff || root.IsOn)
                root.Collect(found, includeOff);
        }

        return found;
    }

    /// <summary>The first active node with a tag. It walks the whole stage, like <see cref="Find{T}"/>.</summary>
    public static Node? FindTagged(string tag)
    {
        foreach (var root in RootList)
        {
            if (root.SearchTag(tag) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every active node, depth first.</summary>
    public static IEnumerable<Node> ActiveNodes() => RootList.SelectMany(root => root.Tree()).Where(node => node.IsActive);

    internal static void Enter(ReadOnlySpan<Node> trees)
    {
        foreach (var tree in trees)
        {
            tree.MarkOnStage();
            if (tree.Parent is null)
                RootList.Add(tree);
            Entering?.Invoke(tree);
        }

        Node.RefreshActivity(trees);
    }

    internal static void DestroyLater(Component component) => doomedComponents.Enqueue(component);

    internal static void DestroyLater(Node node) => doomedNodes.Enqueue(node);

    internal static void DestroyLater(Node node, float seconds) => expiringNodes.Enqueue(node, Clock.Frame + Wait.Seconds(seconds).Frames);

    internal static void RemoveDestroyed()
    {
        while (expiringNodes.TryPeek(out _, out var frame) && frame <= Clock.Frame)
            doomedNodes.Enqueue(expiringNodes.Dequeue());
        while (doomedComponents.TryDequeue(out var component))
            component.Node.RemoveNow(component);
        while (doomedNodes.TryDequeue(out var node))
            node.DestroyNow();
    }

    internal static void Clear(bool sparePersistent)
    {
        // A destruction callback may add an object, and that must go too.
        while (RootList.Find(root => !(sparePersistent && root.IsPersistent)) is { } root)
            root.DestroyNow();
        RemoveDestroyed();
    }
}
