namespace Kestrune.Game;

/// <summary>What a back-end request reports to its callback.</summary>
public static class Outcome
{
    public const int Failure = -1;

    /// <summary>The third answer that a few requests have; each says what it means.</summary>
    public const int Other = 0;
    public const int Success = 1;
}
