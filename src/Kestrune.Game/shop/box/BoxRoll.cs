namespace Kestrune.Game;

/// <summary>What one key box holds: one to three rewards and, now and then, a new tank.</summary>
/// <param name="UnlockedKind">The kind of tank that it unlocks, or <see cref="NoTank"/>.</param>
public sealed record BoxRoll(IReadOnlyList<tagBox> Rewards, int UnlockedKind)
{
    public const int NoTank = -1;

    private const int FlatCoins = 5;
    private const int RareKind = TankKind.Jump;

    /// <summary>The kinds that come out of boxes; the achievement ladder awards the others.</summary>
    private static readonly int[] boxKinds =
    [
        TankKind.Standard, TankKind.Multi, TankKind.Shield, TankKind.Stun,
        TankKind.Stealth, TankKind.Laser, TankKind.Bubble, TankKind.Jump,
    ];

    /// <summary>By the number of tanks won from boxes so far: from which box on one in how many holds the next.</summary>
    private static readonly (int FromBox, int OneIn)[][] unlockOdds =
    [
        [(1, 5), (6, 3)],
        [(1, 50), (10, 30), (51, 20), (71, 10)],
        [(1, 100), (50, 80), (101, 50), (126, 25), (151, 10)],
        [(1, 200), (100, 100), (181, 70), (201, 50), (231, 20)],
        [(1, 300), (300, 200), (351, 100), (381, 50)],
        [(1, 1000), (500, 700), (1000, 500), (2000, 300), (3000, 100)],
    ];

    /// <summary>The reward that a place in the box will hold, before its amount is drawn.</summary>
    private enum Prize
    {
        Exp,
        ShortExp,
        Coins,
        FlatCoins,
        Gems,
    }

    /// <param name="boxNumber">The boxes opened so far, this one included.</param>
    public static BoxRoll Draw(TankInfo tanks, long boxNumber)
    {
        var isRich = Dice.Range(1, 3) == 2;
        var unlocked = DrawUnlock([.. boxKinds.Where(kind => !tanks.tank[kind].bUnlock)], boxNumber);
        var prizes = isRich ? DrawRichPrizes() : DrawPlainPrizes();

        // The flat amount also holds for experience that no tank can use, and that turns into coins.
        var hasFlatCoins = prizes.Contains(Prize.FlatCoins);
        var learners = tanks.Learners();
        return new([.. prizes.Select(prize => DrawReward(prize, learners, hasFlatCoins))], unlocked);
    }

    public int Total(int type) => Rewards.Where(reward => reward.iType == type).Sum(reward => reward.iValue);

    private static int DrawUnlock(int[] locked, long boxNumber)
    {
        if (locked.Length == 0)
            return NoTank;

        var won = Math.Clamp(boxKinds.Length - 1 - locked.Length, 0, unlockOdds.Length - 1);
        if (!Dice.OneIn(unlockOdds[won].Last(step => step.FromBox <= Math.Max(boxNumber, 1)).OneIn))
            return NoTank;

        var kind = Dice.Pick(locked);
        for (var redraws = 0; redraws < 2 && kind == RareKind && locked.Length > 2; redraws++)
            kind = Dice.Pick(locked);
        return kind;
    }

    private static Prize[] DrawPlainPrizes()
    {
        var die = Dice.Range(1, 20);
        if (die % 4 == 0)
            return Dice.OneIn(3) ? [Prize.ShortExp, Prize.Coins] : [Prize.Coins];
        if (die % 9 == 0)
            return [Prize.ShortExp, Prize.Gems];
        return Dice.OneIn(2) ? [Prize.ShortExp, Dice.OneIn(3) ? Prize.Coins : Prize.FlatCoins] : [Prize.Exp];
    }

    private static Prize[] DrawRichPrizes()
    {
        var die = Dice.Range(1, 20);
        var first = die % 5 == 0 ? Prize.Coins : die % 9 == 0 ? Prize.Gems : Prize.Exp;
        var second = Dice.Range(0, 7) is 3 or 5 ? Prize.Coins : Prize.Exp;
        if (Dice.Range(0, 10) == 5)
            return [first, second, Prize.Gems];

        var hasCoins = first == Prize.Coins || second == Prize.Coins;
        return [first, !hasCoins && Dice.OneIn(3) ? Prize.Coins : second];
    }

    /// <param name="learners">The tanks that can use experience. Each gets at most one reward, and is then taken off.</param>
    private static tagBox DrawReward(Prize prize, List<int> learners, bool hasFlatCoins)
    {
        if (prize == Prize.Gems)
            return new() { iType = tagBox.Gems, iValue = Dice.Range(1, 6) };
        if (prize is Prize.Coins or Prize.FlatCoins || learners.Count == 0)
            return new() { iType = tagBox.Coins, iValue = hasFlatCoins ? FlatCoins : SetCoinBonus() };

        var kind = Dice.Pick(learners);
        learners.Remove(kind);
        return new() { iType = tagBox.TankExp, iTankIndex = kind, iValue = Dice.Range(2, prize == Prize.ShortExp ? 6 : Dice.Range(4, 17)) };
    }

    /// <summary>From 5 to 50 coins, the small amounts most often.</summary>
    private static int SetCoinBonus()
    {
        var die = Dice.Range(1, 30);
        var limit = die % 7 == 0 ? 12 : die % 5 == 0 ? 8 : 6;
        return 5 * Dice.Range(1, Dice.Range(2, limit));
    }
}
