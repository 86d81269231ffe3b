namespace Kestrune.Game;

/// <summary>One slot of the shop: two offers and the period for which they stand.</summary>
public record struct Tag_Time()
{
    public const int Offers = 2;

    /// <summary>The end of the period, in the server's Unix seconds.</summary>
    public long iTimeRoot;
    public Tag_Item[] item = new Tag_Item[Offers];
}
