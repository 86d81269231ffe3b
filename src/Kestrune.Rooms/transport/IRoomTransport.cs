namespace Kestrune.Rooms;

/// <summary>A client's way to reach hubs.</summary>
public interface IRoomTransport
{
    /// <summary>Seconds on a steady clock.</summary>
    double Now { get; }

    /// <summary>Begins a connection to the hub of the server at this address; packets may be sent at once.</summary>
    IRoomLink Open(Uri server);
}
