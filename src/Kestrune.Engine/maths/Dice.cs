namespace Kestrune.Engine;

/// <summary>The one source of chance for play. A run that is given the same source is repeatable.</summary>
public static class Dice
{
    public static Random Source { get; set; } = new();

    /// <summary>A number from 0 to 1.</summary>
    public static float Fraction => Source.NextSingle();

    /// <summary>A whole number in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Fraction;

    public static bool OneIn(int chances) => Range(0, chances) == 0;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
