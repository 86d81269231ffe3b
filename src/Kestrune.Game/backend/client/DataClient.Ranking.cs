/*
 * Fetches rankings and other players' profiles and stores them in static caches that the screens
 * draw from. A table is loaded in two requests: MyRanking stores the player's own place, then
 * Leaderboard stores the rows, unless an option sends the first answer to the day's ranker coins
 * instead. Callers pass a tank index, while the requests and the caches use a slot one higher, so
 * -1 becomes slot 0; RankTable takes the tank index again. The store methods run inside the
 * reply's Read, and a null from it is handled as a failure.
 */
namespace Kestrune.Game;

// Rankings and other players' profiles. iTotal is 0 for the world and 1 for the region; a tank index of -1 is the overall table.
public sealed partial class DataClient
{
    /// <summary>
    /// The idx asked for last. OtherUserInfo holds a single profile, so an answer for any other idx
    /// must not reach it.
    /// </summary>
    private int wantedProfile;

    /// <summary>Shows a table: from the back-end when it is due, else from the cache.</summary>
    public void CheckRanking(int iTotal, int iDeveice, int iTankIndex)
    {
        if (GameRanking.rank[iTotal, iDeveice].CheckRanking(iTankIndex + 1))
            GetMyRanking(iTotal, iDeveice, iTankIndex, 0);
        else
            Shown(RankingNewMgr.Instance)?.SetRankData(new RankTable(iTotal, iDeveice, iTankIndex));
    }

    public void GetMyRanking(int iTotal, int iDeveice, int iType, int iOption) => Run(MyRanking(iTotal, iDeveice, iType + 1, iOption));

    /// <summary>Fetches the player's place, and then the table's rows or, with an option, decides the day's ranker coins.</summary>
    public Steps MyRanking(int iTotal, int iDeveice, int slot, int iOption)
    {
        var reply = Post("/my_ranking", ("tankType", slot), OwnId, ("total", iTotal), ("device", iDeveice), ("region", Global.myRegion));
        yield return reply.Finished;
        // StorePlace returns nothing but Success, so null here comes from Read itself. The rows
        // are requested only while the ranking screen is on show.
        if (reply.Read(rows => StorePlace(rows.First, GameRanking.rank[iTotal, iDeveice], slot)) is null)
            ReportFailure(new RankTable(iTotal, iDeveice, slot - 1));
        else if (iOption != 0)
            DecideRankerCoins();
        else if (Shown(RankingNewMgr.Instance) is not null)
            GetLeaderBoard(iTotal, iDeveice, slot - 1);
    }

    public void GetLeaderBoard(int iTotal, int iDeveice, int iType) => Run(Leaderboard(iTotal, iDeveice, iType + 1));

    public Steps Leaderboard(int iTotal, int iDeveice, int slot)
    {
        var reply = Post("/leaderboard", ("total", iTotal), ("device", iDeveice), ("region", Global.myRegion), ("tankType", slot));
        yield return reply.Finished;
        var table = GameRanking.rank[iTotal, iDeveice];
        if (reply.Read(rows => StoreRows(rows, table, slot)) is null)
        {
            ReportFailure(new RankTable(iTotal, iDeveice, slot - 1));
            table.lWaitTime[slot] = 0;
        }
        else if (Shown(RankingNewMgr.Instance) is { } screen)
        {
            // Stamped before SetRankData, and only with the screen on show; the rows are stored
            // either way.
            table.strUpdateTime[slot] = $"{Clock.LocalNow:yyyy-M-d HH:mm}";
            screen.SetRankData(new RankTable(iTotal, iDeveice, slot - 1));
        }
    }

    public void GetOtherUserData(int idx) => Run(EnumGetOtherUserData(idx));

    /// <summary>Fetches a profile. Its answer is dropped if another player's has been asked for meanwhile.</summary>
    public Steps EnumGetOtherUserData(int idx)
    {
        wantedProfile = idx;
        var reply = Post("/get_otheruser_data", ("idx", idx));
        yield return reply.Finished;
        // Another call may have run during the wait. If 7 and then 9 were asked for, the answer
        // for 7 stops here, before it touches OtherUserInfo or the screen.
        if (wantedProfile != idx)
            yield break;

        // Must come before Read, which fills the same fields through StoreProfile. Without an
        // answer, the earlier profile stays.
        if (reply.Arrived)
            OtherUserInfo.InitUserInfo();
        if (reply.Read(rows => rows.FirstHas("error") ? Outcome.Failure : StoreProfile(rows)) == Outcome.Success)
            Shown(RankingMain.Instance)?.SetUserInfo();
        else
            Shown(RankingMain.Instance)?.FailUerInfo();
    }

    /// <summary>Takes a player out of the rankings, which only the operator may do.</summary>
    public void DeleteRanking(int idx, string operatorKey) => PostAsOperator(operatorKey, "/delete_ranking", ("idx", idx));

    private static void ReportFailure(RankTable table)
    {
        ToastNetworkError();
        Shown(RankingNewMgr.Instance)?.FailRankData(table);
    }

    private static void DecideRankerCoins()
    {
        TodayRankerReward.current.SetReward();
        if (TodayRankerReward.current.GetCoin(0) > 0)
            Stage.Find<CheckRankNoti>()?.CheckNoti();
    }

    /// <remarks>A "tankType" of 0 or 1 means unranked, and any other that nothing has changed.</remarks>
    private static int StorePlace(Row row, tag_Ranking table, int slot)
    {
        // A bare "tankType" of 5 leaves the cached place alone. Otherwise a full row with rank "0"
        // is stored as place 1, which leaves 0 to mean unranked, with the score taken from the
        // local medals.
        var isBare = row.Has("tankType");
        if (isBare && row.Int("tankType") is not (0 or 1))
            return Outcome.Success;

        (GameRanking.strMyName, table.iCurScore[slot], table.iMyRanking[slot]) = !isBare && row.HasAll("nickname", "score", "rank")
            ? (row.Text("nickname"), row.IntFromText("score"), row.IntFromText("rank") + 1)
            : (Login.nickname ?? "", slot == 0 ? Info.iTopMedal : TankOf(slot - 1).iMedalCount, 0);
        return Outcome.Success;
    }

    private static int StoreRows(Rows rows, tag_Ranking table, int slot)
    {
        if (rows.FirstHas("tankType"))
            return Outcome.Success;

        // Numbered before filtering, so a skipped row does not move the later ones up: if row 1 is
        // incomplete, row 2 is still written at 2. ToList reads every value before the table is
        // first written.
        var places = rows.Take(tag_Ranking.Rows).Index()
            .Where(place => place.Item.HasAll("idx", "nickname", "region", "device", "score"))
            .Select(place => (place.Index, Values: ReadPlace(place.Item)))
            .ToList();
        foreach (var (at, (idx, name, region, device, score)) in places)
        {
            (table.idx[slot, at], table.strGlobalRank[slot, at], table.lValue[slot, at]) = (idx, name, score);
            (table.region[slot, at], table.device[slot, at]) = (region, device);
        }

        return Outcome.Success;
    }

    private static (int, string, string, int, int) ReadPlace(Row row) =>
        (row.IntFromText("idx"), row.Text("nickname"), row.Text("region"), row.IntFromText("device"), row.IntFromText("score"));

    private static int StoreProfile(Rows rows)
    {
        // The first row is the player and the rest are tanks. Here "unlock_tank" is a count, not a
        // flag string: 3 takes rows 1 to 3. Everything is read into locals before OtherUserInfo
        // changes.
        var player = rows.First;
        var tankCount = Math.Min(player.Int("unlock_tank", min: 0), OtherUserInfo.tank.Length);
        var wins = player.Wins();
        OtherTank[] tanks = [.. rows.Skip(1).Take(tankCount).Select(ReadOtherTank)];
        (OtherUserInfo.nickname, OtherUserInfo.iTopMedal, OtherUserInfo.iCurMedal, OtherUserInfo.iTankCount) =
            (player.Text("nickname"), player.Int("top_medal"), player.Int("cur_medal"), tankCount);
        wins.CopyTo(OtherUserInfo.iMode, 0);
        tanks.CopyTo(OtherUserInfo.tank, 0);
        return Outcome.Success;
    }

    /// <summary>
    /// The type stays counted from 1, unlike in StoreTank, which subtracts one.
    /// </summary>
    private static OtherTank ReadOtherTank(Row row) =>
        new(row.Int("type", 1, Global.MAX_TANK), row.Int("medal"), row.TankRank(), row.Int("level"), row.Int("wakeup_1") >= 1);

    /// <summary>
    /// Asks for slot 0, the overall table; the option leads to DecideRankerCoins, so no rows are
    /// fetched.
    /// </summary>
    private void RefreshWorldPlace() => GetMyRanking(0, 0, -1, iOption: 1);
}
