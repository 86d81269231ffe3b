namespace Kestrune.Game;

/// <summary>Where a player is, as friends are told.</summary>
public static class Presence
{
    public const int Offline = 0;
    public const int Menus = 1;
    public const int Matching = 2;
    public const int Battle = 3;
    public const int Results = 4;
}
