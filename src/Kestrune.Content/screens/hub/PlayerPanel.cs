/*
 * Builds the player's panel and gives its MenuMyInfo the parts to update, including marks that it
 * hangs on the hub's Rewards and Shop tiles. The hub must therefore be complete before Add is
 * called.
 */
namespace Kestrune.Content;

/// <summary>The hub's top left corner: the player's grade, name and medals. It leads to the achievement ladder.</summary>
internal static class PlayerPanel
{
    public static MenuMyInfo Add(HubScreen hub)
    {
        var place = At.TopLeft(HubScreen.Margin + 8, HubScreen.Margin, 312, 80);
        var button = hub.Canvas.AddImage(place, Theme.Panel).AsButton(() => MenuScene.Hub.ClickAchive()).Named("Player");
        var panel = button.Content;
        // The badge sticks out 16 units to the left, which the extra 8 in the panel's place partly
        // makes up for. It ends at 80, where the medal begins; the medal in turn covers the
        // gauge's first 12 units.
        var badge = panel.AddGradeBadge(At.Left(-16, 2, 96, 96));
        var gauge = panel.AddGauge(At.BottomLeft(104, 12, 192, 24), Theme.Yellow);
        var medal = panel.AddIcon(At.BottomLeft(80, 6, 36, 36), "medal").Node;
        // Row 2 of the left column is the Rewards tile, so the hint points there.
        var info = button.Node.Add(new MenuMyInfo
        {
            m_txtName = panel.AddPlayerText(At.TopLeft(86, 8, 210, 32), Theme.Heading.Left),
            m_sliderMgr = gauge.Root.Add(new MyGgage { m_fill = gauge.Fill.Rect, m_WhiteEff = gauge.Flash, m_txt = gauge.Text }),
            m_grade = badge,
            m_notiNew = hub.RewardsButton.Node.AddDot(),
            m_notiNewFreeItem = hub.ShopButton.Node.AddIcon(At.TopLeft(-10, -12, 36, 36), "gift").Node,
            m_notiNewFreeItemShopBtn = hub.ShopButton.Node.AddDot(),
            m_infoBox = hub.Canvas.AddInfoBox(HubScreen.BesideLeftTile(2), Align.Left, "HINT_TANK_WAITS"),
        });

        hub.Canvas.AddFlightIcons(At.TopLeft(280, 160, 0, 0), "medal", count: 8, scatter: 48)
            .Add(new MedalFlyMgr { m_target = medal, Arrived = info.AddMedalPreview });
        return info;
    }
}
