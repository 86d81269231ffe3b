namespace Kestrune.Harness;

/// <summary>The battle that some players are to fight.</summary>
/// <param name="Mode">The <see cref="GameMode"/>.</param>
public sealed record BattleSetup(int Mode)
{
    /// <summary>The arena's number; none leaves it to the draw.</summary>
    public int? Arena { get; init; }

    /// <summary>The <see cref="TankKind"/> of every tank; none gives the players the first and leaves the computers' to the draw.</summary>
    public int? Kind { get; init; }

    public bool IsAwakened { get; init; }

    public int Players { get; init; } = 1;

    /// <summary>The numbers of the arenas that a mode draws from.</summary>
    public static IEnumerable<int> ArenasOf(int mode)
    {
        var (first, count) = StartDraw.ArenasOf(mode);
        return Enumerable.Range(first + 1, count);
    }

    /// <summary>Fixes the lots that this setup does not leave to chance, inside a client that is on the wait screen.</summary>
    public void RigDraws()
    {
        Dice.Source = new LoadedDice(this, Dice.Source.Next());
        if (Kind is { } kind)
            Array.Fill(LauncherBoxing.Instance!.m_iAiTankSelect, kind + 1);
    }

    /// <summary>Knows the draws for the arena and for a computer's awakening by their ranges, until play starts.</summary>
    private sealed class LoadedDice(BattleSetup setup, int seed) : Random(seed)
    {
        public override int Next(int minValue, int maxValue)
        {
            var (first, count) = StartDraw.ArenasOf(setup.Mode);
            var isBeforePlay = GameMgr.Instance is { m_bStartGame: false };
            if (isBeforePlay && setup.Arena is { } arena && (minValue, maxValue) == (1, count + 1))
                return arena - first;
            return isBeforePlay && setup.IsAwakened && (minValue, maxValue) == (0, 3) ? 0 : base.Next(minValue, maxValue);
        }
    }
}
