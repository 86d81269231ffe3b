namespace Kestrune.Game;

/// <summary>The collection: a card for every kind of tank, built afresh whenever it is shown.</summary>
public sealed class CardTankScroll : RecycledList
{
    private const float TickVolume = 0.5f;
    private const float TickSeconds = 0.05f;

    public void Refresh()
    {
        foreach (var row in Live<ItemMgr>())
            row.Refresh();
    }

    /// <summary>Follows the scrolling.</summary>
    public void Change()
    {
        if (HasRolledTo(IndexInView()))
            SndUI.PlaySnd(SNDUI.ROLL_SCROLL_END, TickVolume, TickSeconds);
        ShowFrom(IndexInView());
    }

    protected override void OnEnable()
    {
        Reset(ItemMgr.Rows);
        ShowFrom(0);
    }

    protected override void Fill(Node item, int index) => item.Get<ItemMgr>().SetCard(index);
}
