namespace Kestrune.Game;

/// <summary>What a seat's number says about it.</summary>
public static class Seats
{
    public const int PerSide = Global.MAX_PLAYER / 2;

    public static bool IsValid(int seat) => seat is >= 0 and < Global.MAX_PLAYER;

    /// <summary>Whether a seat is on the left in a battle of three against three.</summary>
    public static bool IsLeftHalf(int seat) => seat < PerSide;

    /// <summary>Whether two seats see each other's bars in the colour of a team mate.</summary>
    public static bool AreMates(int mode, int seat, int other) => mode switch
    {
        GameMode.Duel or GameMode.FreeForAll => false,
        _ => seat < GameMode.RoomSize(mode) / 2 == other < GameMode.RoomSize(mode) / 2,
    };
}
