/*
 * Covers the friend screens, with a second running game as the friend, and the account pages, from
 * linking an address to logging in again. Mailed codes are read straight from the server's Mail,
 * which stands in for a mailbox. The login part also provokes two refusals, one for too many wrong
 * codes and one for too many mails, before it signs in properly. Waits on CodePage come before
 * reading a code, since only then has it been sent.
 */
namespace Kestrune.Harness;

/// <summary>Takes a guest from the hub through the friend screens and the account pages, and back to the hub.</summary>
public sealed class SocialTour(SimulatedPlayer player, Action<string> see) : Leg(player, see)
{
    private const string FriendName = "Bramble";
    private const string Address = "ada.lovelace@example.org";
    /// <summary>
    /// Kept apart from Address, so that the codes used up on this mailbox do not stand in the way
    /// of the final login.
    /// </summary>
    private const string GuessedAddress = "bo.guessed@example.org";

    public void VisitFriends()
    {
        Player.Press("Friends");
        Look("friends-none");
        // Friends comes last and is not looked at again, because friends-none has already shown it
        // empty.
        foreach (var tab in new[] { FriendTab.RecentPlayers, FriendTab.Requests, FriendTab.Friends })
        {
            Player.Press($"tab {tab}");
            if (tab != FriendTab.Friends)
                Look($"friends-tab-{tab}-empty");
        }

        Player.Tap(Key.Escape);
        // Disposed only when the method ends, so the friend is still online for the last sight at
        // the hub.
        using var friend = Party.Launch(FriendName).Establish(account => account.TopMedal = 2100);
        Befriend(friend);
        // Mixes scripts, accents and a name with tags in it, to show how the list displays each.
        Player.GainFriends("Ironclad Marten", "불꽃전차", "Señor Oruga", "<b>Bold</b>", "鉄の亀", "Pip", "Moss", "Quill", "Tarn");
        Player.GainRequests("Captain Clover", "小钢炮", "Wren");
        Player.Meet("Rusty Sprocket", "Rustle", "Hazel", "Fennel", "Rusk", "Dapple");

        Player.Press("Friends");
        Player.Enter("search/Name", "rus");
        Look("friends");
        Player.PickFriend("Pip");
        Look("friend-offline");
        Chat(friend);
        AnswerAndAsk();
        Player.Tap(Key.Escape);
        Look("hub-friend-online");
    }

    /// <summary>Links the account, signs out of it and logs in again on the title.</summary>
    public void VisitAccount()
    {
        Player.Press("Options");
        Player.Press("Account");
        Look("account-choice");
        Player.Press("NEW_SIGN");
        Player.Enter("address/text field", "ada@nowhere");
        Look("account-address");
        Player.Enter("address/text field", Address);
        // An incomplete code is shown first. That this field could be filled also means the code
        // for Address has been mailed, so the next one can be read.
        Player.Enter("code/text field", "123");
        Look("account-code");
        Player.Enter("code/text field", Party.Server.Mail.LastCodeFor(Address)!);
        Look("account-linked");
        Player.Press("result/OK");
        Look("options-linked");
        Player.Press("Account");
        Look("account-sign-out");

        // Signing out forgets the settings too, and the title's pages are to be seen in the same language.
        var language = Player.Ask(() => GameSetting.current.iLanguage);
        Player.Press("sign out/SIGNOUT");
        Player.Until(() => Interface.Reachable("PLAY_AS_GUEST") is not null);
        Player.Speak(language);
        Look("title-signed-out");
        Player.Tap(Key.Escape);
        Look("title-quit");
        Player.Press("CANCEL");
        Player.Press("Canvas_Title/LOGIN_SIGN");
        Player.Enter("address/text field", "nobody@example.org");
        Look("title-login");
        // Has to come before the final login: it ends by moving the calendar on a day, which
        // leaves the day of wrong codes behind.
        SeeCodeRefused();
        SeeTooManyCodes();
        Player.Enter("address/text field", Address);
        // The argument of the next Enter is read before Enter does any waiting, so the page must
        // be there first or an older code could be taken.
        Player.Until(() => Stage.Find<CodePage>() is not null);
        Player.Enter("code/text field", Party.Server.Mail.LastCodeFor(Address)!);
        Look("title-load-account");
        Player.Press("result/OPTIONS_LOAD");
        Player.ReachHub();
    }

    /// <summary>
    /// Once other accounts on this machine have entered a day's wrong codes, even a right one from here is refused; a day later
    /// the same code has run out.
    /// </summary>
    private void SeeCodeRefused()
    {
        // Runs before the address is entered, since it also links an account to it and has its own
        // code mailed there.
        SpendWrongCodes();
        Player.Enter("address/text field", GuessedAddress);
        Player.Until(() => Stage.Find<CodePage>() is not null);
        string code = Party.Server.Mail.LastCodeFor(GuessedAddress)!;
        Player.Enter("code/text field", code);
        Look("title-code-refused");
        Party.Calendar.Advance(TimeSpan.FromDays(1));
        // The very same code again, so only the day that has passed can account for a different
        // answer.
        Player.Enter("code/text field", code);
        Look("title-code-run-out");
        Player.Tap(Key.Escape);
    }

    /// <summary>Asks for codes to one mailbox, as a player whose mail does not come might, until the server refuses one more.</summary>
    private void SeeTooManyCodes()
    {
        const int MostAsked = 10;
        for (int asked = 1; !AskForCodeIsRefused(); asked++)
        {
            // Reached only after a code was mailed, so the tenth in a row throws. A refusal at the
            // first try skips the loop's body.
            if (asked == MostAsked)
                throw new InvalidOperationException($"The server mailed {MostAsked} codes to {GuessedAddress} in a row.");
            // Leaves the code page, so that the address can be entered anew.
            Player.Tap(Key.Escape);
        }

        Look("title-code-too-many");
    }

    private bool AskForCodeIsRefused()
    {
        Player.Enter("address/text field", GuessedAddress);
        // Either outcome ends the wait; the question below then tells which one it was.
        Player.Until(() => Stage.Find<CodePage>() is not null || TooManyCodesShown());
        return Player.Ask(TooManyCodesShown);
    }

    /// <summary>
    /// Looks the text up inside the game at each call, so it follows the language in use there.
    /// </summary>
    private static bool TooManyCodesShown() => Interface.Shows(LocalizationManager.GetValue("DIGIT_CODE_TOO_MANY"));

    /// <summary>Links an account to <see cref="GuessedAddress"/>, and lets two others on this machine guess wrong all day.</summary>
    private void SpendWrongCodes() => Task.Run(async () =>
    {
        // Talks to the server without a game. The caller blocks until all of it is done, so no
        // frame of the party is stepped meanwhile.
        var owner = await LightClient.CreateAsync(Party.ServerAddress);
        await owner.PostAsync("/send_email", ("email", GuessedAddress));
        string linking = Party.Server.Mail.LastCodeFor(GuessedAddress)!;
        await owner.PostAsync("/check_code", ("code", linking), ("type", 0), ("email", GuessedAddress));
        // Two fresh clients enter 20 and 10 wrong codes, 30 together.
        foreach (int wrongCodes in new[] { 20, 10 })
            await WrongCodes.EnterAsync(await LightClient.CreateAsync(Party.ServerAddress), Party.Server.Mail, wrongCodes);
    }).GetAwaiter().GetResult();

    private void Befriend(SimulatedPlayer friend)
    {
        // Read out here because a player captured by the lambdas would arrive in the game as null.
        var (own, other) = (Player.AccountId, friend.AccountId);
        friend.Do(() => DataClient.Instance!.SendRequestFriend(own));
        // Gives the request time to go out before the other side accepts it.
        Party.Step(2);
        Player.Do(() => DataClient.Instance!.ApplyFriend(other));
        Party.UntilHeard(() => Party.Server.PlayersOnline >= 2);
    }

    private void Chat(SimulatedPlayer friend)
    {
        var own = Player.AccountId;
        friend.Do(() => DataClient.Instance!.SendMessageToFriend(own, $"{FriendName} : Up for a duel? I have a new tank to show you."));
        // The message must have arrived before the friend is picked, or there would be nothing
        // unread to see.
        Player.UntilHeard(() => DataClient.Instance!.m_ChatNew.Count > 0);
        Player.PickFriend(FriendName);
        Look("friend-unread");
        Player.Press("balloon/FRIEND_CHAT");
        Party.Seconds(3f);
        Player.Enter("Line", "Always. Open a room and send me the code!");
        Look("chat");
        Player.Tap(Key.Escape);
    }

    private void AnswerAndAsk()
    {
        Player.Press($"tab {FriendTab.RecentPlayers}");
        // Rows count from zero, so this adds the second player in the list.
        Player.Press("1/FRIEND_ADD");
        Look("recent-players");
        Player.Press($"tab {FriendTab.Requests}");
        Look("friend-requests");
        Player.Press("0/FRIEND_ACCEPT");
    }
}
