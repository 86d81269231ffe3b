namespace Kestrune.Content;

/// <summary>The friend lobby: the seats over the mode and the map, and beside them the chat over the Play button.</summary>
internal static class LobbyScreen
{
    private const float SeatsWidth = 632f;
    private const float ChatWidth = 383f;
    private const float ChoiceHeight = 116f;
    private const float PlayHeight = 80f;
    private const float CaptionHeight = 28f;
    private const float RowPitch = 173f;
    private const float BodyHeight = 502f;

    /// <summary>The lobby, switched off.</summary>
    public static Node Add(Node overlay)
    {
        var screen = overlay.AddScreen("friend room", "ROOM_TITLE", onBack: null);
        (screen.Title.Rect.Width, screen.Title.Rect.AnchoredPosition) = (272f, screen.Title.Rect.AnchoredPosition + new Vector2(16, 0));
        var body = screen.Body;
        var (status, statusIcon) = AddStatus(body);

        var mode = AddChoice(body, At.BottomLeft(0, 0, 232, ChoiceHeight), "Mode");
        var map = AddChoice(body, At.BottomLeft(240, 0, SeatsWidth - 240, ChoiceHeight), "Map");
        var chat = AddChat(body);
        var waiting = body.AddWell(At.BottomRight(0, 0, ChatWidth, PlayHeight));
        waiting.AddText(At.Fill(16, 8, 16, 8), Theme.Body, "ROOM_WAIT_HOST").Node.Add(new NotiAI());
        var play = body.AddButton(At.BottomRight(0, 0, ChatWidth, PlayHeight), Theme.Yellow, "PLAY", icon: "play").Named("Play");
        play.Node.Get<ButtonClick>().bGlobal = true;

        // The seats come last, so that a dragged card passes over everything else.
        var seats = body.AddPanel(At.TopLeft(0, 0, SeatsWidth, BodyHeight - ChoiceHeight - 8), "seats");
        Image[] sides = [AddSide(seats, 0), AddSide(seats, 1)];
        var footnote = At.BottomRow(5, 22, margin: 16);
        var dragHint = seats.AddText(footnote, Theme.Small.In(Theme.Mist), "ROOM_DRAG_HINT");
        var goal = seats.AddLabel(footnote, Theme.Small.In(Theme.Mist));
        var table = seats.AddBox(At.Fill(16, 39, 16, 0), "table");

        var code = AddCode(screen.Panel);
        var lobby = screen.Root.Hidden().Add(new LoadingFriend
        {
            m_obj = seats,
            m_slot = [.. Enumerable.Range(0, Global.MAX_PLAYER).Select(index => SeatCard.Add(table, index))],
            m_code = code.Node.Parent!,
            m_txtCode = code,
            m_txtConnect = status,
            m_txtServer = screen.Panel.AddLabel(At.Right(24, 2, 256, 32), Theme.Small.Right.In(Theme.Mist)),
            m_txtMode = mode.Caption,
            m_btnMode = mode.Button.Node,
            m_SelectMap = map.Button.Node.Add(new SelectMap { m_btnMap = map.Button, m_txtMap = map.Caption }),
            m_chat = chat,
            m_btnPlay = play.Node,
        });
        mode.Button.Clicked += lobby.ClickMode;
        play.Clicked += lobby.ClickStart;

        screen.Root.Add(new LobbyLook
        {
            Lobby = lobby,
            StatusIcon = statusIcon,
            Sides = sides,
            ModePicture = mode.Picture,
            ModeEmblem = mode.Picture.Node.AddPicture(At.Top(0, 4, 56, 56)),
            MapPicture = map.Picture,
            AnyMap = AddAnyMap(map.Picture.Node),
            HostOnly = [mode.Arrow, map.Arrow, dragHint.Node],
            GuestOnly = [waiting, goal.Node],
            Goal = goal,
        });
        return screen.Root;
    }

    /// <summary>The sheet that stands in for the room until it is reached, or after it is lost.</summary>
    private static (Label Line, Image Icon) AddStatus(Node body)
    {
        var sheet = body.AddPanel(At.Center(0, 16, 640, 224), "status");
        var icon = sheet.AddPicture(At.Top(0, 28, 88, 88)).Node;
        icon.Add(new ClipPlayer(new Clip("pulse", 1.6f) { Loops = true }
            .Scale(icon, (0f, 0.92f), (0.8f, 1.08f, Pace.Smooth), (1.6f, 0.92f, Pace.Smooth))));
        return (sheet.AddLabel(At.BottomRow(24, 72, margin: 32), Theme.Title with { Wraps = true }), icon.Get<Image>());
    }

    private static Label AddCode(Node bar)
    {
        var pill = bar.AddImage(At.Center(48, 2, 376, 44), Theme.Pill).Named("code").Node;
        pill.AddText(At.Left(16, 0, 120, 28), Theme.Small.Left.In(Theme.Mist), "ROOM_CODE");
        return pill.AddPlayerText(At.Fill(140, 0, 16, 0), Theme.Heading.In(Theme.Yellow));
    }

    /// <summary>The band behind a row of seats, with the side's emblem in the room that the row leaves.</summary>
    private static Image AddSide(Node seats, int row)
    {
        var band = seats.AddImage(At.TopRow(10 + row * RowPitch, RowPitch - 6, margin: 10), Theme.Rounded).Named("side");
        band.Node.AddPicture(row == 0 ? At.Left(20, 0, 64, 64) : At.Right(20, 0, 64, 64));
        return band;
    }

    /// <summary>A picture over its name, which the host clicks to get the next one.</summary>
    private static (Button Button, Image Picture, Label Caption, Node Arrow) AddChoice(Node body, Spot spot, string name)
    {
        var button = body.AddBlankButton(spot, Theme.Blue).Silent().Named(name);
        button.Node.Get<ButtonClick>().bDisableAnimation = true;
        button.Content.AddImage(At.Fill(7, 7, 7, 5), Theme.Rounded, Theme.Ink);
        var picture = button.Content.AddImage(At.Fill(10, 10, 10, 8), null);
        var band = button.Content.AddImage(At.BottomRow(8, CaptionHeight, margin: 10), null, Theme.Ink.WithAlpha(0.7f)).Node;
        var arrow = band.AddIcon(At.Right(4, 0, 22, 22), "arrow_right").Node;
        return (button, picture, band.AddLabel(At.Fill(28, 2, 28, 2), Theme.Normal), arrow);
    }

    private static Node AddAnyMap(Node picture)
    {
        var anyMap = picture.AddImage(At.Fill(), null, Theme.Slate).Named("any map").Node;
        anyMap.AddImage(At.Center(0, 0, 360, 92), Theme.Glow, Theme.Purple);
        foreach (var (x, size) in new[] { (-112f, 28f), (-64f, 40f), (0f, 56f), (64f, 40f), (112f, 28f) })
            anyMap.AddIcon(At.Center(x, CaptionHeight / 2f, size, size), "help").Alpha = size / 56f;
        return anyMap;
    }

    private static ChattingMgr AddChat(Node body)
    {
        var panel = body.AddPanel(At.TopRight(0, 0, ChatWidth, BodyHeight - PlayHeight - 8), "chat");
        var window = panel.AddWell(At.Fill(12, 12, 12, 68)).AddBox(At.Fill(12, 6, 12, 8), "window");
        window.Add(new Mask());

        // The newest line is at the bottom, and long ones push the oldest out at the top.
        var lines = window.AddLabel(At.Fill(2), Theme.Body with { Size = 18f, Align = Align.BottomLeft });
        lines.Overflows = true;
        return ChatBox.Add(panel, At.BottomRow(12, 48, margin: 12), lines, "ROOM_CHAT_HINT");
    }
}
