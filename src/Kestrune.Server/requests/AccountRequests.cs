namespace Kestrune.Server;

/// <summary>Creating, downloading, naming and deleting accounts.</summary>
internal static class AccountRequests
{
    /// <summary>The first name, and one change.</summary>
    private const int MaxNameChanges = 2;

    /// <summary>What the game stores as a guest's address.</summary>
    public const string NoEmail = "0";

    public const string NewAccountPath = "/newuser";

    public static readonly Route[] Routes =
    [
        Route.Write(NewAccountPath, Access.Open, Create),
        Route.Write("/newuser_ai", Access.Operator, Create),
        Route.Read("/checkid", Access.Open, CheckId),
        Route.Read("/get_mydata", Access.Owner, Download),
        Route.Write("/nickname_update", Access.Owner, Rename),
        Route.Write("/delete_user", Access.Owner, Delete),

        // The key stays good: the signed-out title offers this account back with one press. Presence follows the channel.
        Route.Read("/signout", Access.Owner, _ => Call.Done),
    ];

    private static object[] Create(Call call)
    {
        var form = call.Form;
        var account = call.Db.AddAccount();
        account.Rename(form.Nickname());
        account.SetOrigin(form.Region(), form.Device());
        account.LastSeen = call.Now;
        account.Coins = form.Amount("coin");
        account.Gems = form.Amount("gem");
        account.Keys = form.Amount("box_key");
        account.TopMedal = form.Amount("top_medal");
        account.Medals = form.Amount("cur_medal");
        account.BoxesOpened = form.Amount("boxopen_cnt");
        account.Wins = form.Wins();
        account.LadderClaims = form.LadderFlags();
        account.OffersTaken = form.OfferFlags().Without(Account.RankerFlag);
        account.ModeCoinsTaken = form.ModeFlags();
        account.UnlockFlagged(form.UnlockFlags().With(0));
        return [new { idx = account.Id }, new { member_id = call.IssueKey(account.Id) }];
    }

    /// <remarks>A 0 makes the game replace its account, so a failure here must stay a failure and never become a 0.</remarks>
    private static object CheckId(Call call) =>
        new { stats = AccountKey.Opens(call.Db, call.Form.Id("userid"), call.Form.Text("member_id", Limits.KeyLength)) ? 1 : 0 };

    private static object Download(Call call)
    {
        var account = call.Account;
        int linked = account.Email == null ? 0 : 1;
        return new
        {
            idx = account.Id,
            member_id = call.Secret,
            e_mail = account.Email ?? NoEmail,
            nickname = account.Nickname,
            login_type = linked,
            auth_status = linked,
            coin = account.Coins,
            gem = account.Gems,
            box_key = account.Keys,
            top_medal = account.TopMedal,
            cur_medal = account.Medals,
            boxopen_cnt = account.BoxesOpened,
            achive_status = account.LadderClaims,
            unlock_tank = account.UnlockFlags,
            mode_1 = account.Wins[0],
            mode_2 = account.Wins[1],
            mode_3 = account.Wins[2],
            mode_4 = account.Wins[3],
            mode_5 = account.Wins[4],
            mode_6 = account.Wins[5],
            reward = account.OffersTaken,
            modereward = account.ModeCoinsTaken,
            item_special = account.Offers[(int)Period.SpecialOffers],
            item_free = account.Offers[(int)Period.FreeOffers],
            item_daily = account.Offers[(int)Period.DailyOffers],
            change_count = account.NameChanges,
        };
    }

    /// <summary>Answers in "error" which change this was: 0 for none, and one above the limit when no more are allowed.</summary>
    private static object Rename(Call call)
    {
        string nickname = call.Form.Nickname();
        var account = call.Account;
        if (nickname.Length == 0)
            return new { error = 0 };
        // Asking again after a lost answer must not use up the one change.
        if (nickname == account.Nickname && account.NameChanges > 0)
            return new { error = account.NameChanges };
        if (account.NameChanges >= MaxNameChanges)
            return new { error = MaxNameChanges + 1 };

        account.Rename(nickname);
        return new { error = ++account.NameChanges };
    }

    private static object Delete(Call call)
    {
        if (call.Account.Email != null)
            throw Refusal.Forbidden("Only a guest account can be deleted.");

        call.Db.Accounts.Remove(call.Account);
        call.AfterCommit = () =>
        {
            call.Server.Presence.Dismiss(call.AccountId);
            return Task.CompletedTask;
        };
        return Call.Done;
    }
}
