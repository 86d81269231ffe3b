namespace Kestrune.Net;

/// <summary>A component that hears, while it runs, what happens to the connection and the room.</summary>
/// <remarks>The player list and the master are up to date by the time of each callback.</remarks>
public abstract class RoomWatcher : Component
{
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

    internal static void Tell(Action<RoomWatcher> news)
    {
        foreach (var watcher in Stage.FindAll<RoomWatcher>())
        {
            if (watcher.IsRunning)
                FrameLoop.Guard(() => news(watcher));
        }
    }
}
