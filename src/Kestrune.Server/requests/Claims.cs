namespace Kestrune.Server;

/// <summary>What an offer gives, numbered as in a packed offer.</summary>
internal enum Goods
{
    Keys,
    Coins,
    Exp,
    Gems,
}

/// <summary>Decides whether a reward is still owed, and marks it paid.</summary>
/// <remarks>
/// When an answer is lost the game takes its flag back and asks again. A grant is therefore paid only against a flag that
/// the server has not stored yet, and flags are cleared by nothing but a new period.
/// </remarks>
internal static class Claims
{
    private const int DigitsPerOffer = Limits.OfferSlotDigits / 2;

    /// <summary>Takes the ladder row or the free offer that the request's flags claim.</summary>
    public static bool TakeGrant(Call call, Goods goods)
    {
        var account = call.Account;
        string ladder = call.Form.LadderFlags();
        string offers = call.Form.OfferFlags();
        if (ladder.NewOver(account.LadderClaims).Length == 0)
            return TakeFreeOffer(call, goods, offers);

        account.LadderClaims = account.LadderClaims.Merge(ladder);
        return true;
    }

    /// <summary>Takes the day's experience offer. The game flags that one only after the answer, so it is found by its goods.</summary>
    public static bool TakeDailyExp(Call call)
    {
        var account = call.Account;
        if (call.Now >= account.EndOf(Period.DailyOffers) || FlagOffering(account, Period.DailyOffers, Goods.Exp) is not int flag)
            return true;
        return Take(account, flag);
    }

    public static bool TakeRankerCoins(Call call)
    {
        // Begins the day that the game has begun without its report arriving.
        call.Account.Begin(Period.RankerCoins, call.Now);
        return Take(call.Account, Account.RankerFlag);
    }

    private static bool TakeFreeOffer(Call call, Goods goods, string offers)
    {
        var account = call.Account;
        int[] claimed = [.. Account.FlagsOf(Period.FreeOffers).Where(offers.Has)];
        // A claim of offers that are taken already is of the next period, once the last has ended, begun by a game whose report
        // of it never arrived.
        if (claimed.Length > 0 && claimed.All(account.OffersTaken.Has))
            account.Begin(Period.FreeOffers, call.Now);

        // With both offers in flight each request carries both flags; the two offers always differ in their goods.
        if (FlagOffering(account, Period.FreeOffers, goods) is int flag && claimed.Contains(flag))
            return Take(account, flag);
        return claimed.Any(other => Take(account, other));
    }

    private static int? FlagOffering(Account account, Period period, Goods goods)
    {
        string packed = account.Offers[(int)period];
        for (int offer = 0; offer * DigitsPerOffer < packed.Length; offer++)
        {
            if (packed[offer * DigitsPerOffer] - '0' == (int)goods)
                return Account.FlagsOf(period)[offer];
        }
        return null;
    }

    private static bool Take(Account account, int flag)
    {
        if (account.OffersTaken.Has(flag))
            return false;

        account.OffersTaken = account.OffersTaken.With(flag);
        return true;
    }
}
