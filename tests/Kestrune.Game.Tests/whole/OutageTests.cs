/*
 * Cuts a duel short at five moments and checks that nobody loses anything by it. Reach brings Ada
 * to the moment and returns the books the server should hold from then on. The test then stops the
 * server or kills her game, and AssertPlaysOn compares those books with hers and has her enter a
 * room again. Party owns the server and both games, and drives their time.
 */
namespace Kestrune.Game.Tests;

/// <summary>The server or the game dies without a word, at each stage of a duel between two people.</summary>
public sealed class OutageTests : IDisposable
{
    private const int Coins = 70;

    private readonly Party party = new();
    private readonly SimulatedPlayer bob;
    /// <summary>
    /// Not read-only, since Restart returns the player to use from then on.
    /// </summary>
    private SimulatedPlayer ada;

    public OutageTests()
    {
        ada = party.Launch("ada").Establish(account => account.Coins = Coins);
        bob = party.Launch("bob").Establish();
    }

    /// <summary>
    /// The order matters: Reach compares moments, and those before Battle need no duel.
    /// </summary>
    public enum Moment
    {
        Title,
        Menu,
        Wait,
        Battle,
        Results,
    }

    public void Dispose() => party.Dispose();

    /// <summary>
    /// Where press is null the loss is noticed unprompted; in the menus and results it shows only
    /// once a button asks something of the server.
    /// </summary>
    [Theory]
    [InlineData(Moment.Title, null, "Can't reach the server", SceneIndex.Title)]
    [InlineData(Moment.Menu, "Play", "Can't reach the server", SceneIndex.Menus)]
    [InlineData(Moment.Wait, null, "Connection lost", SceneIndex.Menus)]
    [InlineData(Moment.Battle, null, "The connection was lost", SceneIndex.Results)]
    [InlineData(Moment.Results, "Play again", "Can't reach the server", SceneIndex.Results)]
    public void ADeadServerIsReportedAndPlayGoesOnWhenItIsBack(Moment moment, string? press, string message, int scene)
    {
        var books = Reach(moment);
        party.StopServer();
        ada.Wire.Unplugged = bob.Wire.Unplugged = true;
        if (press is not null)
            ada.Press(press);
        ada.Until(() => Interface.Shows(message), seconds: 10f);
        party.Seconds(8f);
        // Only at the title does the game give up and ask to quit; elsewhere it must still stand
        // in the expected scene 8 seconds later.
        Assert.Equal((scene, moment == Moment.Title), ada.Ask(() => (Scenes.Current, Device.WantsToQuit)));

        party.StartServer();
        ada.Wire.Unplugged = false;
        // A game that quit has to be launched again, and the results must be left by hand. The
        // other moments already end in the menus.
        if (moment == Moment.Title)
            ada = ada.Restart();
        else if (scene == SceneIndex.Results)
            ada.Press("Home");
        AssertPlaysOn(books);
    }

    [Theory]
    [InlineData(Moment.Title)]
    [InlineData(Moment.Menu)]
    [InlineData(Moment.Wait)]
    [InlineData(Moment.Battle)]
    [InlineData(Moment.Results)]
    public void AKilledGameComesBackAsItWas(Moment moment)
    {
        var books = Reach(moment);
        var id = ada.AccountId;
        // Unplugged first, so that the dying game cannot say goodbye to the server or to Bob.
        ada.Wire.Unplugged = true;
        ada = ada.Restart();
        // Ada was the host, so Bob must take over as master and run exactly one computer tank, in
        // her place.
        if (moment == Moment.Battle)
            bob.Until(() => Network.IsMaster && GameMgr.LiveTanks.Count(tank => tank is { m_bAI: true, IsMine: true }) == 1, seconds: 4f);

        Assert.Equal(id, ada.ReachHub().AccountId);
        AssertPlaysOn(books);
    }

    /// <summary>Takes Ada, who hosts the duel and wins it, up to a moment, and gives the books that the server then keeps.</summary>
    private Books Reach(Moment moment)
    {
        var books = Books.OnServer(ada);
        if (moment == Moment.Title)
        {
            ada = ada.Restart();
            party.Step(5);
        }

        if (moment == Moment.Wait)
            ada.Play().Until(() => Network.Room is not null);
        // Title, Menu and Wait end here, with the books as they were at the start.
        if (moment < Moment.Battle)
            return books;

        var battle = new Battle(party, new BattleSetup(GameMode.Duel), [ada, bob], isPiloted: false);
        ada.Tap(Key.Space);
        // These are still the books from before the duel, so a battle cut off here must change
        // nothing in them.
        if (moment == Moment.Battle)
            return books;

        // No pilot plays, so Bob blows up his own tank to make Ada the winner.
        bob.Do(() => GameMgr.MyTank!.BombTank(DeathKind.Ordinary));
        battle.Finish();
        party.Seconds(1f);
        Assert.Equal(Coins + TodayModeReward.DailyCoins, Books.OnServer(ada).Coins);
        // Read anew, because the win has changed what the server keeps.
        return Books.OnServer(ada);
    }

    private void AssertPlaysOn(Books books)
    {
        Assert.Equal(books, Books.Agreed(ada.ReachHub()));
        party.Seconds(4f);
        ada.Play().Until(() => Network.Room is not null);
    }
}
