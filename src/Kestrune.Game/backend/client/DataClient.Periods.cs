namespace Kestrune.Game;

// The beginnings of the day periods, which the back-end takes only once a period has ended by its own clock.
public sealed partial class DataClient
{
    /// <summary>
    /// Reports that a <see cref="DailyTimer"/> has begun a new period, with the new offers if it has any. Until the back-end has
    /// taken the report, the offers stand against its own.
    /// </summary>
    public void SetInappItem(int iIndex) => Keep(PeriodKey(iIndex), PeriodPath, iIndex);

    private static string PeriodKey(int iIndex) => $"period {iIndex}";

    private static FormField[] PeriodForm(int iIndex)
    {
        FormField[] offers = iIndex <= DailyTimer.GemOffers ? [("item", EncodeInappItem(iIndex))] : [];
        return [OwnId, ("index", iIndex), .. offers];
    }

    /// <summary>
    /// Keeps to the end that the back-end gave a period. When it found the period still running, as it does when this beginning
    /// came to it again after a lost answer, or early by the game's reckoning of its time, it changed nothing: the game then
    /// takes back the period's offers and what was taken in it too, and begins the period again once that end has passed.
    /// </summary>
    /// <remarks>A back-end that does not give the end is taken to have begun the period as the game did.</remarks>
    private static void TakePeriodAnswer(int iIndex, Row row)
    {
        if (!row.HasAll("begun", "curtime", "end"))
            return;

        var (begun, now, end, offers) = (row.Int("begun", 0, 1) == 1, row.Long("curtime"), row.Long("end"), row.Digits("item"));
        var (taken, modesTaken) = (row.Flags("reward", RewardFlags), row.Flags("modereward", GameMode.Slots));
        switch (iIndex)
        {
            case DailyTimer.ModeBonus:
                TodayModeReward.current.lLimitTime = end;
                TakeBack(modesTaken, DecodeModeReward);
                GameData.SaveTodayModeReward();
                break;
            case DailyTimer.RankerReward:
                TodayRankerReward.current.lLimitTime = end;
                TakeBack(taken, DecodeReward);
                GameData.SaveTodayRankerReward();
                break;
            default:
                InappTime.current.time[iIndex].iTimeRoot = end;
                TakeBack(offers, digits => DecodeInappItem(iIndex, digits));
                TakeBack(taken, DecodeOffers);
                GameData.SavedInappTime();
                break;
        }
        TimeSetting.instance?.Resync(now);

        void TakeBack(string? packed, Action<string> decode)
        {
            if (!begun && packed is not null)
                decode(packed);
        }
    }
}
