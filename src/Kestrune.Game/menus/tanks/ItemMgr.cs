/*
 * Turns a row number into consecutive tank kinds, and remembers it for Refresh.
 */
namespace Kestrune.Game;

/// <summary>A row of tank cards.</summary>
public sealed class ItemMgr : Component
{
    public const int CardsPerRow = 2;
    /// <summary>
    /// Rounds up: 15 kinds would take 8 rows.
    /// </summary>
    public const int Rows = (Global.MAX_TANK + CardsPerRow - 1) / CardsPerRow;

    public required ItemTankCard[] m_item;

    private int m_iIndex;

    public void SetCard(int iIndex)
    {
        m_iIndex = iIndex;
        foreach (var (column, card) in m_item.Index())
        {
            // Row 3 gives kinds 6 and 7; a card beyond the last kind is hidden.
            var kind = iIndex * CardsPerRow + column;
            card.Node.SetActive(kind < Global.MAX_TANK);
            if (kind < Global.MAX_TANK)
                card.SetCard(kind);
        }
    }

    public void Refresh() => SetCard(m_iIndex);
}
