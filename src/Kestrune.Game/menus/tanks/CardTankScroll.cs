namespace Kestrune.Game;

/// <summary>The collection: a card for every kind of tank, built afresh whenever it is shown.</summary>
public class CardTankScroll : RollingList
{
    public void Refresh()
    {
        foreach (var row in Live<ItemMgr>())
            row.Refresh();
    }

    protected override void OnEnable() => RowScroll(ItemMgr.Rows);

    protected override void Fill(Node item, int index) => item.Get<ItemMgr>().SetCard(index);
}
