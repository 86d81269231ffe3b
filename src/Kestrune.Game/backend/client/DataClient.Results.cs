namespace Kestrune.Game;

// The end of a battle, and the bonus mode of the day.
public sealed partial class DataClient
{
    private const int ResultCheckAttempts = 3;

    /// <summary>The field that makes a result the settlement of a battle left running.</summary>
    private const string SettlementField = "settle";

    /// <summary>The back-end's count of the battles left running that it has settled, as the last check of the balances gave it.</summary>
    private int m_iSettledGames;

    /// <summary>The game mode of each of the back-end's bonus indexes.</summary>
    public static IReadOnlyList<int> BonusModes { get; } =
        [GameMode.Duel, GameMode.ThreeVsThree, GameMode.FreeForAll, GameMode.Capture, GameMode.Ball, GameMode.Defence];

    /// <summary>Refreshes the balances and medals before a battle's rewards are added to them.</summary>
    /// <param name="iCount">The attempts already made.</param>
    public Steps EnumCheckResult(int iCount, Action<int> callback) => Ask(
        () => Post("/check_reult", Identity),
        row => (Info.iGem, Info.iCoin, Info.iKeys, Info.iTopMedal, Info.iTotalMedalCount, m_iSettledGames) =
            (row.Int("gem"), row.Int("coin"), row.Int("box_key"), row.Int("top_medal"), row.Int("cur_medal"), row.Int("settled")),
        callback,
        attempts: Math.Max(1, ResultCheckAttempts - iCount));

    /// <summary>Settles a battle that was left running against the account just downloaded, and uploads it as a battle's result.</summary>
    /// <remarks>
    /// The settlement is numbered with the back-end's count of settled battles when it begins, and the back-end takes its upload
    /// at that count only. So a launch cut off after the upload finds the count moved on, and clears the marker without paying
    /// again; one cut off before it settles afresh. A tank that the account does not own is not settled.
    /// </remarks>
    public Steps EnumSettleGame(Action<int> callback)
    {
        var game = GameResult.current;
        if (!game.bStartGame)
        {
            callback(Outcome.Success);
            yield break;
        }

        var outcome = Outcome.Failure;
        yield return Wait.For(EnumCheckResult(0, result => outcome = result));
        if (outcome == Outcome.Success && IsOwed(game))
            yield return Wait.For(UploadSettlement(game, result => outcome = result));
        if (outcome == Outcome.Success)
            game.EndGame();
        callback(outcome);
    }

    /// <summary>Reports whether the mode just played is today's bonus mode; no on any failure.</summary>
    public Steps EnumGetRewardMulti(Action<bool> callback) => postToServer([], "/check_day_reward", reply =>
        callback(reply.Read(rows => BonusModes[BonusIndex(rows.First)]) == GameInfo.current.iGameMode));

    /// <summary>Reports today's index into <see cref="BonusModes"/> and the seconds that it has left; -1 and 0 on a failure.</summary>
    public void GetRewardMode(Action<int, int> callback) => Run(postToServer([], "/check_day_reward", reply =>
    {
        (int Index, int Seconds)? today = (Outcome.Failure, 0);
        reply.Read(rows =>
        {
            today = rows switch
            {
                [] => null,
                [var row, ..] when row.Has("index_mode") => (BonusIndex(row), row.IntFromText("remain_time")),
                _ => (0, 0),
            };
            return Outcome.Success;
        });
        if (today is var (index, seconds))
            callback(index, seconds);
    }));

    /// <summary>Uploads the balances, the win counters and the tank that was played.</summary>
    public void UpdateResult(int iTankType) => Run(Result_Tankinfo(iTankType));

    public Steps Result_Tankinfo(int iTankType) => Send(() => Post("/result_info", ResultForm(iTankType)), reply => reply.Read(TakeResult));

    /// <summary>Numbers the settlement when it first begins, and tells whether the back-end has yet to hold it.</summary>
    private bool IsOwed(GameResult game)
    {
        if (game.iSettlement == GameResult.Unnumbered)
        {
            game.iSettlement = m_iSettledGames;
            GameData.SavedGameResult();
        }

        return game.iSettlement == m_iSettledGames && TankOf(game.iTankIndex).bUnlock;
    }

    private Steps UploadSettlement(GameResult game, Action<int> callback)
    {
        game.CheckGame();
        return Send(
            () => Post("/result_info", [.. ResultForm(game.iTankIndex), (SettlementField, game.iSettlement)]),
            reply => callback(reply.Read(TakeResult) ?? Outcome.Failure));
    }

    private static int BonusIndex(Row row) => row.IntFromText("index_mode") is var index && index >= 0 && index < BonusModes.Count
        ? index
        : throw new BadAnswerException("\"index_mode\" names no mode.");

    private static FormField[] ResultForm(int kind)
    {
        var tank = TankOf(kind);
        return
        [
            .. Identity, ("nickname", Device.Store.Get(PlayerNameKey, GuestName)), ("login_status", Presence.Menus),
            ("device", Global.iMyDevice), .. Balances, ("update_time", 0), ("region", Global.myRegion), ModeRewardField, .. WinCounters,
            TankField(kind), ("rank", tank.iRank), ("medal", tank.iMedalCount), ("level", tank.iLevel), ("exp", tank.iExp),
        ];
    }

    /// <summary>The back-end's own values replace the uploaded ones. "hacking" is the kind, plus one, whose values follow.</summary>
    private static void TakeCorrection(Row row)
    {
        var kind = row.Int("hacking", max: Global.MAX_TANK) - 1;
        var tankValues = (row.Int("tank"), row.Int("r_exp"));
        (Info.iTopMedal, Info.iTotalMedalCount, Info.iGem, Info.iCoin, Info.iKeys) =
            (row.Int("top"), row.Int("cur"), row.Int("r_gem"), row.Int("r_coin"), row.Int("r_key"));
        if (kind is >= 0 and < Global.MAX_TANK)
            (TankOf(kind).iMedalCount, TankOf(kind).iExp) = tankValues;
    }

    private int TakeResult(Rows rows)
    {
        if (rows.FirstHas("error"))
        {
            if (rows.First.Int("error") == 0)
                RefreshWorldPlace();
        }
        else if (rows.FirstHas("hacking"))
        {
            TakeCorrection(rows.First);
        }

        return Outcome.Success;
    }
}
