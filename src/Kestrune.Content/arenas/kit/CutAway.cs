/*
 * Turns a ground line and a soil into one painted shape. ToShape has Split cut the extended line
 * into columns, then builds from those same columns both the layered front edge and the cover,
 * which is Cliff where a column is steep and Top elsewhere. Corners are worked out from a point of
 * the line and a fixed salt, not from the column, so neighbouring columns agree where they touch.
 * Split, Corner and Cliff all take layer heights from Boundary, which keeps the bands on the edge
 * and on the cliffs in line.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The look of a stretch of ground: its top, its cliffs, and the layered edge that it shows to the camera.</summary>
internal sealed class CutAway(GroundLine line, Soil soil)
{
    private const float ColumnWidth = 1.8f;
    private const int CliffFacets = 5;
    private const float LaneHalfWidth = 1.9f;
    private const float LipReach = 0.45f;
    /// <summary>
    /// Layers are counted down from about this height, so ground that rises above it gets no edge
    /// there.
    /// </summary>
    private const float HighestStratum = 24f;
    private const float BuriedSpacing = 2.6f;
    private const float VergeSpacing = 1.5f;

    private int StrataCount => (int)MathF.Ceiling((HighestStratum - PlayStrip.Bottom) / soil.StratumHeight);

    public Shape ToShape()
    {
        var columns = PlayStrip.WithEnds(line).Segments.SelectMany(segment => Split(segment.From, segment.To)).ToList();
        var edge = Merge(columns.Select(column => Edge(column.From, column.To))).Speckle(0.035f);
        var cover = Merge(columns.Select(column => GroundLine.IsCliff(column.From, column.To) ? Cliff(column) : Top(column)));
        // Only the edge and what is buried in it darken with depth; the cover and verges keep
        // their colours.
        return (edge + Buried()).Recolor(Deepen) + cover + Verges();
    }

    /// <summary>
    /// White, so no change, at y = 2 and the full tint at y = -6; at y = -2 red is multiplied by
    /// 0.775.
    /// </summary>
    private static Color Deepen(Vector3 point, Color color) =>
        color * Maths.Lerp(Color.White, new Color(0.55f, 0.52f, 0.66f), Maths.InverseLerp(2f, -6f, point.Y));

    private static Shape Facet(Pigment pigment, params Vector3[] corners) =>
        Face.Through(corners) is { Corners.Length: >= 3 } face ? new Shape([face]).Paint(pigment) : Shape.Empty;

    private static Vector3 OnFront(Vector2 point, float outward = 0f) => new(point, PlayStrip.Front - outward);

    private float Wobble(float x, int salt) => soil.Wildness * Scatter.At(new(x, 0f, 0f), salt);

    /// <summary>
    /// The upper limit of a stratum; larger numbers lie deeper. With no wildness and a stratum
    /// height of 2, stratum 3 starts at 24 - 2 * 3 = 18.
    /// </summary>
    private float Boundary(int stratum, float x) => HighestStratum - soil.StratumHeight
        * (stratum + soil.Wildness * 0.22f * MathF.Sin(x * 0.21f + stratum * 1.9f) + 0.1f * Wobble(x, stratum));

    private Pigment PigmentOf(int stratum) => soil.Strata[stratum % soil.Strata.Length];

    /// <summary>Cuts a slope into columns, and a cliff wherever it passes from one stratum to the next.</summary>
    private IEnumerable<(Vector2 From, Vector2 To)> Split(Vector2 from, Vector2 to)
    {
        var count = (int)MathF.Ceiling((to.X - from.X) / ColumnWidth);
        // A cliff from y = 0 to 10 with a boundary at 4 is cut at 0.4. A slope 4 wide gets three
        // columns, cut at 0, 1/3 and 2/3.
        var cuts = GroundLine.IsCliff(from, to)
            ? Enumerable.Range(0, StrataCount).Select(stratum => (Boundary(stratum, from.X) - from.Y) / (to.Y - from.Y))
            : Enumerable.Range(0, count).Select(i => i / (float)count);
        // Dropping 0 and 1 avoids repeating the end points. Sorting matters on a rising cliff,
        // where boundaries come from the top down.
        Vector2[] points = [from, .. cuts.Where(cut => cut is > 0f and < 1f).Order().Select(cut => Vector2.Lerp(from, to, cut)), to];
        return points.Zip(points.Skip(1));
    }

    private Shape Edge(Vector2 from, Vector2 to) => Many(StrataCount, stratum => Facet(
        PigmentOf(stratum), Corner(from, stratum + 1), Corner(from, stratum), Corner(to, stratum), Corner(to, stratum + 1)));

    private Vector3 Corner(Vector2 top, int stratum)
    {
        var y = MathF.Max(Boundary(stratum, top.X), PlayStrip.Bottom);
        // No bulge at the surface, so the edge still meets the cover there.
        var bulge = Wobble(MathF.Round(top.X), stratum + StrataCount) * 0.3f * Maths.InverseLerp(0f, 2f, top.Y - y);
        // Strata above the ground collapse onto its surface, leaving Facet too few distinct
        // corners to draw.
        return OnFront(top with { Y = MathF.Min(y, top.Y) }, bulge);
    }

    private Shape Cliff((Vector2 From, Vector2 To) column)
    {
        var (from, to) = column;
        // Split has cut at the boundaries, so the middle height decides the whole column: with
        // boundaries at 22, 20 and 18, a middle of 19 belongs to the one at 20.
        var stratum = Enumerable.Range(0, StrataCount).LastOrDefault(i => Boundary(i, from.X) > (from.Y + to.Y) / 2f);
        return Many(CliffFacets, i => Facet(PigmentOf(stratum), Crag(from, i), Crag(from, i + 1), Crag(to, i + 1), Crag(to, i)))
            .Roughen(0f)
            .Speckle(0.04f);
    }

    /// <summary>A point across a cliff, pushed in or out except where the cliff joins the top or the edge.</summary>
    private Vector3 Crag(Vector2 point, int facet)
    {
        var crag = new Vector3(point, Maths.Lerp(PlayStrip.Front, PlayStrip.Back, facet / (float)CliffFacets));
        // The exact comparison works because Split passes the ends of a segment through unchanged.
        return facet == 0 || line.Points.Contains(point) ? crag : crag + Vector3.Right * soil.Wildness * 0.4f * Scatter.At(crag, 0);
    }

    private Shape Top((Vector2 From, Vector2 To) column)
    {
        var (from, to) = column;
        var (near, far) = (Rows(from), Rows(to));
        // One pigment for each band between two neighbouring rows, from hem to back, so six here
        // need the seven points of Rows.
        Pigment[] pigments = [soil.Lip, soil.Lip, soil.Top, soil.Top, soil.Track, soil.Top];
        var underLip = Facet(soil.Lip.Color * new Color(0.4f, 0.36f, 0.42f), Shadow(near[0]), near[0], far[0], Shadow(far[0]));
        return Many(pigments.Length, i => Facet(pigments[i], near[i], near[i + 1], far[i + 1], far[i])).Speckle(0.025f) + underLip;

        static Vector3 Shadow(Vector3 hem) => hem + new Vector3(0f, -0.3f, LipReach - 0.05f);
    }

    /// <summary>The cross-section of the top at a point of the line, from the hem of its lip to its back.</summary>
    private Vector3[] Rows(Vector2 point)
    {
        var hem = soil.LipHeight * (1f + 0.4f * Wobble(point.X, -1));
        return
        [
            OnFront(point - new Vector2(0f, hem), LipReach),
            OnFront(point - new Vector2(0f, soil.LipHeight * 0.5f), LipReach + 0.05f),
            OnFront(point - new Vector2(0f, 0.2f), LipReach),
            OnFront(point),
            new(point, GameMgr.PlaneZ - LaneHalfWidth + 0.45f * Wobble(point.X, -2)),
            new(point, GameMgr.PlaneZ + LaneHalfWidth + 0.45f * Wobble(point.X, -3)),
            new(point, PlayStrip.Back),
        ];
    }

    private Shape Buried() => Strew(soil.Buried, BuriedSpacing, (x, seed) =>
        OnFront(new(x, Scatter.Between(-4f, line.HeightAt(x) - soil.LipHeight - 1.2f, seed, 1))));

    private Shape Verges() => Strew(soil.Verge, VergeSpacing, (x, seed) =>
    {
        var inset = Scatter.Between(0.1f, 0.8f, seed, 2);
        return new(line.At(x), seed % 3 == 0 ? PlayStrip.Front + inset : PlayStrip.Back - 2f * inset);
    });

    /// <summary>
    /// Seeds number fixed slots along x, with one candidate at a random spot in each. Spots near
    /// the line's ends or on steep ground stay empty.
    /// </summary>
    private Shape Strew(Func<int, Shape>? make, float spacing, Func<float, int, Vector3> place) => make is null ? Shape.Empty : Merge(
        from seed in Enumerable.Range((int)(line.Left / spacing), (int)((line.Right - line.Left) / spacing))
        let x = (seed + Scatter.Between(0f, 1f, seed)) * spacing
        where x > line.Left + 1f && x < line.Right - 1f && !GroundLine.IsCliff(line.At(x - 0.8f), line.At(x + 0.8f))
        select make((int)Scatter.Between(0f, 1000f, seed, 3)).WithoutBack().At(place(x, seed)));
}
