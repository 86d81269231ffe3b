/*
 * Builds three battle aids on canvases that the caller supplies, each with the component that is
 * given its parts. The notice plate and the marks start hidden and the hurt edges start
 * transparent. The components sit on the canvas or on a box that stays on, not on the hidden
 * pieces, so hiding a piece does not switch off its component.
 */
namespace Kestrune.Content;

/// <summary>What keeps a player's bearings in a battle: the news, the tanks out of view and where a hit came from.</summary>
internal static class BattleHints
{
    private const float GlowWidth = 128f;

    /// <summary>The plate lies over the cut-away earth, midway between the two sticks.</summary>
    public static BattleNotice AddNotice(Node canvas)
    {
        var plate = canvas.AddImage(At.BottomLeft(192, 28, 408, 72), Theme.Pill).Named("notice").Hidden().Node;
        return canvas.Add(new BattleNotice
        {
            m_plate = plate,
            m_imgIcon = plate.AddPicture(At.Left(12, 0, 64, 56)),
            m_txtCaption = plate.AddLabel(At.Fill(88, 8, 12, 40), Theme.Small.In(Theme.Yellow).Left),
            m_txtNews = plate.AddPlayerText(At.Fill(88, 30, 12, 8), Theme.Heading.Left),
            m_modeIcon = Theme.ModeIcon,
        });
    }

    public static void AddOffScreenMarks(Node canvas)
    {
        var marks = canvas.AddBox(At.Fill(), "off-screen marks");
        // Marks are made in seat order, so the index in m_marks is the seat number.
        marks.Add(new OffScreenMarks
        {
            m_marks = [.. Enumerable.Range(0, Global.MAX_PLAYER).Select(seat => AddMark(marks, seat))],
            m_mateColor = Theme.Blue,
            m_enemyColor = Theme.Red,
        });
    }

    public static HurtGlow AddHurtGlow(Node canvas)
    {
        var (left, right) = (AddEdge(At.LeftColumn(0, GlowWidth)), AddEdge(At.RightColumn(0, GlowWidth)));
        // Both edges use the same picture; half a turn makes the right one mirror the left towards
        // the middle.
        right.Node.LocalEuler = Vector3.Forward * 180f;
        return canvas.Add(new HurtGlow { m_imgLeft = left, m_imgRight = right });

        Image AddEdge(Spot spot) => canvas.AddImage(spot, Catalog.Load<Sprite>("battle/hurt"), Color.White.WithAlpha(0f));
    }

    private static OffScreenMarks.Mark AddMark(Node marks, int seat)
    {
        var root = marks.AddBox(At.Center(0, 0, 76, 48), $"mark {seat}").Hidden();
        return new(root, root.AddPicture(At.Fill(), "battle/pin"), root.AddPicture(At.Center(0, 0, 44, 34)));
    }
}
