namespace Kestrune.Rooms;

/// <summary>Why a connection ended.</summary>
public enum DisconnectCause
{
    Voluntary,
    Unreachable,
    Timeout,
    ClosedByServer,
}
