/*
 * Builds the left column of the results and exposes its labels and components for other classes to
 * fill. The banner starts hidden, and Announce colours and shows it once the verdict is known;
 * AddCompliment makes the ribbon used instead when there is none. The rank plate and the panel for
 * the best player are built at once, with their changing parts left empty or switched off.
 */
namespace Kestrune.Content;

/// <summary>What surrounds the tank on the results: the banner above, its rank below, and the most valuable player.</summary>
internal sealed class ResultStage
{
    public const float Width = 552f;

    private readonly Node banner;
    private readonly Image ribbon;

    public ResultStage(Node canvas)
    {
        Root = canvas.AddBox(At.LeftColumn(0, Width), "stage");
        banner = Root.AddBox(At.Top(0, 8, 496, 108), "banner").Springing(0.45f).Hidden();
        var tab = banner.AddImage(At.Bottom(0, 4, 192, 44), Theme.Pill).Node;
        Subline = tab.AddLabel(At.Fill(12, 10, 12, 4), Theme.Normal);
        // The tab covers 60 to 104 of the banner's height and the ribbon 0 to 88. The ribbon is
        // added second, so it overlaps the tab's top and the tab seems to hang from behind it.
        ribbon = banner.AddRibbon(At.TopRow(0, 88), Theme.Blue);
        Headline = ribbon.Node.AddLabel(At.Fill(56, 4, 56, 20), Theme.Huge with { Size = 52f });
        Rank = AddRank();
        Mvp = AddMvp();
    }

    public Node Root { get; }

    public Label Headline { get; }

    public Label Subline { get; }

    public ResultRank Rank { get; }

    public TeamInfo Mvp { get; }

    /// <summary>
    /// The colour is set before the banner is switched on, so it first appears in the right one.
    /// </summary>
    public void Announce(Verdict verdict)
    {
        ribbon.Color = Festive.ColorOf(verdict);
        banner.SetActive(true);
    }

    /// <summary>A battle among friends gets no verdict, and this ribbon in the banner's place.</summary>
    public Node AddCompliment()
    {
        var compliment = Root.AddRibbon(At.Top(0, 8, 496, 88), Theme.Blue).Node.Hidden();
        compliment.AddText(At.Fill(56, 4, 56, 20), Theme.Huge with { Size = 48f }, "RESULT_GOOD_GAME");
        return compliment;
    }

    private ResultRank AddRank()
    {
        // A box of no size that serves as an anchor: the rank plate is placed relative to this
        // point.
        var podium = Root.AddBox(At.Center(0, -32, 0, 0), "podium");
        var plate = podium.AddImage(At.Center(-11.7f, -200, 304, 48), Theme.Pill).Named("rank").Node;
        var gauge = plate.AddGauge(At.Fill(80, 10, 36, 10), Theme.Yellow);
        // The badge is 64 tall on a plate of 48, so it stands out by 8 above and below. It ends at
        // -4 + 80 = 76, just short of the gauge at 80.
        var badge = plate.AddCard(At.Left(-4, 0, 80, 64), Theme.Purple).Node;
        badge.AddText(At.TopRow(4, 18, margin: 4), Theme.Small with { Size = 14f }, "RESULT_RANK");
        var arrow = badge.AddIcon(At.Top(0, -40, 44, 44), "upgrade").Hidden();
        // The arrow is both hidden and fully transparent, so activating its node is not enough;
        // its alpha has to be raised too.
        arrow.Alpha = 0f;
        return plate.Add(new ResultRank
        {
            m_slider = gauge.AsMySlider(),
            m_txtGage = gauge.Text,
            m_txtRank = badge.AddLabel(At.BottomRow(6, 36, margin: 4), Theme.Title),
            m_imgWhite = gauge.Flash,
            m_imgArrow = arrow.Node,
            m_icon = plate.AddIcon(At.Right(-20, 0, 56, 56), "medal").Node.Add(new ShakeIcon()),
        });
    }

    private TeamInfo AddMvp()
    {
        var panel = Root.AddPanel(At.Bottom(0, 16, 416, 112), "mvp");
        var card = panel.AddWell(At.Left(12, 0, 120, 88));
        // The faint help icon stands in for the player's tank. It shows until the shadow and
        // portrait, added over it, are enabled.
        card.AddIcon(At.Fill(20), "help").Alpha = 0.4f;
        var shadow = card.AddCard(At.Fill(), Theme.Yellow);
        var portrait = card.AddPicture(At.Fill(-4));
        (shadow.Enabled, portrait.Enabled) = (false, false);
        panel.AddIcon(At.TopLeft(144, 12, 44, 44), "crown");
        // The level label is created here, after the portrait, so it lies on top of the picture.
        return panel.Add(new TeamInfo
        {
            m_txtMvp = panel.AddText(At.TopLeft(196, 14, 204, 44), Theme.Title.Left, "RESULT_MVP"),
            m_txtName = panel.AddPlayerText(At.BottomLeft(144, 16, 256, 36), Theme.Heading.Left),
            m_txtLevel = card.AddLabel(At.BottomLeft(8, 6, 48, 24), Theme.Normal.Left),
            m_tank = portrait,
            m_tankShadow = shadow,
        });
    }
}
