namespace Kestrune.Game;

// The pass without which the room service refuses a connection.
public sealed partial class DataClient
{
    /// <summary>Fetches a pass to the rooms with the account's key, and hands it over; a failure hands over null.</summary>
    public static Steps GetRoomPass(Action<string?> received)
    {
        string? pass = null;
        return Send(() => Post("/room_pass", OwnId), reply => received(reply.Take(row => pass = row.Text("pass")) ? pass : null));
    }
}
