/*
 * Checks the referee's decisions as plain calls on values, with no battle or client: the result of
 * an ending as one seat sees it, whether a death ends the battle, and who is most valuable. In the
 * team rows seats 0 to 2 are the left side and 3 to 5 the right.
 */
using static Kestrune.Game.GameMode;
using static Kestrune.Game.Referee;

namespace Kestrune.Game.Tests;

public class RefereeTests
{
    /// <summary>
    /// The third argument depends on the mode: in the duel, team and free-for-all rows it is the
    /// seat that died, but in Defence it is the result for the left side, so Lost means Won for
    /// seat 4.
    /// </summary>
    private static readonly (string Case, Ending Ending, int Result)[] endings =
    [
        ("duel, own death", new(Duel, MySeat: 3, Cause: 3), Lost),
        ("duel, the other's death", new(Duel, 3, 0), Won),
        ("team, own side's last death", new(ThreeVsThree, 4, 5), Lost),
        ("team, other side's last death", new(ThreeVsThree, 2, 3), Won),
        ("free-for-all, survivor", new(FreeForAll, 1, 4) { IsAlive = true }, Won),
        ("free-for-all, dead", new(FreeForAll, 1, 4), Lost),
        ("two goals", new(Ball, 0, 0) { GoalsLeft = 2, GoalsRight = 1 }, Won),
        ("behind at the buzzer", new(Ball, 5, 5) { GoalsLeft = 1 }, Lost),
        ("level at the buzzer", new(Ball, 5, 5) { GoalsLeft = 1, GoalsRight = 1 }, Drawn),
        ("a team mate holds the point", new(Capture, 3, 3) { Capturer = 5 }, Won),
        ("an enemy holds the point", new(Capture, 3, 3) { Capturer = 2 }, Lost),
        ("nobody holds the point", new(Capture, 3, 3), Drawn),
        ("the left camp fell, seen from the left", new(Defence, 1, Lost), Lost),
        ("the left camp fell, seen from the right", new(Defence, 4, Lost), Won),
        ("equal camps", new(Defence, 4, Drawn), Drawn),
        ("no winner in two against two", new(TwoVsTwo, 0, 0) { IsCutOff = true, HasPlayed = true }, Drawn),
        ("cut off while ahead", new(Ball, 0, 0) { GoalsLeft = 1, IsCutOff = true, HasPlayed = true }, Lost),
        ("cut off before the first shot", new(Duel, 0, 0) { IsCutOff = true }, Drawn),
        ("cut off in the free-for-all", new(FreeForAll, 0, 0) { IsCutOff = true }, Lost),
    ];

    /// <summary>
    /// Assert.All goes through the whole table before it fails, and the printed row carries its
    /// Case as a label.
    /// </summary>
    [Fact]
    public void EachEndingHasItsResult() => Assert.All(endings, row => Assert.Equal(row.Result, Result(row.Ending)));

    /// <summary>
    /// The live seats no longer include the dead one. A free-for-all ends when one tank is left,
    /// while in Defence even an empty list ends nothing.
    /// </summary>
    [Theory]
    [InlineData(Duel, 0, new[] { 3 }, true)]
    [InlineData(ThreeVsThree, 1, new[] { 2, 3 }, false)]
    [InlineData(ThreeVsThree, 1, new[] { 3, 4, 5 }, true)]
    [InlineData(FreeForAll, 1, new[] { 0, 2 }, false)]
    [InlineData(FreeForAll, 1, new[] { 0 }, true)]
    [InlineData(Defence, 1, new int[0], false)]
    public void ADeathEndsTheBattleOnlyWhenASideIsWipedOut(int mode, int dead, int[] live, bool ends) =>
        Assert.Equal(ends, IsEliminated(mode, dead, live));

    /// <summary>
    /// Scores are indexed by seat, and only the winning side's count: seat 1 wins with 5 although
    /// seat 3 has 9. After a draw both sides count and the lower seat takes a tie, here 2 before 3.
    /// Winners without a score above zero yield NoMvp.
    /// </summary>
    [Theory]
    [InlineData(Won, 0, new[] { 1f, 5f, 2f, 9f, 0f, 0f }, 1)]
    [InlineData(Lost, 0, new[] { 1f, 50f, 2f, 0f, 9f, 0f }, 4)]
    [InlineData(Drawn, 4, new[] { 0f, 0f, 7f, 7f, 0f, 0f }, 2)]
    [InlineData(Won, 4, new[] { 8f, 0f, 0f, 0f, -3f, 0f }, NoMvp)]
    public void TheBestScorerOfTheWinnersIsMostValuable(int result, int mySeat, float[] scores, int mvp) =>
        Assert.Equal(mvp, ChooseMvp(result, mySeat, scores));
}
