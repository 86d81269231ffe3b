namespace Kestrune.Rooms;

/// <summary>Why a room could not be created or joined.</summary>
public enum Refusal
{
    NameTaken,
    NoSuchRoom,
    RoomFull,
    RoomClosed,
    NoOpenRoom,
}
