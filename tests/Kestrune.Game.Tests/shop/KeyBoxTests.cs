/*
 * Opens key boxes through the menus and compares the cards on show with the books of the game and
 * the server. One test opens ten boxes and then restarts the game to see that balances and new
 * tanks were kept. The other cuts off one request and expects the box to stay shut. ClickThrough,
 * which brings the player back to the hub, also serves CareerTests.
 */
namespace Kestrune.Game.Tests;

public class KeyBoxTests
{
    /// <summary>Clicks through a box that is on show, and through the new tank if it holds one.</summary>
    internal static void ClickThrough(SimulatedPlayer player)
    {
        // Nothing is clicked if the hub is already on. The limit of 40 clicks, 16 simulated
        // seconds, ends the loop if a box does not close, and the caller's next checks have to
        // notice that.
        for (var clicks = 0; clicks < 40 && !player.Ask(() => MenuMgr.Instance!.m_CanvasMain.IsOn); clicks++)
        {
            player.Do(() => InputFeed.Click(new Vector2(1700f, 700f)));
            player.Party.Seconds(0.4f);
        }
    }

    [Fact]
    public void EveryBoxPaysWhatItsCardsShowAndLeadsBackToTheHub()
    {
        const int boxes = 10;
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.Keys = 100 * boxes + 30);
        var expected = Books.Agreed(ada);
        // Tank 0 is there from the start, so the list can be compared with all the learners at the
        // end.
        List<int> unlocked = [0];

        for (var box = 0; box < boxes; box++)
        {
            ada.Press("KeyBox");
            ada.Until(() => MenuMgr.Instance!.m_Box.IsOn);
            // The cards are added up while the box is on show, before the clicks lead away from
            // it.
            expected += ada.Ask(Books.OfLastBox);
            var kind = ada.Ask(() => Stage.Find<BoxOpen>()!.m_iUnlockTankIndex);
            // A negative index means that the box held no tank.
            unlocked.AddRange(kind < 0 ? [] : [kind]);
            ClickThrough(ada);
            party.Seconds(2);

            Assert.Equal(expected, Books.Agreed(ada));
            Assert.Equal(($"{expected.Coins}", $"{expected.Gems}", MenuIndex.Main), ada.Ask(() =>
                (MenuMgr.Instance!.m_coin.m_txtCoin.Text, MenuMgr.Instance.m_coin.m_txtGem.Text, MenuMgr.Instance.m_iCurMenuIndex)));
        }

        ada = ada.Restart().ReachHub();
        Assert.Equal(expected, Books.Agreed(ada));
        // Without a tank won, the last comparison would cover no more than tank 0.
        Assert.True(unlocked.Count > 1, "The seed must let a box hold a tank.");
        Assert.Equal(unlocked.Order(), ada.Ask(() => TankInfo.current.Learners().ToArray()));
    }

    [Fact]
    public void ABoxWhoseCardDoesNotReachTheServerStaysShut()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.Keys = 1000);
        var line = new BackendLine(ada);
        // The path stays broken for the rest of the test.
        line.Break("/exp_set");

        // Some boxes hold no experience.
        for (var box = 0; box < 10 && line.CountOf("/exp_set") == 0; box++)
        {
            ClickThrough(ada);
            ada.Press("KeyBox");
            ada.Until(() => !MenuMgr.Instance!.IsBusy);
        }

        Assert.False(ada.Ask(() => MenuMgr.Instance!.m_Box.IsOn));
        // Called for its own assertion: game and server must still agree after the failed request.
        Books.Agreed(ada);
    }
}
