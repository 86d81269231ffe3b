namespace Kestrune.Seeder;

/// <summary>Draws a past that suits a number of medals: wins in each mode, and tanks with their levels and medals.</summary>
public static class Career
{
    private const int Modes = 6;
    private const int VeteranMedals = 300;
    private const int AwakeningLevel = 10;

    /// <summary>The kinds in the order in which players usually come by them.</summary>
    private static readonly int[] pickList = [1, 2, 4, 6, 9, 10, 11, 12, 7, 3, 5, 8, 13, 14];

    private static readonly (float Min, float Max)[] wideShares = [(0f, 0.3f), (0f, 0.3f), (0f, 0.3f), (0f, 0.1f)];

    private static readonly Tier[] tiers =
    [
        new(0, 3, [], First: new(0..99, 1..3), Picks: 1..1, Places: 0..1, Picked: new(0..99, 1..3)),
        new(20, 4, [(0.3f, 1f)], new(10..99, 1..TankInfo.MaxLevel), 1..2, 1..4, new(0..99, 1..3)),
        new(50, 4, [(0.1f, 0.5f), (0.2f, 0.5f)], new(20..149, 1..5), 2..4, 0..7, new(20..149, 1..5)),
        new(100, 5, [(0.1f, 0.3f), (0.1f, 0.3f), (0.2f, 0.3f)], new(20..199, 1..6), 4..6, 0..7, new(20..199, 1..6)),
        new(200, 6, wideShares, new(20..199, 1..6), 5..7, 0..7, new(20..199, 1..6)),
        new(VeteranMedals, 6, wideShares, new(20..299, 3..7), 6..13, 0..13, new(20..299, 1..AwakeningLevel)),
    ];

    /// <summary>The wins in each of the six modes. Only a veteran has played them all, in no set order.</summary>
    public static int[] DrawWins(int topMedal)
    {
        var tier = TierOf(topMedal);
        var shares = tier.Shares.Select(range => Dice.Range(range.Min, range.Max)).ToList();
        var others = topMedal >= VeteranMedals ? 2 : 1;
        shares.AddRange(Enumerable.Repeat((1f - shares.Sum()) / others, others));

        var wins = new int[Modes];
        foreach (var (mode, share) in shares.Index())
            wins[mode] = (int)(share * (topMedal / tier.MedalsPerWin));
        if (topMedal >= VeteranMedals)
            Dice.Source.Shuffle(wins);
        return wins;
    }

    /// <summary>Unlocks the first tank and some more, and splits the present medals among them.</summary>
    public static void DrawTanks(Tag_TankInfo[] tanks, int topMedal, int medals)
    {
        foreach (ref var tank in tanks.AsSpan())
            (tank.iMedalCount, tank.bUnlock, tank.bWakeup) = (0, false, false);

        var tier = TierOf(topMedal);
        Train(ref tanks[0], tier.First);
        var left = medals - (tanks[0].iMedalCount = DrawFirstTanksMedals(topMedal, medals));
        for (var picks = Draw(tier.Picks); picks > 0; picks--)
        {
            ref var tank = ref tanks[pickList[Draw(tier.Places)]];
            Train(ref tank, tier.Picked);
            tank.bWakeup = tank.iLevel == AwakeningLevel && Dice.OneIn(10);
            var share = picks == 1 ? left : Dice.Range(0, left);
            tank.iMedalCount += share;
            left -= share;
        }
    }

    /// <remarks>A veteran has earned no more than seven tenths with the first tank.</remarks>
    private static int DrawFirstTanksMedals(int topMedal, int medals)
    {
        var (drawn, most) = (Dice.Range(0, medals), (int)(0.7 * medals));
        return topMedal >= VeteranMedals && drawn > most ? Dice.Range(Math.Max(most - 100, 0), most) : drawn;
    }

    private static void Train(ref Tag_TankInfo tank, Training training) =>
        (tank.bUnlock, tank.iExp, tank.iLevel) = (true, Draw(training.Exp), Draw(training.Level));

    private static Tier TierOf(int topMedal) => Array.FindLast(tiers, tier => topMedal >= tier.FromMedals) ?? tiers[0];

    /// <summary>Every range here includes its end.</summary>
    private static int Draw(Range range) => Dice.Range(range.Start.Value, range.End.Value + 1);

    /// <param name="Shares">Of the wins, for the first modes; the next takes what is left.</param>
    /// <param name="Places">The part of the pick list from which tanks are picked. A kind may be picked twice.</param>
    private sealed record Tier(
        int FromMedals, int MedalsPerWin, (float Min, float Max)[] Shares, Training First, Range Picks, Range Places, Training Picked);

    private sealed record Training(Range Exp, Range Level);
}
