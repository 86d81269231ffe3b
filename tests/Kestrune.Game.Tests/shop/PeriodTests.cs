/*
 * Checks the four day periods on both sides: their ends and offers as the game holds them, and as
 * the server's account stores them. A test moves the party's calendar to just before or after an
 * end, breaks, loses or forges answers through a BackendLine, and lets the party's seconds run so
 * that the game can react. The small helpers at the end put both sides into the same order and
 * format, so that a plain equality compares them. Counts of "/set_inapp_item_time" show how often
 * a new day was reported.
 */
using Kestrune.Server;

namespace Kestrune.Game.Tests;

/// <summary>The day periods, which the game begins and reports to the server without waiting for the answer.</summary>
public sealed class PeriodTests
{
    /// <summary>
    /// One request is expected for each entry when a day begins, so the tests count in multiples of
    /// this length. The order is also that of EndsInTheGame, and the two must change together.
    /// </summary>
    private static readonly Period[] Begun = [Period.FreeOffers, Period.DailyOffers, Period.ModeCoins, Period.RankerCoins];

    /// <summary>
    /// The 25 hours put all four ends in the past before the relaunch, whose reports then fail.
    /// </summary>
    [Fact]
    public void ADaysBeginningThatTheServerNeverTookIsSentAgainAtTheNextLaunchWithTheOffersShown()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish();
        party.Seconds(1);
        party.Calendar.Advance(TimeSpan.FromHours(25));
        ada = ada.Restart();
        // Broken between the restart and the hub, so that the launch's own reports already fail.
        var line = new BackendLine(ada);
        line.Break("/set_inapp_item_time");
        ada.ReachHub();
        party.Seconds(2);
        // Kept before the second launch, to tell the same offers sent again from freshly drawn
        // ones.
        var shown = ada.Ask(ShownOffers);
        Assert.All(Begun, period => Assert.True(OnServer(party, ada).EndOf(period) < Now(party)));

        ada = ada.Restart().ReachHub();
        party.Seconds(2);
        var account = OnServer(party, ada);
        Assert.All(Begun, period => Assert.True(account.EndOf(period) > Now(party)));
        var kept = account.Offers[(int)Period.FreeOffers] + account.Offers[(int)Period.DailyOffers];
        // The game still shows the failed launch's offers and the server now stores them too.
        // Comparing only the two sides would also pass if both had moved to new offers.
        Assert.Equal((shown, shown), (ada.Ask(ShownOffers), kept));
    }

    [Fact]
    public void ThroughADaysEndTheShopShowsTheTimeLeftAndTheNewDayBeginsOnceAndPaysItsFreeOfferOnce()
    {
        using var party = new Party();
        var ada = AtTheHub(party);
        var line = new BackendLine(ada);
        var end = OnServer(party, ada).EndOf(Period.FreeOffers);
        // Opening the shop takes a second of the 90, so about 89 are left and the label starts
        // with "1 min".
        party.Calendar.Advance(TimeSpan.FromSeconds(end - Now(party) - 90));
        Assert.StartsWith("1 min", TimeLeftInTheShop(ada));

        // The new day's beginnings reach the server, and their answers are lost.
        line.LoseAnswers("/set_inapp_item_time");
        ada.Tap(Key.Escape);
        // With about 89 seconds left, 95 carry the clock some six seconds past the end. A day
        // counted from the beginning then has about 86,394 seconds to run, within the range asked
        // for below.
        party.Seconds(95);
        Assert.Equal(Begun.Length, line.CountOf("/set_inapp_item_time"));
        var begun = OnServer(party, ada);
        Assert.All(Begun, period => Assert.InRange(begun.EndOf(period), Now(party) + 86_390, Now(party) + 86_400));

        // The free offer is taken, and then the beginnings are sent again as the shop closes.
        line.Mend("/set_inapp_item_time");
        Assert.StartsWith("23 h 59 min", TimeLeftInTheShop(ada));
        // Both are read before the press, so the offer's payment is the whole difference expected
        // in the books afterwards.
        var (books, offer) = (Books.Agreed(ada), ada.Ask(() => InappTime.current.time[DailyTimer.FreeOffers].item[0]));
        ada.Press("Free offer 1");
        party.Seconds(2);
        ada.Tap(Key.Escape);
        party.Seconds(2);
        // Four reports at the day's end and four more on leaving the shop make eight. The empty
        // queue then shows that nothing is waiting for a third round.
        Assert.Equal(2 * Begun.Length, line.CountOf("/set_inapp_item_time"));
        Assert.Empty(ada.Ask(() => UnsentWrites.current.writes.ToArray()));

        var account = OnServer(party, ada);
        Assert.Equal(books + Paid(offer), Books.Agreed(ada));
        // The repeated beginning must neither clear the mark of the taken offer nor move the ends
        // that the server stored the first time.
        Assert.Equal('1', account.OffersTaken[0]);
        Assert.Equal(Ends(begun), Ends(account));
        Assert.Equal(Ends(account), ada.Ask(EndsInTheGame));
        Assert.StartsWith("23 h 59 min", TimeLeftInTheShop(ada));
        Assert.False(ada.Ask(() => Interface.Named("Free offer 1").Single().Get<Button>().IsInteractable));
    }

    [Fact]
    public void ABeginningThatComesEarlyByTheServersClockIsUndoneAndSentAgainOnceThePeriodHasEnded()
    {
        using var party = new Party();
        var ada = AtTheHub(party);
        var line = new BackendLine(ada);
        var before = OnServer(party, ada);
        // After the next second 29 are left. A reading 60 seconds ahead therefore puts the game 31
        // seconds past the end, while the server is still before it.
        party.Calendar.Advance(TimeSpan.FromSeconds(before.EndOf(Period.FreeOffers) - Now(party) - 30));
        party.Seconds(1);

        // The game's reading of the server's time is a minute ahead of the server's clock.
        var end = before.EndOf(Period.FreeOffers);
        line.Answer("/get_curtime", $$"""
            [{"curtime":{{Now(party) + 60}},"freeitem_time":{{end}},"dailyitem_time":{{end}},"mode_time":{{end}},"ranker_time":{{end}}}]
            """);
        ada.Do(() => TimeSetting.instance!.ResetTime());
        party.Seconds(1);
        // Only the reading asked for by ResetTime is forged; later ones come from the server
        // again.
        line.Mend("/get_curtime");
        party.Seconds(2);
        Assert.Equal(Begun.Length, line.CountOf("/set_inapp_item_time"));
        var refused = OnServer(party, ada);
        // Both sides must be back at the old ends, and below at the old offers, with nothing left
        // in the queue.
        Assert.Equal([Ends(before), Ends(before)], [Ends(refused), ada.Ask(EndsInTheGame)]);
        Assert.Equal([OffersOf(before), OffersOf(before)], [OffersOf(refused), ada.Ask(ShownOffers)]);
        Assert.Empty(ada.Ask(() => UnsentWrites.current.writes.ToArray()));

        // About 26 seconds remain here. Twenty leave six, so nothing may be sent yet; fifteen more
        // pass the end by nine, and the four reports go out again.
        party.Seconds(20);
        Assert.Equal(Begun.Length, line.CountOf("/set_inapp_item_time"));
        party.Seconds(15);
        Assert.Equal(2 * Begun.Length, line.CountOf("/set_inapp_item_time"));
        var begun = OnServer(party, ada);
        Assert.All(Begun, period => Assert.True(begun.EndOf(period) > Now(party) + 86_000));
        Assert.Equal(Ends(begun), ada.Ask(EndsInTheGame));
        Assert.Equal(OffersOf(begun), ada.Ask(ShownOffers));
    }

    /// <summary>The server's day ends a minute after the game's, as when the answer to its beginning came a minute late.</summary>
    [Fact]
    public async Task AnOfferBegunEarlyInTheOpenShopIsTakenBackWithTheTimeThatIsLeft()
    {
        using var party = new Party();
        var ada = AtTheHub(party);
        var id = ada.AccountId;
        await party.Server.EditAccountAsync(id, account => account.PeriodEnds[(int)Period.FreeOffers] += 60);
        var before = OnServer(party, ada);
        // Fifty seconds before the server's end is ten seconds after the game's own, since the two
        // were set 60 apart.
        party.Calendar.Advance(TimeSpan.FromSeconds(before.EndOf(Period.FreeOffers) - Now(party) - 50));

        // The second spent in the shop leaves about 49, and the prefix accepts 40 to 49.
        Assert.StartsWith("0 min 4", TimeLeftInTheShop(ada));
        var offers = before.Offers[(int)Period.FreeOffers];
        Assert.Equal(offers, ada.Ask(() => DataClient.EncodeInappItem(DailyTimer.FreeOffers)));
        Assert.Equal(CountsOf(offers), ada.Ask(() => Stage.Find<ShopMgr>()!.m_freeItem.m_item.Select(Count).ToArray()));
    }

    /// <summary>The counts that the shop shows for a slot's packed offers: experience has a label of its own, without the "X".</summary>
    private static string[] CountsOf(string offers) =>
        [.. offers.Chunk(11).Select(offer => (offer[0] - '0' == Tag_Item.TankExp ? "" : "X") + int.Parse(offer.AsSpan(3, 4)))];

    /// <summary>
    /// Joins both labels, so it matches CountsOf only if the label that is not in use is empty.
    /// </summary>
    private static string Count(ItemPack offer) => offer.m_txtBox.Text + offer.m_txtExp.Text;

    /// <summary>A player at the hub, whose launch has begun the day periods on the server.</summary>
    private static SimulatedPlayer AtTheHub(Party party)
    {
        var player = party.Launch("ada").Establish();
        party.Seconds(2);
        return player;
    }

    /// <summary>
    /// Starts from the hub, uses up a second and leaves the shop open, so a caller must leave it
    /// before calling again.
    /// </summary>
    private static string TimeLeftInTheShop(SimulatedPlayer player)
    {
        player.Press("Shop");
        player.Party.Seconds(1);
        return player.Ask(() => Stage.Find<ShopMgr>()!.m_freeItem.m_txtTime.Text);
    }

    /// <summary>
    /// The order is coins, gems, keys, experience: seven keys give (0, 0, 7, 0). A type not named
    /// here counts as gems.
    /// </summary>
    private static Books Paid(Tag_Item offer) => offer.iItemType switch
    {
        Tag_Item.Keys => (0, 0, offer.iItemCount, 0),
        Tag_Item.Coins => (offer.iItemCount, 0, 0, 0),
        Tag_Item.TankExp => (0, 0, 0, offer.iItemCount),
        _ => (0, offer.iItemCount, 0, 0),
    };

    private static long[] Ends(Account account) => [.. Begun.Select(account.EndOf)];

    /// <summary>
    /// Follows the order of Begun. The game's GemOffers timer stands beside the server's
    /// DailyOffers, and the two coin periods keep their ends in the reward objects.
    /// </summary>
    private static long[] EndsInTheGame() =>
    [
        InappTime.current.time[DailyTimer.FreeOffers].iTimeRoot, InappTime.current.time[DailyTimer.GemOffers].iTimeRoot,
        TodayModeReward.current.lLimitTime, TodayRankerReward.current.lLimitTime,
    ];

    private static string OffersOf(Account account) => account.Offers[(int)Period.FreeOffers] + account.Offers[(int)Period.DailyOffers];

    /// <summary>
    /// Joins free offers and then daily ones, as OffersOf does for the account.
    /// </summary>
    private static string ShownOffers() =>
        DataClient.EncodeInappItem(DailyTimer.FreeOffers) + DataClient.EncodeInappItem(DailyTimer.GemOffers);

    private static Account OnServer(Party party, SimulatedPlayer player) => party.Server.ReadAccount(player.AccountId)!;

    /// <summary>
    /// Whole Unix seconds, the unit in which the periods' ends are kept.
    /// </summary>
    private static long Now(Party party) => party.Calendar.GetUtcNow().ToUnixTimeSeconds();
}
