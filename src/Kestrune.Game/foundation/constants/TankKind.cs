namespace Kestrune.Game;

/// <summary>The fifteen kinds of tank. Class names, resource paths and the back-end count them from 1 instead.</summary>
public static class TankKind
{
    public const int Standard = 0;
    public const int Cannon = 1;
    public const int Multi = 2;
    public const int Homing = 3;
    public const int Speed = 4;
    public const int Power = 5;
    public const int Shield = 6;
    public const int Mine = 7;
    public const int Poison = 8;
    public const int Stun = 9;
    public const int Stealth = 10;
    public const int Laser = 11;
    public const int Bubble = 12;
    public const int Flame = 13;
    public const int Jump = 14;
}
