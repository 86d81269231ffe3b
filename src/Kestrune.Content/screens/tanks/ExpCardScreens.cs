/*
 * Builds two hidden canvases and wires them to the components that run them. AddPicker puts a
 * horizontal list into a popup and links the list's scrolling to ExpTankSelect_Scroll, which gets
 * its cards from a template. AddReveal builds the card's face first, because ExpCardItem,
 * ExpIconFly3 and ShowExpCard are then handed its labels, gauge and icons. Neither method shows
 * its canvas; that is left to the holder of the returned value.
 */
namespace Kestrune.Content;

/// <summary>The picker in which an EXP card is given to a tank, and the card's reveal.</summary>
internal static class ExpCardScreens
{
    private const float CardSize = 200f;
    /// <summary>
    /// Step from card to card: 200 of card and 24 of gap, so a new CardSize needs a new pitch too.
    /// The list runs sideways, so m_ScrollHeight receives a width here.
    /// </summary>
    private const float CardPitch = 224f;
    private const float IconSize = 72f;

    /// <summary>Brings the ring of icons within the screen.</summary>
    private const float RingScale = 0.56f;

    public static Node AddPicker(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("SelectTankExp", MenuOrder.Reveal)).Hidden();
        // Instance is looked up when the popup closes, not here, since the picker component is
        // created further down.
        var popup = canvas.AddPopup("picker", 880, 408, "EXP_PICK_TITLE", onClose: () => ExpTankSelect_Scroll.Instance!.ClickClose());
        popup.Panel.Springing(0.25f);
        popup.Body.AddIcon(At.TopLeft(0, -2, 60, 60), "exp");
        popup.Body.AddText(At.TopRight(0, 0, 620, 56), Theme.Body.Right.In(Theme.Mist), "EXP_PICK_NOTE");

        var list = popup.Body.AddWell(At.Fill(0, 68, 0, 0)).AddList(At.Fill(3, 3, 3, 6), ("star", "EXP_PICK_NONE"), horizontal: true);
        var picker = list.Content.Node.Add(new ExpTankSelect_Scroll
        {
            m_scroll = list,
            m_template = new Template(() => TankCard.Build(At.Left(24, 0, CardSize, CardSize), card => card.SelectTank()).Node),
            m_ScrollHeight = CardPitch,
            m_iCardCount = 5,
            m_txtExp = popup.Body.AddLabel(At.TopLeft(68, 0, 136, 56), Theme.Huge.Left.In(Theme.Green) with { Size = 44f }),
        });
        list.Scrolled += picker.Change;
        return canvas;
    }

    public static ShowExpCard AddReveal(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("ShowExpCard", MenuOrder.Popup + 1)).Hidden();
        canvas.AddDimmer();
        var card = canvas.AddBox(At.Center(0, 0, 304, 368), "card");
        card.AddRays(At.Center(0, 0, 760, 760), Theme.Green.WithAlpha(0.55f));
        var face = card.AddCard(At.Fill(), Theme.Blue).Node;
        var window = face.AddWell(At.TopRow(64, 184, margin: 16));
        window.AddImage(At.Fill(), Theme.Glow, Theme.Blue.Lighter(0.4f));
        var gauge = face.AddExpGauge(At.BottomRight(20, 24, 224, 32));
        var emblem = face.AddIcon(At.BottomLeft(12, 12, 56, 56), "exp").Node;

        var icons = card.AddBox(At.Center(0, 0, 0, 0), "icons");
        icons.LocalScale = new Vector3(RingScale);
        // Each icon is made 72 / 0.56, about 128.6 wide, so that the parent's scale brings it back
        // to 72. Only distances within the ring end up smaller.
        for (var icon = 0; icon < ExpIconFly3.MostIcons; icon++)
            icons.AddIcon(At.Center(0, 0, IconSize / RingScale, IconSize / RingScale), "exp");

        return canvas.Add(new ShowExpCard
        {
            m_itemCard = card.Add(new ExpCardItem
            {
                m_txtName = face.AddLabel(At.TopRow(12, 48, margin: 16), Theme.Title),
                m_imgMain = window.AddPicture(At.Fill(4)),
                m_txtValue = face.AddLabel(At.TopRow(252, 56, margin: 16), Theme.Huge.In(Theme.Green.Lighter(0.3f)) with { Size = 48f }),
                m_gage = gauge,
                m_target = emblem,
                m_icons = icons.Add(new ExpIconFly3 { m_target = emblem }),
            }),
        });
    }
}
