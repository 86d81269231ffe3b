/*
 * Builds three popups on one canvas of their own, in the Popup menu order. The name panel and the
 * notice start hidden and are exposed as properties, and their close buttons only hide them. The
 * question popup is not exposed: its parts are handed to a PopupUI component on its root, which
 * also receives its buttons, since no click action is given to them here.
 */
namespace Kestrune.Content;

/// <summary>The popups that the hub itself opens: the first name, the back-end's notice, and the question before a purchase.</summary>
internal sealed class HubPopups
{
    public HubPopups(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Popups", MenuOrder.Popup));

        // The lambda reads NamePanel only when clicked, by which time the next line has set it;
        // the notice below relies on the same order.
        var naming = canvas.AddPopup("NamePanel", 520, 312, "NAME_TITLE", () => NamePanel!.SetActive(false));
        NamePanel = naming.Root.Hidden();
        naming.Body.AddText(At.TopRow(0, 56), Theme.Body, "NAME_QUESTION");
        NameField = naming.Body.AddTextField(At.TopRow(72, 56, margin: 32), "NAME_HINT", Nickname.MaxLength);
        // Submitting the field and pressing OK both end in ClickOK, so a name takes one path.
        NameField.Submitted += _ => MenuScene.Hub.ClickOK();
        naming.Body.AddButton(At.Bottom(0, 0, 240, 60), Theme.Yellow, "OK", () => MenuScene.Hub.ClickOK());

        var notice = canvas.AddPopup("ServerNotice", 640, 416, "NOTICE_TITLE", () => Notice!.Hidden());
        var board = notice.Body.AddWell(At.Fill(0, 0, 0, 72));
        board.AddIcon(At.Top(0, 16, 64, 64), "mail");
        var text = board.AddLabel(At.Fill(16, 88, 16, 8), Theme.Body with { Size = 24f });
        notice.Body.AddButton(At.Bottom(0, 0, 240, 56), Theme.Yellow, "OK", () => Notice!.Hidden());
        Notice = notice.Root.Hidden().Add(new notice_server { m_txt = text });

        AddQuestion(canvas);
    }

    public Node NamePanel { get; }

    public TextField NameField { get; }

    public notice_server Notice { get; }

    private static void AddQuestion(Node canvas)
    {
        var popup = canvas.AddPopup("PopupUI", 496, 360, titleKey: null);
        // AddPopup got no close action here, so the close button is switched on explicitly.
        popup.Close.Node.SetActive(true);
        var well = popup.Body.AddWell(At.TopRow(0, 144));
        well.AddImage(At.Center(0, 0, 240, 140), Theme.Glow, Theme.Blue.WithAlpha(0.7f));
        var icon = well.AddPicture(At.Center(0, 4, 176, 128));
        // The exit sign stands in whenever the ware's picture is off. The check runs from the
        // well, the icon's parent, so it goes on while the icon itself is hidden.
        well.AddIcon(At.Center(0, 0, 112, 112), "exit").Node.ShowWhile(() => !icon.Node.IsOn);

        // Each button takes half the width less 8 units, which makes the gap of 16.
        var buttons = At.BottomRow(0, 56).Columns(2, 16);
        var cancel = popup.Body.AddButton(buttons[0], Theme.Blue, "CANCEL");
        var confirm = popup.Body.AddBlankButton(buttons[1], Theme.Yellow).Named("Confirm");
        confirm.Node.Add(new ConfirmLook { Ware = icon.Node });
        // The order in m_btn is close, confirm, cancel, while on screen cancel stands left of
        // confirm. Code that reads the array by index depends on it.
        popup.Root.Add(new PopupUI
        {
            m_btn = [popup.Close.Silent(), confirm.Silent(), cancel.Silent()],
            m_popup = popup.Panel,
            m_imgIcon = icon,
            m_txtTitle = popup.Title,
            m_txtCount = well.AddLabel(At.BottomRight(16, 8, 128, 40), Theme.Title.Right),
            m_txtContent = popup.Body.AddLabel(At.BottomRow(64, 48), Theme.Body),
            m_txtBuy = confirm.Content.AddLabel(At.Fill(12, 2, 12, 2), Theme.Heading),
        });
    }

    /// <summary>Makes the button on its object yellow to buy a ware, and red to quit.</summary>
    private sealed class ConfirmLook : Component
    {
        public required Node Ware { get; init; }

        /// <summary>
        /// The colour is chosen only on enabling, so the ware's picture must be switched on or off
        /// before this button appears.
        /// </summary>
        protected override void OnEnable() => Node.Get<Image>().Sprite = Theme.ButtonFace(Ware.IsOn ? Theme.Yellow : Theme.Red);
    }
}
