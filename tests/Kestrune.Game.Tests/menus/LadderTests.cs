/*
 * Claims rewards on the medal ladder and checks that a row pays once, even when requests fail or
 * answers are lost. OpenLadder seeds the account and opens the screen, Claim presses a row's
 * button, and Give chooses a tank for a row that pays EXP. AssertEverywhere turns the server's
 * account and the game's records into the same sentence through Words, so one expected text covers
 * both.
 */
namespace Kestrune.Game.Tests;

public sealed class LadderTests : IDisposable
{
    private const int ExpRow = 9;

    private readonly Party party = new();

    private static AchiveScroll Ladder => AchiveScroll.Instance!;

    public void Dispose() => party.Dispose();

    [Fact]
    public void TheWholeLadderPaysEachRowOnce()
    {
        // The tank of row 7 is owned already, so that row gives 10 gems.
        var ada = OpenLadder(medals: 20_400, owned: TankKind.Speed);
        for (var row = 0; row < LadderReward.Rows; row++)
        {
            Claim(ada, row);
            // A row that pays EXP leaves the picker open, and its claim isn't complete until a
            // tank is chosen.
            if (ada.Ask(() => MenuMgr.Instance!.m_SelectTankExp.IsOn))
                Give(ada, position: 0);
            // A reveal or card covers the ladder and has to be gone before the next row can be
            // pressed. One Escape may come too early, hence the loop.
            while (ada.Ask(() => MenuMgr.Instance!.m_Render_Unlock.IsOn || MenuMgr.Instance.m_ShowExpCard.Node.IsOn))
                ada.Tap(Key.Escape);
        }

        party.Seconds(3f);
        // The whole EXP of 350 is on the first tank, because Give picked position 0 throughout.
        const string everything = "3310 coins, 130 gems, 5725 keys, 110111011000010, 350 0 EXP, 72 claims";
        AssertEverywhere(ada, everything);
        Assert.Equal(("3310", "130"), ada.Ask(() => (Ladder.m_coin.m_txtCoin.Text, Ladder.m_coin.m_txtGem.Text)));
        Assert.Equal(everything, Records(ada.Restart().ReachHub()));
    }

    [Theory]
    [InlineData(0, "/coin_update", "30 coins, 0 gems, 0 keys, 100000000000000")]
    [InlineData(3, "/key_update", "0 coins, 0 gems, 100 keys, 100000000000000")]
    [InlineData(11, "/gem_update", "0 coins, 5 gems, 0 keys, 100000000000000")]
    [InlineData(1, "/unlock_tank", "0 coins, 0 gems, 0 keys, 110000000000000")]
    public void AFailedClaimStaysOpenAndOneWhoseAnswerWasLostIsNotPaidAgain(int row, string path, string paid)
    {
        var ada = OpenLadder(medals: 200);
        var line = new BackendLine(ada);
        foreach (var broken in new[] { "/check_achive", path })
        {
            line.Break(broken);
            Claim(ada, row);
            line.Mend(broken);
            AssertEverywhere(ada, "0 coins, 0 gems, 0 keys, 100000000000000, 0 0 EXP, 0 claims");
        }

        // The server pays the first claim but the game doesn't hear of it. The second claim must
        // mark the row as done without paying again: row 0 stays at 30 coins instead of reaching
        // 60.
        line.LoseAnswers(path);
        Claim(ada, row);
        line.Mend(path);
        Claim(ada, row);
        AssertEverywhere(ada, $"{paid}, 0 0 EXP, 1 claims");
        Assert.True(ada.Ask(() => Row(row).m_objDone.IsOn));
    }

    [Fact]
    public void OnlyOneClaimIsUnderWayAndOnlyOfARowThatIsReached()
    {
        var ada = OpenLadder(medals: 29);
        Claim(ada, 3);
        Assert.True(ada.Ask(() => Interface.Shows("Not enough medals")));

        // Three claims start in one go. The repeat of row 0 and the claim of row 2 must both be
        // dropped while the first is under way.
        ada.Do(() => Array.ForEach([0, 0, 2], Ladder.Claim));
        party.Seconds(1f);
        AssertEverywhere(ada, "30 coins, 0 gems, 0 keys, 100000000000000, 0 0 EXP, 1 claims");
    }

    /// <summary>The first attempt is for the first tank; then the player tries the second, or gives up.</summary>
    [Theory]
    [InlineData(false, true, "0 50 EXP, 1 claims")]
    [InlineData(true, true, "50 0 EXP, 1 claims")]
    [InlineData(false, false, "0 0 EXP, 0 claims")]
    [InlineData(true, false, "50 0 EXP, 1 claims")]
    public void AnExpCardGoesToOneTankOrBackOnTheLadder(bool firstArrives, bool triesSecond, string outcome)
    {
        var ada = OpenLadder(medals: 140, owned: TankKind.Cannon);
        var line = new BackendLine(ada);
        Claim(ada, ExpRow);
        // With a lost answer the first tank has its 50 EXP on the server, so a later choice of the
        // second tank must not move or double it. With a broken request nothing was given, and the
        // card is still free for the second tank.
        if (firstArrives)
            line.LoseAnswers("/exp_update");
        else
            line.Break("/exp_update");
        Give(ada, position: 0);
        line.Mend("/exp_update");

        if (triesSecond)
            Give(ada, position: 1);
        else
            ada.Press("picker/panel/close");
        party.Seconds(3f);
        // The row was paid but the game closed the picker without knowing. Claiming it again must
        // only bring the ladder up to date.
        if (firstArrives && !triesSecond)
            Claim(ada, ExpRow);

        AssertEverywhere(ada, $"0 coins, 0 gems, 0 keys, 110000000000000, {outcome}");
        Assert.Equal(firstArrives || triesSecond, ada.Ask(() => Row(ExpRow).m_objDone.IsOn));
        ada.Press("back");
    }

    [Fact]
    public void AnEmptyPickerSaysWhyAndEscapeLeadsBackToTheOpenClaim()
    {
        var ada = OpenLadder(medals: 140);
        // The player owns just this tank, so with it at the top level the picker has nobody to
        // offer.
        ada.Do(() => TankInfo.current.tank[0].iLevel = TankInfo.MaxLevel);
        Claim(ada, ExpRow);
        Assert.True(ada.Ask(() => Interface.Shows("at their top level")));
        ada.Tap(Key.Escape);
        Assert.True(ada.Ask(() => Row(ExpRow).m_objReady.IsOn && Interface.CanPress(Row(ExpRow).m_btnGet.Node)));
    }

    /// <summary>
    /// At 200 medals row 11 is in progress and row 10 is at the top; one medal more moves both on
    /// by one. With no medals, or with the whole ladder passed, it opens at row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(200, 10)]
    [InlineData(201, 11)]
    [InlineData(20_401, 0)]
    public void TheLadderOpensOneRowBeforeThatInProgress(int medals, int topRow) =>
        Assert.Equal(topRow * ItemAchive.Height, OpenLadder(medals).Ask(() => Ladder.m_scroll.Offset), 0.01f);

    private static ItemAchive Row(int row) => Ladder.Node.FindChild($"{row}")!.Get<ItemAchive>();

    /// <summary>
    /// The row is scrolled into view and given two frames to settle before its button is pressed.
    /// The wait afterwards ends once the request has been dealt with, whether it succeeded or
    /// failed.
    /// </summary>
    private static void Claim(SimulatedPlayer player, int row)
    {
        player.Do(() => Ladder.m_scroll.ScrollTo(row * ItemAchive.Height));
        player.Party.Step(2);
        player.Press(() => Row(row).m_btnGet.Node);
        player.Until(() => !MenuMgr.Instance!.IsBusy);
    }

    /// <summary>
    /// The position is the place in the picker, not the kind of tank. The short wait lets the
    /// picker open first.
    /// </summary>
    private static void Give(SimulatedPlayer player, int position)
    {
        player.Party.Seconds(0.3f);
        player.Press(() => ExpTankSelect_Scroll.Instance!.Node.FindChild($"{position}"));
        player.Until(() => !MenuMgr.Instance!.IsBusy);
    }

    private static string Words(long coins, long gems, int keys, string unlocked, int firstExp, int secondExp, string claims) =>
        $"{coins} coins, {gems} gems, {keys} keys, {unlocked}, {firstExp} {secondExp} EXP, {claims.Count('1')} claims";

    private static string Records(SimulatedPlayer player) => player.Ask(() =>
    {
        var (info, tanks, claims) = (MyInfo.current.Info, TankInfo.current.tank, DataClient.EncodeAchive());
        return Words(info.iCoin, info.iGem, info.iKeys, DataClient.EncodeTankUnlock(), tanks[0].iExp, tanks[1].iExp, claims);
    });

    private SimulatedPlayer OpenLadder(int medals, int owned = TankKind.Standard)
    {
        var ada = party.Launch("ada").Establish(account =>
        {
            (account.TopMedal, account.Coins, account.Gems, account.Keys) = (medals, 0, 0, 0);
            account.Unlock(owned);
        });
        ada.Press("Rewards");
        return ada;
    }

    private void AssertEverywhere(SimulatedPlayer player, string expected)
    {
        var account = party.Server.ReadAccount(player.AccountId)!;
        // The second tank may not be owned, in which case the server has no record of it and its
        // EXP counts as 0.
        var (firstExp, secondExp, claims) = (account.FindTank(0)!.Exp, account.FindTank(1)?.Exp ?? 0, account.LadderClaims);
        Assert.Equal(expected, Words(account.Coins, account.Gems, account.Keys, account.UnlockFlags, firstExp, secondExp, claims));
        Assert.Equal(expected, Records(player));
    }
}
