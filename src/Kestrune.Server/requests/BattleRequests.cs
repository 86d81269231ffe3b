namespace Kestrune.Server;

/// <summary>The results of battles, which are the game's word, and the bonus mode of the day.</summary>
internal static class BattleRequests
{
    private const int DailyModeCoins = 5;

    /// <summary>The field that makes a result the settlement of a battle left running.</summary>
    private const string SettlementField = "settle";

    /// <summary>The game mode of each win counter.</summary>
    private static readonly int[] Modes = [1, 3, 4, 6, 7, 8];

    public static readonly Route[] Routes =
    [
        Route.Read("/check_day_reward", Access.Open, BonusMode),
        Route.Read("/check_reult", Access.Owner, RewardRequests.Balances),
        Route.Write("/result_info", Access.Owner, StoreResult),
    ];

    private static object BonusMode(Call call)
    {
        var (day, secondOfDay) = Math.DivRem(call.Now, Account.SecondsPerDay);
        return new { index_mode = $"{day % Modes.Length}", remain_time = $"{Account.SecondsPerDay - secondOfDay}" };
    }

    private static object StoreResult(Call call)
    {
        var form = call.Form;
        var account = call.Account;
        if (form.Has(SettlementField))
            TakeSettlement(account, form.Amount(SettlementField));
        var tank = account.Unlock(form.TankKind());
        StoreIdentity(account, form);
        StoreWinsAndCoins(account, form);
        StoreTank(tank, form);
        account.Gems = form.Amount("gem");
        account.Keys = form.Amount("box_key");
        account.Medals = form.Amount("cur_medal");
        account.TopMedal = Math.Max(account.TopMedal, form.Amount("top_medal"));

        bool agrees = account.Coins == form.Amount("coin") && tank.Exp == form.Amount("exp");
        return agrees ? new { error = 0 } : Correction(account, tank);
    }

    /// <summary>
    /// A battle left running is settled with the number of settlements that it found held, and is held only at that number.
    /// </summary>
    /// <remarks>A launch cut off after its upload finds the count moved on, and one that uploads the same settlement again pays nothing.</remarks>
    private static void TakeSettlement(Account account, int number)
    {
        if (number != account.SettledBattles)
            throw Refusal.Conflict("That battle has already been settled.");
        account.SettledBattles++;
    }

    private static void StoreIdentity(Account account, Fields form)
    {
        account.SetOrigin(form.Region(), form.Device());

        // The game asks for a first name only once, even if the request that carried it was lost. Later changes are counted.
        string nickname = form.Nickname();
        if (account.Nickname.Length == 0 && nickname is not ("" or Account.GuestName))
        {
            account.Rename(nickname);
            account.NameChanges++;
        }
    }

    /// <remarks>The game adds a mode's daily coins before it refreshes its balances, so its total may have lost them again.</remarks>
    private static void StoreWinsAndCoins(Account account, Fields form)
    {
        int[] wins = form.Wins();
        int[] won = [.. Modes.Where((_, counter) => wins[counter] > account.Wins[counter])];
        int[] owed = [.. form.ModeFlags().NewOver(account.ModeCoinsTaken).Intersect(won)];
        int leastCoins = owed.Length > 0 ? Limits.Add(account.Coins, owed.Length * DailyModeCoins) : 0;

        account.Coins = Math.Max(form.Amount("coin"), leastCoins);
        account.ModeCoinsTaken = account.ModeCoinsTaken.With(owed);
        account.Wins = [.. wins.Zip(account.Wins, Math.Max)];
    }

    /// <remarks>No battle takes a level or experience away: less than is stored means that the game missed an answer.</remarks>
    private static void StoreTank(Tank tank, Fields form)
    {
        tank.Rank = form.Rank();
        tank.Medals = form.Amount("medal");
        var progress = (form.Level(), form.Amount("exp"));
        if (progress.CompareTo((tank.Level, tank.Exp)) > 0)
            (tank.Level, tank.Exp) = progress;
    }

    /// <summary>The answer that makes the game take over the server's values. "hacking" only names the tank.</summary>
    private static object Correction(Account account, Tank tank) => new
    {
        hacking = tank.Kind + 1,
        top = account.TopMedal,
        cur = account.Medals,
        r_gem = account.Gems,
        r_coin = account.Coins,
        r_key = account.Keys,
        tank = tank.Medals,
        r_exp = tank.Exp,
    };
}
