namespace Kestrune.Game;

// Creating an account, and downloading one, at the title.
public sealed partial class DataClient
{
    private const string NoEmail = "0";
    private const int AddTankAttempts = 3;
    private const int TankDownloadAttempts = 4;
    private const float TankDownloadPause = 0.3f;

    /// <summary>A player with more top medals than the tutorial can give has played it.</summary>
    private const int TutorialMedals = 2;

    /// <summary>How often the nickname has been set on the back-end.</summary>
    public int m_iNicknameCount;

    /// <summary>Registers a guest account from the local records. Reports only a failure.</summary>
    public Steps CreateID(Action<int> callback)
    {
        var nickname = Device.Store.Get(PlayerNameKey);
        var reply = Post("/newuser", NewUserForm(nickname));
        yield return reply.Finished;
        if (reply.Read(rows => StoreNewIdentity(rows, nickname)) != Outcome.Success)
        {
            callback(Outcome.Failure);
            yield break;
        }

        TankOf(0).bUnlock = true;
        var added = Outcome.Failure;
        yield return Wait.For(Persist(
            () => Post("/addtank", AddTankForm(0, TankBaseStat.tank[0], Global.myRegion, Global.iMyDevice, nickname)),
            tank => tank.Arrived ? Outcome.Success : null,
            outcome => added = outcome,
            AddTankAttempts));
        if (added == Outcome.Failure)
            ToastNetworkError();
    }

    /// <summary>Makes the local records equal to the back-end's, and saves them.</summary>
    /// <remarks>The writes that an earlier run left unsent go first, so that the account comes back with them.</remarks>
    public Steps GetMydata(Action<int> callback)
    {
        yield return SendUnsentWrites();
        var outcome = Outcome.Failure;
        yield return Wait.For(Ask(() => Post("/get_mydata", Identity), StoreAccount, result => outcome = result));
        for (var kind = 0; kind < Global.MAX_TANK && outcome != Outcome.Failure; kind++)
        {
            if (TankOf(kind).bUnlock)
                yield return Wait.For(DownloadTank(kind, result => outcome = result, TankDownloadAttempts));
        }

        if (outcome == Outcome.Failure)
        {
            callback(Outcome.Failure);
            yield break;
        }

        if (Info.iTopMedal > TutorialMedals)
            GameInfo.current.m_bTutorial = false;
        MyInfo.current.CheckLevel();
        GameData.SaveAll();
        RefreshWorldPlace();
        callback(Outcome.Success);
    }

    /// <summary>Reports <see cref="Outcome.Other"/> when the back-end has no row for the tank.</summary>
    public Steps GetUnlockTank(int iType, Action<int> callback) => DownloadTank(iType, callback, attempts: 1);

    /// <summary>The form of "/addtank", for the player's first tank or for any tank of a seeded account.</summary>
    public static FormField[] AddTankForm(int kind, Tag_TankInfo tank, string region, int device, string nickname) =>
    [
        ("type", kind + 1), OwnId, ("rank", tank.iRank), ("medal", tank.iMedalCount), ("level", tank.iLevel), ("exp", tank.iExp),
        ("unlock_status", 1), ("unlock_type", 0), ("unlock_time", 0), ("wakeup_1", tank.bWakeup ? 1 : 0), ("wakeup_time", 0),
        ("ranking_board", 0), ("wakeup_2", 0), ("item_1", 0), ("item_2", 0), ("skin_1", 0), ("skin_2", 0), ("skin_3", 0), ("opt", 0),
        ("region", region), ("device", device), ("nickname", nickname),
    ];

    private static FormField[] NewUserForm(string nickname) =>
    [
        ("nickname", nickname), ("login_type", LoginType.Guest), ("login_status", Presence.Menus), ("device", Global.iMyDevice),
        ("auth_status", 0), ("login_time", 0), .. Balances, ("boxopen_cnt", GameInfo.current.iOpenBox), LadderField,
        ("update_time", 0), ("ranking", 0), ("unlock_tank", EncodeTankUnlock()), ("region", Global.myRegion),
        RewardField, ModeRewardField, .. WinCounters,
    ];

    private static Steps DownloadTank(int kind, Action<int> callback, int attempts) => Persist(
        () => Post("/get_unlocktank", TankField(kind), OwnId),
        reply => reply.Read(StoreTank),
        callback,
        attempts,
        TankDownloadPause);

    private static int StoreTank(Rows rows)
    {
        var row = rows.First;
        if (row.Has("error"))
            throw new BadAnswerException("It reports an error.");
        if (row.Has("stat"))
            return Outcome.Other;

        var kind = row.Int("type", 1, Global.MAX_TANK) - 1;
        ref var tank = ref TankOf(kind);
        tank = tank with
        {
            iRank = row.TankRank(),
            iMedalCount = row.Int("medal"),
            iLevel = row.Int("level"),
            iExp = row.Int("exp"),
            bWakeup = row.Int("wakeup_1") >= 1,
        };
        RebuildTank(kind);
        return Outcome.Success;
    }

    private int StoreNewIdentity(Rows rows, string nickname)
    {
        if (rows is not [var first, var second])
            return Outcome.Failure;

        (Login.idx, Login.memberid) = (first.Int("idx"), second.Text("member_id"));
        (Login.nickname, Login.email, Login.iLoginType) = (nickname, NoEmail, LoginType.Guest);
        GameData.SaveLoginInfo();
        m_iNicknameCount = 0;
        return Outcome.Success;
    }

    private void StoreAccount(Row row)
    {
        var identity = (row.Int("idx"), row.Text("member_id"), row.Text("e_mail"), row.Int("login_type"), row.Int("auth_status"));
        var counts = (row.Int("boxopen_cnt"), row.Int("change_count"));
        var balances = (row.Int("coin"), row.Int("gem"), row.Int("box_key"), row.Int("top_medal"), row.Int("cur_medal"));
        var nickname = row.Text("nickname");
        var wins = row.Wins();
        string[] offers = [row.Digits("item_special"), row.Digits("item_free"), row.Digits("item_daily")];

        // The last step that can fail, and the first that writes.
        TakeFlags(row);
        (Login.idx, Login.memberid, Login.email, Login.iLoginType, Login.iAuthStat) = identity;
        (GameInfo.current.iOpenBox, m_iNicknameCount) = counts;
        (Info.iCoin, Info.iGem, Info.iKeys, Info.iTopMedal, Info.iTotalMedalCount) = balances;
        wins.CopyTo(Achivement.current.m_iWin, 0);
        for (var slot = 0; slot < offers.Length; slot++)
        {
            // Offers that the back-end has yet to hear of are newer than its own.
            if (!IsKept(PeriodKey(slot)))
                DecodeInappItem(slot, offers[slot]);
        }

        Login.nickname = nickname == "" ? GuestName : nickname;
        if (nickname != "")
            Device.Store.Set(PlayerNameKey, nickname);
    }
}
