/*
 * Drives the tank collection and the tank on show in the hub through a simulated player. xUnit
 * builds the class anew for each test, so each has its own Party and server, which Dispose ends.
 * Purchase tests seed the account through OpenCollection, disturb the requests with a BackendLine,
 * and let AssertEverywhere compare the server's account, the game's records and the texts on the
 * panel.
 */
using Kestrune.Server;

namespace Kestrune.Game.Tests;

public sealed class CollectionTests : IDisposable
{
    private readonly Party party = new();

    private static TankSelectInfo Panel => TankSelectInfo.Instance!;

    public void Dispose() => party.Dispose();

    [Fact]
    public void TheArrowsStepThroughOwnedTanksAndADragSpinsWithoutOpeningTheCollection()
    {
        var ada = party.Launch("ada").Establish(account => account.UnlockFlagged("100100010000000"));
        // The flags own kinds 0, 3 and 7, so the arrows skip the rest and wrap round: Next from 7
        // gives 0, and Previous from 0 gives 7.
        foreach (var (arrow, kind) in new[] { ("Next", 3), ("Next", 7), ("Next", 0), ("Previous", 7), ("Previous", 3) })
        {
            ada.Press($"{arrow} tank");
            Assert.Equal((kind, kind), ada.Ask(() => (GameInfo.current.iTankIndex, TankView.Instance!.m_iTankIndex)));
        }

        // The tank must go on turning after the release and have stopped three seconds later. The
        // exact comparison of the last two angles allows no slow drift, and the menu index shows
        // that the drag did not count as a click on the tank.
        ada.Drag(new Vector2(900f, 540f), new Vector2(1000f, 540f));
        var released = Yaw(ada);
        party.Seconds(3f);
        var rested = Yaw(ada);
        party.Seconds(1f);
        Assert.NotEqual(released, rested);
        Assert.Equal((rested, MenuIndex.Main), (Yaw(ada), ada.Ask(() => MenuMgr.Instance!.m_iCurMenuIndex)));

        // Kind 3 is on show at this point, so the 0 expected below proves that the choice of card
        // 0 took effect.
        ada.Press("Tank");
        ada.Press("content/0/card 0");
        ada.Press("Description");
        ada.Tap(Key.Escape);
        ada.Press("TANK_SELECT");
        Assert.Equal((0, MenuIndex.Main), ada.Ask(() => (TankView.Instance!.m_iTankIndex, MenuMgr.Instance!.m_iCurMenuIndex)));
    }

    /// <summary>Level 10 takes 460 EXP and 685 coins, and the tank could pay for level 11 as well.</summary>
    [Theory]
    [InlineData("TANK_UPGRADE", "/tank_levelup", 4315, 11, 1540, false)]
    [InlineData("TANK_WAKE_UP", "/tank_wakeup", 3000, 10, 2000, true)]
    public void APurchaseIsMadeOnceWhateverFailsOnTheWay(string button, string path, int coins, int level, int exp, bool isAwake)
    {
        var ada = OpenCollection(coins: 5000, level: 10, exp: 2000);
        var line = new BackendLine(ada);
        // Break answers with an error before the request reaches the server, first for the check
        // and then for the purchase itself. In both cases nothing may be charged, and the player
        // must be told.
        foreach (var broken in new[] { "/check_levelup", path })
        {
            line.Break(broken);
            ada.Press(button);
            party.Seconds(1f);
            line.Mend(broken);
            Assert.True(ada.Ask(() => Interface.Shows("Can't reach the server")));
            AssertEverywhere(ada, (5000, 10, 2000, false));
        }

        // Now the server carries out the purchase but its answer is lost, so the game can't know
        // that it was paid. The second press must end with one purchase: 5000 - 685 = 4315 coins
        // and 2000 - 460 = 1540 EXP. For waking up, the 3000 coins left would cover the price of
        // 2000 again, so a double charge would show.
        line.LoseAnswers(path);
        ada.Press(button);
        party.Seconds(1f);
        line.Mend(path);
        ada.Press(button);
        party.Seconds(3f);
        AssertEverywhere(ada, (coins, level, exp, isAwake));
    }

    [Theory]
    [InlineData("TANK_UPGRADE", 4315, 11, 1540, false)]
    [InlineData("TANK_WAKE_UP", 3000, 10, 2000, true)]
    public void PressesAndEscapeAreIgnoredWhileAPurchaseIsUnderWay(string button, int coins, int level, int exp, bool isAwake)
    {
        var ada = OpenCollection(coins: 5000, level: 10, exp: 2000);
        var line = new BackendLine(ada);

        // A failed check is repeated after half a second, which keeps the purchase under way.
        line.Break("/check_levelup");
        ada.Press(button);
        line.Mend("/check_levelup");
        ada.Do(() => InputFeed.Click(Interface.Named(button).First().Rect!.ScreenArea.Center));
        party.Step(3);
        ada.Tap(Key.Escape);
        party.Seconds(3f);

        // One request is the failed check and the other its repeat. A purchase started by the
        // extra click would add a third.
        Assert.Equal(2, line.CountOf("/check_levelup"));
        AssertEverywhere(ada, (coins, level, exp, isAwake));
        Assert.Equal(
            ada.Ask(() => $"{TankInfo.current.tank[0].iHealth} {exp}/{TankInfo.GetCalcuExpMaxGage(level)}"),
            ada.Ask(() => $"{Panel.m_txtHealth.Text} {Panel.m_gage.m_txtGage.Text}"));
        // After a restart the records are loaded afresh, so this shows that the result outlives
        // the session.
        Assert.Equal((coins, level, exp, isAwake), Records(ada.Restart().ReachHub()));
    }

    [Theory]
    [InlineData("TANK_UPGRADE", 5000, 5000, 459, "Not enough EXP")]
    [InlineData("TANK_UPGRADE", 684, 684, 460, "Not enough coins")]
    [InlineData("TANK_UPGRADE", 5000, 684, 460, "Not enough coins")]
    [InlineData("TANK_WAKE_UP", 1999, 1999, 0, "Not enough coins")]
    [InlineData("TANK_WAKE_UP", 2000, 1999, 0, "Not enough coins")]
    public void WhatTheServersBalanceCannotPayIsRefused(string button, int coinsShown, int coins, int exp, string complaint)
    {
        var ada = OpenCollection(coins, level: 10, exp);
        // Only the game's own figure changes here. Where it covers the price and the server's
        // doesn't, as with 5000 against 684 for a price of 685, the refusal must follow the
        // server, and the check below expects the game's figure to be corrected too.
        ada.Do(() => MyInfo.current.Info.iCoin = coinsShown);
        ada.Press(button);
        party.Seconds(0.3f);
        // A complaint that has faded out counts as none, so it must still be visible after 0.3
        // seconds.
        Assert.StartsWith(complaint, ada.Ask(() => Panel.m_txtError.Alpha > 0f ? Panel.m_txtError.Text : ""));
        AssertEverywhere(ada, (coins, 10, exp, false));
    }

    [Fact]
    public void EveryKindGoesOnNoddingWhenItIsChosenJustAfterAShot()
    {
        var ada = OpenCollection(coins: 0, level: TankInfo.MaxLevel, exp: 9999);
        Assert.Equal(("MAX", false), ada.Ask(() => (Panel.m_txtLevel.Text, Panel.m_btnUpgrade.Node.IsOn)));
        ada.Do(() =>
        {
            for (var kind = 0; kind < Global.MAX_TANK; kind++)
            {
                // The shot and the choice happen with no frame between them, so the shot's effect
                // is still running when the new tank appears. The turret must nevertheless move
                // from one frame to the next for each kind.
                TankView.Instance!.FireEffect();
                Panel.SelectTank(kind, bIgnoreTank: false);
                Frames.Step();
                var turret = TankView.Instance.Node.Search("turret")!;
                var before = turret.LocalRotation;
                Frames.Step();
                Assert.NotEqual(before, turret.LocalRotation);
                Assert.Equal(kind == TankKind.Standard, Panel.m_btnSelect.Node.IsOn);
            }
        });
    }

    [Fact]
    public void ATankFromAKeyBoxIsRevealedToTheEndAndTheClosingClickPressesNothing()
    {
        var ada = party.Launch("ada").Establish();
        // The position is taken before the reveal covers the hub. The later clicks land right on
        // the Shop button, and opening the shop would change the menu index checked at the end.
        var onShop = ada.Ask(() => Interface.Reachable("Shop")!.Rect!.ScreenArea.Center);
        ada.Do(() =>
        {
            MenuMgr.Instance!.ClickBox();
            MenuMgr.Instance.UnlockTank(TankKind.Laser);
        });

        // The click after one second comes too early and must leave the reveal up; the one two
        // seconds later closes it.
        foreach (var (seconds, isShown) in new[] { (1f, true), (2f, false) })
        {
            party.Seconds(seconds);
            ada.Do(() => InputFeed.Click(onShop));
            party.Step(3);
            Assert.Equal(isShown, ada.Ask(() => Interface.Shows("NEW TANK")));
        }

        Assert.Equal(MenuIndex.Main, ada.Ask(() => MenuMgr.Instance!.m_iCurMenuIndex));
        ada.Press("Next tank");
        Assert.Equal(TankKind.Laser, ada.Ask(() => TankView.Instance!.m_iTankIndex));
    }

    private static float Yaw(SimulatedPlayer player) => player.Ask(() => TankView.Instance!.Node.LocalEuler.Y);

    private static (int, int, int, bool) Records(SimulatedPlayer player) => player.Ask(() =>
        ((int)MyInfo.current.Info.iCoin, TankInfo.current.tank[0].iLevel, TankInfo.current.tank[0].iExp, TankInfo.current.tank[0].bWakeup));

    private SimulatedPlayer OpenCollection(int coins, int level, int exp)
    {
        var ada = party.Launch("ada").Establish(account => (account.Coins, First(account).Level, First(account).Exp) = (coins, level, exp));
        ada.Press("Tanks");
        return ada;
    }

    /// <summary>
    /// Needs the collection to be open, since the last check reads its panel. Use Records alone
    /// where only the game's data is loaded, as after a restart.
    /// </summary>
    private void AssertEverywhere(SimulatedPlayer player, (int Coins, int Level, int Exp, bool IsAwake) expected)
    {
        var account = party.Server.ReadAccount(player.AccountId)!;
        Assert.Equal(expected, (account.Coins, First(account).Level, First(account).Exp, First(account).Awakened));
        Assert.Equal(expected, Records(player));
        Assert.Equal(
            ($"{expected.Coins}", $"{expected.Level}", expected.IsAwake),
            player.Ask(() => (Panel.m_coin.m_txtCoin.Text, Panel.m_txtLevel.Text, Panel.m_imgWakeUp.IsOn)));
    }

    /// <summary>
    /// Unlock serves as a lookup here. It has to return the same record for a tank already owned,
    /// because callers set or read several values through repeated calls.
    /// </summary>
    private static Server.Tank First(Account account) => account.Unlock(TankKind.Standard);
}
