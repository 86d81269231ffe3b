/*
 * Answers ranking, profile and unlisting requests. ChosenBoard turns the form into a Board for
 * both ranking routes. MyRanking then looks up the caller's place on each call, while Leaderboard
 * goes through the shared Rankings, which runs the query only when it keeps no rows as recent as
 * the last commit. Profile builds on the tank rows of TankRequests.
 */
namespace Kestrune.Server;

/// <summary>Rankings and other players' profiles. The numbers of a ranking travel as strings.</summary>
internal static class RankingRequests
{
    /// <summary>The game reads a "tankType" of 0 as "not on this board".</summary>
    private static readonly object Unranked = new { tankType = 0 };

    public static readonly Route[] Routes =
    [
        Route.Read("/my_ranking", Access.Owner, MyRanking),
        Route.Read("/leaderboard", Access.Open, Leaderboard),
        Route.Read("/get_otheruser_data", Access.Player, Profile),
        Route.Write("/delete_ranking", Access.Operator, Unlist),
    ];

    private static Board ChosenBoard(Fields form)
    {
        int slot = form.Number("tankType", 0, Limits.TankKinds);
        string region = form.Region();
        // A "tankType" of 3 chooses kind 2, and 0 leaves the kind null. Region counts only when
        // "total" is 1; otherwise it is null, whatever the form names.
        return new Board(slot == 0 ? null : slot - 1, form.Number("total", 0, 1) == 1 ? region : null, form.Device());
    }

    /// <summary>
    /// The pattern does not match a null standing, which is how a player without a place gets
    /// Unranked.
    /// </summary>
    private static object MyRanking(Call call) => ChosenBoard(call.Form).StandingOf(call.Db, call.AccountId) is var (score, place)
        ? new { nickname = Account.ShownName(call.Account.Nickname), score = $"{score}", rank = $"{place}" }
        : Unranked;

    /// <summary>The same for everybody who asks, so it is worked out once for all of them (<see cref="Rankings"/>).</summary>
    private static object Leaderboard(Call call)
    {
        var board = ChosenBoard(call.Form);
        // The rows are read through the db that Rankings passes in, not the caller's own, and the
        // spread collects them while that read is still open.
        return call.Server.Rankings.Top(board, db => [.. board.Top(db).Select(row => new
        {
            idx = $"{row.Id}",
            nickname = Account.ShownName(row.Nickname),
            region = row.Region,
            device = $"{row.Device}",
            score = $"{row.Score}",
        })]);
    }

    private static object Profile(Call call)
    {
        if (call.Db.FindAccount(call.Form.Id()) is not { } player)
            return new { error = 1 };

        var summary = new
        {
            nickname = Account.ShownName(player.Nickname),
            top_medal = player.TopMedal,
            cur_medal = player.Medals,
            mode_1 = player.Wins[0],
            mode_2 = player.Wins[1],
            mode_3 = player.Wins[2],
            mode_4 = player.Wins[3],
            mode_5 = player.Wins[4],
            mode_6 = player.Wins[5],
            unlock_tank = player.Tanks.Count,
        };
        // The game gets one list: the summary first, then a row for each tank by kind.
        return player.Tanks.OrderBy(tank => tank.Kind).Select(TankRequests.RowOf).Prepend(summary);
    }

    private static object Unlist(Call call)
    {
        var player = call.Db.FindAccount(call.Form.Id()) ?? throw Refusal.NoSuchPlayer();
        player.Unlist();
        return Call.Done;
    }
}
