namespace Kestrune.Game;

/// <summary>The attacker codes that are not seats. Only a seat is credited with a hit or a kill.</summary>
public static class Attacker
{
    /// <summary>The tank fell out of the arena, or has not been hit yet.</summary>
    public const int Fall = -1;

    /// <summary>Nobody in particular, or a base camp.</summary>
    public const int Nobody = -100;

    /// <summary>Laser walls and hazard zones.</summary>
    public const int Arena = -101;
}
