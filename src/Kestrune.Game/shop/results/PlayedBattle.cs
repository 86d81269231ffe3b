namespace Kestrune.Game;

/// <summary>What a battle's rewards depend on.</summary>
/// <param name="Mode">See <see cref="GameMode"/>.</param>
/// <param name="Result">As <see cref="Referee.Result"/> gives it.</param>
public sealed record PlayedBattle(int Mode, int Result)
{
    /// <summary>The placing in a free-for-all, from 1.</summary>
    public int Place { get; init; } = Global.MAX_PLAYER;

    /// <summary>The number of different tanks destroyed.</summary>
    public int Kills { get; init; }

    /// <summary>The keys that a win adds for the people among them.</summary>
    public int HumanBonus { get; init; }

    public int TankRank { get; init; } = 1;

    public int TankMedals { get; init; }

    public bool DroppedOut { get; init; }

    /// <summary>The player fired or jumped at least once.</summary>
    public bool HasPlayed { get; init; } = true;

    public bool IsMvp { get; init; }

    public bool IsFreeForAll => Mode == GameMode.FreeForAll;

    public bool IsWon => IsFreeForAll ? Place == 1 : Result == Referee.Won;

    /// <summary>The battle that has just ended.</summary>
    public static PlayedBattle Last(int kind) => new(GameInfo.current.iGameMode, Global.iWin)
    {
        Place = Math.Max(Global.iRank, 1),
        Kills = KillData.iCount,
        HumanBonus = KillData.iUserKillBonus,
        TankRank = TankInfo.current.tank[kind].iRank,
        TankMedals = TankInfo.current.GetMedal(kind),
        DroppedOut = Global.bOutGame,
        HasPlayed = Global.bFire,
    };
}
