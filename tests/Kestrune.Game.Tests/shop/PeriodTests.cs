using Kestrune.Server;

namespace Kestrune.Game.Tests;

/// <summary>The day periods, which the game begins and reports to the server without waiting for the answer.</summary>
public sealed class PeriodTests
{
    private static readonly Period[] Begun = [Period.FreeOffers, Period.DailyOffers, Period.ModeCoins, Period.RankerCoins];

    [Fact]
    public void ADaysBeginningThatTheServerNeverTookIsSentAgainAtTheNextLaunchWithTheOffersShown()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish();
        party.Seconds(1);
        party.Calendar.Advance(TimeSpan.FromHours(25));
        ada = ada.Restart();
        var line = new BackendLine(ada);
        line.Break("/set_inapp_item_time");
        ada.ReachHub();
        party.Seconds(2);
        var shown = ada.Ask(ShownOffers);
        Assert.All(Begun, period => Assert.True(OnServer(party, ada).EndOf(period) < Now(party)));

        ada = ada.Restart().ReachHub();
        party.Seconds(2);
        var account = OnServer(party, ada);
        Assert.All(Begun, period => Assert.True(account.EndOf(period) > Now(party)));
        var kept = account.Offers[(int)Period.FreeOffers] + account.Offers[(int)Period.DailyOffers];
        Assert.Equal((shown, shown), (ada.Ask(ShownOffers), kept));
    }

    private static string ShownOffers() =>
        DataClient.EncodeInappItem(DailyTimer.FreeOffers) + DataClient.EncodeInappItem(DailyTimer.GemOffers);

    private static Account OnServer(Party party, SimulatedPlayer player) => party.Server.ReadAccount(player.AccountId)!;

    private static long Now(Party party) => party.Calendar.GetUtcNow().ToUnixTimeSeconds();
}
