namespace Kestrune.Game;

// Rewards, purchases and the day periods. A grant carries the flag of what it pays for: the back-end pays each flag once.
public sealed partial class DataClient
{
    /// <summary>The server's time as last fetched, in Unix seconds.</summary>
    public long m_iCurTime;

    /// <summary>The day's ranker coins were taken on the device, and the back-end has yet to take the report of it.</summary>
    private const int RankerClaim = 1;

    private static FormField[] GrantFields => [.. Identity, LadderField, RewardField];

    private static FormField[] Balances =>
    [
        ("coin", Info.iCoin), ("gem", Info.iGem), ("box_key", Info.iKeys),
        ("top_medal", Info.iTopMedal), ("cur_medal", Info.iTotalMedalCount),
    ];

    public Steps EnmGetCoin(int iRewardCoin, Action<int> callback) =>
        Grant("/coin_update", ("coin", iRewardCoin), row => Info.iCoin = row.Int("coin"), callback);

    public Steps EnumGetGem(int iRewardGem, Action<int> callback) =>
        Grant("/gem_update", ("gem", iRewardGem), row => Info.iGem = row.Int("gem"), callback);

    /// <remarks>This answer alone spells the balance "boxkey".</remarks>
    public Steps EnumGetKey(int iRewardKey, Action<int> callback) => Grant(
        "/key_update",
        ("box_key", iRewardKey),
        row => (Info.iKeys, Global.iGetKeys) = (row.Int("boxkey"), Global.iGetKeys + iRewardKey),
        callback);

    /// <summary>Leaves the tank at its experience before the reward: the card that shows the reward adds it.</summary>
    public Steps EnumGetExp(int iTankType, int iRewardExp, Action<int> callback) => Ask(
        () => Post("/exp_update", [TankField(iTankType), .. GrantFields, ("exp", iRewardExp)]),
        row => TankOf(iTankType).iExp = row.Int("exp"),
        callback);

    /// <summary>As <see cref="EnumGetExp"/>, for gems. The caller passes the price negated.</summary>
    public Steps EnumGetExpWithPurchase(int iTankType, int iRewardExp, int iPrice, Action<int> callback) => Ask(
        () => Post("/exp_updatewithpurchase", [TankField(iTankType), .. GrantFields, ("gem", iPrice), ("exp", iRewardExp)]),
        row => (TankOf(iTankType).iExp, Info.iGem) = (row.Int("exp"), row.Int("gem")),
        callback);

    public Steps EnumCheckCapital(Action<int> callback) => Ask(
        () => Post("/check_capital", Identity),
        row => (Info.iGem, Info.iCoin, Info.iKeys) = (row.Int("gem"), row.Int("coin"), row.Int("box_key")),
        callback);

    /// <summary>Reports the balances after a purchase. The caller changes the local ones on success.</summary>
    public Steps EnumPurchasedItem(long iGem, long iCoin, int iKeys, Action<int> callback) => Ask(
        () => Post("/purchased_items", [.. Identity, RewardField, ("gem", iGem), ("coin", iCoin), ("box_key", iKeys)]),
        _ => { },
        callback);

    /// <summary>Takes over the back-end's ladder, unlock, offer and mode flags.</summary>
    public Steps EnumCheckAchive(Action<int> callback) => Ask(() => Post("/check_achive", Identity), TakeFlags, callback);

    /// <summary>Refreshes the balances, and learns of offers that were bought although the answer never came.</summary>
    public Steps EnumCheckOffers(Action<int> callback)
    {
        var outcome = Outcome.Failure;
        yield return Wait.For(Ask(() => Post("/check_achive", Identity), TakeOfferFlags, result => outcome = result));
        if (outcome == Outcome.Success)
            yield return Wait.For(EnumCheckCapital(result => outcome = result));
        callback(outcome);
    }

    public void SetAchive() => Keep(LadderPath, LadderPath);

    /// <summary>Reports the day's flags and the coins, which is how ranker coins taken on the device reach the back-end.</summary>
    /// <param name="tookRankerCoins">
    /// Otherwise their flag is left clear, so that a stale total cannot pass for such a claim. A claim is kept apart from the
    /// other reports, so that none of those takes its place before the back-end has taken it.
    /// </param>
    public void SetReward(bool tookRankerCoins) =>
        Keep(tookRankerCoins ? "ranker coins" : RewardPath, RewardPath, tookRankerCoins ? RankerClaim : 0);

    public void GetCurrentTime() => Run(EnumGetCurrentTime());

    public Steps EnumGetCurrentTime() =>
        Send(() => Post("/get_curtime", OwnId), reply => reply.Take(row => m_iCurTime = row.Long("curtime")));

    private static Steps Grant(string path, FormField amount, Action<Row> take, Action<int> callback) => Ask(
        () => Post(path, [.. GrantFields, amount]),
        row =>
        {
            take(row);
            GameData.SaveMyInfo();
        },
        callback);
}
