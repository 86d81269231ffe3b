/*
 * Builds a template's node tree, gives its networked objects consecutive ids and puts it on the
 * stage. Spawn does so for this client and announces it to the others; TrySpawnRemote rebuilds a
 * tree from such an announcement, or returns false without staging anything. Both register the ids
 * before Place, so the objects can be found by id once they are on the stage.
 */
namespace Kestrune.Net;

/// <summary>Builds a networked tree from its catalogue path, here and on the other clients.</summary>
internal static class Spawner
{
    private static readonly PacketWriter payload = new();

    public static NetObject? Spawn(string path, Vector3 position, Quaternion rotation, object[] data, bool forRoom)
    {
        if (forRoom && Network.Room is not null && !Network.IsMaster)
            return null;
        var root = Catalog.Template(path).Build();
        if (root.Find<NetObject>() is null)
            throw new InvalidOperationException($"The template \"{path}\" has no NetObject at its root.");

        // The announcement goes first, so that whatever the creation callbacks send finds the object there.
        var parts = root.FindAllBelow<NetObject>(includeOff: true);
        // The buffer is shared by all spawns, hence the Clear. The order of values must match
        // Read.
        payload.Clear().Value(path).Value(position).Value(rotation).Values(data);
        // Outside a room there is no id to register, but the tree is still placed.
        if (Network.Client.Spawn(parts.Count, forRoom, payload.Written.Span) is { } firstId)
            Register(parts, firstId, fromPeer: false);
        return Place(parts[0], position, rotation, data);
    }

    public static bool TrySpawnRemote(int firstId, int count, ReadOnlyMemory<byte> message)
    {
        if (Read(message) is not (string path, Vector3 position, Quaternion rotation, object[] data))
            return false;
        if (Catalog.Find<Template>(path)?.Build() is not { } root || root.Find<NetObject>() is null)
            return false;
        var parts = root.FindAllBelow<NetObject>(includeOff: true);
        // The sender claimed exactly this many ids, so a tree of another size could not be matched
        // to them.
        if (parts.Count != count || !RoomWatcher.AllAgree(watcher => watcher.AdmitsSpawn(root, Network.Client.CreatorOf(firstId))))
            return false;

        Register(parts, firstId, fromPeer: true);
        Place(parts[0], position, rotation.Normalized, data);
        return true;
    }

    private static (object Path, object Position, object Rotation, object[] Data)? Read(ReadOnlyMemory<byte> message)
    {
        try
        {
            var reader = new PacketReader(message);
            return (reader.Value(), reader.Value(), reader.Value(), reader.Values());
        }
        catch (Exception error) when (PacketReader.IsMalformed(error))
        {
            return null;
        }
    }

    /// <summary>
    /// Part i gets firstId + i, so 40 with three parts gives 40, 41 and 42. Clients agree only
    /// while they list the parts in the same order.
    /// </summary>
    private static void Register(List<NetObject> parts, int firstId, bool fromPeer)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].CameFromPeer = fromPeer;
            NetObjects.Add(parts[i], firstId + i, firstId);
        }
    }

    private static NetObject Place(NetObject root, Vector3 position, Quaternion rotation, object[] data)
    {
        // Data and pose are set before the node joins the stage, so creation callbacks can already
        // read them.
        root.SpawnData = data;
        root.Node.LocalPosition = position;
        root.Node.LocalRotation = rotation;
        Stage.Add(root.Node);
        return root;
    }
}
