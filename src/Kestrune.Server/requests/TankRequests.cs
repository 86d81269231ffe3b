/*
 * Keeps the tank collection: unlocking, levelling, waking and opening key boxes. In a purchase the
 * game sends the balances left afterwards; the method compares them or its counters with the
 * account, and answers NotBought before changing anything if they do not fit. A box takes several
 * calls in order: BeginBox clears the BoxExp of every tank, AddExpToBox sets it for one tank at a
 * time, and OpenBox takes the keys and moves it into Exp.
 */
namespace Kestrune.Server;

/// <summary>The tank collection: unlocks, levels, wake-ups and key boxes.</summary>
internal static class TankRequests
{
    private const int KeysPerBox = 100;

    // The three purchases answer their outcome in "error", and 1 is success.
    private static readonly object Bought = new { error = 1 };
    private static readonly object NotBought = new { error = 0 };

    public static readonly Route[] Routes =
    [
        Route.Write("/addtank", Access.OwnerOrOperator, Add),
        Route.Read("/get_unlocktank", Access.Owner, Download),
        Route.Read("/check_unlock", Access.Owner, call => new { unlock_tank = call.Account.UnlockFlags }),
        Route.Write("/unlock_tank", Access.Owner, Unlock),
        Route.Read("/check_levelup", Access.Owner, CheckLevel),
        Route.Write("/tank_levelup", Access.Owner, LevelUp),
        Route.Write("/tank_wakeup", Access.Owner, WakeUp),
        Route.Write("/check_boxopen", Access.Owner, BeginBox),
        Route.Write("/exp_set", Access.Owner, AddExpToBox),
        Route.Write("/boxopen_update", Access.Owner, OpenBox),
    ];

    /// <summary>
    /// Kinds count from 0 in the account and from 1 in the answer, so kind 0 is sent as type 1.
    /// Profiles in RankingRequests use these rows too.
    /// </summary>
    public static object RowOf(Tank tank) => new
    {
        type = tank.Kind + 1,
        rank = tank.Rank,
        medal = tank.Medals,
        level = tank.Level,
        exp = tank.Exp,
        wakeup_1 = tank.Awakened ? 1 : 0,
    };

    /// <summary>Gives a tank its first values. A repeat never undoes progress made since.</summary>
    private static object Add(Call call)
    {
        var form = call.Form;
        // The values are read before Unlock, so that a field that is refused stops the call before
        // the account changes.
        var values = (form.Rank(), form.Amount("medal"), form.Level(), form.Amount("exp"), form.Number("wakeup_1", 0, 1) == 1);
        var tank = call.Account.Unlock(form.TankKind("type"));
        // Only a tank still at its starting values takes the ones sent; one at level 1 with 5 exp
        // keeps its own.
        if (tank is { Level: 1, Exp: 0, Medals: 0, Awakened: false })
            (tank.Rank, tank.Medals, tank.Level, tank.Exp, tank.Awakened) = values;
        return Call.Done;
    }

    private static object Download(Call call) => call.Account.FindTank(call.Form.TankKind()) is { } tank ? RowOf(tank) : new { stat = 0 };

    private static object Unlock(Call call)
    {
        var account = call.Account;
        account.LadderClaims = account.LadderClaims.Merge(call.Form.LadderFlags());
        // The tank named in the form is added to the flags, so it is unlocked even if they leave
        // it out.
        account.UnlockFlagged(call.Form.UnlockFlags().With(call.Form.TankKind()));
        return new { unlock_tank = account.UnlockFlags };
    }

    /// <remarks>This is the one answer in which "wakeup_1" is a boolean.</remarks>
    private static object CheckLevel(Call call) =>
        new { coin = call.Account.Coins, level = call.Tank.Level, exp = call.Tank.Exp, wakeup_1 = call.Tank.Awakened };

    private static object LevelUp(Call call)
    {
        var (coinsLeft, level, expLeft) = (call.Form.Amount("coin"), call.Form.Level(), call.Form.Amount("exp"));
        var tank = call.Tank;
        // Coins and exp are what remains, not the price. From level 4 with 500 coins and 80 exp, a
        // request for level 5 leaving 300 and 20 is taken. The same request sent again finds level
        // 5 where it needs 4, and costs nothing more.
        if (level != tank.Level + 1 || coinsLeft > call.Account.Coins || expLeft > tank.Exp)
            return NotBought;

        call.Account.Coins = coinsLeft;
        tank.Level = level;
        tank.Exp = expLeft;
        return Bought;
    }

    private static object WakeUp(Call call)
    {
        int coinsLeft = call.Form.Amount("coin");
        var tank = call.Tank;
        // A tank already awake is not paid for twice: a repeat is answered NotBought and the coins
        // stay.
        if (tank.Awakened || coinsLeft > call.Account.Coins)
            return NotBought;

        call.Account.Coins = coinsLeft;
        tank.Awakened = true;
        return Bought;
    }

    /// <summary>Every box begins here, so this is where the cards of one that was never paid for are thrown away.</summary>
    private static object BeginBox(Call call)
    {
        var account = call.Account;
        foreach (var tank in account.Tanks)
            tank.BoxExp = 0;
        return new
        {
            unlock_tank = account.UnlockFlags,
            gem = account.Gems,
            coin = account.Coins,
            box_key = account.Keys,
            boxopen_cnt = account.BoxesOpened,
        };
    }

    private static object AddExpToBox(Call call)
    {
        // This replaces the value instead of adding to it, so a repeated call does not count
        // double. Exp itself waits for OpenBox.
        call.Tank.BoxExp = call.Form.Amount("exp");
        return new { exp = call.Tank.Exp };
    }

    private static object OpenBox(Call call)
    {
        var form = call.Form;
        var account = call.Account;
        var balances = (form.Amount("box_key"), form.Amount("coin"), form.Amount("gem"));
        string unlocked = form.UnlockFlags();
        // The count must be exactly one more than the stored one: after 7 boxes only 8 is taken,
        // and a second 8 is answered NotBought.
        if (form.Amount("boxopen_cnt") != account.BoxesOpened + 1 || account.Keys < KeysPerBox)
            return NotBought;

        account.BoxesOpened++;
        (account.Keys, account.Coins, account.Gems) = balances;
        account.UnlockFlagged(unlocked);
        // This runs after the unlocking, so it covers tanks new from this box. Both right-hand
        // values are worked out before either is assigned, so BoxExp is added before it becomes 0.
        foreach (var tank in account.Tanks)
            (tank.Exp, tank.BoxExp) = (Limits.Add(tank.Exp, tank.BoxExp), 0);
        return Bought;
    }
}
