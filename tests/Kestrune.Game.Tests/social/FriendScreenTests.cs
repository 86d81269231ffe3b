/*
 * Plays the friends screen with simulated clients against the party's server: search, requests,
 * presence, chat, the recent players and the balloon of a row. Actions go in by Press, Enter, Tap
 * and Drag; results are read from labels inside the client and, where it matters, from the
 * server's database. Until waits for something the client itself brings about, while UntilHeard
 * waits for news that arrives over the channel in real time. The static helpers look at the stage
 * of the client they run in, so they belong inside Ask, Do or a waiting condition.
 */
using System.Diagnostics;

namespace Kestrune.Game.Tests;

public sealed class FriendScreenTests : IDisposable
{
    private readonly Party party = new();

    private static DataClient Client => DataClient.Instance!;

    private static Friend_Message Chat => FriendListMgr.Instance!.m_FriendMessage;

    public void Dispose() => party.Dispose();

    [Fact]
    public void TwoPlayersFindEachOtherBecomeFriendsSeePresenceAndChat()
    {
        // The name looks like a rich text tag. It must be found, matched and drawn as plain
        // characters wherever it appears.
        const string tagged = "<size=99>Bo";
        var ada = party.Launch("Ada").Establish();
        var bo = party.Launch("Bo").Establish(account => account.Rename(tagged));
        party.UntilHeard(() => party.Server.PlayersOnline == 2);

        ada.Press("Friends");
        // Only the beginning of the name, and in capitals: the search has to find Bo all the same.
        ada.Enter("search/Name", "<SIZE");
        ada.Press("0/Ask");
        bo.Press("Friends");
        bo.Until(() => Stage.Find<FriendTab>() is { m_circle.IsOn: true, m_txtInviteCount.Text: "1" });
        bo.Press("tab 2");
        bo.Press("FRIEND_ACCEPT");
        Assert.True(bo.Ask(() => !Stage.Find<FriendTab>()!.m_circle.IsOn && Interface.Shows("No requests")));
        bo.Press("tab 0");
        bo.Until(() => Interface.Shows("Friends (1)"));

        ada.Press("tab 0");
        ada.AskOfFriend(tagged, "FRIEND_CHAT");
        ada.Enter("Line", " <color=red>hi 🙂 ");
        bo.UntilHeard(() => RowOf("Ada").m_notiNewMsg.IsOn);
        bo.AskOfFriend("Ada", "FRIEND_CHAT");
        // Drawn drops white space, so the line sent as \" <color=red>hi 🙂 \" is compared without
        // its blanks. The mark for a new message goes out because the chat is open.
        bo.Until(() => Drawn(Chat.m_txtChat) == "Ada:<color=red>hi🙂" && !RowOf("Ada").m_notiNewMsg.IsOn);

        for (var line = 1; line <= 10; line++)
            bo.Enter("Line", $"{line}");
        // With Ada's first line eleven have been sent, and the chat shows the last ten, so hers
        // must be gone.
        var lastTen = string.Concat(Enumerable.Range(1, 10).Select(line => $"{tagged}:{line}"));
        ada.UntilHeard(() => Drawn(Chat.m_txtChat) == lastTen);
        Assert.Equal(tagged, ada.Ask(() => Drawn(RowOf(tagged).m_txtName)));

        // Escape closes the chat, whose lines have been read, and only then the screen.
        ada.Tap(Key.Escape);
        Assert.True(ada.Ask(() => !Chat.IsOpen && !RowOf(tagged).m_notiNewMsg.IsOn));
        ada.Tap(Key.Escape);
        Assert.Equal("1", ada.Ask(() => Stage.Find<LoginUserCount>()!.m_txtCount.Text));

        ada.Play();
        // Either text will do, because the search may already have turned into a battle when the
        // news arrives.
        bo.UntilHeard(() => RowOf("Ada").m_txtLoginStatus.Text is "Finding a match" or "In battle");
        ada.Dispose();
        bo.UntilHeard(() => RowOf("Ada").m_txtLoginStatus.Text == "Offline just now");
        bo.PickFriend("Ada");
        // The balloon is open on Ada's row, but a friend who is offline cannot be sent a chat.
        Assert.Null(bo.Ask(() => Interface.Reachable("FRIEND_CHAT")?.Name));
        bo.Press("FRIEND_REMOVE");
        Assert.True(bo.Ask(() => Interface.Shows("Friends (0)") && Interface.Shows("No friends yet")));
        // Removing a friend deletes the link on the server, not just the row on Bo's screen.
        Assert.Empty(party.Server.Database.Read(db => db.Friendships.ToList()));
    }

    [Fact]
    public void WaitingForTheChannelLetsNoMoreGameTimePassThanRealTime()
    {
        // An absence reads "just now" for a minute of game time, which a slow channel must not use up while it is awaited.
        var waited = Stopwatch.StartNew();
        party.UntilHeard(() => waited.Elapsed >= TimeSpan.FromSeconds(0.5));
        // One frame is allowed on top of the real time, since game time moves in whole frames.
        Assert.InRange(party.ElapsedSeconds, 0, waited.Elapsed.TotalSeconds + 1.0 / Clock.FramesPerSecond);
    }

    [Fact]
    public void AllRecentPlayersCanBeReachedAndEachRequestGoesToThePlayerOfItsRow()
    {
        var ada = party.Launch("Ada").Establish();
        var met = ada.Meet([.. Enumerable.Range(0, 100).Select(number => $"Rival {number}")]);
        ada.Press("Friends");
        ada.Press("tab 1");
        ada.Press("0/FRIEND_ADD");
        // The rows keep their numbers after a request: row 2 is still met[2], and row 99 still
        // met[99], although the players asked have left the saved list.
        ada.Press("2/FRIEND_ADD");

        ScrollToEnd(ada);
        ada.Press("99/FRIEND_ADD");
        // Rows exist only for the part of the list in view, so five of them serve a hundred
        // players by being filled anew while it scrolls.
        Assert.Equal(5, ada.Ask(() => Stage.FindAll<Recommend_Item>().Count()));

        // Compared with the sorted ids from the database, which works because Meet hands out
        // ascending ids.
        int[] asked = [met[0], met[2], met[99]];
        Assert.Equal(asked, party.Server.Database.Read(db => db.Friendships.Select(link => link.ToId).ToList()).Order());
        Assert.Equal(met.Except(asked), ada.Ask(() => GameData.savedRecentPlayer.m_list.Select(player => player.idx).ToArray()));
    }

    [Fact]
    public void TheBalloonOpensForATapOnAnotherPlayerAndClosesWhenTheListMoves()
    {
        var ada = party.Launch("Ada").Establish(account => account.TopMedal = 5000);
        var friends = ada.GainFriends([.. Enumerable.Range(1, 49).Select(number => $"Pal {number}")]);
        ada.Press("Friends");
        ada.PickFriend("Ada");
        Assert.Equal((false, true), ada.Ask(() => (BallonFriend.Instance!.m_bShow, Interface.Shows("That's you"))));
        // Ada and 49 friends make 50 rows of 45, which is 2250 in height, while only ten row
        // objects exist.
        Assert.Equal((10, 2250f), ada.Ask(() => (Stage.FindAll<FriendItem>().Count(), FriendScroll.Instance!.Rect.Height)));

        var row = ada.Ask(() => RowOf("Pal 2").Node.Rect!.ScreenArea.Center);
        // A press that moves by as little as 4 is a drag and must not open the balloon.
        ada.Drag(row, row + new Vector2(4f, 0f));
        Assert.False(ada.Ask(() => BallonFriend.Instance!.m_bShow));
        ada.PickFriend("Pal 2");
        Assert.True(ada.Ask(() => BallonFriend.Instance!.m_bShow));
        ScrollToEnd(ada);
        Assert.False(ada.Ask(() => BallonFriend.Instance!.m_bShow));

        ada.AskOfFriend("Pal 48", "FRIEND_PROFILE");
        Assert.Equal(MenuIndex.Profile, ada.Ask(() => MenuMgr.Instance!.m_iCurMenuIndex));
        ada.Tap(Key.Escape);

        // Under the last row there is no room for the balloon, and its buttons must still be on the screen.
        ada.AskOfFriend("Pal 49", "FRIEND_REMOVE");
        var own = ada.AccountId;
        // The friend removed is the last one, so the others must still be linked, in the order of
        // their ids.
        Assert.Equal(friends[..^1], party.Server.Database.Read(db => db.FriendIdsOf(own).ToList()).Order());

        ada.Press("MENU_RANKING");
        // Going to another menu also has to stop the friend list, or it would keep running behind
        // the ranking.
        Assert.Equal((MenuIndex.Ranking, false), ada.Ask(() => (MenuMgr.Instance!.m_iCurMenuIndex, FriendListMgr.Instance!.IsRunning)));
    }

    [Fact]
    public void ARequestThatWasSettledByAskingBackStopsWaiting()
    {
        var ada = party.Launch("Ada").Establish();
        ada.GainRequests("Bo");
        ada.Press("Friends");
        ada.Until(() => Client.m_jsonFriendPendingList.Count == 1);
        // Bo has already asked Ada, so her own request makes them friends at once, and his must
        // leave the pending list without an answer on tab 2.
        ada.Enter("search/Name", "Bo");
        ada.Press("0/Ask");
        ada.Press("tab 2");
        ada.Until(() => !Stage.Find<FriendTab>()!.m_circle.IsOn && Interface.Shows("No requests"), seconds: 1f);

        ada.Press("tab 0");
        ada.Until(() => Interface.Shows("Friends (1)"));
        // The leading blank makes the last name invalid as typed; it is not trimmed into a search
        // for Bo. Each answer must also clear the rows of earlier results.
        foreach (var (name, answer) in new[] { ("Bo", "already friends"), ("Cy", "No player has"), (" Bo", "Enter a name") })
        {
            ada.Enter("search/Name", name);
            ada.Until(() => Interface.Shows(answer) && Stage.Find<Find_Item>() is null, seconds: 1f);
        }
    }

    [Fact]
    public void AnAbsenceIsToldInItsLargestUnit() => Sandbox.Run(() =>
    {
        // The ages are worded through the localization, which must be on the stage with the data
        // loaded before Age is called.
        Stage.Add(new Node("texts").Add(new LocalizationManager()).Node);
        GameData.LoadAll();
        // Units are rounded down: 61 seconds give 1 min, 25 hours give 1 d and 366 days 1 y. A
        // negative age, from a time in the future, counts as just now.
        long[] seconds = [-5, 59, 61, 3600, 25 * 3600, 366 * 86_400];
        Assert.Equal(["just now", "just now", "1 min ago", "1 h ago", "1 d ago", "1 y ago"], seconds.Select(FriendItem.Age));
    });

    /// <summary>
    /// Compares the stored text, tags included, and takes the last match. It throws when no row has
    /// the name, so the row must be there before it is called.
    /// </summary>
    private static FriendItem RowOf(string name) => Stage.FindAll<FriendItem>().Last(row => row.m_txtName.Text == name);

    /// <summary>The characters that a label puts on the screen, without white space.</summary>
    private static string Drawn(Label label) =>
        string.Concat(label.Layout.Glyphs.ToArray().Select(glyph => char.ConvertFromUtf32(glyph.CodePoint).Trim()));

    /// <summary>
    /// The wheel acts on what lies under the pointer, so the pointer goes over the list first. The
    /// turn is far longer than the list needs, and the second of frames lets it arrive and refill
    /// its rows.
    /// </summary>
    private static void ScrollToEnd(SimulatedPlayer player)
    {
        player.Do(() =>
        {
            InputFeed.MovePointer(new Vector2(600f, 150f));
            InputFeed.TurnWheel(-200f);
        });
        player.Party.Seconds(1f);
    }
}
