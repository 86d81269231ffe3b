/*
 * Plays the game's start from the title to the menus against a test server, and checks what the
 * player is shown and whether the game quits. A test opens a Party, changes the server's settings
 * where needed, launches a player, and reaches into the running game through Do, Ask and Until. A
 * BackendLine breaks or replaces the answer to a chosen path, and belongs to one running game, so
 * it is made after a Restart. Timing is part of the contract: several checks bracket the moment of
 * quitting between two waits.
 */
namespace Kestrune.Game.Tests;

public class LaunchTests
{
    /// <summary>
    /// A null answer breaks the request, and any other text is sent back in place of the server's
    /// reply. The HTML row stands for a reply that arrives but is not the expected data, which must
    /// fail like a broken request.
    /// </summary>
    [Theory]
    [InlineData("/check_version", false, null)]
    [InlineData("/newuser", false, null)]
    [InlineData("/checkid", true, null)]
    [InlineData("/checkid", true, "<html>Sign in to this network</html>")]
    [InlineData("/get_mydata", true, null)]
    public void AFailedStepShowsTheErrorAndQuitsWithTheAccountUntouched(string path, bool hasAccount, string? answer)
    {
        using var party = new Party();
        var ada = party.Launch("ada");
        // Paths that need an existing account get one by reaching the menus first. Otherwise 0 is
        // what idx must still hold at the end, which shows that no account came into being.
        var account = hasAccount ? ada.ReachHub().AccountId : 0;
        if (hasAccount)
            ada = ada.Restart();
        // The line is made after the restart, so it acts on the launch under test and not on the
        // one that created the account.
        var line = new BackendLine(ada);
        if (answer is null)
            line.Break(path);
        else
            line.Answer(path, answer);

        ada.Until(() => Interface.Shows("Can't reach the server"));
        // The error must stay readable for a while: no quit 2.8 seconds after it appears, but one
        // by 5.8 seconds.
        party.Seconds(2.8f);
        Assert.False(ada.Ask(() => Device.WantsToQuit));
        party.Seconds(3f);
        Assert.Equal((true, SceneIndex.Title, account), ada.Ask(() => (Device.WantsToQuit, Scenes.Current, LoginInfo.current.idx)));
    }

    [Fact]
    public void TheWebFilesAndTheNoticeNeverStopTheLaunch()
    {
        using var party = new Party();
        var ada = party.Launch("ada");
        var line = new BackendLine(ada);
        // All four paths stay broken for the whole launch, so ReachHub succeeds only if none of
        // them is required.
        foreach (var path in new[] { "/krv/notice/server.php", "/krv/notice/msg.php", "/check_notice", "/check_ban" })
            line.Break(path);

        ada.ReachHub();
        // The failing message request is counted twice, so the launch gives it a second attempt
        // and then moves on.
        Assert.Equal(2, line.CountOf("/krv/notice/msg.php"));
    }

    [Fact]
    public void MaintenanceHoldsTheTitleUntilItsButtonQuits()
    {
        using var party = new Party();
        party.Server.Settings.Change(settings => settings with { Maintenance = new() { Active = true, Until = "14:30" } });
        var ada = party.Launch("ada");

        // Eight seconds is longer than the 5.8 in which a failed step has quit, so this shows that
        // maintenance waits for the button. An idx of 0 shows that no account was made meanwhile.
        party.Seconds(8f);
        Assert.Equal((true, false, 0), ada.Ask(() => (Interface.Shows("14:30"), Device.WantsToQuit, LoginInfo.current.idx)));
        ada.Press("OK");
        Assert.True(ada.Ask(() => Device.WantsToQuit));
    }

    [Fact]
    public void AnOutdatedBuildAndABannedPlayerAreToldWhyTheGameQuits()
    {
        using var party = new Party();
        var ada = party.Launch("ada").ReachHub();
        var banned = ada.AccountId;
        // The ban needs the account's number, so the player has to exist before it is set, and the
        // restart then meets it at launch.
        party.Server.Settings.Change(settings => settings with { Bans = [banned] });
        ada = ada.Restart();
        ada.Until(() => Interface.Shows("banned"));
        // The reason gives way to the farewell within 2.1 seconds, and the quit follows within
        // another 1.1, still on the title scene.
        ada.Until(() => Interface.Shows("BYE BYE"), seconds: 2.1f);
        ada.Until(() => Device.WantsToQuit && Scenes.Current == SceneIndex.Title, seconds: 1.1f);

        // Raising Version shuts the build out. Bob is new, so his idx of 0 shows that he is turned
        // away before an account is made for him.
        party.Server.Settings.Change(settings => settings with { Version = Global.iVersion + 1, VersionName = "2.0.1" });
        var bob = party.Launch("bob");
        bob.Until(() => Interface.Shows("New version ( 2.0.1 )"));
        bob.Until(() => Device.WantsToQuit && LoginInfo.current.idx == 0, seconds: 4.5f);
    }

    [Fact]
    public void ABuildThatIsNotTheLatestIsLetInWithAReminder()
    {
        using var party = new Party();
        // LatestVersion alone is raised here, unlike Version in the test above, so the menus must
        // open along with the reminder.
        party.Server.Settings.Change(settings => settings with { LatestVersion = Global.iVersion + 1 });
        party.Launch("ada").Until(() => Interface.Shows("A new version is available") && MenuMgr.Instance is not null);
    }

    [Fact]
    public void AnAccountThatTheServerDoesNotKnowIsReplacedAndANoticeShowsOnce()
    {
        using var party = new Party();
        party.Server.Settings.Change(settings => settings with { Notice = new() { Number = 1, Message = "Cup on Friday" } });
        var ada = party.Launch("ada").ReachHub();
        var first = ada.AccountId;
        Assert.True(ada.Ask(() => Interface.Shows("Cup on Friday")));

        // The same notice number must not be shown to this player again after a restart, and the
        // account must stay the same.
        ada = ada.Restart().ReachHub();
        Assert.Equal((first, false), (ada.AccountId, ada.Ask(() => Interface.Shows("Cup on Friday"))));

        ada = ada.Restart();
        // This reply to the account check makes the game give up its saved account, so the number
        // it reaches the menus with must differ from the first.
        new BackendLine(ada).Answer("/checkid", """[{"stats":0}]""");
        Assert.NotEqual(first, ada.ReachHub().AccountId);
    }

    [Fact]
    public void ASignedOutPlayerGetsTheLoginChoiceAndNothingIsSent()
    {
        using var party = new Party();
        var ada = party.Launch("ada").ReachHub();
        // The change is saved because the restart reads the login back from the device; setting
        // the field alone would not outlast it.
        ada.Do(() =>
        {
            LoginInfo.current.iLoginType = LoginType.SignedOut;
            GameData.SaveLoginInfo();
        });
        ada = ada.Restart();
        var line = new BackendLine(ada);
        party.Seconds(2f);

        // The first Escape brings up the quit question and hides the login choice, and the second
        // takes it away again, or the guest button could not be pressed below.
        ada.Tap(Key.Escape);
        Assert.True(ada.Ask(() => Interface.Reachable("QUIT") is not null && !Interface.Shows("Play as guest")));
        ada.Tap(Key.Escape);
        // The count is read before a choice is made. Two seconds on the title and both key presses
        // must not have started the version check.
        Assert.Equal(0, line.CountOf("/check_version"));
        ada.Press("PLAY_AS_GUEST");
        ada.ReachHub();
    }

    [Fact]
    public void TheProbeRatesTheDevice() => Sandbox.Run(() =>
    {
        // Each row gives the two memory figures, then the expected quality and shadow switch. The
        // last two rows share the first figure, 2048, and differ in the second, so that one alone
        // can move the result from (0, true) to (2, false).
        Global.ScreenHeight = 1080;
        (int, int, int, bool)[] devices = [(256, 2000, 1, true), (2048, 4000, 0, true), (2048, 900, 2, false)];
        foreach (var (graphics, system, quality, shadowsOff) in devices)
        {
            DeviceProbe.CheckQuality(graphics, system);
            Assert.Equal((quality, shadowsOff), (Global.iRealQuality, Global.bShadowOff));
        }
    });
}
