namespace Kestrune.Game;

/// <summary>The menus' clock. It asks the back-end when each day period ends, and renews the offers and daily rewards as they do.</summary>
public sealed class TimeSetting : Component
{
    private const int Attempts = 2;

    public static TimeSetting? instance { get; private set; }

    /// <summary>The back-end's time, once it has given the periods' ends. Until then the stored ends are not to be trusted.</summary>
    public ServerTime? Time { get; private set; }

    /// <summary>Takes a newer reading of the back-end's time, once the periods' ends have been read.</summary>
    /// <remarks>So a clock that has run ahead of the back-end's begins no period again before the back-end has seen it end.</remarks>
    public void Resync(long now)
    {
        if (Time is not null)
            Time = new ServerTime(now);
    }

    /// <summary>Stops the clock, while the shop keeps its own.</summary>
    public void StopTime() => StopAll();

    public void ResetTime()
    {
        StopAll();
        Run(GetServerTime());
    }

    /// <summary>One request for the time and the periods' ends.</summary>
    public Steps ReadPeriods()
    {
        var reply = DataClient.Post("/get_curtime", ("idx", LoginInfo.current.idx));
        yield return reply.Finished;
        reply.Take(TakePeriods);
    }

    protected override void OnCreate() => instance ??= this;

    protected override void OnFirstFrame() => ResetTime();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static bool RenewDailyRewards(long now) => TodayModeReward.current.InitTime(now) | TodayRankerReward.current.InitTime(now);

    /// <remarks>Unlike the first reading, a tick renews a slot only after its last second is over.</remarks>
    private static void Tick(long now)
    {
        var hasRenewed = RenewIfPast(DailyTimer.FreeOffers) | RenewIfPast(DailyTimer.GemOffers) | RenewDailyRewards(now);
        MenuMgr.Instance?.m_myMenuInfo.CheckFreeItem();
        if (hasRenewed)
            DataClient.Instance?.SetReward(tookRankerCoins: false);

        bool RenewIfPast(int slot) => InappTime.current.time[slot].iTimeRoot < now && InappTime.current.InitTime(slot, now);
    }

    private void TakePeriods(Row row)
    {
        var (slots, modes, rankers) = (InappTime.current.time, TodayModeReward.current, TodayRankerReward.current);

        // All is read before anything is written, since a missing field throws.
        var (now, free, daily) = (row.Long("curtime"), row.Long("freeitem_time"), row.Long("dailyitem_time"));
        (modes.lLimitTime, rankers.lLimitTime) = (row.Long("mode_time"), row.Long("ranker_time"));
        Time = new ServerTime(now);
        (slots[DailyTimer.FreeOffers].iTimeRoot, slots[DailyTimer.GemOffers].iTimeRoot) = (free, daily);
    }

    /// <remarks>
    /// The writes that the back-end never took go first, and the periods' beginnings among them, so that their offers stand and are
    /// not drawn anew.
    /// </remarks>
    private Steps GetServerTime()
    {
        Time = null;
        if (DataClient.Instance is { } client)
            yield return client.SendUnsentWrites();
        for (var attempt = 0; attempt < Attempts && Time is null; attempt++)
            yield return Wait.For(ReadPeriods());
        if (Time is not { } time)
            yield break;

        InappTime.current.InitTime(DailyTimer.FreeOffers, time.Now);
        InappTime.current.InitTime(DailyTimer.GemOffers, time.Now);
        RenewDailyRewards(time.Now);
        while (Time is not null)
        {
            yield return Wait.Seconds(1f);
            Tick(Time.Value.Now);
        }
    }
}
