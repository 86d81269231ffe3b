namespace Kestrune.Engine;

/// <summary>The recipe of an object tree, of which any number of copies can be made.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>A new copy, still off the stage, so that it can be given data before its creation callbacks run.</summary>
    public Node Build() => build();

    /// <summary>A living copy with the template's own pose, as a root or under a parent.</summary>
    public Node Instantiate(Node? parent = null) => parent is null ? Stage.Add(Build()) : parent.AddChild(Build());

    /// <summary>A living copy at a pose in the world; without a rotation it keeps the template's.</summary>
    public Node Instantiate(Vector3 position, Quaternion? rotation = null, Node? parent = null)
    {
        var copy = Build();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        if (rotation is { } turn)
            copy.LocalRotation = parent is null ? turn : parent.Rotation.Inverted * turn;
        return parent is null ? Stage.Add(copy) : parent.AddChild(copy);
    }
}
