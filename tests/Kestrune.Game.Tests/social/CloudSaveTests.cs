/*
 * Drives the cloud save and load buttons of the options screen through a simulated player and
 * checks what reaches the game's data. Launch leaves the player on the options screen, where Save
 * and Load press their buttons, so a test that leaves it must open it again. Save waits for the
 * result, whereas Load returns at once and leaves the waiting or checking to its caller. The party
 * holds the calendar that dates the saves, and xUnit gives each test a new one.
 */
namespace Kestrune.Game.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private const int Kind = 3;

    private readonly Party party = new();

    public void Dispose() => party.Dispose();

    [Fact]
    public void ALoadBringsBackTheNewestSaveWithItsTanksAndKeepsTheDailyRecords()
    {
        var ada = Launch();
        // The second save falls at a smaller hour but on the next day, so picking the newest by
        // hour alone would bring back 100 coins instead of 200.
        AdvanceToHour(ada, 23);
        Save(ada, coins: 100);
        AdvanceToHour(ada, 1);
        Save(ada, coins: 200);

        // These changes are stored on the device only. The load must undo the coins, the music
        // switch and the level, but keep the three daily coins already taken.
        ada.Do(() =>
        {
            (MyInfo.current.Info.iCoin, GameSetting.current.bMusic) = (300, false);
            TankInfo.current.LevelUp(Kind);
            TodayModeReward.current.SetCoin(GameMode.Duel, -3);
            GameData.SaveAll();
        });
        var id = ada.AccountId;
        Load(ada);
        ada.Until(() => Interface.Reachable("Play") is not null);

        var tank = ada.Ask(() => TankInfo.current.tank[Kind]);
        Assert.Equal((200L, true, id), ada.Ask(() => (MyInfo.current.Info.iCoin, GameSetting.current.bMusic, LoginInfo.current.idx)));
        Assert.Equal((true, 7, 12), (tank.bUnlock, tank.iLevel, tank.iExp));
        Assert.Equal(TodayModeReward.DailyCoins - 3, ada.Ask(() => TodayModeReward.current.GetCoin(GameMode.Duel)));

        // A second load soon after the first is refused with a waiting time, before the confirming
        // popup opens.
        ada.Press("Options");
        ada.Press("control/OPTIONS_LOAD");
        Assert.True(ada.Ask(() => Interface.Shows("You can load again in") && Stage.Find<PopupCloud>() is null));
    }

    [Fact]
    public void ASavedGameThatCannotBeReadReportsFailureAndChangesNothing()
    {
        var ada = Launch();
        Save(ada, coins: 100);
        var path = ada.Ask(() => SavedGameFile.Location!);
        var whole = File.ReadAllText(path);
        // In memory there are now 300 coins against 100 in the file, so even a partly applied load
        // would show.
        ada.Do(() => MyInfo.current.Info.iCoin = 300);

        // In order: no file, a text cut short, no game, an empty game, a missing section, and a
        // tank index out of range. Replace returns the text unchanged if its key is not found, and
        // that load would then succeed and fail the test.
        string?[] damaged =
        [
            null,
            whole[..^20],
            "{}",
            """{"game":{}}""",
            whole.Replace("\"myinfo\":", "\"myinfo\":null,\"other\":"),
            whole.Replace("\"iTankIndex\":0", "\"iTankIndex\":99"),
        ];
        foreach (var content in damaged)
        {
            File.Delete(path);
            if (content is not null)
                File.WriteAllText(path, content);
            // Clears the message of the previous round, which would otherwise satisfy the check
            // below.
            ada.Do(() => TextErrorContents.Instance!.m_txt.Text = "");
            Load(ada);
            Assert.Equal((true, 300L), ada.Ask(() => (Interface.Shows("Loading failed"), MyInfo.current.Info.iCoin)));
        }

        // A directory in the file's place makes the write fail. The file has to go first, because
        // both cannot have the same path.
        File.Delete(path);
        Directory.CreateDirectory(path);
        ada.Press("control/OPTIONS_SAVE");
        ada.Press("body/OPTIONS_SAVE");
        Assert.True(ada.Ask(() => Interface.Shows("Saving failed")));
    }

    [Fact]
    public void ASavedGameIsNotLoadedIntoAnotherAccount()
    {
        var ada = Launch();
        Save(ada, coins: 100);
        ada.Do(Title.ClearAndNewStart);
        party.Step();
        ada.ReachHub().Press("Options");

        Load(ada);
        // The tank was unlocked for the first account only, so finding it unlocked here would mean
        // that the old save got in.
        Assert.Equal((true, false), ada.Ask(() => (Interface.Shows("Loading failed"), TankInfo.current.tank[Kind].bUnlock)));
    }

    private static void Save(SimulatedPlayer player, int coins)
    {
        player.Do(() =>
        {
            MyInfo.current.Info.iCoin = coins;
            GameData.SaveMyInfo();
        });
        player.Press("control/OPTIONS_SAVE");
        player.Press("body/OPTIONS_SAVE");
        player.Until(() => Interface.Shows("Game saved") && Stage.Find<PopupCloud>() is null, seconds: 1f);
    }

    private static void Load(SimulatedPlayer player)
    {
        player.Press("control/OPTIONS_LOAD");
        player.Press("body/OPTIONS_LOAD");
    }

    private SimulatedPlayer Launch()
    {
        var player = party.Launch("Ada").Establish(account => (account.Unlock(Kind).Level, account.Unlock(Kind).Exp) = (7, 12));
        player.Press("Options");
        return player;
    }

    /// <summary>
    /// Moves the calendar forward only, by 0 to 23 hours: from 23 to 1 gives (1 - 23 + 24) % 24 = 2
    /// hours, and the present hour gives none.
    /// </summary>
    private void AdvanceToHour(SimulatedPlayer player, int hour)
    {
        party.Calendar.Advance(TimeSpan.FromHours((hour - player.Ask(() => Clock.LocalNow.Hour) + 24) % 24));
        party.Step();
    }
}
