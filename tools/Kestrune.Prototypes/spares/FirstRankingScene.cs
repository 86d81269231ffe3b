/*
 * Fills the ranking screen with invented scores, so that it can be tried without a server.
 * Populate builds the rows, the RankingMgr that they belong to and a scrolling list of tank cards.
 * Each press of Space selects the next table, has MakeUp write its figures into the shared
 * GameRanking cache, and then hands the table over for display.
 */
namespace Kestrune.Prototypes;

/// <summary>The ranking screen's first form, on made-up tables.</summary>
internal static class FirstRankingScene
{
    private const int Rows = 10;
    private const float RowHeight = 44f;

    public static void Populate(Node scene)
    {
        var canvas = SpareScenes.AddMenuCanvas(scene);
        var list = canvas.AddList(At.TopRight(16, 120, 500, 410));
        // A row takes 44 units, 40 for its card and 4 for the gap, so ten rows need a content 440
        // high.
        list.Content.Height = Rows * RowHeight;
        for (var row = 0; row < Rows; row++)
            AddRow(list.Content.Node, At.TopRow(row * RowHeight, RowHeight - 4f, 8));

        var ranking = canvas.Add(new RankingMgr
        {
            m_title = canvas.AddLabel(At.TopRight(16, 80, 500, 36), Theme.Heading),
            m_txtTime = canvas.AddLabel(At.TopRight(16, 80, 120, 36), Theme.Small),
            m_ItemMgr = list.Content.Node.Add(new ItemRankingMgr()),
            m_myRanking = AddRow(canvas, At.BottomRight(24, 16, 484, RowHeight - 4f)),
            m_scoreContens = list,
        });
        AddCards(canvas.AddList(At.Fill(16, 88, 528, 16)));

        var shown = RankTable.Overall;
        canvas.Add(EachFrame.On(Key.Space, () =>
        {
            // Selecting comes first, because the table that MakeUp fills is read from
            // ranking.Table afterwards.
            ranking.SelectTank(shown);
            ranking.SetRankData(MakeUp(ranking.Table));
            // After the last tank, MAX_TANK - 1, the round starts again at the overall table.
            shown = shown + 1 < Global.MAX_TANK ? shown + 1 : RankTable.Overall;
        }));
    }

    private static ItemRanking AddRow(Node parent, Spot spot)
    {
        var row = parent.AddCard(spot).Node;
        return row.Add(new ItemRanking
        {
            m_bar = RankingsScreen.AddBar(row.AddBox(At.Fill())),
            m_txtRanking = row.AddLabel(At.Left(103, 0, 36, 32), Theme.Small),
        });
    }

    /// <summary>
    /// The component sits on the list's content and its Change is subscribed to Scrolled. The cards
    /// get a callback that does nothing.
    /// </summary>
    private static void AddCards(ScrollView list) => list.Scrolled += list.Content.Node.Add(new RankCardTankScroll
    {
        m_scroll = list,
        m_template = new Template(() => TankCard.BuildRow(_ => { })),
        m_ScrollHeight = TankCard.RowHeight,
        m_iCardCount = 4,
    }).Change;

    /// <summary>
    /// Scores fall from 900 by at least 1 a row, so they are in order: rolls of 30 and 50 give 870
    /// and 820. The player's own score is half the last row's, which suits a rank of 42, below the
    /// ten rows.
    /// </summary>
    private static RankTable MakeUp(RankTable table)
    {
        var (cache, slot, score) = (GameRanking.rank[table.iTotal, table.iDevice], table.iTankIndex + 1, 900);
        for (var row = 0; row < Rows; row++)
            (cache.strGlobalRank[slot, row], cache.lValue[slot, row]) = ($"Rival {row + 1}", score -= Dice.Range(1, 80));
        GameRanking.strMyName = "You";
        cache.iMyRanking[slot] = 42;
        cache.iCurScore[slot] = score / 2;
        return table;
    }
}
