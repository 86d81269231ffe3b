/*
 * Builds the key box button on the hub's canvas and wires it to a Menu_Box, which takes its clicks
 * and the keys that fly in. The hub must be fully built first, since its Purse is read here.
 */
namespace Kestrune.Content;

/// <summary>The hub's bottom left corner: the key box with its gauge of keys.</summary>
internal static class KeyBoxButton
{
    public static Menu_Box Add(HubScreen hub, BoxOpen reveal)
    {
        var button = hub.Canvas.AddBlankButton(At.BottomLeft(HubScreen.Margin, HubScreen.Margin, 248, 88), Theme.Purple).Named("KeyBox");
        var face = button.Silent().Content;
        // At 96 units the box is taller than its 88-unit button, and it is shifted up by 8, so it
        // stands out over the top edge.
        var box = face.AddIcon(At.Left(0, 8, 96, 96), "box").Node;
        face.AddText(At.TopRight(12, 8, 140, 32), Theme.Heading, "MENU_KEY_BOX");
        var gauge = face.AddGauge(At.BottomRight(12, 12, 124, 24), Theme.Yellow);
        gauge.AsSlider();
        var key = face.AddIcon(At.BottomRight(120, 6, 36, 36), "key").Node;
        var count = button.Node.AddBadge();
        var hintPlace = At.BottomLeft(HubScreen.Margin, HubScreen.Margin + 104, 248, 56);

        // The purse's m_shake must hold the coin first and the gem second, as its entries are
        // taken by index.
        var keyBox = button.Node.Add(new Menu_Box
        {
            m_slider = gauge.Root.Add(new SliderManager { m_WhiteEff = gauge.Flash, m_txt = gauge.Text }),
            m_Circle = count.Node.Parent!,
            m_txtNum = count,
            m_box = box,
            m_shake = key.Add(new ShakeIcon()),
            m_boxOpen = reveal,
            m_coin = hub.Purse,
            m_imgCoin = hub.Purse.m_shake[0].Node,
            m_imgGem = hub.Purse.m_shake[1].Node,
            m_infoBox = hub.Canvas.AddInfoBox(hintPlace, Align.Bottom, "HINT_NEED_KEYS", info_box.SmallScale),
        });
        // Hooked up only now because the handler belongs to the component just made.
        button.Clicked += keyBox.ClickBox;

        hub.Canvas.AddFlightIcons(At.BottomLeft(280, 200, 0, 0), "key", count: 10, scatter: 48)
            .Add(new KeyFlyMgr { m_target = key, Arrived = keyBox.AddKeyPreview });
        return keyBox;
    }
}
