namespace Kestrune.Game.Tests;

/// <summary>Dice that follow a script such as "1-3:2 0-5:0": each draw's range, which is checked, and its result.</summary>
internal sealed class LoadedDice(string script) : Random
{
    private readonly Queue<string> draws = new(script.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Runs something that must make exactly the script's draws.</summary>
    public static T Play<T>(string script, Func<T> draw)
    {
        var dice = new LoadedDice(script);
        Dice.Source = dice;
        var result = draw();
        Assert.Empty(dice.draws);
        return result;
    }

    public override int Next(int minValue, int maxValue)
    {
        var parts = draws.Dequeue().Split(':');
        Assert.Equal(parts[0], $"{minValue}-{maxValue}");
        return int.Parse(parts[1]);
    }
}
