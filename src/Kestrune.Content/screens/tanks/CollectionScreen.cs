/*
 * Builds the hidden tank collection canvas and ties its controls to one TankSelectInfo, which Add
 * returns. The helper methods make the card list, stat rows, priced buttons and popup, which are
 * passed in as members. Add then links what needs the finished component: remarks that follow its
 * state, the click on the description, and the banners and stage effects for its Upgraded and
 * Awakened events. Remarks and buttons share places on the sheet, so the conditions that show them
 * have to fit together.
 */
namespace Kestrune.Content;

/// <summary>The collection: the cards on the left, the tank on its platform in the middle, its numbers and buttons on the right.</summary>
internal static class CollectionScreen
{
    private const float SideWidth = 296f;
    private const float Gap = 8f;
    private const float BannerSeconds = 1.9f;

    /// <summary>The game tints this face red when the wake-up can be paid for.</summary>
    private static readonly Color wakeupFace = Color.Hex(0xE2C4FF);

    /// <summary>In the order of <see cref="InfoPopup.m_txt"/>.</summary>
    private static readonly (string Icon, string Key)[] stats =
    [
        ("speed", "STAT_SPEED"), ("reload", "STAT_RELOAD"), ("range", "STAT_RANGE"), ("clock", "STAT_FIRE_DELAY"),
        ("skill", "STAT_SKILL_CHARGE"), ("star", "STAT_SKILL_DAMAGE"), ("heart", "STAT_HEALTH"), ("damage", "STAT_DAMAGE"),
    ];

    public static TankSelectInfo Add(Node scene, TankStage stage)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_TankSelect", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("collection", "MENU_TANKS", MenuScene.Back, backdrop: false);
        // SideWidth + Gap keeps 304 units free on each side for the two columns.
        var middle = screen.Body.AddBox(At.Fill(SideWidth + Gap, 0, SideWidth + Gap, 0), "middle");
        // The turntable ends 104 units above the bottom, which is the height of the description
        // panel, so the two do not overlap.
        middle.AddBox(At.Fill(0, 0, 0, 104), "Turntable").Add(new TankSelectView());
        var description = middle.AddPanel(At.BottomRow(0, 104), "Description");
        description.AddIcon(At.TopRight(-6, -14, 36, 36), "info");

        var sheet = screen.Body.AddPanel(At.RightColumn(0, SideWidth)).AddBox(At.Fill(16), "sheet");
        sheet.AddIcon(At.TopLeft(0, 74, 36, 36), "exp");
        var rank = sheet.AddWell(At.TopRow(208, 72));
        rank.AddText(At.TopLeft(12, 8, 64, 26), Theme.Small.Left.In(Theme.Mist), "TANK_RANK");
        rank.AddIcon(At.TopRight(8, 6, 30, 30), "medal");
        // The remarks take the very places of the buttons: 128 from the bottom and 52 high for the
        // wake-up, 64 and 56 for the upgrade. A button that moves must take its remark along.
        var awakened = AddRemark(sheet, At.BottomRow(128, 52), "wakeup", "TANK_IS_AWAKE");
        var tooYoung = AddRemark(sheet, At.BottomRow(128, 52), "wakeup", "TANK_WAKES_LATER");
        var fullGrown = AddRemark(sheet, At.BottomRow(64, 56), "star", "MAX_LEVEL");
        var (upgrade, price, shine) = AddPriceButton(sheet, At.BottomRow(64, 56), Theme.Steel, "TANK_UPGRADE");
        var (wakeup, wakeupPrice, _) = AddPriceButton(sheet, At.BottomRow(128, 52), wakeupFace, "TANK_WAKE_UP");
        wakeupPrice.SetNumber(TankSelectInfo.WakeupPrice);

        // Initializers run from top to bottom and the helpers add their nodes as they run, so the
        // order of members is also the order of layers: m_imgWhite comes after the rest of the
        // sheet in order to lie over it. The component is attached to the canvas only once its
        // members here are set.
        var details = canvas.Add(new TankSelectInfo
        {
            m_coin = screen.Panel.AddPurse(),
            m_cards = AddCards(screen.Body.AddPanel(At.LeftColumn(0, SideWidth), "cards")),
            m_txtDesc = description.AddLabel(At.Fill(14, 6, 14, 6), Theme.Body with { Size = 17f }),
            m_txtError = middle.AddMessageLine(At.BottomRow(128, 40), Theme.Heading),
            m_txtLevel = sheet.AddLevelBadge(At.TopLeft(0, 0, 64, 64)),
            m_txtName = sheet.AddLabel(At.TopLeft(76, 8, 152, 48), Theme.Title.Left),
            m_imgWakeUp = sheet.AddIcon(At.TopRight(-6, 8, 44, 44), "wakeup").Node,
            m_gage = sheet.AddExpGauge(At.TopRight(0, 78, 224, 28)),
            m_txtDamage = AddStat(sheet, At.TopRow(118, 40), "damage", "STAT_DAMAGE"),
            m_txtHealth = AddStat(sheet, At.TopRow(163, 40), "heart", "STAT_HEALTH"),
            m_txtRanking = rank.AddLabel(At.TopLeft(76, 6, 56, 30), Theme.Heading.Left),
            m_txtMedal = rank.AddLabel(At.TopRight(42, 6, 88, 30), Theme.Heading.Right),
            m_rankSlider = rank.AddGauge(At.BottomRow(10, 22, margin: 10), Theme.Yellow).AsMySlider(),
            m_btnWakeup = wakeup,
            m_btnUpgrade = upgrade,
            m_sprUpgrade = Theme.ButtonFace(Theme.Yellow),
            m_txtUpgrade = upgrade.Caption,
            m_txtCoin = price,
            m_imgCoinShine = shine,
            m_btnSelect = sheet.AddButton(At.BottomRow(0, 56), Theme.Blue, "TANK_SELECT", icon: "check").Silent(),
            m_objLock = AddLockNote(sheet),
            m_imgWhite = sheet.AddImage(At.Fill(-14), Theme.Rounded, Color.White.WithAlpha(0f)),
            m_popupInfo = AddStatsPopup(canvas),
        });
        // The conditions read the live nodes, so they follow whatever switches these. In the
        // wake-up row the first remark shows while m_imgWakeUp is on, and the second while both
        // that icon and the button are off. With only the button on, neither shows.
        awakened.ShowWhile(() => details.m_imgWakeUp.IsOn);
        tooYoung.ShowWhile(() => !details.m_imgWakeUp.IsOn && !wakeup.Node.IsOn);
        fullGrown.ShowWhile(() => !upgrade.Node.IsOn);
        description.Add(new ClickDesc { ClickInfo = details.ClickInfo });
        // Adding two delegates makes one handler, which starts the banner and then the stage's
        // celebration.
        details.Upgraded += AddBanner(middle, Theme.Green, "TANK_LEVEL_UP") + stage.CelebrateUpgrade;
        details.Awakened += AddBanner(middle, Theme.Purple, "TANK_AWAKENED") + stage.CelebrateWakeup;
        return details;
    }

    private static CardTankScroll AddCards(Node panel)
    {
        var list = panel.AddList(At.Fill(6, 8, 6, 6));
        // The row height comes from TankCard, which also builds the rows, so the scrolling and the
        // rows agree on it.
        var cards = list.Content.Node.Add(new CardTankScroll
        {
            m_scroll = list,
            m_template = new Template(() => TankCard.BuildRow(card => card.ClickCard())),
            m_ScrollHeight = TankCard.RowHeight,
            m_iCardCount = 4,
        });
        list.Scrolled += cards.Change;
        return cards;
    }

    /// <summary>An icon and a name in a hollow; returns the value at its right end.</summary>
    private static Label AddStat(Node parent, Spot spot, string icon, string key)
    {
        var well = parent.AddWell(spot);
        well.AddIcon(At.Left(8, 0, 30, 30), icon);
        // The margins keep 46 units on the left for the icon and 96 on the right for the value,
        // which is its width of 84 plus 12.
        well.AddText(At.Fill(46, 2, 96, 2), Theme.Normal.Left.In(Theme.Mist) with { Size = 18f }, key);
        return well.AddLabel(At.RightColumn(12, 84), Theme.Heading.Right);
    }

    private static (Button Button, Label Price, Image Shine) AddPriceButton(Node parent, Spot spot, Color color, string key)
    {
        var button = parent.AddBlankButton(spot, color).Glossy().Named(key).Silent();
        var shade = button.Content.AddImage(At.Fill(8, 9, 124, 7), Theme.Rounded, Theme.Ink);
        // The shade is added before its caption and so lies beneath it. CaptionShade has to sit on
        // the shade's node, because it looks for the Image there.
        shade.Node.Add(new CaptionShade { Caption = button.Content.AddText(At.Fill(14, 2, 130, 2), Theme.Heading, key) });
        var price = button.Content.AddCounter(At.Right(8, -1, 100, 30), "coin");
        // The glow joins the counter's parent, so it moves with the counter. At alpha 0 it cannot
        // be seen until something raises it.
        return (button, price, price.Node.Parent!.AddImage(At.Left(-26, 0, 66, 66), Theme.Glow, Color.White.WithAlpha(0f)));
    }

    /// <summary>Says why a button is not there, in its place.</summary>
    private static Node AddRemark(Node sheet, Spot spot, string icon, string key)
    {
        var well = sheet.AddWell(spot);
        well.AddIcon(At.Left(8, 0, 32, 32), icon);
        well.AddText(At.Fill(46, 4, 8, 4), Theme.Note.Left with { Size = 18f }, key);
        return well;
    }

    private static Node AddLockNote(Node sheet)
    {
        // A height of 180 spans the three button rows: 56 for select, a gap of 8, 56 for upgrade,
        // another 8, and 52 for wake-up.
        var note = sheet.AddWell(At.BottomRow(0, 180));
        note.AddIcon(At.Top(0, 20, 64, 64), "lock");
        note.AddText(At.Fill(16, 88, 16, 12), Theme.Body.In(Theme.Mist), "TANK_LOCKED");
        return note;
    }

    private static InfoPopup AddStatsPopup(Node canvas)
    {
        // The popup is made while TankSelectInfo is still being put together, so the lambda looks
        // up Instance only on closing. Closing calls the same ClickInfo as a click on the
        // description.
        var popup = canvas.AddPopup("stats", 720, 352, titleKey: null, onClose: () => TankSelectInfo.Instance!.ClickInfo());
        // Eight stats give 2 * 4 cells. An odd count would lose its last stat without an error:
        // nine give 9 / 2 = 4, again eight cells, and Zip stops at the shorter list.
        var cells = At.Fill().Grid(2, stats.Length / 2);
        return popup.Root.Hidden().Add(new InfoPopup
        {
            m_txtTitle = popup.Title,
            m_txt = [.. stats.Zip(cells, (stat, cell) => AddStat(popup.Body, cell, stat.Icon, stat.Key))],
        });
    }

    /// <summary>A ribbon over the tank; returns what makes it spring up for a moment.</summary>
    private static Action AddBanner(Node parent, Color color, string key)
    {
        var banner = parent.AddBox(At.Top(0, 0, 416, 96), key);
        banner.AddRibbon(At.Fill(), color).Node.AddText(At.Fill(52, 4, 52, 22), Theme.Title with { Size = 40f }, key);
        // Keeps the banner out of sight even before its player has run.
        banner.LocalScale = Vector3.Zero;
        // The first clip, away, holds the banner at size 0. The show clip grows it in 0.3 seconds,
        // holds it until 1.75, shrinks it to nothing by 1.9 and hands over to away.
        var player = banner.Add(new ClipPlayer(
            new Clip("away").Scale(banner, (0f, 0f)),
            new Clip("show", BannerSeconds) { Next = "away" }
                .Scale(banner, (0f, 0f), (0.3f, 1f, Pace.Overshooting), (BannerSeconds - 0.15f, 1f), (BannerSeconds, 0f))));
        return () => player.Play("show");
    }

    /// <summary>Darkens the ground under a caption as it turns red, since the button's face turns red with it.</summary>
    private sealed class CaptionShade : Component
    {
        public required Label Caption { get; init; }

        /// <summary>
        /// Works from the green part of the colour, which is 1 in white and falls as the caption
        /// turns red: at G = 1 the shade has alpha 0, at G = 0.2 it has 0.8. Running late in the
        /// frame lets it read a colour set earlier in the same frame.
        /// </summary>
        protected override void OnLateFrame() => Node.Get<Image>().Alpha = 1f - Caption.Color.G;
    }
}
