namespace Kestrune.Game.Tests;

public sealed class ShopTests : IDisposable
{
    private const string NetworkError = "TITLE_NETWORK_ERROR";

    private readonly Party party = new();
    private SimulatedPlayer ada;

    public ShopTests() => ada = party.Launch("ada").Establish(account => account.Gems = 200);

    public void Dispose() => party.Dispose();

    [Theory]
    [InlineData(Tag_Item.Keys, "/key_update", 0, 200, 7, 0)]
    [InlineData(Tag_Item.Coins, "/coin_update", 7, 200, 0, 0)]
    [InlineData(Tag_Item.TankExp, "/exp_update", 0, 200, 0, 7)]
    [InlineData(Tag_Item.Gems, "/gem_update", 0, 207, 0, 0)]
    public void AFreeOfferPaysOnceThoughItsFirstAnswerIsLost(int type, string path, int coins, int gems, int keys, int exp)
    {
        Offer(DailyTimer.FreeOffers, type);
        ada.Do(() => Line.Spoil(path, Line.Fate.AnswerLost));
        ada.Press("Free offer 1");
        ada.Until(() => Toast(NetworkError));

        ada.Do(() => Line.Tap());
        ada.Press("Free offer 1");
        party.Seconds(3);
        Assert.Equal(new Books(coins, gems, keys, exp), Books.Agreed(ada));
        Assert.False(ada.Ask(() => IsOnSale("Free offer 1")));
    }

    [Theory]
    [InlineData("Daily offer 1", Tag_Item.Keys, 0, 190, 7, 0)]
    [InlineData("Daily offer 1", Tag_Item.Coins, 7, 190, 0, 0)]
    [InlineData("Daily offer 1", Tag_Item.TankExp, 0, 190, 0, 7)]
    [InlineData("Box pack 2", 0, 0, 100, 1600, 0)]
    [InlineData("Coin pack 1", 0, 150, 180, 0, 0)]
    public void APurchaseFailsAloudAndThenGoesThroughOnce(string ware, int type, int coins, int gems, int keys, int exp)
    {
        Offer(DailyTimer.GemOffers, type);
        ada.Do(() => Line.Tap(path => path.Contains("purchase") ? Line.Fate.RequestLost : Line.Fate.Answered));
        Buy(ware);
        ada.Until(() => Toast(NetworkError));
        Assert.Equal(new Books(0, 200, 0, 0), Books.Agreed(ada));

        ada.Do(() => Line.Tap());
        Buy(ware);
        party.Seconds(3);
        Assert.Equal(new Books(coins, gems, keys, exp), Books.Agreed(ada));
        Assert.Equal(($"{coins}", $"{gems}"), ada.Ask(() => (Shop.m_coin.m_txtCoin.Text, Shop.m_coin.m_txtGem.Text)));
        Assert.Equal(ware.Contains("pack"), ada.Ask(() => IsOnSale(ware)));
    }

    [Fact]
    public async Task ASecondPressIsIgnoredAndGemsSpentElsewhereBuyNothing()
    {
        Offer(DailyTimer.FreeOffers, Tag_Item.Keys);
        ada.Do(() =>
        {
            Line.Tap();
            Shop.m_freeItem.m_item[0].ClickItem();
            Shop.m_freeItem.m_item[0].ClickItem();
        });
        party.Seconds(1);
        Assert.Equal((1, 7), ada.Ask(() => (Line.Count("/key_update"), Global.iGetKeys)));

        await party.Server.EditAccountAsync(ada.AccountId, account => account.Gems = 19);
        Buy("Coin pack 1");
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
        party.Calendar.Advance(TimeSpan.FromHours(23));
        party.Seconds(1);
        Assert.False(ada.Ask(() => IsOnSale("Free offer 1")));
        Assert.StartsWith("59 min", ada.Ask(() => Shop.m_freeItem.m_txtTime.Text));

        // Leaving the shop sets the menus' clock going again.
        ada.Tap(Key.Escape);
        party.Seconds(1);
        ada.Do(() => TodayModeReward.current.SetCoin(GameMode.Duel, -5));
        party.Calendar.Advance(TimeSpan.FromHours(1));
        party.Seconds(2);
        Assert.Equal(5, ada.Ask(() => TodayModeReward.current.GetCoin(GameMode.Duel)));
        Assert.False(ada.Ask(() => InappTime.current.time[DailyTimer.FreeOffers].item[0].bPurchase));
    }

    [Fact]
    public void AnUnreadableTimeIsAskedForFiveTimesAndRenewsNothing()
    {
        party.Step(10);
        var end = ada.Ask(() => InappTime.current.time[DailyTimer.FreeOffers].iTimeRoot);
        ada.Do(() => Line.Spoil("/time/time.php", Line.Fate.Garbled));
        ada.Press("Shop");
        party.Calendar.Advance(TimeSpan.FromDays(2));
        party.Seconds(2);
        Assert.Equal((5, end), ada.Ask(() => (Line.Count("/time/time.php"), InappTime.current.time[DailyTimer.FreeOffers].iTimeRoot)));
    }

    private static ShopMgr Shop => Stage.Find<ShopMgr>()!;

    private static bool IsOnSale(string ware) => Interface.Named(ware).Single().Get<Button>().IsInteractable;

    private static bool Toast(string key) => TextErrorContents.Instance!.m_txt.Text == LocalizationManager.GetValue(key);

    private static Action Stocking(int slot, int type) => () =>
    {
        var offers = InappTime.current.time[slot].item;
        offers[0] = new() { iItemType = type, iItemCount = 7, iItemPrice = 10 };
        offers[1] = offers[0] with { iItemType = type == Tag_Item.Keys ? Tag_Item.Coins : Tag_Item.Keys };
        DataClient.Instance!.SetInappItem(slot);
    };

    /// <summary>Opens the shop with a slot's first offer set to seven of something.</summary>
    private void Offer(int slot, int type)
    {
        party.Step(10);
        ada.Do(Stocking(slot, type));
        ada.Press("Shop");
    }

    private void Buy(string ware)
    {
        ada.Press(ware);
        party.Seconds(0.3f);
        ada.Press(() => PopupUI.Instance!.m_btn[1].Node);
    }
}
