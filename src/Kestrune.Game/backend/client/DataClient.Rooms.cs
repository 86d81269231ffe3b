namespace Kestrune.Game;

// The pass without which the room service refuses a connection.
public sealed partial class DataClient
{
    /// <summary>
    /// Fetches a pass to the rooms with the account's key, and hands it over with where to show it; a failure hands over null. While the server has no
    /// place for the account and asks for a pause, this tells <paramref name="waiting"/> and asks again after the pause and a
    /// moment more at random, for as long as its caller runs it.
    /// </summary>
    public static Steps GetRoomPass(Action<RoomPass?> received, Action waiting)
    {
        while (true)
        {
            var reply = Post("/room_pass", OwnId);
            yield return Wait.Until(() => reply.IsDone || reply.IsHeldBack);
            if (reply.IsHeldBack)
                waiting();
            yield return reply.Finished;
            if (reply.HeldBackFor is not { } pause)
            {
                RoomPass? pass = null;
                received(reply.Take(row => pass = RoomPass.From(row, Device.Server)) ? pass : null);
                yield break;
            }

            yield return Wait.Seconds((float)Http.PauseAfter(pause).TotalSeconds);
        }
    }
}
