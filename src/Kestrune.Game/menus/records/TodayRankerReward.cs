using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The coins that a place among the world's best ten pays once a day.</summary>
public sealed class TodayRankerReward : IJsonOnDeserialized
{
    private const int Slots = 100;
    private const int PaidPlaces = 10;
    private const int CoinsPerPlace = 5;

    public static TodayRankerReward current = new();

    /// <summary>The end of the day, in the server's Unix seconds.</summary>
    public long lLimitTime;

    /// <summary>Today's reward has been decided.</summary>
    public bool bSettingReward;

    /// <summary>Coins waiting to be claimed. Only entry 0, the overall place, ever pays.</summary>
    public int[] iRemainCoin = new int[Slots];

    /// <summary>Begins a new day if the last one is over, and says whether it did.</summary>
    public bool InitTime(long now)
    {
        if (now < lLimitTime)
            return false;

        bSettingReward = false;
        lLimitTime = now + DailyTimer.PeriodSeconds;
        DataClient.Instance?.SetInappItem(DailyTimer.RankerReward);
        ResetCoin();
        Stage.Find<CheckRankNoti>()?.CheckNoti();
        GameData.SaveTodayRankerReward();
        return true;
    }

    /// <summary>Decides today's reward by the player's place in the world, unless it is decided already.</summary>
    public void SetReward()
    {
        if (bSettingReward)
            return;

        bSettingReward = true;
        var place = GameRanking.rank[0, 0].iMyRanking[0];
        if (place is >= 1 and <= PaidPlaces)
            iRemainCoin[0] = (PaidPlaces + 1 - (int)place) * CoinsPerPlace;
        GameData.SaveTodayRankerReward();
    }

    public void ResetCoin() => Array.Clear(iRemainCoin);

    public int GetCoin(int iIndex) => iRemainCoin[iIndex];

    public void ReceiveCoin(int iIndex)
    {
        if (iIndex is >= 0 and < Slots)
            iRemainCoin[iIndex] = 0;
        DataClient.Instance?.SetReward(tookRankerCoins: true);
        GameData.SaveTodayRankerReward();
    }

    void IJsonOnDeserialized.OnDeserialized() => RecordCodec.Require(iRemainCoin.Length == Slots);
}
