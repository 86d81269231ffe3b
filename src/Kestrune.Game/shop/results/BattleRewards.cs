namespace Kestrune.Game;

/// <summary>What a random match pays, before the bonus for special kills and the doubling of the day's bonus mode.</summary>
public readonly record struct BattleRewards(int Medals, int Exp, int Keys)
{
    private const int KeysPerKill = 5;

    /// <summary>Up to this rank a tank gains a medal whatever happens.</summary>
    private const int LastNoviceRank = 4;

    /// <summary>Up to this rank a tank loses no medals.</summary>
    private const int LastSafeRank = 9;

    public static BattleRewards For(PlayedBattle battle)
    {
        var earned = battle.IsFreeForAll ? ByPlace(battle) : ByResult(battle);
        if (battle.DroppedOut && !battle.IsFreeForAll)
            earned = earned with { Exp = 0, Keys = 0 };
        if (battle is { DroppedOut: true, IsFreeForAll: true, HasPlayed: false })
            earned = default;

        var mvpBonus = battle.IsMvp ? 1 : 0;
        return new(Cushioned(earned.Medals, battle) + mvpBonus, earned.Exp + mvpBonus, earned.Keys);
    }

    private static BattleRewards ByResult(PlayedBattle battle)
    {
        var (kills, killKeys) = (battle.Kills, KeysPerKill * battle.Kills);
        var isNovice = battle.TankRank <= LastNoviceRank;
        var consolation = isNovice ? 5 : 0;
        var teamKeys = killKeys + battle.HumanBonus + 25;
        return (battle.Mode, battle.Result) switch
        {
            (GameMode.Duel, Referee.Won) => new(isNovice ? 3 : 2, kills + 2, killKeys + battle.HumanBonus + 15),
            (GameMode.Duel, Referee.Lost) => new(-1, 0, consolation),
            (GameMode.ThreeVsThree, Referee.Won) => new(5, kills + 3, teamKeys),
            (GameMode.ThreeVsThree, Referee.Lost) => new(-4, kills, killKeys + consolation),
            (GameMode.Ball, Referee.Won) => new(6, kills + 3, teamKeys),
            (GameMode.Ball, Referee.Lost) => new(-6, 0, killKeys),
            (GameMode.Capture or GameMode.Defence, Referee.Won) => new(8, kills + 3, teamKeys),
            (GameMode.Capture or GameMode.Defence, Referee.Lost) => new(-8, 0, killKeys),
            (GameMode.Ball or GameMode.Capture or GameMode.Defence, Referee.Drawn) => new(0, kills, killKeys),
            _ => default,
        };
    }

    private static BattleRewards ByPlace(PlayedBattle battle)
    {
        var (kills, killKeys) = (battle.Kills, KeysPerKill * battle.Kills);
        return battle.Place switch
        {
            1 => new(6, kills + 5, killKeys + battle.HumanBonus + 30),
            2 => new(4, kills + 2, killKeys + 15),
            3 => new(0, kills, killKeys + 5),
            4 => new(-3, kills, killKeys),
            5 => new(-4, kills, killKeys),
            _ => new(-5, 0, 0),
        };
    }

    /// <summary>Low ranks are spared their losses, though dropping out earns nothing, and no tank falls below zero.</summary>
    private static int Cushioned(int medals, PlayedBattle battle) => Math.Max(medals, battle.TankRank switch
    {
        <= LastNoviceRank when !battle.DroppedOut => 1,
        <= LastSafeRank => 0,
        _ => -Math.Max(battle.TankMedals, 0),
    });
}
