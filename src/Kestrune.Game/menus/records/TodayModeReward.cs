using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The bonus coins that each mode still pays today.</summary>
public sealed class TodayModeReward : IJsonOnDeserialized
{
    public const int DailyCoins = 5;

    public static TodayModeReward current = new();

    /// <summary>The end of the day, in the server's Unix seconds.</summary>
    public long lLimitTime;

    /// <summary>Indexed by <see cref="GameMode"/>.</summary>
    public int[] iRemainCoin = new int[GameMode.Slots];

    /// <summary>Begins a new day if the last one is over, and says whether it did.</summary>
    public bool InitTime(long lCurTime)
    {
        if (lCurTime < lLimitTime)
            return false;

        lLimitTime = lCurTime + DailyTimer.PeriodSeconds;
        DataClient.Instance?.SetInappItem(DailyTimer.ModeBonus);
        ResetCoin();
        GameData.SaveTodayModeReward();
        return true;
    }

    public void ResetCoin() => Array.Fill(iRemainCoin, DailyCoins);

    public int GetCoin(int iIndex) => iRemainCoin[iIndex];

    /// <summary>Adds to a mode's bonus, or spends it, and saves.</summary>
    public void SetCoin(int iIndex, int iCoin)
    {
        iRemainCoin[iIndex] = Math.Max(0, iRemainCoin[iIndex] + iCoin);
        GameData.SaveTodayModeReward();
    }

    void IJsonOnDeserialized.OnDeserialized() => RecordCodec.Require(iRemainCoin.Length == GameMode.Slots);
}
