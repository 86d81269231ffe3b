namespace Kestrune.Game;

/// <summary>The medal thresholds of the player's grades, which are also the player's levels.</summary>
public static class Grade
{
    private static readonly int[] earlyGrades = [0, 5, 10, 20, 30, 45, 60, 75, 100, 120, 140, 160, 200];

    /// <summary>The medals that it takes to leave a grade.</summary>
    public static int GetGrade(int iGrade) => iGrade switch
    {
        < 0 or (>= 25 and <= 36) => 100 * iGrade - 1400,
        <= 12 => earlyGrades[iGrade],
        <= 16 => 50 * iGrade - 400,
        <= 20 => 60 * iGrade - 560,
        <= 23 => 80 * iGrade - 960,
        24 => 1000,
        <= 48 => 150 * iGrade - 3200,
        <= 60 => 200 * iGrade - 5600,
        <= 64 => 500 * iGrade - 23600,
        <= 68 => 1000 * iGrade - 55600,
        <= 72 => 2000 * iGrade - 123600,
        _ => 3000 * iGrade - 195600,
    };

    /// <summary>The level of a player with so many medals: the first grade that they do not pass.</summary>
    public static int LevelOf(int medals)
    {
        var level = 1;

        // Beyond this the thresholds no longer fit their type, whatever count another player's record claims.
        const int highestLevel = 700_000;
        while (level < highestLevel && medals >= GetGrade(level))
            level++;
        return level;
    }
}
