/*
 * Plays the game's own request code against a running server and compares what the records hold
 * afterwards. A test launches a sandboxed game through BareGame, runs code inside it with Do or
 * Ask, and goes around it to the server through the party to change accounts or settings. The
 * three static helpers build one career and depend on their order: the ladder's keys pay for the
 * box, the experience and coins of both pay for the upgrades, and the balance checked after the
 * duel counts on all of it.
 */
using static Kestrune.Game.Tests.BareGame;

namespace Kestrune.Game.Tests;

/// <summary>The real request layer against the real server.</summary>
public sealed class ProgressRequestTests : IDisposable
{
    /// <summary>
    /// A new server gives this id to its first account and FirstId + 1 to the next, so the tests
    /// can name accounts without asking for their ids.
    /// </summary>
    private const int FirstId = 101;

    private readonly Party party = new();
    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("kestrune-");

    public void Dispose()
    {
        party.Dispose();
        // The games have stored their records in the folder, so it has to be deleted with its
        // contents.
        profile.Delete(recursive: true);
    }

    [Fact]
    public void A_career_survives_a_restart_of_server_and_game()
    {
        string offers;
        using (var game = Launch(party, "Ada", profile.FullName))
        {
            game.Do(ClaimLadderRows);
            game.Do(OpenBoxAndUpgrade);
            game.Do(WinDuel);
            offers = game.Ask(() => DataClient.EncodeInappItem(DailyTimer.GemOffers));
            // Without the stored copy, the offers compared after the restart have to come back
            // from the server.
            game.Do(() => Device.Store.Remove("inapptime"));
        }

        party.StopServer();
        party.StartServer();

        // The same folder holds the login record, so Launch finds an id other than 0 and downloads
        // the account instead of creating one.
        using var again = Launch(party, "Ada", profile.FullName);
        again.Do(() =>
        {
            var tanks = TankInfo.current.tank;
            Assert.Equal((FirstId, "Ada"), (LoginInfo.current.idx, LoginInfo.current.nickname));
            // Gems are 10 from the ladder and 2 from the box. Keys are 130 from the ladder and 15
            // from the duel, less 100 for the box.
            Assert.Equal((545L, 12L, 45, 3, 3), (Info.iCoin, Info.iGem, Info.iKeys, Info.iTopMedal, Info.iTotalMedalCount));
            // Counted from 0, tank 1 came from the ladder and tank 6 from the box.
            Assert.Equal("110000100000000", DataClient.EncodeTankUnlock());
            Assert.StartsWith("111110", DataClient.EncodeAchive());
            Assert.Equal((2, 27, 3, true), (tanks[0].iLevel, tanks[0].iExp, tanks[0].iMedalCount, tanks[0].bWakeup));
            Assert.Equal((1L, 1, false), (GameInfo.current.iOpenBox, Achivement.current.m_iWin[0], GameInfo.current.m_bTutorial));
            Assert.Equal((0, 5), (TodayModeReward.current.GetCoin(GameMode.Duel), TodayModeReward.current.GetCoin(GameMode.Ball)));
            Assert.Equal(offers, DataClient.EncodeInappItem(DailyTimer.GemOffers));

            // The world's first takes the ranker coins, and gets none at the next download.
            Frames.Until(() => TodayRankerReward.current.GetCoin(0) == 50);
            // The caller adds the coins and ReceiveCoin reports them, so the next download must
            // give 545 + 50 = 595.
            Info.iCoin += 50;
            Settle(() => TodayRankerReward.current.ReceiveCoin(0));
            Succeed(Client.GetMydata);
            Frames.Step(10);
            Assert.Equal((595L, 0), (Info.iCoin, TodayRankerReward.current.GetCoin(0)));
        });
        Assert.Empty(party.ServerLog);
    }

    [Fact]
    public async Task Rankings_and_profiles_arrive_in_their_records()
    {
        using var game = Launch(party, "Ada");
        await party.Server.Database.WriteAsync(db =>
        {
            db.FindAccount(FirstId)!.TopMedal = 5;
            // The rival has no game of its own and exists just on the server. Its 9 medals beat
            // Ada's 5, which puts her second.
            var rival = db.AddAccount();
            rival.Rename("Bo");
            rival.SetOrigin("KR", 1);
            (rival.TopMedal, rival.Wins[5], rival.Unlock(4).Level) = (9, 2, 7);
        });

        game.Do(() =>
        {
            Settle(() =>
            {
                Client.CheckRanking(0, 0, -1);
                Client.GetLeaderBoard(0, 0, -1);
                Client.GetOtherUserData(FirstId + 1);
            });
            var table = GameRanking.rank[0, 0];
            Assert.Equal(("Ada", 5L, 2L), (GameRanking.strMyName, table.iCurScore[0], table.iMyRanking[0]));
            Assert.Equal(("Bo", "KR", 1, 9L), (table.strGlobalRank[0, 0], table.region[0, 0], table.device[0, 0], table.lValue[0, 0]));
            Assert.Equal(("Bo", 1, 2), (OtherUserInfo.nickname, OtherUserInfo.iTankCount, OtherUserInfo.iMode[5]));
            // The tank unlocked as 4 on the server arrives as type 5, one higher.
            Assert.Equal(new OtherTank(iTankType: 5, iMedal: 0, iRank: 1, iLevel: 7, bWakeup: false), OtherUserInfo.tank[0]);

            // A table that was just filled gives false, and true once 60 seconds of frames have
            // passed.
            Assert.False(table.CheckRanking(0));
            Frames.Seconds(60);
            Assert.True(table.CheckRanking(0));
        });
    }

    [Fact]
    public void The_operators_settings_reach_a_running_game()
    {
        using var game = Launch(party, "Ada");
        game.Do(() =>
        {
            Succeed(Client.CheckVersion);
            Succeed(Client.CheckServerConnectMgr);
            Succeed(report => Client.EnumGetAIName(true, report));
            Assert.True(Client.m_AIName.Distinct().Count() >= Global.MAX_PLAYER);
            // An account that is not banned ends the check without a report; a ban is what gives
            // Success, as further down.
            Assert.Equal(NoReport, Request(Client.EnumCheckBan));
        });

        party.Server.Settings.Change(settings => settings with
        {
            Version = Global.iVersion + 1,
            Bans = [FirstId],
            Notice = new() { Number = 4, Message = "BAN_USER", IsStringKey = true },
            SwitchTo = "https://elsewhere.example/",
        });
        game.Do(() =>
        {
            Assert.Equal(NoReport, Request(Client.CheckNotice));
            // With IsStringKey set, the message is a localization key, so the game must show the
            // text found for it.
            Assert.Equal(LocalizationManager.GetValue("BAN_USER"), Check_Notice.current.m_notice.msg);
            Succeed(Client.EnumCheckBan);
            // The tuple is evaluated from left to right, so WantsToQuit is read after the version
            // check has ended.
            Assert.Equal((Outcome.Other, true), (Request(Client.CheckVersion), Device.WantsToQuit));
            // Comes last because it moves the client's host URL to the configured address, whose
            // closing slash is cut off.
            Succeed(Client.CheckTestServerIP);
            Assert.Equal("https://elsewhere.example", DataClient.m_hostUrl);
        });
    }

    private static void ClaimLadderRows()
    {
        // The position in this array is the ladder row that the reward is claimed for. Five rows
        // give the five ones with which EncodeAchive begins after the restart.
        Func<Action<int>, Steps>[] rewards =
        [
            report => Client.EnmGetCoin(2500, report),
            report => Client.EnumUnlockTank(1, 2, report),
            report => Client.EnumGetKey(130, report),
            report => Client.EnumGetGem(10, report),
            report => Client.EnumGetExp(0, 4, report),
        ];
        foreach (var (row, reward) in rewards.Index())
        {
            Succeed(Client.EnumCheckAchive);
            Achivement.current.m_Achive[row].bGet = true;
            Succeed(reward);
        }

        // The rewards are not yet in the local records: the tank's 4 experience are still missing,
        // and the keys wait in Global.iGetKeys.
        Assert.Equal((0, 130), (TankInfo.current.tank[0].iExp, Global.iGetKeys));
    }

    private static void OpenBoxAndUpgrade()
    {
        Succeed(Client.EnumCheckBoxOpen);
        Global.tempBox[0] = new tagBox { iType = tagBox.Coins, iValue = 50 };
        Global.tempBox[1] = new tagBox { iType = tagBox.TankExp, iValue = 30 };
        Global.tempBox[2] = new tagBox { iType = tagBox.Gems, iValue = 2 };
        // The 3 matches the entries filled above, and 6 is the tank that the box unlocks. Neither
        // that tank nor the box's 30 experience shows locally yet; the 4 are the ladder's.
        Succeed(report => Client.EnumBoxOpen(3, 6, report));
        Assert.Equal((4, false), (TankInfo.current.tank[0].iExp, TankInfo.current.tank[6].bUnlock));

        Succeed(report => Client.EnumCheckLevelup(true, 0, report));
        // The tank has 4 + 30 = 34 experience, of which 24 remain after the upgrade; the duel's 3
        // make it 27. The 10 is the price in coins.
        Succeed(report => Client.Levelup(0, 10, 24, report));
        Succeed(report => Client.EnumCheckLevelup(true, 0, report));
        Succeed(report => Client.EnumWakeup(0, 2000, report));
    }

    private static void WinDuel()
    {
        Settle(() =>
        {
            InappTime.current.InitTime(DailyTimer.GemOffers, 1);
            TodayModeReward.current.InitTime(1);
            TodayRankerReward.current.InitTime(1);
        });

        // The check that follows the daily coins wipes them from the local balance.
        Achivement.current.m_iWin[0]++;
        Info.iCoin += TodayModeReward.DailyCoins;
        TodayModeReward.current.SetCoin(GameMode.Duel, -TodayModeReward.DailyCoins);
        Succeed(report => Client.EnumCheckResult(0, report));
        MyInfo.current.SetKey(15);
        MyInfo.current.SetMedal(3);
        TankInfo.current.SetMedal(0, 3);
        TankInfo.current.SetExp(0, 3);
        Settle(() => Client.UpdateResult(0));
        // 2500 from the ladder + 50 from the box - 10 for the level - 2000 for the awakening + 5
        // daily coins. The 5 are included although the check took them out of the local balance.
        Assert.Equal(545, Info.iCoin);
    }
}
