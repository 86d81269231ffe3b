/*
 * Plays through the hub: its screens, the choice of mode, the counters, the key box, the purchase
 * popup and the options. Each test opens its own Party and reads the static menu state through Ask
 * or Do, which run the code for one player. ReturnWith brings the player back to the hub with
 * fresh winnings, and Counters reads the three balances as they are displayed at that moment.
 */
namespace Kestrune.Game.Tests;

public class HubTests
{
    private static MenuMgr Hub => MenuMgr.Instance!;

    [Fact]
    public void EveryScreenIsLeftByEscapeAndTheHubThenAsksBeforeQuitting()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish();
        foreach (var button in new[] { "Shop", "Tanks", "Rewards", "Friends", "Ranking", "FriendRoom", "Mode", "Options" })
        {
            ada.Press($"Canvas_Main/{button}");
            // Play must be out of reach while the screen is open; otherwise the check after Escape
            // would prove nothing.
            Assert.Null(ada.Ask(() => Interface.Reachable("Play")?.Name));
            ada.Tap(Key.Escape);
            Assert.True(ada.Ask(() => Interface.Reachable("Play") is not null && Hub.m_iCurMenuIndex == MenuIndex.Main), button);
        }

        // The first Escape opens the question, the second closes it and the third opens it again,
        // ready to be confirmed.
        ada.Tap(Key.Escape);
        ada.Tap(Key.Escape);
        Assert.False(ada.Ask(() => Interface.Shows("quit the game")));
        ada.Tap(Key.Escape);
        party.Seconds(0.3f);
        ada.Press("Confirm");
        ada.Until(() => Device.WantsToQuit, seconds: 1f);
    }

    [Fact]
    public void MedalsOpenModesAndAChosenModeLosesItsDot()
    {
        using var party = new Party();
        // One medal short of the 50 that mode 4 asks for, so pressing it must explain the limit
        // and leave the mode at Duel.
        var ada = party.Launch("ada").Establish(account => account.TopMedal = 49);
        Assert.True(ada.Ask(() => Interface.Shows("new mode") && Hub.m_notiModeUnlock.IsOn));

        ada.Press("Mode");
        ada.Press("mode 4");
        Assert.True(ada.Ask(() => Interface.Shows("Unlocks at 50") && GameInfo.current.iGameMode == GameMode.Duel));
        // 90,061 seconds are one day, one hour, one minute and one second. The display drops the
        // full day and shows 01:01:01.
        ada.Do(() => Stage.Find<ModeMgr>()!.m_ModeRewardPos.CallBackInfo(3, 90_061));
        Assert.Equal(("mode 7", true), ada.Ask(() => (Stage.Find<ModeRewaardPos>()!.Node.Parent!.Name, Interface.Shows("01:01:01"))));
        ada.Press("mode 3");
        Assert.Equal(("3 vs 3", false), ada.Ask(() => (Hub.m_txtMode.Text, Hub.m_notiModeUnlock.IsOn)));

        ada.Choose(GameMode.Ball);
        Assert.Equal(GameMode.Duel, ada.Restart().ReachHub().Ask(() => GameInfo.current.iGameMode));
    }

    [Theory]
    [InlineData(30, 7, 5, "90 / 100", "5 / 10", "35")]
    [InlineData(500, 500, 500, "0 / 100", "0 / 5", "0")]
    public void WinningsFlyInFromTheOldBalancesButNeverFromBelowZero(
        int keys, int medals, int coins, string keysBefore, string medalsBefore, string coinsBefore)
    {
        using var party = new Party();
        // The account already includes the winnings, so the counters start at the difference: 120
        // - 30 = 90 keys, 12 - 7 = 5 medals and 40 - 5 = 35 coins. Winnings of 500 exceed all
        // three balances, and the counters then start at 0.
        var ada = party.Launch("ada").Establish(account => (account.Keys, account.Coins, account.Unlock(0).Medals) = (120, 40, 12));
        ReturnWith(ada, keys, medals, coins);
        Assert.Equal((keysBefore, medalsBefore, coinsBefore), ada.Ask(Counters));

        if (keys > 120)
            return;
        party.Seconds(4f);
        // The 120 keys have become one full box of 100, counted in the circle, and 20 keys towards
        // the next.
        Assert.Equal(("20 / 100", "12 / 20", "40"), ada.Ask(Counters));
        Assert.Equal((true, "1"), ada.Ask(() => (Hub.m_menuBox.m_Circle.IsOn, Hub.m_menuBox.m_txtNum.Text)));
    }

    [Fact]
    public void FlightsThatAScreenInterruptsAreNotCountedTwice()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => (account.Keys, account.TopMedal, account.Unlock(0).Medals) = (60, 12, 12));
        ReturnWith(ada, keys: 30, medals: 7, coins: 0);
        // The screen opens while winnings may still be on their way. The totals of 60 and 12
        // already include them, so adding a flight again would take a counter past its total.
        party.Seconds(1.1f);
        ada.Press("Options");
        ada.Tap(Key.Escape);
        party.Seconds(3f);
        Assert.Equal(("60 / 100", "12 / 20", "0"), ada.Ask(Counters));
    }

    [Fact]
    public void ABoxIsCheckedOnceAndStaysShutWhenTheServerCountsTooFewKeys()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.Keys = 40);
        var line = new BackendLine(ada);
        ada.Do(() =>
        {
            // The game believes it has 140 keys while the server counts 40. Two clicks in one go
            // must send one check and no opening, and the counter must fall back to the server's
            // 40.
            MyInfo.current.Info.iKeys = 140;
            Hub.m_menuBox.ClickBox();
            Hub.m_menuBox.ClickBox();
        });
        party.Seconds(0.5f);

        Assert.Equal((1, 0), (line.CountOf("/check_boxopen"), line.CountOf("/boxopen_update")));
        Assert.True(ada.Ask(() => Interface.Shows("40 / 100") && Interface.Shows("Win 100 keys")));
    }

    [Fact]
    public void APurchaseNeedsItsGemsAndTheServerAndIsConfirmedOnce()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.Gems = 99);
        var line = new BackendLine(ada);
        List<int> confirmed = [];
        // The last argument is what the callback receives on confirmation. This pack costs more
        // than the 99 gems, so the popup must stay shut.
        ada.Do(() => PopupUI.Instance!.ShowPopup(PopupUI.KeyPack, pack => confirmed.Add(pack), 1000, 1));
        Assert.True(ada.Ask(() => Interface.Shows("Not enough gems") && !PopupUI.Instance!.Node.IsOn));

        ada.Do(() => PopupUI.Instance!.ShowPopup(PopupUI.KeyPack, pack => confirmed.Add(pack), 200, 0));
        line.Break("/check_connect");
        party.Seconds(0.3f);
        ada.Press("Confirm");
        party.Seconds(1f);
        // The check was sent once and repeated once, and without an answer from the server nothing
        // is confirmed.
        Assert.Equal((0, 2), (confirmed.Count, line.CountOf("/check_connect")));

        line.Mend("/check_connect");
        // Both clicks come before the first check can be answered, and the callback must still run
        // only once.
        ada.Do(() =>
        {
            PopupUI.Instance!.ClickBuy();
            PopupUI.Instance.ClickBuy();
        });
        party.Seconds(1f);
        Assert.Equal([0], confirmed);
    }

    [Fact]
    public void TheOptionsOpenOnWhatWasStoredAndCloseTheirPopupsFirst()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish();
        ada.Press("Options");
        // Off is pressed last, so low quality is what the restart must bring back.
        ada.Press("OPTIONS_QUALITY/control/image/on");
        ada.Press("OPTIONS_QUALITY/control/image/off");
        ada.Press("ChooseLanguage");
        party.Seconds(0.3f);
        ada.Press("es");

        ada = ada.Restart().ReachHub();
        Assert.Equal((false, "Duelo"), ada.Ask(() => (Graphics.HighQuality, Hub.m_txtMode.Text)));
        ada.Press("Options");
        Assert.True(ada.Ask(() => Hub.m_setting.m_Quality.Off.Color == Color.White && Hub.m_setting.m_Quality.On.Color == Color.Black));
        // This opens the cloud popup over the options. The Escape that follows must close the
        // popup alone and leave the settings screen open.
        ada.Press("OPTIONS_SAVE");
        ada.Tap(Key.Escape);
        Assert.Equal((false, MenuIndex.Settings), ada.Ask(() => (Hub.m_setting.m_popupCloud.Node.IsOn, Hub.m_iCurMenuIndex)));
    }

    private static (string Keys, string Medals, string Coins) Counters() =>
        (Hub.m_menuBox.m_slider.m_txt!.Text, Hub.m_myMenuInfo.m_sliderMgr.m_txt!.Text, Hub.m_coin.m_txtCoin.Text);

    /// <summary>
    /// Sets the winnings before loading the menu scene, as that scene shows them. They aren't added
    /// to the account, so the caller must seed balances that already include them. The three frames
    /// let the scene build its counters before they are read.
    /// </summary>
    private static void ReturnWith(SimulatedPlayer player, int keys, int medals, int coins)
    {
        player.Do(() =>
        {
            (Global.iGetKeys, Global.iGetMedal, Global.iGetCoin) = (keys, medals, coins);
            Scenes.Load(SceneIndex.Menus);
        });
        player.Party.Step(3);
    }
}
