namespace Kestrune.Game.Tests;

/// <summary>A random match that the game left before its results is settled at the next launch, once, where the server sees it.</summary>
public sealed class LeftBattleTests : IDisposable
{
    private const int Medals = 5;
    private const int Keys = 90;

    private static readonly int FreeForAllWins = GameMode.WinCounter(GameMode.FreeForAll);
    private static readonly (int Medals, int Exp, int Wins, int Keys) DuelLost = (Medals - 2, 0, 0, Keys);
    private static readonly (int Medals, int Exp, int Wins, int Keys) FirstPlace = (Medals + 6, 3, 1, Keys + 25);

    private readonly Party party = new();
    private SimulatedPlayer ada;

    public LeftBattleTests() => ada = party.Launch("ada").Establish(account =>
    {
        (account.Medals, account.TopMedal, account.Keys) = (Medals, MenuMgr.iModeUnlock[GameMode.FreeForAll], Keys);
        (account.Unlock(0).Rank, account.Unlock(0).Medals) = (12, Medals);
    });

    private static MenuMgr Hub => MenuMgr.Instance!;

    public void Dispose() => party.Dispose();

    /// <summary>A mode, a place, and what the server then holds: the tank's and the player's medals, the tank's experience, the wins and the keys.</summary>
    public static TheoryData<int, int, (int Medals, int Exp, int Wins, int Keys)> Settlements => new()
    {
        { GameMode.Duel, Global.MAX_PLAYER, DuelLost },
        { GameMode.FreeForAll, 1, FirstPlace },
        { GameMode.FreeForAll, 2, (Medals + 4, 1, 0, Keys + 15) },
    };

    [Theory]
    [MemberData(nameof(Settlements))]
    public void TheMenusShowWhatTheServerHoldsAfterTheSettlement(int mode, int place, (int Medals, int Exp, int Wins, int Keys) settled)
    {
        Leave(mode, place);
        ada = ada.Restart().ReachHub();
        party.Seconds(4f);

        Assert.Equal(settled, Held());
        AssertShown();
    }

    /// <summary>The game quits at the title when a request of the settlement fails, or when its upload is held but not answered.</summary>
    [Theory]
    [InlineData(GameMode.Duel, "/check_reult", false)]
    [InlineData(GameMode.Duel, "/result_info", false)]
    [InlineData(GameMode.Duel, "/result_info", true)]
    [InlineData(GameMode.FreeForAll, "/result_info", false)]
    [InlineData(GameMode.FreeForAll, "/result_info", true)]
    public void ALaunchCutOffDuringTheSettlementNeitherPaysNorChargesTwice(int mode, string path, bool isHeld)
    {
        var settled = mode == GameMode.Duel ? DuelLost : FirstPlace;
        Leave(mode, 1);
        ada = ada.Restart();
        var line = new BackendLine(ada);
        if (isHeld)
            line.LoseAnswers(path);
        else
            line.Break(path);

        ada.Until(() => Device.WantsToQuit, seconds: 10f);
        Assert.True(ada.Ask(() => GameResult.current.bStartGame));
        Assert.Equal(isHeld ? settled : (Medals, 0, 0, Keys), Held());

        for (var launch = 0; launch < 2; launch++)
        {
            ada = ada.Restart().ReachHub();
            party.Seconds(4f);
            Assert.Equal(settled, Held());
            AssertShown();
        }
    }

    /// <summary>Plays a random match up to a first shot, and to a place in a free-for-all, and cuts the game off from the room.</summary>
    private void Leave(int mode, int place)
    {
        _ = new Battle(party, new BattleSetup(mode) { Kind = 0 }, [ada]);
        ada.Until(() => GameResult.current.bStartGame);

        // As the battle manager does whenever it counts the tanks still alive.
        if (mode == GameMode.FreeForAll)
            ada.Do(() => GameResult.current.SetRank(place));
        party.Step();
        ada.Wire.Unplugged = true;
    }

    private (int Medals, int Exp, int Wins, int Keys) Held()
    {
        var account = party.Server.ReadAccount(ada.AccountId)!;
        var tank = account.FindTank(0)!;
        Assert.Equal(account.Medals, tank.Medals);
        return (tank.Medals, tank.Exp, account.Wins[FreeForAllWins], account.Keys);
    }

    /// <summary>The hub's counters, flown in, agree with the server to the medal and key.</summary>
    private void AssertShown()
    {
        var account = party.Server.ReadAccount(ada.AccountId)!;
        var tank = account.FindTank(0)!;
        var shown = ada.Ask(() => (
            Hub.m_tankMenu.m_txtMedal.Text, Hub.m_myMenuInfo.m_sliderMgr.m_txt!.Text.Split(" / ")[0],
            Hub.m_tankMenu.m_gage.m_txtGage.Text.Split('/')[0], Hub.m_menuBox.m_slider.m_txt!.Text.Split(" / ")[0],
            Achivement.current.m_iWin[GameMode.WinCounter(GameMode.FreeForAll)]));
        Assert.Equal(($"{tank.Medals}", $"{account.Medals}", $"{tank.Exp}", $"{account.Keys % 100}", account.Wins[FreeForAllWins]), shown);
        Books.Agreed(ada);
        Assert.False(ada.Ask(() => GameResult.current.bStartGame));
    }
}
