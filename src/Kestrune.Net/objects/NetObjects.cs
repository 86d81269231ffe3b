namespace Kestrune.Net;

/// <summary>The living networked objects, by id.</summary>
internal static class NetObjects
{
    private static readonly Dictionary<int, NetObject> byId = [];
    private static readonly List<NetObject> inOrder = [];

    public static NetObject? Find(int id) => byId.GetValueOrDefault(id) is { IsGone: false } found ? found : null;

    public static void Add(NetObject added, int id, int firstId)
    {
        (added.Id, added.FirstId) = (id, firstId);
        byId[id] = added;
        inOrder.Add(added);
    }

    public static void Remove(NetObject removed)
    {
        if (byId.GetValueOrDefault(removed.Id) == removed)
            byId.Remove(removed.Id);
    }

    /// <summary>
    /// Numbers the objects that come onto the stage without having been spawned. The id is made from the node's name, and counts on
    /// among namesakes, so clients agree on it even when the rest of their scenes differ.
    /// </summary>
    public static void AdoptPlaced(Node tree)
    {
        if (tree.Find<NetObject>() is { Id: NetObject.NoId } placed)
        {
            int id = (int)(NameHash.Of(tree.Name) % ObjectIds.SerialCount);
            while (Find(id) is not null)
                id = (id + 1) % ObjectIds.SerialCount;
            Add(placed, id, id);
        }

        for (int i = 0; i < tree.Children.Count; i++)
            AdoptPlaced(tree.Children[i]);
    }

    public static void SendStates()
    {
        inOrder.RemoveAll(Forget);
        for (int i = 0; i < inOrder.Count; i++)
            inOrder[i].SendState();
    }

    public static void DestroyAllLocally()
    {
        foreach (var spawned in inOrder)
        {
            if (!ObjectIds.IsPlaced(spawned.Id))
                spawned.DestroyLocally();
        }
    }

    private static bool Forget(NetObject candidate)
    {
        if (candidate.IsGone)
            Remove(candidate);
        return candidate.IsGone;
    }
}
