namespace Kestrune.Game;

/// <summary>The layers by which cameras, collisions and queries tell objects apart.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The sticks, which have a camera to themselves.</summary>
    public const int Sticks = 5;

    /// <summary>The rings and nets of the hoops, which stop the ball and shells but not tanks: a ring is nothing to stand on.</summary>
    public const int Ring = 6;
    public const int Ball = 7;
    public const int Land = 8;
    public const int Object = 9;

    /// <summary>Things that meet tanks but let shells through, such as the zones of computer drivers.</summary>
    public const int ObjectWithTank = 10;
    public const int Door = 11;
    public const int Bush = 12;
    public const int Gem = 13;
    public const int Effect = 14;
    public const int FrontEffect = 15;

    /// <summary>Spent projectiles and wreckage.</summary>
    public const int Waste = 16;

    /// <summary>The left side's tanks; in the free-for-all, the first of six layers, one for each seat.</summary>
    public const int Tank1 = 17;
    public const int Tank2 = Tank1 + 1;

    /// <summary>The left side's projectiles; in the free-for-all, the first of six layers, one for each seat.</summary>
    public const int Missile1 = Tank1 + Global.MAX_PLAYER;
    public const int Missile2 = Missile1 + 1;

    public const int TankMask = SeatBits << Tank1;
    public const int MissileMask = SeatBits << Missile1;

    private const int SeatBits = (1 << Global.MAX_PLAYER) - 1;

    public static int TankOfSeat(int seat) => Tank1 + seat;

    public static int MissileOfSeat(int seat) => Missile1 + seat;

    /// <summary>A tank's layer: its side's, or its seat's own in the free-for-all.</summary>
    public static int Tank(int mode, int seat, bool left) => Tank1 + Party(mode, seat, left);

    /// <summary>The layer of a tank's projectiles: its side's, or its seat's own in the free-for-all.</summary>
    public static int Missile(int mode, int seat, bool left) => Missile1 + Party(mode, seat, left);

    public static int Mask(params ReadOnlySpan<int> layers) => Utility.CreateLayerMask(false, layers);

    public static int AllBut(params ReadOnlySpan<int> layers) => Utility.CreateLayerMask(true, layers);

    private static int Party(int mode, int seat, bool left) => mode == GameMode.FreeForAll ? seat : left ? 0 : 1;
}
