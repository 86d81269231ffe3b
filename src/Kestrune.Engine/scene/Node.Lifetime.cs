/*
 * Carries stage entry, switching and destruction through a tree. SpreadActivity first settles the
 * flags and collects the components of changed nodes; only then does RefreshActivity run their
 * callbacks. Destruction takes the same path, with isDying forcing the tree inactive, before
 * components are finished and nodes marked gone.
 */
namespace Kestrune.Engine;

public sealed partial class Node
{
    // Callbacks may rearrange the tree, so they run from a list taken beforehand. Nested changes stack up in it.
    private static readonly List<Component> affected = [];

    private bool isDying;

    internal void MarkOnStage()
    {
        IsOnStage = true;
        foreach (var child in children)
            child.MarkOnStage();
    }

    /// <summary>Makes all the trees active before the first callback of any of them runs.</summary>
    internal static void RefreshActivity(ReadOnlySpan<Node> trees)
    {
        var first = affected.Count;
        foreach (var tree in trees)
            tree.SpreadActivity();

        // Fixed before callbacks run: with three entries here, a nested change works from index 3
        // and removes its own before returning.
        var count = affected.Count - first;
        for (var i = 0; i < count; i++)
            affected[first + i].Refresh();
        affected.RemoveRange(first, count);
    }

    internal void DestroyNow()
    {
        if (isDying)
            return;
        for (var i = 0; i < components.Count; i++)
            components[i].Guard(c => c.OnBeforeDestroy());

        // Listed after the callbacks above, so a child they took out is spared.
        var tree = Tree().ToList();
        foreach (var node in tree)
            node.isDying = true;
        // Disables the whole tree before the first OnDestroy.
        RefreshActivity();

        foreach (var component in tree.SelectMany(node => node.components).ToList())
            component.Finish();
        foreach (var node in tree)
            node.IsGone = true;
        Siblings?.Remove(this);
    }

    private void RefreshActivity() => RefreshActivity([this]);

    private void SpreadActivity()
    {
        var active = IsOn && IsOnStage && !isDying && (Parent?.IsActive ?? true);
        // Descendants depend on this result, so an unchanged node ends the descent.
        if (active == IsActive)
            return;
        IsActive = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity();
    }

    private void NotifyAncestryChanged()
    {
        // Loops by index, since a callback that changes the list would break a foreach.
        for (var i = 0; i < components.Count; i++)
            components[i].Guard(c => c.OnAncestryChanged());
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyAncestryChanged();
    }
}
