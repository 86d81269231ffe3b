namespace Kestrune.Harness;

/// <summary>Takes a guest from the hub through the friend screens and the account pages, and back to the hub.</summary>
/// <param name="see">Called with a name for each sight, once it has come to rest.</param>
public sealed class SocialTour(SimulatedPlayer player, Action<string> see)
{
    private const string FriendName = "Bramble";
    private const string Address = "ada.lovelace@example.org";

    private Party Party => player.Party;

    public void VisitFriends()
    {
        player.Press("Friends");
        Look("friends-none");
        foreach (var tab in new[] { FriendTab.RecentPlayers, FriendTab.Requests, FriendTab.Friends })
        {
            player.Press($"tab {tab}");
            if (tab != FriendTab.Friends)
                Look($"friends-tab-{tab}-empty");
        }

        player.Tap(Key.Escape);
        using var friend = Party.Launch(FriendName).Establish(account => account.TopMedal = 2100);
        Befriend(friend);
        player.GainFriends("Ironclad Marten", "불꽃전차", "Señor Oruga", "<b>Bold</b>", "鉄の亀", "Pip", "Moss", "Quill", "Tarn");
        player.GainRequests("Captain Clover", "小钢炮", "Wren");
        player.Meet("Rusty Sprocket", "Rustle", "Hazel", "Fennel", "Rusk", "Dapple");

        player.Press("Friends");
        player.Enter("search/Name", "rus");
        Look("friends");
        player.PickFriend("Pip");
        Look("friend-offline");
        Chat(friend);
        AnswerAndAsk();
        player.Tap(Key.Escape);
        Look("hub-friend-online");
    }

    /// <summary>Links the account, signs out of it and logs in again on the title.</summary>
    public void VisitAccount()
    {
        player.Press("Options");
        player.Press("Account");
        Look("account-choice");
        player.Press("NEW_SIGN");
        player.Enter("address/text field", "ada@nowhere");
        Look("account-address");
        player.Enter("address/text field", Address);
        player.Enter("code/text field", "123");
        Look("account-code");
        player.Enter("code/text field", Party.Server.Mail.LastCodeFor(Address)!);
        Look("account-linked");
        player.Press("result/OK");
        Look("options-linked");
        player.Press("Account");
        Look("account-sign-out");

        // Signing out forgets the settings too, and the title's pages are to be seen in the same language.
        var language = player.Ask(() => GameSetting.current.iLanguage);
        player.Press("sign out/SIGNOUT");
        player.Until(() => Interface.Reachable("PLAY_AS_GUEST") is not null);
        player.Do(Speaking(language));
        Party.Seconds(0.5f);
        player.Press("Canvas_Title/LOGIN_SIGN");
        player.Enter("address/text field", "nobody@example.org");
        Look("title-login");
        player.Enter("address/text field", Address);
        player.Until(() => Stage.Find<CodePage>() is not null);
        player.Enter("code/text field", Party.Server.Mail.LastCodeFor(Address)!);
        Look("title-load-account");
        player.Press("result/OPTIONS_LOAD");
        player.ReachHub();
    }

    private static Action Speaking(int language) => () =>
    {
        GameSetting.current.iLanguage = language;
        GameData.SaveGameSetting();
        Scenes.Load(SceneIndex.Title);
    };

    private void Befriend(SimulatedPlayer friend)
    {
        var (own, other) = (player.AccountId, friend.AccountId);
        friend.Do(() => DataClient.Instance!.SendRequestFriend(own));
        Party.Step(2);
        player.Do(() => DataClient.Instance!.ApplyFriend(other));
        Party.UntilHeard(() => Party.Server.PlayersOnline >= 2);
    }

    private void Chat(SimulatedPlayer friend)
    {
        var own = player.AccountId;
        friend.Do(() => DataClient.Instance!.SendMessageToFriend(own, $"{FriendName} : Up for a duel? I have a new tank to show you."));
        player.UntilHeard(() => DataClient.Instance!.m_ChatNew.Count > 0);
        player.PickFriend(FriendName);
        Look("friend-unread");
        player.Press("balloon/FRIEND_CHAT");
        Party.Seconds(3f);
        player.Enter("Line", "Always. Open a room and send me the code!");
        Look("chat");
        player.Tap(Key.Escape);
    }

    private void AnswerAndAsk()
    {
        player.Press($"tab {FriendTab.RecentPlayers}");
        player.Press("1/FRIEND_ADD");
        Look("recent-players");
        player.Press($"tab {FriendTab.Requests}");
        Look("friend-requests");
        player.Press("0/FRIEND_ACCEPT");
    }

    private void Look(string sight)
    {
        Party.Seconds(0.4f);
        see(sight);
    }
}
