namespace Kestrune.Seeder;

/// <summary>Makes up names for computer players, each from two halves in the script of its country.</summary>
internal static class Nicknames
{
    private static readonly Pool[] pools =
    [
        new(
            Weight: 7,
            Regions: "CG US FR VN IT GB NZ CA",
            Heads: "Rusty Pocket Turbo Sleepy Cobalt Pepper Muddy Lucky Tin Maple Dizzy Copper Frosty Biscuit Wobbly Velvet Soggy Nimble "
                + "Bramble Marble Thunder Pickle Amber Clanky Mellow Ginger Drizzle",
            Tails: "Otter Sprocket Badger Kettle Rivet Moth Walrus Piston Heron Crumpet Gasket Newt Turnip Ferret Bolt Puffin Anvil Yak "
                + "Trundle Magpie Spanner Gecko Muffin Lynx Barrel Wren"),
        new(2, "JP", "ちび のら ねむ はや こな あか ゆき もち そら くろ まめ", "たぬき ネジ だんご カメ 大砲 すずめ ラムネ きつね ドリル うどん ペンギン"),
        new(1, "ES MX AR", "Tejón Búho Cañón Piñón Limón Ratón Halcón Turrón Pulpo", "Veloz Feliz Azul Bravo Ágil Gris Audaz Sabio Añil"),
        new(1, "CN TW", "铁皮 飞天 迷糊 闪电 胖胖 无敌 快乐 青铜 追风", "汤圆 熊猫 炮手 螺丝 饺子 乌龟 履带 竹笋 河豚 豆包"),
    ];

    private static readonly Pool[] lots = [.. pools.SelectMany(pool => Enumerable.Repeat(pool, pool.Weight))];

    public static (string Name, string Region) Draw()
    {
        var pool = Dice.Pick(lots);
        var number = Dice.OneIn(3) ? $"{Dice.Range(2, 100)}" : "";
        return (OneOf(pool.Heads) + OneOf(pool.Tails) + number, OneOf(pool.Regions));
    }

    private static string OneOf(string words) => Dice.Pick(words.Split(' '));

    private sealed record Pool(int Weight, string Regions, string Heads, string Tails);
}
