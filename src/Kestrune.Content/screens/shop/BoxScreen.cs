/*
 * Builds the node tree for opening a key box and wires it into one BoxOpen component, which AddTo
 * returns on a root that starts hidden. The chest in the round comes from ChestStage, and a canvas
 * beside it holds the star burst, the tank card, the reward card, the flying icons and a flash.
 * The tank card has to be made before the reward card and the flying icons, since both refer to
 * it.
 */
namespace Kestrune.Content;

/// <summary>The key box's screen: the chest on its stage, the card that grows out of it, and the tank that gains experience.</summary>
internal static class BoxScreen
{
    private const float CardHeight = 248f;
    private const float CardY = 128f;

    public static BoxOpen AddTo(Node scene)
    {
        var root = scene.AddChild("Box").Hidden();
        var chest = new ChestStage(root);
        var canvas = root.AddChild(Ui.ScreenCanvas("Canvas_Box", MenuOrder.Reveal));
        canvas.AddImage(At.Fill(), null, Color.Clear).Named("tap").BlocksPointer = true;

        var stars = canvas.AddStarBurst();
        var tank = AddTankCard(canvas);
        var cards = AddRewardCard(canvas, tank);
        // The icons start at the reward card's centre, and their target is the exp icon beside the
        // tank card's gauge.
        canvas.AddFlightIcons(At.Center(0, CardY, 0, 0), "exp", ExpIconFly2.MostIcons).Add(new ExpIconFly2 { m_target = tank.m_target });
        return root.Add(new BoxOpen
        {
            m_box = chest.Chest,
            m_material = chest.Material,
            m_motion = chest.Motion,
            m_star = stars,
            m_item = cards,
            m_maskEff = canvas.AddImage(At.Fill(), null).Named("flash"),
        });
    }

    /// <summary>Its origin is the chest's mouth, from which it grows.</summary>
    private static ItemCardMgr AddRewardCard(Node canvas, ItemCard tank)
    {
        var origin = canvas.AddBox(At.Center(0, -88, 0, 0), "reward");
        // The offsets cancel: -88 + 88 + 128 puts the card at CardY on the canvas, while scaling
        // the origin makes it come out of the mouth at -88.
        var card = origin.AddBox(At.Center(0, 88 + CardY, 200, CardHeight), "card");
        card.AddImage(At.Fill(-96), Theme.Glow, Color.Hex(0xFFF1A8, 0.8f));
        // A heap of n rows holds n(n + 1) / 2 icons, so the faces show one exp, six coins and
        // three gems.
        Node[] faces =
        [
            AddFace(card, Theme.Green.Darker(0.12f), "exp", rows: 1, "EXP_PURCHASE"),
            AddFace(card, Color.Hex(0xFF8A3C), "coin", rows: 3, "COIN_PURCHASE"),
            AddFace(card, Theme.Blue, "gem", rows: 2, "GEM_PURCHASE"),
        ];
        card.AddImage(At.Fill(), Theme.Selection);

        var prompt = canvas.AddText(At.BottomRight(24, 16, 320, 32), Theme.Normal.Right, "BOX_CONTINUE");
        // The last key equals the first, so the loop has no jump.
        prompt.Node.Add(new ClipPlayer(new Clip("pulse", 1.2f) { Loops = true }
            .Drive(alpha => prompt.Alpha = alpha, (0f, 1f), (0.6f, 0.5f, Pace.Smooth), (1.2f, 1f, Pace.Smooth))));
        return origin.Add(new ItemCardMgr
        {
            m_Item = faces,
            m_txt = card.AddWell(At.BottomRow(12, 56, margin: 12)).AddLabel(At.Fill(4), Theme.Huge with { Size = 40f }),
            m_CoverImg = card.AddImage(At.Fill(), Theme.Rounded),
            m_itemCard = tank,
            m_prompt = prompt.Node,
        });
    }

    private static Node AddFace(Node card, Color color, string icon, int rows, string key)
    {
        var face = card.AddCard(At.Fill(), color).Node;
        face.AddRays(At.Top(0, 16, 188, 188), Color.White.WithAlpha(0.8f));
        face.AddHeap(At.Top(0, 56, 160, 108), icon, rows).Springing();
        face.AddText(At.TopRow(10, 36, margin: 10), Theme.Heading, key);
        return face;
    }

    private static ItemCard AddTankCard(Node canvas)
    {
        // The exp icon overlaps the left end of the gauge on purpose of layout: it spans 6 to 50
        // units across, and the gauge starts at 40.
        var card = canvas.AddPanel(At.Center(0, 0, 208, 240), "tank card");
        var portrait = card.AddCard(At.TopRow(48, 136, margin: 12), Theme.Blue).Node;
        portrait.AddImage(At.Fill(4), Theme.Glow, Color.White.WithAlpha(0.5f));
        return card.Add(new ItemCard
        {
            m_txtName = card.AddLabel(At.TopRow(10, 32, margin: 12), Theme.Heading),
            m_imgMain = portrait.AddPicture(At.Fill(2)),
            m_gage = card.AddExpGauge(At.Fill(40, 196, 12, 16)),
            m_target = card.AddIcon(At.BottomLeft(6, 8, 44, 44), "exp").Node,
        });
    }
}
