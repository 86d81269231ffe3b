/*
 * Passes news of the connection and the room to the running watchers through RoomWatcher.Tell, and
 * takes messages about objects to their targets by id. Spawns go to Spawner, calls to RemoteMethod
 * and state records to the NetObject itself. Calls and records first set Network.Incoming, from
 * which Network.Sender and Network.Lag are read. A removal, call or record whose id finds no
 * object is dropped silently.
 */
namespace Kestrune.Net;

/// <summary>Takes what the room client reports to the objects and watchers that it concerns.</summary>
internal sealed class Dispatcher : IRoomListener
{
    public void OnConnected() => RoomWatcher.Tell(watcher => watcher.OnConnected());

    public void OnDisconnected(DisconnectCause cause) => RoomWatcher.Tell(watcher => watcher.OnDisconnected(cause));

    public void OnJoined() => RoomWatcher.Tell(watcher => watcher.OnJoinedRoom());

    public void OnRefused(Refusal refusal) => RoomWatcher.Tell(watcher => watcher.OnRoomRefused(refusal));

    public void OnPlayerEntered(Player player) => RoomWatcher.Tell(watcher => watcher.OnPlayerEntered(player));

    public void OnPlayerLeft(Player player) => RoomWatcher.Tell(watcher => watcher.OnPlayerLeft(player));

    public void OnMasterChanged(Player master) => RoomWatcher.Tell(watcher => watcher.OnMasterChanged(master));

    public void OnSpawn(int firstId, int count, ReadOnlyMemory<byte> payload, Envelope envelope)
    {
        try
        {
            if (!Spawner.TrySpawnRemote(firstId, count, payload))
                Log.Warn($"Dropped a spawn of player {envelope.Sender.Actor}: it names no networked template that is wanted here.");
        }
        catch (Exception exception)
        {
            // Logged and not passed on, so one spawn that throws does not break off the handling
            // of messages.
            Log.Error(exception.ToString());
        }
    }

    /// <remarks>The next message may concern an object that this one made, and handlers count on its set-up being done.</remarks>
    public void AfterMessage() => FrameLoop.StartNewComponents();

    public void OnDestroy(int id)
    {
        // Every running watcher is asked, and a single no keeps the tree.
        if (NetObjects.Find(id) is { } target && RoomWatcher.AllAgree(watcher => watcher.AdmitsRemoval(target.Node)))
            target.DestroyLocally();
    }

    public void OnCall(int id, ReadOnlyMemory<byte> payload, Envelope envelope)
    {
        // Put back afterwards, so that a call dispatched while another is being handled leaves the
        // outer one its own sender and time.
        var outer = Network.Incoming;
        Network.Incoming = envelope;
        if (NetObjects.Find(id) is { } target)
            RemoteMethod.Dispatch(target.Node, payload, envelope);
        Network.Incoming = outer;
    }

    public void OnState(int id, ReadOnlyMemory<byte> payload, Envelope envelope)
    {
        Network.Incoming = envelope;
        NetObjects.Find(id)?.ReadState(payload.Span);
    }
}
