namespace Kestrune.Game;

/// <summary>A small and a large pack of something, always on sale for gems.</summary>
public abstract class GemPacks : ShopWare
{
    /// <summary>The two buttons.</summary>
    public required Node[] m_item;

    /// <summary>In gems.</summary>
    public static IReadOnlyList<int> m_iPrice { get; } = [20, 100];
}

/// <summary>The packs of keys, which are sold as boxes.</summary>
public sealed class BoxPack : GemPacks
{
    public static IReadOnlyList<int> iNum { get; } = [300, 1600];

    public void ClickBox(int iIndex) => PopupUI.Instance?.ShowPopup(PopupUI.KeyPack, Purchase, iNum[iIndex], iIndex);

    private void Purchase(int iIndex) => Buy(m_iPrice[iIndex], Exchange(m_iPrice[iIndex], keys: iNum[iIndex]), () =>
    {
        Confirm("BOX_PURCHASED_SUCCESS");
        BurstKeys(m_item[iIndex]);
    });
}

/// <summary>The packs of coins.</summary>
public sealed class CoinPack : GemPacks
{
    public static IReadOnlyList<int> iNum { get; } = [150, 800];

    protected override bool ChimesBeforeAnswer => true;

    public void ClickCoin(int iIndex) => PopupUI.Instance?.ShowPopup(PopupUI.CoinPack, Purchase, iNum[iIndex], iIndex);

    private void Purchase(int iIndex) => Buy(m_iPrice[iIndex], Exchange(m_iPrice[iIndex], coins: iNum[iIndex]), () =>
    {
        Confirm("COIN_PURCHASED_SUCCESS");
        BurstCoins(m_item[iIndex]);
    });
}
