namespace Kestrune.Game;

/// <summary>What a row of the ladder gives. The key box and the shop number their goods differently.</summary>
public enum LadderGoods
{
    Coins,
    Keys,
    Gems,
    ExpCard,
    Tank = 10,
}

/// <summary>The reward of one row of the ladder. A tank's <paramref name="Count"/> is its number: its kind plus one.</summary>
public readonly record struct LadderReward(LadderGoods Goods, int Count)
{
    public const int Rows = 72;

    /// <summary>What a tank's row gives to a player who owns that tank already.</summary>
    public static LadderReward InPlaceOfTank => new(LadderGoods.Gems, 10);

    public int Kind => Count - 1;

    public static LadderReward Of(int row) => row switch
    {
        1 => Tank(TankKind.Cannon),
        7 => Tank(TankKind.Speed),
        15 => Tank(TankKind.Mine),
        23 => Tank(TankKind.Homing),
        35 => Tank(TankKind.Power),
        55 => Tank(TankKind.Poison),
        67 => Tank(TankKind.Flame),
        11 or 19 => new(LadderGoods.Gems, 5),
        27 or 39 => new(LadderGoods.Gems, 10),
        47 => new(LadderGoods.Gems, 20),
        59 => new(LadderGoods.Gems, 30),
        71 => new(LadderGoods.Gems, 40),
        9 => new(LadderGoods.ExpCard, 50),
        29 => new(LadderGoods.ExpCard, 100),
        60 => new(LadderGoods.ExpCard, 200),
        _ when row % 2 == 0 => new(LadderGoods.Coins, row / 5 * 10 + 30),
        _ => new(LadderGoods.Keys, row / 5 * 25 + 100),
    };

    private static LadderReward Tank(int kind) => new(LadderGoods.Tank, kind + 1);
}
