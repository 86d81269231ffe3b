namespace Kestrune.Game;

/// <summary>How well a computer drives: one row for each of the six levels.</summary>
/// <param name="FromMedals">The player's medals from which the level is met.</param>
/// <param name="ThinkSeconds">The time between two think steps.</param>
/// <param name="SkillDelaySeconds">What the skill gauge needs beyond the tank's own fill time.</param>
/// <param name="SkillOneIn">A full skill is used with one shot in this many.</param>
/// <param name="LongRest">The rarer pause after a shot.</param>
/// <param name="ShortRest">The usual pause after a shot, when the long one was not drawn.</param>
public sealed record DriverLevel(
    int FromMedals, float ThinkSeconds, float SkillDelaySeconds, int SkillOneIn, DriverRest LongRest, DriverRest ShortRest)
{
    public static IReadOnlyList<DriverLevel> All { get; } =
    [
        new(0, 0.2f, 10f, 5, new(30, 1f / 5f), new(20, 0.9f)),
        new(20, 0.1f, 5f, 3, new(50, 1f / 5f), new(30, 0.9f)),
        new(50, 0.02f, 0f, 1, new(150, 1f / 5f), new(100, 0.9f)),
        new(100, 0.02f, 0f, 1, new(100, 1f / 5f), new(50, 0.9f)),
        new(200, 0.02f, 0f, 1, new(100, 1f / 5f), new(20, 2f / 3f)),
        new(300, 0.02f, 0f, 1, new(50, 1f / 50f), new(0, 0f)),
    ];

    public static int Top => All.Count - 1;

    public static int ForMedals(int medals) => Math.Max(All.Count(level => medals >= level.FromMedals) - 1, 0);

    /// <summary>The number of think steps to stand still after a shot.</summary>
    public int DrawRest()
    {
        if (Dice.Fraction < LongRest.Chance)
            return Dice.Range(0, LongRest.Steps);
        return Dice.Fraction < ShortRest.Chance ? Dice.Range(0, ShortRest.Steps) : 0;
    }
}

/// <summary>A pause of fewer than <paramref name="Steps"/> think steps, and how likely it is.</summary>
public readonly record struct DriverRest(int Steps, float Chance);
