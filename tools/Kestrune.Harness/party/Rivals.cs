using Kestrune.Server;

namespace Kestrune.Harness;

/// <summary>Fills a party's server with players who are there to be ranked.</summary>
public static class Rivals
{
    private const int SeasonedTopMedal = 24_000;

    private static readonly string[] regions =
        ["KR", "US", "JP", "BR", "ES", "CN", "DE", "GB", "MX", "FR", "IN", "CA", "", "TR", "SE", "AU"];
    private static readonly string[] titles = ["Rusty", "Captain", "Turbo", "Señor", "Mighty", "Sly", "Iron"];
    private static readonly string[] names =
        ["Marten", "Oruga", "불꽃전차", "Clover", "鉄の亀", "Badger", "小钢炮", "Pip", "Sprocket", "Wren", "Yak"];

    /// <summary>Makes so many accounts, each set up by <paramref name="edit"/> with its number from 0.</summary>
    public static void AddRivals(this Party party, int count, Action<Account, int> edit) =>
        Task.Run(() => party.Server.Database.WriteAsync(db =>
        {
            for (var number = 0; number < count; number++)
                edit(db.AddAccount(), number);
            return count;
        })).GetAwaiter().GetResult();

    /// <summary>A player with a long career; the higher the number, the fewer medals and tanks. Nobody has the last kind.</summary>
    public static void Seasoned(Account account, int number)
    {
        account.Rename($"{titles[number % titles.Length]} {names[number % names.Length]}");
        account.SetOrigin(regions[number % regions.Length], device: 1 + number % 3 % 2);
        account.TopMedal = SeasonedTopMedal * 3 / (number + 3);
        account.Medals = account.TopMedal * 9 / 10;
        account.Wins = [.. account.Wins.Select((_, mode) => account.TopMedal / (17 + 23 * mode))];

        var kinds = Math.Max(Global.MAX_TANK - 2 - number / 4, 1);
        for (var kind = 0; kind < kinds; kind++)
        {
            var tank = account.Unlock(kind);
            tank.Medals = account.Medals / kinds * (4 + (number + kind * 3) % 7) / 7;
            tank.Level = 1 + (kinds + kind * 5) % 14;
            tank.Awakened = tank.Level > 10;
            while (tank.Medals >= TankInfo.GetRankMax(tank.Rank))
                tank.Rank++;
        }
    }
}
