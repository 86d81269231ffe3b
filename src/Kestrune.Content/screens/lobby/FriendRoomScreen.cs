namespace Kestrune.Content;

/// <summary>The menus' panel from which a friend room is made or joined.</summary>
internal static class FriendRoomScreen
{
    /// <summary>The tanks that meet in the picture, from the back to the front. All face the middle.</summary>
    private static readonly (int Kind, float X, float Y, float Width)[] cast =
        [(2, -132, 96, 136), (12, 132, 96, 136), (0, -104, 8, 192), (14, 104, 8, 192)];

    public static FriendGameMgr Add(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Friend", MenuOrder.Screen)).Hidden();
        var body = canvas.AddScreen("screen", "ROOM_TITLE", MenuScene.Back).Body;
        AddInvitation(body.AddBox(At.LeftColumn(16, 456, margin: 16), "invitation"));

        var form = body.AddPanel(At.RightColumn(16, 512, margin: 16));
        form.AddText(At.TopRow(24, 40, margin: 32), Theme.Title.In(Theme.Yellow), "ROOM_CODE");
        var code = form.AddTextField(At.TopRow(72, 64, margin: 32), "ROOM_CODE_HINT", InputMgr.MaxLength).Named("Code");
        code.Node.Add(new InputMgr());

        var mode = form.AddWell(At.BottomRow(24, 104, margin: 32));
        mode.AddText(At.TopLeft(16, 12, 160, 32), Theme.Normal.Left.In(Theme.Mist), "ROOM_MODE");
        mode.AddText(At.BottomRow(8, 48, margin: 16), Theme.Note.Left, "ROOM_MODE_NOTE");
        var manager = canvas.Add(new FriendGameMgr
        {
            m_txtRoomName = code,
            m_txtMode = mode.AddLabel(At.TopRight(16, 12, 248, 32), Theme.Heading.Right),
            m_popup = AddPopup(canvas),
        });

        var buttons = At.TopRow(160, 160, margin: 32).Rows(2, 16);
        form.AddButton(buttons[0], Theme.Yellow, "ROOM_CREATE", manager.ClickCreateRoom, icon: "plus").Silent().Named("Create");
        form.AddButton(buttons[1], Theme.Blue, "ROOM_JOIN", manager.ClickJoinRoom, icon: "friends").Silent().Named("Join");
        return manager;
    }

    private static void AddInvitation(Node column)
    {
        var picture = column.AddBox(At.TopRow(0, 264), "picture");
        picture.AddImage(At.Center(0, 0, 440, 360), Theme.Glow, Theme.Blue.Lighter(0.5f).WithAlpha(0.8f));
        picture.AddIcon(At.Top(0, 0, 112, 112), "friends");
        foreach (var (kind, x, y, width) in cast)
        {
            var tank = picture.AddPicture(At.Bottom(x, y, width, width * 0.75f), $"TankImg/t_{kind + 1}").Node;
            tank.LocalScale = new Vector3(x > 0f ? -1f : 1f, 1f, 1f);
        }

        (string Icon, string Key)[] steps = [("edit", "ROOM_STEP_1"), ("chat", "ROOM_STEP_2"), ("robot", "ROOM_STEP_3")];
        foreach (var ((icon, key), row) in steps.Zip(At.BottomRow(0, 196).Rows(steps.Length)))
        {
            var step = column.AddCard(row).Node;
            step.AddIcon(At.Left(12, 2, 40, 40), icon);
            step.AddText(At.Fill(64, 4, 12, 8), Theme.Body.Left with { Size = 18f }, key);
        }
    }

    private static PopupRoom AddPopup(Node canvas)
    {
        var frame = canvas.AddPopup("PopupRoom", 440, 248, titleKey: null);
        var button = frame.Body.AddBlankButton(At.BottomRow(0, 64), Theme.Yellow);
        var popup = frame.Root.Hidden().Add(new PopupRoom
        {
            m_txtTitle = frame.Title,
            m_txtButton = button.Content.AddLabel(At.Fill(8), Theme.Heading),
            m_txtName = frame.Body.AddTextField(At.TopRow(8, 56), "ROOM_CODE_HINT", InputMgr.MaxLength),
        });
        button.Clicked += popup.ClickButton;
        return popup;
    }
}
