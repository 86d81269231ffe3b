namespace Kestrune.Game;

/// <summary>What the back-end renews once a day, by the index under which it keeps the time.</summary>
public static class DailyTimer
{
    public const int FreeOffers = 1;
    public const int GemOffers = 2;
    public const int ModeBonus = 3;
    public const int RankerReward = 4;

    public const int PeriodSeconds = 24 * 60 * 60;
}
