/*
 * Plays the friend room end to end, with simulated players in one Party who meet under one fixed
 * code. Player launches an established account, and Host and Guest take it into the room by
 * creating or joining it; the tests then press buttons or send network calls directly. AssertRoom
 * and AssertBattle reduce what each player sees to one line of text, so a single expected string
 * also checks that the players agree. xUnit builds the class anew for each test, so no Party is
 * shared between them.
 */
using Kestrune.Content;

namespace Kestrune.Game.Tests;

public sealed class FriendRoomTests : IDisposable
{
    private const string Code = "TEA-4";

    private readonly Party party = new();

    /// <summary>
    /// Late and lost messages are part of these tests, so the players have to agree in spite of
    /// them. A test that depends on exact steps sets Loss back to 0.
    /// </summary>
    public FriendRoomTests() => (party.Rooms.Delay, party.Rooms.Loss) = (0.075, 0.02);

    /// <summary>
    /// Each simulated player has its own value of this static, so read it inside that player's Ask
    /// or Do. The same goes for Launcher.
    /// </summary>
    private static LoadingFriend Lobby => LoadingFriend.Instance!;

    private static LauncherBoxing Launcher => LauncherBoxing.Instance!;

    public void Dispose() => party.Dispose();

    [Fact]
    public void ThreeFriendsArrangeARoomLoseTheirHostAndPlayTwice()
    {
        var ada = Host("ada");
        ada.Press("card 1");
        ada.Press("card 4");
        ada.Press("card 4/computer/Previous");
        ada.Press("Map");
        AssertRoom("ada any - - Cricket - | 3 VS 3 | Gull Harbour", ada);

        // A newcomer displaces the computer on the lowest card, and sees the map that was chosen before.
        var (bo, cy) = (Guest("bo"), Guest("cy"));
        bo.Press("card 1/own tank/Next");
        // Moves cy from the first side, seats 0 to 2, to the second, seats 3 to 5, which the band
        // colours below depend on.
        ada.DragCard(2, toCard: 3);
        AssertRoom("ada bo - cy Cricket - | 3 VS 3 | Gull Harbour", ada, bo, cy);
        Assert.True(cy.Ask(() => Lobby.m_slot[1].m_imgTank.Sprite == TankTexts.Portrait(3)));

        // Each sees their own side in blue, as the battle shows team mates.
        Assert.Equal([true, false], ada.Ask(BlueBands));
        Assert.Equal([false, true], cy.Ask(BlueBands));

        // A card keeps its number when it is dragged, so cy, now in seat 3, is still on card 2.
        ada.Press("card 2/Kick");
        cy.ReachHub();
        Assert.True(cy.Ask(() => Interface.Shows("removed you")));
        ada.Press("Mode");
        AssertRoom("ada bo - - Cricket - | 1 VS ALL | Random arena", ada, bo);
        cy.Press("Join");
        cy.TakeSeat();
        // Card 2 stayed in seat 3 after the kick, so cy comes back there although seat 2 is free
        // too.
        AssertRoom("ada bo - cy Cricket - | 1 VS ALL | Random arena", ada, bo, cy);

        ada.Tap(Key.Escape);
        bo.Until(() => Network.IsMaster);
        bo.Press("card 0");
        // There are five modes in the cycle, so four clicks from 1 VS ALL, the second, wrap round
        // to 3 VS 3, the first.
        for (var click = 0; click < 4; click++)
            bo.Press("Mode");
        for (var click = 0; click < 3; click++)
            bo.Press("Map");
        AssertRoom("any bo - cy Cricket - | 3 VS 3 | Mossy Ruins", bo, cy);
        Assert.EndsWith("[ada] left the room.</color>\n<color=orange>#[bo] is now the host.</color>\n", Chat(cy));

        bo.Press("Play");
        // The string holds the arena number and then the name in each seat. A computer is named
        // after its seat counted from one, so seat 4 holds AI_5.
        AssertBattle("303: AI_1 bo - cy AI_5 -", bo, cy);
        Assert.Equal((3, 14), cy.Ask(() => ((int)GameMgr.tank[1]!.m_iTankType, (int)GameMgr.tank[4]!.m_iTankType)));

        // Destroys the whole second side, cy and the computer, so that the battle ends and offers
        // another round.
        bo.Do(() => Array.ForEach([3, 4], seat => GameMgr.tank[seat]!.Damage(-100_000f, 1, false, HitOption.Direct)));
        party.Seconds(5);
        cy.Press("Play again");
        bo.Press("Play again");
        cy.TakeSeat();
        // cy now holds seat 0, where a computer was, and seat 3 is empty. bo sits in seat 1 yet is
        // still the one who can press Play.
        AssertRoom("cy bo - - Cricket - | 3 VS 3 | Mossy Ruins", bo, cy);
        bo.Press("Play");
        AssertBattle("303: cy bo - - AI_5 -", bo, cy);
    }

    /// <summary>
    /// The clicks step through all five modes. Two presses of Map leave the random arena for the
    /// second one of the mode, and the lone host's opponent fills the last seat.
    /// </summary>
    [Theory]
    [InlineData(0, 302)]
    [InlineData(1, 302)]
    [InlineData(2, 602)]
    [InlineData(3, 702)]
    [InlineData(4, 802)]
    public void ALoneHostGetsAnOpponentInEveryMode(int clicks, int arena)
    {
        var ada = Host("ada");
        for (var click = 0; click < clicks; click++)
            ada.Press("Mode");
        ada.Press("Map");
        ada.Press("Map");
        ada.Press("Play");
        AssertBattle($"{arena}: ada - - - - AI_6", ada);
    }

    [Fact]
    public void AFriendWhoJoinsAsTheHostPressesPlayGetsASeatOfTheirOwn()
    {
        party.Rooms.Loss = 0;
        var ada = Host("ada");
        ada.Press("Map");
        var bo = Player("bo").AskForRoom(Code, creates: false);
        bo.Until(() => Network.Region is not null);
        // Stops while bo's arrival is still on its way to ada, who counts one player on the next
        // line. More steps, or a TakeSeat above, would let bo arrive first and leave nothing to
        // test.
        party.Step(2);
        Assert.Equal(1, ada.Ask(() => Network.Players.Count));
        ada.Do(() => Lobby.ClickStart());
        AssertBattle("301: ada bo - - - AI_6", ada, bo);

        // Both came from a menu that was set to the duel, whose clock is longer.
        Assert.InRange(bo.Ask(() => TimeCount.Instance!.m_iTimeCount), 25, 30);
    }

    /// <summary>A new player who asks for a room plays the tutorial first, is paid for it as for a duel, and then finds the room.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewcomerIsTaughtAndPaidBeforeTheRoom(bool creates)
    {
        if (!creates)
            Host("ada");
        // Launched without the Establish call that Player makes, so this account still has the
        // tutorial ahead of it.
        var cy = party.Launch("cy").ReachHub();
        cy.Press("FriendRoom");
        cy.Press("Code");
        cy.Type(Code);
        cy.Press(creates ? "Create" : "Join");
        cy.Press(() => Interface.Named("text field").FirstOrDefault(field => field.Path.Contains("NamePanel")));
        cy.Type("cy");
        cy.Press("OK");
        cy.Until(() => Tutorial.Instance is { m_btnExit.IsActive: true }, seconds: 40f);
        cy.Press("Skip");
        cy.Until(() => Scenes.Current == SceneIndex.Results);
        party.Seconds(8);
        cy.Press("Home");
        cy.ReachHub();
        Assert.Equal(3, party.Server.ReadAccount(cy.AccountId)!.Medals);

        cy.AskForRoom(Code, creates).TakeSeat();
        AssertRoom(creates ? "cy - - - - - | 3 VS 3 | Random arena" : "ada cy - - - - | 3 VS 3 | Random arena", cy);
    }

    [Fact]
    public void OnlyTheHostChangesTheRoomAndOnlyWithSense()
    {
        var (ada, bo, cy) = (Host("ada"), Guest("bo"), Guest("cy"));
        var chat = Chat(cy);
        Assert.False(bo.Ask(() => Interface.Named("Kick").Concat(Interface.Named("Play")).Concat(Interface.Named("add computer")).Any()));
        bo.Press("card 4");
        bo.Press("Mode");
        bo.Press("Map");
        bo.DragCard(1, toCard: 5);
        // bo has no buttons for these changes, so the calls go straight to the others, who must
        // ignore them because bo is not the host. Seat 6 is one past the last, and the chat line
        // of 500 letters must not show up either.
        bo.Do(() =>
        {
            int[] reversed = [5, 4, 3, 2, 1, 0];
            Network.Call(To.Others, Launcher.Kick);
            Network.Call(To.Others, Launcher.SortingSlot, reversed);
            Network.Call(To.Others, Launcher.ReSetSlot, reversed, reversed, new bool[6], new int[6]);
            Network.Call(To.Others, Launcher.SendAISelect, 4, true, 1);
            Network.Call(To.Others, Launcher.RefreshMap, 2);
            Network.Call(To.Others, Launcher.SendNotice, RoomNotice.NewMaster, Network.LocalPlayer.Actor);
            Network.Call(To.Others, Launcher.SendTankSelect, 0, 9, 30, true, 1);
            Network.Call(To.Others, Launcher.SendTankSelect, 6, 9, 30, true, 1);
            Network.Call(To.Others, Launcher.SendChatMsg, new string('a', 500));
        });
        // Here the sender is the host, but the values make no sense: a seat order that repeats 0,
        // an array of the wrong length, seat -1, computer 16 and map -3.
        ada.Do(() =>
        {
            Network.Call(To.Others, Launcher.SortingSlot, new int[6]);
            Network.Call(To.Others, Launcher.ReSetSlot, Lobby.m_iSeat, new int[6], new bool[2], new int[6]);
            Network.Call(To.Others, Launcher.SendAISelect, -1, true, 1);
            Network.Call(To.Others, Launcher.SendAISelect, 4, true, 16);
            Network.Call(To.Others, Launcher.RefreshMap, -3);
        });

        AssertRoom("ada bo cy - - - | 3 VS 3 | Random arena", ada, bo, cy);
        Assert.Equal(chat, Chat(cy));
        Assert.True(cy.Ask(() => Lobby.m_slot[0].m_imgTank.Sprite == TankTexts.Portrait(0) && !Lobby.m_slot[0].m_imgRanker.IsOn));
    }

    [Fact]
    public void ChatAndNamesReachOthersWithoutWhatNobodyTypes()
    {
        var ada = Host("ada");
        var bo = party.Launch("bo").Establish(account => account.Rename("b\u202Eo\u200B")).AskForRoom(Code, creates: false).TakeSeat();
        var cy = Guest("cy");
        // The line break, the direction mark and the bell are dropped, which keeps the text on one
        // line under bo's name, while the joiners that hold the emoji together stay.
        bo.Do(() => Network.Call(To.Others, Launcher.SendChatMsg, "hm\n[ada] 안녕\u202E 👩‍👩‍👧\u0007"));
        AssertRoom("ada bo cy - - - | 3 VS 3 | Random arena", ada, cy);
        Assert.EndsWith("[bo] hm[ada] 안녕 👩‍👩‍👧\n", Chat(cy));
    }

    [Fact]
    public void ChatIsLiteralPacedAndShort()
    {
        var (ada, bo) = (Host("ada"), Guest("<b>bo"));
        bo.Say("<size=99>hi");
        // Follows too soon after the first line, so it is not sent: the text stays in bo's field
        // and only bo gets the yellow notice.
        bo.Say("again");
        party.Seconds(1);
        Assert.EndsWith("[<b>bo] <size=99>hi\n", ada.Ask(() => Shown(Lobby.m_chat.m_txt!)));
        Assert.Contains("<color=yellow>[", Chat(bo));
        Assert.DoesNotContain("yellow", Chat(ada));
        Assert.Equal(("again", "<b>bo"), bo.Ask(() => (Lobby.m_chat.m_input.Text, Shown(Lobby.m_slot[1].m_txtName))));

        ada.Press("Line");
        for (var line = 1; line <= 12; line++)
        {
            ada.Type($"{line}");
            ada.Tap(Key.Enter);
            party.Seconds(1.1f);
        }

        // Range(2, 11) gives 2 to 12, so the chat keeps eleven lines and the first of the twelve
        // has scrolled out.
        Assert.Equal(string.Concat(Enumerable.Range(2, 11).Select(line => $"[ada] {line}\n")), Chat(bo));

        // The first Escape only leaves the field.
        ada.Tap(Key.Escape);
        Assert.Equal(SceneIndex.Battle, ada.Ask(() => Scenes.Current));
        ada.Tap(Key.Escape);
        Assert.Equal(SceneIndex.Menus, ada.Ask(() => Scenes.Current));
    }

    [Fact]
    public void TheWaitCommandIsAnOrdinaryLineInAFriendRoom()
    {
        var (ada, bo) = (Host("ada"), Guest("bo"));
        ada.Say("/w");
        party.Seconds(1);
        Assert.EndsWith("[ada] /w\n", Chat(bo));
    }

    [Fact]
    public void CodesAreCleanedRememberedAndAnsweredWhenWrong()
    {
        var bo = Player("bo");
        bo.Press("FriendRoom");
        bo.Press("Create");
        Assert.False(bo.Ask(() => Global.IsFriendRoom));
        // Cleaning drops the space, the é and the underscore and raises the case, which leaves
        // TEA-4. That is the code under which ada opens a room below, so bo's later attempt to
        // create it is refused.
        bo.Type("te é_a-4");
        bo.Press("Join");
        bo.Until(() => Interface.Shows("No open room has that code."), seconds: 15);

        Host("ada");
        bo = bo.Restart().ReachHub();
        bo.Press("FriendRoom");
        Assert.True(bo.Ask(() => Interface.Shows(Code)));
        bo.Press("Create");
        party.Seconds(15);
        Assert.True(bo.Ask(() => Interface.Shows("That room code is already in use.")));
        bo.Press("Cancel");
        bo.ReachHub().Tap(Key.Escape);
        Assert.True(bo.Ask(() => Interface.Reachable("Play") is not null));
    }

    [Theory]
    [InlineData(false, "Could not connect.")]
    [InlineData(true, "Connection lost.")]
    public void ALostLineIsExplainedInTheMenus(bool wasInRoom, string message)
    {
        // In the first case the line is cut while ada is still connecting, in the second once she
        // sits in a room; each has its own message.
        var ada = wasInRoom ? Host("ada") : Player("ada").Play();
        ada.Wire.Unplugged = true;
        ada.ReachHub().Party.Seconds(2);
        Assert.Equal((message, true), ada.Ask(() => (GlobalNotice.Instance!.m_txt.Text, GlobalNotice.Instance.m_txt.Alpha > 0.9f)));
    }

    private static bool[] BlueBands() => [.. Stage.Find<LobbyLook>()!.Sides.Select(band => band.Color.B > band.Color.R)];

    private static string Chat(SimulatedPlayer player) => player.Ask(() => Lobby.m_chat.m_txt!.Text);

    /// <summary>
    /// Reads the glyphs laid out on the screen, whereas Chat returns the raw text. Markup that took
    /// effect would be missing here, so this shows whether tags are displayed literally.
    /// </summary>
    private static string Shown(Label label) => string.Concat(label.Layout.Glyphs.ToArray().Select(glyph => (char)glyph.CodePoint));

    private static string Holder(SlotItem card)
    {
        // Makes each room check also prove that the card stands at the place of its seat, for
        // instance after a drag.
        Assert.Equal(LoadingFriend.m_rect[card.m_iSeatIndex].Min, card.Node.Rect!.AnchoredPosition);
        return !card.IsEmpty() ? card.m_txtName.Text
            : !card.m_AISelct.Node.IsOn ? "-"
            : card.m_AISelct.Kind is { } kind ? TankTexts.Name(kind) : "any";
    }

    /// <summary>
    /// Waits a second for messages to arrive, then lists the holders by seat, as m_iSeat gives the
    /// card in each seat. With cards 2 and 3 exchanged it reads 0, 1, 3, 2, 4, 5, so cy on card 2
    /// is named fourth.
    /// </summary>
    private void AssertRoom(string expected, params SimulatedPlayer[] players)
    {
        party.Seconds(1);
        Assert.All(players, player => Assert.Equal(expected, player.Ask(() =>
            $"{string.Join(' ', Lobby.m_iSeat.Select(card => Holder(Lobby.m_slot[card])))} | {Lobby.m_txtMode.Text.Trim()} | " +
            Lobby.m_SelectMap.m_txtMap.Text)));
    }

    /// <summary>
    /// Waits until the battle has started for each player before it compares, since they do not get
    /// there in the same frame; a seat without a tank reads as a dash.
    /// </summary>
    private void AssertBattle(string expected, params SimulatedPlayer[] players)
    {
        foreach (var player in players)
            player.Until(() => GameMgr.Instance.m_bStartGame);
        party.Seconds(1);
        Assert.All(players, player => Assert.Equal(expected, player.Ask(() =>
            $"{GameMgr.Instance.m_iBackground}: {string.Join(' ', GameMgr.tank.Select(tank => tank?.m_strName ?? "-"))}")));
    }

    private SimulatedPlayer Player(string name) => party.Launch(name).Establish(account => account.Unlock(3));

    private SimulatedPlayer Host(string name) => Player(name).AskForRoom(Code, creates: true).TakeSeat();

    private SimulatedPlayer Guest(string name) => Player(name).AskForRoom(Code, creates: false).TakeSeat();
}
