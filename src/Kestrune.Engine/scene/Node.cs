namespace Kestrune.Engine;

/// <summary>
/// An object of the scene graph: a name, a pose, children and components. A new node is off the stage, where a tree can
/// be built without any callback running; it comes to life through <see cref="Stage.Add"/> or under a parent that is on it.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, by which cameras, collisions and queries select objects.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's rectangle, if it is part of an interface.</summary>
    public UiRect? Rect { get; internal set; }

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's own switch. It is only active while all its ancestors are switched on too.</summary>
    public bool IsOn { get; private set; } = true;

    /// <summary>On the stage and switched on, with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsOnStage { get; private set; }

    /// <summary>Destroyed. See also <see cref="Existence"/>.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Whether this node, while it is a root, outlives the loading of another scene.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The place among the parent's children; later siblings of the interface are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Node>? Siblings => Parent?.children ?? (IsOnStage ? Stage.RootList : null);

    public void SetActive(bool on)
    {
        if (IsOn == on)
            return;
        IsOn = on;
        RefreshActivity();
    }

    /// <summary>Destroys the node and its descendants at the end of the frame. Asking twice does no harm.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    /// <summary>Destroys the node after a while, whether or not it is active by then.</summary>
    public void Destroy(float afterSeconds) => Stage.DestroyLater(this, afterSeconds);

    /// <summary>Adds a child, which keeps its local pose, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Adds a new, empty child and returns it.</summary>
    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition, Layer = Layer });

    /// <summary>Moves the node to the end of another parent's children; with none it becomes a root.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsGone)
            return;
        if (parent is not null && (parent.IsGone || parent.IsWithin(this) || (IsOnStage && !parent.IsOnStage)))
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of \"{parent.Path}\".");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        Rect?.Arrange(keepLocalPosition: keepWorldPose);
        NotifyAncestryChanged();
        if (!IsOnStage && parent is { IsOnStage: true })
            Stage.Enter([this]);
        else
            RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of a name, or a deeper descendant by a path such as "head/turret".</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if (child.Name.AsSpan().SequenceEqual(slash < 0 ? path : path[..slash]))
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>The first node of a name in this tree, depth first, beginning with this one.</summary>
    public Node? Search(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            if (child.Search(name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first active node with a tag, here or below, depth first. It leaves no garbage, unlike a walk over <see cref="Tree"/>.</summary>
    internal Node? SearchTag(string tag)
    {
        // Nothing under a node that is not active is active.
        if (!IsActive)
            return null;
        if (Tag == tag)
            return this;
        foreach (var child in children)
        {
            if (child.SearchTag(tag) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This node and all its descendants, depth first.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public void SetTreeLayer(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetTreeLayer(layer);
    }

    public override string ToString() => Path;
}
