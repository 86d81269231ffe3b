namespace Kestrune.Net;

public static partial class Network
{
    /// <summary>Makes an object of this player's on every client, here at once. It passes to the room when they leave.</summary>
    /// <param name="data">Becomes <see cref="NetObject.SpawnData"/>; see <see cref="PacketWriter.Value"/> for the types.</param>
    public static Node Spawn(string path, Vector3 position, Quaternion rotation, params object[] data) =>
        Spawner.Spawn(path, position, rotation, data, forRoom: false)!.Node;

    /// <summary>Like <see cref="Spawn"/>, but the object is the room's. In a room only the master can; the others get null.</summary>
    public static Node? SpawnForRoom(string path, Vector3 position, Quaternion rotation, params object[] data) =>
        Spawner.Spawn(path, position, rotation, data, forRoom: true)?.Node;

    /// <summary>Destroys every spawned object on this client and tells nobody.</summary>
    public static void DestroyAllLocally() => NetObjects.DestroyAllLocally();
}
