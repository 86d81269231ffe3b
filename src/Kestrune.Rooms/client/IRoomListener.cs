namespace Kestrune.Rooms;

/// <summary>What a <see cref="RoomClient"/> reports. Its picture of the room is already up to date when it does.</summary>
/// <remarks>A payload is good only until the method returns.</remarks>
public interface IRoomListener
{
    void OnConnected() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoined() { }

    void OnRefused(Refusal refusal) { }

    void OnPlayerEntered(Player player) { }

    /// <summary>When the leaver was master, <see cref="OnMasterChanged"/> has come just before.</summary>
    void OnPlayerLeft(Player player) { }

    void OnMasterChanged(Player master) { }

    /// <summary>Another player spawned an object, with <paramref name="count"/> - 1 more nested in it under the following ids.</summary>
    void OnSpawn(int firstId, int count, ReadOnlyMemory<byte> payload, Envelope envelope) { }

    void OnDestroy(int id) { }

    void OnCall(int id, ReadOnlyMemory<byte> payload, Envelope envelope) { }

    void OnState(int id, ReadOnlyMemory<byte> payload, Envelope envelope) { }

    /// <summary>One message from the hub is done with, and the next has not been looked at.</summary>
    void AfterMessage() { }
}

/// <summary>Who sent a message, as the hub vouches, and when, in seconds of server time.</summary>
public readonly record struct Envelope(Player Sender, double SentAt, From Roles = From.Anyone);
