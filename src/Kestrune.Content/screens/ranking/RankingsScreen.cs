/*
 * Builds the hidden rankings canvas, with RankingNewMgr as the component that owns the table. Tabs
 * at the top choose the scope and device through RankGroupMgr, and the buttons on the left choose
 * a tank through RankTankItem. The table's rows are recycled from BuildRow, and they share AddBar
 * with the player's own row, so both show the same columns. The filters are built after the
 * manager because they keep a reference to it.
 */
namespace Kestrune.Content;

/// <summary>The rankings: the filter buttons on the left, the table in the middle, the player's own record on the right.</summary>
internal static class RankingsScreen
{
    /// <summary>
    /// With RecordWidth and Gap this also sets the table's insets, so the table takes whatever
    /// width the side panels leave.
    /// </summary>
    private const float FiltersWidth = 240f;
    private const float RecordWidth = 232f;
    private const float Gap = 8f;
    /// <summary>
    /// Serves as both the built row's height and the list's m_ScrollHeight, which have to match for
    /// rows to sit edge to edge.
    /// </summary>
    private const float RowHeight = 45f;
    private const int RowsAlive = 11;
    private const int FilterColumns = 3;

    /// <summary>
    /// Given to each filter as m_material, the overall one included.
    /// </summary>
    private static readonly Color unchosenTint = Color.Hex(0xDCE2F2);

    public static Node Add(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Ranking", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("ranking", "MENU_RANKING", MenuScene.Back);
        AddTabs(screen.Panel);

        var table = screen.Body.AddPanel(At.Fill(FiltersWidth + Gap, 0, RecordWidth + Gap, 0), "table");
        // The insets clear the title, which ends at 10 + 34 = 44, and the player's own row, which
        // reaches 12 + 50 = 62 up from the bottom.
        var well = table.AddWell(At.Fill(10, 48, 10, 68));
        var empty = well.AddBox(At.Fill(), "empty");
        empty.AddIcon(At.Top(0, 56, 128, 128), "ranking");
        var manager = canvas.Add(new RankingNewMgr
        {
            m_title = table.AddLabel(At.TopLeft(16, 10, 288, 34), Theme.Heading.Left),
            m_txtTime = table.AddLabel(At.TopRight(16, 16, 212, 24), Theme.Small.Right.In(Theme.Mist) with { Size = 14f }),
            m_ItemMgr = well.AddList(At.Fill(4, 4, 3, 3)).Recycling(list => new RankingBarMgr
            {
                m_scroll = list,
                m_template = new Template(BuildRow),
                m_ScrollHeight = RowHeight,
                m_iCardCount = RowsAlive,
            }),
            m_empty = empty,
            m_txtEmpty = empty.AddLabel(At.BottomRow(88, 80, margin: 48), Theme.Body.In(Theme.Mist)),
            m_myRanking = AddOwnRow(table),
        });

        AddFilters(screen.Body.AddPanel(At.LeftColumn(0, FiltersWidth), "filters"), manager);
        AddRecord(screen.Body.AddPanel(At.RightColumn(0, RecordWidth), "record"));
        return canvas;
    }

    private static void AddTabs(Node bar)
    {
        var scopes = bar.AddTabs(At.Right(464, 2, 296, 46), RankGroupMgr.ClickGlobal, "RANK_WORLD", "REGION");
        bar.AddTabs(At.Right(16, 2, 416, 46), RankGroupMgr.ClickDevice, "RANK_ALL_DEVICES", "RANK_IOS", "RANK_ANDROID");

        // The region tab's caption carries a ChangeLanguage that ties it to its text key. It is
        // turned off so that the label can be left to RankGroupMgr. The search has to include
        // inactive nodes because the canvas is hidden at this point.
        var caption = scopes[1].Node.FindBelow<ChangeLanguage>(includeOff: true)!;
        caption.Enabled = false;
        bar.Add(new RankGroupMgr { m_txtRegion = caption.Node.Get<Label>() });
    }

    /// <summary>
    /// The overall filter is made at once, while the filters for single tanks are made through
    /// m_build when RankMakeTankItem calls it.
    /// </summary>
    private static void AddFilters(Node panel, RankingNewMgr screen)
    {
        var total = AddFilter(panel, At.TopRow(12, 80, margin: 12), At.Left(8, 2, 60, 60), "Overall");
        total.m_ImgTank.Sprite = Theme.Icon("trophy");
        // AddFilter put the picture straight into the button's content, so its parent is that
        // content. The caption and the coin badge go there too.
        var face = total.m_ImgTank.Node.Parent!;
        face.AddText(At.Fill(72, 8, 8, 10), Theme.Heading, "RANK_OVERALL");
        total.m_CoinReward = AddCoinBadge(face);

        // The row count is rounded up so that a last, partly filled row still gets cells: 10 tanks
        // give (10 + 2) / 3 = 4 rows, and 9 give 11 / 3 = 3.
        var cells = At.Fill(12, 100, 12, 12).Grid(FilterColumns, (Global.MAX_TANK + FilterColumns - 1) / FilterColumns, gap: 6);
        // In m_build, kind indexes the cells directly, so it must start at 0 and stay below the
        // number of cells.
        panel.Add(new RankMakeTankItem
        {
            m_screen = screen,
            m_total = total,
            m_build = kind => AddFilter(panel, cells[kind], At.Fill(-2, 0, -2, 4), $"tank {kind}"),
        });
    }

    private static RankTankItem AddFilter(Node panel, Spot spot, Spot picture, string name)
    {
        var button = panel.AddCard(spot).AsButton().Silent().Named(name);
        // The mark is added before the picture, so the highlight of a chosen filter lies behind
        // the tank.
        var mark = button.Content.AddCard(At.Fill(), Theme.Yellow.Darker(0.04f)).Node;
        mark.AddImage(At.Fill(), Theme.Selection);
        var filter = new RankTankItem { m_select = mark, m_ImgTank = button.Content.AddPicture(picture), m_material = unchosenTint };
        button.Clicked += filter.OnClick;
        return button.Node.Add(filter);
    }

    /// <summary>A green tag over the button's corner, which throbs to be pressed.</summary>
    private static RankerCoinBadge AddCoinBadge(Node button)
    {
        var tag = button.AddImage(At.TopRight(-12, -22, 92, 36), Theme.ButtonFace(Theme.Green)).Named("ranker coins").Node;
        tag.AddIcon(At.Left(-8, 2, 42, 42), "coin");
        // The scale goes from 1 up to 1.12 at the middle and back to 1. As it ends where it
        // starts, the loop has no visible jump.
        var throb = new Clip("throb", 1f) { Loops = true }.Scale(tag, (0f, 1f), (0.5f, 1.12f, Pace.Smooth), (1f, 1f, Pace.Smooth));
        tag.Add(new ClipPlayer(throb));
        return new RankerCoinBadge(tag, tag.AddLabel(At.Fill(34, 0, 6, 5), Theme.Normal));
    }

    private static Node BuildRow()
    {
        var row = Ui.Item("row", At.TopRow(0, RowHeight));
        // The right inset of 8 is part of the column alignment with the player's own row; see
        // AddOwnRow.
        var button = row.AddCard(At.Fill(0, 0, 8, 2)).AsButton().Silent().Named("Profile");
        var item = row.Add(new RankBarItem
        {
            m_mine = button.Content.AddCard(At.Fill(), Theme.Blue).Node,
            m_bar = AddBar(button.Content.AddBox(At.Fill(0, 0, 0, 2), "entry")),
        });
        button.Clicked += item.OnClick;
        return row;
    }

    /// <summary>
    /// The insets line its columns up with the list's rows. On the left, 10 + 4 matches the well's
    /// 10 plus the list's 4; on the right, 10 + 11 = 21 matches 10 + 3 and the row card's 8. The
    /// entry and the hint share the card, and MyRankingBar holds both.
    /// </summary>
    private static MyRankingBar AddOwnRow(Node table)
    {
        var card = table.AddCard(At.BottomRow(12, 50, margin: 10), Theme.Blue).Named("own row").Node;
        return card.Add(new MyRankingBar
        {
            m_bar = AddBar(card.AddBox(At.Fill(4, 0, 11, 2), "entry")),
            m_hint = card.AddText(At.Fill(16, 2, 16, 6), Theme.Normal, "RANK_UNRANKED").Node,
        });
    }

    /// <summary>
    /// Columns are measured from both edges, and the name takes the space between. Its right inset
    /// of 184 just clears the device column, which reaches 106 + 76 = 182. The arguments run in the
    /// order written, so the place number is added after the medal picture it overlaps.
    /// </summary>
    internal static RankBar AddBar(Node line)
    {
        line.AddIcon(At.Right(6, 0, 30, 30), "medal");
        return new RankBar(
            line,
            Medal: line.AddPicture(At.Left(12, 0, 36, 36), "ranking/rosette"),
            Place: line.AddLabel(At.Left(4, 0, 52, 32), Theme.Normal),
            Flag: line.AddPicture(At.Left(58, 0, 38, 27), "flags/unknown"),
            Grade: line.AddGradeBadge(At.Left(103, 1, 36, 36)),
            Name: line.AddPlayerText(At.Fill(146, 2, 184, 2), Theme.Normal.Left),
            Device: line.AddLabel(At.RightColumn(106, 76), Theme.Small.In(Theme.Mist) with { Size = 14f }),
            Score: line.AddLabel(At.RightColumn(38, 66), Theme.Normal.Right.In(Theme.Yellow)));
    }

    private static void AddRecord(Node panel)
    {
        panel.AddText(At.TopRow(10, 34, margin: 16), Theme.Heading, "RECORD_MINE");
        var best = panel.AddMedalCount(At.TopRow(48, 56, margin: 10), "LADDER_RECORD");
        panel.AddText(At.TopRow(110, 24, margin: 16), Theme.Small.In(Theme.Mist), "RECORD_WINS");
        // The rows share a height of 280 however many modes are offered. Zip is lazy, so the wells
        // appear when wins is spread into m_txt, which must happen only once.
        var wins = GameMode.Offered.Zip(At.TopRow(138, 280, margin: 10).Rows(GameMode.Offered.Count, gap: 4), (mode, spot) =>
        {
            var well = panel.AddWell(spot);
            well.AddImage(At.Left(6, 0, 32, 32), Theme.ModeIcon(mode));
            well.AddText(At.Fill(42, 2, 58, 2), Theme.Small.Left with { Size = 15f, Wraps = true }, $"MODE_{mode}");
            return well.AddLabel(At.RightColumn(8, 48), Theme.Normal.Right);
        });
        // Here the best record comes first and the wins follow; unlike the profile's list, there
        // is no count of medals held at the end.
        panel.Add(new Record { m_txt = [best, .. wins] });

        panel.AddIcon(At.BottomLeft(12, 28, 36, 36), "coin");
        panel.AddText(At.BottomRight(10, 12, 168, 66), Theme.Note.Left with { Size = 15f }, "RANK_COINS_NOTE");
    }
}
