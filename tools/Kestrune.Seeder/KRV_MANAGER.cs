using FormField = (string Name, object? Value);

namespace Kestrune.Seeder;

/// <summary>Creates accounts for computer players, with the live records as its scratch space.</summary>
public sealed class KRV_MANAGER(Uri server, string operatorKey) : Component
{
    /// <summary>How many accounts the server has taken.</summary>
    public int Created { get; private set; }

    public Steps CreateID(string strName, int iTopMedal, int iCurMedal, string strRegion)
    {
        var device = Dice.Range(1, 3);
        var wins = Career.DrawWins(iTopMedal).Select(FormField (count, mode) => ($"mode_{mode + 1}", count));
        Career.DrawTanks(TankInfo.current.tank, iTopMedal, iCurMedal);

        var account = DataClient.PostAsOperator(operatorKey, "/newuser_ai",
        [
            ("nickname", strName), ("login_type", LoginType.Guest), ("login_status", 0), ("device", device), ("auth_status", 0),
            ("login_time", 0), ("coin", 0), ("gem", 0), ("box_key", 0), ("top_medal", iTopMedal), ("cur_medal", iCurMedal),
            ("boxopen_cnt", 0), ("update_time", 0), ("ranking", 0), ("region", strRegion), .. wins,
            ("unlock_tank", DataClient.EncodeTankUnlock()), ("achive_status", DataClient.EncodeAchive()),
            ("reward", DataClient.EncodeReward()), ("modereward", DataClient.EncodeModeReward()),
        ]);
        yield return account.Finished;
        if (account.Read(rows => SignIn(rows, strName)) is null)
            yield break;

        Created++;
        Log.Info($"Account {LoginInfo.current.idx}: {strName} ({strRegion}), {iCurMedal} medals");
        foreach (var kind in Enumerable.Range(0, Global.MAX_TANK).Where(kind => TankInfo.current.tank[kind].bUnlock))
        {
            TankInfo.current.GetRankFromMedal(kind);
            var form = DataClient.AddTankForm(kind, TankInfo.current.tank[kind], strRegion, device, strName);
            var tank = DataClient.PostAsOperator(operatorKey, "/addtank", form);
            yield return tank.Finished;
            if (!tank.Arrived)
                Log.Warn($"Tank {kind + 1} of that account was not stored.");
        }
    }

    /// <remarks>The store is a new one in memory, so no player's records are read or touched.</remarks>
    protected override void OnCreate()
    {
        Device.Store = new KeyValueStore();
        Device.Server = server;
        GameData.LoadAll();
    }

    private static int SignIn(Rows rows, string nickname)
    {
        var (id, key) = (rows.First.Int("idx"), (rows.Count > 1 ? rows[1] : rows.First).Text("member_id"));
        LoginInfo.current = new LoginInfo { idx = id, memberid = key, nickname = nickname, email = "0", iLoginType = LoginType.Guest };
        return Outcome.Success;
    }
}
