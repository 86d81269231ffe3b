namespace Kestrune.Rooms;

/// <summary>A client's end of one reliable, ordered connection, which keeps itself alive even while nobody polls it.</summary>
/// <remarks>Disposing closes it, after what was sent has had its chance to arrive.</remarks>
public interface IRoomLink : IDisposable
{
    /// <summary>Why the link is down; set only after the last packet has been taken.</summary>
    DisconnectCause? Ended { get; }

    void Send(ReadOnlySpan<byte> packet);

    /// <summary>Takes the next packet, whose bytes are good until the next call.</summary>
    bool TryReceive(out ReadOnlyMemory<byte> packet);
}
