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
