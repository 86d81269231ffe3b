/*
 * Builds the ladder's hidden canvas: a summary panel with two medal counts, and a scrolling list
 * whose rows come from BuildRow. Add hands the list, the row template and the purse to
 * AchiveScroll, and the list's Scrolled event drives it from then on. A camera under the separate
 * view node draws the tank into a sprite that serves as the picture of tank rewards. Standing
 * refreshes the summary's counts when the canvas is shown.
 */
namespace Kestrune.Content;

/// <summary>The achievement ladder: the player's standing on the left, the track of rewards on the right.</summary>
internal static class LadderScreen
{
    private const float SummaryWidth = 296f;

    // Within a row. Its stretch of the track ends at its milestone, level with the middle of its card.
    private const float MilestoneY = 104f;
    /// <summary>
    /// The card is centred on the milestone: with MilestoneY at 104 it runs from 50 to 158 within
    /// the row.
    /// </summary>
    private const float CardHeight = 108f;
    private const float TrackX = 136f;
    private const float TrackWidth = 28f;
    private const float CardX = 196f;

    /// <summary>
    /// Used both for the record's line in the summary and for the record's bar on the track, so the
    /// summary works as a key to the bars.
    /// </summary>
    private static readonly Color recordColor = Color.Hex(0xB87A1E);

    public static Node Add(Node scene, Node view)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Achivement", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("ladder", "MENU_REWARDS", MenuScene.Back);
        // The order of the purse's m_shake entries matters: entry 0 is handed on as the coin's
        // image and entry 1 as the gem's.
        var purse = screen.Panel.AddPurse();
        var summary = screen.Body.AddPanel(At.LeftColumn(0, SummaryWidth), "summary");
        var list = screen.Body.AddPanel(At.Fill(SummaryWidth + 8, 0, 0, 0)).AddWell(At.Fill(10)).AddList(At.Fill(0, 3, 4, 2));
        AddStanding(summary);

        // One sprite joins two places: the camera in AddTankView draws into it, and the Tank entry
        // of m_goods shows it. Its 144 by 108 matches the size of m_imgTank in a row, so the
        // picture is not stretched.
        var tankPicture = new CameraSprite(new Vector2(144f, 108f));
        var ladder = list.Content.Node.Add(new AchiveScroll
        {
            m_scroll = list,
            m_template = new Template(BuildRow),
            m_ScrollHeight = ItemAchive.Height,
            m_iCardCount = 6,
            m_view = AddTankView(view, tankPicture),
            m_goods = new Dictionary<LadderGoods, (Sprite?, string)>
            {
                [LadderGoods.Coins] = (Theme.Icon("coin"), "COIN_PURCHASE"),
                [LadderGoods.Keys] = (Theme.Icon("key"), "KEY_PURCHASE"),
                [LadderGoods.Gems] = (Theme.Icon("gem"), "GEM_PURCHASE"),
                [LadderGoods.ExpCard] = (Theme.Icon("exp"), "EXP_PURCHASE"),
                [LadderGoods.Tank] = (tankPicture, "LADDER_TANK"),
            },
            m_sprBtn = Theme.ButtonFace(Theme.Green),
            m_sprBtnDisable = Theme.ButtonFace(Theme.Steel),
            m_coin = purse,
            m_imgCoin = purse.m_shake[0].Node,
            m_imgGem = purse.m_shake[1].Node,
            m_infoBox = summary.AddInfoBox(At.BottomRow(88, 64, margin: 16), Align.Bottom, "LADDER_HINT", info_box.SmallScale),
        });
        // Without this link the list would move but AchiveScroll would not hear of it.
        list.Scrolled += ladder.Change;
        summary.AddButton(At.BottomRow(16, 56, margin: 16), Theme.Blue, "LADDER_MY_PLACE", ladder.ClickMoveCurPosition, "range");
        return canvas;
    }

    /// <summary>
    /// Setting the camera's Target sends its image into the picture instead of onto the screen.
    /// Backdrop.None leaves out a background, so the card shows behind the tank.
    /// </summary>
    private static Tank_Achive_View AddTankView(Node view, CameraSprite picture)
    {
        var camera = new Camera { FieldOfView = 17.5f, Backdrop = Backdrop.None, Lighting = Lighting.Studio, Target = picture };
        TankStage.AddCamera(view, camera);
        return view.AddChild("tank").Add(new Tank_Achive_View());
    }

    private static void AddStanding(Node panel)
    {
        panel.AddRays(At.Top(0, 8, 224, 224), Theme.Yellow.WithAlpha(0.4f));
        panel.AddIcon(At.Top(0, 48, 144, 144), "trophy");
        panel.AddText(At.TopRow(216, 64, margin: 20), Theme.Body, "LADDER_ABOUT");
        panel.Add(new Standing
        {
            Record = AddCount(At.TopRow(296, 52, margin: 16), recordColor, "LADDER_RECORD"),
            Held = AddCount(At.TopRow(356, 52, margin: 16), Theme.Yellow, "LADDER_HELD"),
        });

        // Lays out one line of the summary: coloured bar, caption, medal and number. Only the
        // number's label is returned, as the rest does not change.
        Label AddCount(Spot spot, Color bar, string key)
        {
            var well = panel.AddWell(spot);
            well.AddImage(At.Left(12, 0, 12, 28), Theme.Capsule, bar);
            well.AddText(At.Fill(32, 2, 128, 2), Theme.Normal.Left.In(Theme.Mist), key);
            well.AddIcon(At.Right(8, 0, 36, 36), "medal");
            return well.AddLabel(At.RightColumn(46, 80), Theme.Heading.Right);
        }
    }

    /// <summary>
    /// Makes one empty row; ItemAchive receives the parts that vary and fills them later. Positions
    /// are measured from MilestoneY, so moving that constant moves medal, track, connector and card
    /// together.
    /// </summary>
    private static Node BuildRow()
    {
        var row = Ui.Item("row", At.TopRow(0, ItemAchive.Height));
        // The top is MilestoneY minus the row's height, which is negative when a row is taller
        // than 104. The strip then reaches up into the row above and ends at this row's milestone,
        // so the strips of neighbouring rows join.
        var track = row.AddImage(At.TopLeft(TrackX, MilestoneY - ItemAchive.Height, TrackWidth, ItemAchive.Height), null, Theme.Ink).Node;
        // The margins of 3 and 7 on a track 28 wide give bars 22 and 14 wide. The held bar comes
        // second and is narrower, so the record stays visible on both sides of it.
        var (record, held) = (AddBar(3f, recordColor), AddBar(7f, Theme.Yellow));
        var connector = row.AddImage(At.TopLeft(TrackX - 8, MilestoneY - 4, CardX - TrackX + 8, 4), null, Theme.Mist);
        row.AddIcon(At.TopLeft(TrackX - 48, MilestoneY - 20, 36, 36), "medal");

        // The bottom inset subtracts the same milestone and half card as the top adds, so the card
        // stays 108 high whatever ItemAchive.Height is.
        var card = row.AddCard(At.Fill(CardX, MilestoneY - CardHeight / 2f, 16, ItemAchive.Height - MilestoneY - CardHeight / 2f)).Node;
        var ready = card.AddBox(At.Fill(), "ready");
        ready.AddImage(At.Fill(), Theme.Selection, Theme.Yellow);
        ready.AddRays(At.Left(16, 2, 104, 104), Theme.Yellow.WithAlpha(0.7f));
        var button = card.AddBlankButton(At.Right(16, 0, 152, 60), Theme.Green).Named("Claim").Silent();

        var item = row.Add(new ItemAchive
        {
            m_TotalFillLine = record,
            m_curFillLine = held,
            m_imgIndicater = connector,
            m_txtMedal = row.AddLabel(At.TopLeft(8, MilestoneY - 20, TrackX - 56, 36), Theme.Heading.Right),
            m_imgGrade = row.AddPicture(At.TopLeft(48, MilestoneY - 88, 68, 68)),
            m_imgReward = card.AddPicture(At.Left(34, 2, 68, 68)),
            m_imgTank = card.AddPicture(At.Left(-4, 2, 144, 108)),
            m_txtGoods = card.AddLabel(At.TopLeft(144, 18, 168, 26), Theme.Normal.Left.In(Theme.Mist)),
            m_txtCount = card.AddLabel(At.TopLeft(144, 44, 168, 42), Theme.Title.Left),
            m_btnGet = button,
            m_txtGet = button.Content.AddLabel(At.Fill(10, 2, 10, 2), Theme.Heading),
            m_objLock = button.Content.AddIcon(At.Fill(10), "lock").Node,
            m_objReady = ready,
            m_objDone = card.AddIcon(At.Right(64, 2, 56, 56), "check").Node,
        });
        button.Clicked += item.ClickReward;
        return row;

        // A bar starts with no height. Its pivot is at the top, so giving it a height makes it
        // grow downwards, towards the milestone.
        UiRect AddBar(float margin, Color color) => track.AddImage(At.TopRow(0, 0, margin) with { Pivot = Align.Top }, null, color).Rect;
    }

    /// <summary>Writes the two medal counts that the track's two bars stand for.</summary>
    private sealed class Standing : Component
    {
        public required Label Record { get; init; }

        public required Label Held { get; init; }

        /// <summary>
        /// Runs each time the hidden canvas is switched on, so the counts are read afresh on
        /// opening. They do not follow a change while the screen stays open.
        /// </summary>
        protected override void OnEnable()
        {
            Record.SetNumber(MyInfo.current.Info.iTopMedal);
            Held.SetNumber(MyInfo.current.Info.iTotalMedalCount);
        }
    }
}
