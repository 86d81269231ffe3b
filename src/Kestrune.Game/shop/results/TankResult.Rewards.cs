/*
 * Runs the results from start to finish in TimeResult. It sets up the stage, works out the rewards
 * and sends off the first icons, then waits for two answers from the back-end before Confirm
 * credits keys and medals, saves and uploads. The Credit methods change the stored totals at once,
 * while the widgets catch up later with their own animations. The buttons stay disabled until the
 * end, and a battle among friends leaves early with no rewards.
 */
namespace Kestrune.Game;

// From the battle's outcome to the upload of its rewards.
public sealed partial class TankResult
{
    public required ResultCoin m_resultCoin;
    public required ResultKey m_resultKey;
    public required ResultRank m_resultRank;
    public required CoinIconFly m_coinFly;
    public required KeyIconFly m_keyFly;
    public required ExpIconFly m_expFly;

    /// <summary>Stands in for the tallies after a battle among friends, which pays nothing.</summary>
    public required Node m_FriendlyNote;

    /// <summary>The keys for repeat kills and for destroyed top-ten players.</summary>
    private int m_iKillBonusKey;

    private Steps TimeResult()
    {
        var client = DataClient.Instance;
        var battle = PlayedBattle.Last(m_iTankIndex);
        client?.SetStatus(Presence.Results, battle.Mode);
        // The MVP has to be known before BattleRewards.For, which is given this updated copy of
        // the battle.
        battle = battle with { IsMvp = SetUpShow(battle) == Global.iMyIndex };
        EnableButtons(false);
        if (GameInfo.current.m_bTutorial)
            EndTutorial();

        if (Global.IsFriendRoom)
        {
            m_resultCoin.Node.SetActive(false);
            m_FriendlyNote.SetActive(true);
            EnableButtons(true);
            yield break;
        }

        var rewards = BattleRewards.For(battle);
        // Comes before Confirm, where CreditKeys reads the bonus and sends off the icons made
        // here.
        m_iKillBonusKey = m_keyFly.CreateKeys();
        CountWin(battle);
        var dailyCoins = TakeDailyCoins(battle);
        Global.iGetMedal += rewards.Medals;
        m_expFly.FlyAll(rewards.Exp, battle.Kills, battle.IsMvp);

        if (client is not null)
            yield return Wait.For(client.EnumCheckResult(0, outcome => RestoreDailyCoins(outcome, dailyCoins)));
        TankInfo.current.SetExp(m_iTankIndex, rewards.Exp);

        // Without a client there is no answer to wait for, and the day counts as a plain one.
        var isDoubleDay = false;
        if (client is not null)
            yield return Wait.For(client.EnumGetRewardMulti(isDouble => isDoubleDay = isDouble));
        Confirm(battle, rewards, isDoubleDay);
    }

    private static void CountWin(PlayedBattle battle)
    {
        // Wins in modes that are not on offer are not counted, but the save below happens either
        // way.
        if (battle.IsWon && GameMode.Offered.Contains(battle.Mode))
            Achivement.current.m_iWin[GameMode.WinCounter(battle.Mode)]++;
        GameData.SavedAchivement();
    }

    /// <summary>The back-end's balance, which has just replaced ours, does not hold the daily coins until the upload.</summary>
    private static void RestoreDailyCoins(int outcome, int dailyCoins)
    {
        if (outcome == Outcome.Success)
            MyInfo.current.Info.iCoin += dailyCoins;
    }

    /// <summary>Credits the coins for the day's first win in a mode, and returns them.</summary>
    private int TakeDailyCoins(PlayedBattle battle)
    {
        // Read before the deduction below, so the title shows what was left before this battle.
        var remain = TodayModeReward.current.GetCoin(battle.Mode);
        m_resultCoin.SetTitleRemainCoin(remain);
        m_resultCoin.ShowTitleRemainCoin(remain > 0);
        if (!battle.IsWon)
            return 0;

        m_resultCoin.Node.SetActive(remain > 0);
        if (remain < 1)
            return 0;

        // The balance rises at once; the flying coins only bring the tally on screen up to it.
        MyInfo.current.Info.iCoin += TodayModeReward.DailyCoins;
        Global.iGetCoin += TodayModeReward.DailyCoins;
        TodayModeReward.current.SetCoin(battle.Mode, -TodayModeReward.DailyCoins);
        m_coinFly.FlyCoin();
        return TodayModeReward.DailyCoins;
    }

    /// <summary>
    /// Runs without a pause, so the player cannot leave between the credits, the saves and the call
    /// that starts the upload.
    /// </summary>
    private void Confirm(PlayedBattle battle, BattleRewards rewards, bool isDoubleDay)
    {
        CreditKeys(rewards.Keys, isDoubleDay);
        CreditMedals(rewards.Medals);
        Announce(battle, rewards);
        Global.bOutGame = false;
        GameData.SaveTankInfo();
        GameData.SaveMyInfo();

        m_ResultKill.ShowKill();
        m_show.StartFiring();
        GameResult.current.EndGame();
        DataClient.Instance?.UpdateResult(m_iTankIndex);
        EnableButtons(true);
    }

    /// <remarks>The tally counts up to the plain keys; the bonus reaches it with the flying icons.</remarks>
    private void CreditKeys(int keys, bool isDoubleDay)
    {
        // With 5 plain keys, 3 bonus keys and a factor of 2, 16 are credited. The tally counts to
        // 10 by itself, and one icon worth 3 * 2 brings the other 6.
        var factor = isDoubleDay ? 2 : 1;
        var gained = (keys + m_iKillBonusKey) * factor;
        Global.iGetKeys += gained;
        MyInfo.current.SetKey(gained);
        m_resultKey.SetKey(keys * factor, isDoubleDay);
        m_keyFly.FlyKey(factor);
    }

    private void CreditMedals(int medals)
    {
        var tanks = TankInfo.current;
        var before = tanks.GetMedal(m_iTankIndex);
        MyInfo.current.SetMedal(medals);
        tanks.SetMedal(m_iTankIndex, medals);
        Run(TimeMedal(medals));
        // The order matters: the gauge gets the medals from before and after the credit, but still
        // the old rank, as the stored rank is updated on the next line. The gauge reads the new
        // one once its animation gets that far.
        m_resultRank.SetRank(m_iTankIndex, tanks.GetRank(m_iTankIndex), before, tanks.GetMedal(m_iTankIndex));
        tanks.SetRank(m_iTankIndex);
    }
}
