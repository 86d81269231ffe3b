namespace Kestrune.Engine;

/// <summary>The range from which each particle draws a value; written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    // Apart from Dice, so that a change to an effect never changes how a seeded battle goes.
    private static readonly Random chance = new(1);

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal static float Fraction => chance.NextSingle();

    internal float Draw() => Min + (Max - Min) * Fraction;
}
