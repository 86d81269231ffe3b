/*
 * Checks what a finished battle pays, what the results screen shows and where its buttons lead. No
 * battle is played: Finish writes a battle's outcome straight into the game's state, loads the
 * results scene and waits for its tallies. The tests then compare the books, the server's medals
 * and the labels read by Tallies. The test framework builds the class anew for each case, so each
 * starts with its own party, player and line.
 */
namespace Kestrune.Game.Tests;

public sealed class ResultsTests : IDisposable
{
    private readonly Party party = new();
    private readonly SimulatedPlayer ada;
    private readonly BackendLine line;

    /// <summary>
    /// With 40 coins to begin with, 45 means that the daily five were paid once, and 50 would mean
    /// twice.
    /// </summary>
    public ResultsTests()
    {
        ada = party.Launch("ada").Establish(account => account.Coins = 40);
        line = new BackendLine(ada);
    }

    /// <summary>
    /// Read inside ada.Do or ada.Ask and only while the results scene is loaded, as there is no
    /// check for null.
    /// </summary>
    private static TankResult Screen => TankResult.Instance!;

    public void Dispose() => party.Dispose();

    /// <summary>
    /// The double day doubles the keys alone, from 81 to 162; coins, experience and medals are the
    /// same in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, 81)]
    [InlineData(true, 162)]
    public void AWinIsCreditedOnceAndTheTalliesEndAtIt(bool isDoubleDay, int keys)
    {
        const int mode = GameMode.Ball;
        const int medals = 7;

        // The calendar begins on the duel's day, and the ball game's comes four days later.
        party.Step(10);
        party.Calendar.Advance(TimeSpan.FromDays(isDoubleDay ? 4 : 3));
        party.Seconds(2);
        Finish(mode, Referee.Won, isMvp: true);

        Assert.Equal(new Books(45, 0, keys, 6), Books.Agreed(ada));
        Assert.Equal(medals, party.Server.ReadAccount(ada.AccountId)!.Medals);
        Assert.Equal(($"{keys} keys", "5", $"+{medals}", $"{medals} / 10", "6 / 10"), ada.Ask(Tallies));
        Assert.Equal((keys, 5, medals), ada.Ask(() => (Global.iGetKeys, Global.iGetCoin, Global.iGetMedal)));
        Assert.False(ada.Ask(() => GameResult.current.bStartGame));

        // A relaunch must not credit the battle again, and the mode's daily coins must still count
        // as won.
        var again = ada.Restart().ReachHub();
        Assert.Equal(new Books(45, 0, keys, 6), Books.Agreed(again));
        Assert.Equal(0, again.Ask(() => TodayModeReward.current.GetCoin(mode)));
    }

    /// <summary>
    /// The first win is paid while the check fails, taking 40 to 45. The second, with the check
    /// working, must find the daily coins already won.
    /// </summary>
    [Fact]
    public void TheDailyCoinsAreWonOnceEvenIfTheBalancesCannotBeChecked()
    {
        line.Break("/check_reult");
        Finish(GameMode.Duel, Referee.Won);
        Assert.Equal(45, Books.Agreed(ada).Coins);

        line.Mend("/check_reult");
        Finish(GameMode.Duel, Referee.Won);
        Assert.Equal(45, Books.Agreed(ada).Coins);
    }

    /// <summary>
    /// The same four kills as in the other tests leave the experience at 0 here.
    /// </summary>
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
        ada.Do(() => Global.bSearchRoom = true);
        Finish(GameMode.ThreeVsThree, Referee.Won, isMvp: true);

        Assert.Equal(new Books(40, 0, 0, 0), Books.Agreed(ada));
        // Counts cannot be negative, so a sum of zero means that neither path was asked for.
        Assert.Equal(0, line.CountOf("/check_reult") + line.CountOf("/result_info"));
        Assert.NotNull(ada.Ask(() => Interface.Reachable("Play again")?.Name));
    }

    /// <summary>A new player who asked to create or join a friend room is given the tutorial first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialPaysAsADuelAndLeadsOnlyHome(bool createsRoom)
    {
        // Exactly one of the two room flags is set in each row, and the last assertion needs the
        // tutorial and friend-room marks all gone at the hub.
        ada.Do(() => (GameInfo.current.m_bTutorial, Global.bCreateRoom, Global.bSearchRoom) = (true, createsRoom, !createsRoom));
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
        line.Break("/check_version");
        // Both presses come in one call with no time between them, so the second finds the first's
        // check still open.
        ada.Do(() =>
        {
            Screen.ClickPlay();
            Screen.ClickPlay();
        });
        party.Seconds(1);
        Assert.Equal((2, SceneIndex.Results), (line.CountOf("/check_version"), ada.Ask(() => Scenes.Current)));

        // The failure left the player on the results, and the same button must now lead to the
        // battle.
        line.Mend("/check_version");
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

    /// <summary>
    /// Keys, coins and medals won come first, then the medal and experience gauges, such as "7 /
    /// 10" and "6 / 10".
    /// </summary>
    private static (string, string, string, string, string) Tallies() => (
        Screen.m_resultKey.m_txtkey.Text, Screen.m_resultCoin.m_txtkey.Text, Screen.m_txtMedal.Text,
        Screen.m_resultRank.m_txtGage.Text, Screen.m_expFly.m_resultXP.m_txtGage.Text);

    /// <summary>Ends a battle in which the player destroyed a computer once and the fourth of the world three times.</summary>
    private static Action Ending(int mode, int result, bool isMvp) => () =>
    {
        (GameInfo.current.iGameMode, Global.iWin, Global.iMyIndex, Global.iMVP) = (mode, result, 0, isMvp ? 0 : Referee.NoMvp);
        // The player has index 0, so an MVP index of 0 names them. InitKill must come before the
        // kills are entered, and the scene is loaded last, so that the screen finds a complete
        // battle.
        GameResult.current.PlayGame(0, mode);
        KillData.InitKill();
        KillData.Kill(3, 1, "Bolt", 2, iRanking: 0, bAI: true);
        for (var kill = 0; kill < 3; kill++)
            KillData.Kill(4, 2, "Bo", 9, iRanking: 4, bAI: false);
        Scenes.Load(SceneIndex.Results);
    };

    /// <summary>
    /// May be called again in the same test once the player is back in the game. The eight seconds
    /// let the screen finish its tallies before they are read.
    /// </summary>
    private void Finish(int mode, int result, bool isMvp = false)
    {
        party.Step(10);
        ada.Do(Ending(mode, result, isMvp));
        party.Seconds(8);
    }
}
