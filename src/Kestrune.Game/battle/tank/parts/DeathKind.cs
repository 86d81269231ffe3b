namespace Kestrune.Game;

/// <summary>How a tank's life ends.</summary>
public enum DeathKind
{
    /// <summary>The last attacker is credited, and the tank comes back if the mode lets it.</summary>
    Ordinary,

    /// <summary>Nobody is credited, and the tank stays a wreck.</summary>
    FallOut,
}
