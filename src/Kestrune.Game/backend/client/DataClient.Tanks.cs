namespace Kestrune.Game;

// Levels, wake-ups, unlocks and key boxes.
public sealed partial class DataClient
{
    public const int KeysPerBox = 100;

    /// <summary>Refreshes the coins and one tank's progress, with one retry if <paramref name="bTry"/>.</summary>
    public Steps EnumCheckLevelup(bool bTry, int iTankType, Action<int> callback) => Ask(
        () => Post("/check_levelup", [TankField(iTankType), .. Identity]),
        row =>
        {
            ref var tank = ref TankOf(iTankType);
            var knownLevel = tank.iLevel;
            (Info.iCoin, tank.iLevel, tank.iExp, tank.bWakeup) =
                (row.Int("coin"), row.Int("level"), row.Int("exp"), row.IsTrue("wakeup_1"));

            // After an upgrade whose answer was lost, the next one would otherwise ask for the old level's experience.
            if (tank.iLevel != knownLevel)
                RebuildTank(iTankType);
        },
        callback,
        attempts: bTry ? 2 : 1);

    /// <summary>Buys a level; <paramref name="iExp"/> is the experience left over. The caller applies it on success.</summary>
    public Steps Levelup(int iType, int iPrice, int iExp, Action<int> callback) => Send(
        () => Post("/tank_levelup", [.. PaymentFor(iType, iPrice), ("level", TankOf(iType).iLevel + 1), ("exp", iExp)]),
        reply => callback(PurchaseOutcome(reply)));

    /// <summary>Buys the wake-up and reports the back-end's code, 1 for success. The caller applies it.</summary>
    public Steps EnumWakeup(int iType, int iPrice, Action<int> callback) => Send(
        () => Post("/tank_wakeup", [.. PaymentFor(iType, iPrice), ("wakeup_1", 1)]),
        reply => callback(ResultCode(reply) ?? Outcome.Failure));

    public Steps EnumUnlockTank(int iType, int iUnlockType, Action<int> callback) => Ask(
        () => Post("/unlock_tank", [TankField(iType), .. Identity, LadderField, ("unlock_type", iUnlockType), UnlockField(iType)]),
        TakeFlags,
        callback);

    public Steps EnumCheckUnlock(int iTank, Action<int> callback) =>
        Ask(() => Post("/check_unlock", [TankField(iTank), .. Identity, ("unlocktank", iTank), UnlockField(iTank)]), TakeFlags, callback);

    public Steps EnumCheckBoxOpen(Action<int> callback) => Ask(
        () => Post("/check_boxopen", Identity),
        row =>
        {
            var balances = (row.Int("gem"), row.Int("coin"), row.Int("box_key"), row.Int("boxopen_cnt"));
            TakeFlags(row);
            (Info.iGem, Info.iCoin, Info.iKeys, GameInfo.current.iOpenBox) = balances;
        },
        callback);

    /// <summary>Pays for the box rolled into <see cref="Global.tempBox"/>. Reports nothing when one of its cards is refused.</summary>
    /// <param name="iUnlockTankType">The kind that the box unlocks, or -1.</param>
    public Steps EnumBoxOpen(int iCount, int iUnlockTankType, Action<int> callback)
    {
        var rewards = Global.tempBox[..iCount];
        FormField[] form =
        [
            .. Identity, ("box_key", Info.iKeys - KeysPerBox), ("boxopen_cnt", GameInfo.current.iOpenBox + 1),
            ("coin", Info.iCoin + Total(tagBox.Coins)), ("gem", Info.iGem + Total(tagBox.Gems)),
            ("unlocktank", iUnlockTankType + 1), UnlockField(iUnlockTankType),
        ];

        foreach (var card in rewards.Where(reward => reward.iType == tagBox.TankExp))
        {
            var outcome = Outcome.Failure;
            yield return Wait.For(EnumSetExp(card.iTankIndex, card.iValue, result => outcome = result));
            if (outcome != Outcome.Success)
                yield break;
        }

        yield return Wait.For(postToServer(form, "/boxopen_update", reply => callback(PurchaseOutcome(reply))));

        int Total(int type) => rewards.Where(reward => reward.iType == type).Sum(reward => reward.iValue);
    }

    /// <summary>Announces one experience card of a box. It counts only once the box is paid for.</summary>
    public Steps EnumSetExp(int iTankType, int iRewardExp, Action<int> callback) => Ask(
        () => Post("/exp_set", TankField(iTankType), OwnId, ("exp", iRewardExp)),
        row => TankOf(iTankType).iExp = row.Int("exp"),
        callback);

    private static ref Tag_TankInfo TankOf(int kind) => ref TankInfo.current.tank[kind];

    private static FormField TankField(int kind) => ("tankType", kind + 1);

    private static FormField UnlockField(int alsoKind) => ("unlock_tank", EncodeTankUnlock(alsoKind));

    private static FormField[] PaymentFor(int kind, int price) => [TankField(kind), .. Identity, ("coin", Info.iCoin - price)];

    private static void RebuildTank(int kind)
    {
        TankInfo.current.CheckAvility(kind);
        TankInfo.current.CheckExpMaxGage(kind);
    }

    /// <summary>A few answers carry a code in "error" that is no error at all.</summary>
    private static int? ResultCode(Reply reply) => reply.Read(rows => rows.First.Int("error"));

    private static int PurchaseOutcome(Reply reply) => ResultCode(reply) == 1 ? Outcome.Success : Outcome.Failure;
}
