/*
 * Pins down the numbers of progression: experience, prices, grades, ranks, the settling of
 * battles, daily rewards and shop offers. The theories on levels and medals use a fresh TankInfo
 * or static functions. The sandboxed tests work on the shared current records instead, where the
 * order of calls matters, since one step reads what the step before it left.
 */
namespace Kestrune.Game.Tests;

public sealed class ProgressionTests
{
    /// <summary>
    /// Level 0 is treated like level 1, and 30 is the highest level.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(1, 10, 10)]
    [InlineData(2, 20, 25)]
    [InlineData(3, 40, 55)]
    [InlineData(6, 160, 235)]
    [InlineData(30, 4360, 6535)]
    public void ALevelHasItsExperienceAndPrice(int level, int exp, int price)
    {
        var tanks = new TankInfo();
        tanks.tank[3].iLevel = level;
        // The level was written straight into the row, so the gauge is worked out for it before it
        // is read.
        tanks.CheckExpMaxGage(3);

        Assert.Equal((exp, price), (tanks.GetExpMaxGage(3), tanks.GetUpgradePrice(3)));
        Assert.Equal(level == 30, tanks.CheckMaxLevel(3));
    }

    /// <summary>
    /// Each row lists the thresholds of consecutive grades from the first on: grade 16 begins at
    /// 400 medals and grade 17 at 460.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 5, 10, 20, 30, 45, 60, 75, 100, 120, 140, 160, 200, 250 })]
    [InlineData(16, new[] { 400, 460, 520, 580, 640, 720, 800, 880, 1000, 1100 })]
    [InlineData(36, new[] { 2200, 2350 })]
    [InlineData(48, new[] { 4000, 4200 })]
    [InlineData(60, new[] { 6400, 6900, 7400, 7900, 8400, 9400, 10400, 11400, 12400, 14400, 16400, 18400, 20400, 23400, 26400 })]
    public void GradesHaveTheirThresholds(int first, int[] medals) =>
        Assert.Equal(medals, Enumerable.Range(first, medals.Length).Select(Grade.GetGrade));

    /// <summary>
    /// Rank and level climb separately: 5 medals still mean rank 1 but already level 2, and 179 to
    /// 180 raises the rank alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(5, 1, 2)]
    [InlineData(10, 2, 3)]
    [InlineData(50, 6, 6)]
    [InlineData(70, 7, 7)]
    [InlineData(179, 11, 12)]
    [InlineData(180, 12, 12)]
    public void MedalsAreWorthARankAndALevel(int medals, int rank, int level)
    {
        var tanks = new TankInfo();
        tanks.SetMedal(0, medals);
        tanks.SetRank(0);

        // After one SetRank on a fresh record the stored rank is 2 at most: 70 medals are worth
        // rank 7, yet GetRank gives 2.
        Assert.Equal(Math.Min(rank, 2), tanks.GetRank(0));
        Assert.Equal((rank, level), (tanks.GetRankFromMedal(0), Grade.LevelOf(medals)));
    }

    [Fact]
    public void LevellingUpAgreesWithARebuildWhichStartsOneStepAboveTheTable() => Sandbox.Run(() =>
    {
        var tanks = TankInfo.current;
        tanks.CheckAvility(TankKind.Standard);
        // The table has 3200 health and a level adds 160, so level 1 already stands at 3360 and
        // level 3 at 3680. Damage likewise grows by 25 a level, from 525 to 575.
        Assert.Equal((3360, 525f, 630f), (tanks.tank[0].iHealth, tanks.tank[0].fDamage, tanks.tank[0].fSkillDamge));

        // Of the 25, level 1 takes 10. The second call raises the level as well and leaves the
        // remaining 15, which are short of the 20 of level 2.
        tanks.SetExp(0, 25);
        tanks.LevelUp(0);
        tanks.LevelUp(0);

        var row = tanks.tank[0];
        Assert.Equal((3, 15, 40, 3680, 575f), (row.iLevel, row.iExp, row.iMaxEXP, row.iHealth, row.fDamage));
        Assert.Equal(TankInfo.WithStatsOfLevel(row), row);
        // Levelling must work on the row and leave the shared table of base values as it was.
        Assert.Equal(3200, TankBaseStat.tank[0].iHealth);
    });

    [Fact]
    public void MedalsRaiseTheLevelAndMarkTheLadderButLosingThemLowersNeither() => Sandbox.Run(() =>
    {
        var me = MyInfo.current;

        Assert.True(me.SetMedal(20));
        // The amounts add up, so 5 medals remain. These alone would mean level 2, but the level
        // stays at the 4 that 20 medals gave, and the top stays at 20.
        Assert.False(me.SetMedal(-15));

        Assert.Equal((4, 5, 20), (me.Info.iLevel, me.Info.iTotalMedalCount, me.Info.iTopMedal));
        Assert.Equal([true, true, true, false], Achivement.current.m_Achive[..4].Select(slot => slot.bAchive));
        // Far beyond the highest threshold tested above, 26400.
        Assert.True(me.SetMedal(200_000));
    });

    /// <summary>
    /// A loss never takes more medals than the tank holds: a duel costs 2 of 5, 1 of 1 and nothing
    /// of 0. Rank counts too, as a duel at rank 9 costs nothing. In a free-for-all the place
    /// decides, from 6 medals gained to 5 lost.
    /// </summary>
    [Fact]
    public void AnAbandonedBattleIsSettledByItsModeAndPlace() => Sandbox.Run(() =>
    {
        (int Mode, int Place, int TankRank, int Held, int Medals, int Exp, int Keys)[] cases =
        [
            (GameMode.Duel, 6, 12, 5, -2, 0, 0),
            (GameMode.Duel, 6, 12, 1, -1, 0, 0),
            (GameMode.Duel, 6, 12, 0, 0, 0, 0),
            (GameMode.Duel, 6, 9, 50, 0, 0, 0),
            (GameMode.TwoVsTwo, 6, 10, 50, 0, 0, 0),
            (GameMode.ThreeVsThree, 6, 10, 50, -4, 0, 0),
            (GameMode.FreeForAll, 1, 1, 0, 6, 3, 25),
            (GameMode.FreeForAll, 2, 10, 50, 4, 1, 15),
            (GameMode.FreeForAll, 3, 10, 50, 0, 0, 0),
            (GameMode.FreeForAll, 4, 10, 50, -3, 0, 0),
            (GameMode.FreeForAll, 5, 10, 50, -4, 0, 0),
            (GameMode.FreeForAll, 6, 10, 50, -5, 0, 0),
            (GameMode.Ball, 6, 10, 50, -6, 0, 0),
            (GameMode.Capture, 6, 10, 50, -8, 0, 0),
            (GameMode.Defence, 6, 10, 50, -8, 0, 0),
        ];
        foreach (var expected in cases)
        {
            // The cases share one sandbox, so the store is emptied before the load; otherwise
            // LoadAll could read what an earlier case had stored. The two global counters are
            // reset separately.
            Device.Store.Clear();
            GameData.LoadAll();
            (Global.iGetMedal, Global.iGetKeys) = (0, 0);
            // A reference into the array, so the writes reach the record and the later reads see
            // what the settlement did. It is taken after the load, to refer to the row now in use.
            ref var tank = ref TankInfo.current.tank[TankKind.Mine];
            (tank.iRank, tank.iMedalCount) = (expected.TankRank, expected.Held);
            GameResult.current.PlayGame(TankKind.Mine, expected.Mode);
            GameResult.current.SetRank(expected.Place);

            GameResult.current.CheckGame();

            var me = MyInfo.current.Info;
            // Replaces the expected figures with the measured ones, so that a failure shows the
            // whole case.
            Assert.Equal(expected, expected with { Medals = tank.iMedalCount - expected.Held, Exp = tank.iExp, Keys = me.iKeys });
            // The player's own total starts at 0 and may fall below it, to -2 in the first case,
            // unlike the count of the tank.
            Assert.Equal((expected.Medals, expected.Medals, expected.Keys), (me.iTotalMedalCount, Global.iGetMedal, Global.iGetKeys));
            Assert.Equal(expected.Place == 1 ? 1 : 0, Achivement.current.m_iWin[2]);
        }
    });

    [Fact]
    public void DailyRewardsAreRenewedAtTheEndOfTheirDayAndDecidedOnce() => Sandbox.Run(() =>
    {
        GameData.LoadAll();
        var (modes, ranker) = (TodayModeReward.current, TodayRankerReward.current);
        var day = 0L;
        // Place 10 is the last of these to earn coins; 11 gets none, and neither does 0.
        foreach (var (place, coins) in new[] { (1, 50), (10, 5), (11, 0), (0, 0) })
        {
            Assert.True(modes.InitTime(day) && ranker.InitTime(day));
            // From the second pass on, this shows that the renewal restored the 5 coins spent in
            // the pass before.
            Assert.Equal(5, modes.GetCoin(GameMode.Ball));
            GameRanking.rank[0, 0].iMyRanking[0] = place;
            ranker.SetReward();
            // The better place comes too late: the reward is already decided and must not change.
            GameRanking.rank[0, 0].iMyRanking[0] = 2;
            ranker.SetReward();
            // Taking 7 from 5 stops at 0.
            modes.SetCoin(GameMode.Ball, -7);

            day += 86400;
            // One second before the day is over nothing is renewed yet.
            Assert.False(modes.InitTime(day - 1) || ranker.InitTime(day - 1));
            Assert.Equal((coins, 0), (ranker.GetCoin(0), modes.GetCoin(GameMode.Ball)));
        }
    });

    [Theory]
    [InlineData(DailyTimer.FreeOffers, 1, new[] { Tag_Item.Keys, Tag_Item.Coins, Tag_Item.TankExp, Tag_Item.Gems })]
    [InlineData(DailyTimer.GemOffers, 1, new[] { Tag_Item.Keys, Tag_Item.Coins, Tag_Item.TankExp })]
    [InlineData(DailyTimer.GemOffers, TankInfo.MaxLevel, new[] { Tag_Item.Keys, Tag_Item.Coins })]
    public void ASlotOffersTwoDifferentThingsThatThePlayerCanUse(int slot, int level, int[] types) => Sandbox.Run(() =>
    {
        // With tank 0 at its highest level and tank 4 unlocked, only tank 4 can use experience;
        // once it is full as well, that type must vanish from the offers.
        TankInfo.current.tank[0].iLevel = TankInfo.MaxLevel;
        TankInfo.current.tank[4] = TankInfo.current.tank[4] with { bUnlock = true, iLevel = level };
        // Held through all the draws, so InitTime has to refill this very array rather than
        // replace it.
        var offers = InappTime.current.time[slot].item;
        List<Tag_Item> seen = [];
        // Fifty periods, so that every type that the slot can offer turns up at least once.
        for (var day = 0; day < 50; day++)
        {
            // Marked as bought, to show that the renewal clears the mark.
            offers[0].bPurchase = true;
            Assert.True(InappTime.current.InitTime(slot, day * DailyTimer.PeriodSeconds));
            Assert.False(InappTime.current.InitTime(slot, (day + 1) * DailyTimer.PeriodSeconds - 1));
            Assert.NotEqual(offers[0].iItemType, offers[1].iItemType);
            seen.AddRange(offers);
        }

        // The types are sorted before the comparison, so the lists in the rows must be in
        // ascending order.
        Assert.Equal(types, seen.Select(offer => offer.iItemType).Distinct().Order());
        Assert.DoesNotContain(seen, offer => offer.bPurchase || offer is { iItemType: Tag_Item.TankExp, iTankType: not 4 });
        Assert.All(seen, offer => Assert.Equal(slot == DailyTimer.GemOffers, offer.iItemPrice > 0));
    });
}
