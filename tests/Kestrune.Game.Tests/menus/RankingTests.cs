/*
 * Checks the ranking screen, the profiles it opens, and the daily coins for highly placed players.
 * Each test fills the server with rivals, brings in the player "ada" through Arrive, presses the
 * screen's buttons, and compares rows as short strings built by Rows and Read. The filters and the
 * cache live on between presses, so the order of steps within a test matters. The coin tests also
 * move the party's calendar, because the reward belongs to a day.
 */
using Kestrune.Content;

namespace Kestrune.Game.Tests;

public sealed class RankingTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so cases do not
    /// share this party, and Dispose ends it after each one.
    /// </summary>
    private readonly Party party = new();

    private static RankingNewMgr Ranking => RankingNewMgr.Instance!;

    private static RankingMain Profile => RankingMain.Instance!;

    public void Dispose() => party.Dispose();

    /// <summary>
    /// Walks through the filters in one visit, where each press changes one filter and keeps the
    /// others. After REGION and RANK_IOS, for example, only Sol is both from ES and on device 1.
    /// Choosing tank 1 then empties the table, because Sol has no medals with it.
    /// </summary>
    [Fact]
    public void EachScopeDeviceAndTankHasItsOwnTable()
    {
        (string Name, string Region, int Device, int Medals, int MortarMedals)[] rivals =
            [("Kim", "KR", 1, 900, 10), ("Sol", "ES", 1, 700, 0), ("Paz", "ES", 2, 300, 80), ("<b>Zed", "ZZ", 2, 100, 40)];
        party.AddRivals(rivals.Length, (account, i) =>
        {
            account.Rename(rivals[i].Name);
            account.SetOrigin(rivals[i].Region, rivals[i].Device);
            (account.TopMedal, account.Unlock(1).Medals) = (rivals[i].Medals, rivals[i].MortarMedals);
        });
        // With 500 medals ada falls between Sol and Paz. Arrive gives her the region ES, and the
        // steps show her absent from the iOS table, where her own bar has a dash for a place.
        var ada = Arrive(topMedal: 500);
        var line = new BackendLine(ada);

        (string Button, string Rows, string Own)[] steps =
        [
            ("Ranking", "1 Kim 900, 2 Sol 700, 3 ada 500, 4 Paz 300, 5 <b>Zed 100", "3 ada 500"),
            ("REGION", "1 Sol 700, 2 ada 500, 3 Paz 300", "2 ada 500"),
            ("RANK_IOS", "1 Sol 700", "- ada 500"),
            ("tank 1", "RANK_EMPTY", ""),
            ("RANK_ANDROID", "1 Paz 80", ""),
            ("RANK_WORLD", "1 Paz 80, 2 <b>Zed 40", ""),
            ("Overall", "1 ada 500, 2 Paz 300, 3 <b>Zed 100", "1 ada 500"),
            ("RANK_ALL_DEVICES", "1 Kim 900, 2 Sol 700, 3 ada 500, 4 Paz 300, 5 <b>Zed 100", "3 ada 500"),
        ];
        // The button stands on both sides of the comparison so that a failure names the step.
        foreach (var (button, rows, own) in steps)
        {
            ada.Press(button);
            party.Step(3);
            Assert.Equal((button, rows, own), (button, ada.Ask(Rows), ada.Ask(() => Read(Ranking.m_myRanking.m_bar))));
        }

        ada.Do(() =>
        {
            // The first row is Kim and the last is Zed, whose region has no flag and falls back to
            // the unknown one. His name contains a tag, which must be shown as plain text.
            var (first, last) = (Bars()[0], Bars()[^1]);
            Assert.Equal(("IOS", Catalog.Load<Sprite>("flags/kr")), (first.Device.Text, first.Flag.Sprite));
            Assert.Equal((true, Catalog.Load<Sprite>("flags/unknown")), (last.Name.IsLiteral, last.Flag.Sprite));
        });

        // The last table was the first again, and came from the cache. A new visit asks anew.
        Assert.Equal(steps.Length - 1, line.CountOf("/leaderboard"));
        // The eight steps made seven requests. Leaving and coming back must make the eighth,
        // though the same table was on show before.
        ada.Tap(Key.Escape);
        ada.Press("Ranking");
        party.Step(3);
        Assert.Equal(steps.Length, line.CountOf("/leaderboard"));
    }

    [Fact]
    public void TheListScrollsToItsHundredthRowWhichOpensThatPlayersProfile()
    {
        // With 120 rivals ahead of her, ada is 121st. The list ends at 100, so her place can be
        // seen only in her own bar.
        party.AddRivals(120, Rivals.Seasoned);
        var ada = Arrive(topMedal: 40);
        ada.Press("Ranking");
        party.Seconds(1f);
        Assert.Equal("40 1 2 3 4 5 6", ada.Ask(() => Read(Stage.Find<Record>()!)));
        Assert.Equal("121 ada 40", ada.Ask(() => Read(Ranking.m_myRanking.m_bar)));

        // The wheel turns what lies under the pointer, so the pointer goes over the list first.
        // The large turn runs past the end, where the list has to stop.
        ada.Do(() => InputFeed.MovePointer(Ranking.m_ItemMgr.m_scroll.Rect.ScreenArea.Center));
        ada.Do(() => InputFeed.TurnWheel(-80f));
        party.Seconds(1f);
        // Just eleven rows exist, for places 90 to 100: the list keeps bars for the part in view
        // and not for all hundred.
        Assert.Equal(Enumerable.Range(90, 11), ada.Ask(() => Bars().Select(bar => int.Parse(bar.Place.Text)).ToArray()));

        // Row names count from zero, so 99 is the hundredth place.
        ada.Press("99/Profile");
        party.Seconds(1f);
        Assert.Equal("Captain Marten", ada.Ask(() => Profile.m_record.m_txtName.Text));
        Assert.Equal("705 41 17 11 8 6 5 634", ada.Ask(() => Read(Profile.m_record)));
        Assert.Equal(["Terrier"], ada.Ask(ProfileTanks));

        ada.Tap(Key.Escape);
        // Going to a tank's table and back to the overall one brings the list to its top again,
        // where row 0 can be pressed.
        ada.Press("tank 0");
        ada.Press("Overall");
        ada.Press("0/Profile");
        ada.Do(() => InputFeed.MovePointer(Profile.m_scroll.m_scroll.Rect.ScreenArea.Center));
        ada.Do(() => InputFeed.TurnWheel(-80f));
        party.Seconds(1f);
        // The counter gives 13 tanks while seven cells exist, so this list too builds only what is
        // in view. The seven names are those at its lower end.
        Assert.Equal("[ 13 / 15 ]", ada.Ask(() => Profile.m_record.m_txtTankCount.Text));
        Assert.Equal(["Tortoise", "Mole", "Toadstool", "Jolt", "Wisp", "Prism", "Suds"], ada.Ask(ProfileTanks));

        // The profile lies over the ranking, so its back button comes first, and the ranking's
        // then leads to the main menu.
        ada.Press("profile/title bar/back");
        ada.Press("ranking/title bar/back");
        Assert.True(ada.Ask(() => MenuMgr.Instance!.m_CanvasMain.IsOn));
    }

    [Fact]
    public void AFailedRequestIsSaidAndLeavesNoOtherTableOrPlayerOnShow()
    {
        party.AddRivals(2, Rivals.Seasoned);
        var ada = Arrive(topMedal: 0);
        var line = new BackendLine(ada);
        ada.Press("Ranking");
        // One profile is opened successfully first, so that there is an earlier player whose data
        // could wrongly stay on show when the next request fails.
        ada.Press("0/Profile");
        ada.Tap(Key.Escape);

        line.Break("/get_otheruser_data");
        ada.Press("1/Profile");
        Assert.Equal((true, false), ada.Ask(() => (Profile.m_errMsg.IsOn, Profile.m_view.IsOn)));
        ada.Tap(Key.Escape);

        // Neither tank's table has been opened in this test, so the cache cannot answer for the
        // broken request.
        foreach (var (path, button) in new[] { ("/leaderboard", "tank 0"), ("/my_ranking", "tank 1") })
        {
            line.Break(path);
            ada.Press(button);
            party.Step(3);
            // Rows puts the message's key directly before the rows, so equality with the bare key
            // also proves that no row of the earlier table is left.
            Assert.Equal("RANK_FAILED", ada.Ask(Rows));
        }
    }

    /// <summary>
    /// First place earns 50 and tenth earns 5. With ten better players ada is eleventh and gets
    /// nothing, so neither the dot nor the badge may appear.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(9, 5)]
    [InlineData(10, 0)]
    public void RankerCoinsArePaidOnceADay(int betterPlayers, int coins)
    {
        party.AddRivals(betterPlayers, Rivals.Seasoned);
        // Arrive has already put the medals on the server, so this second launch is the one that
        // finds a place to reward.
        var ada = Arrive(topMedal: 500).Restart().ReachHub();
        party.Seconds(1f);
        Assert.Equal(coins > 0, ada.Ask(HasDot));

        ada.Press("Ranking");
        Assert.Equal(coins > 0 ? $"x{coins}" : null, ada.Ask(CoinBadge));
        // The first press collects the coins, and the second must not collect them again.
        ada.Press("Overall");
        ada.Press("Overall");
        Assert.Null(ada.Ask(CoinBadge));
        ada.Tap(Key.Escape);
        party.Seconds(4f);
        Assert.Equal(($"{coins}", false), ada.Ask(() => (MenuMgr.Instance!.m_coin.m_txtCoin.Text, HasDot())));

        // A restart on the same day must not pay again. The server's figure and the game's own are
        // both read, since they could drift apart.
        ada = ada.Restart().ReachHub();
        ada.Press("Ranking");
        ada.Press("Overall");
        Assert.Equal((coins, coins), (party.Server.ReadAccount(ada.AccountId)!.Coins, (int)ada.Ask(() => MyInfo.current.Info.iCoin)));

        // Twenty-five hours reach the next day whatever the hour was, so a second payment falls
        // due and the total doubles.
        party.Calendar.Advance(TimeSpan.FromHours(25));
        party.Seconds(2f);
        ada = ada.Restart().ReachHub();
        ada.Press("Ranking");
        ada.Press("Overall");
        Assert.Equal(2 * coins, party.Server.ReadAccount(ada.AccountId)!.Coins);
    }

    [Fact]
    public void CoinsLeftLyingGoWithTheirDayAndSoDoesTheirDot()
    {
        var ada = Arrive(topMedal: 500).Restart().ReachHub();
        ada.Until(HasDot);
        // The coins are left uncollected when the day changes. The dot must go while the game
        // keeps running, without a restart.
        party.Calendar.Advance(TimeSpan.FromHours(25));
        party.Seconds(2f);
        Assert.False(ada.Ask(HasDot));
        ada.Press("Ranking");
        Assert.Null(ada.Ask(CoinBadge));
    }

    [Fact]
    public void TheFirstFormKeepsTheCoinsWaitingUntilTheBackEndHasPaidThem()
    {
        var ada = Arrive(topMedal: 500).Restart().ReachHub();
        ada.Until(HasDot);
        // Puts together a small panel around TotalRank and ties its ClickTotalRanking to a button
        // named "Total", which the presses below look for. The canvas is added to the stage last,
        // once its parts are in place.
        ada.Do(() =>
        {
            var panel = Ui.ScreenCanvas("total", order: 100);
            var amount = panel.AddLabel(At.Fill(), Theme.Normal);
            var total = panel.Add(new TotalRank
            {
                m_grade = panel.AddGradeBadge(At.Fill()),
                m_txtMedal = panel.AddLabel(At.Fill(), Theme.Normal),
                m_CoinReward = new RankerCoinBadge(amount.Node, amount),
            });
            panel.AddBlankButton(At.Fill(), Theme.Blue, total.ClickTotalRanking).Named("Total");
            Stage.Add(panel);
        });

        var line = new BackendLine(ada);
        line.Break("/coin_update");
        ada.Press("Total");
        // The payment failed, so the 50 coins must still be waiting to be claimed.
        Assert.Equal(50, ada.Ask(() => TodayRankerReward.current.GetCoin(0)));
        line.Mend("/coin_update");
        ada.Press("Total");
        // This further press finds nothing waiting. Were it to pay again, the account would hold
        // 100.
        ada.Press("Total");
        Assert.Equal((50, 0), (party.Server.ReadAccount(ada.AccountId)!.Coins, ada.Ask(() => TodayRankerReward.current.GetCoin(0))));
    }

    private static bool HasDot() => MenuMgr.Instance!.m_btnRank.Get<CheckRankNoti>().m_noti.IsOn;

    /// <summary>
    /// Gives null when no badge exists, and throws if there is more than one, so a doubled badge
    /// fails the test too.
    /// </summary>
    private static string? CoinBadge() => Interface.Named("ranker coins").SingleOrDefault()?.FindBelow<Label>()!.Text;

    /// <summary>
    /// Sorted by row index, so callers can rely on the first and last bar and need not care in what
    /// order the stage lists them.
    /// </summary>
    private static RankBar[] Bars() => [.. Stage.FindAll<RankBarItem>().OrderBy(row => row.m_iIndex).Select(row => row.m_bar)];

    /// <summary>The list's rows, or the key of the reason why it has none.</summary>
    private static string Rows() =>
        Array.Find(["RANK_EMPTY", "RANK_FAILED", "RANK_LOADING"], key => Interface.Shows(LocalizationManager.GetValue(key)))
        + string.Join(", ", Bars().Select(Read));

    private static string Read(RankBar bar) => bar.Root.IsOn ? $"{bar.Place.Text} {bar.Name.Text} {bar.Score.Text}" : "";

    private static string Read(RecordPanel record) => string.Join(" ", record.m_txt.Select(label => label.Text));

    /// <summary>
    /// Height grows upwards, so descending Y reads the cells from top to bottom.
    /// </summary>
    private static string[] ProfileTanks() => [.. Stage.FindAll<UserProfile_tank>()
        .OrderByDescending(cell => cell.Node.Position.Y).Select(cell => cell.m_txtName.Text)];

    /// <summary>
    /// Launches ada and sets her country before the account is established, then writes her medals
    /// and six win counts, which the profile test reads back as "1 2 3 4 5 6". The final wait lets
    /// the menus settle before the caller presses anything.
    /// </summary>
    private SimulatedPlayer Arrive(int topMedal)
    {
        var ada = party.Launch("ada");
        ada.Do(() => Device.Country = "ES");
        ada.Establish(account => (account.TopMedal, account.Wins) = (topMedal, [1, 2, 3, 4, 5, 6]));
        party.Seconds(0.5f);
        return ada;
    }
}
