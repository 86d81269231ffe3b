namespace Kestrune.Game.Tests;

/// <summary>A player's balances, and the experience of all their tanks, as the game or the server has them.</summary>
internal readonly record struct Books(long Coins, long Gems, int Keys, int Exp)
{
    /// <summary>Gives the books, after checking that the game and the server agree on them.</summary>
    public static Books Agreed(SimulatedPlayer player)
    {
        player.Party.Step(10);
        var onServer = OnServer(player);
        var (coins, gems, keys, exp) = player.Ask(() =>
            (BareGame.Info.iCoin, BareGame.Info.iGem, BareGame.Info.iKeys, TankInfo.current.tank.Sum(tank => tank.iExp)));
        Assert.Equal(onServer, new Books(coins, gems, keys, exp));
        return onServer;
    }

    public static Books OnServer(SimulatedPlayer player)
    {
        var account = player.Party.Server.ReadAccount(player.AccountId)!;
        return new(account.Coins, account.Gems, account.Keys, account.Tanks.Sum(tank => tank.Exp));
    }
}
