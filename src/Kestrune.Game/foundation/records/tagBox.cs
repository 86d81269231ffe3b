namespace Kestrune.Game;

/// <summary>One reward out of a key box.</summary>
public record struct tagBox
{
    public const int TankExp = 0;
    public const int Coins = 1;
    public const int Gems = 2;

    public int iType;
    public int iTankIndex;
    public int iValue;
}
