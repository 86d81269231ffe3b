/*
 * Builds the hidden profile canvas and wires its parts into one RankingMain component. The body
 * holds a view, with the record and the tank grid, and two notes for loading and failure;
 * RankingMain receives all three to switch between. The tank grid is a recycling list whose rows
 * come from BuildRow, each with several tank cards. Texts and pictures that depend on the player
 * are left for the components to fill.
 */
namespace Kestrune.Content;

/// <summary>Another player's profile, which lies over the screen that opened it: their record, and a grid of their tanks.</summary>
internal static class ProfileScreen
{
    /// <summary>
    /// Also sets the record panel's right inset, which is this plus a gap of 8.
    /// </summary>
    private const float TanksWidth = 400f;
    /// <summary>
    /// Used for the height of a built row and for the list's m_ScrollHeight. The two must agree, or
    /// rows would overlap or drift apart.
    /// </summary>
    private const float RowHeight = 178f;
    private const int RowsAlive = 4;

    public static Node Add(Node scene)
    {
        // One order above MenuOrder.Screen, which the rankings canvas uses, so the profile is
        // drawn over it.
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_UserProfile", MenuOrder.Screen + 1)).Hidden();
        var body = canvas.AddScreen("profile", "PROFILE_TITLE", MenuScene.Back).Body;
        var view = body.AddBox(At.Fill(), "view").Hidden();
        var tanks = view.AddPanel(At.RightColumn(0, TanksWidth), "tanks");
        tanks.AddText(At.TopLeft(16, 10, 224, 34), Theme.Heading.Left, "MENU_TANKS");
        // This label sits in the tanks panel but is driven by UserProfile_Record, so it is passed
        // on to AddRecord.
        var tankCount = tanks.AddLabel(At.TopRight(16, 10, 136, 34), Theme.Heading.Right.In(Theme.Mist));

        canvas.Add(new RankingMain
        {
            m_view = view,
            m_waiting = AddNote(body, "clock", "PROFILE_LOADING"),
            m_errMsg = AddNote(body, "warning", "PROFILE_FAILED"),
            m_record = AddRecord(view.AddPanel(At.Fill(0, 0, TanksWidth + 8, 0), "record"), tankCount),
            m_scroll = tanks.AddWell(At.Fill(10, 48, 10, 12)).AddList(At.Fill(4, 4, 3, 3), ("tank", "PROFILE_NO_TANKS")).Recycling(list =>
                new UserProfile_Scroll
                {
                    m_scroll = list,
                    m_template = new Template(BuildRow),
                    m_ScrollHeight = RowHeight,
                    m_iCardCount = RowsAlive,
                }),
        });
        return canvas;
    }

    /// <summary>
    /// Both notes take the same place and are children of the body, not of the view, so hiding the
    /// view leaves them alone.
    /// </summary>
    private static Node AddNote(Node body, string icon, string key)
    {
        var note = body.AddPanel(At.Center(0, 16, 480, 208), "note");
        note.AddIcon(At.Top(0, 24, 80, 80), icon);
        note.AddText(At.Fill(24, 112, 24, 16), Theme.Body, key);
        return note;
    }

    private static UserProfile_Record AddRecord(Node panel, Label tankCount)
    {
        panel.AddRays(At.TopLeft(0, 0, 176, 176), Theme.Yellow.WithAlpha(0.4f));
        var medals = At.TopRight(16, 92, 432, 60).Columns(2);
        var (best, held) = (panel.AddMedalCount(medals[0], "LADDER_RECORD"), panel.AddMedalCount(medals[1], "LADDER_HELD"));
        panel.AddText(At.TopRow(174, 30, margin: 20), Theme.Normal.Left.In(Theme.Mist), "RECORD_WINS");
        // Zip is lazy: the cards are made only when wins is spread into m_txt below, and a second
        // pass over wins would add them again. It also stops at the shorter side, so the grid of 3
        // by 2 limits this to six modes.
        var wins = GameMode.Offered.Zip(At.Fill(16, 208, 16, 16).Grid(3, 2), (mode, cell) => AddWins(panel.AddCard(cell).Node, mode));
        // The order of m_txt is a contract with UserProfile_Record: the best record first, then
        // the wins in the order of GameMode.Offered, then the medals held.
        return panel.Add(new UserProfile_Record
        {
            m_txt = [best, .. wins, held],
            m_grade = panel.AddGradeBadge(At.TopLeft(28, 24, 120, 120)),
            m_txtName = panel.AddPlayerText(At.TopRight(16, 24, 428, 56), Theme.Title.Left with { Size = 40f }),
            m_txtTankCount = tankCount,
        });
    }

    /// <summary>
    /// The mode number picks both the icon and the text key, so mode 2 reads MODE_2. Only the label
    /// for the count is returned, since the rest stays fixed.
    /// </summary>
    private static Label AddWins(Node card, int mode)
    {
        card.AddImage(At.TopLeft(12, 14, 72, 72), Theme.ModeIcon(mode));
        card.AddText(At.BottomRow(12, 30, margin: 10), Theme.Normal, $"MODE_{mode}");
        return card.AddLabel(At.TopRight(10, 22, 92, 56), Theme.Title with { Size = 40f });
    }

    private static Node BuildRow()
    {
        var row = Ui.Item("row", At.TopRow(0, RowHeight));
        // The number of cells comes from UserProfile_Scroll.Columns, so the row and the class that
        // fills it cannot disagree on it.
        foreach (var cell in At.Fill(2, 3, 10, 3).Columns(UserProfile_Scroll.Columns, gap: 6))
            AddTank(row.AddCard(cell, Color.Hex(0x4C8DF0)).Named("tank").Node);
        return row;
    }

    private static void AddTank(Node card)
    {
        card.AddImage(At.Fill(12, 8, 12, 44), Theme.Glow, Color.White.WithAlpha(0.45f));
        var portrait = card.AddPicture(At.Fill(4, 28, 4, 52));
        var gauge = card.AddGauge(At.BottomRow(11, 22, margin: 8), Theme.Yellow);
        var rank = card.AddImage(At.TopRight(6, 7, 100, 28), Theme.Pill).Node;
        // The caption stops 38 units from the right, just where the number's column of 32 with an
        // inset of 6 begins.
        rank.AddText(At.Fill(8, 2, 38, 2), Theme.Small.In(Theme.Mist), "TANK_RANK");
        // The slider component goes on the gauge's root while UserProfile_tank goes on the card
        // and keeps a reference to it.
        card.Add(new UserProfile_tank
        {
            m_ImgTank = portrait,
            m_txtName = card.AddLabel(At.BottomRow(34, 26, margin: 6), Theme.Normal),
            m_txtLevel = card.AddLevelBadge(At.TopLeft(5, 6, 46, 30)),
            m_txtRank = rank.AddLabel(At.RightColumn(6, 32), Theme.Normal.In(Theme.Yellow)),
            m_rankSlider = gauge.Root.Add(new MySlider { m_fill = gauge.Fill.Rect, m_txt = gauge.Text }),
            m_imgWakeUp = card.AddIcon(At.BottomLeft(4, 56, 32, 32), "wakeup").Node,
        });
    }
}
