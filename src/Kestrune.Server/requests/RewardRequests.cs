namespace Kestrune.Server;

/// <summary>Balances, the ladder's and the shop's rewards, and the day periods.</summary>
internal static class RewardRequests
{
    private const int RewardedPlaces = 10;
    private const int CoinsPerPlace = 5;

    public static readonly Route[] Routes =
    [
        Route.Read("/check_capital", Access.Owner, Balances),
        Route.Read("/check_achive", Access.Owner, Claimed),
        Route.Read("/get_curtime", Access.Owner, Periods),
        Route.Write("/set_inapp_item_time", Access.Owner, BeginPeriod),
        Route.Write("/coin_update", Access.Owner, GrantCoins),
        Route.Write("/gem_update", Access.Owner, GrantGems),
        Route.Write("/key_update", Access.Owner, GrantKeys),
        Route.Write("/exp_update", Access.Owner, call => GrantExp(call, Claims.TakeGrant(call, Goods.Exp))),
        Route.Write("/exp_updatewithpurchase", Access.Owner, SellExp),
        Route.Write("/purchased_items", Access.Owner, Purchase),
        Route.Write("/achive_update", Access.Owner, StoreLadderClaims),
        Route.Write("/reward_update", Access.Owner, StoreRankerCoins),
    ];

    /// <remarks>The count of settled battles is for the launch, which checks it before it settles a battle left running.</remarks>
    public static object Balances(Call call) => new
    {
        gem = call.Account.Gems,
        coin = call.Account.Coins,
        box_key = call.Account.Keys,
        top_medal = call.Account.TopMedal,
        cur_medal = call.Account.Medals,
        settled = call.Account.SettledBattles,
    };

    private static object Claimed(Call call) => new
    {
        achive_status = call.Account.LadderClaims,
        unlock_tank = call.Account.UnlockFlags,
        reward = call.Account.OffersTaken,
        modereward = call.Account.ModeCoinsTaken,
    };

    private static object Periods(Call call) => new
    {
        curtime = call.Now,
        freeitem_time = call.Account.EndOf(Period.FreeOffers),
        dailyitem_time = call.Account.EndOf(Period.DailyOffers),
        mode_time = call.Account.EndOf(Period.ModeCoins),
        ranker_time = call.Account.EndOf(Period.RankerCoins),
    };

    /// <summary>Begins a period that has ended by the server's clock, with the offers that the game drew for it.</summary>
    /// <remarks>
    /// The game sends a beginning again when it saw no answer, and may send one a little early by its own reckoning of the
    /// server's time. Either way one within the period changes nothing and is still taken, so that the game stops sending it:
    /// its answer has <c>begun</c> 0, and the period's end, its offers and what was taken in it, for the game to take back.
    /// </remarks>
    private static object BeginPeriod(Call call)
    {
        var account = call.Account;
        var period = (Period)call.Form.Number("index", 0, (int)Period.RankerCoins);
        string? offers = period <= Period.DailyOffers ? call.Form.Digits("item", Limits.OfferSlotDigits) : null;
        bool begun = account.Begin(period, call.Now);
        if (begun && offers is not null)
            account.Offers[(int)period] = offers;
        return new
        {
            status = 1,
            begun = begun ? 1 : 0,
            curtime = call.Now,
            end = account.EndOf(period),
            item = offers is null ? "" : account.Offers[(int)period],
            reward = account.OffersTaken,
            modereward = account.ModeCoinsTaken,
        };
    }

    private static object GrantCoins(Call call)
    {
        int amount = call.Form.Amount("coin");
        if (Claims.TakeGrant(call, Goods.Coins) || (AsksForRankerCoins(call, amount) && Claims.TakeRankerCoins(call)))
            call.Account.Coins = Limits.Add(call.Account.Coins, amount);
        return new { coin = call.Account.Coins };
    }

    /// <summary>Ranker coins asked for as a grant carry no flag: they are known by being pending, and by the amount of the place.</summary>
    private static bool AsksForRankerCoins(Call call, int amount) =>
        !call.Form.OfferFlags().Has(Account.RankerFlag)
        && Board.World.StandingOf(call.Db, call.AccountId) is { Place: < RewardedPlaces } standing
        && amount == (RewardedPlaces - standing.Place) * CoinsPerPlace;

    private static object GrantGems(Call call)
    {
        int amount = call.Form.Amount("gem");
        if (Claims.TakeGrant(call, Goods.Gems))
            call.Account.Gems = Limits.Add(call.Account.Gems, amount);
        return new { gem = call.Account.Gems };
    }

    private static object GrantKeys(Call call)
    {
        int amount = call.Form.Amount("box_key");
        if (Claims.TakeGrant(call, Goods.Keys))
            call.Account.Keys = Limits.Add(call.Account.Keys, amount);
        return new { boxkey = call.Account.Keys };
    }

    /// <summary>Stores the sum and answers the value before it, because the game's card adds the amount to the answer.</summary>
    private static object GrantExp(Call call, bool owed)
    {
        int amount = call.Form.Amount("exp");
        var tank = call.Tank;
        if (owed)
            tank.Exp = Limits.Add(tank.Exp, amount);
        if (tank.Exp < amount)
            throw Refusal.Conflict("That reward has already been given.");
        return new { exp = tank.Exp - amount, gem = call.Account.Gems };
    }

    private static object SellExp(Call call)
    {
        int price = -call.Form.Number("gem", -Limits.MaxAmount, 0);
        bool owed = Claims.TakeDailyExp(call);
        if (owed)
            call.Account.Gems = call.Account.Gems >= price ? call.Account.Gems - price : throw Refusal.Conflict("Not enough gems.");
        return GrantExp(call, owed);
    }

    private static object Purchase(Call call)
    {
        var account = call.Account;
        string offers = call.Form.OfferFlags();
        account.Gems = call.Form.Amount("gem");
        account.Coins = call.Form.Amount("coin");
        account.Keys = call.Form.Amount("box_key");
        account.OffersTaken = account.OffersTaken.With(Account.FlagsOf(Period.DailyOffers).Where(offers.Has));
        return Call.Done;
    }

    private static object StoreLadderClaims(Call call)
    {
        call.Account.LadderClaims = call.Account.LadderClaims.Merge(call.Form.LadderFlags());
        return Call.Done;
    }

    /// <summary>The game adds ranker coins itself and reports its new total.</summary>
    /// <remarks>
    /// It sends the same report without the ranker flag whenever a period begins, and its total may be stale. So only a flagged
    /// rise of the size of a ranker's reward counts; the other flags arrive with their own rewards.
    /// </remarks>
    private static object StoreRankerCoins(Call call)
    {
        int rise = call.Form.Amount("coin") - call.Account.Coins;
        bool nonePending = call.Form.OfferFlags().Has(Account.RankerFlag);
        if (nonePending && rise is > 0 and <= RewardedPlaces * CoinsPerPlace && Claims.TakeRankerCoins(call))
            call.Account.Coins += rise;
        return Call.Done;
    }
}
