namespace Kestrune.Game;

/// <summary>The game modes, by the numbers under which they are stored and sent.</summary>
public static class GameMode
{
    /// <summary>One against one. The tutorial is played in this mode too.</summary>
    public const int Duel = 1;

    /// <summary>No menu offers this mode.</summary>
    public const int TwoVsTwo = 2;
    public const int ThreeVsThree = 3;
    public const int FreeForAll = 4;

    /// <summary>Two against two with respawns. No menu offers this mode.</summary>
    public const int RespawnTeams = 5;
    public const int Ball = 6;
    public const int Capture = 7;
    public const int Defence = 8;

    /// <summary>The length of every record that is indexed by mode.</summary>
    public const int Slots = 20;

    /// <summary>The modes that the menus offer, in the order of their win counters.</summary>
    public static IReadOnlyList<int> Offered { get; } = [Duel, ThreeVsThree, FreeForAll, Ball, Capture, Defence];

    public static int RoomSize(int mode) => mode switch
    {
        Duel => 2,
        TwoVsTwo or RespawnTeams => 4,
        _ => Global.MAX_PLAYER,
    };

    public static bool HasRespawn(int mode) => mode is >= RespawnTeams and <= Defence;

    public static bool IsLeftSeat(int mode, int seat) => seat < mode switch
    {
        Duel => 1,
        TwoVsTwo => 2,
        _ => 3,
    };

    /// <summary>The entry of <see cref="Achivement.m_iWin"/> that counts a mode's wins.</summary>
    public static int WinCounter(int mode) => mode switch
    {
        ThreeVsThree => 1,
        FreeForAll => 2,
        Ball => 3,
        Capture => 4,
        Defence => 5,
        _ => 0,
    };
}
