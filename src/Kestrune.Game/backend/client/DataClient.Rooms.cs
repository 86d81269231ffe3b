namespace Kestrune.Game;

// The pass without which the room service lets a connection go.
public sealed partial class DataClient
{
    /// <summary>Fetches a pass to the rooms with the account's key, and hands it over; a failure hands over nothing.</summary>
    public static Steps GetRoomPass(Action<string> received) =>
        Send(() => Post("/room_pass", OwnId), reply => reply.Take(row => received(row.Text("pass"))));
}
