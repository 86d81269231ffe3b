namespace Kestrune.Content;

/// <summary>A place in a parent's rectangle: two anchors and the corners' offsets from them. <see cref="At"/> makes them.</summary>
public readonly record struct Spot(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Lower, Vector2 Upper)
{
    /// <summary>Where the node's origin lies; the middle unless changed, so that things pop and turn about their centre.</summary>
    public Align Pivot { get; init; } = Align.Center;

    /// <summary>The same place cut into equal columns, from the left.</summary>
    public Spot[] Columns(int count, float gap = 8f) => Split(Vector2.UnitX, count, gap);

    /// <summary>The same place cut into equal rows, from the top.</summary>
    public Spot[] Rows(int count, float gap = 8f) => [.. Enumerable.Reverse(Split(Vector2.UnitY, count, gap))];

    /// <summary>The same place cut into equal cells, in reading order.</summary>
    public Spot[] Grid(int columns, int rows, float gap = 8f) => [.. Rows(rows, gap).SelectMany(row => row.Columns(columns, gap))];

    /// <summary>Puts a node here, in the parent that it has.</summary>
    public Node Place(Node node)
    {
        var rect = UiRect.Of(node);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot.Fraction);
        rect.SetOffsets(Lower, Upper);
        return node;
    }

    private Spot[] Split(Vector2 axis, int count, float gap)
    {
        var anchorStep = (AnchorMax - AnchorMin) * axis / count;
        var step = (Upper - Lower + new Vector2(gap)) * axis / count;
        var cells = new Spot[count];
        for (var before = 0; before < count; before++)
        {
            var after = count - 1 - before;
            cells[before] = this with
            {
                AnchorMin = AnchorMin + anchorStep * before,
                AnchorMax = AnchorMax - anchorStep * after,
                Lower = Lower + step * before,
                Upper = Upper - step * after,
            };
        }

        return cells;
    }
}
