/*
 * Plays each mode through on a line with 75 ms of delay and 2% loss, then compares what the
 * remaining players saw.
 */
namespace Kestrune.Game.Tests;

/// <summary>Every mode from the hub to the results, played by two people and the computer over a poor line.</summary>
public sealed class WholeBattleTests
{
    [Theory]
    [InlineData(GameMode.Duel, false)]
    [InlineData(GameMode.Duel, true)]
    [InlineData(GameMode.ThreeVsThree, true)]
    [InlineData(GameMode.FreeForAll, false)]
    [InlineData(GameMode.Ball, false)]
    [InlineData(GameMode.Capture, false)]
    [InlineData(GameMode.Defence, false)]
    [InlineData(GameMode.RespawnTeams, false)]
    public void ABattleIsFoughtToAnEndOnWhichAllAgree(int mode, bool masterLeaves)
    {
        using var party = new Party();
        (party.Rooms.Delay, party.Rooms.Loss) = (0.075, 0.02);
        var battle = new Battle(party, new BattleSetup(mode) { Players = 2 });
        party.Seconds(4f);
        // The battle has run for four seconds by now, so the role of master changes hands in
        // mid-play.
        if (masterLeaves)
            battle.DismissMaster();

        var findings = battle.Finish();

        Assert.True(findings.Agree, findings.ToString());
        // Without this, players who agree on a battle in which nothing was hit would pass.
        Assert.All(findings.Testimonies, seen => Assert.True(seen.Hits > 0, "No shot hit."));
    }
}
