/*
 * Pins down what BattleRewards.For pays in medals, experience and keys. Battle builds a common
 * case with tank rank 12 and 200 medals, and the tests vary the mode, the result, the place or
 * single properties of it and compare the whole reward.
 */
using static Kestrune.Game.GameMode;
using static Kestrune.Game.Referee;

namespace Kestrune.Game.Tests;

public class BattleRewardTests
{
    /// <summary>A seasoned tank with two kills, one of them a person.</summary>
    private static PlayedBattle Battle(int mode, int result) =>
        new(mode, result) { Kills = 2, HumanBonus = 10, TankRank = 12, TankMedals = 200 };

    /// <summary>
    /// Each row gives the mode and result, then the medals, experience and keys. These are the base
    /// values for the adjustments tested further down.
    /// </summary>
    [Theory]
    [InlineData(Duel, Won, 2, 4, 35)]
    [InlineData(Duel, Lost, -1, 0, 0)]
    [InlineData(Duel, Drawn, 0, 0, 0)]
    [InlineData(ThreeVsThree, Won, 5, 5, 45)]
    [InlineData(ThreeVsThree, Lost, -4, 2, 10)]
    [InlineData(ThreeVsThree, Drawn, 0, 0, 0)]
    [InlineData(Ball, Won, 6, 5, 45)]
    [InlineData(Ball, Lost, -6, 0, 10)]
    [InlineData(Ball, Drawn, 0, 2, 10)]
    [InlineData(Capture, Won, 8, 5, 45)]
    [InlineData(Capture, Drawn, 0, 2, 10)]
    [InlineData(Defence, Lost, -8, 0, 10)]
    [InlineData(TwoVsTwo, Won, 0, 0, 0)]
    public void ABattleOfSidesPaysByItsResult(int mode, int result, int medals, int exp, int keys) =>
        Assert.Equal(new(medals, exp, keys), BattleRewards.For(Battle(mode, result)));

    /// <summary>
    /// The result is Lost in all six rows, yet first place earns 6 medals: here the place decides,
    /// not the result.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 7, 50)]
    [InlineData(2, 4, 4, 25)]
    [InlineData(3, 0, 2, 15)]
    [InlineData(4, -3, 2, 10)]
    [InlineData(5, -4, 2, 10)]
    [InlineData(6, -5, 0, 0)]
    public void AFreeForAllPaysByPlace(int place, int medals, int exp, int keys) =>
        Assert.Equal(new(medals, exp, keys), BattleRewards.For(Battle(FreeForAll, Lost) with { Place = place }));

    /// <summary>
    /// Read each row against its base. A lost duel costs 1 medal at rank 12, nothing at rank 5, and
    /// at rank 4 brings 1 medal and 5 keys. A lost Capture takes just the 5 medals that the tank
    /// has. Dropping out of a lost Defence removes its 10 keys but keeps the -8. The most valuable
    /// player gets one more medal and experience: a won Capture goes from 8 and 5 to 9 and 6.
    /// </summary>
    [Fact]
    public void RankDroppingOutAndBeingMostValuableAdjustTheTable()
    {
        (PlayedBattle Battle, BattleRewards Rewards)[] cases =
        [
            (Battle(Duel, Won) with { TankRank = 4 }, new(3, 4, 35)),
            (Battle(Duel, Lost) with { TankRank = 4 }, new(1, 0, 5)),
            (Battle(Duel, Lost) with { TankRank = 5 }, new(0, 0, 0)),
            (Battle(ThreeVsThree, Lost) with { TankRank = 1 }, new(1, 2, 15)),
            (Battle(Ball, Lost) with { TankRank = 9 }, new(0, 0, 10)),
            (Battle(Capture, Lost) with { TankRank = 10, TankMedals = 5 }, new(-5, 0, 10)),
            (Battle(ThreeVsThree, Lost) with { TankRank = 3, DroppedOut = true }, new(0, 0, 0)),
            (Battle(Defence, Lost) with { DroppedOut = true }, new(-8, 0, 0)),
            (Battle(FreeForAll, Lost) with { Place = 4, DroppedOut = true }, new(-3, 2, 10)),
            (Battle(FreeForAll, Lost) with { Place = 4, DroppedOut = true, HasPlayed = false, TankRank = 1 }, new(0, 0, 0)),
            (Battle(Capture, Won) with { IsMvp = true }, new(9, 6, 45)),
            (Battle(Ball, Drawn) with { IsMvp = true, TankRank = 1 }, new(2, 3, 10)),
        ];
        // Assert.All goes through the remaining rows after a failure and reports the failing ones
        // together.
        Assert.All(cases, row => Assert.Equal(row.Rewards, BattleRewards.For(row.Battle)));
    }
}
