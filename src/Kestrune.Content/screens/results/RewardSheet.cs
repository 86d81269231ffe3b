/*
 * Builds the results' reward panel from top to bottom: mode heading, medal and key tallies, coins,
 * experience, then kills. Each part gets its own component, exposed as a property for the results
 * flow and for ResultFlights, which uses their icons and rows as sources and targets. The
 * constructor reads the finished battle from GameInfo, Global and KillData, so those must be set
 * before it runs. Tallies start at zero and the optional parts start hidden.
 */
namespace Kestrune.Content;

/// <summary>The results' sheet: the tallies of medals, keys and coins, the experience gauge and the kill list.</summary>
internal sealed class RewardSheet
{
    public const float Width = 480f;

    private const float Margin = 16f;

    private readonly Node panel;

    public RewardSheet(Node canvas)
    {
        panel = canvas.AddPanel(At.TopRight(16, 16, Width, 488), "rewards");
        // A mode number below GameMode.Duel is raised to it, so the icon and the MODE_ key are not
        // asked for a lower one.
        var mode = Math.Max(GameInfo.current.iGameMode, GameMode.Duel);
        panel.AddPicture(At.TopLeft(Margin, 12, 36, 36)).Sprite = Theme.ModeIcon(mode);
        panel.AddText(At.TopLeft(60, 12, 400, 36), Theme.Heading.Left, $"MODE_{mode}");

        // The rows sit 8 apart: tallies from 56 to 136, coins from 144 to 200, experience from 208
        // to 288, and the kill list from 488 - 16 - 176 = 296.
        var tallies = At.TopRow(56, 80, Margin).Columns(2);
        (Medals, MedalIcon) = AddTally(panel.AddWell(tallies[0]), "medal", Theme.Huge with { Size = 44f });
        Keys = AddKeys(panel.AddWell(tallies[1]));
        Coins = AddCoins(At.TopRow(144, 56, Margin));
        ExpButton = panel.AddCard(At.TopRow(208, 80, Margin)).Named("Exp").AsButton();
        Exp = AddExp(ExpButton.Content);
        Kills = AddKills();

        // Spans 56 to 200, exactly the tallies and the coins together, so it can take the place of
        // both. It is hidden here and exposed for the caller to show.
        FriendlyNote = panel.AddWell(At.TopRow(56, 144, Margin)).Hidden();
        FriendlyNote.AddIcon(At.Left(24, 0, 88, 88), "friends");
        FriendlyNote.AddText(At.Fill(128, 8, 16, 8), Theme.Body.Left, "RESULT_FRIENDLY");
    }

    public Label Medals { get; }

    public ShakeIcon MedalIcon { get; }

    public ResultKey Keys { get; }

    public ResultCoin Coins { get; }

    public ResultXP Exp { get; }

    public Button ExpButton { get; }

    public ResultKill Kills { get; }

    public Node FriendlyNote { get; }

    /// <summary>
    /// Returns the count and the icon as a pair, as callers need the icon separately: it shakes,
    /// and it marks where flying icons start or land.
    /// </summary>
    private static (Label Count, ShakeIcon Icon) AddTally(Node well, string icon, TextStyle style) =>
        (well.AddLabel(At.Fill(72, 4, 8, 4), style, "0"), well.AddIcon(At.Left(12, 0, 56, 56), icon).Node.Add(new ShakeIcon()));

    private static ResultKey AddKeys(Node well)
    {
        var (count, icon) = AddTally(well, "key", Theme.Title);
        // The doubling badge hangs over the well's corner and starts hidden; ResultKey receives it
        // as m_EventX2.
        var doubled = well.AddImage(At.TopRight(-8, -16, 56, 36), Theme.Badge).Node.Springing().Hidden();
        doubled.AddLabel(At.Fill(), Theme.Heading, "x2");
        return well.Add(new ResultKey { m_txtkey = count, m_shake = icon, m_EventX2 = doubled });
    }

    /// <summary>The tally, over a note that shows once the day's coins have been won.</summary>
    private ResultCoin AddCoins(Spot spot)
    {
        var note = panel.AddWell(spot);
        note.AddIcon(At.Left(20, 0, 40, 40), "coin").IsGrey = true;
        note.AddText(At.Fill(72, 4, 16, 4), Theme.Note.Left, "RESULT_COINS_TAKEN");

        // Takes the same spot as the note and is added later, so it covers it. Hiding this well is
        // enough to reveal the note.
        var well = panel.AddWell(spot);
        var remaining = well.AddLabel(At.Fill(136, 4, 16, 4), Theme.Normal.Right.In(Theme.Mist));
        // The label for the remaining coins is passed twice, as text and as a node, so both fields
        // refer to the same object.
        return well.Add(new ResultCoin
        {
            m_shake = well.AddIcon(At.Left(20, 0, 40, 40), "coin").Node.Add(new ShakeIcon()),
            m_txtkey = well.AddLabel(At.Left(72, 0, 56, 44), Theme.Title, "0"),
            m_txtTitleRemain = remaining,
            m_ImgTitleCoin = remaining.Node,
        });
    }

    private static ResultXP AddExp(Node card)
    {
        // The tank index counts from zero and the text keys from one: index 0 gives TANK-1-1.
        card.AddText(At.TopLeft(80, 8, 216, 28), Theme.Normal.Left, $"TANK-{GameInfo.current.iTankIndex + 1}-1");
        card.AddLabel(At.TopRight(104, 8, 40, 28), Theme.Small.Right.In(Theme.Mist), "Lv.");
        card.AddIcon(At.Right(8, 0, 28, 28), "arrow_right");
        var gauge = card.AddGauge(At.BottomLeft(80, 14, 324, 28), Theme.Green.Lighter(0.35f));
        // The second gauge bar is added to the fill's parent, which makes it a sibling of the
        // fill, so it can be sized on its own.
        return card.Add(new ResultXP
        {
            m_slider = gauge.AsSlider(),
            m_rectPreGage = gauge.Fill.Node.Parent!.AddImage(At.Fill(), Theme.GaugeFill, Theme.Green.Darker(0.1f)).Rect,
            m_txtGage = gauge.Text,
            m_imgFill = gauge.Fill,
            m_txtLevel = card.AddLabel(At.TopRight(44, 6, 56, 30), Theme.Heading.Left.In(Theme.Yellow)),
            m_shake = card.AddIcon(At.Left(12, 2, 56, 56), "exp").Node.Add(new ShakeIcon()),
            m_imgLevelup = card.AddIcon(At.Right(20, 0, 44, 44), "upgrade"),
        });
    }

    /// <summary>
    /// Rows start hidden, and ResultKill receives them to fill. Until a row is shown, the vacancy
    /// in the same cell is what the player sees.
    /// </summary>
    private static KillItem AddKill(Node list, Spot spot)
    {
        var row = list.AddCard(spot).Hidden();
        return row.Node.Add(new KillItem
        {
            m_ImgMain = row,
            m_ImgTank = row.Node.AddPicture(At.Left(2, 1, 56, 48)),
            m_ImgRanker = row.Node.AddIcon(At.TopLeft(-6, -8, 26, 26), "crown"),
            m_txtName = row.Node.AddPlayerText(At.Fill(60, 3, 6, 22), Theme.Small.Left),
            m_txtLevel = row.Node.AddLabel(At.BottomLeft(60, 5, 64, 18), Theme.Small.Left.In(Theme.Mist) with { Size = 14f }),
            m_txtCount = row.Node.AddLabel(At.BottomRight(8, 4, 56, 22), Theme.Small.Right),
        });
    }

    private static void AddVacancy(Node list, Spot spot) =>
        list.AddImage(spot, Theme.Rounded, Theme.Slate.WithAlpha(0.5f)).Node.AddIcon(At.Center(0, 0, 32, 32), "skull").Alpha = 0.12f;

    /// <summary>A grid whose first cell is its heading.</summary>
    private ResultKill AddKills()
    {
        var list = panel.AddWell(At.BottomRow(Margin, 176, Margin));
        var cells = At.Fill(8).Grid(2, 3, gap: 6);
        var heading = list.AddBox(cells[0], "heading");
        heading.AddIcon(At.Left(8, 0, 40, 40), "skull");
        heading.AddText(At.Fill(60, 0, 4, 0), Theme.Normal.Left, "RESULT_KILLS");
        // A tutorial does not count as friendly, even with the friend room flag set.
        var isFriendly = Global.IsFriendRoom && !GameMgr.IsTutorial;
        // A friendly battle takes precedence over an empty list, so its message shows whatever the
        // kill count. The skull placeholders are drawn only when there are kills to list.
        if (isFriendly || KillData.iCount == 0)
            list.AddText(At.Fill(16, 56, 16, 16), Theme.Body.In(Theme.Mist), isFriendly ? "RESULT_NOT_COUNTED" : "RESULT_NO_KILLS");
        else
            Array.ForEach(cells[1..], cell => AddVacancy(list, cell));
        // The five cells after the heading get a row in each of these cases, even without kills,
        // and ResultFlights reads its positions from them. They are added after the vacancies so
        // that a shown row covers its placeholder.
        return list.Add(new ResultKill { m_kill = [.. cells[1..].Select(cell => AddKill(list, cell))] });
    }
}
