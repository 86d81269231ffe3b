namespace Kestrune.Content;

/// <summary>The mode menu: a drawn card for each mode, in the order in which medals open them.</summary>
internal static class ModeScreen
{
    private const float CaptionHeight = 76f;

    public static Node Add(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Mode", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("screen", "MODE_TITLE", MenuScene.Back);
        var modes = GameMode.Offered.OrderBy(mode => MenuMgr.iModeUnlock[mode]);
        ModeLock[] cards = [.. modes.Zip(At.Fill().Grid(3, 2, 16), (mode, cell) => AddCard(screen.Body, cell, mode))];
        canvas.Add(new ModeMgr
        {
            m_btn = cards,
            m_spr = Catalog.Load<Sprite>("mode/card")!,
            m_sprDisable = Catalog.Load<Sprite>("mode/card_chosen")!,
            m_ModeRewardPos = AddBonusMarker(screen.Body, cards),
        });
        return canvas;
    }

    private static ModeLock AddCard(Node body, Spot cell, int mode)
    {
        var back = body.AddImage(cell, null).Named($"mode {mode}");
        var card = back.AsButton().Silent().Content;
        card.AddModePicture(At.Fill(7, 7, 7, CaptionHeight + 4), mode);
        var title = card.AddLabel(At.BottomRow(38, 40, margin: 16), Theme.Title);
        card.AddText(At.BottomRow(14, 24, margin: 12), Theme.Small.In(Theme.Navy), $"MODE_GOAL_{mode}").Plain();
        var coins = card.AddIcon(At.TopRight(16, 16, 40, 40), "coin").Node.Add(new RemainCoin { m_iIndex = mode });

        var cover = card.AddImage(At.Fill(7, 7, 7, CaptionHeight + 4), Theme.Rounded, Theme.Ink.WithAlpha(0.6f)).Named("lock").Node;
        cover.AddIcon(At.Top(0, 16, 72, 72), "lock");
        return back.Node.Add(new ModeLock
        {
            m_iIndex = mode,
            m_imgBack = back,
            m_txtMode = title,
            m_Unlock = cover,
            m_txtMedal = cover.AddCounter(At.Top(6, 96, 104, 40), "medal"),
            m_remainCoin = coins,
            m_noti = back.Node.AddDot(),
        });
    }

    /// <remarks>The game puts its origin at a card's left edge; it is drawn above that, in the picture's corner.</remarks>
    private static ModeRewaardPos AddBonusMarker(Node body, ModeLock[] cards)
    {
        var marker = body.AddBox(At.Center(0, 0, 0, 0), "bonus").Hidden();
        var pill = marker.AddImage(At.Left(-16, 108, 168, 36), Theme.Pill).Node;
        pill.AddIcon(At.Left(-6, 0, 44, 44), "key");
        pill.AddLabel(At.Left(36, 0, 40, 32), Theme.Heading.In(Theme.Yellow), "x2");
        return marker.Add(new ModeRewaardPos { m_txtTime = pill.AddLabel(At.Right(8, 0, 92, 28), Theme.Small), m_cards = cards });
    }
}
