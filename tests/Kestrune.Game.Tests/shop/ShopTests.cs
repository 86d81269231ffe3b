/*
 * Checks that the shop's wares are paid out and charged exactly once, even when requests fail,
 * answers are lost or a button is pressed twice. Offer stocks the same goods in the game and on
 * the server and opens the shop; Buy goes through the popup, while free offers are pressed
 * directly. The line then spoils chosen paths, and the books show what was gained and spent. Later
 * tests move the calendar to see when offers are renewed.
 */
namespace Kestrune.Game.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// A key and not a text: Toast looks it up, so the tests hold in whatever language the game
    /// shows.
    /// </summary>
    private const string NetworkError = "TITLE_NETWORK_ERROR";

    private readonly Party party = new();
    private readonly BackendLine line;
    /// <summary>
    /// Not read-only, because Restart returns the player with whom a test must go on.
    /// </summary>
    private SimulatedPlayer ada;

    /// <summary>
    /// The 200 gems are the base of the expected balances: a daily offer at 10 leaves 190, and a
    /// pack at 20 leaves 180.
    /// </summary>
    public ShopTests()
    {
        ada = party.Launch("ada").Establish(account => account.Gems = 200);
        line = new BackendLine(ada);
        party.Step(10);
    }

    private static ShopMgr Shop => Stage.Find<ShopMgr>()!;

    public void Dispose() => party.Dispose();

    /// <summary>
    /// The server pays at the first press although the game sees an error. The second press must
    /// settle that payment and not add another: seven, never fourteen.
    /// </summary>
    [Theory]
    [InlineData(Tag_Item.Keys, "/key_update", 0, 200, 7, 0)]
    [InlineData(Tag_Item.Coins, "/coin_update", 7, 200, 0, 0)]
    [InlineData(Tag_Item.TankExp, "/exp_update", 0, 200, 0, 7)]
    [InlineData(Tag_Item.Gems, "/gem_update", 0, 207, 0, 0)]
    public void AFreeOfferPaysOnceThoughItsFirstAnswerIsLost(int type, string path, int coins, int gems, int keys, int exp)
    {
        Offer(DailyTimer.FreeOffers, type);
        line.LoseAnswers(path);
        ada.Press("Free offer 1");
        ada.Until(() => Toast(NetworkError));

        line.Mend(path);
        ada.Press("Free offer 1");
        party.Seconds(3);
        Assert.Equal(new Books(coins, gems, keys, exp), Books.Agreed(ada));
        Assert.False(ada.Ask(() => IsOnSale("Free offer 1")));
    }

    /// <summary>
    /// The packs' rows have type 0 because their contents do not come from the stocked offer. Offer
    /// is still called for them, as it opens the shop.
    /// </summary>
    [Theory]
    [InlineData("Daily offer 1", Tag_Item.Keys, 0, 190, 7, 0)]
    [InlineData("Daily offer 1", Tag_Item.Coins, 7, 190, 0, 0)]
    [InlineData("Daily offer 1", Tag_Item.TankExp, 0, 190, 0, 7)]
    [InlineData("Box pack 2", 0, 0, 100, 1600, 0)]
    [InlineData("Coin pack 1", 0, 150, 180, 0, 0)]
    public void APurchaseFailsAloudAndThenGoesThroughOnce(string ware, int type, int coins, int gems, int keys, int exp)
    {
        Offer(DailyTimer.GemOffers, type);
        // Experience is bought through a path of its own, so breaking the common one would leave
        // that row's purchase to succeed.
        var path = type == Tag_Item.TankExp ? "/exp_updatewithpurchase" : "/purchased_items";
        line.Break(path);
        Buy(ada, ware);
        ada.Until(() => Toast(NetworkError));
        Assert.Equal(new Books(0, 200, 0, 0), Books.Agreed(ada));

        line.Mend(path);
        Buy(ada, ware);
        party.Seconds(3);
        Assert.Equal(new Books(coins, gems, keys, exp), Books.Agreed(ada));
        Assert.Equal(($"{coins}", $"{gems}"), ada.Ask(() => (Shop.m_coin.m_txtCoin.Text, Shop.m_coin.m_txtGem.Text)));
        // Packs can be bought again, while a daily offer is gone once sold.
        Assert.Equal(ware.Contains("pack"), ada.Ask(() => IsOnSale(ware)));
    }

    /// <summary>The gems that the game holds when the chime starts tell whether the purchase's answer had come.</summary>
    [Theory]
    [InlineData("Coin pack 1", 200)]
    [InlineData("Box pack 1", 180)]
    public void ACoinPackChimesBeforeThePurchaseIsAnsweredAndAKeyPackAfter(string ware, long gemsAtChime)
    {
        // Must be listening before the purchase. Both wares cost 20 gems, so 200 at the chime
        // means that the answer had not been booked yet, and 180 that it had.
        ada.Do(ListeningForTheChime);
        Offer(DailyTimer.GemOffers, Tag_Item.Keys);
        Buy(ada, ware);
        party.Seconds(2);

        Assert.Equal(180, Books.Agreed(ada).Gems);
        Assert.Equal([gemsAtChime], ada.Ask(() => Chimes.GemsHeld.ToArray()));
    }

    /// <summary>
    /// The lost answer hides a sale that the server has made. A second sale would show as 14 coins
    /// and 180 gems.
    /// </summary>
    [Fact]
    public void ADailyDealWhoseAnswerIsLostIsNotSoldAgain()
    {
        Offer(DailyTimer.GemOffers, Tag_Item.Coins);
        line.LoseAnswers("/purchased_items");
        Buy(ada, "Daily offer 1");
        ada.Until(() => Toast(NetworkError));

        line.Mend("/purchased_items");
        Buy(ada, "Daily offer 1");
        Assert.Equal(new Books(7, 190, 0, 0), Books.Agreed(ada));
        Assert.False(ada.Ask(() => IsOnSale("Daily offer 1")));
    }

    [Fact]
    public void ANewDayDoesNotRefundCoinsWhoseSpendingWentUnanswered()
    {
        // Raised in the game only, so it holds 30 coins more than the server, as it would after a
        // spending whose answer never came. The new day's update must not carry them over.
        ada.Do(() => MyInfo.current.Info.iCoin += 30);
        party.Calendar.Advance(TimeSpan.FromHours(25));
        party.Seconds(2);
        Assert.Equal((1, 0), (line.CountOf("/reward_update"), Books.OnServer(ada).Coins));
    }

    [Fact]
    public async Task ASecondPressIsIgnoredAndGemsSpentElsewhereBuyNothing()
    {
        Offer(DailyTimer.FreeOffers, Tag_Item.Keys);
        ada.Do(() =>
        {
            // Two clicks in one call, before the first can be answered, must make one request and
            // pay seven keys once.
            Shop.m_freeItem.m_item[0].ClickItem();
            Shop.m_freeItem.m_item[0].ClickItem();
        });
        party.Seconds(1);
        Assert.Equal((1, 7), (line.CountOf("/key_update"), ada.Ask(() => Global.iGetKeys)));

        // One gem short of the pack's price of 20, while the game still believes it has 200. The
        // refused purchase must also bring the game down to the server's 19.
        await party.Server.EditAccountAsync(ada.AccountId, account => account.Gems = 19);
        Buy(ada, "Coin pack 1");
        Assert.Equal(new Books(0, 19, 7, 0), Books.Agreed(ada));
    }

    [Fact]
    public void OffersAreRenewedByTheServersDayAndNotByARestart()
    {
        Offer(DailyTimer.FreeOffers, Tag_Item.Coins);
        ada.Press("Free offer 1");
        party.Seconds(1);

        // Without the periods' ends from the back-end, the shop must not trust its own.
        ada = ada.Restart().ReachHub();
        ada.Do(() =>
        {
            InappTime.current.time[DailyTimer.FreeOffers].iTimeRoot = 0;
            TimeSetting.instance!.ResetTime();
            MenuMgr.Instance!.ClickInapp();
        });
        party.Seconds(1);
        // The relaunch and the 23 hours fall within the same day, so the offer is still sold and a
        // little under an hour remains.
        party.Calendar.Advance(TimeSpan.FromHours(23));
        party.Seconds(1);
        Assert.False(ada.Ask(() => IsOnSale("Free offer 1")));
        Assert.StartsWith("59 min", ada.Ask(() => Shop.m_freeItem.m_txtTime.Text));

        // Leaving the shop sets the menus' clock going again.
        ada.Tap(Key.Escape);
        party.Seconds(1);
        // Set away from its full value, so that a reading of 5 after the last hour can only come
        // from the new day.
        ada.Do(() => TodayModeReward.current.SetCoin(GameMode.Duel, -5));
        party.Calendar.Advance(TimeSpan.FromHours(1));
        party.Seconds(2);
        Assert.Equal(5, ada.Ask(() => TodayModeReward.current.GetCoin(GameMode.Duel)));
        Assert.False(ada.Ask(() => InappTime.current.time[DailyTimer.FreeOffers].item[0].bPurchase));
    }

    /// <summary>
    /// Two days would end the period if the game trusted its own clock. The stored end must stay as
    /// it was, and the asking must stop after five tries.
    /// </summary>
    [Fact]
    public void AnUnreadableTimeIsAskedForFiveTimesAndRenewsNothing()
    {
        var end = ada.Ask(() => InappTime.current.time[DailyTimer.FreeOffers].iTimeRoot);
        line.Answer("/time/time.php", "<html>");
        ada.Press("Shop");
        party.Calendar.Advance(TimeSpan.FromDays(2));
        party.Seconds(2);
        Assert.Equal(5, line.CountOf("/time/time.php"));
        Assert.Equal(end, ada.Ask(() => InappTime.current.time[DailyTimer.FreeOffers].iTimeRoot));
    }

    private static void ListeningForTheChime()
    {
        var chime = Catalog.Find<SoundClip>("sound/ui/success");
        Mixer.Started += (clip, _) =>
        {
            if (clip == chime)
                Chimes.GemsHeld.Add(BareGame.Info.iGem);
        };
    }

    /// <summary>Presses a ware, and then the popup's buy button.</summary>
    internal static void Buy(SimulatedPlayer player, string ware)
    {
        // The pause gives the popup time to open; its second button is the one that buys.
        player.Press(ware);
        player.Party.Seconds(0.3f);
        player.Press(() => PopupUI.Instance!.m_btn[1].Node);
    }

    /// <summary>
    /// Single throws unless exactly one node has the name, so the shop must be open.
    /// </summary>
    private static bool IsOnSale(string ware) => Interface.Named(ware).Single().Get<Button>().IsInteractable;

    private static bool Toast(string key) => TextErrorContents.Instance!.m_txt.Text == LocalizationManager.GetValue(key);

    /// <summary>
    /// Returns a function to be run inside the game. It puts seven of the type, at 10 gems, in the
    /// first place and a different type in the second: coins beside keys, keys beside anything
    /// else. The encoded slot is what the server is to store.
    /// </summary>
    private static Func<string> Stocking(int slot, int type) => () =>
    {
        var offers = InappTime.current.time[slot].item;
        offers[0] = new() { iItemType = type, iItemCount = 7, iItemPrice = 10 };
        offers[1] = offers[0] with { iItemType = type == Tag_Item.Keys ? Tag_Item.Coins : Tag_Item.Keys };
        return DataClient.EncodeInappItem(slot);
    };

    /// <summary>
    /// Opens the shop with a slot's first offer set to seven of something, on both sides, as if its running period had begun
    /// with them: the server takes no second beginning within a period.
    /// </summary>
    private void Offer(int slot, int type)
    {
        var (id, offers) = (ada.AccountId, ada.Ask(Stocking(slot, type)));
        // The callers are synchronous, so the edit is waited for here. Running it on the thread
        // pool keeps its continuations off the test's own context, where blocking could stop them.
        // The slot number serves as the index on both sides.
        Task.Run(() => party.Server.EditAccountAsync(id, account => account.Offers[slot] = offers)).GetAwaiter().GetResult();
        ada.Press("Shop");
    }

    private static class Chimes
    {
        /// <summary>
        /// Filled by the handler and read through ada.Ask. The test expects exactly one entry, so a
        /// chime that sounds twice fails it too.
        /// </summary>
        public static readonly List<long> GemsHeld = [];
    }
}
