namespace Kestrune.Game.Tests;

/// <summary>A player's balances, and the experience of all their tanks, as the game or the server has them.</summary>
internal readonly record struct Books(long Coins, long Gems, int Keys, int Exp)
{
    public static Books operator +(Books a, Books b) => new(a.Coins + b.Coins, a.Gems + b.Gems, a.Keys + b.Keys, a.Exp + b.Exp);

    /// <summary>What the box that was rolled last does to the books. It is asked inside a sandbox.</summary>
    public static (int Coins, int Gems, int Keys, int Exp) OfLastBox()
    {
        var cards = Global.tempBox[..MenuMgr.Instance!.m_menuBox.m_boxOpen.m_iTemCount];
        return (Sum(tagBox.Coins), Sum(tagBox.Gems), -DataClient.KeysPerBox, Sum(tagBox.TankExp));

        int Sum(int type) => cards.Where(card => card.iType == type).Sum(card => card.iValue);
    }

    public static implicit operator Books((int Coins, int Gems, int Keys, int Exp) row) => new(row.Coins, row.Gems, row.Keys, row.Exp);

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
