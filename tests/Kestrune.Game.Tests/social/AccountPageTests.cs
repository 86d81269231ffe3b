/*
 * Plays the account pages from the hub and the title: linking an address by a mailed code, loading
 * that account into another profile, signing out and back in, and having codes refused. Codes are
 * read from the server's mailbox, as a player would read them from a mail. The helpers build on
 * each other: OpenPage reaches the address page, AskForCode goes on to the code page, and Link
 * completes the whole way. A second class judges which addresses the login page accepts.
 */
using System.Net;

namespace Kestrune.Game.Tests;

public sealed class AccountPageTests : IDisposable
{
    private const string Address = "ada@example.org";

    private readonly Party party = new();

    /// <summary>
    /// Reads the mailbox anew at each use, so after another request it gives the newer code. A code
    /// must have been mailed before it is used.
    /// </summary>
    private string MailedCode => party.Server.Mail.LastCodeFor(Address)!;

    public void Dispose() => party.Dispose();

    [Fact]
    public void AnAccountMovesToASecondProfileByItsMailedCodeAndAWrongCodeMovesNothing()
    {
        var ada = party.Launch("Ada").Establish(account =>
        {
            (account.Coins, account.Gems, account.Keys, account.TopMedal, account.Medals) = (1234, 56, 78, 90, 90);
            (account.Unlock(3).Level, account.Unlock(3).Exp, account.Unlock(3).Medals) = (7, 12, 90);
        });
        // The friend shows later that the second profile receives the friend list along with the
        // balances.
        ada.GainFriends("Pal");
        Link(ada);
        var bo = party.Launch("Bo").Establish(account => account.Coins = 5);
        // Taken before any attempt, to prove that the refusals and the wrong code leave Bo's guest
        // account as it was.
        var (adaId, boId, bosProgress) = (ada.AccountId, bo.AccountId, bo.Ask(Progress));

        // An address in use cannot be linked to a second account, and one that nobody uses cannot
        // be loaded.
        OpenPage(bo, "NEW_SIGN");
        bo.Enter("address/text field", Address);
        bo.Until(() => Interface.Shows("already belongs"));
        bo.Tap(Key.Escape);
        bo.Press("LOGIN_SIGN");
        bo.Enter("address/text field", "cy@example.org");
        bo.Until(() => Interface.Shows("No account uses cy@example.org"));
        AskForCode(bo);
        // Picks a code that is sure to be wrong, even if the mailed one happens to be 000000.
        bo.Enter("code/text field", MailedCode == "000000" ? "111111" : "000000");
        bo.Until(() => Interface.Shows("not right"));
        Assert.Equal((boId, bosProgress, true), (bo.AccountId, bo.Ask(Progress), bo.Ask(() => Stage.Find<CompletedAccount>() is null)));

        // A switch that fails leaves the guest's account alone, and can be tried again.
        var line = new BackendLine(bo);
        line.Break("/change_user");
        bo.Enter("code/text field", MailedCode);
        bo.Press("result/OPTIONS_LOAD");
        // The guest's account may be deleted only once the switch has worked. Here it must still
        // exist, and at the end of the test it must be gone.
        Assert.NotNull(party.Server.ReadAccount(boId));
        line.Mend("/change_user");
        bo.Press("result/OPTIONS_LOAD");
        bo.Until(() => Scenes.Current == SceneIndex.Title);

        // The relaunch shows that the loaded account was stored in the profile and was not just
        // held in memory.
        bo = bo.ReachHub().Restart().ReachHub();
        Assert.Equal((adaId, ada.Ask(Progress)), (bo.AccountId, bo.Ask(Progress)));
        Assert.True(bo.Ask(() => Interface.Shows("Ada") && DataClient.Instance!.m_jsonFriendList.Exists(row => row.nickname == "Pal")));
        Assert.Null(party.Server.ReadAccount(boId));
    }

    [Fact]
    public void APlayerWhoSignedOutComesBackFromTheTitleWithOnePress()
    {
        var ada = party.Launch("Ada").Establish(account => (account.Coins, account.TopMedal) = (77, 10));
        var progress = ada.Ask(Progress);
        Link(ada);
        ada.Press("Account");
        ada.Press("sign out/SIGNOUT");
        ada.Until(() => Interface.Reachable("PLAY_AS_GUEST") is not null);

        // The sign-out must leave the account remembered across a relaunch, or there would be no
        // "LastAccount" to press.
        ada = ada.Restart();
        party.Seconds(0.5f);
        ada.Press("Canvas_Title/LOGIN_SIGN");
        AskForCode(ada);
        // The first Escape goes from the code page back to a usable address field, and the second
        // back to the title. The login is then opened and closed by its button, and the last
        // opening needs no code.
        ada.Tap(Key.Escape);
        Assert.True(ada.Ask(() => Stage.Find<LoginPage>() is { m_input.IsInteractable: true }));
        ada.Tap(Key.Escape);
        ada.Press("Canvas_Title/LOGIN_SIGN");
        ada.Press("close");
        ada.Press("Canvas_Title/LOGIN_SIGN");
        ada.Press("LastAccount");
        Assert.Equal(progress, ada.ReachHub().Ask(Progress));
    }

    [Fact]
    public void BackStepsThroughThePagesAndAnswersThatComeLateOpenNone()
    {
        var ada = party.Launch("Ada").Establish();
        OpenPage(ada, "NEW_SIGN");
        // Typing, sending and leaving happen in one call with frames stepped by hand, so the page
        // is left before the answer arrives.
        ada.Do(() =>
        {
            InputFeed.Type(Address);
            Frames.Step();
            InputFeed.Tap(Key.Enter);
            Frames.Step();
            Stage.Find<AccountPage>()!.IsActivePage();
        });
        party.Seconds(0.5f);
        // The mail proves that the request did arrive, so the missing code page is due to the page
        // having been left.
        Assert.NotNull(MailedCode);
        Assert.True(ada.Ask(() => Stage.Find<CodePage>() is null));

        ada.Press("NEW_SIGN");
        AskForCode(ada);
        ada.Type(MailedCode);
        // The right code is sent and all pages are closed at once. The link must still take
        // effect, which the options show without a page opening.
        ada.Do(() =>
        {
            InputFeed.Tap(Key.Enter);
            Frames.Step();
            Stage.Find<AccountPage>()!.CloseAll();
        });
        ada.Until(() => Interface.Shows($"Signed in\n{Address}"), seconds: 1f);

        // Each "back" goes up one level only: first to the options, where "Account" can be
        // reached, and then to the hub with "Play".
        ada.Press("Account");
        ada.Press("back");
        Assert.NotNull(ada.Ask(() => Interface.Reachable("Account")?.Name));
        ada.Press("back");
        Assert.NotNull(ada.Ask(() => Interface.Reachable("Play")?.Name));
    }

    /// <remarks>The strangers come from an address of loopback other than the players'.</remarks>
    [Fact]
    public async Task StrangersGuessingElsewhereLeaveTheOwnersRightCodeGoodAndAnOldCodeSaysSo()
    {
        var ada = party.Launch("Ada").Establish();
        Link(ada);
        // Five strangers with five tries each make 25 wrong codes against Ada's account. Each asks
        // for a code first, so the wrong guess is chosen against the newest one.
        for (int stranger = 0; stranger < 5; stranger++)
        {
            var guesser = await LightClient.CreateAsync(party.ServerAddress) with { From = IPAddress.Parse("127.0.0.2") };
            await guesser.PostAsync("/send_email", ("idx", ada.AccountId), ("email", Address));
            var wrong = MailedCode == "000000" ? "111111" : "000000";
            for (int tries = 0; tries < 5; tries++)
                await guesser.PostAsync("/check_code", ("idx", ada.AccountId), ("code", wrong), ("email", Address));
        }

        var bo = party.Launch("Bo").Establish();
        OpenPage(bo, "LOGIN_SIGN");
        AskForCode(bo);
        // Ten minutes make even the right code too old, and the page must give that reason and not
        // call the code wrong.
        party.Calendar.Advance(TimeSpan.FromMinutes(10));
        SeeRefused(bo, "no longer be used");

        // A fresh code is accepted in spite of the strangers' 25 failures, since they were made
        // from another address.
        AskAgain(bo);
        bo.Enter("code/text field", MailedCode);
        bo.Until(() => Interface.Shows("Load this account?"));
    }

    [Fact]
    public async Task ARightCodeAfterADaysWrongOnesFromThisAddressSaysSoAndOpensNothingAndSoDoesOneCodeTooMany()
    {
        var ada = party.Launch("Ada").Establish();
        Link(ada);
        // Thirty wrong codes in two rounds, each from a new client. The count must therefore
        // follow the network address and not the client, or Bo's right code would pass.
        foreach (int wrongCodes in new[] { 20, 10 })
            await WrongCodes.EnterAsync(await LightClient.CreateAsync(party.ServerAddress), party.Server.Mail, wrongCodes);

        var bo = party.Launch("Bo").Establish();
        OpenPage(bo, "LOGIN_SIGN");
        AskForCode(bo);
        SeeRefused(bo, "Too many wrong codes");

        // Ada's link and Bo's codes are the three that one address may have mailed to another in an hour.
        AskAgain(bo);
        // Linking, Bo's first request and AskAgain have used up the three, so this fourth one is
        // refused.
        bo.Tap(Key.Escape);
        bo.Enter("address/text field", Address);
        bo.Until(() => Interface.Shows("Too many codes have been asked for"));

        // Under the field, as the page's other refusals are, and not over the page's heading; the field takes another address.
        Assert.True(bo.Ask(() => Stage.Find<LoginPage>() is { m_input.IsInteractable: true } page
            && page.m_txtNotice.Text.StartsWith("Too many codes", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Runs inside a game and returns plain text, so that two players' progress can be compared
    /// outside. Only unlocked tanks are listed, with index, level and experience; the first test's
    /// Ada begins with "1234 56 78".
    /// </summary>
    private static string Progress() => string.Join(' ',
        MyInfo.current.Info.iCoin,
        MyInfo.current.Info.iGem,
        MyInfo.current.Info.iKeys,
        MyInfo.current.Info.iTopMedal,
        MyInfo.current.Info.iTotalMedalCount,
        GameInfo.current.m_bTutorial,
        string.Join(',', TankInfo.current.tank.Where(tank => tank.bUnlock).Select(tank => (tank.iIndex, tank.iLevel, tank.iExp))));

    /// <summary>
    /// Starts from the hub. "NEW_SIGN" leads to linking an address, and "LOGIN_SIGN" to loading the
    /// account that uses one.
    /// </summary>
    private static void OpenPage(SimulatedPlayer player, string choice)
    {
        player.Press("Options");
        player.Press("Account");
        player.Press(choice);
    }

    /// <summary>
    /// Needs the address page open. The two steps after the code page appears let its field get
    /// ready, since Link types the code without pressing the field first.
    /// </summary>
    private static void AskForCode(SimulatedPlayer player)
    {
        player.Press("address/text field");
        player.Type(Address);
        player.Press("address/Send");
        player.Until(() => Stage.Find<CodePage>() is not null);
        player.Party.Step(2);
    }

    /// <summary>Enters the mailed code, which the page refuses with <paramref name="reason"/>, and stays open for another.</summary>
    private void SeeRefused(SimulatedPlayer player, string reason)
    {
        player.Enter("code/text field", MailedCode);
        player.Until(() => Interface.Shows(reason));
        Assert.True(player.Ask(() => Stage.Find<CompletedAccount>() is null && Stage.Find<CodePage>() is { m_input.IsInteractable: true }));
    }

    /// <summary>From the code page, goes back and asks for a new code.</summary>
    private static void AskAgain(SimulatedPlayer player)
    {
        // One Escape leads from the code page to the address page. The wait ends when a code page
        // takes input again, so a caller can enter the new code at once.
        player.Tap(Key.Escape);
        player.Enter("address/text field", Address);
        player.Until(() => Stage.Find<CodePage>() is { m_input.IsInteractable: true });
    }

    /// <summary>
    /// Needs the hub and leaves the player in the options, where "Account" can be pressed next
    /// without "Options".
    /// </summary>
    private void Link(SimulatedPlayer player)
    {
        OpenPage(player, "NEW_SIGN");
        AskForCode(player);
        player.Type(MailedCode);
        player.Press("code/OK");
        player.Press("result/OK");
    }
}

public class EmailPatternTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 255 passes as the last number and 256 does not,
    /// "info" passes as an ending and "museum" does not. The row with a line break matters because
    /// "$" in a .NET pattern also matches before a final one.
    /// </summary>
    [Theory]
    [InlineData("a@example.org", true)]
    [InlineData("ada.b-c@mail.example.info", true)]
    [InlineData("ada@192.168.0.255", true)]
    [InlineData("ada@192.168.0.256", false)]
    [InlineData("1@example.org", false)]
    [InlineData("ada@e.org", false)]
    [InlineData("ada@example.museum", false)]
    [InlineData("ada@example", false)]
    [InlineData("ada@example.org\n", false)]
    [InlineData(null, false)]
    public void AddressesAreJudged(string? address, bool passes) => Assert.Equal(passes, LoginPage.validateEmail(address));

    /// <remarks>With backtracking this would not end.</remarks>
    [Fact]
    public void ALongDomainThatDoesNotMatchIsRefused() =>
        Assert.False(LoginPage.validateEmail($"ada@{string.Concat(Enumerable.Repeat("abcdefg.", 30))}!"));
}
