namespace Kestrune.Game;

/// <summary>One offer of the shop.</summary>
public record struct Tag_Item
{
    public const int Keys = 0;
    public const int Coins = 1;
    public const int TankExp = 2;
    public const int Gems = 3;

    public int iItemType;

    /// <summary>In gems; the free slot leaves it unset.</summary>
    public int iItemPrice;
    public int iItemCount;

    /// <summary>Taken or bought in this period.</summary>
    public bool bPurchase;

    /// <summary>The kind of tank that an offer of experience is for.</summary>
    public int iTankType;
}
