/*
 * Checks the random draws behind boxes and shop offers. Most tests feed LoadedDice a script of the
 * expected draws, written "low-high:result" with the high end left out, so "0-5:1" is one of five
 * values, and compare what comes of it. Another test draws many times from a seeded source and
 * compares the shares with the odds. All run inside a sandbox, which keeps changes to Dice.Source
 * and TankInfo.current there.
 */
namespace Kestrune.Game.Tests;

public class DrawTests
{
    /// <summary>
    /// The draws that finish a box once the question of a new tank is settled. "0-1:0" picks the
    /// one tank that can still learn.
    /// </summary>
    private const string OnePlainReward = "1-20:1 0-2:1 0-1:0 4-17:4 2-4:2";

    /// <summary>
    /// The order matters: a draw for a new tank is an index into those still locked. With none won,
    /// "0-7:1" gives kind 6.
    /// </summary>
    private static readonly int[] lockedAtFirst = [2, 6, 9, 10, 11, 12, 14];

    [Theory]
    [InlineData(2, "1-3:1 1-20:8 0-3:1 1-30:14 2-12:11 1-11:10", "coins 50")]
    [InlineData(2, "1-3:1 1-20:8 0-3:0 0-2:1 2-6:5 1-30:10 2-8:7 1-7:6", "exp1 5, coins 30")]
    [InlineData(2, "1-3:1 1-20:9 0-2:0 2-6:2 1-6:5", "exp0 2, gems 5")]
    [InlineData(2, "1-3:1 1-20:1 0-2:1 0-2:0 4-17:16 2-16:15", "exp0 15")]
    [InlineData(2, "1-3:1 1-20:1 0-2:0 0-3:2 0-2:0 2-6:3", "exp0 3, coins 5")]
    [InlineData(0, "1-3:1 1-20:1 0-2:0 0-3:2", "coins 5, coins 5")]
    [InlineData(2, "1-3:2 1-20:1 0-7:0 0-10:5 0-2:0 4-17:4 2-4:3 0-1:0 4-17:9 2-9:8 1-6:1", "exp0 3, exp1 8, gems 1")]
    [InlineData(1, "1-3:2 1-20:1 0-7:0 0-10:0 0-3:1 0-1:0 4-17:4 2-4:3 1-30:1 2-6:2 1-2:1", "exp0 3, coins 5")]
    [InlineData(2, "1-3:2 1-20:18 0-7:1 0-10:0 0-3:0 1-6:2 1-30:1 2-6:5 1-5:4", "gems 2, coins 20")]
    [InlineData(2, "1-3:2 1-20:5 0-7:3 0-10:0 1-30:1 2-6:2 1-2:1 1-30:1 2-6:3 1-3:2", "coins 5, coins 10")]
    public void ABoxDrawsItsRewardsInOrder(int learners, string script, string rewards) => Sandbox.Run(() =>
    {
        // All tanks are unlocked, so no draw for a new one occurs. Kinds below learners are at
        // level 1 and the rest at the top level, which leaves the first few to receive experience.
        var tanks = new TankInfo();
        for (var kind = 0; kind < Global.MAX_TANK; kind++)
            tanks.tank[kind] = tanks.tank[kind] with { bUnlock = true, iLevel = kind < learners ? 1 : TankInfo.MaxLevel };

        // In the first row the closing draw of 10 becomes 50 coins, five for each. In the second,
        // "2-6:5" gives tank 1 its 5 experience and the closing 6 becomes 30 coins.
        var roll = LoadedDice.Play(script, () => BoxRoll.Draw(tanks, 1));

        Assert.Equal(BoxRoll.NoTank, roll.UnlockedKind);
        Assert.Equal(rewards, string.Join(", ", roll.Rewards.Select(reward =>
            $"{new[] { $"exp{reward.iTankIndex}", "coins", "gems" }[reward.iType]} {reward.iValue}")));
    });

    [Fact]
    public void TheOddsOfANewTankFallWithEachOneWonAndRiseWithTheBoxesOpened() => Sandbox.Run(() =>
    {
        (int Won, int Box, string Draws, int Kind)[] cases =
        [
            (0, 5, "0-5:1", -1), (0, 6, "0-3:0 0-7:1", 6),
            (1, 9, "0-50:1", -1), (1, 50, "0-30:1", -1), (1, 51, "0-20:1", -1), (1, 71, "0-10:1", -1),
            (2, 49, "0-100:1", -1), (2, 100, "0-80:1", -1), (2, 126, "0-25:1", -1),
            (3, 180, "0-100:1", -1), (3, 231, "0-20:1", -1), (4, 300, "0-200:1", -1), (6, 2999, "0-300:1", -1),

            // The last kind is drawn again, twice at most, while more than two are left.
            (4, 1, "0-300:0 0-3:2 0-3:0", 11), (4, 1, "0-300:0 0-3:2 0-3:2 0-3:2", 14), (5, 1, "0-1000:0 0-2:1", 14),
        ];
        foreach (var (won, box, draws, kind) in cases)
        {
            var tanks = new TankInfo();
            // With four won, kinds 11, 12 and 14 remain. In "0-3:2 0-3:0" the 2 hits the last
            // kind, 14, so the draw is repeated and the 0 gives 11. With two left, 14 is accepted
            // at once.
            foreach (var owned in lockedAtFirst[..won])
                tanks.tank[owned] = tanks.tank[owned] with { bUnlock = true, iLevel = TankInfo.MaxLevel };
            Assert.Equal(kind, LoadedDice.Play($"1-3:1 {draws} {OnePlainReward}", () => BoxRoll.Draw(tanks, box)).UnlockedKind);
        }
    });

    /// <summary>Against a seeded source, the shares of many draws agree with the odds that the scripted cases spell out.</summary>
    [Fact]
    public void ManyBoxesAndOffersDrawnFromOneSeedKeepTheirOdds() => Sandbox.Run(() =>
    {
        // A share near one half strays by about 0.003 over this many draws, so the tolerance of
        // 0.015 leaves ample room.
        const int Draws = 24_000;
        Dice.Source = new Random(11);

        // A new player's seven locked box tanks: one box in five holds one, and the last kind comes only on a third try.
        var rolls = Enumerable.Range(0, Draws).Select(_ => BoxRoll.Draw(new TankInfo(), 1)).ToArray();
        var wins = rolls.Where(roll => roll.UnlockedKind != BoxRoll.NoTank).ToArray();
        // This comes to 0.5 * (0.140 + 0.342), about 0.241, which leaves about 0.709 for two
        // rewards.
        var oneReward = 0.5 * (4.0 / 19 * 2 / 3 + 13.0 / 19 / 2);
        AssertShares(rolls.Select(roll => roll.Rewards.Count), new() { [1] = oneReward, [2] = 0.95 - oneReward, [3] = 0.05 });
        AssertShares(rolls.Select(roll => roll.UnlockedKind != BoxRoll.NoTank), new() { [true] = 0.2, [false] = 0.8 });
        // Three draws in a row must hit the last of seven kinds: 1 / 343, about 0.003. The other
        // six share the rest, about 0.166 each. Only some 4,800 boxes hold a tank, hence the wider
        // tolerance.
        var lastKind = Math.Pow(1.0 / 7, 3);
        AssertShares(wins.Select(roll => roll.UnlockedKind), new[] { 2, 6, 9, 10, 11, 12, 14 }
            .ToDictionary(kind => kind, kind => kind == TankKind.Jump ? lastKind : (1 - lastKind) / 6), tolerance: 0.03);

        // Every ordered pair of two different types is as likely as any other; the daily deals hold no gems.
        var offers = InappTime.current.time;
        foreach (var (slot, types) in new[] { (DailyTimer.FreeOffers, 4), (DailyTimer.GemOffers, 3) })
        {
            var pairs = Enumerable.Range(0, Draws).Select(_ =>
            {
                InappTime.current.InitItem(slot);
                return (offers[slot].item[0].iItemType, offers[slot].item[1].iItemType);
            }).ToArray();
            // Four types make 4 * 3 = 12 ordered pairs with a share of 1/12 each, three types make
            // 6 with 1/6. A pair of equal types is missing from the odds, so AssertShares would
            // reject it.
            var allPairs = Enumerable.Range(0, types).SelectMany(first =>
                Enumerable.Range(0, types).Where(second => second != first).Select(second => (first, second)));
            AssertShares(pairs, allPairs.ToDictionary(pair => pair, _ => 1.0 / (types * (types - 1))));
        }
    });

    private static void AssertShares<T>(IEnumerable<T> draws, Dictionary<T, double> odds, double tolerance = 0.015)
        where T : notnull
    {
        var counts = draws.CountBy(draw => draw).ToDictionary();
        var total = counts.Values.Sum();
        // A value without odds fails here however rare it is. One that has odds but was not drawn
        // counts as zero in the loop below.
        Assert.Empty(counts.Keys.Except(odds.Keys));
        foreach (var (value, share) in odds)
            Assert.InRange(counts.GetValueOrDefault(value) / (double)total, share - tolerance, share + tolerance);
    }

    /// <remarks>A packed offer is its type, then two digits of tank, four of count and four of price.</remarks>
    [Theory]
    [InlineData(DailyTimer.FreeOffers, 1, "0-4:0 0-4:0 0-4:3 0-8:7 1-6:5", "00001000000" + "30000050000")]
    [InlineData(DailyTimer.FreeOffers, 1, "0-4:2 0-4:1 0-1:0 0-3:2 0-5:4", "20000150000" + "10000500000")]
    [InlineData(DailyTimer.GemOffers, 1, "0-3:0 0-3:2 0-3:2 0-1:0 0-2:1", "00002200010" + "20001000035")]
    [InlineData(DailyTimer.GemOffers, 1, "0-3:1 0-3:2 0-1:0 0-2:0", "10001000010" + "20000250010")]
    [InlineData(DailyTimer.GemOffers, TankInfo.MaxLevel, "0-3:2 0-3:1 0-3:2 0-3:0 0-3:0", "10001000010" + "00002000010")]
    public void ASlotDrawsBothTypesAndThenTheirValues(int slot, int level, string script, string packed) => Sandbox.Run(() =>
    {
        // In the first row the second type repeats the 0 and is drawn again as 3. At the top level
        // no tank can learn, so type 2, experience, is refused in both places: 2 gives way to 1,
        // and then 2 to 0.
        TankInfo.current.tank[0].iLevel = level;
        LoadedDice.Play(script, () => InappTime.current.InitTime(slot, 0));
        Assert.Equal(packed, DataClient.EncodeInappItem(slot));
    });
}
