namespace Kestrune.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component and returns it. On an active node it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{component} is attached already.");
        component.Node = this;
        components.Add(component);
        component.OnAttach();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface on this node, if there is one.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first component of a class or interface, which must be on this node.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>Looks on this node, then on each ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Looks on this node, then depth first; descendants that are switched off count only when asked for.</summary>
    public T? FindBelow<T>(bool includeOff = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeOff || child.IsOn) && child.FindBelow<T>(includeOff) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>All matches on this node and below, depth first; descendants that are switched off count only when asked for.</summary>
    public List<T> FindAllBelow<T>(bool includeOff = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeOff);
        return found;
    }

    internal void Collect<T>(List<T> found, bool includeOff) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeOff || child.IsOn)
                child.Collect(found, includeOff);
        }
    }

    internal void RemoveNow(Component component)
    {
        component.Finish();
        components.Remove(component);
    }
}
