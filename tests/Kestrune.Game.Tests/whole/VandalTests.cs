/*
 * Checks that a battle still reaches its proper end when one player sends garbage or destroys
 * their own tank and leaves.
 */
namespace Kestrune.Game.Tests;

/// <summary>A tampered client sends garbage into a running battle. Any error that the honest player logs fails the test.</summary>
public sealed class VandalTests
{
    /// <summary>
    /// Each mode has a fixed seed, so that a failure can be repeated.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Duel, true, 2)]
    [InlineData(GameMode.ThreeVsThree, false, 16)]
    [InlineData(GameMode.FreeForAll, true, 104)]
    [InlineData(GameMode.Ball, true, 101)]
    [InlineData(GameMode.Capture, true, 107)]
    [InlineData(GameMode.Defence, true, 8)]
    public void TheHonestPlayerReachesTheResults(int mode, bool isMaster, int seed)
    {
        using var party = new Party(seed);
        var battle = new Battle(party, new BattleSetup(mode) { Players = 2 });

        battle.SufferVandal(isMaster, seconds: 8f);

        // Of the two players only the honest one testifies, and that testimony must hold an
        // outcome.
        Assert.NotNull(Assert.Single(battle.Finish().Testimonies).Outcome);
    }

    [Fact]
    public void ATankThatItsOwnerDestroysIsLostAndNotLeftStandingForEver()
    {
        using var battle = Skirmish.Started(GameMode.Duel, new(0, -20f), new(3, 20f));

        // The tank vanishes without being shot, so the remaining player wins only if a missing
        // tank counts as lost.
        battle[1].Do(() => GameMgr.MyTank!.Net.DestroyEverywhere());
        battle.Leave(1);
        battle.Seconds(1f);

        Assert.Equal((true, Referee.Won), battle[0].Ask(() => (GameMgr.Instance.m_bGameOver, Global.iWin)));
    }
}
