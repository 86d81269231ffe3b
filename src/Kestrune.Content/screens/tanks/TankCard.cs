/*
 * Builds the tank card and, for the collection, rows of such cards. Build makes a detached card
 * that reports its own ItemTankCard to the caller's click action, so the same card serves as a
 * template elsewhere. BuildRow splits a row into ItemMgr.CardsPerRow cells, adopts one card per
 * cell and gives each a frame run by ShownMark.
 */
namespace Kestrune.Content;

/// <summary>The card of one kind of tank, and the collection's rows of two.</summary>
internal static class TankCard
{
    /// <summary>
    /// The cells are inset by 5 above and 3 below, which leaves 175 for a card.
    /// </summary>
    public const float RowHeight = 183f;

    private static readonly (Color, Color, Color) backColors = (Color.Hex(0xFFB62E), Color.Hex(0x4C8DF0), Color.Hex(0x4A5578));

    /// <summary>A row as wide as its list.</summary>
    public static Node BuildRow(Action<ItemTankCard> onClick)
    {
        var row = Ui.Item("row", At.TopRow(0, RowHeight));
        ItemTankCard[] cards = [.. At.Fill(4, 5, 10, 3).Columns(ItemMgr.CardsPerRow).Select(cell => Build(cell, onClick))];
        foreach (var (column, card) in cards.Index())
        {
            // Build returns a card without a parent, so it must be attached here to appear in the
            // row.
            row.AddChild(card.Node).Name = $"card {column}";
            card.Node.Add(new ShownMark { Card = card, Frame = card.Node.AddImage(At.Fill(), Theme.Selection) });
        }

        return row.Add(new ItemMgr { m_item = cards }).Node;
    }

    public static ItemTankCard Build(Spot spot, Action<ItemTankCard> onClick)
    {
        var back = Ui.Item("card", spot).Add(new Image { Sprite = Theme.Plate });
        var button = back.AsButton().Silent();
        var face = button.Content;
        face.AddImage(At.Fill(4, 16, 4, 44), Theme.Glow, Color.White.WithAlpha(0.45f));
        var portrait = face.AddPicture(At.Fill(4, 30, 4, 56));
        var owned = face.AddBox(At.Fill(), "owned");
        owned.AddIcon(At.TopRight(4, 8, 24, 24), "medal");

        var card = back.Node.Add(new ItemTankCard
        {
            m_back = back,
            m_backColors = backColors,
            m_img = portrait,
            m_txtName = face.AddLabel(At.BottomRow(34, 26, margin: 6), Theme.Normal),
            m_objOwned = owned,
            m_txtLevel = owned.AddLevelBadge(At.TopLeft(5, 6, 46, 30)),
            m_txtMedal = owned.AddLabel(At.TopRight(28, 8, 46, 24), Theme.Small.Right),
            m_gage = owned.AddExpGauge(At.BottomRow(11, 22, margin: 8)),
            m_objLock = face.AddIcon(At.Bottom(0, 8, 28, 28), "lock").Node,
            m_imgWakeUp = face.AddIcon(At.BottomLeft(2, 56, 32, 32), "wakeup").Node,
        });
        // Subscribed only now because the handler passes on the card, which did not exist when the
        // button was made.
        button.Clicked += () => onClick(card);
        return card;
    }

    /// <summary>Frames the card of the tank that the collection's panel shows.</summary>
    private sealed class ShownMark : Component
    {
        public required ItemTankCard Card { get; init; }

        public required Image Frame { get; init; }

        /// <summary>
        /// Compares indexes every frame, so the frame stays right when a card is given another tank
        /// or the panel changes its choice. With no panel, or one that is not running, the pattern
        /// fails and the frame is off.
        /// </summary>
        protected override void OnLateFrame() =>
            Frame.Enabled = TankSelectInfo.Instance is { IsRunning: true } panel && panel.m_iIndex == Card.m_iIndex;
    }
}
