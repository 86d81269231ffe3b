namespace Kestrune.Rooms;

/// <summary>A client's way to reach hubs.</summary>
public interface IRoomTransport
{
    /// <summary>Seconds on a steady clock.</summary>
    double Now { get; }

    /// <summary>Begins a connection to the hub at this address's host and port; packets may be sent at once.</summary>
    /// <param name="pass">Goes with the request to connect, which the hub grants or refuses before it reads any packet.</param>
    IRoomLink Open(Uri server, string pass);
}
