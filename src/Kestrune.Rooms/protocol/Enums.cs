namespace Kestrune.Rooms;

/// <summary>Who runs a remote call.</summary>
public enum To
{
    /// <summary>The sender at once, the others when it reaches them.</summary>
    All,
    Others,

    /// <summary>At once when the sender is the master.</summary>
    Master,

    /// <summary>Everybody, the sender too, in the one order in which the hub relays.</summary>
    AllInOrder,
}

/// <summary>What a call's sender was, at the time of sending, to the room and to the object called.</summary>
[Flags]
public enum From
{
    Anyone = 0,
    Master = 1,
    Owner = 2,

    /// <summary>The player who spawned the object as their own, even while it is lent to another.</summary>
    Creator = 4,
}

/// <summary>Why a connection ended.</summary>
public enum DisconnectCause
{
    Voluntary,
    Unreachable,
    Timeout,
    ClosedByServer,
}

/// <summary>Why a room could not be created or joined.</summary>
public enum Refusal
{
    NameTaken,
    NoSuchRoom,
    RoomFull,
    RoomClosed,
    NoOpenRoom,
}
