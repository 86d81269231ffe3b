namespace Kestrune.Game.Tests;

public sealed class ResultsTests : IDisposable
{
    private readonly Party party = new();
    private readonly SimulatedPlayer ada;

    public ResultsTests() => ada = party.Launch("ada").Establish(account => account.Coins = 40);

    private static TankResult Screen => TankResult.Instance!;

    public void Dispose() => party.Dispose();

    [Theory]
    [InlineData(false, 81)]
    [InlineData(true, 162)]
    public void AWinIsCreditedOnceAndTheTalliesEndAtIt(bool isDoubleDay, int keys)
    {
        // The bonus mode of the calendar's first day is the ball game.
        var mode = ada.Ask(() => DataClient.BonusModes[(int)(new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds() / 86_400 % 6)]);
        Assert.Equal(GameMode.Ball, mode);
        mode = isDoubleDay ? mode : GameMode.ThreeVsThree;
        var medals = isDoubleDay ? 7 : 6;

        Finish(mode, Referee.Won, isMvp: true);

        Assert.Equal(new Books(45, 0, keys, 6), Books.Agreed(ada));
        Assert.Equal(medals, party.Server.ReadAccount(ada.AccountId)!.Medals);
        Assert.Equal(($"{keys} keys", "5", $"+{medals}", $"{medals} / 10", "6 / 10"), ada.Ask(Tallies));
        Assert.Equal((keys, 5, medals), ada.Ask(() => (Global.iGetKeys, Global.iGetCoin, Global.iGetMedal)));
        Assert.False(ada.Ask(() => GameResult.current.bStartGame));

        var again = ada.Restart().ReachHub();
        Assert.Equal(new Books(45, 0, keys, 6), Books.Agreed(again));
        Assert.Equal(0, again.Ask(() => TodayModeReward.current.GetCoin(mode)));
    }

    [Fact]
    public void TheDailyCoinsAreWonOnceEvenIfTheBalancesCannotBeChecked()
    {
        ada.Do(() => Line.Spoil("/check_reult", Line.Fate.RequestLost));
        Finish(GameMode.Duel, Referee.Won);
        Assert.Equal(45, Books.Agreed(ada).Coins);

        ada.Do(() => Line.Tap());
        Finish(GameMode.Duel, Referee.Won);
        Assert.Equal(45, Books.Agreed(ada).Coins);
    }

    [Fact]
    public void KillsThatPayNoExperienceFlyNone()
    {
        Finish(GameMode.Capture, Referee.Lost);
        Assert.Equal(new Books(40, 0, 46, 0), Books.Agreed(ada));
        Assert.Equal(("46 keys", "0", "+1", "1 / 10", "0 / 10"), ada.Ask(Tallies));
    }

    [Fact]
    public void ABattleAmongFriendsPaysAndUploadsNothing()
    {
        ada.Do(() =>
        {
            Global.bSearchRoom = true;
            Line.Tap();
        });
        Finish(GameMode.ThreeVsThree, Referee.Won, isMvp: true);

        Assert.Equal(new Books(40, 0, 0, 0), Books.Agreed(ada));
        Assert.Equal(0, ada.Ask(() => Line.Count("/check_reult") + Line.Count("/result_info")));
        Assert.NotNull(ada.Ask(() => Interface.Reachable("Play again")?.Name));
    }

    [Fact]
    public void TheTutorialPaysAsADuelAndLeadsOnlyHome()
    {
        ada.Do(() => GameInfo.current.m_bTutorial = Global.bCreateRoom = true);
        Finish(GameMode.Duel, Referee.Won);

        Assert.Equal(3, party.Server.ReadAccount(ada.AccountId)!.Medals);
        Assert.Null(ada.Ask(() => Interface.Reachable("Play again")?.Name));
        ada.Press("Home");
        Assert.False(ada.ReachHub().Ask(() => GameInfo.current.m_bTutorial || Global.IsFriendRoom));
    }

    [Fact]
    public void PlayAgainRunsItsChecksOnceAndWorksAfterTheyFailed()
    {
        Finish(GameMode.Duel, Referee.Lost);
        ada.Do(() =>
        {
            Line.Spoil("/check_version", Line.Fate.RequestLost);
            Screen.ClickPlay();
            Screen.ClickPlay();
        });
        party.Seconds(1);
        Assert.Equal((2, SceneIndex.Results), ada.Ask(() => (Line.Count("/check_version"), Scenes.Current)));

        ada.Do(() => Line.Tap());
        ada.Press("Play again");
        ada.Until(() => Scenes.Current == SceneIndex.Battle);
    }

    [Fact]
    public void TheExperienceCardLeadsToTheTankScreenAndEscapeHome()
    {
        Finish(GameMode.Duel, Referee.Drawn);
        ada.Press("Exp");
        Assert.True(ada.ReachHub().Ask(() => MenuMgr.Instance!.m_CanvasTankSelect.IsOn));

        Finish(GameMode.Duel, Referee.Drawn);
        ada.Tap(Key.Escape);
        Assert.True(ada.ReachHub().Ask(() => MenuMgr.Instance!.m_CanvasMain.IsOn));
    }

    private static (string, string, string, string, string) Tallies() => (
        Screen.m_resultKey.m_txtkey.Text, Screen.m_resultCoin.m_txtkey.Text, Screen.m_txtMedal.Text,
        Screen.m_resultRank.m_txtGage.Text, Screen.m_expFly.m_resultXP.m_txtGage.Text);

    /// <summary>Ends a battle in which the player destroyed a computer once and the fourth of the world three times.</summary>
    private static Action Ending(int mode, int result, bool isMvp) => () =>
    {
        (GameInfo.current.iGameMode, Global.iWin, Global.iMyIndex, Global.iMVP) = (mode, result, 0, isMvp ? 0 : Referee.NoMvp);
        GameResult.current.PlayGame(0, mode);
        KillData.InitKill();
        KillData.Kill(3, 1, "Bolt", 2, iRanking: 0, bAI: true);
        for (var kill = 0; kill < 3; kill++)
            KillData.Kill(4, 2, "Bo", 9, iRanking: 4, bAI: false);
        Scenes.Load(SceneIndex.Results);
    };

    private void Finish(int mode, int result, bool isMvp = false)
    {
        party.Step(10);
        ada.Do(Ending(mode, result, isMvp));
        party.Seconds(8);
    }
}
