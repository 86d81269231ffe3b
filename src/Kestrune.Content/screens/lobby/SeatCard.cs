namespace Kestrune.Content;

/// <summary>A seat card of the friend lobby, with the parts for a player, for a computer and for an empty seat.</summary>
internal static class SeatCard
{
    private const float ArrowSize = 36f;

    private static readonly Spot namePlace = At.TopRow(4, 32, margin: 12);
    private static readonly Spot tankPlace = At.Center(0, -2, 108, 81);
    private static readonly Spot cornerButton = At.TopRight(-18, -12, 32, 32);

    /// <summary>Where a card rests in a seat, from the top left corner of the seat panel's table.</summary>
    public static Spot PlaceOf(int seat)
    {
        var rect = LoadingFriend.m_rect[seat];
        return At.TopLeft(rect.X - rect.Width / 2f, -rect.Y - rect.Height / 2f, rect.Width, rect.Height);
    }

    public static SlotItem Add(Node table, int index)
    {
        var back = table.AddCard(PlaceOf(index), Color.White).Named($"card {index}");
        back.BlocksPointer = true;
        var card = back.Node;
        card.AddImage(At.Fill(8), Theme.Glow, Color.White.WithAlpha(0.22f));
        var tank = card.AddPicture(tankPlace);

        var own = card.AddBox(At.Fill(), "own tank").Hidden();
        return card.Add(new SlotItem
        {
            m_imgBack = back,
            m_imgTank = tank,
            m_txtName = card.AddPlayerText(namePlace, Theme.Body with { Size = 18f }),
            m_txtLevel = card.AddLabel(At.BottomRow(10, 22, margin: 32), Theme.Small),
            m_wakeup = card.AddIcon(At.Right(4, 18, 28, 28), "wakeup").Node,
            m_imgRanker = card.AddIcon(At.TopLeft(-18, -14, 32, 32), "crown").Node,
            m_objAIAdd = AddInvitation(card),
            m_objOpen = AddVacancy(card),
            m_AISelct = AddComputer(card),
            m_MyTankSelect = own.Add(new MyTankSelect { m_btn = AddArrows(own) }),
            m_plyaer = card.Add(new PlayerSlotMgr { m_btnX = card.AddIconButton(cornerButton, Theme.Red, "close").Silent().Named("Kick") }),
        });
    }

    private static Node AddInvitation(Node card)
    {
        var marker = card.AddBox(At.Fill(), "add computer");
        marker.AddIcon(At.Top(0, 20, 60, 60), "robot").Alpha = 0.8f;
        marker.AddIcon(At.Top(28, 56, 28, 28), "plus");
        marker.AddText(At.BottomRow(10, 42, margin: 8), Theme.Note, "ROOM_ADD_COMPUTER").Node.Add(new NotiAI());
        return marker;
    }

    private static Node AddVacancy(Node card)
    {
        var marker = card.AddBox(At.Fill(), "open seat");
        marker.AddIcon(At.Top(0, 24, 56, 56), "person").Alpha = 0.3f;
        marker.AddText(At.BottomRow(10, 42, margin: 8), Theme.Note, "ROOM_OPEN_SEAT");
        return marker;
    }

    private static AISelectMgr AddComputer(Node card)
    {
        var part = card.AddBox(At.Fill(), "computer").Hidden();
        part.AddText(namePlace, Theme.Normal.In(Theme.Mist) with { Size = 18f }, "ROOM_COMPUTER");
        part.AddIcon(At.Bottom(0, 8, 28, 28), "robot");

        var anyTank = part.AddBox(tankPlace, "any tank");
        anyTank.AddIcon(At.Top(0, 4, 48, 48), "help");
        anyTank.AddText(At.BottomRow(9, 22), Theme.Small, "ROOM_ANY_TANK").Node.Add(new NotiAI());
        return part.Add(new AISelectMgr
        {
            m_btnSelect = AddArrows(part),
            m_btnEnterExit = part.AddIconButton(cornerButton, Theme.Red, "minus").Silent().Named("Remove"),
            m_txtRandom = anyTank,
        });
    }

    private static Button[] AddArrows(Node part) =>
    [
        part.AddIconButton(At.BottomLeft(-4, -2, ArrowSize, ArrowSize), Theme.Blue, "arrow_left").Silent().Named("Previous"),
        part.AddIconButton(At.BottomRight(-4, -2, ArrowSize, ArrowSize), Theme.Blue, "arrow_right").Silent().Named("Next"),
    ];
}
