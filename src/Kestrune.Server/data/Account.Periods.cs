namespace Kestrune.Server;

/// <summary>The five things that come round once a day, numbered as the game numbers them.</summary>
public enum Period
{
    SpecialOffers,
    FreeOffers,
    DailyOffers,
    ModeCoins,
    RankerCoins,
}

public sealed partial class Account
{
    public const int SecondsPerDay = 86_400;
    public const int RankerFlag = 2;

    /// <summary>The end of each <see cref="Period"/>, in Unix seconds.</summary>
    public long[] PeriodEnds { get; private set; } = new long[5];

    /// <summary>The packed pair of offers in each of the first three periods; empty until the game has drawn them.</summary>
    public string[] Offers { get; private set; } = ["", "", ""];

    /// <summary>Flags of the offers and ranker coins taken in their current periods; see <see cref="FlagsOf"/>.</summary>
    public string OffersTaken { get; set; } = Flags.None(Limits.OfferFlags);

    /// <summary>Flags, by game mode, of the daily coins already won.</summary>
    public string ModeCoinsTaken { get; set; } = Flags.None(Limits.ModeFlags);

    /// <summary>The places in <see cref="OffersTaken"/> that belong to a period, in the order of its offers.</summary>
    public static int[] FlagsOf(Period period) => period switch
    {
        Period.SpecialOffers => [3],
        Period.FreeOffers => [0, 1],
        Period.DailyOffers => [4, 5],
        Period.RankerCoins => [RankerFlag],
        _ => [],
    };

    public long EndOf(Period period) => PeriodEnds[(int)period];

    /// <summary>
    /// Begins a period that has ended by <paramref name="now"/>, or was never begun, and clears what was taken in it; says
    /// whether it did. One that is still running is left as it is, so that a beginning sent again pays nothing twice.
    /// </summary>
    public bool Begin(Period period, long now)
    {
        if (now < EndOf(period))
            return false;

        PeriodEnds[(int)period] = now + SecondsPerDay;
        OffersTaken = OffersTaken.Without(FlagsOf(period));
        if (period == Period.ModeCoins)
            ModeCoinsTaken = Flags.None(Limits.ModeFlags);
        return true;
    }
}
