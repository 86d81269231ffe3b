namespace Kestrune.Rooms;

/// <summary>The first value of every message; the comments give the values that follow it.</summary>
/// <remarks>
/// A packet is a run of messages, and all packets travel on one reliable, ordered channel: that alone is why nothing a player
/// sends can overtake anything else that the same player sent.
/// </remarks>
internal enum Op
{
    // Client to hub.
    Hello,          // protocol version, application version, region, redirected
    Bye,
    Ping,           // the client's milliseconds
    Create,         // name, size, visible, properties
    Join,           // name
    JoinRandom,
    Close,
    Release,        // object: "I know now that it was taken from me"

    // Hub to client.
    Welcome,        // region, server milliseconds
    Redirect,       // address, region
    Pong,           // the client's milliseconds, server milliseconds
    Refused,        // refusal
    Joined,         // name, size, properties, own actor, master, count, then actor and properties of each player
    Entered,        // actor, properties
    Left,           // actor

    // Both ways; the bracketed values only from the hub.
    Stamp,          // [sender], server milliseconds: holds for the messages that follow
    Master,         // actor
    PlayerProperty, // [actor], key, value
    RoomProperty,   // key, value
    Spawn,          // first object, count, owner, payload
    Destroy,        // object
    Owner,          // object, actor
    Call,           // object, recipient or [the sender's roles], payload
    State,          // object, payload
}
