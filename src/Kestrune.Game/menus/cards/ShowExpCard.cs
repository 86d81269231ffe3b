namespace Kestrune.Game;

/// <summary>The overlay on which an EXP card is revealed. It closes by itself.</summary>
public sealed class ShowExpCard : Component
{
    public required ExpCardItem m_itemCard;

    /// <summary>Adds experience that the back-end has accepted to a tank's record, and shows it arriving.</summary>
    public void StartExpCard(int iTankIndex, int iExp)
    {
        Node.SetActive(true);
        m_itemCard.InitItem();
        m_itemCard.SetCard(iTankIndex, iExp);
        m_itemCard.Show();
    }
}
