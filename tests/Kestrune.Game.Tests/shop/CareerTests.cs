/*
 * Plays three rounds of upgrades, boxes, purchases and claims while requests fail or their answers
 * get lost, and keeps its own tally of what the server should hold. Attempt picks the fault,
 * performs the action, adds the change to the tally if the server carried it out, and compares.
 * Take repeats a gift to show that it is given once. At the end the hub, and then a restarted
 * game, must show the same tally.
 */
namespace Kestrune.Game.Tests;

/// <summary>Days in the menus over a line that loses requests and answers at random.</summary>
public sealed class CareerTests : IDisposable
{
    /// <summary>
    /// Shop indexes this with an offer's iItemType, so the order must follow the values of
    /// Tag_Item.
    /// </summary>
    private static readonly string[] grantPaths = ["/key_update", "/coin_update", "/exp_update", "/gem_update"];

    private readonly Party party = new();
    /// <summary>
    /// The fixed seed gives the same faults in each run.
    /// </summary>
    private readonly Random chance = new(7);
    private readonly SimulatedPlayer ada;
    private readonly BackendLine line;

    /// <summary>What the server should hold.</summary>
    private Books expected = new(1000, 500, 500, 500);
    /// <summary>
    /// Rises only when an upgrade has reached the server, since the next price is worked out from
    /// it.
    /// </summary>
    private int level = 1;

    public CareerTests()
    {
        // These amounts must equal the starting value of expected, or the first comparison fails.
        ada = party.Launch("ada").Establish(account =>
            (account.Coins, account.Gems, account.Keys, account.TopMedal, account.Unlock(0).Exp) = (1000, 500, 500, 200, 500));
        line = new BackendLine(ada);
    }

    public void Dispose() => party.Dispose();

    [Fact]
    public void NothingIsLostAndNothingDoubled()
    {
        (int Row, string Path, Books Goods)[] claims =
            [(0, "/coin_update", (30, 0, 0, 0)), (3, "/key_update", (0, 0, 100, 0)), (11, "/gem_update", (0, 5, 0, 0))];
        foreach (var (row, path, goods) in claims)
        {
            party.Seconds(2);
            Upgrade();
            Upgrade();
            OpenBox();
            OpenBox();
            Shop();
            Claim(row, path, goods);
            // Twenty-five hours put each round on a different date.
            party.Calendar.Advance(TimeSpan.FromHours(25));
        }

        party.Seconds(2);
        var shown = ada.Ask(Shown);
        // The gauge shows the keys beyond full hundreds: 730 keys read "30 / 100".
        Assert.Equal(($"{expected.Coins}", $"{expected.Gems}", $"{expected.Keys % 100} / 100", $"{level}"), shown);

        var again = ada.Restart().ReachHub();
        Assert.Equal(expected, Books.Agreed(again));
        // Each of the three claims must have left one '1' among the encoded achievements.
        Assert.Equal((level, 3), again.Ask(() => (TankInfo.current.GetTankLevel(0), DataClient.EncodeAchive().Count('1'))));
        again.Party.Seconds(2);
        Assert.Equal(shown, again.Ask(Shown));
    }

    /// <summary>What the hub shows of the books: coins, gems, the key gauge and the chosen tank's level.</summary>
    private static (string Coins, string Gems, string Keys, string Level) Shown()
    {
        var hub = MenuMgr.Instance!;
        return (hub.m_coin.m_txtCoin.Text, hub.m_coin.m_txtGem.Text, hub.m_menuBox.m_slider.m_txt!.Text, hub.m_tankMenu.m_txtLevel.Text);
    }

    /// <summary>
    /// The tuples become Books through its implicit conversion. A type that is not keys, coins or
    /// gems counts as tank experience.
    /// </summary>
    private static Books Goods(Tag_Item offer) => offer.iItemType switch
    {
        Tag_Item.Keys => (0, 0, offer.iItemCount, 0),
        Tag_Item.Coins => (offer.iItemCount, 0, 0, 0),
        Tag_Item.Gems => (0, offer.iItemCount, 0, 0),
        _ => (0, 0, 0, offer.iItemCount),
    };

    private static Action Clicking(string ware) => () => InputFeed.Click(Interface.Named(ware).Single().Rect!.ScreenArea.Center);

    private static Action Claiming(int row) => () => AchiveScroll.Instance!.Claim(row);

    private static Action ScrollingTo(int row) => () => AchiveScroll.Instance!.m_scroll.ScrollTo(row * ItemAchive.Height);

    private static Func<Tag_Item> OfferOf(int slot, int offer) => () => InappTime.current.time[slot].item[offer];

    /// <summary>Does something while its check or its request may fail, and says whether the server carried it out.</summary>
    private bool Attempt(string check, string request, Action press, Func<Books> change)
    {
        // Of five equally likely fates, 0 breaks the check, 1 breaks the request, 2 loses the
        // answer and 3 and 4 leave the line whole.
        var fate = chance.Next(5);
        if (fate < 2)
            line.Break(fate == 0 ? check : request);
        else if (fate == 2)
            line.LoseAnswers(request);
        press();
        party.Seconds(3);
        line.Mend(check);
        line.Mend(request);

        // A lost answer counts as done, because the server has acted by then and only the game has
        // not heard of it.
        var isDone = fate >= 2;
        // The change is worked out after the action, as a box's contents are not known before it
        // is rolled.
        if (isDone)
            expected += change();
        // This also runs after a failure, where the server's books must be unchanged.
        Assert.Equal(expected, Books.OnServer(ada));
        return isDone;
    }

    /// <summary>Asks for a gift over the bad line, and then again over a good one.</summary>
    private void Take(string check, string request, Action ask, Books goods)
    {
        // If the first request failed, the second one brings the goods. If it got through, even
        // with its answer lost, the second must add nothing.
        if (!Attempt(check, request, ask, () => goods))
            expected += goods;
        ask();
        party.Seconds(3);
        Assert.Equal(expected, Books.OnServer(ada));
    }

    private void Upgrade()
    {
        // Both costs are fixed before level can rise. With a gauge of 50, the coins are 15 * 50 /
        // 10 - 5 = 70 and the experience is 50.
        var (coins, exp) = (15 * TankInfo.GetCalcuExpMaxGage(level) / 10 - 5, TankInfo.GetCalcuExpMaxGage(level));
        ada.Press("Tanks");
        if (Attempt("/check_levelup", "/tank_levelup", () => ada.Press("TANK_UPGRADE"), () => (-coins, 0, 0, -exp)))
            level++;

        // After a lost answer the player presses again, and must find the first purchase done.
        if (ada.Ask(() => TankInfo.current.GetTankLevel(0)) < level)
            ada.Press("TANK_UPGRADE");
        party.Seconds(3);
        ada.Press("back");
    }

    private void OpenBox()
    {
        // The outcome is not needed: if the box stayed shut the hub is still on, and ClickThrough
        // returns without a click.
        Attempt("/check_boxopen", "/boxopen_update", () => ada.Press("KeyBox"), () => ada.Ask(Books.OfLastBox));
        KeyBoxTests.ClickThrough(ada);
    }

    private void Shop()
    {
        ada.Press("Shop");
        party.Seconds(1);
        foreach (var place in new[] { 0, 1 })
        {
            var gift = ada.Ask(OfferOf(DailyTimer.FreeOffers, place));
            Take("/check_connect", grantPaths[gift.iItemType], () => ada.Do(Clicking($"Free offer {place + 1}")), Goods(gift));

            // The change is the goods less the price in gems: 100 coins for 10 gems give (100,
            // -10, 0, 0). Experience goes to a path of its own, so the fault has to be set there.
            var deal = ada.Ask(OfferOf(DailyTimer.GemOffers, place));
            var path = deal.iItemType == Tag_Item.TankExp ? "/exp_updatewithpurchase" : "/purchased_items";
            Attempt("/check_capital", path, () => Buy($"Daily offer {place + 1}"), () => Goods(deal) + (0, -deal.iItemPrice, 0, 0));
        }

        Attempt("/check_capital", "/purchased_items", () => Buy("Box pack 1"), () => (0, -20, 300, 0));
        ada.Press("back");
    }

    private void Buy(string ware) => ShopTests.Buy(ada, ware);

    private void Claim(int row, string path, Books goods)
    {
        ada.Press("Rewards");
        ada.Do(ScrollingTo(row));
        // Two frames let the scrolled list settle before the row is claimed.
        party.Step(2);
        Take("/check_achive", path, () => ada.Do(Claiming(row)), goods);
        ada.Press("back");
    }
}
