namespace Kestrune.Rooms;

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
