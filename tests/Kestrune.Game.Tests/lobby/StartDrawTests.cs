/*
 * Checks the random draws that set up a match, and the reading of spawn records. Where a result is
 * random, Outcomes repeats the draw and the test compares the whole set of values that came up, so
 * a missing outcome and an unexpected one both fail.
 */
namespace Kestrune.Game.Tests;

public sealed class StartDrawTests
{
    [Fact]
    public void ArenasFollowTheModeAndTheChosenMap() => Sandbox.Run(() =>
    {
        (int Mode, int Map, int[] Arenas)[] cases =
        [
            (GameMode.Duel, 2, [101, 102, 103]),
            (GameMode.ThreeVsThree, 0, [301, 302, 303, 304]),
            (GameMode.FreeForAll, 2, [302]),
            (GameMode.FreeForAll, 5, [301]),
            (GameMode.Ball, 0, [601, 602]),
            (GameMode.Capture, 3, [701]),
            (GameMode.Defence, 2, [802]),
            (GameMode.RespawnTeams, 2, [3]),
        ];
        foreach (var (mode, map, arenas) in cases)
            Assert.Equal(arenas, Outcomes(() => StartDraw.Background(mode, map)));
    });

    [Fact]
    public void ComputersKeepPaceWithThePlayers() => Sandbox.Run(() =>
    {
        (int Rank, int Low, int Cap)[] ranges =
            [(-5, 0, 1), (2, 0, 1), (6, 0, 4), (11, 1, 5), (29, 2, 13), (30, 4, 14), (49, 6, 16), (60, 8, 18), (int.MaxValue, 35, 35)];
        foreach (var (rank, low, cap) in ranges)
            Assert.Equal((low, cap), ComputerTanks.LevelRange(rank));
        Assert.Equal([0, 1, 3], Outcomes(() => ComputerTanks.DrawLevel(0)));

        // The counts step up exactly at 30 and 300 medals: 29 gives kinds 0 to 5, 30 gives 0 to 7.
        foreach (var (medals, kinds) in new[] { (-1, 6), (29, 6), (30, 8), (299, 14), (300, 15) })
            Assert.Equal(Enumerable.Range(0, kinds), Outcomes(() => ComputerTanks.DrawKind(medals)));

        // Level 37 is recorded as 30, yet the health gains a twentieth of the base for all 37
        // levels.
        var (basic, veteran) = (TankBaseStat.tank[2], ComputerTanks.Make(2, level: 37));
        Assert.Equal((2, 30, basic.iHealth + 37 * (basic.iHealth / 20)), (veteran.iIndex, veteran.iLevel, veteran.iHealth));
        Assert.Equal([false], Outcomes(() => ComputerTanks.Make(2, level: 9).bWakeup));
        Assert.Equal([false, true], Outcomes(() => ComputerTanks.Make(2, level: 10).bWakeup));
    });

    [Fact]
    public void ASpawnRecordFromAPeerIsCheckedBeforeUse() => Sandbox.Run(() =>
    {
        var spawn = TankSpawn.ForComputer(5, "<b>Bo", TankBaseStat.tank[14]);
        Assert.Equal(spawn, TankSpawn.Read(spawn.ToData()));

        // The unaltered record has just come back whole, so a null here can only be due to the one
        // value changed.
        TankSpawn[] forged =
        [
            spawn with { Seat = 6 },
            spawn with { Actor = 2 },
            spawn with { Tank = spawn.Tank with { iIndex = Global.MAX_TANK } },
            spawn with { Tank = spawn.Tank with { fReloadSpeed = 0 } },
        ];
        Assert.All(forged, record => Assert.Null(TankSpawn.Read(record.ToData())));

        var garbled = spawn.ToData();
        garbled[3] = "[1]"u8.ToArray();
        Assert.Null(TankSpawn.Read(garbled));
        Assert.Null(TankSpawn.Read([]));
    });

    /// <summary>
    /// The result is sorted, so expected lists must ascend. An outcome with a chance of 1 in 100 is
    /// missed in 2000 draws about twice in a billion runs.
    /// </summary>
    private static T[] Outcomes<T>(Func<T> draw) => [.. Enumerable.Range(0, 2000).Select(_ => draw()).Distinct().Order()];
}
