/*
 * Runs two sandboxed games against one server and checks what one player sees of the other.
 * Requests go over HTTP and are waited for with Settle or Succeed, while chat, presents and
 * presence come over a channel on real time and are waited for with Hear or HearFrom. Static
 * members such as Client belong to the sandbox that the code runs in, so the same line means
 * another player inside another Do. A game's frames advance just while something steps them, which
 * is why HearFrom steps both.
 */
using static Kestrune.Game.Tests.BareGame;

namespace Kestrune.Game.Tests;

/// <summary>Friends, the channel and account switches, with the real request layer against the real server.</summary>
public sealed class SocialRequestTests : IDisposable
{
    /// <summary>
    /// Ids follow the order of the launches, so each test has to launch Ada before Bo.
    /// </summary>
    private const int Ada = 101;
    private const int Bo = 102;
    private const string Address = "ada@example.org";

    private readonly Party party = new();

    public void Dispose() => party.Dispose();

    [Fact]
    public async Task Friends_see_each_other_chat_and_find_each_other_again_after_a_server_restart()
    {
        using var ada = Launch(party, "Ada");
        // Not a using declaration, because Bo's game is closed by hand below to let Ada see him go
        // offline.
        var bo = Launch(party, "Bo");
        // Gives Bo enough on the server to pay for the present of 50 coins.
        await party.Server.EditAccountAsync(Bo, account => account.Coins = 60);
        ada.Do(() =>
        {
            // The odd capitals check that the search ignores case.
            Settle(() => Client.SearchNickName("bO"));
            Settle(() => Client.SendRequestFriend(Client.m_jsonSearchNickname.Single().idx));
        });
        bo.Do(() =>
        {
            Settle(Client.GetFriendPendingList);
            Settle(() => Client.ApplyFriend(Client.m_jsonFriendPendingList.Single().idx));
        });
        ada.Do(() =>
        {
            Settle(Client.GetFriendList);
            // The list holds the player's own row as well as the friend's, hence 2.
            Assert.Equal((2, Presence.Offline), (Client.m_jsonFriendList.Count, StatusOfBo()));
            Client.ConnectSocket();
            Hear(() => OwnStatus() == Presence.Menus);
        });

        bo.Do(() => Client.ConnectSocket());
        // The count leaves out the player: Ada is already connected, and it becomes 1 when Bo
        // joins.
        HearFrom(bo, ada, () => Client.m_iLoginUserCount == 1);
        bo.Do(() =>
        {
            // Twenty numbered lines show a change of order or a loss, and their text mixes a tag,
            // Korean and an emoji to test escaping and encoding.
            for (var line = 0; line < 20; line++)
                Client.SendMessageToFriend(Ada, $"<b>{line} 안녕 🙂");
            Client.SendPresent(Ada, "For you", emit_send_present.Coins, 50);
            // Sent last, so that once Ada sees this status the chat lines and the present before
            // it have arrived; the checks below read them without waiting.
            Client.SetStatus(Presence.Battle, GameMode.Duel);
        });
        HearFrom(bo, ada, () => StatusOfBo() == Presence.Battle);
        ada.Do(() =>
        {
            var lines = Enumerable.Range(0, 20).Select(line => $"\n<color=#BCE55C>{Markup.Escape($"<b>{line} 안녕 🙂")}</color>");
            Assert.Equal(lines, Client.m_Chat[Bo]);
            Assert.Equal((true, 50L), (Client.m_ChatNew[Bo], Info.iCoin));
        });

        party.StopServer();
        party.StartServer();
        // Nobody calls ConnectSocket again, so the games have to rejoin by themselves, and Bo must
        // come back with the status he had set, not with the one for the menus.
        HearFrom(ada, bo, () => OwnStatus() == Presence.Battle);
        ada.Do(() => Hear(() => OwnStatus() == Presence.Menus));
        ada.Do(() => Settle(Client.GetFriendList));
        bo.Dispose();
        ada.Do(() => Hear(() => StatusOfBo() == Presence.Offline && Client.m_iLoginUserCount == 0));
        Assert.Empty(party.ServerLog);
    }

    [Fact]
    public async Task An_account_moves_to_a_guests_device_only_with_the_mailed_code()
    {
        using var first = Launch(party, "Ada");
        using var second = Launch(party, "Bo");
        // The gems mark Ada's account, so that the second device can be seen to hold it after the
        // switch.
        await party.Server.EditAccountAsync(Ada, account => account.Gems = 77);
        first.Do(() => Settle(() => Client.CheckEmail(Address, EmailFlow.Link)));
        var linkCode = party.Server.Mail.LastCodeFor(Address)!;
        first.Do(() =>
        {
            Settle(() => Client.SendDigitCode(linkCode, Address, EmailFlow.Link, Ada));
            Assert.Equal((LoginType.Email, Address), (GameData.savedLoginInfo.iLoginType, GameData.savedLoginInfo.email));
        });

        first.Do(() => Settle(() => Client.SendRequestFriend(Bo)));
        second.Do(() =>
        {
            // This chat line and the pending request belong to Bo's account and must be gone after
            // the switch.
            Client.SetChatMsg(Ada, "for the old account only", bMine: false);
            Settle(Client.GetFriendPendingList);
            Assert.Single(Client.m_jsonFriendPendingList);
            Settle(() => Client.CheckEmail(Address, EmailFlow.SignIn));
            Settle(() => Client.SendDigitCode("wrong!", Address, EmailFlow.SignIn, Ada));
            var report = NoReport;
            // The wrong code must leave the switch refused and the device on Bo's account, which
            // the server still keeps.
            Settle(() => Client.ChangeUser(Ada, outcome => report = outcome));
            Assert.Equal((Outcome.Failure, Bo), (report, LoginInfo.current.idx));
        });
        Assert.NotNull(party.Server.ReadAccount(Bo));

        // The latest mail is the one for signing in, not the one for linking. Its code must still
        // work after the wrong attempt.
        var code = party.Server.Mail.LastCodeFor(Address)!;
        second.Do(() =>
        {
            Settle(() => Client.SendDigitCode(code, Address, EmailFlow.SignIn, Ada));
            // The callback fails the test on any report, since a switch that works does not call
            // it.
            Settle(() => Client.ChangeUser(Ada, _ => Assert.Fail("The switch failed.")));
            Succeed(Client.GetMydata);
            Assert.Equal((Ada, "Ada", 77L), (LoginInfo.current.idx, LoginInfo.current.nickname, Info.iGem));
            Assert.Empty(Client.m_Chat);
            Assert.Empty(Client.m_jsonFriendPendingList);

            // Signing out leaves only the login record, which is enough to come back with one press.
            Settle(Client.Logout);
            Assert.Equal((LoginType.SignedOut, 0L), (LoginInfo.current.iLoginType, Info.iGem));
            Settle(() => Client.ChangeUser(Ada, _ => Assert.Fail("The way back failed.")));
            Succeed(Client.GetMydata);
        });
        // The switch has removed the guest account that the device left behind.
        Assert.Null(party.Server.ReadAccount(Bo));
        // The first device can still download the account after the second has signed in, out and
        // in again.
        first.Do(() => Succeed(Client.GetMydata));
    }

    [Fact]
    public void A_failed_sign_out_rejoins_the_channel()
    {
        using var ada = Launch(party, "Ada");
        using var watcher = Launch(party, "Bo");
        ada.Do(() => Settle(() => Client.SendRequestFriend(Bo)));
        watcher.Do(() =>
        {
            Settle(() => Client.ApplyFriend(Ada));
            Settle(Client.GetFriendList);
            Client.ConnectSocket();
            Hear(() => OwnStatus() == Presence.Menus);
        });
        ada.Do(() => Client.ConnectSocket());
        HearFrom(ada, watcher, () => Client.m_iLoginUserCount == 1);

        ada.Do(() =>
        {
            // Ada's requests now fail with a bad gateway status, while the channel has sockets of
            // its own and can still connect.
            AnswerAll(null);
            Client.Logout();
        });
        // Ada's game steps no frames during this wait, so she cannot rejoin before the watcher has
        // noticed her absence.
        watcher.Do(() => Hear(() => Client.m_iLoginUserCount == 0));
        HearFrom(ada, watcher, () => Client.m_iLoginUserCount == 1);
    }

    /// <summary>Keeps one game running until a condition holds in another.</summary>
    private static void HearFrom(Sandbox speaker, Sandbox listener, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // Both games need frames: the speaker to send or reconnect, the listener to take in
            // what arrives. The condition is evaluated in the listener, and the test fails after
            // 30 seconds.
            speaker.Do(() => Frames.Step());
            listener.Do(() => Frames.Step());
            return listener.Ask(condition);
        },
        TimeSpan.FromSeconds(30)));

    /// <summary>
    /// Reads the list that GetFriendList loaded earlier, and throws if Bo is not in it exactly
    /// once.
    /// </summary>
    private static int StatusOfBo() => Client.m_jsonFriendList.Single(row => row.idx == Bo).login_status;

    /// <summary>The player's status as the server has it.</summary>
    private static int OwnStatus()
    {
        // Clearing first keeps an earlier answer from passing for a new one; without an entry in
        // the new answer the result is 0.
        Client.m_loginStat.Clear();
        Request(_ => Client.EnumGetLoginStatus(LoginInfo.current.idx));
        return Client.m_loginStat.GetValueOrDefault(LoginInfo.current.idx);
    }
}
