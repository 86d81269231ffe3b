namespace Kestrune.Game;

/// <summary>The player's choice of region for battles.</summary>
public sealed class GameServer
{
    public const int Automatic = 0;
    public const int Korea = 12;

    public static GameServer current = new();

    public int iServer = Automatic;
}
