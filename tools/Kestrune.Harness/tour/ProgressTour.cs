/*
 * Shows what a well-advanced account can do, from upgrading tanks to buying in the shop. Veteran
 * prepares the account, and Visit relies on its claims, keys and money being there. Each stop
 * presses its way in from the hub and out again. The static helpers return lambdas that capture
 * only a number, so they can be carried into the game whole.
 */
using Kestrune.Server;

namespace Kestrune.Harness;

/// <summary>Takes a <see cref="Veteran"/> from the hub through the collection, the ladder, the key box and the shop, and back.</summary>
public sealed class ProgressTour(SimulatedPlayer player, Action<string> see) : Leg(player, see)
{
    private const int CoinRow = 8;
    private const int ExpCardRow = 9;
    private const int TankRow = 23;

    /// <summary>An account with medals for every mode, most tanks, money to spend, and rewards left to claim.</summary>
    public static void Veteran(Account account)
    {
        (account.Coins, account.Gems, account.Keys, account.TopMedal, account.Medals) = (12_480, 640, 260, 1260, 1215);
        // Integer division makes the wins fall off by mode: 96, 48, 32, 24 and so on.
        account.Wins = [.. account.Wins.Select((_, mode) => 96 / (mode + 1))];
        // Overwrites the characters at 0 to 7 and keeps the rest, so the string must have at least
        // CoinRow characters.
        account.LadderClaims = new string('1', CoinRow) + account.LadderClaims[CoinRow..];
        foreach (var kind in new[] { 0, 1, 2, 4, 6, 7, 9, 11, 12 })
        {
            // The figures sink as the kind rises: kind 0 gets level 12, 900 experience and 240
            // medals, kind 12 gets level 4, 18 and 36.
            var tank = account.Unlock(kind);
            (tank.Level, tank.Exp, tank.Medals) = (12 - kind * 2 / 3, 900 / (kind * 4 + 1), 240 - kind * 17);
            // Needs the medals set above, and lifts the rank until its maximum lies beyond them.
            while (tank.Medals >= TankInfo.GetRankMax(tank.Rank))
                tank.Rank++;
        }
    }

    public void Visit()
    {
        Look("hub-veteran", 1.5f);
        VisitCollection();
        VisitLadder();
        OpenKeyBox();
        VisitShop();
    }

    /// <summary>
    /// Rows count from one: row 1 is at offset 0, and row 8 lies seven item heights down.
    /// </summary>
    private static Action ScrollingTo(int row) => () => AchiveScroll.Instance!.m_scroll.ScrollTo((row - 1) * ItemAchive.Height);

    /// <summary>
    /// Gives null while the list has no such row. Press evaluates it again each frame until the
    /// button can be pressed.
    /// </summary>
    private static Func<Node?> ClaimButtonOf(int row) => () =>
        AchiveScroll.Instance!.Node.FindChild($"{row}")?.Get<ItemAchive>().m_btnGet.Node;

    private static Action Selecting(int kind) => () => TankSelectInfo.Instance!.SelectTank(kind, bIgnoreTank: false);

    private void VisitCollection()
    {
        Player.Press("Tanks");
        Look("collection");
        Player.Press("Description");
        Look("collection-description");

        // Every kind's words have to fit, though one picture is enough.
        for (var kind = Global.MAX_TANK - 1; kind >= 0; kind--)
        {
            // Counting down leaves kind 0 selected last, a tank that Veteran has unlocked, before
            // the upgrade is pressed.
            Player.Do(Selecting(kind));
            Party.Seconds(0.3f);
        }

        Player.Tap(Key.Escape);
        Player.Press("TANK_UPGRADE");
        Look("collection-upgrade");
        Party.Seconds(2f);
        Player.Press("TANK_WAKE_UP");
        Look("collection-wake-up");
        Party.Seconds(2f);
        // Last throws on an empty sequence, so some card must be within reach at the first try.
        Player.Press(() => Stage.FindAll<ItemTankCard>().Last(card => Interface.CanPress(card.Node)).Node);
        Look("collection-locked");
        Player.Press("content/0/card 0");
        Player.Press("TANK_SELECT");
    }

    private void VisitLadder()
    {
        Player.Press("Rewards");
        Look("ladder", 1f);
        Claim(CoinRow);
        Look("ladder-claim");
        Claim(ExpCardRow);
        Look("exp-picker");
        Player.Press(() => ExpTankSelect_Scroll.Instance!.Node.FindChild("1"));
        Look("exp-card", 1.2f);
        Claim(TankRow);
        Look("tank-unlocked", 3.5f);
        ClickOn();
        Player.Press("back");
    }

    private void Claim(int row)
    {
        // Scrolls first and lets two frames pass, because a button outside the view cannot be
        // clicked.
        Player.Do(ScrollingTo(row));
        Party.Step(2);
        Player.Press(ClaimButtonOf(row));
    }

    private void OpenKeyBox()
    {
        Player.Press("KeyBox");
        Look("key-box", 1f);
        // The number of cards is not known beforehand, so each click is followed by a look at
        // whether the main canvas is back. The counter only names the sights.
        for (var card = 1; !Player.Ask(() => MenuMgr.Instance!.m_CanvasMain.IsOn); card++)
        {
            Look($"key-box-{card}", 3f);
            ClickOn();
        }
    }

    private void VisitShop()
    {
        Player.Press("Shop");
        Look("shop", 1f);
        Buy("Daily offer 1");
        Buy("Box pack 1");
        Buy("Coin pack 2");
        // Taken without Buy, as no Confirm follows a free offer.
        Player.Press("Free offer 1");
        Look("shop-after", 4f);
        Player.Press("back");
    }

    private void Buy(string ware)
    {
        Player.Press(ware);
        // Spaces become hyphens, so "Coin pack 2" is seen as shop-Coin-pack-2.
        Look($"shop-{ware.Replace(' ', '-')}");
        Player.Press("Confirm");
        Party.Seconds(2f);
    }
}
