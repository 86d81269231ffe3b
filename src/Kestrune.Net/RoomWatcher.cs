namespace Kestrune.Net;

/// <summary>A component that hears, while it runs, what happens to the connection and the room.</summary>
/// <remarks>The player list and the master are up to date by the time of each callback.</remarks>
public abstract class RoomWatcher : Component
{
    private static readonly List<RoomWatcher> running = [];

    protected sealed override void OnEnable() => running.Add(this);

    protected sealed override void OnDisable() => running.Remove(this);

    protected internal virtual void OnConnected()
    {
    }

    /// <summary>Also follows a connection that failed, and <see cref="Network.Disconnect"/>, in the next frame.</summary>
    protected internal virtual void OnDisconnected(DisconnectCause cause)
    {
    }

    /// <summary>This client is in a room, whether it created or joined it.</summary>
    protected internal virtual void OnJoinedRoom()
    {
    }

    protected internal virtual void OnRoomRefused(Refusal refusal)
    {
    }

    protected internal virtual void OnPlayerEntered(Player player)
    {
    }

    /// <summary>When the leaver was master, <see cref="OnMasterChanged"/> has come just before.</summary>
    protected internal virtual void OnPlayerLeft(Player player)
    {
    }

    protected internal virtual void OnMasterChanged(Player master)
    {
    }

    /// <summary>Whether a tree that another player has spawned may come onto the stage.</summary>
    /// <param name="creator">Null for an object of the room, which only the master can spawn.</param>
    protected internal virtual bool AdmitsSpawn(Node tree, Player? creator) => true;

    /// <summary>Whether a tree that its owner has destroyed may go here too. One that stays has no owner from then on.</summary>
    protected internal virtual bool AdmitsRemoval(Node tree) => true;

    internal static bool AllAgree(Func<RoomWatcher, bool> question)
    {
        var agree = true;
        Tell(watcher => agree &= question(watcher));
        return agree;
    }

    internal static void Tell(Action<RoomWatcher> news)
    {
        foreach (var watcher in running.ToArray())
        {
            if (watcher.IsRunning)
                FrameLoop.Guard(() => news(watcher));
        }
    }
}
