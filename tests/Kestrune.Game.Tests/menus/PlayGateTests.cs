namespace Kestrune.Game.Tests;

public class PlayGateTests
{
    [Fact]
    public void ANewPlayerIsNamedOnTheServerBeforeTheFirstBattle()
    {
        using var party = new Party { ToleratesErrors = true };
        var ada = party.Launch("ada").ReachHub();
        ada.Press("Play");
        ada.Type("  Ada ");
        ada.Tap(Key.Enter);
        ada.Until(() => Scenes.Current == SceneIndex.Battle);
        Assert.Equal("Ada", party.Server.ReadAccount(ada.AccountId)!.Nickname);
        Assert.DoesNotContain(party.Errors, e => !e.Contains("BG/"));
    }

    [Fact]
    public void Established()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.Coins = 77);
        Assert.True(ada.Ask(() => Interface.Shows("77")));
        ada.Play(GameMode.ThreeVsThree, 2);
    }
}
