namespace Kestrune.Game;

/// <summary>How strong the computer's tanks are, and of which kinds: they keep pace with the players they meet.</summary>
public static class ComputerTanks
{
    private const int HighestCap = 35;
    private const int AwakeningLevel = 10;

    /// <summary>The medals from which the master meets more than the first six kinds.</summary>
    private static readonly (int Medals, int Kinds)[] pools =
        [(0, 6), (30, 8), (50, 10), (100, 12), (150, 13), (200, 14), (300, Global.MAX_TANK)];

    /// <summary>The usual levels against players of this tank rank: from <c>Low</c> to one below <c>Cap</c>.</summary>
    public static (int Low, int Cap) LevelRange(int rank)
    {
        var early = Math.Max(rank, 0) / 3 + 1;
        var (low, high) = rank switch
        {
            < 30 => (early / 4, early + early / 3),
            < 40 => (4, 14),
            < 45 => (5, 15),
            < 50 => (6, 16),
            _ => ((rank - 50) / 10 + 7, (rank - 50) / 10 + 17),
        };
        return (Math.Min(low, HighestCap), Math.Min(high, HighestCap));
    }

    /// <summary>One tank in ten stands at the cap instead, and one in ten of those two levels above it.</summary>
    public static int DrawLevel(int rank)
    {
        var (low, cap) = LevelRange(rank);
        if (!Dice.OneIn(10))
            return Dice.Range(low, cap);
        return Dice.OneIn(10) ? cap + 2 : cap;
    }

    public static int DrawKind(int medals) => Dice.Range(0, pools.LastOrDefault(pool => medals >= pool.Medals, pools[0]).Kinds);

    /// <summary>Its stats go on growing with the level, also past the highest level that is shown.</summary>
    public static Tag_TankInfo Make(int kind, int level)
    {
        var tank = TankInfo.WithStatsOfLevel(TankInfo.current.tank[kind] with { iLevel = level });
        return tank with { iLevel = Math.Min(level + 1, TankInfo.MaxLevel), bWakeup = level >= AwakeningLevel && Dice.OneIn(3) };
    }
}
