/*
 * Drives one player through battles by pressing controls by name, waiting for conditions inside
 * the game and reporting each sight through Look. The friend room is seen first as a guest of a
 * second player and then, by way of Host, as its owner. Fight is the common end of the mode and
 * room battles: it waits for the start, lets Pilot play, and follows the battle through the
 * results to the hub. Second players are launched in using blocks, so their games close before the
 * tour goes on.
 */
namespace Kestrune.Harness;

/// <summary>Takes a player from the hub through a battle of each mode and one in a friend room, and back to the hub.</summary>
public sealed class BattleTour(SimulatedPlayer player, Action<string> see) : Leg(player, see)
{
    private const string RoomCode = "TEA-TIME";
    /// <summary>
    /// Game time, not time on the wall. It replaces the 30 seconds that Until allows by default.
    /// </summary>
    private const float LongestBattleSeconds = 400f;

    /// <summary>For a player who has too few medals for the ball game.</summary>
    public void TryLockedMode()
    {
        Player.Press("Mode");
        Player.Press($"mode {GameMode.Ball}");
        Look("modes-locked");
        Player.Press("back");
    }

    /// <summary>Presses Play, and then Create in a friend room, while the account's other connections hold all its places in the rooms.</summary>
    public void WaitForPlace()
    {
        var passes = Party.Server.RoomPasses;
        var account = Player.AccountId;
        var held = new List<IDisposable>();
        void HoldAll()
        {
            // Admits every pass as soon as it is issued, until Issue gives null because the
            // account can have no more.
            while (passes.Issue(account) is { } pass)
                held.Add(passes.Admits(pass)!);
        }

        HoldAll();
        // Looked up inside the game, whose static fields are its own. The string can then travel
        // back in with the condition below.
        var waiting = Player.Ask(() => LocalizationManager.GetValue("ROOM_WAIT_PLACE"));
        foreach (bool friendRoom in new[] { false, true })
        {
            if (friendRoom)
                Player.AskForRoom(RoomCode, creates: true);
            else
                Player.Play();
            Player.Until(() => Interface.Shows(waiting));
            Look(friendRoom ? "room-wait-for-place" : "wait-for-place");
            // Frees a single place, which is what the waiting player needs to get into a room.
            held[^1].Dispose();
            Player.Until(() => Network.Room is not null);
            Player.Press("Cancel");
            Player.ReachHub();
            // Takes up again what the cancelled room gave back; otherwise the friend room's round
            // would find a free place and never show the wait.
            HoldAll();
        }

        // Out of the friend room the code's popup is open again.
        Player.Tap(Key.Escape);

        // Includes the places already disposed in the loop, so disposing one twice must do no
        // harm.
        held.ForEach(place => place.Dispose());
    }

    public void VisitModes()
    {
        foreach (var mode in GameMode.Offered)
        {
            Player.Press("Mode");
            if (mode == GameMode.Duel)
                Look("modes");
            Player.Press($"mode {mode}");
            Player.Press("Play");
            Player.Until(() => Network.Room is not null);
            if (mode == GameMode.ThreeVsThree)
                AskForTime();
            Look($"mode-{mode}-wait", 3f);
            Player.Until(() => Interface.Named("splash").Any());
            if (mode == GameMode.Duel)
                Look("splash", 0.1f);
            Fight($"mode-{mode}");
        }
    }

    public void VisitFriendRoom()
    {
        using (var host = Party.Launch("Hazel").Establish())
        {
            host.AskForRoom(RoomCode, creates: true).TakeSeat();
            Player.AskForRoom(RoomCode, creates: false).TakeSeat();
            Look("room-as-guest");
            // The player presses nothing here: being kicked alone has to bring the game back to
            // the hub.
            host.Press("card 1/Kick");
            Player.ReachHub();
            Look("room-kicked");
        }

        Party.Seconds(4f);
        Look("room-code");
        // The host's game closed with the block above, so joining by the same code is expected to
        // fail.
        Player.Press("Join");
        Player.Until(() => LoadingFriend.Instance is { HasFailed: true });
        Look("room-not-found");
        Player.Press("Cancel");
        Player.ReachHub().Press("Create");
        Player.TakeSeat();
        Host();
    }

    private void Host()
    {
        using (var guest = Party.Launch("Fennel").Establish())
        {
            guest.AskForRoom(RoomCode, creates: false).TakeSeat().Say("Hello! Which arena?");
            Player.Press("card 4");
            Player.Press("card 4/computer/Previous");
            Player.Press("Map");
            Player.Say("The harbour, of course.");
            Look("room-as-host");
            Player.Press("Mode");
            Look("room-free-for-all");
            guest.Press("Cancel");
            // The guest leaves before Play is pressed, so the battle starts without a second
            // person.
            guest.ReachHub();
        }

        Player.Press("Play");
        Fight("room");
        // Fight has already reached the hub, but after a room one more step back is needed, unlike
        // in VisitModes.
        Player.Press("back");
    }

    /// <summary>Types the wait command into the chat before the deadline comes.</summary>
    private void AskForTime()
    {
        Player.Press("Line");
        Player.Type("/w");
        Look("wait-chat", 0.3f);
        Player.Tap(Key.Enter);
    }

    /// <summary>
    /// The argument begins each sight's name: "room" gives room-battle, room-over and room-results.
    /// </summary>
    private void Fight(string battle)
    {
        Player.Until(() => GameMgr.Instance.m_bStartGame);
        Player.Do(() => Pilot.TakeOver());
        Look($"{battle}-battle", 12f);
        // Also true when there is no GameMgr any more, so the wait ends even if the battle's scene
        // has gone.
        Player.Until(() => GameMgr.Instance is not { m_bGameOver: false }, LongestBattleSeconds);
        Look($"{battle}-over", 2f);
        Player.Until(() => Scenes.Current == SceneIndex.Results);
        Look($"{battle}-results", 7f);
        Player.Press("Home");
        Player.ReachHub();
    }
}
