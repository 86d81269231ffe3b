namespace Kestrune.Engine;

/// <summary>One of a frame's passes: the running components that override its callback, in the order they began to run.</summary>
internal sealed class Phase(int index, string callbackName, Action<Component> callback)
{
    public const int Count = 4;

    private readonly List<Component?> members = [];

    public string CallbackName => callbackName;

    public void Add(Component component)
    {
        component.PhaseSlots[index] = members.Count;
        members.Add(component);
    }

    /// <remarks>Leaves a gap, so that components can come and go while the pass runs.</remarks>
    public void Remove(Component component) => members[component.PhaseSlots[index]] = null;

    public void Run()
    {
        CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { HasStarted: true } component)
                component.Guard(callback);
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } component)
                continue;
            component.PhaseSlots[index] = kept;
            members[kept++] = component;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
